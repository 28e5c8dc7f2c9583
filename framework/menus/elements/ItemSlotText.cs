using System.Globalization;

namespace Tale;

/// <summary>What the item lists (inventory box, crafting) show in a slot: the count text, the label, whether the entry is the selection.</summary>
internal static class ItemSlotText
{
    /// <summary>The count an entry shows; empty when <paramref name="display"/> leaves it out. The selection shows what is left of it.</summary>
    public static string Count(InvInstance? instance, bool selected, InventoryItemCountDisplay display)
    {
        if (!InvInstance.IsValid(instance) || display == InventoryItemCountDisplay.Never)
            return "";
        if (display == InventoryItemCountDisplay.OnlyIfMultiple && instance!.count < 2)
            return "";
        if (display == InventoryItemCountDisplay.OnlyIfStackable && (!instance!.invItem!.canCarryMultiple || instance.invItem.maxCount < 2))
            return "";
        int shown = selected ? instance!.GetInventoryDisplayCount() : instance!.count;
        return shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A slot's text: the count alone for icons, else the item's label followed by the count in brackets.</summary>
    public static string Label(InvInstance instance, string count, ConversationDisplayType displayType, int languageNumber)
    {
        if (displayType == ConversationDisplayType.IconOnly)
            return count;
        string label = instance.invItem!.GetLabel(languageNumber);
        return count.Length > 0 ? label + " (" + count + ")" : label;
    }

    /// <summary>
    /// Whether the entry at <paramref name="index"/> is the selected item; never while drag-and-drop is in use and no item is
    /// being dragged.
    /// </summary>
    public static bool IsSelected(List<InvInstance?> entries, int index)
    {
        InvInstance? selected = VuvuVevaraz.runtimeInventory?.SelectedInstance;
        if (!InvInstance.IsValid(selected) || index < 0 || index >= entries.Count || !InvInstance.IsValid(entries[index]))
            return false;
        if (VuvuVevaraz.settingsManager?.InventoryDragDrop == true && VuvuVevaraz.playerInput?.GetDragState() != DragState.Inventory)
            return false;
        return entries[index] == selected;
    }
}
