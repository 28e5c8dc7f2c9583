namespace Tale;

/// <summary>The saved text of one recording component, keyed by its constant ID. A value record.</summary>
public struct ScriptData
{
    /// <summary>The recording component's constant ID.</summary>
    public int objectID;
    /// <summary>The Base64 text of the component's data record.</summary>
    public string data;

    /// <summary>A record of <paramref name="objectID"/> and its text.</summary>
    public ScriptData(int objectID, string data)
    {
        this.objectID = objectID;
        this.data = data;
    }
}
