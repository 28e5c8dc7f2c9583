namespace Tale;

/// <summary>The save record of one player.</summary>
public class PlayerData
{
    /// <summary>The player's identifier.</summary>
    public int playerID;
    /// <summary>The player's inventory as saved text.</summary>
    public string inventoryData = "";
}
