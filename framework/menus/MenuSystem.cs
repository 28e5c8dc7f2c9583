using Stage;

namespace Tale;

/// <summary>The fixed hooks the menus call when a menu turns on and when an element of the custom-script kind is clicked; on the game engine object.</summary>
public class MenuSystem : Behaviour
{
    /// <summary>When a menu turns on: the "Pause" menu's "SaveButton" shows exactly while saving is allowed.</summary>
    public static void OnMenuEnable(Menu menu)
    {
        if (menu.title != "Pause")
            return;
        if (menu.GetElementWithName("SaveButton") is { } saveButton && VuvuVevaraz.playerMenus is { } engine)
            saveButton.IsVisible = !engine.IsSavingLocked(null, false);
        menu.Recalculate();
    }

    /// <summary>When an element of the custom-script kind is clicked; <paramref name="buttonPressed"/> is the mouse state.</summary>
    public static void OnElementClick(Menu menu, MenuElement element, int slot, int buttonPressed) { }
}
