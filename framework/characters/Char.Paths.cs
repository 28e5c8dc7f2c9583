using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

// Walking paths: walks to points, authored paths node by node, node commands, pauses and the end of a path.
public partial class Char
{
    private Routine? _pauseRoutine;

    /// <summary>Walks to <paramref name="point"/>, along the navigation engine's path when asked and one exists.</summary>
    public void MoveToPoint(Vector3 point, bool run = false, bool usePathfinding = false)
    {
        if (usePathfinding && VuvuVevaraz.navigationManager?.navigationEngine is { } engine)
            MoveAlongPoints(engine.GetPointsArray(Transform.Position, point, this), run, true);
        else
            MoveAlongPoints([point], run, false);
    }

    /// <summary>Walks through <paramref name="pointData"/> on the character's own path; a walk that may be re-planned when allowed.</summary>
    public void MoveAlongPoints(Vector3[]? pointData, bool run, bool allowUpdating = true)
    {
        if (pointData is null || pointData.Length == 0)
            return;
        if (!ownPath.Exists())
        {
            TaleDebug.LogWarning(Name + " cannot pathfind without a Paths component", this);
            return;
        }
        ownPath.BuildNavPath(pointData);
        SetPath(ownPath, run ? PathSpeed.Run : PathSpeed.Walk);
        float frequency = VuvuVevaraz.settingsManager?.pathfindUpdateFrequency ?? 0f;
        pathfindUpdateTime = allowUpdating ? MathF.Max(0f, frequency) : -1f;
    }

    /// <summary>Follows <paramref name="path"/> at its own pace, from its start (the last node for a ReverseOnly path).</summary>
    public void SetPath(Paths? path)
    {
        if (!path.Exists())
            return;
        if (path.pathType == Tale_PathType.ReverseOnly)
            SetPath(path, path.pathSpeed, path.nodes.Count - 1, 0);
        else
            SetPath(path, path.pathSpeed);
    }

    /// <summary>
    /// Follows <paramref name="path"/> at <paramref name="speed"/>; a one-node path at the character's own position is
    /// ignored, and a character already walking that path stops there at once.
    /// </summary>
    public void SetPath(Paths? path, PathSpeed speed)
    {
        if (!path.Exists())
            return;
        if (path.nodes.Count == 1 && NavigationMath.AreEqual(path.nodes[0], Transform.Position))
        {
            if (path == activePath)
                StopOnTheSpot();
            return;
        }
        SetPath(path, speed, path == ownPath ? 1 : 0, 0);
    }

    /// <summary>Follows <paramref name="path"/> at its own pace from <paramref name="_targetNode"/>.</summary>
    public void SetPath(Paths? path, int _targetNode, int _prevNode)
    {
        if (path.Exists())
            SetPath(path, path.pathSpeed, _targetNode, _prevNode);
    }

    /// <summary>Follows <paramref name="path"/> from <paramref name="_targetNode"/>, also setting whether it moves vertically.</summary>
    public void SetPath(Paths? path, int _targetNode, int _prevNode, bool affectY)
    {
        if (!path.Exists())
            return;
        SetPath(path, path.pathSpeed, _targetNode, _prevNode);
        path.affectY = affectY;
    }

    /// <summary>Follows <paramref name="path"/> at <paramref name="speed"/> from <paramref name="_targetNode"/>, coming from <paramref name="_prevNode"/>.</summary>
    public void SetPath(Paths? path, PathSpeed speed, int _targetNode, int _prevNode)
    {
        if (!path.Exists())
            return;
        if (path != activePath)
        {
            nodeActionList = null;
            ClearPause();
        }
        targetNode = _targetNode;
        activePath = path;
        prevNode = _prevNode;
        exactDestination = path.pathType == Tale_PathType.ReverseOnly ? path.Transform.Position : path.Destination;
        if (CanTurnBeforeMoving())
            TurnBeforeWalking();
        isRunning = speed == PathSpeed.Run;
        if (charState == CharState.Custom)
            charState = CharState.Idle;
        pathfindUpdateTime = 0f;
        VuvuVevaraz.eventManager?.Call_OnCharacterSetPath(this, path);
    }

    /// <summary>Remembers <paramref name="path"/> as the last path, to be resumed later.</summary>
    public void SetLastPath(Paths? path, int _targetNode, int _prevNode)
    {
        lastPathActivePath = path;
        lastPathTargetNode = _targetNode;
        lastPathPrevNode = _prevNode;
    }

    /// <summary>Follows the last path again from where it was left.</summary>
    public void ResumeLastPath()
    {
        if (lastPathActivePath.Exists())
            SetPath(lastPathActivePath, lastPathTargetNode, lastPathPrevNode);
    }

    /// <summary>The path followed now.</summary>
    public Paths? GetPath() => activePath;

    /// <summary>The node walked to.</summary>
    public int GetTargetNode() => targetNode;

    /// <summary>The node walked from.</summary>
    public int GetPreviousNode() => prevNode;

    /// <summary>The last path other than the own one.</summary>
    public Paths? GetLastPath() => lastPathActivePath;

    /// <summary>The last path's target node.</summary>
    public int GetLastTargetNode() => lastPathTargetNode;

    /// <summary>The last path's previous node.</summary>
    public int GetLastPrevNode() => lastPathPrevNode;

    /// <summary>Walks the path the other way: the target and previous nodes swap.</summary>
    public void ReverseDirection() => (targetNode, prevNode) = (prevNode, targetNode);

    /// <summary>Whether the character follows a path that is not paused.</summary>
    public bool IsMovingAlongPath() => activePath.Exists() && !pausePath;

    /// <summary>Whether the character follows its own path (a walk to a point).</summary>
    public bool IsPathfinding() => activePath.Exists() && activePath == ownPath;

    /// <summary>Whether the path ends at the node walked to.</summary>
    public bool WillStopAtNextNode() => activePath.Exists() && activePath.WillStopAtNextNode(targetNode);

    /// <summary>The path's last node (or, when not asked for the final destination, the node walked to); else the character's position.</summary>
    public Vector3 GetTargetPosition(bool wantFinalDestination = false)
    {
        if (activePath is { } path && path.Exists())
        {
            if (wantFinalDestination && path.nodes.Count > 0)
                return path.nodes[^1];
            if ((uint)targetNode < (uint)path.nodes.Count)
                return path.nodes[targetNode];
        }
        return Transform.Position;
    }

    /// <summary>Works the current walk to a point out again from where the character is.</summary>
    public void RecalculateActivePathfind()
    {
        if (IsPathfinding() && !pausePath && pathfindUpdateTime >= 0f && ownPath is { nodes.Count: > 0 } path)
            MoveToPoint(path.nodes[^1], isRunning, true);
    }

    /// <summary>Runs the path step at once, outside the frame.</summary>
    protected void PathUpdateNow() => PathUpdate();

    // Step 7 of the frame.
    private void PathUpdate()
    {
        if (activePath is not { } path || !path.Exists() || path.nodes.Count == 0)
            return;

        if (pausePath)
        {
            if (nodeActionList.Exists())
            {
                if (VuvuVevaraz.actionListManager?.IsListRunning(nodeActionList) == true)
                    return;
                SetNextNodes(true);
            }
            else if (Time.Now > pausePathTime)
                SetNextNodes(false);
            return;
        }

        if (targetNode < 0 || targetNode >= path.nodes.Count)
        {
            TaleDebug.LogWarning("Invalid node target - cannot update pathfinding on " + Name, this);
            StopOnTheSpot();
            return;
        }

        if (pathfindUpdateTime > 0f)
        {
            pathfindUpdateTime -= Time.Delta;
            if (pathfindUpdateTime <= 0f)
            {
                pathfindUpdateTime = 0f;
                RecalculateActivePathfind();
                if (activePath is not { } recalculated || !recalculated.Exists() || recalculated.nodes.Count == 0 || (uint)targetNode >= (uint)recalculated.nodes.Count)
                    return;
                path = recalculated;
            }
        }

        Vector3 full = path.nodes[targetNode] - Transform.Position;
        Vector3 horizontal = new(full.X, 0f, full.Z);
        if (SceneSettings.IsEngine2D())
        {
            SetMoveDirection(new Vector3(full.X, full.Y, 0f));
            SetLookDirection(new Vector3(full.X, 0f, full.Y), false);
        }
        else if (path.affectY)
        {
            SetMoveDirection(full);
            SetLookDirection(horizontal, false);
        }
        else
        {
            SetLookDirection(horizontal, false);
            SetMoveDirectionAsForward();
        }

        float distance = full.Length();
        if (isRunning && distance > 0f && distance < runDistanceThreshold && WillStopAtNextNode())
            isRunning = false;

        if (HasReached(path, full, horizontal))
            ReachNode(path);
    }

    // The arrival threshold grows when running under automatic control; a retro walk must be within 0.01.
    private bool HasReached(Paths path, Vector3 full, Vector3 horizontal)
    {
        float threshold = VuvuVevaraz.settingsManager?.GetDestinationThreshold(0.1f) ?? 0.1f;
        if (isRunning && motionControl == MotionControl.Automatic && walkSpeedScale != 0f)
        {
            float ratio = runSpeedScale / walkSpeedScale;
            threshold *= ratio + ((1f - ratio) / 20f) * Math.Clamp(GetDeceleration(), 1f, 20f);
        }
        if (retroPathfinding)
            threshold = 0.01f;
        if (SceneSettings.IsEngine2D() || path.affectY)
            return full.Length() < threshold;
        return horizontal.Length() < threshold;
    }

    private void ReachNode(Paths path)
    {
        VuvuVevaraz.eventManager?.Call_OnCharacterReachNode(this, path, targetNode);
        if (targetNode < path.nodeCommands.Count && path.nodeCommands[targetNode] is { } command)
        {
            command.SetParameter(path.commandSource, SceneObject);
            if (path.commandSource == ActionListSource.InScene && command.cutscene.Exists() && command.pausesCharacter)
            {
                PausePath(path.nodePause, command.cutscene);
                return;
            }
            if (path.commandSource == ActionListSource.AssetFile && command.actionListAsset.Exists() && command.pausesCharacter)
            {
                PausePath(path.nodePause, command.actionListAsset);
                return;
            }
        }
        if (path.nodePause > 0f)
            PausePath(path.nodePause);
        else
            SetNextNodes(false);
    }

    /// <summary>Goes on to the next node of the active path, ending the path when there is none.</summary>
    protected void SetNextNodes(bool justResumed)
    {
        ClearPause();
        lastDist = float.PositiveInfinity;
        nodeActionList = null;
        if (activePath is not { } path || !path.Exists())
            return;

        bool playerControl = this is Player player && player.IsActivePlayer() && player.lockedPath
            && VuvuVevaraz.stateHandler?.IsInGameplay() == true;
        int next = path.GetNextNode(targetNode, prevNode, playerControl, lockedPathType);
        prevNode = targetNode;
        targetNode = next;

        if (next == 0 && path.pathType == Tale_PathType.Loop && path.teleportToStart)
        {
            Teleport(path.Transform.Position);
            if (path.nodes.Count > 1)
                SetLookDirection(path.nodes[1] - path.nodes[0], true);
            SetNextNodes(false);
            return;
        }

        if (next == -1)
        {
            EndPath();
            return;
        }

        if (justResumed && turnBeforeWalking)
            TurnBeforeWalking();
    }

    private void ClearPause()
    {
        pausePath = false;
        pausePathTime = 0f;
        if (_pauseRoutine is not null)
        {
            StopRoutine(_pauseRoutine);
            _pauseRoutine = null;
        }
    }

    // Every pause stops the character; under retro pathfinding it stops at once.
    private void BeginPause()
    {
        charState = CharState.Decelerate;
        if (retroPathfinding)
            StopAtOnce();
        pausePath = true;
    }

    // Ends the path and stands still where the character is, rather than walking on towards no node.
    private void StopOnTheSpot()
    {
        EndPath();
        StopAtOnce();
    }

    private void StopAtOnce()
    {
        moveSpeed = 0f;
        exactDestination = defaultExactDestination;
        if (charState is CharState.Move or CharState.Decelerate)
            charState = CharState.Idle;
    }

    /// <summary>Waits at the current node for <paramref name="pauseTime"/> seconds.</summary>
    public void PausePath(float pauseTime)
    {
        BeginPause();
        nodeActionList = null;
        pausePathTime = Time.Now + pauseTime;
    }

    /// <summary>Waits at the current node while <paramref name="cutscene"/> runs, started after <paramref name="pauseTime"/> seconds (at once for 0).</summary>
    public void PausePath(float pauseTime, Cutscene? cutscene) => PauseForList(pauseTime, () =>
    {
        if (!cutscene.Exists())
            return null;
        cutscene.Interact();
        return cutscene;
    });

    /// <summary>Waits at the current node while a copy of <paramref name="asset"/> runs, started after <paramref name="pauseTime"/> seconds (at once for 0).</summary>
    public void PausePath(float pauseTime, ActionListAsset? asset) => PauseForList(pauseTime, () => TaleGame.RunActionListAsset(asset, -1, 0));

    private void PauseForList(float pauseTime, Func<ActionList?> start)
    {
        BeginPause();
        if (pauseTime <= 0f)
        {
            nodeActionList = start();
            return;
        }
        pausePathTime = Time.Now + pauseTime + 1f;
        _pauseRoutine = StartRoutine(StartListAfter(pauseTime, start));
    }

    private IEnumerator StartListAfter(float pauseTime, Func<ActionList?> start)
    {
        yield return Wait.ForSeconds(pauseTime);
        pausePathTime = 0f;
        _pauseRoutine = null;
        nodeActionList = start();
    }

    /// <summary>Ends the current path (turning included).</summary>
    public virtual void EndPath() => EndPath(null, true);

    /// <summary>Ends the current path, unless <paramref name="optionalPath"/> names another one; optionally stops turning too.</summary>
    public void EndPath(Paths? optionalPath, bool stopTurningToo)
    {
        if (optionalPath.Exists() && activePath.Exists() && optionalPath != activePath)
            return;
        if (stopTurningToo)
            StopTurning();
        if (activePath is { } path && path.Exists())
        {
            VuvuVevaraz.eventManager?.Call_OnCharacterEndPath(this, path);
            if (path != ownPath)
                SetLastPath(path, targetNode, prevNode);
            else
                path.nodes.Clear();
        }
        activePath = null;
        targetNode = 0;
        pathfindUpdateTime = 0f;
        if (charState == CharState.Move)
            charState = CharState.Decelerate;
        if (retroPathfinding)
        {
            moveSpeed = 0f;
            StopTurning();
            exactDestination = defaultExactDestination;
            charState = CharState.Idle;
        }
    }

    /// <summary>Stops at once, the path dropped (a path other than the own one remembered), optionally the turn too.</summary>
    public void Halt(bool haltTurning = true)
    {
        if (activePath is { } path && path.Exists() && path != ownPath)
            SetLastPath(path, targetNode, prevNode);
        activePath = null;
        targetNode = 0;
        moveSpeed = 0f;
        if (haltTurning)
            StopTurning();
        exactDestination = defaultExactDestination;
        if (charState is CharState.Move or CharState.Decelerate)
            charState = CharState.Idle;
    }

    /// <summary>Starts slowing to a stop.</summary>
    public void StartDecelerating()
    {
        charState = CharState.Decelerate;
        if (retroPathfinding)
            StopAtOnce();
    }
}
