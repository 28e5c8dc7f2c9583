namespace Tale;

/// <summary>Turns save records into text and back.</summary>
public interface iFileFormatHandler
{
    /// <summary>The name written before the first part of a save.</summary>
    string GetSaveMethod();

    /// <summary>The extension of save files.</summary>
    string GetSaveExtension();

    /// <summary>The text of a record.</summary>
    string SerializeObject<T>(T dataObject) where T : class;

    /// <summary>The record of type <typeparamref name="T"/> in a text, or nothing.</summary>
    T? DeserializeObject<T>(string dataString) where T : class;

    /// <summary>The text of the scenes' records.</summary>
    string SerializeAllRoomData(List<SingleLevelData> dataObjects);

    /// <summary>The scenes' records in a text, or nothing.</summary>
    List<SingleLevelData>? DeserializeAllRoomData(string dataString);

    /// <summary>The data record of type <typeparamref name="T"/> of a recording component, or nothing.</summary>
    T? LoadScriptData<T>(string dataString) where T : RememberData;
}
