using Stage;

namespace Tale;

/// <summary>The menu driver; lives on the persistent engine object.</summary>
public class PlayerMenus : Behaviour
{
    /// <summary>Whether any menu that pauses the game is on.</summary>
    public bool areAnyPauseMenusOn;
    /// <summary>The live menus.</summary>
    public List<Menu> menus = new();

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

    /// <summary>Whether the pointer is over a menu that is on.</summary>
    public virtual bool IsMouseOverMenu() => false;

    /// <summary>Whether the pointer is over an interaction menu that is on.</summary>
    public virtual bool IsMouseOverInteractionMenu() => false;

    /// <summary>Whether an interaction menu is on.</summary>
    public virtual bool IsInteractionMenuOn() => false;

    /// <summary>Turns the interaction menus off.</summary>
    public virtual void CloseInteractionMenus() { }

    /// <summary>The live menus.</summary>
    public List<Menu> GetMenus(bool includeDuplicatesAndCustom = false) => menus;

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
}
