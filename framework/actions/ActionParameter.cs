namespace Tale;

/// <summary>A typed slot of a list.</summary>
public class ActionParameter
{
    /// <summary>The identifier.</summary>
    public int ID;

    /// <summary>The saved text.</summary>
    public string GetSaveData() => "";

    /// <summary>Reads the saved text.</summary>
    public void LoadData(string text) { }
}
