using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>A contact point a pair keeps from step to step, with the impulses the solver last pushed there.</summary>
internal struct KeptPoint
{
    public ContactPoint Point;
    public float NormalImpulse;

    /// <summary>The friction impulse in the world, so it carries over whichever tangents the next step picks.</summary>
    public Vector3 FrictionImpulse;

    /// <summary>For a pair of boxes: the point's place on each box's surface, in that box's own frame.</summary>
    public Vector3 OnA, OnB;
}

[InlineArray(Manifold.Kept)]
internal struct KeptPoints
{
    private KeptPoint _first;
}

/// <summary>
/// Two colliders whose leaves in the bounds trees overlap, kept while they do. The pair remembers the contact points
/// found for the shapes as they last were, and each point keeps its impulses for the next step's solve. A pair is not
/// tested again while the last test still holds: neither shape changed (a resting pair, asleep or held still); the
/// shapes were apart and have not moved as far as the gap between them; or, for two boxes, they touch and have moved
/// less than <see cref="FollowReach"/> since, when the points follow the boxes from where they lay on each.
/// </summary>
/// <remarks>
/// How far the shapes moved is bounded by the colliders' <see cref="Collider._drift"/>: no point of either can have
/// moved by more than the growth of their sum, so no gap can have closed, nor a face come within reach that was not.
/// </remarks>
internal struct ContactPair
{
    /// <summary>How far a contact point may have moved since the last step and still count as the same one.</summary>
    private const float Reach = 0.05f;

    /// <summary>The least cosine between last step's normal and this step's for a point to count as the same one.</summary>
    private const float NormalAgreement = 0.95f;

    /// <summary>How far two touching boxes may move after a test before they are tested again; less than the margin, so no new point can be needed sooner.</summary>
    public const float FollowReach = Collision.Margin * 0.5f;

    public Collider A, B; // A has the lower slot
    public long Key;
    public int ShapeVersionA, ShapeVersionB; // the shapes the points are for; -1 before the first test
    public double DriftAtTest;               // the colliders' drifts added up at the last test
    public float Gap;                        // when that test found them apart: how much nearer they had to come to touch
    public bool Anchored;                    // two boxes: the points can follow them
    public Vector3 NormalOnA;                // the normal in the first box's frame
    public int Count;
    public KeptPoints Points;

    public ContactPair(Collider a, Collider b, long key)
    {
        A = a;
        B = b;
        Key = key;
        Forget();
    }

    /// <summary>Whether the points were found for the colliders' shapes as they are now.</summary>
    public readonly bool IsCurrent => ShapeVersionA == A._shapeVersion && ShapeVersionB == B._shapeVersion;

    /// <summary>Drops the points, so the next step tests the pair afresh.</summary>
    public void Forget()
    {
        Count = 0;
        Gap = 0f;
        Anchored = false;
        ShapeVersionA = ShapeVersionB = -1;
    }

    /// <summary>
    /// Whether the last test still holds for the shapes as they are now, the colliders' drifts adding up to
    /// <paramref name="drift"/>: apart and not moved as far as the gap, or two boxes touching that moved little, whose
    /// points then follow them.
    /// </summary>
    public bool Holds(in Shape a, in Shape b, double drift)
    {
        double moved = drift - DriftAtTest;
        if (Count == 0)
        {
            if (moved >= Gap)
                return false;
        }
        else
        {
            if (!Anchored || moved >= FollowReach)
                return false;
            Vector3 n = Vector3.Normalize(FromFrame(a, NormalOnA));
            for (int i = 0; i < Count; i++)
            {
                ref KeptPoint kept = ref Points[i];
                Vector3 onA = a.Center + FromFrame(a, kept.OnA), onB = b.Center + FromFrame(b, kept.OnB);
                kept.Point = new ContactPoint { Position = (onA + onB) * 0.5f, Normal = n, Depth = Vector3.Dot(onA - onB, n) };
            }
        }
        ShapeVersionA = A._shapeVersion;
        ShapeVersionB = B._shapeVersion;
        return true;
    }

    /// <summary>
    /// Takes the points a test found for the shapes as they are now, the colliders' drifts adding up to
    /// <paramref name="drift"/>. Each point starts from the impulses of last step's point at almost the same place.
    /// </summary>
    public void Take(in Manifold m, in Shape a, in Shape b, double drift)
    {
        Span<KeptPoint> old = stackalloc KeptPoint[Manifold.Kept];
        ((ReadOnlySpan<KeptPoint>)Points)[..Count].CopyTo(old);
        int oldCount = Count;
        Count = m.Count;
        Gap = m.Gap;
        DriftAtTest = drift;
        Anchored = Count > 0 && a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box;
        if (Anchored)
            NormalOnA = InFrame(a, m.Points[0].Normal);
        for (int i = 0; i < Count; i++)
        {
            ContactPoint p = m.Points[i];
            ref KeptPoint kept = ref Points[i];
            kept = new KeptPoint { Point = p };
            if (Anchored)
            {
                // The point lies halfway between the two surfaces, a depth apart along the normal.
                Vector3 half = p.Normal * (p.Depth * 0.5f);
                kept.OnA = InFrame(a, p.Position + half - a.Center);
                kept.OnB = InFrame(b, p.Position - half - b.Center);
            }
            float best = Reach * Reach;
            for (int j = 0; j < oldCount; j++)
            {
                float distance = Vector3.DistanceSquared(old[j].Point.Position, p.Position);
                if (distance > best || Vector3.Dot(old[j].Point.Normal, p.Normal) < NormalAgreement)
                    continue;
                best = distance;
                kept.NormalImpulse = old[j].NormalImpulse;
                kept.FrictionImpulse = old[j].FrictionImpulse;
            }
        }
        ShapeVersionA = A._shapeVersion;
        ShapeVersionB = B._shapeVersion;
    }

    private static Vector3 InFrame(in Shape box, Vector3 v) => new(Vector3.Dot(v, box.AxisX), Vector3.Dot(v, box.AxisY), Vector3.Dot(v, box.AxisZ));

    private static Vector3 FromFrame(in Shape box, Vector3 v) => box.AxisX * v.X + box.AxisY * v.Y + box.AxisZ * v.Z;

    /// <summary>The deepest overlap of the kept points.</summary>
    public readonly float MaxDepth
    {
        get
        {
            float best = float.NegativeInfinity;
            for (int i = 0; i < Count; i++)
                best = MathF.Max(best, Points[i].Point.Depth);
            return best;
        }
    }
}
