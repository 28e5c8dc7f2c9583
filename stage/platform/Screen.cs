namespace Stage;

/// <summary>The size of the game's screen (the window's drawing area) in pixels, and its safe area.</summary>
public static class Screen
{
    private static int s_width = 1280;
    private static int s_height = 720;
    private static Rect? s_safeArea;

    /// <summary>Width in pixels.</summary>
    public static int Width => s_width;

    /// <summary>Height in pixels.</summary>
    public static int Height => s_height;

    /// <summary>The part of the screen not covered by notches or rounded corners (pixels, origin bottom-left); the whole screen unless set.</summary>
    public static Rect SafeArea => s_safeArea ?? new Rect(0, 0, s_width, s_height);

    /// <summary>Sets the size; called by the window backend when the window opens or is resized, and by tests.</summary>
    public static void SetSize(int width, int height)
    {
        s_width = Math.Max(1, width);
        s_height = Math.Max(1, height);
    }

    /// <summary>Sets the safe area, or null for the whole screen.</summary>
    public static void SetSafeArea(Rect? safeArea) => s_safeArea = safeArea;
}
