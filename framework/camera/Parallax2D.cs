using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A 2D layer moved by a share of the camera's, the cursor's or another object's movement, so that layers at different
/// depths scroll at different speeds. Updated each late frame, right after the main camera.
/// </summary>
public class Parallax2D : Behaviour
{
    /// <summary>The share of the reaction value the layer moves by.</summary>
    public float depth;
    /// <summary>The layer moves horizontally.</summary>
    public bool xScroll;
    /// <summary>The layer moves vertically.</summary>
    public bool yScroll;
    /// <summary>Added to the horizontal position.</summary>
    public float xOffset;
    /// <summary>Added to the vertical position.</summary>
    public float yOffset;
    /// <summary>The horizontal reaction value is clamped.</summary>
    public bool limitX;
    /// <summary>The lowest horizontal reaction value.</summary>
    public float minX;
    /// <summary>The highest horizontal reaction value.</summary>
    public float maxX;
    /// <summary>The vertical reaction value is clamped.</summary>
    public bool limitY;
    /// <summary>The lowest vertical reaction value.</summary>
    public float minY;
    /// <summary>The highest vertical reaction value.</summary>
    public float maxY;
    /// <summary>What the layer follows.</summary>
    public ParallaxReactsTo reactsTo = ParallaxReactsTo.Camera;
    /// <summary>The object followed when reacting to a transform.</summary>
    public Transform? transformToReactTo;
    /// <summary>The layer's local x when it was initialised.</summary>
    public float xStart;
    /// <summary>The layer's local y when it was initialised.</summary>
    public float yStart;
    /// <summary>The x worked out in the last update.</summary>
    public float xDesired;
    /// <summary>The y worked out in the last update.</summary>
    public float yDesired;
    /// <summary>The reaction value of the last update.</summary>
    public Vector2 perspectiveOffset;
    /// <summary>Which edge of the background bounds the layer horizontally.</summary>
    public HorizontalParallaxConstraint horizontalConstraint = HorizontalParallaxConstraint.Left;
    /// <summary>Which edge of the background bounds the layer vertically.</summary>
    public VerticalParallaxConstraint verticalConstraint = VerticalParallaxConstraint.Top;
    /// <summary>A background whose bounds constrain the layer.</summary>
    public SpriteRenderer? backgroundConstraint;

    /// <inheritdoc />
    protected override void OnCreate() => Initialise();

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Takes the layer's local position as its start.</summary>
    public virtual void Initialise()
    {
        Vector3 local = Transform.LocalPosition;
        xStart = xDesired = local.X;
        yStart = yDesired = local.Y;
    }

    /// <summary>Moves the layer by its share of what it follows.</summary>
    public virtual void UpdateOffset()
    {
        UpdateReaction();
        float x = limitX ? MathX.Clamp(perspectiveOffset.X, minX, maxX) : perspectiveOffset.X;
        float y = limitY ? MathX.Clamp(perspectiveOffset.Y, minY, maxY) : perspectiveOffset.Y;
        bool bounded = reactsTo == ParallaxReactsTo.Camera && backgroundConstraint.Exists();

        xDesired = xStart;
        if (xScroll)
            xDesired = limitX && bounded ? GetHorizontalBackgroundConstraintPosition() : xStart + x * depth + xOffset;
        yDesired = yStart;
        if (yScroll)
            yDesired = limitY && bounded ? GetVerticalBackgroundConstraintPosition() : yStart + y * depth + yOffset;

        if (!xScroll && !yScroll)
            return;
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(xScroll ? xDesired : local.X, yScroll ? yDesired : local.Y, local.Z);
    }

    private void UpdateReaction()
    {
        switch (reactsTo)
        {
            case ParallaxReactsTo.Camera:
                MainCamera? main = VuvuVevaraz.mainCamera;
                if (main?.attachedCamera is { } attached && attached.Is2D() && attached.RenderingCamera is { Orthographic: false })
                    perspectiveOffset = main.GetPerspectiveOffset();
                else if (VuvuVevaraz.CameraMain is { } camera)
                    perspectiveOffset = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
                break;
            case ParallaxReactsTo.Cursor:
                Rect s = TaleScreen.safeArea;
                Vector2 m = VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero;
                perspectiveOffset = new Vector2((1f - m.X) / (s.Width * 0.5f) + 1f, (1f - m.Y) / (s.Height * 0.5f) + 1f);
                break;
            case ParallaxReactsTo.Transform when transformToReactTo.Exists():
                Vector3 at = transformToReactTo.Position;
                perspectiveOffset = new Vector2(at.X, at.Y);
                break;
        }
    }

    /// <summary>The x that keeps the layer bounded by the background's left or right edge as the view's edge moves.</summary>
    public float GetHorizontalBackgroundConstraintPosition() => horizontalConstraint == HorizontalParallaxConstraint.Left
        ? BoundedPosition(new Vector2(0f, 0f), horizontal: true, lowSide: true)
        : BoundedPosition(new Vector2(1f, 1f), horizontal: true, lowSide: false);

    /// <summary>The y that keeps the layer bounded by the background's top or bottom edge; it moves against the view's edge.</summary>
    public float GetVerticalBackgroundConstraintPosition() => verticalConstraint == VerticalParallaxConstraint.Top
        ? BoundedPosition(new Vector2(0f, 1f), horizontal: false, lowSide: false)
        : BoundedPosition(new Vector2(1f, 0f), horizontal: false, lowSide: true);

    // The view's edge at a viewport corner, measured past the background's bound on that side; a horizontal layer moves
    // with it by its depth, a vertical one against it.
    private float BoundedPosition(Vector2 viewportCorner, bool horizontal, bool lowSide)
    {
        if (!ConstraintCamera(out Camera? camera))
            return 0f;
        Bounds bounds = backgroundConstraint!.WorldBounds;
        Vector3 corner = camera.ViewportToWorldPoint(new Vector3(viewportCorner, camera.NearClipPlane));
        float edge = horizontal ? corner.X : corner.Y;
        Vector3 side = lowSide ? bounds.Min : bounds.Max;
        float bound = horizontal ? side.X : side.Y;
        float past = lowSide ? MathF.Max(edge - bound, 0f) : MathF.Min(edge - bound, 0f);
        return horizontal ? bound + past * depth + xOffset : bound - past * depth + yOffset;
    }

    private bool ConstraintCamera([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Camera? camera)
    {
        camera = VuvuVevaraz.CameraMain;
        if (camera is { Orthographic: true } && backgroundConstraint.Exists())
            return true;
        TaleDebug.LogWarning(SceneObject.Name + " cannot use background for parallax constraint unless the Main Camera uses Orthographic projection.", this);
        camera = null;
        return false;
    }
}
