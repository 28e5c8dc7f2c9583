using System.Numerics;

namespace Stage;

/// <summary>
/// Queries and settings of the current app's 3D physics. Layer masks are bit masks of object layers;
/// a ray or sphere that starts inside a collider does not hit that collider.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layer rays skip unless asked for it by mask ("Ignore Raycast").</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>: the default mask of queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static PhysicsWorld World => StageApp.Current.GetSystem<PhysicsWorld>();

    /// <summary>Gravity in units per second squared, from the project settings.</summary>
    public static Vector3 Gravity
    {
        get => StageApp.Current.Project.Physics.Gravity;
        set => StageApp.Current.Project.Physics.Gravity = value;
    }

    /// <summary>Whether queries meet triggers when they ask <see cref="QueryTriggers.UseGlobal"/> (true unless set).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray meets any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(origin, direction, 0f, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(origin, direction, 0f, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether <paramref name="ray"/> meets any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(ray.Origin, ray.Direction, 0f, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider <paramref name="ray"/> meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(ray.Origin, ray.Direction, 0f, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether the segment from <paramref name="start"/> to <paramref name="end"/> meets a collider.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(start, end - start, 0f, out hit, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>Every collider <paramref name="ray"/> meets, nearest first (allocates; see <see cref="RaycastNonAlloc"/>).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CastAll(ray.Origin, ray.Direction, 0f, maxDistance, layerMask, triggers);

    /// <summary>The colliders <paramref name="ray"/> meets, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CastAll(ray.Origin, ray.Direction, 0f, results, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere of <paramref name="radius"/> meets, swept from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(origin, direction, MathF.Max(0f, radius), out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere of <paramref name="radius"/> meets, swept along <paramref name="ray"/>.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Cast(ray.Origin, ray.Direction, MathF.Max(0f, radius), out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider a swept sphere meets, nearest first (allocates; see <see cref="SphereCastNonAlloc"/>).</summary>
    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CastAll(ray.Origin, ray.Direction, MathF.Max(0f, radius), maxDistance, layerMask, triggers);

    /// <summary>The colliders a swept sphere meets, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CastAll(ray.Origin, ray.Direction, MathF.Max(0f, radius), results, maxDistance, layerMask, triggers);

    /// <summary>Whether any collider overlaps or touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CheckCapsule(center, center, radius, layerMask, triggers);

    /// <summary>The colliders overlapping the sphere, in registration order (allocates; see <see cref="OverlapSphereNonAlloc"/>).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapCapsule(center, center, radius, layerMask, triggers);

    /// <summary>The colliders overlapping the sphere into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapCapsule(center, center, radius, results, layerMask, triggers);

    /// <summary>Whether any collider overlaps the capsule around the segment <paramref name="start"/>-<paramref name="end"/>.</summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.CheckCapsule(start, end, radius, layerMask, triggers);

    /// <summary>The colliders overlapping the capsule, in registration order (allocates; see <see cref="OverlapCapsuleNonAlloc"/>).</summary>
    public static Collider[] OverlapCapsule(Vector3 start, Vector3 end, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapCapsule(start, end, radius, layerMask, triggers);

    /// <summary>The colliders overlapping the capsule into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapCapsuleNonAlloc(Vector3 start, Vector3 end, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapCapsule(start, end, radius, results, layerMask, triggers);

    /// <summary>The point of <paramref name="collider"/> nearest <paramref name="point"/> (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    /// <summary>Stops or restores contacts between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    /// <summary>Whether contacts between two colliders are ignored.</summary>
    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>Stops or restores contacts between two layers (the project's ignored pairs are the starting state).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>Whether contacts between two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
}
