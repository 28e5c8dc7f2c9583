using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The game camera in the player's head: the body turns left and right, this camera pitches up and down. The active
/// player updates it from its own frame step. Only the pitch is here; head bob and zoom come with the camera work.
/// </summary>
public class FirstPersonCamera : _Camera
{
    /// <summary>Look sensitivity: x turns the body, y pitches the camera.</summary>
    public Vector2 sensitivity = new(15f, 15f);
    /// <summary>The lowest pitch in degrees.</summary>
    public float minY = -60f;
    /// <summary>The highest pitch in degrees.</summary>
    public float maxY = 60f;
    /// <summary>The current pitch in degrees.</summary>
    public float actualTilt;
    /// <summary>The wanted pitch in degrees.</summary>
    public float targetTilt;
    /// <summary>The player that holds this camera.</summary>
    public Player? player;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly LerpUtils.FloatLerp tiltLerp = new();
#pragma warning restore IDE1006

    /// <inheritdoc />
    protected override void OnCreate() => player ??= GetComponentInParent<Player>(true);

    /// <summary>The frame step: the pitch eases to its target and is applied.</summary>
    public void _UpdateFPCamera()
    {
        if (actualTilt != targetTilt)
            actualTilt = tiltLerp.Update(actualTilt, targetTilt, player.Exists() ? player.turnSpeed : 7f);
        ApplyTilt();
    }

    /// <summary>Clamps the pitch into its limits and turns the camera to it.</summary>
    public void ApplyTilt()
    {
        actualTilt = Math.Clamp(actualTilt, minY, maxY);
        Transform.LocalEulerAngles = new Vector3(actualTilt, 0f, 0f);
    }

    /// <summary>Sets the wanted pitch; at once when <paramref name="isInstant"/>.</summary>
    public void SetPitch(float angle, bool isInstant = false)
    {
        targetTilt = angle;
        if (isInstant)
            actualTilt = angle;
    }

    /// <summary>Raises the pitch at once by the vertical sensitivity times <paramref name="increase"/>.</summary>
    public void IncreasePitch(float increase)
    {
        actualTilt += sensitivity.Y * increase;
        targetTilt = actualTilt;
    }

    /// <summary>Whether the camera is pitched.</summary>
    public bool IsTilting() => actualTilt != 0f;

    /// <summary>The current pitch.</summary>
    public float GetTilt() => actualTilt;

    /// <summary>The wanted pitch.</summary>
    public float GetTargetTilt() => targetTilt;
}
