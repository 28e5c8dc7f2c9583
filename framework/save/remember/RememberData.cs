namespace Tale;

/// <summary>The base of the recording components' data records; its two members are written after a record's own.</summary>
public class RememberData
{
    /// <summary>The component's constant ID.</summary>
    public int objectID;
    /// <summary>The record must not be applied.</summary>
    public bool savePrevented;
}
