namespace Tale;

/// <summary>What an item's use or combination runs, with an identifier unique among the item's interactions of its kind.</summary>
public abstract class InvInteractionBase
{
    /// <summary>The list run.</summary>
    public ActionListAsset? actionList;
    /// <summary>The identifier plus one; 0 while the interaction has none.</summary>
    public int idPlusOne;

    /// <summary>The identifier; -1 while there is none.</summary>
    public int ID
    {
        get => idPlusOne - 1;
        set => idPlusOne = value + 1;
    }

    /// <summary>Gives an interaction without an identifier the smallest one that no other of <paramref name="allInteractions"/> has.</summary>
    public void Upgrade(IEnumerable<InvInteractionBase>? allInteractions)
    {
        if (idPlusOne != 0)
            return;
        var taken = new List<int>();
        if (allInteractions is not null)
            foreach (InvInteractionBase other in allInteractions)
                if (other is not null && other != this)
                    taken.Add(other.idPlusOne);
        idPlusOne = UniqueID.Next(taken, 1);
    }
}
