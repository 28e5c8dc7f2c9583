using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>One point where two shapes touch; the normal points from the first shape to the second.</summary>
internal struct ContactPoint
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>How far the shapes overlap at the point; slightly negative for shapes about to touch.</summary>
    public float Depth;
}

[InlineArray(Manifold.Capacity)]
internal struct ContactPointBuffer
{
    private ContactPoint _first;
}

/// <summary>The contact points of one pair of shapes.</summary>
internal struct Manifold
{
    public const int Capacity = 16;

    public ContactPointBuffer Points;
    public int Count;

    public void Add(Vector3 position, Vector3 normal, float depth)
    {
        if (Count == Capacity)
        {
            // Full: the shallowest point gives way to a deeper one.
            int shallowest = 0;
            for (int i = 1; i < Count; i++)
                if (Points[i].Depth < Points[shallowest].Depth)
                    shallowest = i;
            if (Points[shallowest].Depth >= depth)
                return;
            Points[shallowest] = new ContactPoint { Position = position, Normal = normal, Depth = depth };
            return;
        }
        Points[Count++] = new ContactPoint { Position = position, Normal = normal, Depth = depth };
    }

    public void Flip(int from)
    {
        for (int i = from; i < Count; i++)
            Points[i].Normal = -Points[i].Normal;
    }

    public readonly float MaxDepth
    {
        get
        {
            float best = float.NegativeInfinity;
            for (int i = 0; i < Count; i++)
                best = MathF.Max(best, Points[i].Depth);
            return best;
        }
    }
}
