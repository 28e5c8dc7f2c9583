using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Stage;

/// <summary>One point slot of a contact bundle: for each of its constraints, the point's axes, lever arms and responses.</summary>
internal struct BundlePoint
{
    public Wide3 Normal, Tangent1, Tangent2;

    // The lever arm crossed with each axis (r × axis) for either body, and that turned by the body's world inverse
    // inertia: the change of angular velocity per unit of impulse along the axis.
    public Wide3 ArmNormalA, ArmNormalB, ArmTangent1A, ArmTangent1B, ArmTangent2A, ArmTangent2B;
    public Wide3 TurnNormalA, TurnNormalB, TurnTangent1A, TurnTangent1B, TurnTangent2A, TurnTangent2B;

    public Vector<float> NormalMass, Tangent1Mass, Tangent2Mass;

    /// <summary>The separating speed the normal row drives towards: overlap corrected, a bounce, or a gap allowed to close.</summary>
    public Vector<float> Target;

    /// <summary>The same without the overlap's correction, for the passes that take its speed out again.</summary>
    public Vector<float> RelaxedTarget;

    // A touching point's row is soft: its effective mass scaled down and a share of its impulse let go each pass
    // (one and none for the others, and in the relaxed passes).
    public Vector<float> MassScale, ImpulseScale;

    public Vector<float> NormalImpulse, Tangent1Impulse, Tangent2Impulse;
}

[InlineArray(Manifold.Kept)]
internal struct BundlePoints
{
    private BundlePoint _first;
}

[InlineArray(Wide3.MaxLanes)]
internal struct LaneIndices
{
    private int _first;
}

/// <summary>
/// Contact constraints that share no body moved by forces, one per lane, solved side by side; all have the same
/// number of points. A lane left empty holds zeros and changes nothing.
/// </summary>
internal struct ContactBundle
{
    public LaneIndices A, B; // solver body indices, the world's slot for a side without a body or an empty lane
    public LaneIndices Pair; // the pair each lane came from, whose points it solves and which keeps its impulses
    public int Lanes;        // lanes in use
    public int Points;       // each lane's number of points
    public int Color;
    public bool Apart;       // every point of every lane a gap yet to close
    public bool Deferred;    // apart and holding no impulse: the friction rows wait until a pass moves it (ContactSolver.Idle)

    /// <summary>The bodies' inverse masses per world axis; zero for a body that does not move this step.</summary>
    public Wide3 InverseMassA, InverseMassB;

    public Vector<float> Friction, Bounce;
    public BundlePoints Slots;
}

/// <summary>
/// Sequential impulses over the contact constraints of a step, a vector's width at a time. Constraints are colored so
/// that no two of one color share a body moved by forces; each color's constraints with as many points are bundled
/// and solved side by side, color after color, each bundle with its bodies' velocities read once and written once:
/// friction first and the normal rows last, so that not overlapping wins. Normal and friction impulses carry over
/// from the pairs' points (warm starting).
/// </summary>
/// <remarks>
/// One constraint's rows depend on each other through its bodies' velocities, so a processor would mostly wait on
/// them one constraint at a time; side by side it does the work of a bundle in about the same time.
/// </remarks>
internal sealed class ContactSolver
{
    /// <summary>A body in more colors than a mask holds puts its further constraints in bundles of one, solved last.</summary>
    private const int Crowded = 64;

    private ContactBundle[] _bundles = new ContactBundle[16];
    private int _count;
    private int[] _order = new int[16];
    private ulong[] _colors = new ulong[16]; // per solver body, the colors its constraints took
    private readonly int[] _open = new int[Crowded * Manifold.Kept * 2]; // per color, number of points and apart or not, the bundle still taking lanes
    private readonly int[] _perColor = new int[Crowded + 2];
    private int _world;

    /// <summary>Starts a step whose bodies without a solver body use slot <paramref name="world"/>.</summary>
    public void Begin(int world)
    {
        _count = 0;
        _world = world;
        if (_colors.Length < world + 1)
            _colors = new ulong[(world + 1) * 2];
        Array.Clear(_colors, 0, world + 1);
        Array.Fill(_open, -1);
    }

    /// <summary>
    /// Adds the constraint of the pair at <paramref name="pairIndex"/>, of <paramref name="points"/> points, between
    /// solver bodies <paramref name="a"/> and <paramref name="b"/> (-1 for none); <see cref="Prepare"/> works it out.
    /// <paramref name="apart"/>: every point is a gap yet to close.
    /// </summary>
    public void Add(int pairIndex, int points, bool apart, int a, int b, Span<SolverBody> bodies, float friction, float bounce)
    {
        int ia = a < 0 ? _world : a, ib = b < 0 ? _world : b;
        ref ContactBundle bundle = ref Place(ia, ib, points, apart, bodies, out int lane);
        bundle.A[lane] = ia;
        bundle.B[lane] = ib;
        bundle.Pair[lane] = pairIndex;
        Wide3.Lane(ref bundle.Friction, lane) = friction;
        Wide3.Lane(ref bundle.Bounce, lane) = bounce;
    }

    /// <summary>
    /// A lane for a constraint of <paramref name="points"/> points between two bodies: in the first color neither body's
    /// constraints took yet, in the open bundle of that color, number of points and kind (<paramref name="apart"/> or
    /// not) or a new one. Only bodies moved by forces count, as only they change in the solve.
    /// </summary>
    private ref ContactBundle Place(int a, int b, int points, bool apart, Span<SolverBody> bodies, out int lane)
    {
        bool lockA = bodies[a].Dynamic || bodies[a].Resting, lockB = bodies[b].Dynamic || bodies[b].Resting;
        ulong taken = (lockA ? _colors[a] : 0UL) | (lockB ? _colors[b] : 0UL);
        int color = taken == ulong.MaxValue ? Crowded : BitOperations.TrailingZeroCount(~taken);
        int open = (color * Manifold.Kept + points - 1) * 2 + (apart ? 1 : 0);
        int index = color < Crowded ? _open[open] : -1;
        if (index < 0 || _bundles[index].Lanes == Wide3.Lanes)
        {
            index = NewBundle(color, points, apart);
            if (color < Crowded)
                _open[open] = index;
        }
        if (color < Crowded)
        {
            if (lockA)
                _colors[a] |= 1UL << color;
            if (lockB)
                _colors[b] |= 1UL << color;
        }
        ref ContactBundle bundle = ref _bundles[index];
        lane = bundle.Lanes++;
        return ref bundle;
    }

    private int NewBundle(int color, int points, bool apart)
    {
        if (_count == _bundles.Length)
            Array.Resize(ref _bundles, _count * 2);
        // The points' slots are not cleared: a slot's rows are written before anything reads them.
        ref ContactBundle bundle = ref _bundles[_count];
        bundle.Lanes = 0;
        bundle.Friction = bundle.Bounce = Vector<float>.Zero;
        bundle.Color = color;
        bundle.Points = points;
        bundle.Apart = apart;
        for (int lane = 0; lane < Wide3.Lanes; lane++)
            bundle.A[lane] = bundle.B[lane] = _world;
        return _count++;
    }

    /// <summary>
    /// Works out every bundle's axes, lever arms, responses, effective masses and targets from its pairs' points and
    /// its bodies' state, with the impulses the points kept to start from; then orders the bundles color by color
    /// (the crowded ones last). A bundle of gaps that holds no impulse leaves its friction rows to
    /// <see cref="Iterate"/>, which works them out in the first pass that moves it; most such bundles never move.
    /// </summary>
    public void Prepare(Span<SolverBody> bodies, ReadOnlySpan<ContactPair> pairs, float step)
    {
        var inverseStep = new Vector<float>(1f / step);
        var soft = new Softness(step);
        for (int k = 0; k < _count; k++)
        {
            ref ContactBundle c = ref _bundles[k];
            Side a = Gather(bodies, c.A, out c.InverseMassA);
            Side b = Gather(bodies, c.B, out c.InverseMassB);
            c.Deferred = c.Apart && HoldsNothing(c, pairs);
            for (int i = 0; i < c.Points; i++)
            {
                ReadPoint(c, pairs, i, out Wide3 position, out Wide3 normal, out Wide3 friction, out Vector<float> depth, out Vector<float> impulse);
                ref BundlePoint p = ref c.Slots[i];
                Wide3 ra = position - a.Centre, rb = position - b.Centre;
                p.Normal = normal;
                p.NormalMass = Axis(normal, ra, rb, a, b, c.InverseMassA, c.InverseMassB, out p.ArmNormalA, out p.ArmNormalB, out p.TurnNormalA, out p.TurnNormalB);
                if (c.Deferred)
                    p.Tangent1Impulse = p.Tangent2Impulse = Vector<float>.Zero;
                else
                    PrepareFriction(ref p, c, ra, rb, a, b, friction);

                // A touching point is a soft row: overlap beyond the slop is pushed apart at the soft rate (capped), and
                // the row gives a little, which damps the sway a pile's rows would otherwise keep up between them.
                // A gap may close within the step, and a fast enough approach with a bouncy material bounces.
                Vector<float> approach = Wide3.Dot(b.Velocity + Wide3.Cross(b.Spin, rb) - a.Velocity - Wide3.Cross(a.Spin, ra), normal);
                Vector<float> push = Vector.Min(soft.PushRate * (depth - new Vector<float>(PhysicsWorld.Slop)), new Vector<float>(PhysicsWorld.MaxCorrectionSpeed));
                Vector<float> closing = Vector.ConditionalSelect(Vector.LessThan(depth, Vector<float>.Zero), depth * inverseStep, Vector<float>.Zero);
                Vector<float> target = Vector.ConditionalSelect(Vector.GreaterThan(depth, new Vector<float>(PhysicsWorld.Slop)), push, closing);
                Vector<int> bounces = Vector.LessThan(approach, new Vector<float>(-PhysicsWorld.BounceThreshold)) & Vector.GreaterThan(c.Bounce, Vector<float>.Zero);
                Vector<float> bounce = -c.Bounce * approach;
                p.Target = Vector.ConditionalSelect(bounces, Vector.Max(target, bounce), target);
                p.RelaxedTarget = Vector.ConditionalSelect(bounces, Vector.Max(closing, bounce), closing);
                Vector<int> touching = Vector.GreaterThanOrEqual(depth, Vector<float>.Zero) & ~bounces;
                p.MassScale = Vector.ConditionalSelect(touching, soft.MassScale, Vector<float>.One);
                p.ImpulseScale = Vector.ConditionalSelect(touching, soft.ImpulseScale, Vector<float>.Zero);
                p.NormalImpulse = Vector.ConditionalSelect(Vector.GreaterThan(p.NormalMass, Vector<float>.Zero), impulse, Vector<float>.Zero);
            }
        }

        if (_order.Length < _count)
            _order = new int[_bundles.Length];
        Array.Clear(_perColor);
        for (int i = 0; i < _count; i++)
            _perColor[_bundles[i].Color + 1]++;
        for (int c = 1; c < _perColor.Length; c++)
            _perColor[c] += _perColor[c - 1];
        for (int i = 0; i < _count; i++)
            _order[_perColor[_bundles[i].Color]++] = i;
    }

    /// <summary>Whether no point of any lane of a bundle kept an impulse from the last step.</summary>
    private static bool HoldsNothing(in ContactBundle c, ReadOnlySpan<ContactPair> pairs)
    {
        for (int lane = 0; lane < c.Lanes; lane++)
        {
            ref readonly KeptPoints points = ref pairs[c.Pair[lane]].Points;
            for (int i = 0; i < c.Points; i++)
                if (points[i].NormalImpulse != 0f || points[i].FrictionImpulse != Vector3.Zero)
                    return false;
        }
        return true;
    }

    /// <summary>Point <paramref name="i"/> of each lane's pair, as it was kept: zero in the empty lanes.</summary>
    private static void ReadPoint(in ContactBundle c, ReadOnlySpan<ContactPair> pairs, int i,
        out Wide3 position, out Wide3 normal, out Wide3 friction, out Vector<float> depth, out Vector<float> impulse)
    {
        if (EightRows.Available)
        {
            // A kept point's position, normal, depth and normal impulse are eight floats in a row; its friction
            // impulse is three more, followed by five of what comes after it.
            EightRows.Transpose(PointRow(c, pairs, 0, i), PointRow(c, pairs, 1, i), PointRow(c, pairs, 2, i), PointRow(c, pairs, 3, i),
                PointRow(c, pairs, 4, i), PointRow(c, pairs, 5, i), PointRow(c, pairs, 6, i), PointRow(c, pairs, 7, i),
                out Vector256<float> px, out Vector256<float> py, out Vector256<float> pz, out Vector256<float> nx, out Vector256<float> ny, out Vector256<float> nz,
                out Vector256<float> d, out Vector256<float> j);
            EightRows.Transpose(FrictionRow(c, pairs, 0, i), FrictionRow(c, pairs, 1, i), FrictionRow(c, pairs, 2, i), FrictionRow(c, pairs, 3, i),
                FrictionRow(c, pairs, 4, i), FrictionRow(c, pairs, 5, i), FrictionRow(c, pairs, 6, i), FrictionRow(c, pairs, 7, i),
                out Vector256<float> fx, out Vector256<float> fy, out Vector256<float> fz, out _, out _, out _, out _, out _);
            position = new Wide3(px.AsVector(), py.AsVector(), pz.AsVector());
            normal = new Wide3(nx.AsVector(), ny.AsVector(), nz.AsVector());
            friction = new Wide3(fx.AsVector(), fy.AsVector(), fz.AsVector());
            depth = d.AsVector();
            impulse = j.AsVector();
            return;
        }
        position = normal = friction = default;
        depth = impulse = default;
        for (int lane = 0; lane < c.Lanes; lane++)
        {
            ref readonly KeptPoint kept = ref pairs[c.Pair[lane]].Points[i];
            position.Set(lane, kept.Point.Position);
            normal.Set(lane, kept.Point.Normal);
            friction.Set(lane, kept.FrictionImpulse);
            Wide3.Lane(ref depth, lane) = kept.Point.Depth;
            Wide3.Lane(ref impulse, lane) = kept.NormalImpulse;
        }
    }

    private static Vector256<float> PointRow(in ContactBundle c, ReadOnlySpan<ContactPair> pairs, int lane, int i) => lane < c.Lanes
        ? Vector256.LoadUnsafe(ref Unsafe.As<Vector3, float>(ref Unsafe.AsRef(in pairs[c.Pair[lane]].Points[i].Point.Position)))
        : Vector256<float>.Zero;

    private static Vector256<float> FrictionRow(in ContactBundle c, ReadOnlySpan<ContactPair> pairs, int lane, int i) => lane < c.Lanes
        ? Vector256.LoadUnsafe(ref Unsafe.As<Vector3, float>(ref Unsafe.AsRef(in pairs[c.Pair[lane]].Points[i].FrictionImpulse)))
        : Vector256<float>.Zero;

    /// <summary>A point's two friction rows: tangents, lever arms, responses and masses, starting from the friction impulse it kept.</summary>
    private static void PrepareFriction(ref BundlePoint p, in ContactBundle c, in Wide3 ra, in Wide3 rb, in Side a, in Side b, in Wide3 friction)
    {
        Tangents(p.Normal, out Wide3 t1, out Wide3 t2);
        p.Tangent1 = t1;
        p.Tangent2 = t2;
        p.Tangent1Mass = Axis(t1, ra, rb, a, b, c.InverseMassA, c.InverseMassB, out p.ArmTangent1A, out p.ArmTangent1B, out p.TurnTangent1A, out p.TurnTangent1B);
        p.Tangent2Mass = Axis(t2, ra, rb, a, b, c.InverseMassA, c.InverseMassB, out p.ArmTangent2A, out p.ArmTangent2B, out p.TurnTangent2A, out p.TurnTangent2B);
        p.Tangent1Impulse = Vector.ConditionalSelect(Vector.GreaterThan(p.Tangent1Mass, Vector<float>.Zero), Wide3.Dot(friction, t1), Vector<float>.Zero);
        p.Tangent2Impulse = Vector.ConditionalSelect(Vector.GreaterThan(p.Tangent2Mass, Vector<float>.Zero), Wide3.Dot(friction, t2), Vector<float>.Zero);
    }

    /// <summary>The friction rows of a deferred bundle, as <see cref="Prepare"/> would have worked them out: its bodies' centres and inertia hold for the whole step.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // seldom needed: kept out of the pass's loop
    private static void PrepareDeferredFriction(ref ContactBundle c, Span<SolverBody> bodies, ReadOnlySpan<ContactPair> pairs)
    {
        Side a = Gather(bodies, c.A, out _);
        Side b = Gather(bodies, c.B, out _);
        for (int i = 0; i < c.Points; i++)
        {
            ReadPoint(c, pairs, i, out Wide3 position, out _, out Wide3 friction, out _, out _);
            PrepareFriction(ref c.Slots[i], c, position - a.Centre, position - b.Centre, a, b, friction);
        }
        c.Deferred = false;
    }

    /// <summary>
    /// How a touching point's row gives: as a spring of <see cref="Hertz"/> damped <see cref="DampingRatio"/> times
    /// over, worked out for the step as a push rate, a scale of the effective mass and a share of the impulse let go.
    /// </summary>
    private readonly struct Softness
    {
        private const float Hertz = 25f;
        private const float DampingRatio = 5f;

        public readonly Vector<float> PushRate, MassScale, ImpulseScale;

        public Softness(float step)
        {
            float omega = 2f * MathF.PI * Hertz;
            float a1 = 2f * DampingRatio + step * omega;
            float a2 = step * omega * a1;
            float a3 = 1f / (1f + a2);
            PushRate = new Vector<float>(omega / a1);
            MassScale = new Vector<float>(a2 * a3);
            ImpulseScale = new Vector<float>(a3);
        }
    }

    /// <summary>One side of a bundle's bodies, lane by lane; a body that does not move this step has no inverse inertia.</summary>
    private struct Side
    {
        public Wide3 Centre, Velocity, Spin;
        public Wide3 InverseInertiaX, InverseInertiaY, InverseInertiaZ; // the columns

        public readonly Wide3 Turn(in Wide3 v) => InverseInertiaX * v.X + InverseInertiaY * v.Y + InverseInertiaZ * v.Z;
    }

    private static Side Gather(Span<SolverBody> bodies, in LaneIndices index, out Wide3 inverseMass)
    {
        Side side = default;
        inverseMass = default;
        BodyLanes.Gather(bodies, index, out side.Velocity, out side.Spin);
        for (int lane = 0; lane < Wide3.Lanes; lane++)
        {
            ref SolverBody b = ref bodies[index[lane]];
            side.Centre.Set(lane, b.Centre);
            if (!b.Dynamic)
                continue;
            inverseMass.Set(lane, b.InverseMass);
            side.InverseInertiaX.Set(lane, b.InverseInertiaX);
            side.InverseInertiaY.Set(lane, b.InverseInertiaY);
            side.InverseInertiaZ.Set(lane, b.InverseInertiaZ);
        }
        return side;
    }

    /// <summary>Two tangents across each lane's normal, as <see cref="PhysicsWorld.Tangents"/> picks them; zero for an empty lane.</summary>
    private static void Tangents(in Wide3 n, out Wide3 t1, out Wide3 t2)
    {
        Vector<int> steep = Vector.GreaterThan(Vector.Abs(n.X), new Vector<float>(0.57f));
        t1 = Wide3.Select(steep, new Wide3(n.Y, -n.X, Vector<float>.Zero), new Wide3(Vector<float>.Zero, n.Z, -n.Y));
        Vector<float> lengthSq = Wide3.Dot(t1, t1);
        t1 *= Vector.ConditionalSelect(Vector.GreaterThan(lengthSq, new Vector<float>(1e-20f)), Vector<float>.One / Vector.SquareRoot(lengthSq), Vector<float>.Zero);
        t2 = Wide3.Cross(n, t1);
    }

    /// <summary>The lever arms and responses along one axis; returns the effective mass (zero where neither side responds).</summary>
    private static Vector<float> Axis(in Wide3 axis, in Wide3 ra, in Wide3 rb, in Side a, in Side b, in Wide3 inverseMassA, in Wide3 inverseMassB,
        out Wide3 armA, out Wide3 armB, out Wide3 turnA, out Wide3 turnB)
    {
        armA = Wide3.Cross(ra, axis);
        armB = Wide3.Cross(rb, axis);
        turnA = a.Turn(armA);
        turnB = b.Turn(armB);
        Vector<float> k = Wide3.Dot(axis * axis, inverseMassA + inverseMassB) + Wide3.Dot(armA, turnA) + Wide3.Dot(armB, turnB);
        return Vector.ConditionalSelect(Vector.GreaterThan(k, new Vector<float>(1e-12f)), Vector<float>.One / k, Vector<float>.Zero);
    }

    /// <summary>Applies the impulses the constraints start from.</summary>
    public void WarmStart(Span<SolverBody> bodies)
    {
        for (int k = 0; k < _count; k++)
        {
            ref ContactBundle c = ref _bundles[k];
            if (c.Deferred)
                continue; // it holds no impulse
            BodyLanes.Gather(bodies, c.A, out Wide3 va, out Wide3 wa);
            BodyLanes.Gather(bodies, c.B, out Wide3 vb, out Wide3 wb);
            for (int i = 0; i < c.Points; i++)
            {
                ref BundlePoint p = ref c.Slots[i];
                Wide3 impulse = p.Normal * p.NormalImpulse + p.Tangent1 * p.Tangent1Impulse + p.Tangent2 * p.Tangent2Impulse;
                va -= c.InverseMassA * impulse;
                wa -= p.TurnNormalA * p.NormalImpulse + p.TurnTangent1A * p.Tangent1Impulse + p.TurnTangent2A * p.Tangent2Impulse;
                vb += c.InverseMassB * impulse;
                wb += p.TurnNormalB * p.NormalImpulse + p.TurnTangent1B * p.Tangent1Impulse + p.TurnTangent2B * p.Tangent2Impulse;
            }
            BodyLanes.Scatter(bodies, c.A, va, wa);
            BodyLanes.Scatter(bodies, c.B, vb, wb);
        }
    }

    /// <summary>One pass over every bundle; a <paramref name="relaxed"/> one drives the normal rows towards the targets without overlap correction.</summary>
    public void Iterate(Span<SolverBody> bodies, ReadOnlySpan<ContactPair> pairs, bool relaxed)
    {
        for (int k = 0; k < _count; k++)
        {
            ref ContactBundle c = ref _bundles[_order[k]];
            BodyLanes.Gather(bodies, c.A, out Wide3 va, out Wide3 wa);
            BodyLanes.Gather(bodies, c.B, out Wide3 vb, out Wide3 wb);
            if (c.Deferred && Idle(ref c, va, wa, vb, wb, relaxed))
                continue;
            if (c.Deferred)
                PrepareDeferredFriction(ref c, bodies, pairs);
            Wide3 ma = c.InverseMassA, mb = c.InverseMassB;
            int points = c.Points;
            for (int i = 0; i < points; i++)
            {
                ref BundlePoint p = ref c.Slots[i];
                Vector<float> limit = c.Friction * p.NormalImpulse;
                Friction(ref p.Tangent1Impulse, p.Tangent1Mass, limit, p.Tangent1, p.ArmTangent1A, p.ArmTangent1B, p.TurnTangent1A, p.TurnTangent1B, ma, mb, ref va, ref wa, ref vb, ref wb);
                Friction(ref p.Tangent2Impulse, p.Tangent2Mass, limit, p.Tangent2, p.ArmTangent2A, p.ArmTangent2B, p.TurnTangent2A, p.TurnTangent2B, ma, mb, ref va, ref wa, ref vb, ref wb);
            }
            for (int i = 0; i < points; i++)
            {
                ref BundlePoint p = ref c.Slots[i];
                Vector<float> jv = Wide3.Dot(p.Normal, vb - va) + Wide3.Dot(p.ArmNormalB, wb) - Wide3.Dot(p.ArmNormalA, wa);
                Vector<float> total = relaxed
                    ? Vector.MaxNative(p.NormalImpulse + (p.RelaxedTarget - jv) * p.NormalMass, Vector<float>.Zero)
                    : Vector.MaxNative(p.NormalImpulse + (p.Target - jv) * p.NormalMass * p.MassScale - p.NormalImpulse * p.ImpulseScale, Vector<float>.Zero);
                Vector<float> lambda = total - p.NormalImpulse;
                p.NormalImpulse = total;
                Wide3 impulse = p.Normal * lambda;
                va -= ma * impulse;
                wa -= p.TurnNormalA * lambda;
                vb += mb * impulse;
                wb += p.TurnNormalB * lambda;
            }
            BodyLanes.Scatter(bodies, c.A, va, wa);
            BodyLanes.Scatter(bodies, c.B, vb, wb);
        }
    }

    /// <summary>
    /// Whether a pass would leave a deferred bundle as it is: it holds no impulse, so friction's limit is zero, and no
    /// normal row would push, so every row's change is zero. Gaps not closing faster than a step can close them (a
    /// block's boxes side by side) cost a look at their normal rows only.
    /// </summary>
    private static bool Idle(ref ContactBundle c, in Wide3 va, in Wide3 wa, in Wide3 vb, in Wide3 wb, bool relaxed)
    {
        Wide3 dv = vb - va;
        Vector<int> pushes = Vector<int>.Zero;
        for (int i = 0; i < c.Points; i++)
        {
            ref BundlePoint p = ref c.Slots[i];
            // As the normal row works out its push, from no impulse.
            Vector<float> jv = Wide3.Dot(p.Normal, dv) + Wide3.Dot(p.ArmNormalB, wb) - Wide3.Dot(p.ArmNormalA, wa);
            Vector<float> push = relaxed ? (p.RelaxedTarget - jv) * p.NormalMass : (p.Target - jv) * p.NormalMass * p.MassScale;
            pushes |= Vector.GreaterThan(push, Vector<float>.Zero);
        }
        return pushes == Vector<int>.Zero;
    }

    private static void Friction(ref Vector<float> accumulated, Vector<float> mass, Vector<float> limit, in Wide3 axis, in Wide3 armA, in Wide3 armB,
        in Wide3 turnA, in Wide3 turnB, in Wide3 ma, in Wide3 mb, ref Wide3 va, ref Wide3 wa, ref Wide3 vb, ref Wide3 wb)
    {
        Vector<float> jv = Wide3.Dot(axis, vb - va) + Wide3.Dot(armB, wb) - Wide3.Dot(armA, wa);
        Vector<float> total = Vector.MinNative(Vector.MaxNative(accumulated - jv * mass, -limit), limit);
        Vector<float> lambda = total - accumulated;
        accumulated = total;
        Wide3 impulse = axis * lambda;
        va -= ma * impulse;
        wa -= turnA * lambda;
        vb += mb * impulse;
        wb += turnB * lambda;
    }

    /// <summary>Hands the impulses the solve ended with back to the pairs' points, for the next step to start from.</summary>
    public void Keep(Span<ContactPair> pairs)
    {
        for (int k = 0; k < _count; k++)
        {
            ref ContactBundle c = ref _bundles[k];
            if (c.Deferred)
                continue; // no pass moved it: its points still hold no impulse
            for (int lane = 0; lane < c.Lanes; lane++)
            {
                ref ContactPair pair = ref pairs[c.Pair[lane]];
                for (int i = 0; i < c.Points; i++)
                {
                    ref BundlePoint p = ref c.Slots[i];
                    ref KeptPoint kept = ref pair.Points[i];
                    kept.NormalImpulse = Wide3.Lane(ref p.NormalImpulse, lane);
                    kept.FrictionImpulse = p.Tangent1.Get(lane) * Wide3.Lane(ref p.Tangent1Impulse, lane) + p.Tangent2.Get(lane) * Wide3.Lane(ref p.Tangent2Impulse, lane);
                }
            }
        }
    }
}
