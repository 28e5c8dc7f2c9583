using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A 2D game camera that scrolls after its target by shifting its lens (perspective) or moving sideways (orthographic),
/// with a dead zone, limits, damping, grid snapping and an optional background sprite that bounds the view.
/// </summary>
public class GameCamera2D : CursorInfluenceCamera
{
    /// <summary>The view does not scroll horizontally.</summary>
    public bool lockHorizontal = true;
    /// <summary>The view does not scroll vertically.</summary>
    public bool lockVertical = true;
    /// <summary>The horizontal offset is kept within <see cref="constrainHorizontal"/>.</summary>
    public bool limitHorizontal;
    /// <summary>The vertical offset is kept within <see cref="constrainVertical"/>.</summary>
    public bool limitVertical;
    /// <summary>A sprite whose bounds limit the view (orthographic cameras only).</summary>
    public SpriteRenderer? backgroundConstraint;
    /// <summary>The horizontal limits.</summary>
    public Vector2 constrainHorizontal;
    /// <summary>The vertical limits.</summary>
    public Vector2 constrainVertical;
    /// <summary>The dead zone around the view's centre.</summary>
    public Vector2 freedom;
    /// <summary>How fast the view catches up; 0 or less moves at once.</summary>
    public float dampSpeed = 0.9f;
    /// <summary>How much the way the target faces leads the view.</summary>
    public Vector2 directionInfluence;
    /// <summary>Added to the offset.</summary>
    public Vector2 afterOffset;
    /// <summary>The offset snaps to a grid of <see cref="unitSnap"/>.</summary>
    public bool doSnapping;
    /// <summary>The grid of the snapping.</summary>
    public float unitSnap = 0.1f;

    /// <summary>The current offset.</summary>
    public Vector2 perspectiveOffset;
    /// <summary>The position the camera was placed at.</summary>
    public Vector3 originalPosition;
    /// <summary>The wanted offset.</summary>
    public Vector2 desiredOffset;
    /// <summary>Whether the original position has been recorded.</summary>
    public bool haveSetOriginalPosition;
    /// <summary>The orthographic size when the background bounds were last measured.</summary>
    public float lastOrthographicSize;

    private readonly LerpUtils.FloatLerp _xLerp = new();
    private readonly LerpUtils.FloatLerp _yLerp = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        ForceRecordOriginalPosition();
        base.OnCreate();
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnTeleport += OnTeleport;
        EventManager.OnUpdatePlayableScreenArea += OnUpdatePlayableScreenArea;
        base.OnActivate();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnTeleport -= OnTeleport;
        EventManager.OnUpdatePlayableScreenArea -= OnUpdatePlayableScreenArea;
        base.OnDeactivate();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ResetTarget();
        if (target.Exists())
            MoveCameraInstant();
    }

    /// <summary>Always a 2D camera.</summary>
    public override bool Is2D() => true;

    /// <summary>A 2D scene always sorts its see-through things by depth along the view.</summary>
    public override TransparencySortMode TransparencySortMode => TransparencySortMode.Orthographic;

    /// <summary>Records the original position, if not yet recorded.</summary>
    public void SetOriginalPosition()
    {
        if (!haveSetOriginalPosition)
            ForceRecordOriginalPosition();
    }

    /// <summary>Records the current position as the original one.</summary>
    public void ForceRecordOriginalPosition()
    {
        originalPosition = Transform.Position;
        haveSetOriginalPosition = true;
    }

    /// <summary>Shows exactly the after-offset.</summary>
    public void SnapToOffset()
    {
        perspectiveOffset = afterOffset;
        SetProjection();
    }

    /// <summary>Sets the offset and shows it.</summary>
    public void SetPerspectiveOffset(Vector2 offset)
    {
        perspectiveOffset = offset;
        SetProjection();
    }

    /// <summary>The offset, snapped to the grid when snapping (halves to the even multiple).</summary>
    public Vector2 GetSnapOffset()
    {
        if (!doSnapping || unitSnap <= 0f)
            return perspectiveOffset;
        return new Vector2(Snap(perspectiveOffset.X), Snap(perspectiveOffset.Y));
    }

    private float Snap(float value) => MathF.Round(value / unitSnap, MidpointRounding.ToEven) * unitSnap;

    /// <inheritdoc />
    public override Vector2 GetPerspectiveOffset() => GetSnapOffset();

    private void OnTeleport(SceneObject sceneObject)
    {
        if (sceneObject == SceneObject)
            ForceRecordOriginalPosition();
    }

    private void OnUpdatePlayableScreenArea() => UpdateBackgroundConstraint();

    /// <inheritdoc />
    public override void _Update()
    {
        if (RenderingCamera is { } camera && camera.OrthographicSize != lastOrthographicSize)
            UpdateBackgroundConstraint();
        if (targetIsPlayer && VuvuVevaraz.player is { } player)
            target = player.Transform;

        if (target.Exists() && !(lockHorizontal && lockVertical))
        {
            SetDesired();
            if (!lockHorizontal)
                perspectiveOffset.X = dampSpeed <= 0f ? desiredOffset.X : _xLerp.Update(perspectiveOffset.X, desiredOffset.X, dampSpeed);
            if (!lockVertical)
                perspectiveOffset.Y = dampSpeed <= 0f ? desiredOffset.Y : _yLerp.Update(perspectiveOffset.Y, desiredOffset.Y, dampSpeed);
            SetProjection();
        }
        else if (RenderingCamera is { Orthographic: false })
        {
            perspectiveOffset = afterOffset;
            SetProjection();
        }
    }

    // The dead zone holds the wanted offset still while the target stays inside it.
    private void SetDesired()
    {
        Vector2 p = GetOffsetForPosition(target!.Position);
        if (p.X < perspectiveOffset.X - freedom.X)
            desiredOffset.X = p.X + freedom.X + afterOffset.X;
        else if (p.X > perspectiveOffset.X + freedom.X)
            desiredOffset.X = p.X - freedom.X + afterOffset.X;
        if (!MathX.Approximately(directionInfluence.X, 0f))
            desiredOffset.X += Vector3.Dot(TargetForward, Transform.Right) * directionInfluence.X;
        if (limitHorizontal)
            desiredOffset.X = ConstrainAxis(desiredOffset.X, constrainHorizontal, false);

        if (p.Y < perspectiveOffset.Y - freedom.Y)
            desiredOffset.Y = p.Y + freedom.Y + afterOffset.Y;
        else if (p.Y > perspectiveOffset.Y + freedom.Y)
            desiredOffset.Y = p.Y - freedom.Y + afterOffset.Y;
        if (!MathX.Approximately(directionInfluence.Y, 0f))
        {
            Vector3 axis = SceneSettings.IsTopDown() ? Transform.Up : Transform.Forward;
            desiredOffset.Y += Vector3.Dot(TargetForward, axis) * directionInfluence.Y;
        }
        if (limitVertical)
            desiredOffset.Y = ConstrainAxis(desiredOffset.Y, constrainVertical, false);
    }

    /// <summary>The offset that centres the view on <paramref name="position"/>.</summary>
    public Vector2 GetOffsetForPosition(Vector3 position)
    {
        Camera? camera = RenderingCamera;
        bool orthographic = camera?.Orthographic ?? false;
        Vector3 d = position - Transform.Position;
        // The lens factor is 0 at a near clip distance of about 0.311; the view then cannot follow by its lens, so it holds.
        float k = 93f - 299f * (camera?.NearClipPlane ?? 0.3f);
        if (SceneSettings.IsTopDown())
        {
            if (orthographic)
                return new Vector2(Transform.Position.X, Transform.Position.Z);
            float depth = k * d.Y;
            return depth == 0f ? perspectiveOffset : new Vector2(-d.X, -d.Z) / depth;
        }
        if (orthographic)
        {
            Vector3 v = Transform.TransformVector(new Vector3(position.X, position.Y, -position.Z));
            return new Vector2(v.X, v.Y);
        }
        float scale = k * Vector3.Dot(Transform.Forward, d);
        return scale == 0f ? perspectiveOffset : new Vector2(Vector3.Dot(Transform.Right, d), Vector3.Dot(Transform.Up, d)) / scale;
    }

    /// <summary>Shows the snapped offset: as the lens shift of a perspective camera, or a sideways move of an orthographic one.</summary>
    public void SetProjection()
    {
        if (!target.Exists() || RenderingCamera is not { } camera)
            return;
        Vector2 o = GetSnapOffset();
        if (!camera.Orthographic)
            camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, o, false);
        else
            Transform.Position = originalPosition + Transform.Right * o.X + Transform.Up * o.Y;
    }

    /// <summary>Turns the camera as the scene's perspective needs: looking down in a top-down scene, straight ahead otherwise.</summary>
    public void SetCorrectRotation()
    {
        Transform.EulerAngles = VuvuVevaraz.settingsManager is not null && SceneSettings.IsTopDown() ? new Vector3(90f, 0f, 0f) : Vector3.Zero;
    }

    /// <summary>Whether the camera is turned as the scene's perspective needs.</summary>
    public bool IsCorrectRotation()
    {
        if (SceneSettings.IsTopDown())
            return SameRotation(Transform.Rotation, MathX.Euler(90f, 0f, 0f));
        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD)
            return true;
        return SameRotation(Transform.Rotation, Quaternion.Identity);
    }

    // Equal within float rounding: a rotation read back from the transform is rarely bit-for-bit the one set.
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;

    /// <summary>Puts the view at once where it would settle.</summary>
    public override void MoveCameraInstant()
    {
        if (targetIsPlayer && VuvuVevaraz.player is { } player)
            target = player.Transform;
        SetOriginalPosition();
        if (!(lockHorizontal && lockVertical))
        {
            if (!target.Exists())
            {
                if ((limitHorizontal || limitVertical) && RenderingCamera is { Orthographic: true })
                {
                    Vector3 at = originalPosition;
                    if (limitHorizontal && !lockHorizontal)
                        at.X = ConstrainAxis(at.X, constrainHorizontal, false);
                    if (limitVertical && !lockVertical)
                        at.Y = ConstrainAxis(at.Y, constrainVertical, false);
                    Transform.Position = at;
                }
            }
            else
            {
                SetDesired();
                if (!lockHorizontal)
                    perspectiveOffset.X = desiredOffset.X;
                if (!lockVertical)
                    perspectiveOffset.Y = desiredOffset.Y;
                _xLerp.Reset();
                _yLerp.Reset();
            }
        }
        SetProjection();
    }

    /// <summary>Measures the limits from the background sprite's bounds, then puts the view in place.</summary>
    public void UpdateBackgroundConstraint()
    {
        Camera? camera = RenderingCamera;
        if (camera is null)
            return;
        lastOrthographicSize = camera.OrthographicSize;
        if (!backgroundConstraint.Exists() || !camera.Orthographic || !(limitHorizontal || limitVertical) || (lockHorizontal && lockVertical))
            return;
        camera.Enabled = true;
        Rect rect = camera.Rect;
        if (VuvuVevaraz.CameraMain is { } main && main != camera)
            camera.Rect = main.Rect;
        Vector3 corner00 = camera.ViewportToWorldPoint(new Vector3(0f, 0f, camera.NearClipPlane));
        Vector3 corner11 = camera.ViewportToWorldPoint(new Vector3(1f, 1f, camera.NearClipPlane));
        camera.Rect = rect;

        Vector3 c = Transform.Position;
        Bounds bounds = backgroundConstraint.WorldBounds;
        if (limitHorizontal)
            constrainHorizontal = new Vector2(c.X - corner00.X + bounds.Min.X, c.X - corner11.X + bounds.Max.X);
        if (limitVertical)
            constrainVertical = new Vector2(c.Y - corner00.Y + bounds.Min.Y, c.Y - corner11.Y + bounds.Max.Y);
        MoveCameraInstant();
        camera.Enabled = false;
    }
}
