namespace Tale;

/// <summary>What happens when another item is used on this one.</summary>
public class InvCombineInteraction : InvInteractionBase
{
    /// <summary>The identifier of the other item.</summary>
    public int combineID;
    /// <summary>The combination is switched off in every new stack of the item.</summary>
    public bool disabledOnStart;

    /// <summary>A combination with the defaults.</summary>
    public InvCombineInteraction() { }

    /// <summary>A combination with item <paramref name="combineID"/>, given an identifier among <paramref name="allInteractions"/>.</summary>
    public InvCombineInteraction(int combineID, ActionListAsset? actionList, IEnumerable<InvCombineInteraction>? allInteractions)
    {
        this.combineID = combineID;
        this.actionList = actionList;
        Upgrade(allInteractions);
    }
}
