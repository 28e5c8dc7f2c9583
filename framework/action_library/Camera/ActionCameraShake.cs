using Stage;

namespace Tale;

/// <summary>Shakes the main camera (and a fixed shot's background) for a while.</summary>
public class ActionCameraShake : Action
{
    /// <summary>How strongly the view shakes; divided by a factor of the attached camera's kind.</summary>
    public int shakeIntensity;
    /// <summary>The Integer parameter that supplies the intensity; -1 for none.</summary>
    public int shakeIntensityParameterID = -1;
    /// <summary>The seconds of the shake.</summary>
    public float duration = 1f;
    /// <summary>The Float parameter that supplies the duration; -1 for none.</summary>
    public int durationParameterID = -1;
    /// <summary>The share of the intensity over the shake's duration: by default falling straight from all to nothing.</summary>
    public AnimationCurve intensityCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    /// <summary>What the shake moves.</summary>
    public CameraShakeEffect cameraShakeEffect = CameraShakeEffect.TranslateAndRotate;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Shake";

    /// <inheritdoc />
    public override string Description => "Causes the camera to shake, giving an earthquake screen effect. The method of shaking, i.e. moving or rotating, depends on the type of camera the Main Camera is linked to.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        shakeIntensity = AssignInteger(parameters, shakeIntensityParameterID, shakeIntensity);
        duration = MathF.Max(0f, AssignFloat(parameters, durationParameterID, duration));
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        StartShake(shakeIntensity, duration);
        if (willWait && duration > 0f)
        {
            isRunning = true;
            return duration;
        }
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => StartShake(0f, 0f);

    // A 3D camera's shake is measured against 67, a 2D camera's against 33; a fixed shot's background shakes in its own scale.
    private void StartShake(float intensity, float shakeDuration)
    {
        if (VuvuVevaraz.mainCamera is not { } main)
            return;
        _Camera? attached = main.attachedCamera;
        float factor = attached is GameCamera2D ? 33f : 67f;
        if (attached is GameCamera25D { backgroundImage: { } background } && background.Exists())
            background.Shake(intensity / 0.67f, shakeDuration, intensityCurve);
        main.Shake(intensity / factor, shakeDuration, cameraShakeEffect, intensityCurve);
    }

    /// <summary>A new shake of <paramref name="intensity"/> for <paramref name="duration"/> seconds.</summary>
    public static ActionCameraShake CreateNew(int intensity, float duration = 1f, bool waitUntilFinish = false)
    {
        ActionCameraShake action = CreateNew<ActionCameraShake>();
        action.shakeIntensity = intensity;
        action.duration = duration;
        action.willWait = waitUntilFinish;
        return action;
    }
}
