using Stage;

namespace Tale;

/// <summary>The optional status window, drawn last in every drawing pass.</summary>
public static class StatusBox
{
    /// <summary>Where the window is; dragging moves it.</summary>
    public static Rect debugWindowRect = new(0f, 0f, 260f, 500f);

    /// <summary>Draws the status window when the settings show it in the running game.</summary>
    public static void DrawDebugWindow()
    {
        if (VuvuVevaraz.settingsManager?.showActiveActionLists != DebugWindowDisplays.EditorAndBuild)
            return;
        debugWindowRect = debugWindowRect with { Height = 21f };
    }

    /// <summary>Puts the window back where it starts (a new run of the game).</summary>
    internal static void Reset() => debugWindowRect = new Rect(0f, 0f, 260f, 500f);
}
