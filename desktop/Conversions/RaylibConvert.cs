using System.Numerics;
using Raylib_cs;

namespace Desktop.Conversions;

/// <summary>
/// Stage's colours, rectangles and screen points as the drawing library takes them, and back. World points and
/// matrices are converted by <see cref="RaylibFrame"/>, whole pictures by <see cref="PixelRows"/>.
/// </summary>
internal static class RaylibConvert
{
    /// <summary>A colour as the library's bytes, each channel clamped to 0 to 1 first.</summary>
    public static Color ToRaylib(Stage.Color c) =>
        new(Stage.Color.ToByte(c.R), Stage.Color.ToByte(c.G), Stage.Color.ToByte(c.B), Stage.Color.ToByte(c.A));

    /// <summary>A colour read back from the library.</summary>
    public static Stage.Color ToStage(Color c) => Stage.Color.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>Red, green and blue as a shader vector, unclamped so that a light may be brighter than white.</summary>
    public static Vector3 ToRgb(Stage.Color c) => new(c.R, c.G, c.B);

    /// <summary>A GUI rectangle; the GUI and the window both put the origin top-left with y down.</summary>
    public static Rectangle ToRaylib(Stage.Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Texture coordinates (v up) as the pixel rectangle of a picture uploaded top row first.</summary>
    public static Rectangle ToTopFirstPixels(Stage.Rect uv, int width, int height) =>
        new(uv.X * width, (1f - uv.YMax) * height, uv.Width * width, uv.Height * height);

    /// <summary>A point of the window (origin top-left, y down) on Stage's screen (origin bottom-left, y up).</summary>
    public static Vector2 ToScreen(Vector2 window) => new(window.X, Stage.Screen.Height - window.Y);
}
