namespace Tale;

/// <summary>The save format in use: records as the Base64 text of their MS-NRBF stream.</summary>
public class FileFormatHandler_Binary : iFileFormatHandler
{
    /// <inheritdoc />
    public string GetSaveMethod() => "Binary";

    /// <inheritdoc />
    public string GetSaveExtension() => ".save";

    /// <inheritdoc />
    public string SerializeObject<T>(T dataObject) where T : class => SaveRecords.Write(dataObject);

    /// <inheritdoc />
    public T? DeserializeObject<T>(string dataString) where T : class => SaveRecords.Read<T>(dataString);

    /// <inheritdoc />
    public string SerializeAllRoomData(List<SingleLevelData> dataObjects) => SaveRecords.Write(dataObjects);

    /// <inheritdoc />
    public List<SingleLevelData>? DeserializeAllRoomData(string dataString) => SaveRecords.Read<List<SingleLevelData>>(dataString);

    /// <inheritdoc />
    public T? LoadScriptData<T>(string dataString) where T : RememberData => SaveRecords.Read<T>(dataString);
}
