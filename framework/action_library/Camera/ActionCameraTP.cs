using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Steers a third-person camera: turns it to face an object, lets it go again, moves it to a rotation, or aims it as the view looks.</summary>
public class ActionCameraTP : Action
{
    /// <summary>What the action does.</summary>
    public enum NewTPCamMethod
    {
        /// <summary>Turns the view to face an object.</summary>
        SetLookAtOverride = 0,
        /// <summary>Lets the view go from that object.</summary>
        ClearLookAtOverride = 1,
        /// <summary>Moves the orbit to a rotation.</summary>
        MoveToRotation = 2,
        /// <summary>Aims the orbit as the rendering camera looks.</summary>
        SnapToMainCamera = 3,
    }

    /// <summary>The third-person camera steered.</summary>
    public GameCameraThirdPerson? thirdPersonCamera;
    /// <summary>The constant identifier of the camera; 0 for none.</summary>
    public int thirdPersonCameraConstantID;
    /// <summary>The SceneObject parameter that supplies the camera; -1 for none.</summary>
    public int thirdPersonCameraParameterID = -1;
    /// <summary>What the action does.</summary>
    public NewTPCamMethod method = NewTPCamMethod.MoveToRotation;
    /// <summary>The object the view turns to face.</summary>
    public Transform? lookAtOverride;
    /// <summary>The constant identifier of that object; 0 for none.</summary>
    public int lookAtOverrideConstantID;
    /// <summary>The SceneObject parameter that supplies that object; -1 for none.</summary>
    public int lookAtOverrideParameterID = -1;
    /// <summary>The spin moved to.</summary>
    public float newSpinAngle;
    /// <summary>The pitch moved to.</summary>
    public float newPitchAngle;
    /// <summary>The rotation of this run: spin, pitch, 0.</summary>
    [NonSerialized]
    public Vector3 newRotation;
    /// <summary>The Vector3 parameter that supplies the rotation; -1 for none.</summary>
    public int newRotationParameterID = -1;
    /// <summary>The seconds of the turn.</summary>
    public float transitionTime;
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int transitionTimeParameterID = -1;
    /// <summary>The spin is relative to the target's facing.</summary>
    public bool isRelativeToTarget;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Rotate third-person";

    /// <inheritdoc />
    public override string Description => "Manipulates the spin and pitch of a Third-person camera, or has it look at an object.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        thirdPersonCamera = AssignFile(parameters, thirdPersonCameraParameterID, thirdPersonCameraConstantID, thirdPersonCamera);
        lookAtOverride = AssignFile(parameters, lookAtOverrideParameterID, lookAtOverrideConstantID, lookAtOverride);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
        newRotation = AssignVector3(parameters, newRotationParameterID, new Vector3(newSpinAngle, newPitchAngle, 0f));
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!thirdPersonCamera.Exists())
            return End();
        if (isRunning)
            return method == NewTPCamMethod.MoveToRotation && thirdPersonCamera.IsAutoMoving() ? defaultPauseTime : End();
        Steer(thirdPersonCamera, transitionTime);
        if (method == NewTPCamMethod.MoveToRotation && transitionTime > 0f && willWait)
        {
            isRunning = true;
            return defaultPauseTime;
        }
        return 0f;
    }

    /// <summary>Steers at once, as a run with no transition time.</summary>
    public override void Skip()
    {
        if (thirdPersonCamera.Exists())
            Steer(thirdPersonCamera, 0f);
    }

    private void Steer(GameCameraThirdPerson camera, float time)
    {
        switch (method)
        {
            case NewTPCamMethod.SetLookAtOverride:
                camera.SetLookAtOverride(lookAtOverride, time);
                break;
            case NewTPCamMethod.ClearLookAtOverride:
                camera.ClearLookAtOverride(time);
                break;
            case NewTPCamMethod.MoveToRotation:
                // The camera moves at a speed whose smoothing lasts 2 / speed seconds; the action is authored in seconds.
                camera.BeginAutoMove(time > 0f ? 2f / time : 0f, new Vector2(newRotation.X, newRotation.Y), isRelativeToTarget);
                break;
            case NewTPCamMethod.SnapToMainCamera when VuvuVevaraz.CameraMain is { } view:
                camera.SnapToDirection(view.Transform.Forward, view.Transform.Right);
                break;
        }
    }

    private float End()
    {
        isRunning = false;
        return 0f;
    }

    /// <summary>A new move of <paramref name="camera"/> to a spin and pitch over <paramref name="transitionTime"/> seconds.</summary>
    public static ActionCameraTP CreateNew(GameCameraThirdPerson? camera, float newSpinAngle, float newPitchAngle, float transitionTime = 1f,
        bool isRelativeToTarget = false, bool waitUntilFinish = false)
    {
        ActionCameraTP action = CreateNew<ActionCameraTP>();
        action.thirdPersonCamera = camera;
        action.method = NewTPCamMethod.MoveToRotation;
        action.newSpinAngle = newSpinAngle;
        action.newPitchAngle = newPitchAngle;
        action.transitionTime = transitionTime;
        action.isRelativeToTarget = isRelativeToTarget;
        action.willWait = waitUntilFinish;
        return action;
    }
}
