/*
 * Answers path requests with the corners computed by the engine's navigation mesh. A request is
 * tried as given first; if that fails, both ends are snapped to nearby mesh points and the
 * calculation is repeated. All calculations write into one shared path object, so its corners must
 * be read before the next request.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Finds paths over the engine's own navigation meshes, all areas.</summary>
public class NavigationEngine_EngineNavigation : NavigationEngine
{
    private const float FirstSearchRadius = 0.001f;
    private const float SearchRadiusStep = 0.05f;

    private readonly NavPath _path = new();

    /// <inheritdoc />
    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null)
    {
        if (!Calculate(startPosition, targetPosition))
        {
            // The distance between the ends caps the search, so neither end is snapped from
            // farther away than the walk is long. A start with no mesh nearby keeps its position,
            // while a target without one ends the request with an empty array.
            float d = Vector3.Distance(startPosition, targetPosition);
            if (SearchNear(startPosition, d, out Vector3 snappedStart))
                startPosition = snappedStart;
            if (d > FirstSearchRadius && SearchNear(targetPosition, d, out Vector3 snappedTarget))
            {
                targetPosition = snappedTarget;
                Calculate(startPosition, targetPosition);
            }
            else
            {
                TaleDebug.LogWarning("No path could be calculated between " + VectorText.Of(startPosition) + " and " + VectorText.Of(targetPosition));
                return [];
            }
        }

        IReadOnlyList<Vector3> corners = _path.Corners;
        int count = corners.Count;
        int first = 0;
        // The first corner is dropped when it matches the start, since callers expect only points
        // still to be reached. Height is left out of the comparison, and requiring two corners
        // keeps at least one.
        if (count >= 2 && MathX.Approximately(corners[0].X, startPosition.X) && MathX.Approximately(corners[0].Z, startPosition.Z))
            first = 1;
        if (count - first <= 0)
            return [targetPosition];
        var points = new Vector3[count - first];
        for (int i = first; i < count; i++)
            points[i - first] = corners[i];
        return points;
    }

    private bool Calculate(Vector3 from, Vector3 to) =>
        Navigation.CalculatePath(from, to, _path) && _path.Status != NavPathStatus.Invalid && _path.CornerCount > 0;

    // The engine's nearest-point query with a radius growing from 0.001 by 0.05 while it stays below the limit.
    private static bool SearchNear(Vector3 point, float limit, out Vector3 found)
    {
        // With a limit of 0.1 the radii tried are 0.001 and 0.051; 0.101 ends the loop. Growing
        // from small to large favours a close hit.
        for (float radius = FirstSearchRadius; radius < limit; radius += SearchRadiusStep)
        {
            if (Navigation.SamplePosition(point, radius, out NavMeshHit hit))
            {
                found = hit.Position;
                return true;
            }
        }
        found = point;
        return false;
    }

    /// <inheritdoc />
    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 direction = NavigationMath.RandomDirection();
        float radius = Rng.Range(minDistance, maxDistance);
        Vector3 candidate = point + new Vector3(direction.X * radius, 0f, direction.Y * radius);
        // A true result means an edge of the mesh blocks the way, so the point where the ray
        // stopped is used instead of the candidate.
        if (!Navigation.Raycast(point, candidate, out NavMeshHit hit))
            return candidate;
        return hit.Position == Vector3.Zero ? point : hit.Position;
    }

    /// <inheritdoc />
    public override string GetTemplateName() => "NavMeshSegment";

    /// <inheritdoc />
    public override void TurnOn(NavigationMesh? navMesh)
    {
        if (navMesh.Exists())
            TaleDebug.LogWarning("Cannot enable NavMesh " + navMesh.SceneObject.Name + " as this scene's Navigation Method is Engine Navigation.", navMesh.SceneObject);
    }
}
