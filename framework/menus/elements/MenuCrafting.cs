namespace Tale;

/// <summary>A menu element for crafting. What the menu engine asks of it is here; the recipe work comes with the element kinds.</summary>
public class MenuCrafting : MenuElement
{
    /// <summary>Whether the element holds the ingredients or shows the result.</summary>
    public CraftingElementType craftingType = CraftingElementType.Ingredients;
    /// <summary>The entries shown now; an entry may be empty.</summary>
    [NonSerialized] public List<InvInstance?> invInstances = new();
    /// <summary>How slots show their entry.</summary>
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuCrafting { craftingType = craftingType, displayType = displayType };
        copy.Copy(this);
        return copy;
    }

    /// <summary>The entry at the slot when it is a valid item instance.</summary>
    public InvInstance? GetInstance(int slot) =>
        slot >= 0 && slot < invInstances.Count && InvInstance.IsValid(invInstances[slot]) ? invInstances[slot] : null;

    /// <summary>The slot of the first valid entry that is <paramref name="invInstance"/>; 0 when none.</summary>
    public int GetItemSlot(InvInstance? invInstance)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i] == invInstance)
                return i;
        return 0;
    }

    /// <summary>Works out the output of the ingredients.</summary>
    public virtual void SetOutput() { }
}

/// <summary>Whether a crafting element holds ingredients or shows the result.</summary>
public enum CraftingElementType
{
    /// <summary>The ingredients.</summary>
    Ingredients = 0,
    /// <summary>The result.</summary>
    Output = 1,
}
