namespace Tale;

// Keys that use the hovered item at once, or step through the interactions of a cycled interaction menu.
public partial class PlayerInput
{
    /// <summary>The "CycleInteractions" axis has come back to rest since it last stepped the interaction.</summary>
    public bool canCycleInteractionInput = true;

    // Choosing the interaction first, "DefaultInteraction" over a hovered item (with no hotspot active) runs the item's
    // first use and ends the frame's input; true when it did.
    private bool RunHoveredItemDefault(SettingsManager settings)
    {
        if (settings is not { interactionMethod: Tale_InteractionMethod.ChooseInteractionThenHotspot, allowDefaultInventoryInteractions: true }
            || settings.InventoryInteractions != InventoryInteractions.Multiple || !settings.CanSelectItems(false)
            || VuvuVevaraz.runtimeInventory?.HoverInstance is not { } hovered || !InvInstance.IsValid(hovered)
            || VuvuVevaraz.playerInteraction?.GetActiveHotspot() is not null || !InputGetButtonDown("DefaultInteraction"))
            return false;
        hovered.RunDefaultInteraction();
        ResetMouseClick();
        return true;
    }

    // While a cycled interaction menu is on: the right and left keys step the interaction, and the axis steps it once
    // per push.
    private void DetectCycleInteractionInputs()
    {
        if (VuvuVevaraz.playerMenus?.IsCyclingInteractionMenu() != true || VuvuVevaraz.playerInteraction is not { } interaction)
            return;
        if (InputGetButtonDown("CycleInteractionsRight"))
            interaction.SetNextInteraction();
        else if (InputGetButtonDown("CycleInteractionsLeft"))
            interaction.SetPreviousInteraction();

        float axis = InputGetAxis("CycleInteractions");
        if (axis is > -0.1f and < 0.1f)
            canCycleInteractionInput = true;
        else if (canCycleInteractionInput)
        {
            canCycleInteractionInput = false;
            if (axis > 0f)
                interaction.SetNextInteraction();
            else
                interaction.SetPreviousInteraction();
        }
    }
}
