using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A 2D game camera panned by the player's drag, with acceleration, deceleration and soft limits.</summary>
public class GameCamera2DDrag : _Camera
{
    private const float SoftEdge = 5f;

    /// <summary>How the horizontal pan may move.</summary>
    public RotationLock xLock = RotationLock.Free;
    /// <summary>How the vertical pan may move.</summary>
    public RotationLock yLock = RotationLock.Free;
    /// <summary>The horizontal pan speed.</summary>
    public float xSpeed = 5f;
    /// <summary>The vertical pan speed.</summary>
    public float ySpeed = 5f;
    /// <summary>How fast the horizontal pan speeds up.</summary>
    public float xAcceleration = 5f;
    /// <summary>How fast the horizontal pan slows down.</summary>
    public float xDeceleration = 5f;
    /// <summary>How fast the vertical pan speeds up.</summary>
    public float yAcceleration = 5f;
    /// <summary>How fast the vertical pan slows down.</summary>
    public float yDeceleration = 5f;
    /// <summary>The horizontal pan follows the drag instead of opposing it.</summary>
    public bool invertX;
    /// <summary>The vertical pan follows the drag instead of opposing it.</summary>
    public bool invertY;
    /// <summary>The lowest horizontal pan of a limited axis.</summary>
    public float minX;
    /// <summary>The highest horizontal pan of a limited axis.</summary>
    public float maxX;
    /// <summary>The lowest vertical pan of a limited axis.</summary>
    public float minY;
    /// <summary>The highest vertical pan of a limited axis.</summary>
    public float maxY;
    /// <summary>Added to the horizontal pan.</summary>
    public float xOffset;
    /// <summary>Added to the vertical pan.</summary>
    public float yOffset;

    /// <summary>The current horizontal pan speed.</summary>
    public float deltaX;
    /// <summary>The current vertical pan speed.</summary>
    public float deltaY;
    /// <summary>The current horizontal pan.</summary>
    public float xPos;
    /// <summary>The current vertical pan.</summary>
    public float yPos;
    /// <summary>The view's current offset.</summary>
    public Vector2 perspectiveOffset;
    /// <summary>The position the camera was placed at.</summary>
    public Vector3 originalPosition;
    /// <summary>The input of a frame without drag.</summary>
    public Vector2 noInput = Vector2.Zero;

    private bool _is2D;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        targetIsPlayer = false;
        isDragControlled = true;
        SetOriginalPosition();
        if (VuvuVevaraz.settingsManager is not null)
            _is2D = SceneSettings.IsEngine2D();
        base.OnCreate();
    }

    /// <inheritdoc />
    public override bool Is2D() => _is2D;

    /// <inheritdoc />
    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;

    /// <summary>Records the current position as the original one.</summary>
    public void SetOriginalPosition() => originalPosition = Transform.Position;

    /// <summary>The current pan.</summary>
    public Vector2 GetPosition() => new(xPos, yPos);

    /// <summary>Sets the pan.</summary>
    public void SetPosition(float x, float y)
    {
        xPos = x;
        yPos = y;
    }

    /// <summary>This frame's drag while this camera is attached and the player drags it in normal play; else none.</summary>
    public virtual Vector2 GetInputVector()
    {
        if (VuvuVevaraz.mainCamera is not { } main || main.attachedCamera != this)
            return noInput;
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Normal && VuvuVevaraz.playerInput is { dragState: DragState._Camera } input)
            return input.GetDragVector() * Time.Delta * 50f;
        return noInput;
    }

    /// <inheritdoc />
    public override void _Update()
    {
        inputMovement = GetInputVector();
        if (xLock != RotationLock.Locked)
            Pan(inputMovement.X, ref deltaX, ref xPos, xSpeed, xAcceleration, xDeceleration, invertX, xLock, minX, maxX);
        if (yLock != RotationLock.Locked)
            Pan(inputMovement.Y, ref deltaY, ref yPos, ySpeed, yAcceleration, yDeceleration, invertY, yLock, minY, maxY);
        if (xLock != RotationLock.Locked)
            perspectiveOffset.X = xPos + xOffset;
        if (yLock != RotationLock.Locked)
            perspectiveOffset.Y = yPos + yOffset;
        SetProjection();
    }

    // One axis: the speed eases towards the drag (or back to rest), a limited axis slows within 5 units of its ends and
    // is clamped into them after the step.
    private static void Pan(float input, ref float delta, ref float position, float speed, float acceleration, float deceleration,
        bool invert, RotationLock rotationLock, float min, float max)
    {
        float dt = Time.Delta;
        if (!MathX.Approximately(input, 0f))
            delta = MathX.Lerp(delta, MathF.Sign(input) * MathF.Abs(input) / 1000f * speed, acceleration * dt * MathF.Abs(input));
        else
            delta = MathX.Lerp(delta, 0f, deceleration * dt);

        float step = invert ? delta / 100f : -delta / 100f;
        if (rotationLock == RotationLock.Limited)
        {
            if (step > 0f && max - position < SoftEdge)
                delta *= (max - position) / SoftEdge;
            else if (step < 0f && min - position > -SoftEdge)
                delta *= (min - position) / -SoftEdge;
            step = invert ? delta / 100f : -delta / 100f;
        }
        position += step;
        if (rotationLock == RotationLock.Limited)
            position = MathX.Clamp(position, min, max);
    }

    /// <summary>Shows the pan: as the lens shift of a perspective camera in a 2D scene, else by moving the camera.</summary>
    public void SetProjection()
    {
        if (_is2D && RenderingCamera is { Orthographic: false } camera)
            camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, perspectiveOffset, false);
        else
            Transform.Position = originalPosition + new Vector3(perspectiveOffset.X, perspectiveOffset.Y, 0f);
    }
}
