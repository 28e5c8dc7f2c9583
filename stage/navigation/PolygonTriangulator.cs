using System.Numerics;

namespace Stage;

/// <summary>
/// Cuts a simple polygon with holes into triangles: each hole is joined to the outline by a bridge edge,
/// then ears are clipped from the single ring that results.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>
    /// Triangulates <paramref name="outline"/> with the given <paramref name="holes"/> (either winding).
    /// <paramref name="vertices"/> receives the outline's points followed by each hole's points, and
    /// <paramref name="indices"/> three indices into them per triangle, counter-clockwise.
    /// </summary>
    /// <exception cref="ArgumentException">The outline has fewer than three points or a hole lies outside it.</exception>
    public static void Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes,
        List<Vector2> vertices, List<int> indices)
    {
        if (outline.Count < 3)
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        vertices.Clear();
        indices.Clear();
        vertices.AddRange(outline);
        List<int> ring = Ring(vertices, 0, outline.Count, counterClockwise: true);

        if (holes is not null)
        {
            var holeRings = new List<List<int>>(holes.Count);
            foreach (IReadOnlyList<Vector2> hole in holes)
            {
                if (hole.Count < 3)
                    continue;
                int start = vertices.Count;
                vertices.AddRange(hole);
                holeRings.Add(Ring(vertices, start, hole.Count, counterClockwise: false));
            }
            // Rightmost holes first, so each bridge is visible past the holes not yet joined.
            holeRings.Sort((a, b) => MaxX(vertices, b).CompareTo(MaxX(vertices, a)));
            foreach (List<int> hole in holeRings)
                Bridge(vertices, ring, hole);
        }

        ClipEars(vertices, ring, indices);
    }

    private static List<int> Ring(List<Vector2> v, int start, int count, bool counterClockwise)
    {
        var ring = new List<int>(count);
        for (int i = 0; i < count; i++)
            ring.Add(start + i);
        float area = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = v[ring[i]], b = v[ring[(i + 1) % count]];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area > 0f != counterClockwise)
            ring.Reverse();
        return ring;
    }

    private static float MaxX(List<Vector2> v, List<int> ring)
    {
        float max = float.NegativeInfinity;
        foreach (int i in ring)
            max = MathF.Max(max, v[i].X);
        return max;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static void Bridge(List<Vector2> v, List<int> ring, List<int> hole)
    {
        int m = 0;
        for (int i = 1; i < hole.Count; i++)
            if (v[hole[i]].X > v[hole[m]].X)
                m = i;
        Vector2 pm = v[hole[m]];

        // Nearest outline edge hit by a ray from the hole's rightmost point towards +x.
        int bestEdge = -1;
        float bestX = float.PositiveInfinity;
        for (int i = 0; i < ring.Count; i++)
        {
            Vector2 a = v[ring[i]], b = v[ring[(i + 1) % ring.Count]];
            if ((a.Y > pm.Y) == (b.Y > pm.Y) || a.Y == b.Y)
                continue;
            float x = a.X + (pm.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x >= pm.X && x < bestX)
            {
                bestX = x;
                bestEdge = i;
            }
        }
        if (bestEdge < 0)
            throw new ArgumentException("A hole lies outside the outline.");

        int ia = bestEdge, ib = (bestEdge + 1) % ring.Count;
        int bridge = v[ring[ia]].X >= v[ring[ib]].X ? ia : ib;
        var hit = new Vector2(bestX, pm.Y);
        Vector2 pb = v[ring[bridge]];

        // A reflex outline point inside (hole point, ray hit, bridge point) would block the bridge; take the one at the smallest angle.
        float bestCos = -2f;
        for (int i = 0; i < ring.Count; i++)
        {
            Vector2 p = v[ring[i]];
            if (i == bridge || p == pb)
                continue;
            Vector2 prev = v[ring[(i - 1 + ring.Count) % ring.Count]], next = v[ring[(i + 1) % ring.Count]];
            if (Cross(prev, p, next) >= 0f || !InTriangle(p, pm, hit, pb))
                continue;
            Vector2 d = p - pm;
            float cos = d.X / d.Length();
            if (cos > bestCos)
            {
                bestCos = cos;
                bridge = i;
            }
        }

        var splice = new List<int>(hole.Count + 2);
        for (int k = 0; k <= hole.Count; k++)
            splice.Add(hole[(m + k) % hole.Count]);
        splice.Add(ring[bridge]);
        ring.InsertRange(bridge + 1, splice);
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0f || d2 < 0f || d3 < 0f;
        bool pos = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(neg && pos);
    }

    // A vertex where the ring doubles back on itself (the seam of a hole's bridge) is dropped at once. A vertex in the
    // middle of a straight stretch is kept as long as an ear can be cut elsewhere: dropping it would leave a triangle
    // across it on one side and none on the other, a T-junction that no path could cross.
    private static void ClipEars(List<Vector2> v, List<int> ring, List<int> indices)
    {
        int i = 0;
        int misses = 0;
        while (ring.Count > 3)
        {
            int n = ring.Count;
            int ip = ring[(i - 1 + n) % n], ic = ring[i % n], inx = ring[(i + 1) % n];
            Vector2 a = v[ip], b = v[ic], c = v[inx];
            float cross = Cross(a, b, c);
            bool degenerate = MathF.Abs(cross) < 1e-9f;
            bool straight = degenerate && Vector2.Dot(a - b, c - b) < 0f;
            bool ear = !degenerate && cross > 0f && IsEar(v, ring, a, b, c);
            if (ear || (degenerate && (!straight || misses >= n)))
            {
                if (ear)
                {
                    indices.Add(ip);
                    indices.Add(ic);
                    indices.Add(inx);
                }
                ring.RemoveAt(i % n);
                misses = 0;
                i = Math.Max(0, (i % n) - 1);
                continue;
            }
            i = (i + 1) % n;
            if (++misses > 2 * n)
                return; // not a simple polygon: keep what was cut
        }
        if (Cross(v[ring[0]], v[ring[1]], v[ring[2]]) > 1e-9f)
        {
            indices.Add(ring[0]);
            indices.Add(ring[1]);
            indices.Add(ring[2]);
        }
    }

    private static bool IsEar(List<Vector2> v, List<int> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (int k in ring)
        {
            Vector2 p = v[k];
            if (p == a || p == b || p == c)
                continue;
            if (InTriangle(p, a, b, c))
                return false;
        }
        return true;
    }
}
