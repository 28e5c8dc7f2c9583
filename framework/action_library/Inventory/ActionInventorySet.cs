namespace Tale;

/// <summary>Adds an item to the player's inventory, removes it, or replaces one item by another.</summary>
public class ActionInventorySet : Action
{
    /// <summary>Add, remove or replace.</summary>
    public InvAction invAction = InvAction.Add;
    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>The InventoryItem parameter that supplies the item replaced; -1 for none.</summary>
    public int replaceParameterID = -1;
    /// <summary>The item replaced.</summary>
    public int invIDReplace;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;
    /// <summary>Authoring only: the replaced item's position in the list.</summary>
    public int replaceInvNumber;
    /// <summary>An amount is given (else one, or all when removing).</summary>
    public bool setAmount;
    /// <summary>The Integer parameter that supplies the amount; -1 for none.</summary>
    public int amountParameterID = -1;
    /// <summary>The amount.</summary>
    public int amount = 1;
    /// <summary>The items of <see cref="playerID"/> change, where players keep their own.</summary>
    public bool setPlayer;
    /// <summary>The player whose items change.</summary>
    public int playerID;
    /// <summary>An added item goes to the first slot.</summary>
    public bool addToFront;
    /// <summary>Removes the stack selected last instead of the item.</summary>
    public bool removeLast;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Add or remove";

    /// <inheritdoc />
    public override string Description => "Adds or removes an item from the Player's inventory. Items are defined in the Inventory Manager. If the player can carry multiple amounts of the item, more options will show.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        invIDReplace = AssignInvItemID(parameters, replaceParameterID, invIDReplace);
        amount = AssignInteger(parameters, amountParameterID, amount);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return 0f;
        int count = setAmount ? amount : 1;
        int target = setPlayer && InventoryActionRules.TargetPlayerAllowed() ? playerID : -1;
        switch (invAction)
        {
            case InvAction.Replace:
                if (inventory.SelectedItem?.id == invIDReplace)
                    inventory.SetNull();
                inventory.Replace(invID, invIDReplace, count);
                break;
            case InvAction.Remove when removeLast:
                InvInstance? last = inventory.lastSelectedInstance;
                inventory.SetNull();
                inventory.playerInvCollection.Delete(last);
                break;
            case InvAction.Remove:
                if (inventory.SelectedItem?.id == invID)
                    inventory.SetNull();
                Remove(inventory, count, target);
                break;
            default:
                Add(inventory, count, target);
                break;
        }
        return 0f;
    }

    private void Remove(RuntimeInventory inventory, int count, int target)
    {
        if (target >= 0)
        {
            if (setAmount)
                inventory.RemoveFromOtherPlayer(invID, count, target);
            else
                inventory.RemoveFromOtherPlayer(invID, target);
        }
        else if (setAmount)
            inventory.playerInvCollection.Delete(invID, count);
        else
            inventory.playerInvCollection.DeleteAllOfType(invID);
    }

    // The amount arrives in stacks of at most a slot's limit; what a top-up of an existing stack leaves over is placed too.
    private void Add(RuntimeInventory inventory, int count, int target)
    {
        if (VuvuVevaraz.inventoryManager?.GetItem(invID) is not { } item)
            return;
        bool toOtherPlayer = target >= 0 && target != (VuvuVevaraz.saveSystem?.CurrentPlayerID ?? 0);
        foreach (int stack in InvCollection.StackSizes(item, item.canCarryMultiple && setAmount ? count : 1))
        {
            var instance = new InvInstance(invID, stack);
            if (toOtherPlayer)
                inventory.AddToOtherPlayer(instance, target, addToFront);
            else if (addToFront)
                inventory.playerInvCollection.InsertWhole(instance, 0, OccupiedSlotBehaviour.ShiftItems);
            else
                inventory.playerInvCollection.AddWhole(instance);
        }
    }

    /// <summary>A new add of <paramref name="amountToAdd"/> of the item, for another player when <paramref name="playerID"/> is 0 or more.</summary>
    public static ActionInventorySet CreateNew_Add(int itemID, bool addToFront = false, int amountToAdd = 1, int playerID = -1)
    {
        ActionInventorySet action = CreateNew<ActionInventorySet>();
        action.invAction = InvAction.Add;
        action.invID = itemID;
        action.addToFront = addToFront;
        action.setAmount = amountToAdd > 1;
        action.amount = amountToAdd;
        action.setPlayer = playerID >= 0;
        action.playerID = playerID;
        return action;
    }

    /// <summary>A new removal of the item: all of it, or <paramref name="amountToRemove"/>.</summary>
    public static ActionInventorySet CreateNew_Remove(int itemID, bool removeAllInstances = true, int amountToRemove = 1, int playerID = -1)
    {
        ActionInventorySet action = CreateNew<ActionInventorySet>();
        action.invAction = InvAction.Remove;
        action.invID = itemID;
        action.setAmount = !removeAllInstances;
        action.amount = amountToRemove;
        action.setPlayer = playerID >= 0;
        action.playerID = playerID;
        return action;
    }

    /// <summary>A new replacement of one item by <paramref name="amountToAdd"/> of another.</summary>
    public static ActionInventorySet CreateNew_Replace(int itemIDToAdd, int itemIDToRemove, int amountToAdd = 1)
    {
        ActionInventorySet action = CreateNew<ActionInventorySet>();
        action.invAction = InvAction.Replace;
        action.invID = itemIDToAdd;
        action.invIDReplace = itemIDToRemove;
        action.setAmount = amountToAdd > 1;
        action.amount = amountToAdd;
        return action;
    }
}
