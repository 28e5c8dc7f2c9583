using Stage;

namespace Tale;

/// <summary>Lets the engine's navigation-mesh agent on a character move it along the character's walk.</summary>
public class NavMeshAgentIntegration : Behaviour
{
    /// <summary>Take walk and run speeds from the character instead of the agent.</summary>
    public bool useTaleForSpeedValues;
    /// <summary>The agent's speed factor when running (when not using the character's speeds).</summary>
    public float runSpeedFactor = 2f;
    /// <summary>The character turns itself (JustTurning) instead of leaving it to the agent (Manual).</summary>
    public bool useTaleForTurning = true;
    /// <summary>The agent's walking speed, taken when created.</summary>
    public float originalSpeed;
    /// <summary>Set at start for a player whose movement method is not point-and-click.</summary>
    public bool disableDuringGameplay;
    /// <summary>The destination handed to the agent.</summary>
    public System.Numerics.Vector3 targetPosition;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private NavAgent? navMeshAgent;
#pragma warning restore IDE1006
    private Char? _char;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        navMeshAgent = GetComponent<NavAgent>();
        if (navMeshAgent is not null)
            originalSpeed = navMeshAgent.Speed;
        _char = GetComponent<Char>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (_char is null)
        {
            TaleDebug.LogWarning("A 'Player' or 'NPC' component must be attached to " + SceneObject.Name + " for the NavMeshAgentIntegration script to work.", SceneObject);
            return;
        }
        SetMotionControl();
        if (_char.IsPlayer && VuvuVevaraz.settingsManager is { movementMethod: not MovementMethod.PointAndClick })
            disableDuringGameplay = true;
        if (VuvuVevaraz.sceneSettings is { navigationMethod: not Tale_NavigationMethod.EngineNavigation })
            TaleDebug.LogWarning("For the NavMeshAgentIntegration script to work, your scene's pathfinding method must be set to 'Engine Navigation'");
    }

    private void SetMotionControl()
    {
        if (_char is not null)
            _char.motionControl = useTaleForTurning ? MotionControl.JustTurning : MotionControl.Manual;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_char is null || navMeshAgent is null)
            return;
        if (disableDuringGameplay)
        {
            if (VuvuVevaraz.stateHandler?.gameState != GameState.Cutscene)
            {
                navMeshAgent.Enabled = false;
                _char.motionControl = MotionControl.Automatic;
                return;
            }
            navMeshAgent.Enabled = true;
        }
        SetMotionControl();

        if (_char.IsTurningBeforeWalking())
            return;
        if (_char.IsMovingAlongPath() || _char.charState == CharState.Idle)
            targetPosition = _char.GetTargetPosition();
        if (_char.isRunning && System.Numerics.Vector3.Distance(Transform.Position, targetPosition) < navMeshAgent.StoppingDistance && _char.WillStopAtNextNode())
            _char.isRunning = false;
        navMeshAgent.Speed = useTaleForSpeedValues
            ? _char.isRunning ? _char.runSpeedScale : _char.walkSpeedScale
            : _char.isRunning ? originalSpeed * runSpeedFactor : originalSpeed;
        if (navMeshAgent.IsOnNavMesh)
            navMeshAgent.SetDestination(targetPosition);
    }

    /// <summary>Answers the character's teleport: the agent is put where the object now stands.</summary>
    public void OnTeleport()
    {
        if (_char is not null)
            targetPosition = _char.GetTargetPosition();
        navMeshAgent?.Warp(Transform.Position);
    }
}
