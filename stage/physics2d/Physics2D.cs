using System.Numerics;

namespace Stage;

/// <summary>
/// Queries and settings of the current app's 2D physics in the x/y plane. A ray that starts inside a 2D collider
/// meets it at distance 0, so a ray of zero length finds the collider under a point.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld2D World => StageApp.Current.GetSystem<PhysicsWorld2D>();

    /// <summary>Gravity in the plane, from the project settings' x and y.</summary>
    public static Vector2 Gravity
    {
        get { Vector3 g = StageApp.Current.Project.Physics.Gravity; return new Vector2(g.X, g.Y); }
        set { Vector3 g = StageApp.Current.Project.Physics.Gravity; StageApp.Current.Project.Physics.Gravity = new Vector3(value, g.Z); }
    }

    /// <summary>Whether queries without a filter meet triggers (true unless set).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>The nearest collider along a ray within <paramref name="distance"/>, on the layers of <paramref name="layerMask"/> and depths in range.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        World.Raycast(origin, direction, distance, World.Filter(layerMask, minDepth, maxDepth));

    /// <summary>The nearest collider along a ray that <paramref name="filter"/> keeps, into <paramref name="results"/>; returns 0 or 1.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, RaycastHit2D[] results, float distance = float.PositiveInfinity)
    {
        RaycastHit2D hit = World.Raycast(origin, direction, distance, filter);
        if (!hit || results.Length == 0)
            return 0;
        results[0] = hit;
        return 1;
    }

    /// <summary>The first collider (in registration order) that holds <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.AllLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        Collider2D[] one = World._singleResult;
        return World.Overlap(point, 0f, World.Filter(layerMask, minDepth, maxDepth), one) > 0 ? one[0] : null;
    }

    /// <summary>The colliders that <paramref name="filter"/> keeps and that hold <paramref name="point"/>, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapPoint(Vector2 point, ContactFilter2D filter, Collider2D[] results) => World.Overlap(point, 0f, filter, results);

    /// <summary>The first collider (in registration order) that overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics.AllLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        Collider2D[] one = World._singleResult;
        return World.Overlap(point, MathF.Max(radius, 1e-7f), World.Filter(layerMask, minDepth, maxDepth), one) > 0 ? one[0] : null;
    }

    /// <summary>The colliders that <paramref name="filter"/> keeps and that overlap the circle, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, Collider2D[] results) =>
        World.Overlap(point, MathF.Max(radius, 1e-7f), filter, results);

    /// <summary>Every collider that overlaps the circle, in registration order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics.AllLayers)
    {
        var buffer = new Collider2D[256];
        int count = World.Overlap(point, MathF.Max(radius, 1e-7f), World.Filter(layerMask, float.NegativeInfinity, float.PositiveInfinity), buffer);
        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>Stops or restores contacts between two layers (shared with 3D).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        StageApp.Current.GetSystem<CollisionLayers>().Ignore(layer1, layer2, ignore);
}
