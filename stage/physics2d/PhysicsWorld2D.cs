/*
 * Steps the 2D bodies and answers ray and circle queries over one slot table of colliders. A
 * physics step applies pending moves and forces, refreshes shapes, gathers touching pairs, changes
 * velocities and overlaps through those pairs, and only then moves bodies by the resulting
 * velocities. Pairs enter the contact ledger during the step and EndPhysicsStep reports them
 * afterwards. Queries refresh each collider as they visit it, so they do not depend on a step
 * having run.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// The 2D physics of an app, in the x/y plane: the registered colliders and bodies, the queries over them, and on
/// each physics step the simulation and the contact callbacks. Which layers pass through each other is shared with 3D.
/// </summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    /// <summary>Overlap left alone so resting contacts do not flicker.</summary>
    private const float Slop = 0.005f;

    private static readonly ContactCallbacks<Collider2D> s_callbacks = new(
        CallbackSet.OnContactEnter2D, CallbackSet.OnContactStay2D, CallbackSet.OnContactExit2D,
        Component.s_callOnContactEnter2D, Component.s_callOnContactStay2D, Component.s_callOnContactExit2D);

    private readonly SlotTable<Collider2D> _slots = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly ContactLedger<Collider2D> _contacts = new(ReportContact);
    /// <summary>
    /// Solid pairs of the current step, rebuilt by FindContacts and read by Resolve. Normal points
    /// from A to B, and Depth stays as measured even while Resolve shifts the bodies.
    /// </summary>
    private readonly List<(Collider2D A, Collider2D B, Vector2 Normal, float Depth)> _solids = new();
    private CollisionLayers? _layers;

    /// <summary>A one-slot buffer for queries that give back a single collider.</summary>
    internal readonly Collider2D[] _singleResult = new Collider2D[1];

    /// <summary>Whether 2D queries meet triggers by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    private CollisionLayers Layers => _layers ??= App.GetSystem<CollisionLayers>();

    internal void Register(Collider2D c)
    {
        // A slot of 0 or more means already registered, so a repeated call cannot enter the
        // collider twice.
        if (c._slot >= 0)
            return;
        c._slot = _slots.Add(c);
    }

    /// <summary>A collider left the simulation: its touching pairs end now, with exits to both objects.</summary>
    internal void Unregister(Collider2D c)
    {
        if (c._slot < 0)
            return;
        // Contacts are keyed by slot number, so the pairs end while the collider still holds its
        // slot. The -1 set afterwards marks it as unregistered and makes a second call do nothing.
        _contacts.End(c);
        _slots.Remove(c._slot);
        c._slot = -1;
    }

    internal void AddBody(Rigidbody2D body) => _bodies.Add(body);

    internal void RemoveBody(Rigidbody2D body) => _bodies.Remove(body);

    /// <summary>The nearest 2D collider along a ray that <paramref name="filter"/> keeps; a collider holding the origin is met at distance 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter)
    {
        // A direction too short to normalize becomes zero, and then only colliders that hold the
        // origin can be met.
        Vector2 d = direction.LengthSquared() > 1e-20f ? Vector2.Normalize(direction) : Vector2.Zero;
        var best = new RaycastHit2D();
        float reach = distance;
        foreach (Collider2D? c in _slots)
        {
            if (c is null)
                continue;
            c.Refresh();
            if (!filter.Accepts(c) || !c._shape.Raycast(origin, d, reach, out float t, out Vector2 n))
                continue;
            // On equal distances the collider in the earlier slot stays, for instance when two
            // colliders both hold the origin and report 0.
            if (best.Collider is not null && t >= best.Distance)
                continue;
            best = new RaycastHit2D
            {
                Collider = c,
                Distance = t,
                Point = origin + d * t,
                Normal = n,
                Fraction = float.IsPositiveInfinity(distance) || distance <= 0f ? 0f : t / distance,
            };
            // Later shapes are tested only up to the best hit so far, while Fraction above still
            // divides by the full distance: a hit at 5 on a ray of 20 gives 0.25.
            reach = t;
        }
        return best;
    }

    /// <summary>The 2D colliders <paramref name="filter"/> keeps that overlap a circle (radius 0: hold the point), in registration order.</summary>
    public int Overlap(Vector2 center, float radius, ContactFilter2D filter, Collider2D[] results)
    {
        int count = 0;
        foreach (Collider2D? c in _slots)
        {
            // A full array drops further matches without an error, and an empty one gives 0.
            if (c is null || count == results.Length)
                continue;
            c.Refresh();
            if (!filter.Accepts(c))
                continue;
            if (radius > 0f ? c._shape.OverlapsCircle(center, radius) : c._shape.Contains(center))
                results[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// The depth test is switched on only when at least one bound is finite, so the default
    /// infinite range skips it.
    /// </summary>
    internal ContactFilter2D Filter(int layerMask, float minDepth, float maxDepth) => new()
    {
        UseTriggers = QueriesHitTriggers,
        UseLayerMask = true,
        LayerMask = layerMask,
        UseDepth = !float.IsNegativeInfinity(minDepth) || !float.IsPositiveInfinity(maxDepth),
        MinDepth = minDepth,
        MaxDepth = maxDepth,
    };

    /// <inheritdoc />
    protected internal override void PhysicsStep(float step)
    {
        // Bodies without colliders still have to move, so the step is skipped only when both
        // collections are empty.
        if (_slots.Count == 0 && _bodies.Count == 0)
            return;
        Vector2 gravity = new(App.Project.Physics.Gravity.X, App.Project.Physics.Gravity.Y);
        foreach (Rigidbody2D b in _bodies)
        {
            if (b._pendingPosition is { } p)
            {
                // A kinematic body takes the velocity that its move implies, which Resolve then
                // passes on to what it touches: 0.1 units in a 0.02 s step gives 5 units per
                // second. It has to be worked out before the position is overwritten.
                if (!b.IsDynamic)
                    b.SetMotion((p - b.Position) / step, b.AngularVelocity);
                b.Transform.Position = new Vector3(p, b.Transform.Position.Z);
                b._pendingPosition = null;
            }
            if (b._pendingRotation is { } angle)
            {
                Vector3 e = b.Transform.EulerAngles;
                b.Transform.EulerAngles = new Vector3(e.X, e.Y, angle);
                b._pendingRotation = null;
            }
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            Vector2 v = b.Velocity + (b._forceSum / b.Mass + gravity * b.GravityScale) * step;
            float w = b.AngularVelocity + b._torqueSum / b.Mass * step;
            // Dividing by 1 + drag * step slows the body without ever reversing it, however large
            // the drag: with drag 1 and step 0.02, a speed of 10 becomes about 9.8. SetMotion also
            // keeps a frozen rotation at 0.
            b.SetMotion(v / (1f + b.Drag * step), w / (1f + b.AngularDrag * step));
            b._forceSum = Vector2.Zero;
            b._torqueSum = 0f;
        }
        foreach (Collider2D? c in _slots)
        {
            if (c is null)
                continue;
            // This follows the pending moves, so the pair tests see the shapes where those moves
            // put them. The body is stored once per collider here, which spares a lookup for each
            // pair.
            c.Refresh();
            c._body = c.AttachedRigidbody;
        }
        FindContacts();
        Resolve();
        foreach (Rigidbody2D b in _bodies)
        {
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            Transform t = b.Transform;
            t.Position += new Vector3(b.Velocity * step, 0f);
            // Multiplying on the left turns the body about the world's z axis, whatever its
            // present orientation. At 45 degrees per second, a 0.02 s step turns it by 0.9
            // degrees.
            if (b.AngularVelocity != 0f)
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b.AngularVelocity * step * MathX.Deg2Rad) * t.Rotation;
        }
    }

    /// <summary>Pairs where a side has a 2D body: triggers overlap, solids also get pushed apart.</summary>
    private void FindContacts()
    {
        _contacts.BeginStep();
        _solids.Clear();
        for (int i = 0; i < _slots.Count; i++)
        {
            Collider2D? a = _slots[i];
            if (a is null)
                continue;
            // Starting at i + 1 visits each pair once and never pairs a collider with itself, so
            // the ledger key has the lower slot first.
            for (int j = i + 1; j < _slots.Count; j++)
            {
                Collider2D? b = _slots[j];
                // Pairs with no body on either side, on the same object or on the same body make
                // no contact at all.
                if (b is null || (a._body is null && b._body is null) || a.SceneObject == b.SceneObject || (a._body is not null && a._body == b._body))
                    continue;
                if (Layers.Ignores(a.SceneObject.Layer, b.SceneObject.Layer))
                    continue;
                if (!Contact2D.Test(a._shape, b._shape, out Vector2 normal, out float depth))
                    continue;
                _contacts.Add(ContactLedger<Collider2D>.Key(i, j), a, b);
                // Triggers and pairs without a dynamic body stay in the ledger for callbacks but
                // are not pushed apart.
                if (!a.IsTrigger && !b.IsTrigger && (a._body is { IsDynamic: true } || b._body is { IsDynamic: true }))
                    _solids.Add((a, b, normal, depth));
            }
        }
    }

    private void Resolve()
    {
        // Solving one pair can disturb another that shares a body, so the list is gone through
        // four times, with velocities read afresh for each pair.
        for (int iteration = 0; iteration < 4; iteration++)
        {
            foreach ((Collider2D a, Collider2D b, Vector2 n, float depth) in _solids)
            {
                Rigidbody2D? ba = a._body is { IsDynamic: true } ra && !ra.IsSleeping() ? ra : null;
                Rigidbody2D? bb = b._body is { IsDynamic: true } rb && !rb.IsSleeping() ? rb : null;
                // An inverse mass of 0 makes a side immovable here: no body, a kinematic one or a
                // sleeping one. Its velocity still counts below.
                float ia = ba is null ? 0f : 1f / ba.Mass, ib = bb is null ? 0f : 1f / bb.Mass;
                if (ia + ib == 0f)
                    continue;
                Vector2 va = a._body?.Velocity ?? Vector2.Zero, vb = b._body?.Velocity ?? Vector2.Zero;
                float vn = Vector2.Dot(vb - va, n);
                // A negative vn means the sides are closing in; separating pairs are left alone.
                // With two masses of 1 and vn = -4 the impulse is 2, which changes each velocity
                // by 2 and brings vn to 0.
                if (vn < 0f)
                {
                    Vector2 impulse = n * (-vn / (ia + ib));
                    Vector2 tangent = new(-n.Y, n.X);
                    float vt = Vector2.Dot(vb - va, tangent);
                    // Friction aims to stop the sliding but is capped at the friction factor times
                    // the normal impulse. The length is taken before the tangent part is added, so
                    // it is still the normal impulse alone.
                    float jt = Math.Clamp(-vt / (ia + ib), -PhysicsMaterial.DefaultFriction * impulse.Length(), PhysicsMaterial.DefaultFriction * impulse.Length());
                    impulse += tangent * jt;
                    ba?.SetMotion(va - impulse * ia, ba.AngularVelocity);
                    bb?.SetMotion(vb + impulse * ib, bb.AngularVelocity);
                }
            }
        }
        // Overlap beyond the slop is corrected by moving the bodies apart, heavier ones less.
        foreach ((Collider2D a, Collider2D b, Vector2 n, float depth) in _solids)
        {
            Rigidbody2D? ba = a._body is { IsDynamic: true } ra ? ra : null;
            Rigidbody2D? bb = b._body is { IsDynamic: true } rb ? rb : null;
            float ia = ba is null ? 0f : 1f / ba.Mass, ib = bb is null ? 0f : 1f / bb.Mass;
            // Only 80% of the excess is removed per step, shared by inverse mass. A depth of 0.105
            // with masses 1 and 3 gives 0.08 in total: 0.06 for the lighter body and 0.02 for the
            // heavier.
            float correction = MathF.Max(depth - Slop, 0f) * 0.8f / (ia + ib);
            if (correction <= 0f)
                continue;
            if (ba is not null)
                ba.Transform.Position -= new Vector3(n * (correction * ia), 0f);
            if (bb is not null)
                bb.Transform.Position += new Vector3(n * (correction * ib), 0f);
        }
    }

    /// <inheritdoc />
    protected internal override void EndPhysicsStep() => _contacts.Report();

    /// <summary>Both objects hear of the other collider.</summary>
    private static void ReportContact(Collider2D self, Collider2D other, ContactPhase phase) => s_callbacks.Send(self.SceneObject, other, phase);
}
