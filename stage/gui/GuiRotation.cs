using System.Numerics;

namespace Stage;

/// <summary>
/// A turn of what the immediate-mode drawing draws next: <see cref="Degrees"/> clockwise on the screen about
/// <see cref="Pivot"/> (GUI pixels, origin top-left). Textures turn; text is drawn upright.
/// </summary>
public readonly record struct GuiRotation(float Degrees, Vector2 Pivot)
{
    /// <summary>No turn.</summary>
    public static GuiRotation None => default;
}
