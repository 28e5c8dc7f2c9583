namespace Tale;

/// <summary>Fills the parameters of an item's use or examine list when the item is used or examined.</summary>
public class SetInventoryInteractionParameters : SetParametersBase
{
    /// <summary>The item's identifier.</summary>
    public int itemID;
    /// <summary>Where items have several uses: the position of the use among the item's interactions.</summary>
    public int cursorIndex;
    /// <summary>Use or examine.</summary>
    public InventoryInteractionType interactionType = InventoryInteractionType.Use;

    /// <summary>What is done with the item.</summary>
    public enum InventoryInteractionType
    {
        /// <summary>The item is used.</summary>
        Use = 0,
        /// <summary>The item is examined.</summary>
        Examine = 1,
    }

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnInventoryInteract += OnInventoryInteract;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnInventoryInteract -= OnInventoryInteract;

    private void OnInventoryInteract(InvItem? invItem, int iconID)
    {
        if (invItem is null || invItem.id != itemID)
            return;
        AssignParameterValues(interactionType == InventoryInteractionType.Examine ? ExamineList(invItem, iconID) : UseList(invItem, iconID), 0);
    }

    private static ActionListAsset? ExamineList(InvItem invItem, int iconID) =>
        VuvuVevaraz.cursorManager is { } cursors && iconID == cursors.lookCursor_ID ? invItem.lookActionList : null;

    private ActionListAsset? UseList(InvItem invItem, int iconID)
    {
        if (!ItemsHaveSeveralInteractions())
            return iconID == 0 ? invItem.useActionList : null;
        if (cursorIndex < 0 || cursorIndex >= invItem.interactions.Count)
            return null;
        InvInteraction interaction = invItem.interactions[cursorIndex];
        return interaction is not null && interaction.icon is not null && interaction.icon.id == iconID ? interaction.actionList : null;
    }

    // Context-sensitive interaction always gives items a single use.
    private static bool ItemsHaveSeveralInteractions() => VuvuVevaraz.settingsManager is { } settings
        && settings.interactionMethod != Tale_InteractionMethod.ContextSensitive && settings.inventoryInteractions == InventoryInteractions.Multiple;
}
