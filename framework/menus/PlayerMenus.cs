using Stage;

namespace Tale;

/// <summary>The menu driver; lives on the persistent engine object.</summary>
public class PlayerMenus : Behaviour
{
    /// <summary>Whether any menu that pauses the game is on.</summary>
    public bool areAnyPauseMenusOn;
    /// <summary>The live menus.</summary>
    public List<Menu> menus = new();
    /// <summary>Whether a menu of interactions is on.</summary>
    public bool interactionMenuIsOn;

    /// <summary>With nothing given, the kept flag; otherwise whether a pausing menu other than the given one is on.</summary>
    public bool ArePauseMenusOn(Menu? excludingMenu = null)
    {
        if (excludingMenu is null)
            return areAnyPauseMenusOn;
        foreach (Menu menu in menus)
            if (menu != excludingMenu && menu.IsOn() && menu.IsBlocking())
                return true;
        return false;
    }

    /// <summary>The live menus.</summary>
    public List<Menu> GetMenus(bool includeDuplicatesAndCustom = false) => menus;

    /// <summary>Every menu holding an inventory box lays itself out again, after the items it may show have changed.</summary>
    public static void ResetInventoryBoxes()
    {
        if (VuvuVevaraz.playerMenus is not { } playerMenus)
            return;
        foreach (Menu menu in playerMenus.GetMenus(true))
            if (menu is not null && menu.elements.Exists(static element => element is MenuInventoryBox))
                menu.Recalculate();
    }

    /// <summary>
    /// The element named <paramref name="menuElementName"/> of the first menu named <paramref name="menuName"/> that has one,
    /// both names with their tokens replaced; nothing, with a warning, when there is none.
    /// </summary>
    public static MenuElement? GetElementWithName(string menuName, string menuElementName)
    {
        menuName = TaleGame.ConvertTokens(menuName ?? "");
        menuElementName = TaleGame.ConvertTokens(menuElementName ?? "");
        if (VuvuVevaraz.playerMenus is { } playerMenus)
            foreach (Menu menu in playerMenus.menus)
                if (menu is not null && menu.title == menuName && menu.GetElementWithName(menuElementName) is { } element)
                    return element;
        TaleDebug.LogWarning("Couldn't find menu element '" + menuElementName + "' in a menu named '" + menuName + "'");
        return null;
    }

    /// <summary>Turns on the menus of interactions for an item.</summary>
    public virtual void EnableInteractionMenus(InvInstance? invInstance) { }

    /// <summary>Every crafting element works out what the crafting grid makes.</summary>
    public virtual void CreateRecipe() { }

    /// <summary>Rebuilds all menus from the menu manager.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Recalculates the main camera's rectangles and every menu.</summary>
    public virtual void RecalculateAll() => VuvuVevaraz.mainCamera?.RecalculateRects();

    /// <summary>Turns on every menu marked to show at start.</summary>
    public virtual void ShowEnabledOnStartMenus()
    {
        foreach (Menu menu in menus)
            menu.EnableOnStart();
    }

    /// <summary>The frame's menu input check.</summary>
    public virtual void CheckForInput() { }

    /// <summary>The frame's update of every menu.</summary>
    public virtual void UpdateAllMenus() { }

    /// <summary>The frame's update of the menus shown while loading.</summary>
    public virtual void UpdateLoadingMenus() { }

    /// <summary>Draws all menus.</summary>
    public virtual void DrawMenus() { }

    /// <summary>Draws the loading menus.</summary>
    public virtual void DrawLoadingMenus() { }

    /// <summary>Detaches menus drawn by the toolkit from the scene before it is left.</summary>
    public virtual void ClearParents() { }

    /// <summary>Writes the menus' locks, visibility and journals into the main record.</summary>
    public virtual MainData SaveMainData(MainData mainData) => mainData;

    /// <summary>Restores the menus' state from the main record.</summary>
    public virtual void LoadMainData(MainData mainData) { }

    /// <summary>Hides what must not be in a save's screenshot.</summary>
    public virtual void PreScreenshotBackup() { }

    /// <summary>Shows again what the screenshot hid.</summary>
    public virtual void PostScreenshotBackup() { }

    /// <summary>Whether saving is locked.</summary>
    public virtual bool IsSavingLocked(Action? action = null, bool showDebug = false) => false;
}
