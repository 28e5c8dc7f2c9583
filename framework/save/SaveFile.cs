namespace Tale;

/// <summary>The record of one save file.</summary>
public class SaveFile
{
    /// <summary>The identifier of the save.</summary>
    public int saveID;
}
