using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The navigation engine of 2D scenes: a visibility graph over the vertices of the active mesh's polygon colliders
/// (outer boundary and holes), each edge tested by sampling small circles against the navigation-mesh layer, and
/// the shortest path found with Dijkstra's algorithm. Standing characters can be cut out as further holes.
/// </summary>
public partial class NavigationEngine_PolygonCollider : NavigationEngine
{
    /// <summary>The capacity of the node list of a shortest path.</summary>
    public const int MAXNODES = 1000;

    private static readonly Collider2D[] s_results = new Collider2D[1];

    /// <summary>The weight matrix of each polygon, built with placeholder ends.</summary>
    public List<float[,]> allCachedGraphs = new();
    /// <summary>The world x, y of every point of every path of each polygon, paths in order.</summary>
    public List<Vector2[]> allVertexData = new();
    /// <summary>Radius of the sample circles of <see cref="IsLineClear"/>.</summary>
    public float searchRadius = 0.02f;
    /// <summary>Distance between the sample circles of <see cref="IsLineClear"/>.</summary>
    public float searchStep;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private ContactFilter2D contactFilter2D;
#pragma warning restore IDE1006

    private static NavigationMesh? ActiveMesh => VuvuVevaraz.sceneSettings?.navMesh is { } mesh && mesh.Exists() ? mesh : null;

    /// <inheritdoc />
    public override void OnReset(NavigationMesh? navMesh)
    {
        is2D = true;
        ResetHoles(navMesh);
        if (navMesh.Exists() && navMesh.characterEvasion != CharacterEvasion.None && navMesh.PolygonCollider2Ds.Length > 0)
        {
            if (navMesh.PolygonCollider2Ds.Length > 1)
                TaleDebug.LogWarning("Character evasion cannot occur for multiple PolygonColliders - only the first on the active NavMesh will be affected.", navMesh.SceneObject);
            foreach (PolygonCollider2D polygon in navMesh.PolygonCollider2Ds)
            {
                if (!polygon.IsTrigger)
                    TaleDebug.LogWarning("The PolygonCollider2D on " + navMesh.SceneObject.Name + " is not a Trigger.", navMesh.SceneObject);
                if (polygon.Offset != Vector2.Zero)
                    TaleDebug.LogWarning("The PolygonCollider2D on " + navMesh.SceneObject.Name + " has a non-zero Offset - this can cause pathfinding errors.  Clear this offset and adjust the SceneObject's position if necessary.", navMesh.SceneObject);
            }
        }
        if (!navMesh.Exists() && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.PointAndClick })
            TaleDebug.LogWarning("Could not initialise NavMesh - was one set as the Default in the Scene Manager?");
    }

    /// <inheritdoc />
    public override void TurnOn(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() || VuvuVevaraz.settingsManager is not { } settings)
            return;
        NavigationLayers.PutOnNavMeshLayer(navMesh, settings);
        if (navMesh.GetComponent<Collider2D>() is null)
            TaleDebug.LogWarning("A 2D Collider component must be attached to " + navMesh.SceneObject.Name + " for pathfinding to work - please attach one.", navMesh.SceneObject);
    }

    /// <inheritdoc />
    public override string GetTemplateName() => "NavMesh2D";

    /// <inheritdoc />
    public override bool RequiresNavMeshSceneObject => true;

    /// <inheritdoc />
    public override void ResetHoles(NavigationMesh? navMesh) => ResetHoles(navMesh, true);

    /// <summary>Sets the first polygon's holes from the mesh's list and, when asked, rebuilds the vertex data and cached graphs.</summary>
    public void ResetHoles(NavigationMesh? navMesh, bool rebuild)
    {
        if (!navMesh.Exists())
            return;
        CalcSearchRadius(navMesh);
        PolygonCollider2D[] polygons = navMesh.PolygonCollider2Ds;
        for (int index = 0; index < polygons.Length; index++)
        {
            PolygonCollider2D polygon = polygons[index];
            polygon.PathCount = navMesh.OriginalPathCount;
            if (index == 0)
                AddHoles(navMesh, polygon);
            if (rebuild)
            {
                RebuildVertexArray(navMesh.Transform, polygon, index);
                CreateCache(index);
            }
        }
    }

    private static void AddHoles(NavigationMesh navMesh, PolygonCollider2D polygon)
    {
        Vector3 origin = navMesh.Transform.Position;
        Vector3 scale = navMesh.Transform.LocalScale;
        foreach (PolygonCollider2D hole in navMesh.polygonColliderHoles)
        {
            if (!hole.Exists())
                continue;
            Vector2[] points = hole.Points;
            var relative = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++)
            {
                Vector3 world = hole.Transform.TransformPoint(new Vector3(points[i], 0f));
                relative[i] = new Vector2((world.X - origin.X) / scale.X, (world.Y - origin.Y) / scale.Y);
            }
            polygon.PathCount++;
            polygon.SetPath(polygon.PathCount - 1, relative);
            if (VuvuVevaraz.settingsManager is { } settings)
                NavigationLayers.PutOnDeactivatedLayer(hole.SceneObject, settings);
            hole.IsTrigger = true;
        }
    }

    /// <summary>Sets the sample radius and step from the mesh's accuracy: 0.02 and 0.04 at 1, 0.1 and 1 at 0.</summary>
    public void CalcSearchRadius(NavigationMesh navMesh)
    {
        searchRadius = 0.1f - 0.08f * navMesh.accuracy;
        searchStep = 100f * searchRadius * searchRadius;
    }

    /// <inheritdoc />
    public override Vector3[] GetPointsArray(Vector3 originPos, Vector3 targetPos, Char? _char = null)
    {
        if (VuvuVevaraz.sceneSettings is null || ActiveMesh is not { } mesh || mesh.PolygonCollider2Ds.Length == 0)
            return [targetPos];
        PolygonCollider2D[] polygons = mesh.PolygonCollider2Ds;
        CalcSearchRadius(mesh);
        AddCharHoles(polygons, _char, mesh);

        var origin2D = new Vector2(originPos.X, originPos.Y);
        var target2D = new Vector2(targetPos.X, targetPos.Y);
        if (IsLineClear(origin2D, target2D))
            return [targetPos];

        bool multiple = polygons.Length > 1;
        int chosen = 0;
        Vector2 origin = default;
        float best = float.PositiveInfinity;
        for (int i = 0; i < polygons.Length; i++)
        {
            Vector2 candidate = GetNearestToMesh(origin2D, polygons[i], multiple);
            float d = Vector2.DistanceSquared(candidate, origin2D);
            if (d < best)
            {
                best = d;
                chosen = i;
                origin = candidate;
            }
        }
        Vector2 target = GetNearestToMesh(target2D, polygons[chosen], multiple);

        // With the cache the matrix keeps a row for every vertex, so the node list must keep them all too.
        bool useCache = mesh.characterEvasion == CharacterEvasion.None;
        Vector2[] nodes = AddEndsToList(VertexData(chosen), origin, target, checkForDuplicates: !useCache);
        float[,] weights = pointsToWeight(nodes, useCache, chosen);
        int[]? precede = buildSpanningTree(0, 1, weights);
        if (precede is null)
        {
            TaleDebug.LogWarning("Pathfinding error - cannot build spanning tree from " + VectorText.Of(origin) + " to " + VectorText.Of(target));
            return [targetPos];
        }

        var result = new List<Vector3>();
        foreach (int node in getShortestPath(0, 1, precede))
            if (node < nodes.Length)
                result.Insert(0, new Vector3(nodes[node].X, nodes[node].Y, originPos.Z));

        if (result.Count >= 2)
        {
            Vector3 first = result[0];
            if (NavigationMath.AreEqual(first, originPos) || (MathX.Approximately(first.X, origin.X) && MathX.Approximately(first.Y, origin.Y)))
                result.RemoveAt(0);
        }
        else if (result.Count == 0)
        {
            TaleDebug.LogError("Error attempting to pathfind to point " + VectorText.Of(targetPos) + " corrected = " + VectorText.Of(target));
            return [new Vector3(origin.X, origin.Y, 0f)];
        }
        return result.ToArray();
    }

    /// <inheritdoc />
    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        var from = new Vector2(point.X, point.Y);
        Vector2 candidate = from + NavigationMath.RandomDirection() * Rng.Range(minDistance, maxDistance);
        if (IsLineClear(from, candidate))
            return new Vector3(candidate, 0f);
        Vector2 intersect = GetLineIntersect(candidate, from);
        return NavigationMath.IsNearZero(intersect) ? point : new Vector3(intersect, 0f);
    }

    private Vector2[] VertexData(int polyIndex) => polyIndex < allVertexData.Count ? allVertexData[polyIndex] : [];

    /// <summary>Whether circles of <see cref="searchRadius"/> every <see cref="searchStep"/> along the segment all touch the walkable area.</summary>
    public bool IsLineClear(Vector2 startPos, Vector2 endPos)
    {
        float length = Vector2.Distance(startPos, endPos);
        if (length <= 0f)
            return true;
        Vector2 direction = (endPos - startPos) / length;
        float step = MathF.Max(searchStep, 1e-4f);
        for (float t = 0f; t < length; t += step)
            if (Perform2DOverlapCircle(startPos + direction * t, searchRadius, s_results) == 0)
                return false;
        return true;
    }

    /// <summary>Where a walk from <paramref name="startPos"/> to <paramref name="endPos"/> enters the walkable area; zero when it does not.</summary>
    public Vector2 GetLineIntersect(Vector2 startPos, Vector2 endPos)
    {
        float length = Vector2.Distance(startPos, endPos);
        if (length <= 0f)
            return Vector2.Zero;
        Vector2 direction = (endPos - startPos) / length;
        float radius = 0.02f * length;
        int touching = 0;
        for (float t = 0f; t < length; t += 2f * radius)
        {
            Vector2 centre = startPos + direction * t;
            if (Perform2DOverlapCircle(centre, radius, s_results) > 0 && ++touching == 2)
                return centre;
        }
        return Vector2.Zero;
    }

    /// <summary>The point itself when it lies on the polygon, else the nearest sampled point of its edges.</summary>
    public Vector2 GetNearestToMesh(Vector2 vertex, PolygonCollider2D poly, bool hasMultiple)
    {
        int mask = ActiveMesh is { } mesh ? 1 << mesh.SceneObject.Layer : Physics.AllLayers;
        RaycastHit2D hit = EngineVersionHandler.Perform2DRaycast(new Vector2(vertex.X - 0.005f, vertex.Y), Vector2.UnitX, 0.01f, mask);
        if (!hit)
            hit = EngineVersionHandler.Perform2DRaycast(new Vector2(vertex.X, vertex.Y - 0.005f), Vector2.UnitY, 0.01f, mask);
        if (!hit)
            return GetNearestOffMesh(vertex, poly);
        if (hasMultiple && hit.Collider is PolygonCollider2D other && other != poly)
            return GetNearestOffMesh(vertex, poly);
        return vertex;
    }

    /// <summary>The point nearest to <paramref name="vertex"/> among samples every tenth of every edge of the polygon (holes included).</summary>
    public Vector2 GetNearestOffMesh(Vector2 vertex, PolygonCollider2D poly)
    {
        Transform meshTransform = ActiveMesh?.Transform ?? poly.Transform;
        Vector2 nearest = vertex;
        float best = float.PositiveInfinity;
        for (int p = 0; p < poly.PathCount; p++)
        {
            Vector2[] path = poly.GetPath(p);
            for (int k = 0; k < path.Length; k++)
            {
                Vector2 a = World(meshTransform, path[k]), b = World(meshTransform, path[(k + 1) % path.Length]);
                for (float f = 0f; f <= 1f; f += 0.1f)
                {
                    Vector2 sample = a + (b - a) * f;
                    float d = Vector2.DistanceSquared(sample, vertex);
                    if (d < best)
                    {
                        best = d;
                        nearest = sample;
                    }
                }
            }
        }
        return nearest;
    }

    private static Vector2 World(Transform transform, Vector2 local)
    {
        Vector3 world = transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>[origin, target, points…], leaving out (when asked) the points equal to either end.</summary>
    public Vector2[] AddEndsToList(Vector2[] points, Vector2 originPos, Vector2 targetPos, bool checkForDuplicates)
    {
        var list = new List<Vector2>(points.Length + 2) { originPos, targetPos };
        foreach (Vector2 point in points)
            if (!checkForDuplicates || (!NavigationMath.AreEqual(point, originPos) && !NavigationMath.AreEqual(point, targetPos)))
                list.Add(point);
        return list.ToArray();
    }

    /// <summary>Gathers the world x, y of every point of every path of the polygon into the vertex data of its index.</summary>
    public void RebuildVertexArray(Transform navMeshTransform, PolygonCollider2D poly, int polyIndex)
    {
        while (allVertexData.Count <= polyIndex)
            allVertexData.Add([]);
        var points = new List<Vector2>();
        float z = navMeshTransform.Position.Z;
        for (int p = 0; p < poly.PathCount; p++)
            foreach (Vector2 point in poly.GetPath(p))
            {
                Vector3 world = navMeshTransform.TransformPoint(new Vector3(point.X, point.Y, z));
                points.Add(new Vector2(world.X, world.Y));
            }
        allVertexData[polyIndex] = points.ToArray();
    }

    /// <summary>Builds the cached weight matrix of a polygon, with placeholder ends.</summary>
    public void CreateCache(int i)
    {
        Vector2[] points = AddEndsToList(VertexData(i), Vector2.Zero, Vector2.Zero, false);
        while (allCachedGraphs.Count <= i)
            allCachedGraphs.Add(new float[0, 0]);
        allCachedGraphs[i] = pointsToWeight(points, false, i);
        if (ActiveMesh is { characterEvasion: not CharacterEvasion.None })
            TaleDebug.Log("The NavMesh's 'Character evasion' setting should be set to 'None' for best performance on mobile devices.");
    }

    /// <summary>
    /// The weight matrix of the points: the length of each walkable segment, -1 where the segment leaves the area and on
    /// the diagonal. With the cache only the rows of the two ends are computed, into the polygon's cached matrix.
    /// </summary>
    public float[,] pointsToWeight(Vector2[] points, bool useCache, int polyIndex)
    {
        int n = points.Length;
        if (useCache && polyIndex < allCachedGraphs.Count && allCachedGraphs[polyIndex].GetLength(0) == n)
        {
            float[,] cached = allCachedGraphs[polyIndex];
            ComputeRow(cached, points, 0);
            if (n > 1)
                ComputeRow(cached, points, 1);
            return cached;
        }
        var weight = new float[n, n];
        for (int i = 0; i < n; i++)
            ComputeRow(weight, points, i);
        return weight;
    }

    private void ComputeRow(float[,] weight, Vector2[] points, int i)
    {
        for (int j = i; j < points.Length; j++)
        {
            if (i == j)
            {
                weight[i, i] = -1f;
                continue;
            }
            float w = IsLineClear(points[i], points[j]) ? Vector2.Distance(points[i], points[j]) : -1f;
            weight[i, j] = w;
            weight[j, i] = w;
        }
    }

    /// <summary>Dijkstra's predecessors from <paramref name="source"/> until <paramref name="destination"/> is reached; null when it cannot be.</summary>
    public int[]? buildSpanningTree(int source, int destination, float[,] weight)
    {
        int n = (int)MathF.Sqrt(weight.Length);
        var visited = new bool[n];
        var dist = new float[n];
        var pred = new int[n];
        Array.Fill(dist, float.PositiveInfinity);
        Array.Fill(pred, 100000);
        dist[source] = 0f;
        int u = source;
        while (u != destination)
        {
            if (u < 0)
                return null;
            visited[u] = true;
            for (int v = 0; v < n; v++)
            {
                if (visited[v])
                    continue;
                float candidate = MathX.Approximately(weight[u, v], -1f) ? float.PositiveInfinity : dist[u] + weight[u, v];
                if (candidate < dist[v])
                {
                    dist[v] = candidate;
                    pred[v] = u;
                }
            }
            u = -1;
            float nearest = float.PositiveInfinity;
            for (int v = 0; v < n; v++)
                if (!visited[v] && dist[v] < nearest)
                {
                    nearest = dist[v];
                    u = v;
                }
        }
        return pred;
    }

    /// <summary>The nodes of the shortest path, from <paramref name="destination"/> back to <paramref name="source"/>.</summary>
    public int[] getShortestPath(int source, int destination, int[] precede)
    {
        var path = new List<int>(MAXNODES) { destination };
        int u = destination;
        while (u != source && path.Count < MAXNODES && (uint)u < (uint)precede.Length && precede[u] != source)
        {
            u = precede[u];
            path.Add(u);
        }
        if (destination != source)
            path.Add(source);
        return path.ToArray();
    }

    /// <summary>How many walkable colliders touch the circle (0 or 1: the buffer's size).</summary>
    public int Perform2DOverlapCircle(Vector2 point, float radius, Collider2D[] results) =>
        Physics2D.OverlapCircle(point, radius, Filter(), results);

    /// <summary>How many walkable colliders hold the point (0 or 1).</summary>
    public int Perform2DOverlapPoint(Vector2 point, Collider2D[] results) => Physics2D.OverlapPoint(point, Filter(), results);

    // Triggers on the navigation-mesh layer. A project without that layer leaves the mesh where it is (with an error on
    // turning it on), so the mesh's own layer is searched instead, and not kept in case the layer is named later.
    private ContactFilter2D Filter()
    {
        if (contactFilter2D.UseTriggers)
            return contactFilter2D;
        int layer = VuvuVevaraz.settingsManager is { navMeshLayer.Length: > 0 } settings ? NavigationLayers.IndexOf(settings.navMeshLayer) : -1;
        if (layer >= 0)
            return contactFilter2D = new ContactFilter2D { UseTriggers = true }.SetLayerMask(1 << layer);
        return new ContactFilter2D { UseTriggers = true }.SetLayerMask(ActiveMesh is { } mesh ? 1 << mesh.SceneObject.Layer : Physics.AllLayers);
    }
}
