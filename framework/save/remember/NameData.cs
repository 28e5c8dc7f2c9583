namespace Tale;

/// <summary>The record of <see cref="RememberName"/>.</summary>
public class NameData : RememberData
{
    /// <summary>The object's name.</summary>
    public string newName = "";
}
