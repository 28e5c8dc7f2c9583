using Stage;

namespace Tale;

/// <summary>The screen as the framework places things on it: its size in pixels and the safe area in use.</summary>
public static class TaleScreen
{
    /// <summary>The screen's width in pixels.</summary>
    public static int width => Screen.Width;

    /// <summary>The screen's height in pixels.</summary>
    public static int height => Screen.Height;

    /// <summary>The device's safe area when the settings rely on it, else the whole screen; in pixels, origin bottom-left.</summary>
    public static Rect safeArea =>
        VuvuVevaraz.settingsManager is { relyOnSafeArea: false } ? new Rect(0f, 0f, Screen.Width, Screen.Height) : Screen.SafeArea;
}
