namespace Tale;

// Whether keys or a controller may drive menus while the game plays.
public partial class PlayerInput
{
    /// <summary>Menus may be driven by keys or a controller during gameplay.</summary>
    public bool canKeyboardControlMenusDuringGameplay;

    /// <summary>
    /// Menus may be driven by keys or a controller during gameplay. Switched off, the first menu that keys drive in
    /// normal play gives up the event system's selection, so no button stays selected under the pointer's play.
    /// </summary>
    public bool CanKeyboardControlMenusDuringGameplay
    {
        get => canKeyboardControlMenusDuringGameplay;
        set
        {
            if (!value && canKeyboardControlMenusDuringGameplay && VuvuVevaraz.playerMenus is { } menus)
                foreach (Menu menu in menus.GetMenus(true))
                    if (menu.CanCurrentlyKeyboardControl(GameState.Normal) && menus.DeselectEventSystemMenu(menu))
                        break;
            canKeyboardControlMenusDuringGameplay = value;
        }
    }
}
