using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A snapshot of one view: where a camera stands, where it looks and its lens. Views are blended with <see cref="CreateMix"/>.</summary>
public class GameCameraData
{
    /// <summary>The view's position.</summary>
    public Vector3 position { get; set; }
    /// <summary>The view's rotation.</summary>
    public Quaternion rotation { get; set; } = Quaternion.Identity;
    /// <summary>Whether the lens is orthographic.</summary>
    public bool isOrthographic { get; set; }
    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    /// <summary>Half the orthographic view's height.</summary>
    public float orthographicSize { get; set; } = 5f;
    /// <summary>The focal distance.</summary>
    public float focalDistance { get; set; } = 10f;
    /// <summary>Whether the view belongs to a 2D camera.</summary>
    public bool is2D { get; set; }
    /// <summary>The lens offset of a 2D view.</summary>
    public Vector2 perspectiveOffset { get; set; }
    /// <summary>Whether the physical lens is used.</summary>
    public bool usePhysicalProperties { get; set; }
    /// <summary>The physical lens's sensor size in millimetres.</summary>
    public Vector2 sensorSize { get; set; } = new(36f, 24f);
    /// <summary>The physical lens's shift.</summary>
    public Vector2 lensShift { get; set; }

    /// <summary>An empty view.</summary>
    public GameCameraData() { }

    /// <summary>The view the main camera shows now.</summary>
    public GameCameraData(MainCamera mainCamera) => SetFrom(mainCamera);

    /// <summary>The view a game camera describes now, with its cursor influence.</summary>
    public GameCameraData(_Camera _camera) => SetFrom(_camera);

    /// <summary>
    /// The view between this one and <paramref name="otherData"/> at <paramref name="otherDataWeight"/>: this very object at a
    /// weight of 0 or less, <paramref name="otherData"/> itself at 1 or more, else a new snapshot. With
    /// <paramref name="slerpRotation"/> the rotations are blended linearly (then normalised), without it spherically.
    /// </summary>
    public GameCameraData CreateMix(GameCameraData otherData, float otherDataWeight, bool slerpRotation = false)
    {
        if (otherDataWeight <= 0f)
            return this;
        if (otherDataWeight >= 1f)
            return otherData;
        var mix = new GameCameraData();
        mix.SetMix(this, otherData, otherDataWeight, slerpRotation);
        return mix;
    }

    /// <summary>Makes this snapshot the view shown by <paramref name="mainCamera"/>.</summary>
    internal void SetFrom(MainCamera mainCamera)
    {
        position = mainCamera.Transform.Position;
        rotation = mainCamera.Transform.Rotation;
        is2D = false;
        perspectiveOffset = Vector2.Zero;
        focalDistance = mainCamera.GetFocalDistance();
        SetLens(mainCamera.Camera);
    }

    /// <summary>Makes this snapshot the view <paramref name="_camera"/> describes now, with its cursor influence.</summary>
    internal void SetFrom(_Camera _camera)
    {
        Transform cameraTransform = _camera.CameraTransform;
        Camera? lens = _camera.RenderingCamera;
        Vector3 at = cameraTransform.Position;
        Quaternion facing = cameraTransform.Rotation;
        bool twoD = _camera.Is2D();
        Vector2 o = _camera.CreateRotationOffset();
        bool orthographic = lens?.Orthographic ?? false;

        if (!twoD && !orthographic)
            facing *= MathX.Euler(-5f * o.Y, 5f * o.X, 0f);
        else if (!twoD)
            at += cameraTransform.Right * o.X + cameraTransform.Up * o.Y;
        else if (orthographic)
            at += new Vector3(o.X, o.Y, 0f);

        position = at;
        rotation = facing;
        is2D = twoD;
        focalDistance = _camera.focalDistance;
        Vector2 offset = twoD ? _camera.GetPerspectiveOffset() : Vector2.Zero;
        if (twoD && !orthographic)
            offset += o;
        perspectiveOffset = offset;
        SetLens(lens);
    }

    /// <summary>Makes this snapshot a copy of <paramref name="other"/>.</summary>
    internal void CopyFrom(GameCameraData other)
    {
        position = other.position;
        rotation = other.rotation;
        isOrthographic = other.isOrthographic;
        fieldOfView = other.fieldOfView;
        orthographicSize = other.orthographicSize;
        focalDistance = other.focalDistance;
        is2D = other.is2D;
        perspectiveOffset = other.perspectiveOffset;
        usePhysicalProperties = other.usePhysicalProperties;
        sensorSize = other.sensorSize;
        lensShift = other.lensShift;
    }

    /// <summary>Makes this snapshot the blend of <paramref name="from"/> and <paramref name="to"/>, as <see cref="CreateMix"/> does between its ends.</summary>
    internal void SetMix(GameCameraData from, GameCameraData to, float weight, bool slerpRotation)
    {
        if (weight <= 0f || weight >= 1f)
        {
            CopyFrom(weight <= 0f ? from : to);
            return;
        }
        is2D = to.is2D;
        perspectiveOffset = is2D ? Vector2.Lerp(from.perspectiveOffset, to.perspectiveOffset, weight) : Vector2.Zero;
        position = TaleGame.Lerp(from.position, to.position, weight);
        rotation = slerpRotation ? MathX.Lerp(from.rotation, to.rotation, weight) : MathX.Slerp(from.rotation, to.rotation, weight);
        isOrthographic = to.isOrthographic;
        fieldOfView = TaleGame.Lerp(from.fieldOfView, to.fieldOfView, weight);
        orthographicSize = TaleGame.Lerp(from.orthographicSize, to.orthographicSize, weight);
        focalDistance = TaleGame.Lerp(from.focalDistance, to.focalDistance, weight);
        usePhysicalProperties = to.usePhysicalProperties;
        sensorSize = Vector2.Lerp(from.sensorSize, to.sensorSize, weight);
        lensShift = Vector2.Lerp(from.lensShift, to.lensShift, weight);
    }

    // Without a rendering camera the lens keeps an ordinary camera's defaults.
    private void SetLens(Camera? lens)
    {
        isOrthographic = lens?.Orthographic ?? false;
        fieldOfView = lens?.FieldOfView ?? 60f;
        orthographicSize = lens?.OrthographicSize ?? 5f;
        usePhysicalProperties = lens?.UsePhysicalProperties ?? false;
        sensorSize = lens?.SensorSize ?? new Vector2(36f, 24f);
        lensShift = lens?.LensShift ?? Vector2.Zero;
    }
}
