using Stage;

namespace Tale;

/// <summary>On a canvas control of an element: reports the event system selecting it as a hover of its slot.</summary>
public class UISlotClick : Behaviour, ISelectHandler
{
    /// <summary>The element's menu.</summary>
    public Menu? menu;
    /// <summary>The element.</summary>
    public MenuElement? menuElement;
    /// <summary>The slot.</summary>
    public int slot;

    /// <summary>Stores what the control stands for; nothing without a menu.</summary>
    public void Setup(Menu? _menu, MenuElement? _element, int _slot)
    {
        if (_menu is null)
            return;
        menu = _menu;
        menuElement = _element;
        slot = _slot;
    }

    /// <summary>With keys or a controller driving the menu, plays the hover sound and raises the hover event.</summary>
    public void OnSelect(BaseEventData eventData)
    {
        if (menuElement is null || menu is null)
            return;
        if (!menu.CanCurrentlyKeyboardControl(VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal))
            return;
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(menuElement.hoverSound, false, false);
        VuvuVevaraz.eventManager?.Call_OnMouseOverMenuElement(menu, menuElement, slot);
    }
}
