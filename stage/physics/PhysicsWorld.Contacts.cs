using System.Runtime.InteropServices;

namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>Two colliders touching (or overlapping, for triggers) on the latest physics step.</summary>
    private struct ContactPair
    {
        public long Key;
        public Collider A, B;
        public bool Ended;
    }

    /// <summary>A solid contact the solver pushes apart.</summary>
    private struct SolidContact
    {
        public Collider A, B;
        public Manifold Manifold;
    }

    private List<ContactPair> _pairs = new();
    private List<ContactPair> _oldPairs = new();
    private Dictionary<long, int> _pairIndex = new();
    private Dictionary<long, int> _oldPairIndex = new();
    private readonly List<SolidContact> _solids = new();
    private bool _dispatching;

    /// <summary>Whether a collider moves by itself (a body or a character controller), so it can set off trigger contacts.</summary>
    private static bool Moves(Collider c) => c.Body is not null || c is CharacterController;

    /// <summary>
    /// Finds this step's contacts. A pair counts when at least one side moves (a rigid body or a character controller);
    /// with a trigger on either side it is a trigger contact, otherwise a solid one that is also resolved
    /// when a side has a non-kinematic body.
    /// </summary>
    private void FindContacts()
    {
        (_oldPairs, _pairs) = (_pairs, _oldPairs);
        (_oldPairIndex, _pairIndex) = (_pairIndex, _oldPairIndex);
        _pairs.Clear();
        _pairIndex.Clear();
        _solids.Clear();
        for (int i = 0; i < _slots.Count; i++)
        {
            Collider? c = _slots[i];
            if (c is null || !Moves(c))
                continue;
            var visitor = new PairVisitor(this, c);
            Bounds b = c.Shape.Bounds;
            b.Expand(Collision.Margin * 2f);
            _tree.Overlap(b, ref visitor);
        }
    }

    private struct PairVisitor(PhysicsWorld world, Collider c) : IItemVisitor
    {
        public void Visit(int item)
        {
            Collider other = world._slots[item]!;
            // Each pair once: by the lower slot when both move.
            if (other == c || (Moves(other) && other.Slot < c.Slot))
                return;
            world.TestPair(c, other);
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        if (!MayTouch(a, b))
            return;
        if (a.Slot > b.Slot)
            (a, b) = (b, a);
        bool trigger = a.IsTrigger || b.IsTrigger;
        bool sleeping = (a.Body is null || a.Body.IsSleeping()) && (b.Body is null || b.Body.IsSleeping());
        if (trigger)
        {
            if (Collision.Overlaps(a.Shape, b.Shape))
                AddPair(a, b);
            return;
        }
        // Solid contacts need a body that forces move; kinematic bodies and controllers pass statics by.
        if (a.Body is not { IsDynamic: true } && b.Body is not { IsDynamic: true })
            return;
        var m = new Manifold();
        Collision.Collide(a.Shape, b.Shape, ref m);
        if (m.Count == 0)
            return;
        // Points a little apart keep resting contacts steady; they touch for callbacks from zero depth less a hair.
        if (m.MaxDepth >= -Collision.Margin * 0.5f)
            AddPair(a, b);
        if (!sleeping)
            _solids.Add(new SolidContact { A = a, B = b, Manifold = m });
    }

    private void AddPair(Collider a, Collider b)
    {
        long key = ((long)a.Slot << 32) | (uint)b.Slot;
        if (_pairIndex.ContainsKey(key))
            return;
        _pairIndex[key] = _pairs.Count;
        _pairs.Add(new ContactPair { Key = key, A = a, B = b });
    }

    /// <summary>Enter for new pairs, stay for kept ones, exit for lost ones; both objects hear of the other collider.</summary>
    private void DispatchContacts()
    {
        _dispatching = true;
        try
        {
            for (int i = 0; i < _pairs.Count; i++)
            {
                ContactPair p = _pairs[i];
                if (p.Ended)
                    continue;
                bool kept = _oldPairIndex.TryGetValue(p.Key, out int old) && !_oldPairs[old].Ended;
                Notify(p.A, p.B, kept ? CallbackSet.OnContactStay : CallbackSet.OnContactEnter, kept ? Component.CallOnContactStay : Component.CallOnContactEnter);
            }
            for (int i = 0; i < _oldPairs.Count; i++)
            {
                ContactPair p = _oldPairs[i];
                if (p.Ended || _pairIndex.ContainsKey(p.Key))
                    continue;
                Notify(p.A, p.B, CallbackSet.OnContactExit, Component.CallOnContactExit);
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private void Notify(Collider a, Collider b, CallbackSet callback, Action<Component, Collider> call)
    {
        // A callback may have ended the pair (a collider disabled or destroyed): its exit has been sent already.
        if (a.Slot < 0 && callback != CallbackSet.OnContactExit || b.Slot < 0 && callback != CallbackSet.OnContactExit)
            return;
        NotifyObject(a, b, callback, call);
        NotifyObject(b, a, callback, call);
    }

    private static void NotifyObject(Collider self, Collider other, CallbackSet callback, Action<Component, Collider> call)
    {
        World.InvokeContact(self.SceneObject, callback, other, call);
        Rigidbody? body = self.Body;
        if (body is not null && body.SceneObject != self.SceneObject)
            World.InvokeContact(body.SceneObject, callback, other, call);
    }

    /// <summary>A collider left the simulation: its touching pairs end now, with exits to both objects; bodies it held up wake.</summary>
    private void EndContactsOf(Collider c)
    {
        Span<ContactPair> pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref ContactPair p = ref pairs[i];
            if (p.Ended || (p.A != c && p.B != c))
                continue;
            p.Ended = true;
            _pairIndex.Remove(p.Key);
            (p.A == c ? p.B : p.A).Body?.WakeUp();
            NotifyObject(p.A, p.B, CallbackSet.OnContactExit, Component.CallOnContactExit);
            NotifyObject(p.B, p.A, CallbackSet.OnContactExit, Component.CallOnContactExit);
        }
        // Pairs of the step being reported are ended too, so they are not reported as lost again.
        Span<ContactPair> old = CollectionsMarshal.AsSpan(_oldPairs);
        if (_dispatching)
            for (int i = 0; i < old.Length; i++)
                if (old[i].A == c || old[i].B == c)
                    old[i].Ended = true;
    }
}
