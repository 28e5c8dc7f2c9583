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

/// <summary>The contact points of one pair of shapes, as a contact test finds them.</summary>
internal struct Manifold
{
    public const int Capacity = 16;

    /// <summary>The most points a pair keeps: four spread over the patch hold a face as well as more would.</summary>
    public const int Kept = 4;

    public ContactPointBuffer Points;
    public int Count;

    /// <summary>When the test found the shapes apart: how much nearer they must come before they can touch (0 otherwise).</summary>
    public float Gap;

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

    public void Flip()
    {
        for (int i = 0; i < Count; i++)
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

    /// <summary>
    /// Keeps at most <see cref="Kept"/> points: the deepest, the one farthest from it, the one that makes the widest
    /// triangle with those two, and the one farthest outside that triangle.
    /// </summary>
    public void Reduce()
    {
        if (Count <= Kept)
            return;
        int first = 0;
        for (int i = 1; i < Count; i++)
            if (Points[i].Depth > Points[first].Depth)
                first = i;
        Vector3 a = Points[first].Position, n = Points[first].Normal;

        int second = -1;
        float far = -1f;
        for (int i = 0; i < Count; i++)
        {
            float distance = Vector3.DistanceSquared(Points[i].Position, a);
            if (i != first && distance > far)
            {
                far = distance;
                second = i;
            }
        }
        Vector3 b = Points[second].Position;

        int third = -1;
        float widest = -1f, turn = 1f;
        for (int i = 0; i < Count; i++)
        {
            if (i == first || i == second)
                continue;
            float area = Area(a, b, Points[i].Position, n);
            if (MathF.Abs(area) > widest)
            {
                widest = MathF.Abs(area);
                third = i;
                turn = area < 0f ? -1f : 1f;
            }
        }
        Vector3 c = Points[third].Position;

        // Outside the triangle means on the far side of one of its edges; the farthest such point widens it most.
        int fourth = -1;
        float outside = 0f;
        for (int i = 0; i < Count; i++)
        {
            if (i == first || i == second || i == third)
                continue;
            Vector3 p = Points[i].Position;
            float beyond = -MathF.Min(turn * Area(a, b, p, n), MathF.Min(turn * Area(b, c, p, n), turn * Area(c, a, p, n)));
            if (beyond > outside)
            {
                outside = beyond;
                fourth = i;
            }
        }

        ContactPoint pa = Points[first], pb = Points[second], pc = Points[third];
        ContactPoint pd = fourth >= 0 ? Points[fourth] : default;
        Points[0] = pa;
        Points[1] = pb;
        Points[2] = pc;
        Points[3] = pd;
        Count = fourth >= 0 ? 4 : 3;
    }

    /// <summary>Twice the area of the triangle a, b, c, positive when it turns counter-clockwise about <paramref name="n"/>.</summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c, Vector3 n) => Vector3.Dot(Vector3.Cross(b - a, c - a), n);
}
