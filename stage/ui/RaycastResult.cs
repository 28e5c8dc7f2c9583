using System.Numerics;

namespace Stage;

/// <summary>A graphic under a pointer, as found by hit testing.</summary>
public struct RaycastResult
{
    /// <summary>The object of the graphic hit, or null for no hit.</summary>
    public SceneObject? GameObject;

    /// <summary>The graphic hit.</summary>
    public Graphic? Graphic;

    /// <summary>The drawn canvas the graphic belongs to.</summary>
    public Canvas? Canvas;

    /// <summary>The screen point tested, in pixels with the origin bottom-left.</summary>
    public Vector2 ScreenPosition;

    /// <summary>Where the pointer meets the graphic's plane, in world units (the screen point on an overlay).</summary>
    public Vector3 WorldPosition;

    /// <summary>The distance from the camera along the pointer's ray (0 on screen-space canvases).</summary>
    public float Distance;

    /// <summary>The place of the hit among all hits, 0 for the topmost.</summary>
    public int Index;

    /// <summary>Whether something was hit.</summary>
    public readonly bool IsValid => GameObject is not null;
}
