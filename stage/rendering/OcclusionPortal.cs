using System.Numerics;

namespace Stage;

/// <summary>
/// An opening (a doorway, a window) that hides what lies beyond it while it is closed: a camera does not draw a
/// renderer when the line from the camera to the middle of the renderer's bounds passes through a closed portal.
/// The opening is the rectangle <see cref="Size"/> in the portal's local x-y plane, centred on its object.
/// </summary>
public sealed class OcclusionPortal : Behaviour
{
    /// <summary>Whether the camera sees through the opening.</summary>
    public bool Open = true;

    /// <summary>The width and height of the opening in local units.</summary>
    public Vector2 Size = new(1f, 2f);

    /// <summary>
    /// Whether this portal, closed, stands between <paramref name="viewer"/> and <paramref name="point"/> (world
    /// positions); an open portal hides nothing.
    /// </summary>
    public bool Hides(Vector3 viewer, Vector3 point)
    {
        if (Open)
            return false;
        Vector3 from = Transform.InverseTransformPoint(viewer);
        Vector3 to = Transform.InverseTransformPoint(point);
        // Both ends on one side of the opening's plane (or on it): nothing crosses it.
        if (from.Z * to.Z >= 0f)
            return false;
        float t = from.Z / (from.Z - to.Z);
        Vector3 crossing = from + (to - from) * t;
        return MathF.Abs(crossing.X) <= Size.X * 0.5f && MathF.Abs(crossing.Y) <= Size.Y * 0.5f;
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<RenderWorld>().Add(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<RenderWorld>()?.Remove(this);
}
