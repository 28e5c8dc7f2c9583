namespace Tale;

/// <summary>Which item an InventoryProperty label reads.</summary>
public enum InventoryPropertyType
{
    /// <summary>The selected item.</summary>
    SelectedItem = 0,
    /// <summary>The item clicked last.</summary>
    LastClickedItem = 1,
    /// <summary>The item under the pointer.</summary>
    MouseOverItem = 2,
    /// <summary>The item given by code (<see cref="MenuLabel.OverrideInventoryInstance"/>).</summary>
    CustomScript = 3,
}
