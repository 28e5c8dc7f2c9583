namespace Tale;

/// <summary>The root of a save's first part: the main record and one record per player.</summary>
public class SaveData
{
    /// <summary>The main record.</summary>
    public MainData mainData = new();
    /// <summary>One record per player.</summary>
    public List<PlayerData> playerData = new();
}
