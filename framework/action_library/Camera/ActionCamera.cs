using Stage;

namespace Tale;

/// <summary>Switches the main camera to a game camera (or back to the last gameplay camera), at once or over a timed move.</summary>
public class ActionCamera : Action
{
    /// <summary>The camera switched to.</summary>
    public _Camera? linkedCamera;
    /// <summary>The constant identifier of the camera; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the camera; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The camera of this run.</summary>
    [NonSerialized]
    public _Camera? runtimeLinkedCamera;
    /// <summary>The camera of this run when it is a clip-driven one.</summary>
    [NonSerialized]
    public GameCameraAnimated? runtimeLinkedCameraAnimated;
    /// <summary>The seconds of the move; 0 cuts.</summary>
    public float transitionTime;
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int transitionTimeParameterID = -1;
    /// <summary>The shape of the move.</summary>
    public MoveMethod moveMethod = MoveMethod.Linear;
    /// <summary>The move's curve for a custom curve.</summary>
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>Switches back to the last gameplay camera instead.</summary>
    public bool returnToLast;
    /// <summary>During the move the old view keeps following the previous camera.</summary>
    public bool retainPreviousSpeed;
    /// <summary>With waiting, waits for a clip-driven camera's clip too.</summary>
    public bool waitForAnimation;

    private _Camera? _target;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Switch";

    /// <inheritdoc />
    public override string Description => "Moves the MainCamera to the position, rotation and field of view of a specified GameCamera. Can be instantaneous or transition over time.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        runtimeLinkedCameraAnimated = runtimeLinkedCamera as GameCameraAnimated;
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    private _Camera? ChooseTarget(MainCamera main) => returnToLast ? main.GetLastGameplayCamera() : runtimeLinkedCamera;

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.mainCamera is not { } main)
            return End();
        if (!isRunning)
        {
            _target = ChooseTarget(main);
            if (!_target.Exists() || _target == main.attachedCamera)
                return End();
            isRunning = true;
            (_target as GameCameraAnimated)?.PlayClip();
            // The camera actually switched to decides, also when it is the last gameplay camera.
            if (transitionTime > 0f && _target is GameCamera25D)
            {
                main.SetGameCamera(_target);
                LogWarning("Switching to a 2.5D camera (" + _target.SceneObject.Name + ") must be instantaneous.", _target);
            }
            else
                main.SetGameCamera(_target, transitionTime, moveMethod, timeCurve, retainPreviousSpeed);

            if (!willWait)
                return End();
            if (transitionTime <= 0f)
                return WaitsForAnimation() ? defaultPauseTime : End();
            return defaultPauseTime;
        }
        if (WaitsForAnimation())
            return ((GameCameraAnimated)_target!).IsPlaying() ? defaultPauseTime : End();
        if (main.IsInTransition() && main.attachedCamera == _target)
            return defaultPauseTime;
        return End();
    }

    private bool WaitsForAnimation() => waitForAnimation && _target is GameCameraAnimated;

    private float End()
    {
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (VuvuVevaraz.mainCamera is not { } main || ChooseTarget(main) is not { } target || !target.Exists())
            return;
        target.MoveCameraInstant();
        main.SetGameCamera(target);
    }

    /// <summary>A new switch to <paramref name="cameraToSwitchTo"/> over <paramref name="transitionTime"/> seconds.</summary>
    public static ActionCamera CreateNew(_Camera? cameraToSwitchTo, float transitionTime = 0f, bool waitUntilFinish = false,
        MoveMethod moveMethod = MoveMethod.Linear, AnimationCurve? transitionCurve = null)
    {
        ActionCamera action = CreateNew<ActionCamera>();
        action.linkedCamera = cameraToSwitchTo;
        action.transitionTime = transitionTime;
        action.willWait = waitUntilFinish;
        action.moveMethod = moveMethod;
        if (transitionCurve is not null)
            action.timeCurve = transitionCurve;
        return action;
    }
}
