using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A path of nodes in world space that characters follow and that an animated camera measures; node 0 is always the
/// object's own position. A character's own path object is rebuilt on every walk to a point.
/// </summary>
public class Paths : Behaviour
{
    /// <summary>The nodes in world space; node 0 is the object's own position.</summary>
    public List<Vector3> nodes = new();
    /// <summary>The command of each node (entries may be missing at the end).</summary>
    public List<NodeCommand> nodeCommands = new();
    /// <summary>Whether the commands name scene lists or list assets.</summary>
    public ActionListSource commandSource = ActionListSource.InScene;
    /// <summary>How the next node is chosen.</summary>
    public Tale_PathType pathType = Tale_PathType.ForwardOnly;
    /// <summary>The pace of a character following the path.</summary>
    public PathSpeed pathSpeed = PathSpeed.Walk;
    /// <summary>The follower is put back on the first node when a looping path wraps round.</summary>
    public bool teleportToStart;
    /// <summary>The follower also moves vertically between nodes.</summary>
    public bool affectY;
    /// <summary>Seconds to wait at each node.</summary>
    public float nodePause;

    private Transform? _transform;

    /// <summary>The object's transform, cached on first use.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    /// <summary>The last node.</summary>
    public Vector3 Destination => nodes.Count > 0 ? nodes[^1] : Transform.Position;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (nodePause < 0f)
            nodePause = 0f;
        if (nodes.Count == 0)
            nodes.Add(Transform.Position);
        else
            nodes[0] = Transform.Position;
    }

    /// <summary>
    /// The node after <paramref name="currentNode"/>, coming from <paramref name="prevNode"/>; -1 means stop. A player
    /// driving a locked path moves by <paramref name="lockedPathType"/> and this path's direction instead of its type.
    /// </summary>
    public int GetNextNode(int currentNode, int prevNode, bool playerControlled, Tale_PathType lockedPathType = Tale_PathType.ForwardOnly)
    {
        int n = nodes.Count;
        if (n == 1)
            return -1;
        if (playerControlled)
        {
            if (pathType == Tale_PathType.ReverseOnly)
                return currentNode > 0 || lockedPathType != Tale_PathType.Loop ? currentNode - 1 : n - 1;
            if (currentNode < n - 1)
                return currentNode + 1;
            return lockedPathType == Tale_PathType.Loop ? 0 : -1;
        }

        switch (pathType)
        {
            case Tale_PathType.Loop:
                return currentNode < n - 1 ? currentNode + 1 : 0;
            case Tale_PathType.PingPong:
                if (prevNode > currentNode)
                    return currentNode > 0 ? currentNode - 1 : 1;
                return currentNode < n - 1 ? currentNode + 1 : currentNode - 1;
            case Tale_PathType.IsRandom:
                if (n < 2)
                    return -1;
                int next;
                do
                    next = Rng.Range(0, n);
                while (next == currentNode);
                return next;
            case Tale_PathType.ReverseOnly:
                return currentNode - 1;
            default:
                return currentNode < n - 1 ? currentNode + 1 : -1;
        }
    }

    /// <summary>Whether a follower that reaches <paramref name="currentNode"/> will stop there.</summary>
    public bool WillStopAtNextNode(int currentNode) => GetNextNode(currentNode, currentNode - 1, false, Tale_PathType.ForwardOnly) == -1;

    /// <summary>
    /// Rebuilds the path as a walk through <paramref name="pointData"/>: from the object's own position onwards, the
    /// first point left out when it lies on that position; nothing for no points.
    /// </summary>
    public void BuildNavPath(Vector3[]? pointData)
    {
        if (pointData is null || pointData.Length == 0)
            return;
        affectY = false;
        pathType = Tale_PathType.ForwardOnly;
        nodePause = 0f;
        Vector3 own = Transform.Position;
        nodes.Clear();
        nodes.Add(own);
        bool is2D = SceneSettings.IsEngine2D();
        for (int i = 0; i < pointData.Length; i++)
        {
            Vector3 point = pointData[i];
            if (i == 0)
            {
                Vector3 d = point - own;
                float distance = is2D ? new Vector2(d.X, d.Y).Length() : d.Length();
                if (distance <= 0.001f)
                    continue;
            }
            nodes.Add(point);
        }
        nodeCommands.Clear();
    }

    /// <summary>
    /// Rebuilds the path so that a follower walks from <paramref name="startPosition"/> back to the object, in steps
    /// no longer than <paramref name="maxNodeDistance"/> (when positive).
    /// </summary>
    public void RecalculateToCenter(Vector3 startPosition, float maxNodeDistance)
    {
        if (SceneSettings.ActInScreenSpace())
            startPosition = TaleGame.GetScreenNavMesh(startPosition);
        Vector3[] points = VuvuVevaraz.navigationManager?.navigationEngine is { } engine
            ? engine.GetPointsArray(Transform.Position, startPosition, null)
            : [startPosition];
        BuildNavPath(SetMaxDistances(points, maxNodeDistance));
        pathType = Tale_PathType.ReverseOnly;
    }

    /// <summary>The points with extra ones between each pair, evenly, so that no step is longer than <paramref name="maxNodeDistance"/>.</summary>
    public Vector3[] SetMaxDistances(Vector3[] pointArray, float maxNodeDistance)
    {
        if (maxNodeDistance <= 0f || pointArray.Length < 2)
            return pointArray;
        var result = new List<Vector3>(pointArray.Length) { pointArray[0] };
        for (int i = 1; i < pointArray.Length; i++)
        {
            Vector3 a = pointArray[i - 1], b = pointArray[i];
            float d = Vector3.Distance(a, b);
            int k = (int)MathF.Floor(d / maxNodeDistance);
            if (k > 0)
            {
                Vector3 unit = (b - a) / d;
                for (int j = 1; j <= k; j++)
                    result.Add(a + unit * (d / (k + 1)) * j);
            }
            result.Add(b);
        }
        return result.ToArray();
    }

    /// <summary>The length along the path from node 0 to node <paramref name="n"/>; 0 outside 1 to the last node.</summary>
    public float GetLengthToNode(int n)
    {
        if (n <= 0 || n >= nodes.Count)
            return 0f;
        return GetLengthBetweenNodes(0, n);
    }

    /// <summary>The length along the path between two nodes, in either order.</summary>
    public float GetLengthBetweenNodes(int a, int b)
    {
        int low = Math.Max(0, Math.Min(a, b)), high = Math.Min(nodes.Count - 1, Math.Max(a, b));
        float length = 0f;
        for (int i = low; i < high; i++)
            length += Vector3.Distance(nodes[i], nodes[i + 1]);
        return length;
    }

    /// <summary>The whole length of the path; 0 with fewer than two nodes.</summary>
    public float GetTotalLength() => nodes.Count >= 2 ? GetLengthToNode(nodes.Count - 1) : 0f;

    /// <summary>The node nearest to <paramref name="position"/> (the first on ties; 0 without nodes).</summary>
    public int GetNearestNode(Vector3 position)
    {
        int nearest = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < nodes.Count; i++)
        {
            float d = Vector3.DistanceSquared(nodes[i], position);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }
}
