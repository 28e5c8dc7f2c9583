namespace Tale;

/// <summary>Switches a use or a combination of an item on or off, in the stacks the player holds now.</summary>
public class ActionInventoryInteraction : Action
{
    /// <summary>Which kind of interaction changes.</summary>
    public enum InvInteractionType
    {
        /// <summary>A use chosen by a cursor icon.</summary>
        Standard = 0,
        /// <summary>A combination with another item.</summary>
        Combine = 1,
    }

    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;
    /// <summary>Which kind of interaction changes.</summary>
    public InvInteractionType invInteractionType = InvInteractionType.Standard;
    /// <summary>The interaction's identifier.</summary>
    public int interactionID;
    /// <summary>On or off.</summary>
    public ChangeType changeType = ChangeType.Enable;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Change interaction";

    /// <inheritdoc />
    public override string Description => "Enables or disables an Inventory interaction.  This will only affect items that are already present in the Player's inventory";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => invID = AssignInvItemID(parameters, parameterID, invID);

    /// <inheritdoc />
    public override float Run()
    {
        if (invInteractionType == InvInteractionType.Standard && VuvuVevaraz.settingsManager?.InventoryInteractions == InventoryInteractions.Single)
        {
            LogWarning("Cannot change the state of Standard Inventory interactions unless 'Inventory interactions' is set to 'Multiple'.");
            return 0f;
        }
        InvInstance[] held = VuvuVevaraz.runtimeInventory?.GetInstances(invID) ?? [];
        if (held.Length == 0)
        {
            LogWarning("Cannot change the Interaction state of the Inventory Item " + invID + " because no instances of the item are currently held by the Player!");
            return 0f;
        }
        bool enable = changeType == ChangeType.Enable;
        foreach (InvInstance instance in held)
        {
            if (invInteractionType == InvInteractionType.Standard)
                instance.SetInteractionState(interactionID, enable, false);
            else
                instance.SetCombineInteractionState(interactionID, enable, false);
        }
        return 0f;
    }

    /// <summary>A new change of the item's use <paramref name="interactionID"/>.</summary>
    public static ActionInventoryInteraction CreateNew_StandardInteraction(int itemID, int interactionID, ChangeType changeType) =>
        New(itemID, InvInteractionType.Standard, interactionID, changeType);

    /// <summary>A new change of the item's combination <paramref name="interactionID"/>.</summary>
    public static ActionInventoryInteraction CreateNew_CombineInteraction(int itemID, int interactionID, ChangeType changeType) =>
        New(itemID, InvInteractionType.Combine, interactionID, changeType);

    private static ActionInventoryInteraction New(int itemID, InvInteractionType type, int interactionID, ChangeType changeType)
    {
        ActionInventoryInteraction action = CreateNew<ActionInventoryInteraction>();
        action.invID = itemID;
        action.invInteractionType = type;
        action.interactionID = interactionID;
        action.changeType = changeType;
        return action;
    }
}
