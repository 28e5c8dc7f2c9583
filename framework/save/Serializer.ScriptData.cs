using System.Text.Json;
using Stage;

namespace Tale;

/// <summary>Turns the records of recording components into text and back.</summary>
public static partial class Serializer
{
    private const string TypeKey = "$type";

    /// <summary>The record as text: a JSON object of its fields that names the record's class.</summary>
    public static string SaveScriptData<T>(T data) where T : RememberData
    {
        string fields = StageJson.ToJson(data);
        string type = "{\"" + TypeKey + "\":" + JsonSerializer.Serialize(TypeCatalog.NameOf(data.GetType()));
        return fields.Length > 2 ? type + "," + fields[1..] : type + "}";
    }

    /// <summary>The record of kind <typeparamref name="T"/> that <paramref name="text"/> holds; nothing for a text that holds no record, or one of another kind.</summary>
    public static T? LoadScriptData<T>(string? text) where T : RememberData, new()
    {
        if (string.IsNullOrEmpty(text) || !NamesType(text, typeof(T)))
            return null;
        var data = new T();
        return StageJson.FromJsonOverwrite(text, data) ? data : null;
    }

    // Only the record's class is ever made, so a text cannot choose what is created.
    private static bool NamesType(string text, Type type)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(TypeKey, out JsonElement name)
                && name.ValueKind == JsonValueKind.String
                && name.GetString() == TypeCatalog.NameOf(type);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
