using System.Numerics;
using Stage;

namespace Tale;

// Camera shakes: started here, applied on top of the view by the late frame.
public partial class MainCamera
{
    /// <summary>The game time at which the shake began.</summary>
    public float shakeStartTime;
    /// <summary>The length of the shake in seconds.</summary>
    public float shakeDuration;
    /// <summary>The shake's intensity at its start.</summary>
    public float shakeStartIntensity;
    /// <summary>The shake's current intensity; 0 when not shaking.</summary>
    public float shakeIntensity;
    /// <summary>What the shake moves.</summary>
    public CameraShakeEffect shakeEffect = CameraShakeEffect.TranslateAndRotate;
    /// <summary>The shake's intensity over its duration, when set.</summary>
    public AnimationCurve? shakeCurve;
    /// <summary>This frame's position offset in world units.</summary>
    public Vector3 shakePosition;
    /// <summary>This frame's rotation offset in degrees.</summary>
    public Vector3 shakeRotation;

    /// <summary>Shakes the view for <paramref name="_duration"/> seconds from <paramref name="_shakeIntensity"/>, shaped by <paramref name="_shakeCurve"/> when given.</summary>
    public void Shake(float _shakeIntensity, float _duration, CameraShakeEffect _shakeEffect = CameraShakeEffect.TranslateAndRotate,
        AnimationCurve? _shakeCurve = null)
    {
        shakeCurve = _shakeCurve;
        shakePosition = Vector3.Zero;
        shakeRotation = Vector3.Zero;
        shakeEffect = _shakeEffect;
        shakeDuration = _duration;
        shakeStartTime = Time.Now;
        shakeIntensity = shakeStartIntensity = _shakeIntensity;
        VuvuVevaraz.eventManager?.Call_OnShakeCamera(shakeIntensity, shakeDuration);
    }

    /// <summary>Ends any shake at once.</summary>
    public void StopShaking()
    {
        shakeIntensity = 0f;
        shakePosition = Vector3.Zero;
        shakeRotation = Vector3.Zero;
        VuvuVevaraz.eventManager?.Call_OnShakeCamera(0f, 0f);
    }

    /// <summary>Whether the view is shaking.</summary>
    public bool IsShaking() => shakeIntensity > 0f;

    // Fresh random offsets are added to the view applied this frame, so they never build up.
    private void ApplyShake()
    {
        if (shakeIntensity < 0f)
        {
            StopShaking();
            return;
        }
        if (shakeIntensity == 0f)
            return;
        if (shakeEffect != CameraShakeEffect.Rotate)
            shakePosition = Rng.InsideUnitSphere * shakeIntensity * 0.5f;
        if (shakeEffect != CameraShakeEffect.Translate)
            shakeRotation = new Vector3(RandomOffset(), RandomOffset(), RandomOffset());

        float t = TaleGame.Interpolate(shakeStartTime, shakeDuration, MoveMethod.Linear, null);
        if (t < 1f)
        {
            shakeIntensity = shakeCurve is not null
                ? shakeStartIntensity * shakeCurve.Evaluate(t)
                : TaleGame.Lerp(shakeStartIntensity, 0f, t);
            shakeIntensity = MathF.Max(shakeIntensity, 0.001f);
        }
        else
            shakeIntensity = 0f;

        Transform.Position += shakePosition;
        Transform.LocalEulerAngles += shakeRotation;
    }

    private float RandomOffset() => Rng.Range(-shakeIntensity, shakeIntensity) * 0.2f;
}
