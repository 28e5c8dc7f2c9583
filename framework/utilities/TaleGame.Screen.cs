using System.Numerics;
using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// A screen rectangle in pixels (origin top left) around the centre (<paramref name="centre_x"/>,
    /// <paramref name="centre_y"/>) given in proportions of the screen; both sizes are in screen widths, so a square stays square.
    /// </summary>
    public static Rect GUIRect(float centre_x, float centre_y, float width, float height)
    {
        float w = Stage.Screen.Width, h = Stage.Screen.Height;
        return new Rect(w * centre_x - w * width / 2f, h * centre_y - w * height / 2f, w * width, w * height);
    }

    /// <summary>A square screen rectangle of <paramref name="size"/> screen widths around a centre in proportions of the screen.</summary>
    public static Rect GUIBox(float centre_x, float centre_y, float size) => GUIRect(centre_x, centre_y, size, size);

    /// <summary>A square screen rectangle of <paramref name="size"/> screen widths around a pixel position whose origin is bottom left.</summary>
    public static Rect GUIBox(Vector2 posVector, float size)
    {
        float w = Stage.Screen.Width, h = Stage.Screen.Height;
        return GUIRect(posVector.X / w, (h - posVector.Y) / h, size, size);
    }

    /// <summary>The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, positive anticlockwise; 0 for a zero vector.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float d = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (d < 1e-15f)
            return 0f;
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / d, -1f, 1f)) * 57.29578f;
        float cross = from.X * to.Y - from.Y * to.X;
        return cross >= 0f ? angle : -angle;
    }

    /// <summary>The standard off-centre perspective frustum, multiplying column vectors.</summary>
    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        Projection.Frustum(left, right, bottom, top, near, far);

    /// <summary>
    /// The camera's projection with its vanishing point moved by <paramref name="perspectiveOffset"/> on the near plane;
    /// with <paramref name="accountForFOV"/> the scale follows the camera's field of view and aspect.
    /// </summary>
    public static Matrix4x4 SetVanishingPoint(Camera camera, Vector2 perspectiveOffset, bool accountForFOV = false)
    {
        Matrix4x4 current = camera.ProjectionMatrix;
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        float w = 2f * near / current.M11;
        float h = 2f * near / current.M22;
        float left = perspectiveOffset.X - w / 2f, bottom = perspectiveOffset.Y - h / 2f;
        Matrix4x4 m = PerspectiveOffCenter(left, left + w, bottom, bottom + h, near, far);
        if (accountForFOV)
        {
            float c = 1f / MathF.Tan(camera.FieldOfView / 114.59156f);
            m.M11 = c / camera.Aspect;
            m.M22 = c;
        }
        return m;
    }

    /// <summary>
    /// The point of the navigation mesh seen through the screen position of <paramref name="worldPosition"/>: the main
    /// camera's ray through it, against the settings' navigation mesh layer only; the position itself when nothing is hit.
    /// </summary>
    public static Vector3 GetScreenNavMesh(Vector3 worldPosition)
    {
        if (VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.CameraMain is not { } camera)
            return worldPosition;
        int layer = StageApp.Current.Project.LayerIndex(settings.navMeshLayer);
        if (layer < 0)
            return worldPosition;
        Ray ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(worldPosition));
        return Physics.Raycast(ray, out RaycastHit hit, settings.navMeshRaycastLength, 1 << layer) ? hit.Point : worldPosition;
    }

    /// <summary>The screen-space direction, in pixels, from one world point to another: (dx, 0, dy).</summary>
    public static Vector3 GetScreenDirection(Vector3 originWorldPosition, Vector3 targetWorldPosition)
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return Vector3.Zero;
        Vector3 origin = camera.WorldToScreenPoint(originWorldPosition);
        Vector3 target = camera.WorldToScreenPoint(targetWorldPosition);
        return new Vector3(target.X - origin.X, 0f, target.Y - origin.Y);
    }

    /// <summary>The name, or the first of name + "2" … name + "19" that no active scene object uses (name + "19" when all are).</summary>
    public static string UniqueName(string name)
    {
        if (SceneObject.Find(name) is null)
            return name;
        for (int i = 2; i < 19; i++)
        {
            string candidate = name + i;
            if (SceneObject.Find(candidate) is null)
                return candidate;
        }
        return name + "19";
    }
}
