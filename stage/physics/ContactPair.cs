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
}

[InlineArray(Manifold.Kept)]
internal struct KeptPoints
{
    private KeptPoint _first;
}

/// <summary>
/// Two colliders whose leaves in the bounds trees overlap, kept while they do. The pair remembers the contact points
/// found for the shapes as they last were, so a pair neither of whose shapes changed (a resting one, asleep or held
/// still) is not tested again, and each point keeps its impulses for the next step's solve.
/// </summary>
internal struct ContactPair
{
    /// <summary>How far a contact point may have moved since the last step and still count as the same one.</summary>
    private const float Reach = 0.05f;

    /// <summary>The least cosine between last step's normal and this step's for a point to count as the same one.</summary>
    private const float NormalAgreement = 0.95f;

    public Collider A, B; // A has the lower slot
    public long Key;
    public int ShapeVersionA, ShapeVersionB; // the shapes the points were found for; -1 before the first test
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
    public readonly bool IsCurrent => ShapeVersionA == A.ShapeVersion && ShapeVersionB == B.ShapeVersion;

    /// <summary>Drops the points, so the next step tests the pair afresh.</summary>
    public void Forget()
    {
        Count = 0;
        ShapeVersionA = ShapeVersionB = -1;
    }

    /// <summary>Takes this step's points; each starts from the impulses of last step's point at almost the same place.</summary>
    public void Take(in Manifold m)
    {
        Span<KeptPoint> old = stackalloc KeptPoint[Manifold.Kept];
        ((ReadOnlySpan<KeptPoint>)Points)[..Count].CopyTo(old);
        int oldCount = Count;
        Count = m.Count;
        for (int i = 0; i < Count; i++)
        {
            ContactPoint p = m.Points[i];
            ref KeptPoint kept = ref Points[i];
            kept = new KeptPoint { Point = p };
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
        ShapeVersionA = A.ShapeVersion;
        ShapeVersionB = B.ShapeVersion;
    }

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
