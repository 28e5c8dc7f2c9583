using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A scene's path-finding strategy, made by class name when the scene starts (see <see cref="NavigationManager"/>).
/// The base answers every path with the target alone.
/// </summary>
public abstract class NavigationEngine : Asset
{
    /// <summary>Whether the engine works on the 2D plane, so that clicks are cast with 2D rays.</summary>
    public bool is2D;

    /// <summary>Called once after creation with the scene's default navigation mesh (which may be null).</summary>
    public virtual void OnReset(NavigationMesh? navMesh) { }

    /// <summary>The points a character passes, in order, ending at (or near) <paramref name="targetPosition"/>; the start itself is normally left out.</summary>
    public virtual Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null) => [targetPosition];

    /// <summary>A random walkable point between the two distances of <paramref name="point"/>.</summary>
    public virtual Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance) => point;

    /// <summary>The name of the template an editor places to make a navigation mesh of this kind.</summary>
    public virtual string GetTemplateName() => "";

    /// <summary>Makes <paramref name="navMesh"/> the engine's active mesh.</summary>
    public virtual void TurnOn(NavigationMesh? navMesh) { }

    /// <summary>Rebuilds what the engine derived from the mesh and its holes.</summary>
    public virtual void ResetHoles(NavigationMesh? navMesh) { }

    /// <summary>Editor drawing of the engine's scene settings; nothing at run time.</summary>
    public virtual void SceneSettingsGUI() { }

    /// <summary>Whether the engine needs a <see cref="NavigationMesh"/> object in the scene.</summary>
    public virtual bool RequiresNavMeshSceneObject => false;

    /// <summary>
    /// A path through several targets in turn; a joint that repeats the last point is taken once. No targets gives the
    /// path from the start to itself.
    /// </summary>
    public Vector3[] GetPointsArray(Vector3 startPosition, Vector3[]? targetPositions, Char? _char = null)
    {
        if (targetPositions is null || targetPositions.Length == 0)
            return GetPointsArray(startPosition, startPosition, _char);
        var result = new List<Vector3>();
        Vector3 from = startPosition;
        foreach (Vector3 target in targetPositions)
        {
            foreach (Vector3 point in GetPointsArray(from, target, _char))
                if (result.Count == 0 || !NavigationMath.AreEqual(result[^1], point))
                    result.Add(point);
            from = target;
        }
        return result.ToArray();
    }
}
