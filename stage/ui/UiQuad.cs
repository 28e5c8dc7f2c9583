using System.Numerics;

namespace Stage;

/// <summary>
/// One four-cornered piece of a user-interface picture: corners bottom-left, top-left, top-right, bottom-right in the
/// canvas's drawing space (screen pixels with the origin bottom-left for screen-space canvases, world units for
/// world-space ones), each with its texture coordinate (0..1, origin bottom-left). A corner may repeat, making a triangle.
/// </summary>
public struct UiQuad
{
    /// <summary>Bottom-left corner.</summary>
    public Vector3 P0;
    /// <summary>Top-left corner.</summary>
    public Vector3 P1;
    /// <summary>Top-right corner.</summary>
    public Vector3 P2;
    /// <summary>Bottom-right corner.</summary>
    public Vector3 P3;
    /// <summary>Texture coordinate of <see cref="P0"/>.</summary>
    public Vector2 Uv0;
    /// <summary>Texture coordinate of <see cref="P1"/>.</summary>
    public Vector2 Uv1;
    /// <summary>Texture coordinate of <see cref="P2"/>.</summary>
    public Vector2 Uv2;
    /// <summary>Texture coordinate of <see cref="P3"/>.</summary>
    public Vector2 Uv3;
}
