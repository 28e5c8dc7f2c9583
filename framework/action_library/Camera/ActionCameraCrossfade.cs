using Stage;

namespace Tale;

/// <summary>Cuts the main camera to a game camera while the old view fades out over it.</summary>
public class ActionCameraCrossfade : Action
{
    /// <summary>The camera crossfaded to.</summary>
    public _Camera? linkedCamera;
    /// <summary>The constant identifier of the camera; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the camera; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The camera of this run.</summary>
    [NonSerialized]
    public _Camera? runtimeLinkedCamera;
    /// <summary>The seconds of the crossfade.</summary>
    public float transitionTime;
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int transitionTimeParameterID = -1;
    /// <summary>The shape of the fade.</summary>
    public AnimationCurve fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>Crossfades back to the last gameplay camera instead.</summary>
    public bool returnToLast;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Crossfade";

    /// <inheritdoc />
    public override string Description => "Crossfades the camera from its current GameCamera to a new one, over a specified time.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedCamera = AssignFile(parameters, parameterID, constantID, linkedCamera);
        if (returnToLast)
            runtimeLinkedCamera = VuvuVevaraz.mainCamera?.GetLastGameplayCamera();
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (VuvuVevaraz.mainCamera is not { } main || !runtimeLinkedCamera.Exists() || runtimeLinkedCamera == main.attachedCamera)
            return 0f;
        (runtimeLinkedCamera as GameCameraAnimated)?.PlayClip();
        runtimeLinkedCamera.MoveCameraInstant();
        main.Crossfade(transitionTime, runtimeLinkedCamera, fadeCurve);
        if (transitionTime > 0f && willWait)
        {
            isRunning = true;
            return transitionTime;
        }
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (VuvuVevaraz.mainCamera is not { } main || !runtimeLinkedCamera.Exists())
            return;
        (runtimeLinkedCamera as GameCameraAnimated)?.PlayClip();
        main.SetGameCamera(runtimeLinkedCamera);
    }

    /// <summary>A new crossfade to <paramref name="linkedCamera"/> over <paramref name="transitionTime"/> seconds.</summary>
    public static ActionCameraCrossfade CreateNew(_Camera? linkedCamera, float transitionTime = 1f, bool waitUntilFinish = false)
    {
        ActionCameraCrossfade action = CreateNew<ActionCameraCrossfade>();
        action.linkedCamera = linkedCamera;
        action.transitionTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }
}
