using System.Collections;
using Stage;

namespace Tale;

public partial class PlayerMenus
{
    /// <summary>
    /// Turns <paramref name="menuTo"/> on in place of every enabled menu: visible menus with a transition fade out first
    /// and the target turns on when the fade ends; the others go off at once.
    /// </summary>
    public void CrossFade(Menu menuTo)
    {
        if (menuTo.isLocked)
        {
            TaleDebug.Log("Cannot crossfade to menu " + menuTo.title + " as it is locked.");
            return;
        }
        if (menuTo.IsEnabled())
            return;
        crossFadeFrom = null;
        bool conversationActive = VuvuVevaraz.playerInput?.activeConversation.Exists() == true;
        for (int i = 0; i < menus.Count; i++)
        {
            Menu menu = menus[i];
            if (!menu.IsEnabled())
                continue;
            if (!menu.IsVisible())
                menu.ForceOff();
            else if (menu.appearType == AppearType.DuringConversation && conversationActive)
                TaleDebug.LogWarning("Cannot turn off Menu '" + menu.title + "' as a Conversation is currently active.");
            else if (menu.appearType != AppearType.OnHotspot && menu.fadeSpeed > 0f && menu.HasTransition())
            {
                menu.TurnOff(true);
                crossFadeFrom = menu;
            }
            else
                menu.ForceOff();
        }
        if (crossFadeFrom is null)
            menuTo.TurnOn(true);
        else
            crossFadeTo = menuTo;
    }

    /// <summary>When a crossfade's source has faded out, its target turns on.</summary>
    public void CheckCrossfade(Menu menu)
    {
        if (menu != crossFadeFrom || crossFadeTo is not { } target)
            return;
        crossFadeFrom.ForceOff();
        target.TurnOn(true);
        crossFadeTo = null;
    }

    /// <summary>Records whether some menu (speech copies and custom menus included) that is enabled or fading pauses the game.</summary>
    public void UpdatePauseMenusRecord() => areAnyPauseMenusOn = AnyMenu(static m => (m.IsEnabled() || m.IsFading()) && m.IsBlocking());

    /// <summary>With nothing given, the record; otherwise whether an enabled menu other than the given one pauses the game.</summary>
    public bool ArePauseMenusOn(Menu? excludingMenu = null)
    {
        if (excludingMenu is null)
            return areAnyPauseMenusOn;
        for (int i = 0; i < menus.Count; i++)
            if (menus[i] != excludingMenu && menus[i].IsEnabled() && menus[i].IsBlocking())
                return true;
        return false;
    }

    /// <summary>Every enabled menu, or only those that pause the game, goes off at once without its turn-off list.</summary>
    public void ForceOffAllMenus(bool onlyPausing = false)
    {
        for (int i = 0; i < menus.Count; i++)
            if (menus[i].IsEnabled() && (!onlyPausing || menus[i].IsBlocking()))
                menus[i].ForceOff(true);
    }

    /// <summary>Switches a menu's canvas off on the next frame when the menu is still off then.</summary>
    public void DiableUIInNextFrame(Menu menu) => StartRoutine(DisableUINextFrame(menu));

    private static IEnumerator DisableUINextFrame(Menu menu)
    {
        yield return null;
        if (menu.IsOff())
            menu.DisableUI();
    }

    /// <summary>Adds a menu made by code, once, with an identifier apart from the authored menus'.</summary>
    public void RegisterCustomMenu(Menu menu, bool deleteWhenTurnOff = false)
    {
        customMenus ??= new List<Menu>();
        if (customMenus.Contains(menu))
        {
            TaleDebug.LogWarning("Already registed custom menu '" + menu.title + "'");
            return;
        }
        customMenus.Add(menu);
        menu.deleteUIWhenTurnOff = deleteWhenTurnOff;
        // Counted from one, so the first custom menu's ID is negative too: at 0 it shared authored menu 0's slot
        // identifiers, and moving between the two raised no hover.
        menu.ID = -(customMenus.Count * 100 + menu.ID);
        TaleDebug.Log("Registered custom menu '" + menu.title + "'");
    }

    /// <summary>Removes a menu made by code.</summary>
    public void UnregisterCustomMenu(Menu menu, bool showError = true)
    {
        if (customMenus is not null && customMenus.Remove(menu))
        {
            TaleDebug.Log("Unregistered custom menu '" + menu.title + "'");
            return;
        }
        if (showError)
            TaleDebug.LogWarning("Custom menu '" + menu.title + "' is not registered.");
    }

    /// <summary>A copy of the list of menus made by code.</summary>
    public List<Menu> GetRegisteredCustomMenus() => customMenus is null ? new List<Menu>() : new List<Menu>(customMenus);

    /// <summary>Destroys the canvas of every menu made by code and forgets them all.</summary>
    public void DestroyCustomMenus()
    {
        if (customMenus is null)
            return;
        foreach (Menu menu in customMenus)
            if (menu.runtimeCanvas.Exists())
                EngineObject.Destroy(menu.runtimeCanvas.SceneObject);
        customMenus.Clear();
    }

    /// <summary>Locks or unlocks saving from code.</summary>
    public void SetManualSaveLock(bool state) => lockSave = state;

    /// <summary>Whether saving is refused now: during conversation options, while gameplay is blocked, or while locked by code.</summary>
    public bool IsSavingLocked(Action? actionToIgnore = null, bool showDebug = false)
    {
        GameState state = CurrentState;
        Conversation? conversation = VuvuVevaraz.playerInput?.activeConversation;
        const string ConversationMessage = "Cannot save at this time - a Conversation is active.";
        if (state == GameState.DialogOptions)
        {
            if (VuvuVevaraz.settingsManager?.allowGameplayDuringConversations != true || conversation?.HasActionListOverride() == true)
                return Refuse(ConversationMessage, showDebug);
            if (conversation is { isTimed: true })
                return Refuse("Cannot save at this time - a timed Conversation is active.", showDebug);
        }
        if (state == GameState.Paused && conversation.Exists())
            return Refuse(ConversationMessage, showDebug);
        if (VuvuVevaraz.actionListManager?.IsGameplayBlocked(actionToIgnore, showDebug) == true)
            return true;
        if (lockSave)
        {
            TaleDebug.LogWarning("Cannot save at this time - saving has been manually locked.");
            return true;
        }
        return false;
    }

    private static bool Refuse(string message, bool showDebug)
    {
        if (showDebug)
            TaleDebug.LogWarning(message);
        return true;
    }

    /// <summary>A new scene: the event system is found or made, canvas menus bind to it, and menus on hover are cycled once.</summary>
    public void OnInitialiseScene()
    {
        CreateEventSystem();
        for (int i = 0; i < menus.Count; i++)
            menus[i].AfterSceneChange();
        if (customMenus is not null)
            for (int i = 0; i < customMenus.Count; i++)
                customMenus[i].AfterSceneChange();
        UpdatePauseMenusRecord();
        CycleMouseOverUIs();
    }

    /// <summary>A scene added to the open ones: menus of canvases in the scene bind again and start off.</summary>
    public void OnAddSubScene(SubScene subScene) => ForEachMenu(static menu =>
    {
        if (menu.menuSource != MenuSource.CanvasUiInScene)
            return;
        menu.LoadCanvasUI(true);
        menu.Initalise();
    });

    /// <summary>Entering a cutscene changes which canvas menus may be clicked.</summary>
    public void OnEnterGameState(GameState gameState) => UpdateInteractabilityFor(gameState);

    /// <summary>Leaving a cutscene changes which canvas menus may be clicked.</summary>
    public void OnExitGameState(GameState gameState) => UpdateInteractabilityFor(gameState);

    private void UpdateInteractabilityFor(GameState gameState)
    {
        if (gameState != GameState.Cutscene)
            return;
        ForEachMenu(static menu =>
        {
            if (!menu.IsOff())
                menu.UpdateInteractability();
        });
    }

    /// <summary>Before a scene is left: canvases are detached from the "_UI" object so they outlive it.</summary>
    public virtual void ClearParents()
    {
        for (int i = 0; i < menus.Count; i++)
            if (menus[i].IsCanvasUI && menus[i].runtimeCanvas.Exists())
                menus[i].ClearParent();
    }

    /// <summary>Every menu hides its canvas for a save screenshot.</summary>
    public virtual void PreScreenshotBackup() => ForEachMenu(static menu => menu.PreScreenshotBackup());

    /// <summary>Every menu shows its canvas again after a save screenshot.</summary>
    public virtual void PostScreenshotBackup() => ForEachMenu(static menu => menu.PostScreenshotBackup());

    /// <summary>When the game quits: every picture element's icon lets go of the frames and sprites cut from its picture.</summary>
    public void OnQuit() => ForEachMenu(static menu =>
    {
        foreach (MenuElement element in menu.elements)
            if (element is MenuGraphic picture)
                picture.graphic.ClearCache();
    });

    /// <summary>After an inventory, container or player change: every menu holding an inventory box is laid out again.</summary>
    public static void ResetInventoryBoxes()
    {
        if (VuvuVevaraz.playerMenus is not { } engine)
            return;
        RecalculateInventoryMenus(engine.menus);
        if (engine.customMenus is not null)
            RecalculateInventoryMenus(engine.customMenus);
    }

    private static void RecalculateInventoryMenus(List<Menu> list)
    {
        for (int i = 0; i < list.Count; i++)
            foreach (MenuElement element in list[i].elements)
                if (element is MenuInventoryBox)
                {
                    list[i].Recalculate();
                    break;
                }
    }

    /// <summary>Every crafting element works out its output.</summary>
    public void CreateRecipe()
    {
        foreach (Menu menu in menus)
            foreach (MenuElement element in menu.elements)
                if (element is MenuCrafting crafting)
                    crafting.SetOutput();
    }

    /// <summary>Every menu refreshes its conversation options.</summary>
    public void RefreshDialogueOptions()
    {
        foreach (Menu menu in menus)
            menu.RefreshDialogueOptions();
    }
}
