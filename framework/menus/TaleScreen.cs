using Stage;

namespace Tale;

/// <summary>The screen's size and the part of it the framework places things in.</summary>
public static class TaleScreen
{
    /// <summary>The screen's width in pixels.</summary>
    public static int width => Screen.Width;

    /// <summary>The screen's height in pixels.</summary>
    public static int height => Screen.Height;

    /// <summary>The device's safe area when the settings rely on it, else the whole screen; pixels, origin bottom-left.</summary>
    public static Rect safeArea => VuvuVevaraz.settingsManager is { relyOnSafeArea: true } ? Screen.SafeArea : new Rect(0, 0, Screen.Width, Screen.Height);
}
