using Stage;

namespace Tale;

/// <summary>The optional status window, drawn last in every drawing pass.</summary>
public static class StatusBox
{
    private const string SkinName = "SceneManagerSkin";
    private const string WindowTitle = "Tale status";
    private const int WindowID = 10;
    private const float WindowWidth = 260f;
    // The height each pass starts from, so that the window shrinks back when its contents do.
    private const float CollapsedHeight = 21f;

    /// <summary>Where the window is; dragging moves it.</summary>
    public static Rect debugWindowRect = new(0f, 0f, WindowWidth, 500f);

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private static GuiSkin? sceneManagerSkin;
#pragma warning restore IDE1006
    private static bool s_skinLoaded;

    // The texts of the last frame, made anew only when what they show changes, so a steady frame allocates nothing.
    private static GameState? s_shownState;
    private static string s_stateText = "";
    private static string? s_shownPlayer;
    private static string s_playerText = "";

    /// <summary>Draws the status window when the settings show it in the running game.</summary>
    public static void DrawDebugWindow()
    {
        if (VuvuVevaraz.settingsManager?.showActiveActionLists != DebugWindowDisplays.EditorAndBuild)
            return;
        Gui.Depth = (VuvuVevaraz.menuManager?.globalDepth ?? 0) + 1;
        debugWindowRect = debugWindowRect with { Width = WindowWidth, Height = CollapsedHeight };

        GuiSkin? skin = SceneManagerSkin();
        GuiSkin previousSkin = Gui.Skin;
        if (skin is not null)
            Gui.Skin = skin;
        try
        {
            debugWindowRect = Gui.Window(WindowID, debugWindowRect, StatusWindow, WindowTitle);
        }
        finally
        {
            // The skin is the window's own; whatever draws after it keeps the look it had.
            Gui.Skin = previousSkin;
        }
    }

    /// <summary>Puts the window back where it starts and forgets the skin (a new run of the game).</summary>
    internal static void Reset()
    {
        debugWindowRect = new Rect(0f, 0f, WindowWidth, 500f);
        sceneManagerSkin = null;
        s_skinLoaded = false;
    }

    // Looked up once per run: a game without the skin uses the built-in look without asking again every pass.
    private static GuiSkin? SceneManagerSkin()
    {
        if (!s_skinLoaded)
        {
            s_skinLoaded = true;
            sceneManagerSkin = Resource.Load<GuiSkin>(SkinName);
        }
        return sceneManagerSkin.Exists() ? sceneManagerSkin : null;
    }

    private static string StateText(GameState state)
    {
        if (s_shownState != state)
        {
            s_shownState = state;
            s_stateText = "Current game state: " + state;
        }
        return s_stateText;
    }

    private static string PlayerText(string name)
    {
        if (s_shownPlayer != name)
        {
            s_shownPlayer = name;
            s_playerText = "Current player: " + name;
        }
        return s_playerText;
    }

    private static void StatusWindow(int id)
    {
        if (VuvuVevaraz.stateHandler is { } stateHandler)
            GuiLayout.Label(StateText(stateHandler.gameState));
        VuvuVevaraz.options?.DrawStatus();
        VuvuVevaraz.sceneChanger?.DrawStatus();
        if (VuvuVevaraz.player is { } player)
        {
            // The button only shows the player; pressing it has no effect in the running game.
            GuiLayout.Button(PlayerText(player.SceneObject.Name));
        }
        VuvuVevaraz.mainCamera?.DrawStatus();
        VuvuVevaraz.playerInput?.DrawStatus();
        GuiLayout.Space(4f);
        ActionListManager? actionListManager = VuvuVevaraz.actionListManager;
        actionListManager?.DrawStatus();
        VuvuVevaraz.actionListAssetManager?.DrawStatus();
        if (actionListManager?.IsGameplayBlocked() == true)
        {
            GuiLayout.Space(4f);
            GuiLayout.Label("Gameplay is blocked");
        }
    }
}
