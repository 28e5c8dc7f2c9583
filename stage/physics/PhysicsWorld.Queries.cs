using System.Numerics;

namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray (with <paramref name="radius"/> &gt; 0, a swept sphere) within <paramref name="maxDistance"/>.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance))
            return false;
        Sync();
        var visitor = new NearestVisitor(this, origin, direction, radius, layerMask, HitsTriggers(triggers), maxDistance);
        _staticTree.Raycast(origin, direction, radius, ref visitor);
        _dynamicTree.Raycast(origin, direction, radius, ref visitor);
        if (!visitor.Found)
            return false;
        hit = RaycastHit.From(_slots[visitor.Slot]!, origin, direction, visitor.Hit, radius);
        return true;
    }

    /// <summary>Every collider along a ray or swept sphere, nearest first, into <paramref name="results"/>; the count is returned.</summary>
    /// <remarks>When there are more hits than room, the nearest ones are kept.</remarks>
    public int CastAll(Vector3 origin, Vector3 direction, float radius, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        if (!PrepareRay(ref direction, maxDistance) || results.Length == 0)
            return 0;
        Sync();
        var visitor = new AllHitsVisitor(this, origin, direction, radius, layerMask, HitsTriggers(triggers), maxDistance, results);
        _staticTree.Raycast(origin, direction, radius, ref visitor);
        _dynamicTree.Raycast(origin, direction, radius, ref visitor);
        return visitor.Count;
    }

    /// <summary>As <see cref="CastAll(Vector3, Vector3, float, RaycastHit[], float, int, QueryTriggers)"/>, into a new array.</summary>
    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        var buffer = new RaycastHit[Math.Max(16, ColliderCount)];
        int count = CastAll(origin, direction, radius, buffer, maxDistance, layerMask, triggers);
        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>Whether any collider overlaps the capsule from <paramref name="p0"/> to <paramref name="p1"/> (equal ends: a sphere).</summary>
    public bool CheckCapsule(Vector3 p0, Vector3 p1, float radius, int layerMask, QueryTriggers triggers)
    {
        Sync();
        var visitor = new OverlapVisitor(this, p0, p1, radius, layerMask, HitsTriggers(triggers), []) { StopAtFirst = true };
        Bounds bounds = CapsuleBounds(p0, p1, radius);
        _staticTree.Overlap(bounds, ref visitor);
        if (visitor.Count == 0)
            _dynamicTree.Overlap(bounds, ref visitor);
        return visitor.Count > 0;
    }

    /// <summary>The colliders overlapping the capsule (equal ends: a sphere) into <paramref name="results"/>, in registration order; the count is returned.</summary>
    public int OverlapCapsule(Vector3 p0, Vector3 p1, float radius, Collider[] results, int layerMask, QueryTriggers triggers)
    {
        Sync();
        var visitor = new OverlapVisitor(this, p0, p1, radius, layerMask, HitsTriggers(triggers), results);
        Bounds bounds = CapsuleBounds(p0, p1, radius);
        _staticTree.Overlap(bounds, ref visitor);
        _dynamicTree.Overlap(bounds, ref visitor);
        return visitor.Count;
    }

    /// <summary>As <see cref="OverlapCapsule(Vector3, Vector3, float, Collider[], int, QueryTriggers)"/>, into a new array.</summary>
    public Collider[] OverlapCapsule(Vector3 p0, Vector3 p1, float radius, int layerMask, QueryTriggers triggers)
    {
        var buffer = new Collider[Math.Max(1, ColliderCount)];
        int count = OverlapCapsule(p0, p1, radius, buffer, layerMask, triggers);
        return buffer.AsSpan(0, count).ToArray();
    }

    private static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        if (direction.LengthSquared() < 1e-20f || !(maxDistance >= 0f))
            return false;
        direction = Vector3.Normalize(direction);
        return true;
    }

    private static Bounds CapsuleBounds(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(MathF.Max(0f, radius));
        return Bounds.FromMinMax(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r);
    }

    private static bool CastOne(Collider c, Vector3 o, Vector3 d, float radius, float reach, out ShapeHit hit) =>
        radius > 0f ? ShapeQueries.SphereCast(c._shape, o, d, radius, reach, out hit) : ShapeQueries.Raycast(c._shape, o, d, reach, out hit);

    private struct NearestVisitor(PhysicsWorld world, Vector3 origin, Vector3 direction, float radius, int mask, bool triggers, float reach) : IRayVisitor
    {
        public bool Found;
        public int Slot;
        public ShapeHit Hit;

        public float Reach { get; private set; } = reach;

        public void Visit(int item)
        {
            Collider c = world._slots[item]!;
            if (!c.AcceptsQuery(mask, triggers) || !CastOne(c, origin, direction, radius, Reach, out ShapeHit h))
                return;
            // Of hits at one distance the lowest slot wins, so the answer does not depend on the trees' layout.
            if (Found && (h.Distance > Reach || (h.Distance == Reach && item > Slot)))
                return;
            Found = true;
            Slot = item;
            Hit = h;
            Reach = h.Distance;
        }
    }

    private struct AllHitsVisitor(PhysicsWorld world, Vector3 origin, Vector3 direction, float radius, int mask, bool triggers, float reach, RaycastHit[] results) : IRayVisitor
    {
        public int Count;

        public readonly float Reach => Count == results.Length ? results[^1].Distance : reach;

        public void Visit(int item)
        {
            Collider c = world._slots[item]!;
            if (!c.AcceptsQuery(mask, triggers) || !CastOne(c, origin, direction, radius, Reach, out ShapeHit h))
                return;
            RaycastHit hit = RaycastHit.From(c, origin, direction, h, radius);
            // Insertion keeps the buffer sorted; a full buffer drops its furthest hit.
            int i = Count < results.Length ? Count++ : Count - 1;
            while (i > 0 && (results[i - 1].Distance > hit.Distance || (results[i - 1].Distance == hit.Distance && results[i - 1].Collider._slot > c._slot)))
            {
                results[i] = results[i - 1];
                i--;
            }
            results[i] = hit;
        }
    }

    private struct OverlapVisitor(PhysicsWorld world, Vector3 p0, Vector3 p1, float radius, int mask, bool triggers, Collider[] results) : IItemVisitor
    {
        public int Count;
        public bool StopAtFirst;

        public void Visit(int item)
        {
            if (StopAtFirst && Count > 0)
                return;
            Collider c = world._slots[item]!;
            if (!c.AcceptsQuery(mask, triggers) || !ShapeQueries.OverlapsCapsule(c._shape, p0, p1, radius))
                return;
            if (StopAtFirst)
            {
                Count = 1;
                return;
            }
            if (Count == results.Length)
                return;
            // Kept in slot order so the answer does not depend on the tree's layout.
            int i = Count++;
            while (i > 0 && results[i - 1]._slot > c._slot)
            {
                results[i] = results[i - 1];
                i--;
            }
            results[i] = c;
        }
    }
}
