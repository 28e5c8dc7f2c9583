using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The character the user controls; other players may stand in the scene as ordinary characters and then behave as
/// an <see cref="NPC"/>. <see cref="VuvuVevaraz.player"/> holds the active one.
/// </summary>
public partial class Player : NPC
{
    /// <summary>The legacy jump clip.</summary>
    public AnimationClip? jumpAnim;
    /// <summary>Finds hotspots near the player.</summary>
    public DetectHotspots? hotspotDetector;
    /// <summary>The player's identifier: -1 unassigned, below -1 a scene's own player, 0 or more from the settings.</summary>
    public int id = -1;
    /// <summary>Movement is constrained to a path.</summary>
    public bool lockedPath;
    /// <summary>The locked path may be walked both ways.</summary>
    public bool lockedPathCanReverse;
    /// <summary>The turn value while tank turning.</summary>
    public float tankTurnFloat;
    /// <summary>Running is toggled by the run input instead of held.</summary>
    public bool toggleRun;
    /// <summary>Hotspot head-turn requests are refused.</summary>
    public bool lockHotspotHeadTurning;
    /// <summary>The first-person camera's transform.</summary>
    public Transform? firstPersonCameraTransform;
    /// <summary>A rigid-body jump waits for the next physics step.</summary>
    public bool prepareToJump;
    /// <summary>The player's own hotspots follow whether it is the active player.</summary>
    public bool autoSyncHotspotState = true;
    /// <summary>Forces walking or running.</summary>
    public PlayerMoveLock runningLocked = PlayerMoveLock.Free;
    /// <summary>Moving up (forward) is refused.</summary>
    public bool upMovementLocked;
    /// <summary>Moving down (back) is refused.</summary>
    public bool downMovementLocked;
    /// <summary>Moving left is refused.</summary>
    public bool leftMovementLocked;
    /// <summary>Moving right is refused.</summary>
    public bool rightMovementLocked;
    /// <summary>Free aim is refused.</summary>
    public bool freeAimLocked;
    /// <summary>Jumping is refused.</summary>
    public bool jumpingLocked;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private FirstPersonCamera? firstPersonCamera;
    private SkinnedMeshRenderer[] skinnedMeshRenderers = [];
#pragma warning restore IDE1006

    /// <summary>The player's first-person camera, if it has one.</summary>
    public FirstPersonCamera? FirstPersonCamera
    {
        get => firstPersonCamera.Exists() ? firstPersonCamera : null;
        set => firstPersonCamera = value;
    }

    /// <summary>The first-person camera component.</summary>
    public FirstPersonCamera? FirstPersonCameraComponent => FirstPersonCamera;

    /// <inheritdoc />
    public override bool IsPlayer => true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (soundChild.Exists() && soundChild.GetComponent<AudioSource>() is { } source)
            audioSource = source;
        skinnedMeshRenderers = SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);

        if (VuvuVevaraz.playerMovement is not null)
        {
            firstPersonCamera = GetComponentInChildren<FirstPersonCamera>(true);
            if (firstPersonCamera is null)
            {
                if (VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.FirstPerson } && VuvuVevaraz.player is not { firstPersonCameraTransform: not null })
                    TaleDebug.LogWarning("Could not find a FirstPersonCamera script on the Player - one is necessary for first-person movement.", this);
            }
            else
                firstPersonCameraTransform = firstPersonCamera.Transform;
        }

        base.OnCreate();
        WarnOfRootDetector();
    }

    private void WarnOfRootDetector()
    {
        if (VuvuVevaraz.settingsManager is not { hotspotDetection: HotspotDetection.PlayerVicinity } || animEngine is not { isSpriteBased: true }
            || turn2DCharactersIn3DSpace || !hotspotDetector.Exists())
            return;
        if (spriteChild.Exists() && hotspotDetector.Transform.IsChildOf(spriteChild))
            return;
        if (hotspotDetector.SceneObject == SceneObject)
            TaleDebug.LogWarning("The Player '" + Name + "' has a Hotspot Detector assigned, but it is on the root.  Either parent it to the 'sprite child' instead, or check 'Turn root object in 3D space?' in the Player Inspector.", this);
        else if (hotspotDetector.Transform.Parent == Transform)
            TaleDebug.LogWarning("The Player '" + Name + "' has a Hotspot Detector assigned, but it is a direct child of a 2D root.  Either parent it to the 'sprite child' instead, or check 'Turn root object in 3D space?' in the Player Inspector.", this);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.OnSetPlayer += OnSetPlayer;
        AutoSyncHotspot();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.OnSetPlayer -= OnSetPlayer;
    }

    /// <summary>Answers a change of the active player: re-syncs the player's own hotspots.</summary>
    public void OnSetPlayer(Player player) => AutoSyncHotspot();

    // With switching allowed, a player's own hotspots are on only while it is not the one being played.
    private void AutoSyncHotspot()
    {
        if (!autoSyncHotspotState || VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow })
            return;
        bool on = !IsActivePlayer();
        foreach (Hotspot hotspot in SceneObject.GetComponentsInChildren<Hotspot>(true))
        {
            if (on)
                hotspot.TurnOn();
            else
                hotspot.TurnOff();
        }
    }

    /// <summary>Whether this is the active player.</summary>
    public bool IsActivePlayer() => VuvuVevaraz.player == this;

    /// <summary>Whether this is a scene's own player rather than one spawned from a template.</summary>
    public bool IsLocalPlayer => id < -1;

    /// <summary>Whether the player walks to a hotspot before an interaction.</summary>
    public bool IsMovingToHotspot() => VuvuVevaraz.playerInteraction?.hotspotMovingTo.Exists() == true;

    /// <inheritdoc />
    public override void _Update()
    {
        if (!IsActivePlayer())
        {
            NPCUpdate();
            return;
        }

        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (FirstPersonCamera is { } camera && handler is { MovementIsOff: false })
            camera._UpdateFPCamera();

        bool jumped = false;
        if (!jumpingLocked && motionControl == MotionControl.Automatic && handler is { MovementIsOff: false } && handler.IsInGameplay()
            && VuvuVevaraz.playerInput?.InputGetButtonDown("Jump") == true)
            jumped = Jump();

        if (hotspotDetector.Exists())
            hotspotDetector._Update();

        UpdateMoveState(handler);

        if (!jumped && isJumping && IsGrounded())
            isJumping = false;

        BaseUpdate();
    }

    private void UpdateMoveState(StateHandler? handler)
    {
        if (activePath.Exists() && !pausePath)
        {
            if (IsTurningBeforeWalking())
            {
                if (charState == CharState.Custom)
                    charState = CharState.Idle;
                else if (charState == CharState.Move)
                    StartDecelerating();
            }
            else if (PathSetsMove(handler))
                charState = CharState.Move;
        }
        else if (charState == CharState.Move && handler is not null && !handler.IsInGameplay() && !handler.IsPaused())
            StartDecelerating();
    }

    private bool PathSetsMove(StateHandler? handler)
    {
        if (handler is not null && handler.IsInCutscene() && !lockedPath)
            return true;
        if (IsMovingToHotspot())
            return true;
        return VuvuVevaraz.settingsManager is not { } settings
            || settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.None
            || (settings.movementMethod == MovementMethod.StraightToCursor && (settings.singleTapStraight || settings.pathfindUpdateFrequency > 0f));
    }

    /// <inheritdoc />
    public override void _FixedUpdate()
    {
        if (prepareToJump && _rigidbody is { } body)
        {
            prepareToJump = false;
            body.AddForce(Vector3.UnitY * (VuvuVevaraz.settingsManager?.jumpSpeed ?? 4f), ForceMode.Impulse);
        }
        base._FixedUpdate();
    }

    /// <inheritdoc />
    public override void Accelerate()
    {
        float target = GetTargetSpeed();
        // Only the active player is steered by the keys; another player walks its path at its own pace.
        if (VuvuVevaraz.player == this && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.Direct, magnitudeAffectsDirect: true }
            && VuvuVevaraz.stateHandler?.IsInGameplay() == true && !IsMovingToHotspot() && VuvuVevaraz.playerInput is { } input)
            target -= (1f - input.GetMoveKeys().Length()) * 0.5f;
        Accelerate(target);
    }

    /// <summary>Whether the player may be steered by direct input: in the Normal state, under direct or first-person movement, with no direction locked.</summary>
    public override bool CanBeDirectControlled() =>
        VuvuVevaraz.stateHandler?.gameState == GameState.Normal
        && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.Direct or MovementMethod.FirstPerson }
        && !upMovementLocked && !downMovementLocked && !leftMovementLocked && !rightMovementLocked;

    /// <summary>Whether all four directions are locked.</summary>
    public bool AllDirectionsLocked() => upMovementLocked && downMovementLocked && leftMovementLocked && rightMovementLocked;

    /// <summary>Turns left by tank controls at <paramref name="intensity"/> (0 to 1).</summary>
    public void TankTurnLeft(float intensity = 1f) => TankTurn(-intensity);

    /// <summary>Turns right by tank controls at <paramref name="intensity"/> (0 to 1).</summary>
    public void TankTurnRight(float intensity = 1f) => TankTurn(intensity);

    private void TankTurn(float signed)
    {
        float s = MathF.Abs(signed);
        tankTurning = true;
        tankTurnFloat = signed;
        turnFloat = signed;
        lookDirection = (1f - s) * TransformForward + signed * TransformRight;
    }

    /// <inheritdoc />
    public override void StopTankTurning()
    {
        lookDirection = TransformForward;
        tankTurning = false;
    }

    /// <inheritdoc />
    public override float GetTurnFloat() => tankTurning ? tankTurnFloat : turnFloat;

    /// <summary>Sets the turn value directly.</summary>
    public void ForceTurnFloat(float value) => turnFloat = value;

    /// <summary>Stops the walk from being worked out again.</summary>
    public void CancelPathfindRecalculations() => pathfindUpdateTime = 0f;

    /// <inheritdoc />
    public override void SetHeadTurnTarget(Transform? _headTurnTarget, Vector3 _headTurnTargetOffset, bool isInstant, HeadFacing _headFacing = HeadFacing.Manual)
    {
        if (IsActivePlayer() && _headFacing == HeadFacing.Hotspot && lockHotspotHeadTurning)
        {
            if (headFacing == HeadFacing.Hotspot)
            {
                headFacing = HeadFacing.None;
                headTurnTarget = null;
                VuvuVevaraz.eventManager?.Call_OnClearHeadTurnTarget(this, false);
            }
            return;
        }
        base.SetHeadTurnTarget(_headTurnTarget, _headTurnTargetOffset, isInstant, _headFacing);
    }

    /// <summary>Locks or unlocks hotspot head turns.</summary>
    public void SetHotspotHeadTurnLock(bool state) => lockHotspotHeadTurning = state;

    /// <summary>Whether the first-person camera is pitched.</summary>
    public bool IsTilting() => GetTilt() != 0f;

    /// <summary>The first-person camera's pitch; 0 without one.</summary>
    public float GetTilt() => FirstPersonCamera?.GetTilt() ?? 0f;

    /// <summary>Pitches the first-person camera to <paramref name="pitchAngle"/> degrees.</summary>
    public void SetTilt(float pitchAngle, bool isInstant) => FirstPersonCamera?.SetPitch(pitchAngle, isInstant);

    /// <summary>Pitches the first-person camera so that it looks at <paramref name="lookAtPosition"/>.</summary>
    public void SetTilt(Vector3 lookAtPosition, bool isInstant)
    {
        if (FirstPersonCamera is not { } camera)
            return;
        Vector3 direction = lookAtPosition - camera.Transform.Position;
        if (direction.LengthSquared() <= 0f)
            return;
        float pitch = MathX.ToEuler(MathX.LookRotation(direction)).X;
        if (pitch > 180f)
            pitch -= 360f;
        camera.SetPitch(pitch, isInstant);
    }

    /// <summary>Hides the player's skinned renderers.</summary>
    public virtual void Hide()
    {
        foreach (SkinnedMeshRenderer renderer in skinnedMeshRenderers)
            if (renderer.Exists())
                renderer.Enabled = false;
    }

    /// <summary>Shows the player's skinned renderers again.</summary>
    public virtual void Show()
    {
        foreach (SkinnedMeshRenderer renderer in skinnedMeshRenderers)
            if (renderer.Exists())
                renderer.Enabled = true;
    }

    /// <summary>Whether the player follows the active player into other scenes.</summary>
    public bool IsFollowingActivePlayerAcrossScenes() => followAcrossScenes && followTargetIsPlayer;
}
