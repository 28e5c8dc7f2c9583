namespace Tale;

/// <summary>Tests which item, or whether any, is selected.</summary>
public class ActionInventoryCheckSelected : ActionCheck
{
    /// <summary>What is tested of the selection.</summary>
    public enum SelectedCheckMethod
    {
        /// <summary>It is a given item.</summary>
        SpecificItem = 0,
        /// <summary>Its item is in a given category.</summary>
        InSpecificCategory = 1,
        /// <summary>Nothing is selected.</summary>
        NoneSelected = 2,
    }

    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>The category.</summary>
    public int binID;
    /// <summary>Older form of <see cref="SelectedCheckMethod.NoneSelected"/>.</summary>
    public bool checkNothing;
    /// <summary>The stack selected last is tested instead of the one selected now.</summary>
    public bool includeLast;
    /// <summary>What is tested.</summary>
    public SelectedCheckMethod selectedCheckMethod = SelectedCheckMethod.SpecificItem;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Check selected";

    /// <inheritdoc />
    public override string Description => "Queries whether or not the chosen item, or no item, is currently selected.";

    /// <inheritdoc />
    public override void Upgrade()
    {
        base.Upgrade();
        if (!checkNothing)
            return;
        selectedCheckMethod = SelectedCheckMethod.NoneSelected;
        checkNothing = false;
    }

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => invID = AssignInvItemID(parameters, parameterID, invID);

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return false;
        InvInstance? tested = includeLast ? inventory.lastSelectedInstance : inventory.selectedInstance;
        return selectedCheckMethod switch
        {
            SelectedCheckMethod.InSpecificCategory => InvInstance.IsValid(tested) && tested!.invItem!.binID == binID,
            SelectedCheckMethod.NoneSelected => !InvInstance.IsValid(inventory.selectedInstance),
            _ => InvInstance.IsValid(tested) && tested!.itemID == invID,
        };
    }

    /// <summary>A new test of whether the item is selected (or was selected last).</summary>
    public static ActionInventoryCheckSelected CreateNew_SpecificItem(int itemID, bool includeLastSelected = false)
    {
        ActionInventoryCheckSelected action = CreateNew<ActionInventoryCheckSelected>();
        action.selectedCheckMethod = SelectedCheckMethod.SpecificItem;
        action.invID = itemID;
        action.includeLast = includeLastSelected;
        return action;
    }

    /// <summary>A new test of whether the selected item (or the last) is in the category.</summary>
    public static ActionInventoryCheckSelected CreateNew_InSpecificCategory(int categoryID, bool includeLastSelected = false)
    {
        ActionInventoryCheckSelected action = CreateNew<ActionInventoryCheckSelected>();
        action.selectedCheckMethod = SelectedCheckMethod.InSpecificCategory;
        action.binID = categoryID;
        action.includeLast = includeLastSelected;
        return action;
    }

    /// <summary>A new test of whether nothing is selected.</summary>
    public static ActionInventoryCheckSelected CreateNew_NoneSelected()
    {
        ActionInventoryCheckSelected action = CreateNew<ActionInventoryCheckSelected>();
        action.selectedCheckMethod = SelectedCheckMethod.NoneSelected;
        return action;
    }
}
