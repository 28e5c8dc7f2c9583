namespace Tale;

/// <summary>Tests whether the player carries an item, or how many items he carries.</summary>
public class ActionInventoryCheck : ActionCheck
{
    /// <summary>What is counted.</summary>
    public enum InvCheckType
    {
        /// <summary>The items of one kind.</summary>
        CarryingSpecificItem = 0,
        /// <summary>The occupied slots.</summary>
        NumberOfItemsCarrying = 1,
    }

    /// <summary>Whose items are counted.</summary>
    public enum PlayerToCheck
    {
        /// <summary>The active player's.</summary>
        Active = 0,
        /// <summary>Those of <see cref="playerID"/>.</summary>
        Specific = 1,
        /// <summary>All players' together.</summary>
        Any = 2,
    }

    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;
    /// <summary>What is counted.</summary>
    public InvCheckType invCheckType = InvCheckType.CarryingSpecificItem;
    /// <summary>Only the slots of one category are counted.</summary>
    public bool checkNumberInCategory;
    /// <summary>That category.</summary>
    public int categoryIDToCheck;
    /// <summary>A specific item's count is compared with <see cref="intValue"/> (else: carried at all).</summary>
    public bool doCount;
    /// <summary>The Integer parameter that supplies the value; -1 for none.</summary>
    public int intValueParameterID = -1;
    /// <summary>The value compared with.</summary>
    public int intValue = 1;
    /// <summary>How the count is compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    /// <summary>Older form of <see cref="playerToCheck"/> Specific.</summary>
    public bool setPlayer;
    /// <summary>The player for <see cref="PlayerToCheck.Specific"/>.</summary>
    public int playerID;
    /// <summary>Whose items are counted, where players keep their own.</summary>
    public PlayerToCheck playerToCheck = PlayerToCheck.Active;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Queries whether or not the player is carrying an item. If the player can carry multiple amounts of the item, more options will show.";

    /// <inheritdoc />
    public override void Upgrade()
    {
        base.Upgrade();
        if (!setPlayer)
            return;
        playerToCheck = PlayerToCheck.Specific;
        setPlayer = false;
    }

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        intValue = AssignInteger(parameters, intValueParameterID, intValue);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return false;
        PlayerToCheck whose = InventoryActionRules.TargetPlayerAllowed() ? playerToCheck : PlayerToCheck.Active;
        int number = invCheckType == InvCheckType.CarryingSpecificItem ? CountItem(inventory, whose) : CountSlots(inventory, whose);
        if (invCheckType == InvCheckType.CarryingSpecificItem && !doCount)
            return number > 0;
        return intCondition.Holds(number, intValue);
    }

    private int CountItem(RuntimeInventory inventory, PlayerToCheck whose) => whose switch
    {
        PlayerToCheck.Specific => inventory.GetCount(invID, playerID),
        PlayerToCheck.Any => inventory.GetCountFromAllPlayers(invID),
        _ => inventory.GetCount(invID),
    };

    private int CountSlots(RuntimeInventory inventory, PlayerToCheck whose)
    {
        if (checkNumberInCategory)
            return whose switch
            {
                PlayerToCheck.Specific => inventory.GetNumberOfItemsCarriedInCategory(categoryIDToCheck, playerID, false),
                PlayerToCheck.Any => inventory.GetNumberOfItemsCarriedInCategoryByAllPlayers(categoryIDToCheck, false),
                _ => inventory.GetNumberOfItemsCarriedInCategory(categoryIDToCheck, false),
            };
        return whose switch
        {
            PlayerToCheck.Specific => inventory.GetNumberOfItemsCarried(playerID, false),
            PlayerToCheck.Any => inventory.GetNumberOfItemsCarriedByAllPlayers(false),
            _ => inventory.GetNumberOfItemsCarried(false),
        };
    }

    /// <summary>A new test of whether the player carries the item.</summary>
    public static ActionInventoryCheck CreateNew_CarryingSpecificItem(int itemID)
    {
        ActionInventoryCheck action = CreateNew<ActionInventoryCheck>();
        action.invCheckType = InvCheckType.CarryingSpecificItem;
        action.invID = itemID;
        return action;
    }

    /// <summary>A new comparison of the number of occupied slots with <paramref name="numItems"/>.</summary>
    public static ActionInventoryCheck CreateNew_NumberOfItemsCarrying(int numItems, IntCondition condition = IntCondition.EqualTo)
    {
        ActionInventoryCheck action = CreateNew<ActionInventoryCheck>();
        action.invCheckType = InvCheckType.NumberOfItemsCarrying;
        action.intValue = numItems;
        action.intCondition = condition;
        return action;
    }
}
