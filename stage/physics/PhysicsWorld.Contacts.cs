using System.Runtime.InteropServices;

namespace Stage;

public sealed partial class PhysicsWorld
{
    private static readonly ContactCallbacks<Collider> s_callbacks = new(
        CallbackSet.OnContactEnter, CallbackSet.OnContactStay, CallbackSet.OnContactExit,
        Component.s_callOnContactEnter, Component.s_callOnContactStay, Component.s_callOnContactExit);

    private readonly ContactLedger<Collider> _contacts = new(ReportContact);
    private readonly List<ContactPair> _pairs = new();
    private readonly Dictionary<long, int> _pairIndex = new(PairKeyComparer.Instance);
    private readonly List<Collider> _seekers = new();
    private readonly List<SolidPair> _solids = new();

    /// <summary>A pair for this step's solver: where it is in the pair list, its bodies' places in the solver, and its material.</summary>
    private struct SolidPair
    {
        public int Pair, Points;
        public bool Apart; // every point a gap yet to close
        public int A, B;   // solver body indices, -1 for a side without a body
        public float Friction, Bounce;
    }

    /// <summary>Whether a collider moves by itself (a body or a character controller), so it can set off trigger contacts.</summary>
    private static bool Moves(Collider c) => c._body is not null || c is CharacterController;

    /// <summary>A collider's leaf is new or moved out of its box: the next step looks for the leaves it meets now.</summary>
    private void SeekPairs(Collider c)
    {
        if (c._seeksPairs)
            return;
        c._seeksPairs = true;
        _seekers.Add(c);
    }

    /// <summary>
    /// Finds this step's contacts. A pair counts when at least one side moves (a rigid body or a character controller);
    /// with a trigger on either side it is a trigger contact, otherwise a solid one that is also resolved
    /// when a side has a non-kinematic body.
    /// </summary>
    /// <remarks>
    /// Pairs are kept while the leaves of their colliders overlap; only colliders whose leaves are new or moved look
    /// for new ones, so a pile whose boxes stay inside their fattened leaves asks the trees nothing.
    /// </remarks>
    private void FindContacts()
    {
        _contacts.BeginStep();
        _solids.Clear();
        FindNewPairs();
        for (int i = 0; i < _pairs.Count;)
        {
            if (TestPair(i))
                i++;
            else
                RemovePair(i); // the last pair takes its place and is tested next
        }
    }

    private void FindNewPairs()
    {
        foreach (Collider c in _seekers)
        {
            c._seeksPairs = false;
            if (c._slot < 0 || c._proxy < 0)
                continue;
            var visitor = new PairVisitor(this, c);
            if (c._inDynamicTree)
                _staticTree.OverlapLeaf(_dynamicTree, c._proxy, ref visitor);
            _dynamicTree.OverlapLeaf(TreeOf(c), c._proxy, ref visitor);
        }
        _seekers.Clear();
    }

    private struct PairVisitor(PhysicsWorld world, Collider c) : IItemVisitor
    {
        public void Visit(int item)
        {
            Collider other = world._slots[item]!;
            if (other != c)
                world.AddPair(c, other);
        }
    }

    private void AddPair(Collider a, Collider b)
    {
        if (a._slot > b._slot)
            (a, b) = (b, a);
        long key = ContactLedger<Collider>.Key(a._slot, b._slot);
        if (!_pairIndex.TryGetValue(key, out int index))
        {
            _pairIndex.Add(key, _pairs.Count);
            _pairs.Add(new ContactPair(a, b, key));
        }
        else if (_pairs[index].A != a || _pairs[index].B != b)
            _pairs[index] = new ContactPair(a, b, key); // slots given to other colliders since
    }

    private void RemovePair(int index)
    {
        Span<ContactPair> pairs = CollectionsMarshal.AsSpan(_pairs);
        _pairIndex.Remove(pairs[index].Key);
        int last = pairs.Length - 1;
        if (index != last)
        {
            pairs[index] = pairs[last];
            _pairIndex[pairs[index].Key] = index;
        }
        _pairs.RemoveAt(last);
    }

    /// <summary>Tests one pair for this step; false when the pair is over (a side left, or the leaves parted).</summary>
    private bool TestPair(int index)
    {
        ref ContactPair pair = ref CollectionsMarshal.AsSpan(_pairs)[index];
        Collider a = pair.A, b = pair.B;
        if (pair.Key != ContactLedger<Collider>.Key(a._slot, b._slot) || a._proxy < 0 || b._proxy < 0)
            return false;
        if ((!Moves(a) && !Moves(b)) || !TreeOf(a).LeavesTouch(a._proxy, TreeOf(b), b._proxy))
            return false;
        // Still too far apart to touch: whatever else changed can wait until they come near.
        if (pair.Count == 0 && pair.Holds(a._shape, b._shape, a._drift + b._drift))
            return true;
        if (!MayTouch(a, b))
        {
            pair.Forget();
            return true;
        }
        if (a.IsTrigger || b.IsTrigger)
        {
            pair.Forget();
            if (Collision.Overlaps(a._shape, b._shape))
                _contacts.Add(pair.Key, a, b);
            return true;
        }
        // Solid contacts need a body that forces move; kinematic bodies and controllers pass statics by.
        if (a._body is not { IsDynamic: true } && b._body is not { IsDynamic: true })
        {
            pair.Forget();
            return true;
        }
        if (!pair.IsCurrent && !pair.Holds(a._shape, b._shape, a._drift + b._drift))
        {
            var m = new Manifold();
            Collision.Collide(a._shape, b._shape, ref m);
            pair.Take(m, a._shape, b._shape, a._drift + b._drift);
        }
        if (pair.Count == 0)
            return true;
        // Points a little apart keep resting contacts steady; they touch for callbacks from zero depth less a hair.
        float depth = pair.MaxDepth;
        if (depth >= -Collision.Margin * 0.5f)
            _contacts.Add(pair.Key, a, b);
        Rigidbody? ba = a._body, bb = b._body;
        if ((ba is null || ba.IsSleeping()) && (bb is null || bb.IsSleeping()))
            return true;
        PhysicsMaterial? ma = a.Material, mb = b.Material;
        _solids.Add(new SolidPair
        {
            Pair = index,
            Points = pair.Count,
            Apart = depth < 0f,
            A = ba?._solverIndex ?? -1,
            B = bb?._solverIndex ?? -1,
            Friction = ((ma?.Friction ?? PhysicsMaterial.DefaultFriction) + (mb?.Friction ?? PhysicsMaterial.DefaultFriction)) * 0.5f,
            Bounce = MathF.Max(ma?.Bounciness ?? 0f, mb?.Bounciness ?? 0f),
        });
        return true;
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
