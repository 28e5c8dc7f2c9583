using Stage;

namespace Tale;

/// <summary>The behaviour of a shapeable clip.</summary>
public class ShapeableClipBehaviour : SequenceBehaviour
{
    /// <summary>The shape group.</summary>
    public int groupID;
    /// <summary>The key of the group.</summary>
    public int keyID;
    /// <summary>The key's weight at the clip's full weight.</summary>
    public int intensity = 100;
}
