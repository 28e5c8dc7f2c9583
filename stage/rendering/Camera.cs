using System.Numerics;

namespace Stage;

/// <summary>
/// A view of the world drawn into a rectangle of the screen. Cameras draw in order of <see cref="Depth"/>, each
/// showing the layers of its <see cref="CullingMask"/>.
/// </summary>
/// <remarks>
/// Screen points are pixels with the origin at the bottom left and y up; viewport points run 0..1 across the
/// camera's own <see cref="Rect"/>. In both, z is the distance in front of the camera along its forward axis.
/// Matrices follow <see cref="Projection"/>: they multiply column vectors and view space looks down −z.
/// </remarks>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera's object.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Whether the camera projects orthographically instead of in perspective.</summary>
    public bool Orthographic;

    /// <summary>The vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>The distance of the near clip plane.</summary>
    public float NearClipPlane = 0.3f;

    /// <summary>The distance of the far clip plane.</summary>
    public float FarClipPlane = 1000f;

    /// <summary>The part of the screen drawn into, as fractions of the screen (origin bottom left).</summary>
    public Rect Rect = new(0f, 0f, 1f, 1f);

    /// <summary>The drawing order: lower depths draw first, so higher ones appear on top.</summary>
    public float Depth;

    /// <summary>The layers drawn, one bit per layer; all of them by default.</summary>
    public int CullingMask = -1;

    /// <summary>What the viewport is cleared to before drawing.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.Skybox;

    /// <summary>The colour cleared to with <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Whether the projection comes from the physical lens: <see cref="FocalLength"/>, <see cref="SensorSize"/> and <see cref="LensShift"/>.</summary>
    public bool UsePhysicalProperties;

    /// <summary>The size of the sensor in millimetres; its height turns the focal length into the field of view.</summary>
    public Vector2 SensorSize = new(36f, 24f);

    /// <summary>The shift of the lens as a fraction of the sensor size, moving the view without turning the camera.</summary>
    public Vector2 LensShift;

    /// <summary>The texture the camera draws into instead of the screen, or null for the screen.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>How the camera measures the distance of see-through things; Default follows the project and the projection.</summary>
    public TransparencySortMode TransparencySortMode;

    private Matrix4x4? _customProjection;
    private float? _customAspect;

    /// <summary>
    /// The focal length in millimetres; tied to <see cref="FieldOfView"/> through the sensor height, so setting one
    /// sets the other.
    /// </summary>
    public float FocalLength
    {
        get => SensorSize.Y / (2f * MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad));
        set => FieldOfView = 2f * MathF.Atan(SensorSize.Y / (2f * MathF.Max(value, 1e-4f))) * MathX.Rad2Deg;
    }

    /// <summary>The first enabled camera whose object is tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main
    {
        get
        {
            RenderWorld? world = StageApp.Current.FindSystem<RenderWorld>();
            if (world is null)
                return null;
            // By index: the list's interface enumerator would allocate on every call.
            IReadOnlyList<Camera> cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == MainCameraTag)
                    return cameras[i];
            return null;
        }
    }

    /// <summary>All enabled cameras in drawing order (by depth, then by when they were enabled).</summary>
    public static Camera[] AllCameras => StageApp.Current.FindSystem<RenderWorld>()?.CamerasByDepth().ToArray() ?? [];

    /// <summary>The number of enabled cameras.</summary>
    public static int AllCamerasCount => StageApp.Current.FindSystem<RenderWorld>()?.Cameras.Count ?? 0;

    /// <summary>The part of the screen (or of the target texture) drawn into, in pixels: the normalised rect clipped to it.</summary>
    public Rect PixelRect
    {
        get
        {
            float width = TargetTexture.Exists() ? TargetTexture.Width : Screen.Width;
            float height = TargetTexture.Exists() ? TargetTexture.Height : Screen.Height;
            float x0 = Math.Clamp(Rect.X, 0f, 1f), x1 = Math.Clamp(Rect.XMax, 0f, 1f);
            float y0 = Math.Clamp(Rect.Y, 0f, 1f), y1 = Math.Clamp(Rect.YMax, 0f, 1f);
            return new Rect(x0 * width, y0 * height, (x1 - x0) * width, (y1 - y0) * height);
        }
    }

    /// <summary>
    /// The sort mode the camera draws with: its own unless Default, else the project's
    /// (<see cref="RenderSettings.TransparencySortMode"/>) unless Default, else by its projection.
    /// </summary>
    public TransparencySortMode EffectiveTransparencySortMode
    {
        get
        {
            if (TransparencySortMode != TransparencySortMode.Default)
                return TransparencySortMode;
            TransparencySortMode project = StageApp.Current.FindSystem<RenderWorld>()?.TransparencySortMode ?? TransparencySortMode.Default;
            if (project != TransparencySortMode.Default)
                return project;
            return Orthographic ? TransparencySortMode.Orthographic : TransparencySortMode.Perspective;
        }
    }

    /// <summary>The width of <see cref="PixelRect"/>.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>The height of <see cref="PixelRect"/>.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the view; follows the pixel rect unless set (see <see cref="ResetAspect"/>).</summary>
    public float Aspect
    {
        get
        {
            if (_customAspect is float a)
                return a;
            Rect r = PixelRect;
            return r.Height > 0f && r.Width > 0f ? r.Width / r.Height : 1f;
        }
        set => _customAspect = value;
    }

    /// <summary>Makes <see cref="Aspect"/> follow the pixel rect again.</summary>
    public void ResetAspect() => _customAspect = null;

    /// <summary>Whether <see cref="ProjectionMatrix"/> was set rather than computed.</summary>
    public bool HasCustomProjection => _customProjection.HasValue;

    /// <summary>
    /// The projection from view space to clip space. Computed from the lens fields unless set; a set matrix stays
    /// until <see cref="ResetProjectionMatrix"/>.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _customProjection ?? ComputeProjection();
        set => _customProjection = value;
    }

    /// <summary>Makes <see cref="ProjectionMatrix"/> follow the lens fields again.</summary>
    public void ResetProjectionMatrix() => _customProjection = null;

    /// <summary>From world to view space: x right, y up, looking down −z (the camera's scale is ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorldMatrix, out Matrix4x4 inverse);
            return inverse;
        }
    }

    /// <summary>From view space to the world.</summary>
    public Matrix4x4 CameraToWorldMatrix
    {
        get
        {
            Vector3 right = Transform.Right, up = Transform.Up, back = -Transform.Forward, p = Transform.Position;
            return new Matrix4x4(
                right.X, up.X, back.X, p.X,
                right.Y, up.Y, back.Y, p.Y,
                right.Z, up.Z, back.Z, p.Z,
                0f, 0f, 0f, 1f);
        }
    }

    private Matrix4x4 ComputeProjection()
    {
        float near = NearClipPlane, far = FarClipPlane, aspect = Aspect;
        if (Orthographic)
            return Projection.Orthographic(OrthographicSize, aspect, near, far);
        if (!UsePhysicalProperties)
            return Projection.Perspective(FieldOfView, aspect, near, far);
        float top = near * MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float right = top * aspect;
        float shiftX = LensShift.X * 2f * right, shiftY = LensShift.Y * 2f * top;
        return Projection.Frustum(-right + shiftX, right + shiftX, -top + shiftY, top + shiftY, near, far);
    }

    /// <summary>A world point as a viewport point (0..1 across the camera's rect, z = distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = Projection.ApplyPoint(WorldToCameraMatrix, position);
        Vector3 ndc = Projection.ApplyPoint(ProjectionMatrix, view);
        return new Vector3((ndc.X + 1f) * 0.5f, (ndc.Y + 1f) * 0.5f, -view.Z);
    }

    /// <summary>A world point as a screen point in pixels (z = distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        (Vector3 near, Vector3 far) = ViewSegment(position.X, position.Y);
        float depth = -position.Z;
        float span = far.Z - near.Z;
        float t = MathF.Abs(span) < 1e-12f ? 0f : (depth - near.Z) / span;
        return Projection.ApplyPoint(CameraToWorldMatrix, Vector3.Lerp(near, far, t));
    }

    /// <summary>The world point at screen position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>A screen point as a viewport point of this camera.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect r = PixelRect;
        return new Vector3(
            r.Width > 0f ? (position.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (position.Y - r.Y) / r.Height : 0f,
            position.Z);
    }

    /// <summary>A viewport point of this camera as a screen point.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect r = PixelRect;
        return new Vector3(r.X + position.X * r.Width, r.Y + position.Y * r.Height, position.Z);
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        (Vector3 near, Vector3 far) = ViewSegment(position.X, position.Y);
        Matrix4x4 toWorld = CameraToWorldMatrix;
        Vector3 origin = Projection.ApplyPoint(toWorld, near);
        return new Ray(origin, Projection.ApplyPoint(toWorld, far) - origin);
    }

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The view-space points on the near and far planes under a viewport position.</summary>
    private (Vector3 Near, Vector3 Far) ViewSegment(float x, float y)
    {
        Matrix4x4.Invert(ProjectionMatrix, out Matrix4x4 inverse);
        float nx = x * 2f - 1f, ny = y * 2f - 1f;
        return (Projection.ApplyPoint(inverse, new Vector3(nx, ny, -1f)), Projection.ApplyPoint(inverse, new Vector3(nx, ny, 1f)));
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    internal override void EngineActivate() => StageApp.Current.GetSystem<RenderWorld>().Add(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<RenderWorld>()?.Remove(this);
}
