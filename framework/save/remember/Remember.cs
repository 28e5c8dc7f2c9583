namespace Tale;

/// <summary>
/// The base of the components that record one aspect of a scene object for the level storage and saves. A kind turns
/// its state into a data record (as text) and puts it back from one; a text of another kind changes nothing.
/// </summary>
public class Remember : ConstantID
{
    /// <summary>The state must not be restored; replaced by the value of every record loaded.</summary>
    public bool savePrevented;

    /// <summary>The state must not be restored.</summary>
    public bool SavePrevented { get => savePrevented; set => savePrevented = value; }

    /// <summary>The text of a kind's record, stamped with this component's identifier and flag.</summary>
    protected string Save<T>(T data) where T : RememberData
    {
        data.objectID = constantID;
        data.savePrevented = savePrevented;
        return Serializer.SaveScriptData(data);
    }

    /// <summary>The record in a text when it is of the kind and may be restored; its flag is taken over either way.</summary>
    protected T? Load<T>(string stringData) where T : RememberData
    {
        if (Serializer.LoadScriptData<T>(stringData) is not { } data)
            return null;
        savePrevented = data.savePrevented;
        return savePrevented ? null : data;
    }
}
