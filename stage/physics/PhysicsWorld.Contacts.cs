namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>A solid contact the solver pushes apart.</summary>
    private struct SolidContact
    {
        public Collider A, B;
        public Manifold Manifold;
    }

    private static readonly ContactCallbacks<Collider> s_callbacks = new(
        CallbackSet.OnContactEnter, CallbackSet.OnContactStay, CallbackSet.OnContactExit,
        Component.s_callOnContactEnter, Component.s_callOnContactStay, Component.s_callOnContactExit);

    private readonly ContactLedger<Collider> _contacts = new(ReportContact);
    private readonly List<SolidContact> _solids = new();

    /// <summary>Whether a collider moves by itself (a body or a character controller), so it can set off trigger contacts.</summary>
    private static bool Moves(Collider c) => c._body is not null || c is CharacterController;

    /// <summary>
    /// Finds this step's contacts. A pair counts when at least one side moves (a rigid body or a character controller);
    /// with a trigger on either side it is a trigger contact, otherwise a solid one that is also resolved
    /// when a side has a non-kinematic body.
    /// </summary>
    private void FindContacts()
    {
        _contacts.BeginStep();
        _solids.Clear();
        foreach (Collider c in _movers)
        {
            var visitor = new PairVisitor(this, c);
            Bounds b = c._shape.Bounds;
            b.Expand(Collision.Margin * 2f);
            _staticTree.Overlap(b, ref visitor);
            _dynamicTree.Overlap(b, ref visitor);
        }
    }

    private struct PairVisitor(PhysicsWorld world, Collider c) : IItemVisitor
    {
        public void Visit(int item)
        {
            Collider other = world._slots[item]!;
            // Each pair once: by the lower slot when both move.
            if (other == c || (Moves(other) && other._slot < c._slot))
                return;
            world.TestPair(c, other);
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        if (!MayTouch(a, b))
            return;
        if (a._slot > b._slot)
            (a, b) = (b, a);
        bool trigger = a.IsTrigger || b.IsTrigger;
        bool sleeping = (a._body is null || a._body.IsSleeping()) && (b._body is null || b._body.IsSleeping());
        if (trigger)
        {
            if (Collision.Overlaps(a._shape, b._shape))
                _contacts.Add(ContactLedger<Collider>.Key(a._slot, b._slot), a, b);
            return;
        }
        // Solid contacts need a body that forces move; kinematic bodies and controllers pass statics by.
        if (a._body is not { IsDynamic: true } && b._body is not { IsDynamic: true })
            return;
        var m = new Manifold();
        Collision.Collide(a._shape, b._shape, ref m);
        if (m.Count == 0)
            return;
        // Points a little apart keep resting contacts steady; they touch for callbacks from zero depth less a hair.
        if (m.MaxDepth >= -Collision.Margin * 0.5f)
            _contacts.Add(ContactLedger<Collider>.Key(a._slot, b._slot), a, b);
        if (!sleeping)
            _solids.Add(new SolidContact { A = a, B = b, Manifold = m });
    }

    /// <summary>Both objects hear of the other collider; so does the object of a body the collider belongs to.</summary>
    private static void ReportContact(Collider self, Collider other, ContactPhase phase)
    {
        s_callbacks.Send(self.SceneObject, other, phase);
        Rigidbody? body = self._body;
        if (body is not null && body.SceneObject != self.SceneObject)
            s_callbacks.Send(body.SceneObject, other, phase);
    }

    /// <summary>A collider left the simulation: its touching pairs end now, with exits to both objects; bodies it held up wake.</summary>
    private void EndContactsOf(Collider c) => _contacts.End(c, static partner => partner._body?.WakeUp());
}
