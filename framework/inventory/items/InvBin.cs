using Stage;

namespace Tale;

/// <summary>A category of items and documents.</summary>
public class InvBin
{
    /// <summary>The category's name.</summary>
    public string label = "";
    /// <summary>The category's identifier.</summary>
    public int id;

    /// <summary>A category with the defaults.</summary>
    public InvBin() { }

    /// <summary>A new category with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public InvBin(int[]? idArray)
    {
        id = UniqueID.Next(idArray, 0);
        label = "Category " + InvariantText.ToText(id + 1);
    }
}
