/*
 * Runs the 2D side of the physics world beside the 3D one: a slot table of colliders, a list of
 * bodies, and queries that scan the slots directly. Step2D applies pending moves and forces,
 * refreshes the shapes, has Find2DContacts test pairs of slots and Resolve2D correct velocities
 * and overlaps, then moves the bodies. Dispatch2D compares that step's pairs with the previous
 * step's to send enter, stay and exit callbacks, so it has to run after Find2DContacts and before
 * the pairs are swapped again. Unregister2D sends exits itself for a collider that leaves between
 * steps.
 */
using System.Numerics;

namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A collider's index here is its Slot, and two such indices make a pair key.
    /// </summary>
    private readonly SlotTable<Collider2D> _slots2D = new();
    private readonly List<Rigidbody2D> _bodies2D = new();
    /// <summary>
    /// Current and previous pairs trade places each step, so the lists and sets are reused rather
    /// than reallocated.
    /// </summary>
    private List<(long Key, Collider2D A, Collider2D B)> _pairs2D = new();
    private List<(long Key, Collider2D A, Collider2D B)> _oldPairs2D = new();
    private HashSet<long> _pairKeys2D = new();
    private HashSet<long> _oldPairKeys2D = new();
    /// <summary>
    /// Filled by Find2DContacts and used by Resolve2D in the same step. Normal points from A
    /// towards B.
    /// </summary>
    private readonly List<(Collider2D A, Collider2D B, Vector2 Normal, float Depth)> _solids2D = new();

    /// <summary>A one-slot buffer for queries that give back a single collider.</summary>
    internal readonly Collider2D[] SingleResult2D = new Collider2D[1];

    /// <summary>Whether 2D queries meet triggers by default.</summary>
    public bool QueriesHitTriggers2D { get; set; } = true;

    internal void Register2D(Collider2D c)
    {
        // A slot of 0 or more means registered, so a second call changes nothing.
        if (c.Slot >= 0)
            return;
        c.Slot = _slots2D.Add(c);
    }

    internal void Unregister2D(Collider2D c)
    {
        if (c.Slot < 0)
            return;
        // Exits go out while the collider still holds its slot; after this loop the slot is free
        // for another collider.
        for (int i = 0; i < _pairs2D.Count; i++)
        {
            (long key, Collider2D a, Collider2D b) = _pairs2D[i];
            if (a != c && b != c)
                continue;
            // With the key gone, a collider that later takes this slot starts with an enter, not a
            // stay.
            _pairKeys2D.Remove(key);
            // Real keys are never negative, so -1 tells Dispatch2D that the exits for this pair
            // were already sent.
            _pairs2D[i] = (-1, a, b);
            World.InvokeContact(a.SceneObject, CallbackSet.OnContactExit2D, b, Component.CallOnContactExit2D);
            World.InvokeContact(b.SceneObject, CallbackSet.OnContactExit2D, a, Component.CallOnContactExit2D);
        }
        _slots2D.Remove(c.Slot);
        c.Slot = -1;
    }

    internal void AddBody2D(Rigidbody2D body) => _bodies2D.Add(body);

    internal void RemoveBody2D(Rigidbody2D body) => _bodies2D.Remove(body);

    /// <summary>The nearest 2D collider along a ray that <paramref name="filter"/> keeps; a collider holding the origin is met at distance 0.</summary>
    public RaycastHit2D Raycast2D(Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter)
    {
        // A direction shorter than about 1e-10 becomes zero, as normalizing it would give no
        // usable result.
        Vector2 d = direction.LengthSquared() > 1e-20f ? Vector2.Normalize(direction) : Vector2.Zero;
        var best = new RaycastHit2D();
        float reach = distance;
        foreach (Collider2D? c in _slots2D)
        {
            if (c is null)
                continue;
            c.Refresh();
            if (!filter.Accepts(c) || !c.Shape.Raycast(origin, d, reach, out float t, out Vector2 n))
                continue;
            // On equal distances the collider in the lower slot wins.
            if (best.Collider is not null && t >= best.Distance)
                continue;
            // Fraction is the share of the asked distance: a hit at 2.5 of 10 gives 0.25. An
            // infinite or zero distance gives 0 instead of a meaningless division.
            best = new RaycastHit2D
            {
                Collider = c,
                Distance = t,
                Point = origin + d * t,
                Normal = n,
                Fraction = float.IsPositiveInfinity(distance) || distance <= 0f ? 0f : t / distance,
            };
            // Later colliders are tested only up to the nearest hit so far.
            reach = t;
        }
        return best;
    }

    /// <summary>The 2D colliders <paramref name="filter"/> keeps that overlap a circle (radius 0: hold the point), in registration order.</summary>
    public int Overlap2D(Vector2 center, float radius, ContactFilter2D filter, Collider2D[] results)
    {
        int count = 0;
        foreach (Collider2D? c in _slots2D)
        {
            // A full buffer ends the collecting, so a count equal to its length may mean that more
            // colliders overlap.
            if (c is null || count == results.Length)
                continue;
            c.Refresh();
            if (!filter.Accepts(c))
                continue;
            if (radius > 0f ? c.Shape.OverlapsCircle(center, radius) : c.Shape.Contains(center))
                results[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// Depth is compared only when a bound differs from its open infinity; a minimum of 0 alone is
    /// enough to turn it on.
    /// </summary>
    internal ContactFilter2D Filter2D(int layerMask, float minDepth, float maxDepth) => new()
    {
        UseTriggers = QueriesHitTriggers2D,
        UseLayerMask = true,
        LayerMask = layerMask,
        UseDepth = !float.IsNegativeInfinity(minDepth) || !float.IsPositiveInfinity(maxDepth),
        MinDepth = minDepth,
        MaxDepth = maxDepth,
    };

    private void Step2D(float step)
    {
        if (_slots2D.Count == 0 && _bodies2D.Count == 0)
            return;
        Vector2 gravity = new(App.Project.Physics.Gravity.X, App.Project.Physics.Gravity.Y);
        foreach (Rigidbody2D b in _bodies2D)
        {
            if (b.PendingPosition is { } p)
            {
                // A non-dynamic body gets the velocity that covers the move in one step, so
                // Resolve2D sees it push what it meets.
                if (!b.IsDynamic)
                    b.SetMotion((p - b.Position) / step, b.AngularVelocity);
                b.Transform.Position = new Vector3(p, b.Transform.Position.Z);
                b.PendingPosition = null;
            }
            if (b.PendingRotation is { } angle)
            {
                Vector3 e = b.Transform.EulerAngles;
                b.Transform.EulerAngles = new Vector3(e.X, e.Y, angle);
                b.PendingRotation = null;
            }
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            Vector2 v = b.Velocity + (b.ForceSum / b.Mass + gravity * b.GravityScale) * step;
            float w = b.AngularVelocity + b.TorqueSum / b.Mass * step;
            // Dividing by 1 + drag * step slows without reversing, however large the drag: drag 2
            // at step 0.02 divides by 1.04.
            b.SetMotion(v / (1f + b.Drag * step), w / (1f + b.AngularDrag * step));
            b.ForceSum = Vector2.Zero;
            b.TorqueSum = 0f;
        }
        // This follows the pending moves and precedes the pair tests, which read both the
        // refreshed Shape and the cached Body.
        foreach (Collider2D? c in _slots2D)
        {
            if (c is null)
                continue;
            c.Refresh();
            c.Body = c.AttachedRigidbody;
        }
        Find2DContacts();
        Resolve2D();
        foreach (Rigidbody2D b in _bodies2D)
        {
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            Transform t = b.Transform;
            t.Position += new Vector3(b.Velocity * step, 0f);
            // Angular velocity is in degrees per second: 90 at step 0.02 turns the body 1.8
            // degrees. Multiplying on the left turns it about the fixed Z axis, whatever its tilt.
            if (b.AngularVelocity != 0f)
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b.AngularVelocity * step * MathX.Deg2Rad) * t.Rotation;
        }
    }

    /// <summary>Pairs where a side has a 2D body: triggers overlap, solids also get pushed apart.</summary>
    private void Find2DContacts()
    {
        (_oldPairs2D, _pairs2D) = (_pairs2D, _oldPairs2D);
        (_oldPairKeys2D, _pairKeys2D) = (_pairKeys2D, _oldPairKeys2D);
        _pairs2D.Clear();
        _pairKeys2D.Clear();
        _solids2D.Clear();
        for (int i = 0; i < _slots2D.Count; i++)
        {
            Collider2D? a = _slots2D[i];
            if (a is null)
                continue;
            for (int j = i + 1; j < _slots2D.Count; j++)
            {
                Collider2D? b = _slots2D[j];
                if (b is null || (a.Body is null && b.Body is null) || a.SceneObject == b.SceneObject || (a.Body is not null && a.Body == b.Body))
                    continue;
                // Only the row of the lower slot's layer is read, so an ignored pair must be set
                // in both rows.
                if ((IgnoredLayers()[a.SceneObject.Layer] & (1u << b.SceneObject.Layer)) != 0)
                    continue;
                if (!Contact2D.Test(a.Shape, b.Shape, out Vector2 normal, out float depth))
                    continue;
                // As i is below j, a pair has one key whichever way it is met: slots 2 and 5 give
                // 0x200000005.
                long key = ((long)i << 32) | (uint)j;
                _pairs2D.Add((key, a, b));
                _pairKeys2D.Add(key);
                if (!a.IsTrigger && !b.IsTrigger && (a.Body is { IsDynamic: true } || b.Body is { IsDynamic: true }))
                    _solids2D.Add((a, b, normal, depth));
            }
        }
    }

    private void Resolve2D()
    {
        // Solving one pair disturbs others that share a body, so several passes let stacked
        // contacts settle.
        for (int iteration = 0; iteration < 4; iteration++)
        {
            foreach ((Collider2D a, Collider2D b, Vector2 n, float depth) in _solids2D)
            {
                // A sleeping or non-dynamic side counts as infinitely heavy: its inverse mass is 0
                // and its velocity stays.
                Rigidbody2D? ba = a.Body is { IsDynamic: true } ra && !ra.IsSleeping() ? ra : null;
                Rigidbody2D? bb = b.Body is { IsDynamic: true } rb && !rb.IsSleeping() ? rb : null;
                float ia = ba is null ? 0f : 1f / ba.Mass, ib = bb is null ? 0f : 1f / bb.Mass;
                if (ia + ib == 0f)
                    continue;
                Vector2 va = a.Body?.Velocity ?? Vector2.Zero, vb = b.Body?.Velocity ?? Vector2.Zero;
                float vn = Vector2.Dot(vb - va, n);
                // The normal runs from a to b, so a negative value means approach; parting pairs
                // are left alone.
                if (vn < 0f)
                {
                    // This impulse cancels the approach without bounce. With a at 3, b at rest and
                    // masses 1 and 2, it is 3 / 1.5 = 2, and both end at 1.
                    Vector2 impulse = n * (-vn / (ia + ib));
                    Vector2 tangent = new(-n.Y, n.X);
                    float vt = Vector2.Dot(vb - va, tangent);
                    // Friction stops the sliding at most, and is capped at the default coefficient
                    // times the normal impulse: 0.6 * 2 = 1.2 above.
                    float jt = Math.Clamp(-vt / (ia + ib), -PhysicsMaterial.DefaultFriction * impulse.Length(), PhysicsMaterial.DefaultFriction * impulse.Length());
                    impulse += tangent * jt;
                    ba?.SetMotion(va - impulse * ia, ba.AngularVelocity);
                    bb?.SetMotion(vb + impulse * ib, bb.AngularVelocity);
                }
            }
        }
        // Overlap beyond the slop is corrected by moving the bodies apart, heavier ones less.
        foreach ((Collider2D a, Collider2D b, Vector2 n, float depth) in _solids2D)
        {
            Rigidbody2D? ba = a.Body is { IsDynamic: true } ra ? ra : null;
            Rigidbody2D? bb = b.Body is { IsDynamic: true } rb ? rb : null;
            float ia = ba is null ? 0f : 1f / ba.Mass, ib = bb is null ? 0f : 1f / bb.Mass;
            // Four fifths of the excess is removed per step. With 0.1 beyond the slop and masses 1
            // and 4, this is 0.08 / 1.25 = 0.064, moving a by 0.064 and b by 0.016.
            float correction = MathF.Max(depth - Slop, 0f) * 0.8f / (ia + ib);
            if (correction <= 0f)
                continue;
            if (ba is not null)
                ba.Transform.Position -= new Vector3(n * (correction * ia), 0f);
            if (bb is not null)
                bb.Transform.Position += new Vector3(n * (correction * ib), 0f);
        }
    }

    private void Dispatch2D()
    {
        foreach ((long key, Collider2D a, Collider2D b) in _pairs2D)
        {
            // A side may have left since the pair was found; its exits came from Unregister2D.
            if (a.Slot < 0 || b.Slot < 0)
                continue;
            bool kept = _oldPairKeys2D.Contains(key);
            World.InvokeContact(a.SceneObject, kept ? CallbackSet.OnContactStay2D : CallbackSet.OnContactEnter2D, b, kept ? Component.CallOnContactStay2D : Component.CallOnContactEnter2D);
            World.InvokeContact(b.SceneObject, kept ? CallbackSet.OnContactStay2D : CallbackSet.OnContactEnter2D, a, kept ? Component.CallOnContactStay2D : Component.CallOnContactEnter2D);
        }
        foreach ((long key, Collider2D a, Collider2D b) in _oldPairs2D)
        {
            // Pairs still touching got a stay above, and negative keys had their exits already.
            if (key < 0 || _pairKeys2D.Contains(key))
                continue;
            World.InvokeContact(a.SceneObject, CallbackSet.OnContactExit2D, b, Component.CallOnContactExit2D);
            World.InvokeContact(b.SceneObject, CallbackSet.OnContactExit2D, a, Component.CallOnContactExit2D);
        }
    }
}
