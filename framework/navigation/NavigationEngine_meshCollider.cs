using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Walks over a 3D mesh collider on the navigation-mesh layer: a greedy walk from mesh vertex to mesh vertex, each
/// leg tested by rays cast down onto the mesh every hundredth of its length. Meant for small walkable meshes.
/// </summary>
public class NavigationEngine_meshCollider : NavigationEngine
{
    /// <summary>Whether the last complex path found no direct line to its target.</summary>
    public bool pathFailed;
    /// <summary>The "up" of the active mesh, taken when it is turned on.</summary>
    public Vector3 upDirection = Vector3.UnitY;

    private record struct NavMeshData(Vector3 vertex, float distance);

    private static NavigationMesh? ActiveMesh => VuvuVevaraz.sceneSettings?.navMesh is { } mesh && mesh.Exists() ? mesh : null;

    /// <inheritdoc />
    public override void OnReset(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.PointAndClick })
            TaleDebug.LogWarning("Could not initialise NavMesh - was one set as the Default in the Settings Manager?");
    }

    /// <inheritdoc />
    public override Vector3[] GetPointsArray(Vector3 originPos, Vector3 targetPos, Char? _char = null)
    {
        if (ActiveMesh is not { } mesh || mesh.GetComponent<Collider>() is null)
            return [targetPos];

        Vector3 origin = GetNearestToMesh(originPos);
        Vector3 target = GetNearestToMesh(targetPos);
        var points = new List<Vector3> { origin };

        if (!IsLineClear(target, origin, false))
        {
            points = FindComplexPath(origin, target, false);
            if (pathFailed)
            {
                Vector3 lineBreak = GetLineBreak(points[^1], target);
                if (lineBreak != Vector3.Zero)
                {
                    target = lineBreak;
                    if (!IsLineClear(lineBreak, origin, true))
                    {
                        points = FindComplexPath(origin, lineBreak, true);
                        if (pathFailed)
                            points = [origin];
                    }
                    else
                        points = [origin];
                }
            }
        }

        if (points.Count > 2)
            Shortcut(points);

        points.Add(target);
        if (NavigationMath.AreEqual(points[0], originPos))
            points.RemoveAt(0);
        if (points.Count == 1 && NavigationMath.AreEqual(points[0], origin))
            points[0] = targetPos;
        return points.ToArray();
    }

    // Removes the points between any two that see each other, starting over after each cut.
    private void Shortcut(List<Vector3> points)
    {
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 2; j < points.Count; j++)
            {
                if (IsLineClear(points[i], points[j], false))
                {
                    points.RemoveRange(i + 1, j - i - 1);
                    i = -1;
                    break;
                }
            }
        }
    }

    /// <inheritdoc />
    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        // A random way across the mesh's up, at full length so that the point lies between the two distances.
        Vector2 around = NavigationMath.RandomDirection();
        Vector3 direction = Vector3.Cross(new Vector3(around.X, 0f, around.Y), upDirection);
        if (!NavigationMath.IsNearZero(direction))
            direction = Vector3.Normalize(direction);
        Vector3 candidate = point + direction * Rng.Range(minDistance, maxDistance);
        if (IsLineClear(point, candidate, false))
            return candidate;
        Vector3 lineBreak = GetLineBreak(candidate, point);
        return lineBreak == Vector3.Zero ? point : lineBreak;
    }

    /// <inheritdoc />
    public override string GetTemplateName() => "NavMesh";

    /// <inheritdoc />
    public override bool RequiresNavMeshSceneObject => true;

    /// <inheritdoc />
    public override void TurnOn(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() || VuvuVevaraz.settingsManager is not { } settings)
            return;
        upDirection = navMesh.UpDirection;
        NavigationLayers.PutOnNavMeshLayer(navMesh, settings);
        if (VuvuVevaraz.sceneSettings is { navigationMethod: Tale_NavigationMethod.meshCollider } && navMesh.GetComponent<Collider>() is null)
            TaleDebug.LogWarning("A Collider component must be attached to " + navMesh.SceneObject.Name + " for pathfinding to work - please attach one.", navMesh.SceneObject);
    }

    /// <inheritdoc />
    public override void ResetHoles(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() || navMesh.GetComponent<MeshCollider>() is not { } collider || collider.Vertices.Length > 0)
            return;
        if (navMesh.GetComponent<MeshRenderer>()?.SharedMesh is { } mesh)
        {
            collider.SetTriangles(mesh.Vertices, mesh.Triangles);
            TaleDebug.LogWarning(navMesh.SceneObject.Name + " has no MeshCollider mesh - temporarily using MeshFilter mesh instead.", navMesh.SceneObject);
        }
        else
            TaleDebug.LogWarning(navMesh.SceneObject.Name + " has no MeshCollider mesh.", navMesh.SceneObject);
    }

    // A ray from 2 × up above the point straight down, against the active mesh's layer only.
    private bool Probe(Vector3 p, out RaycastHit hit)
    {
        hit = default;
        if (VuvuVevaraz.settingsManager is not { } settings || ActiveMesh is not { } mesh)
            return false;
        return Physics.Raycast(p + 2f * upDirection, -upDirection, out hit, settings.navMeshRaycastLength, 1 << mesh.SceneObject.Layer, QueryTriggers.Collide);
    }

    private static bool IsMeshObject(RaycastHit hit) => ActiveMesh is { } mesh && hit.Collider.SceneObject == mesh.SceneObject;

    // The lower point is raised to the height of the higher one, so that every probe along the line starts above the
    // mesh. Moving a lower start further down instead would make a line up a slope fail where the same line down it
    // passes.
    private void Level(ref Vector3 a, ref Vector3 b)
    {
        float d = Vector3.Dot(upDirection, b) - Vector3.Dot(upDirection, a);
        if (d <= 0f)
            b -= d * upDirection;
        else
            a += d * upDirection;
    }

    /// <summary>Whether the straight line between the points stays on the mesh (and clear of other objects unless <paramref name="ignoreOthers"/>).</summary>
    public bool IsLineClear(Vector3 startPos, Vector3 endPos, bool ignoreOthers)
    {
        Level(ref startPos, ref endPos);
        for (float t = 0f; t < 1f; t += 0.01f)
        {
            if (!Probe(Vector3.Lerp(startPos, endPos, t), out RaycastHit hit))
                return false;
            if (!IsMeshObject(hit) && !ignoreOthers)
                return false;
        }
        return true;
    }

    /// <summary>The first point of the line where something other than the mesh lies under the probe; zero when none.</summary>
    public Vector3 GetLineBreak(Vector3 startPos, Vector3 endPos)
    {
        Level(ref startPos, ref endPos);
        for (float t = 0f; t < 1f; t += 0.01f)
        {
            Vector3 sample = Vector3.Lerp(startPos, endPos, t);
            if (Probe(sample, out RaycastHit hit) && !IsMeshObject(hit))
                return sample;
        }
        return Vector3.Zero;
    }

    /// <summary>The point itself when it lies over the mesh, else the mesh vertex nearest to it.</summary>
    public Vector3 GetNearestToMesh(Vector3 point)
    {
        if (Probe(point, out _))
            return point;
        Vector3[] vertices = CreateVertexArray(point);
        return vertices.Length > 0 ? vertices[0] : point;
    }

    /// <summary>The world positions of the active mesh's vertices, nearest to <paramref name="targetPos"/> first.</summary>
    public Vector3[] CreateVertexArray(Vector3 targetPos)
    {
        if (ActiveMesh is not { } mesh)
            return [];
        MeshCollider? collider = mesh.GetComponent<MeshCollider>();
        if (collider is null || collider.Vertices.Length == 0)
        {
            TaleDebug.LogWarning("Active NavMesh has no mesh!", mesh.SceneObject);
            return [];
        }
        var data = new NavMeshData[collider.Vertices.Length];
        for (int i = 0; i < data.Length; i++)
        {
            Vector3 world = mesh.Transform.TransformPoint(collider.Vertices[i]);
            data[i] = new NavMeshData(world, Vector3.Distance(world, targetPos));
        }
        Array.Sort(data, static (a, b) => a.distance.CompareTo(b.distance));
        var vertices = new Vector3[data.Length];
        for (int i = 0; i < data.Length; i++)
            vertices[i] = data[i].vertex;
        return vertices;
    }

    private static float GetPathLength(List<Vector3> points, Vector3 candidatePoint, Vector3 endPos)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length + Vector3.Distance(points[^1], candidatePoint) + Vector3.Distance(candidatePoint, endPos);
    }

    private static bool IsVertexImperfect(Vector3 vertex, List<Vector3> blackList)
    {
        foreach (Vector3 tried in blackList)
            if (NavigationMath.AreEqual(tried, vertex))
                return true;
        return false;
    }

    /// <summary>A greedy walk from vertex to vertex towards the target; <see cref="pathFailed"/> tells whether it got there.</summary>
    public List<Vector3> FindComplexPath(Vector3 originPos, Vector3 targetPos, bool ignoreOthers)
    {
        pathFailed = false;
        targetPos = GetNearestToMesh(targetPos);
        var path = new List<Vector3> { originPos };
        Vector3[] vertices = CreateVertexArray(targetPos);
        var tried = new List<Vector3>();
        for (int pass = 0; pass <= vertices.Length; pass++)
        {
            bool found = false, bestIsDirect = false;
            Vector3 best = default;
            float bestScore = float.PositiveInfinity;
            foreach (Vector3 v in vertices)
            {
                if (IsVertexImperfect(v, tried) || !IsLineClear(v, path[^1], ignoreOthers))
                    continue;
                float score = GetPathLength(path, v, targetPos);
                bool direct = IsLineClear(targetPos, v, ignoreOthers);
                bool replaces = !found || (bestIsDirect ? direct && score < bestScore : score < bestScore);
                if (!replaces)
                    continue;
                found = true;
                best = v;
                bestScore = score;
                bestIsDirect = direct;
            }
            if (!found)
                continue;
            path.Add(best);
            if (bestIsDirect)
                return path;
            tried.Add(best);
        }
        pathFailed = true;
        return path;
    }
}
