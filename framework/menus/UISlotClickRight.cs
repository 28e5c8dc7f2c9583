using Stage;

namespace Tale;

/// <summary>A <see cref="UISlotClick"/> that also passes secondary clicks of its control to the element.</summary>
public class UISlotClickRight : UISlotClick, IPointerClickHandler
{
    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (menuElement is null || menu is null || VuvuVevaraz.playerInput is not { } input)
            return;
        if (input.InputGetButtonDown("InteractionB") && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(SceneObject) == true)
            menuElement.ProcessClick(menu, slot, MouseState.RightClick);
    }

    /// <summary>A click with the secondary button on the control is a right click of the slot.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (menuElement is not null && menu is not null && eventData.Button == PointerButton.Right)
            menuElement.ProcessClick(menu, slot, MouseState.RightClick);
    }
}
