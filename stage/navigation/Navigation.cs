using System.Numerics;

namespace Stage;

/// <summary>Path, nearest-point and ray queries over the current app's navigation meshes.</summary>
public static class Navigation
{
    private static NavigationSystem System => StageApp.Current.GetSystem<NavigationSystem>();

    /// <summary>How far the ends of a query may lie from a mesh and still be moved onto it.</summary>
    public static float SnapDistance
    {
        get => System.SnapDistance;
        set => System.SnapDistance = value;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the shortest path from <paramref name="from"/> to <paramref name="to"/>;
    /// true for a complete or partial path, false (and an invalid path) when the start is not near any mesh.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => System.CalculatePath(from, to, path);

    /// <summary>The nearest point on any navigation mesh within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit) => System.SamplePosition(point, maxDistance, out hit);

    /// <summary>
    /// Walks the straight line from <paramref name="from"/> to <paramref name="to"/> over the mesh; true when a boundary
    /// stops it (or the start is off every mesh), with the stopping point in <paramref name="hit"/>.
    /// </summary>
    public static bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit) => System.Raycast(from, to, out hit);
}
