namespace Tale;

/// <summary>The base of the records that recording components write.</summary>
public class RememberData
{
    /// <summary>The constant identifier of the recording component.</summary>
    public int objectID;
    /// <summary>The record is not to be applied.</summary>
    public bool savePrevented;
}
