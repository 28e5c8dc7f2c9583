using System.Numerics;

namespace Stage;

/// <summary>Conversions between screen pixels (origin bottom-left, y up) and GUI pixels (origin top-left, y down).</summary>
public static class GuiUtility
{
    /// <summary>A screen point as a GUI point.</summary>
    public static Vector2 ScreenToGuiPoint(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>A GUI point as a screen point.</summary>
    public static Vector2 GuiToScreenPoint(Vector2 gui) => new(gui.X, Screen.Height - gui.Y);

    /// <summary>A GUI rectangle as a screen rectangle.</summary>
    public static Rect GuiToScreenRect(Rect gui) => new(gui.X, Screen.Height - gui.YMax, gui.Width, gui.Height);

    /// <summary>A screen rectangle as a GUI rectangle.</summary>
    public static Rect ScreenToGuiRect(Rect screen) => new(screen.X, Screen.Height - screen.YMax, screen.Width, screen.Height);
}
