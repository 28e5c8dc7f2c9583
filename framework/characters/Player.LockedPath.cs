/*
 * Holds the player to a node path while the input steers, by setting activePath, targetNode and
 * prevNode, which the path saving code also reads. The walking direction is kept in the path
 * object itself: its pathType is switched between ForwardOnly and ReverseOnly, so SetLockedPath
 * first remembers the type it found in lockedPathType. ReverseDirectPathDirection flips that
 * direction during the walk, and EndPath writes the remembered type back.
 */
using System.Numerics;
using Stage;

namespace Tale;

// Movement constrained to a path under direct and first-person control.
public partial class Player
{
    /// <summary>
    /// Constrains the player's direct movement to <paramref name="path"/>, starting at the node <paramref name="pathSnapping"/>
    /// picks (teleported there unless None), walkable both ways when <paramref name="canReverse"/> under direct movement.
    /// </summary>
    public void SetLockedPath(Paths? path, bool canReverse = false, PathSnapping pathSnapping = PathSnapping.None, int startingNode = 0)
    {
        if (!path.Exists())
            return;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is not { movementMethod: MovementMethod.Direct or MovementMethod.FirstPerson })
        {
            TaleDebug.LogWarning("Path-constrained player movement is only available with Direct control.", this);
            return;
        }

        lockedPath = true;
        lockedPathType = path.pathType;
        // Under first-person movement the path is one-way whatever the caller asked for.
        lockedPathCanReverse = canReverse && settings.movementMethod == MovementMethod.Direct;
        isRunning = path.pathSpeed == PathSpeed.Run;

        // With None the nearest node is only the reference for choosing the next target; the
        // player is not moved to it.
        int start = pathSnapping switch
        {
            PathSnapping.SnapToStart => 0,
            PathSnapping.SnapToNode => startingNode,
            _ => path.GetNearestNode(Transform.Position),
        };
        // Every way of choosing start is checked here, before the node list is indexed below.
        if (path.nodes.Count == 0 || start < 0 || start >= path.nodes.Count)
        {
            lockedPath = false;
            TaleDebug.LogWarning("Cannot lock Player to path '" + path.Name + "' - invalid node index " + start, this);
            return;
        }

        if (pathSnapping != PathSnapping.None)
        {
            Vector3 node = path.nodes[start];
            Vector3 position = Transform.Position;
            // A path that does not affect height keeps the player's own Y; a 2D scene likewise
            // keeps its Z, so snapping cannot shift the player in depth.
            if (!path.affectY)
                node.Y = position.Y;
            if (SceneSettings.IsEngine2D())
                node.Z = position.Z;
            Teleport(node);
        }

        activePath = path;
        int last = path.nodes.Count - 1;
        // On a path of four nodes, starting at node 3, a Loop heads for node 0, while a reversible
        // path of another type becomes ReverseOnly and heads for node 2.
        if (start == last && path.pathType == Tale_PathType.Loop)
            targetNode = 0;
        else if (start == last)
        {
            if (!lockedPathCanReverse)
            {
                TaleDebug.LogWarning("Cannot lock Player to path '" + path.Name + "' - node index " + start + " is the end of the path, and bi-directional movement is disabled.", this);
                return;
            }
            path.pathType = Tale_PathType.ReverseOnly;
            targetNode = start - 1;
        }
        else
            targetNode = start + 1;
        prevNode = start;

        // The height difference is dropped so that the player turns level instead of tilting
        // towards a higher or lower node.
        Vector3 toTarget = path.nodes[targetNode] - Transform.Position;
        SetLookDirection(new Vector3(toTarget.X, 0f, toTarget.Z), true);
        charState = CharState.Idle;
    }

    /// <summary>Whether the player's movement is constrained to a path.</summary>
    public bool IsLockedToPath() => lockedPath && activePath.Exists();

    /// <summary>Turns round on a locked path that may be walked both ways.</summary>
    public void ReverseDirectPathDirection()
    {
        if (!lockedPath || !lockedPathCanReverse || activePath is not { } path || !path.Exists())
            return;
        int count = path.nodes.Count;
        if (path.pathType == Tale_PathType.ForwardOnly)
        {
            path.pathType = Tale_PathType.ReverseOnly;
            // Walking forward from node 2 to node 3, the target becomes 2, the node just left;
            // turning again makes it 3.
            targetNode--;
            if (targetNode < 0)
                targetNode = count - 1;
        }
        else if (path.pathType == Tale_PathType.ReverseOnly)
        {
            path.pathType = Tale_PathType.ForwardOnly;
            targetNode++;
            if (targetNode >= count)
                targetNode = 0;
        }
        PathUpdateNow();
    }

    /// <inheritdoc />
    public override void EndPath()
    {
        // Without this the path would keep the last walking direction as its type for whoever uses
        // it next.
        if (lockedPath && activePath.Exists())
        {
            activePath.pathType = lockedPathType;
            lockedPath = false;
        }
        base.EndPath();
    }
}
