namespace Tale;

/// <summary>Selects an item as though the player clicked it, adding it first when asked; or deselects.</summary>
public class ActionInventorySelect : Action
{
    /// <summary>Select or deselect.</summary>
    public enum SelectType
    {
        /// <summary>Selects the item.</summary>
        SelectItem = 0,
        /// <summary>Deselects whatever is selected.</summary>
        DeselectActive = 1,
    }

    /// <summary>What happens when the player does not carry the item.</summary>
    public enum CarryCondition
    {
        /// <summary>Nothing is selected.</summary>
        OnlyIfCarrying = 0,
        /// <summary>The item is added, then selected.</summary>
        AddIfNotCarrying = 1,
        /// <summary>The item is selected all the same.</summary>
        IgnoreCurrentInventory = 2,
    }

    /// <summary>Select or deselect.</summary>
    public SelectType selectType = SelectType.SelectItem;
    /// <summary>How the item is held.</summary>
    public SelectItemMode selectItemMode = SelectItemMode.Use;
    /// <summary>What happens when the player does not carry the item.</summary>
    public CarryCondition carryCondition = CarryCondition.OnlyIfCarrying;
    /// <summary>Older form of <see cref="CarryCondition.AddIfNotCarrying"/>.</summary>
    public bool giveToPlayer;
    /// <summary>A number of a multi-carry item is taken in hand.</summary>
    public bool setAmount;
    /// <summary>The Integer parameter that supplies the amount; -1 for none.</summary>
    public int amountParameterID = -1;
    /// <summary>The amount.</summary>
    public int amount = 1;
    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Select";

    /// <inheritdoc />
    public override string Description => "Selects a chosen inventory item, as though the player clicked on it in the Inventory menu. Will optionally add the specified item to the inventory if it is not currently held.";

    /// <inheritdoc />
    public override void Upgrade()
    {
        base.Upgrade();
        if (!giveToPlayer)
            return;
        carryCondition = CarryCondition.AddIfNotCarrying;
        giveToPlayer = false;
    }

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        amount = AssignInteger(parameters, amountParameterID, amount);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return 0f;
        if (selectType == SelectType.DeselectActive)
        {
            inventory.SetNull();
            return 0f;
        }
        if (VuvuVevaraz.settingsManager is not { } settings || !settings.CanSelectItems(true) || VuvuVevaraz.inventoryManager?.GetItem(invID) is not { } item)
            return 0f;
        if (setAmount && item.canCarryMultiple)
            SelectAmount(inventory, Math.Min(item.maxCount, amount));
        else
            SelectOne(inventory);
        return 0f;
    }

    private void SelectOne(RuntimeInventory inventory)
    {
        bool carried = inventory.IsCarryingItem(invID);
        switch (carryCondition)
        {
            case CarryCondition.IgnoreCurrentInventory:
                inventory.SelectItemByID(invID, selectItemMode, true);
                break;
            case CarryCondition.AddIfNotCarrying when !carried:
                inventory.SelectItem(inventory.playerInvCollection.AddToEnd(new InvInstance(invID, 1)), selectItemMode);
                break;
            default:
                if (carried)
                    inventory.SelectItemByID(invID, selectItemMode);
                break;
        }
    }

    private void SelectAmount(RuntimeInventory inventory, int count)
    {
        InvInstance? chosen = carryCondition switch
        {
            CarryCondition.IgnoreCurrentInventory => new InvInstance(invID, count),
            CarryCondition.AddIfNotCarrying when !inventory.IsCarryingItem(invID) => inventory.playerInvCollection.AddToEnd(new InvInstance(invID, count)),
            CarryCondition.AddIfNotCarrying => StackHolding(inventory, count) ?? RaisedTo(inventory.GetInstance(invID), count),
            _ => StackHolding(inventory, count),
        };
        if (!InvInstance.IsValid(chosen))
            return;
        chosen!.Select(selectItemMode);
        chosen.TransferCount = count;
    }

    private InvInstance? StackHolding(RuntimeInventory inventory, int count) =>
        Array.Find(inventory.GetInstances(invID), instance => instance.count >= count);

    private static InvInstance? RaisedTo(InvInstance? instance, int count)
    {
        if (instance is not null)
            instance.Count = count;
        return instance;
    }

    /// <summary>A new selection of the item, held as <paramref name="selectItemMode"/>, added first when asked.</summary>
    public static ActionInventorySelect CreateNew_Select(int itemID, bool addIfNotCarrying = false, SelectItemMode selectItemMode = SelectItemMode.Use)
    {
        ActionInventorySelect action = CreateNew<ActionInventorySelect>();
        action.selectType = SelectType.SelectItem;
        action.invID = itemID;
        action.carryCondition = addIfNotCarrying ? CarryCondition.AddIfNotCarrying : CarryCondition.OnlyIfCarrying;
        action.selectItemMode = selectItemMode;
        return action;
    }

    /// <summary>A new deselection.</summary>
    public static ActionInventorySelect CreateNew_DeselectActive()
    {
        ActionInventorySelect action = CreateNew<ActionInventorySelect>();
        action.selectType = SelectType.DeselectActive;
        return action;
    }
}
