using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The game camera in the player's head. The body turns left and right; this camera adds the pitch, a head bob while
/// walking and a zoom by the scroll wheel. The active player updates it; the first-person movement feeds it the look input.
/// </summary>
public class FirstPersonCamera : _Camera
{
    private const float TwoPi = 6.2831855f;

    /// <summary>Look sensitivity: x turns the body (applied by the player movement), y multiplies the pitch input.</summary>
    public Vector2 sensitivity = new(15f, 15f);
    /// <summary>The lowest pitch in degrees.</summary>
    public float minY = -60f;
    /// <summary>The highest pitch in degrees.</summary>
    public float maxY = 60f;
    /// <summary>The scroll wheel changes the field of view.</summary>
    public bool allowMouseWheelZooming;
    /// <summary>The smallest field of view the zoom reaches.</summary>
    public float minimumZoom = 13f;
    /// <summary>The largest field of view the zoom reaches.</summary>
    public float maximumZoom = 65f;
    /// <summary>The head bobs while walking.</summary>
    public bool headBob = true;
    /// <summary>How the head bobs.</summary>
    public FirstPersonHeadBobMethod headBobMethod = FirstPersonHeadBobMethod.BuiltIn;
    /// <summary>The speed of the built-in bob.</summary>
    public float builtInSpeedFactor = 1f;
    /// <summary>The height of the built-in bob.</summary>
    public float bobbingAmount = 0.2f;
    /// <summary>The animator float set to the forward speed for an animated bob.</summary>
    public string headBobSpeedParameter = "";
    /// <summary>The animator float set to the sideways speed for an animated bob.</summary>
    public string headBobSpeedSideParameter = "";
    /// <summary>This object's animator, found at creation.</summary>
    public Animator? headBobAnimator;
    /// <summary>The current pitch in degrees.</summary>
    public float actualTilt;
    /// <summary>The wanted pitch in degrees.</summary>
    public float targetTilt;
    /// <summary>The phase of the built-in bob in radians.</summary>
    public float bobTimer;
    /// <summary>The camera's local height at creation.</summary>
    public float height;
    /// <summary>The current bob offset.</summary>
    public float deltaHeight;
    /// <summary>The player that holds this camera.</summary>
    public Player? player;

    private readonly LerpUtils.FloatLerp _tiltLerp = new();

    /// <summary>Finds the height, the player among the ancestors and the animator, once the player is known again.</summary>
    protected override void OnCreate()
    {
        if (player.Exists())
            return;
        height = Transform.LocalPosition.Y;
        player = GetComponentInParent<Player>(true);
        headBobAnimator = GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.OnInitialiseScene += OnCreate;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.OnInitialiseScene -= OnCreate;
    }

    /// <summary>The player's camera follows no target of its own.</summary>
    public override void ResetTarget() { }

    /// <summary>The frame's step: smooths and applies the pitch, bobs the head and zooms by the scroll wheel.</summary>
    public void _UpdateFPCamera()
    {
        if (actualTilt != targetTilt)
            actualTilt = _tiltLerp.Update(actualTilt, targetTilt, player.Exists() ? player.turnSpeed : 7f);
        ApplyTilt();
        if (headBob)
            UpdateHeadBob();
        UpdateZoom();
    }

    private void UpdateHeadBob()
    {
        switch (headBobMethod)
        {
            case FirstPersonHeadBobMethod.BuiltIn:
                deltaHeight = 0f;
                float speed = GetHeadBobSpeed();
                float wave = MathF.Sin(bobTimer);
                bobTimer += builtInSpeedFactor * MathF.Abs(player.Exists() ? player.GetMoveSpeed() : 0f) * Time.Delta * 5f;
                if (bobTimer > TwoPi)
                    bobTimer -= TwoPi;
                deltaHeight = wave * MathX.Clamp(speed, 0f, 1f) * bobbingAmount;
                Vector3 local = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(local.X, height + deltaHeight, local.Z);
                break;
            case FirstPersonHeadBobMethod.CustomAnimation when headBobAnimator.Exists():
                bool grounded = player.Exists() && player.IsGrounded();
                if (!string.IsNullOrEmpty(headBobSpeedParameter))
                    headBobAnimator.SetFloat(headBobSpeedParameter, grounded ? AlongPlayer(player!.Transform.Forward) : 0f);
                if (!string.IsNullOrEmpty(headBobSpeedSideParameter))
                    headBobAnimator.SetFloat(headBobSpeedSideParameter, grounded ? AlongPlayer(player!.Transform.Right) : 0f);
                break;
        }
    }

    private float AlongPlayer(Vector3 axis) => Vector3.Dot(axis, player!.moveDirection) * player.GetMoveSpeed();

    private void UpdateZoom()
    {
        if (!allowMouseWheelZooming || VuvuVevaraz.stateHandler?.gameState != GameState.Normal || RenderingCamera is not { } camera)
            return;
        float scroll = VuvuVevaraz.playerInput?.InputGetAxis("Mouse ScrollWheel") ?? 0f;
        if (scroll > 0f)
            camera.FieldOfView = MathF.Max(camera.FieldOfView - 3f, minimumZoom);
        else if (scroll < 0f)
            camera.FieldOfView = MathF.Min(camera.FieldOfView + 3f, maximumZoom);
    }

    /// <summary>Sets the wanted pitch; with <paramref name="isInstant"/> the pitch itself too.</summary>
    public void SetPitch(float angle, bool isInstant = false)
    {
        targetTilt = angle;
        if (isInstant)
            actualTilt = angle;
    }

    /// <summary>Raises the pitch at once by <paramref name="increase"/> × the vertical sensitivity.</summary>
    public void IncreasePitch(float increase) => actualTilt = targetTilt = actualTilt + sensitivity.Y * increase;

    /// <summary>Clamps the pitch into its limits and turns the camera to it.</summary>
    public void ApplyTilt()
    {
        actualTilt = MathX.Clamp(actualTilt, minY, maxY);
        Transform.LocalEulerAngles = new Vector3(actualTilt, 0f, 0f);
    }

    /// <summary>The player's absolute move speed while grounded, else 0.</summary>
    public float GetHeadBobSpeed() => player.Exists() && player.IsGrounded() ? MathF.Abs(player.GetMoveSpeed()) : 0f;

    /// <summary>Whether the camera is pitched.</summary>
    public bool IsTilting() => actualTilt != 0f;

    /// <summary>The current pitch.</summary>
    public float GetTilt() => actualTilt;

    /// <summary>The wanted pitch.</summary>
    public float GetTargetTilt() => targetTilt;
}
