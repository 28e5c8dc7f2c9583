using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Turns save records into texts and back through the save system's format handler, writes paths as text, and finds the constant IDs saves refer to.</summary>
public static class Serializer
{
    /// <summary>The text of a record; with <paramref name="addMethodName"/>, the handler's method name in front.</summary>
    public static string SerializeObject<T>(T dataObject, bool addMethodName, iFileFormatHandler? fileFormatHandler = null) where T : class
    {
        iFileFormatHandler handler = fileFormatHandler ?? SaveSystem.FileFormatHandler;
        string text = handler.SerializeObject(dataObject);
        return text.Length > 0 && addMethodName ? handler.GetSaveMethod() + text : text;
    }

    /// <summary>The record of type <typeparamref name="T"/> in a text, its method name removed; nothing for an empty or unreadable text.</summary>
    public static T? DeserializeObject<T>(string? dataString, iFileFormatHandler? fileFormatHandler = null) where T : class
    {
        if (string.IsNullOrEmpty(dataString))
            return null;
        if (dataString.Contains("<?xml") || dataString.Contains("xml version"))
        {
            TaleDebug.LogWarning("Cannot read saved data in the XML format - only the Binary format is read.");
            return null;
        }
        iFileFormatHandler handler = fileFormatHandler ?? SaveSystem.FileFormatHandler;
        return Logged(handler.DeserializeObject<T>(WithoutMethodName(dataString, handler)));
    }

    // A record that could not be read is reported once, with the reason.
    private static T? Logged<T>(T? record) where T : class
    {
        if (record is null)
            TaleDebug.LogWarning("Could not read saved data - " + SaveRecords.LastProblem + ".");
        return record;
    }

    /// <summary>The text of a recording component's data record, without a method name.</summary>
    public static string SaveScriptData<T>(T dataObject) where T : RememberData => SerializeObject(dataObject, false);

    /// <summary>The data record of type <typeparamref name="T"/> in a text; nothing for an empty text or a record of another kind.</summary>
    public static T? LoadScriptData<T>(string? dataString) where T : RememberData
    {
        if (string.IsNullOrEmpty(dataString))
            return null;
        iFileFormatHandler handler = SaveSystem.FileFormatHandler;
        return Logged(handler.LoadScriptData<T>(WithoutMethodName(dataString, handler)));
    }

    /// <summary>
    /// The options record of a profile's text. A text that starts with another format's name gives a new default record;
    /// a text without any name is read as it stands. Nothing when the text cannot be read (see <see cref="SaveRecords.LastProblem"/>).
    /// </summary>
    public static OptionsData? DeserializeOptionsData(string dataString)
    {
        iFileFormatHandler handler = SaveSystem.OptionsFileFormatHandler;
        string method = handler.GetSaveMethod();
        if (dataString.StartsWith(method, StringComparison.Ordinal))
            return handler.DeserializeObject<OptionsData>(dataString[method.Length..]);
        if (dataString.StartsWith("XML", StringComparison.Ordinal) || dataString.StartsWith("Json", StringComparison.Ordinal)
            || dataString.StartsWith("Binary", StringComparison.Ordinal))
            return new OptionsData();
        return handler.DeserializeObject<OptionsData>(dataString);
    }

    private static string WithoutMethodName(string text, iFileFormatHandler handler)
    {
        string method = handler.GetSaveMethod();
        return text.StartsWith(method, StringComparison.Ordinal) ? text[method.Length..] : text;
    }

    /// <summary>The path's nodes as text: x ":" y ":" z, joined by "|", in the invariant culture.</summary>
    public static string CreatePathData(Paths? path)
    {
        if (!path.Exists())
            return "";
        var parts = new string[path.nodes.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            Vector3 n = path.nodes[i];
            parts[i] = string.Create(CultureInfo.InvariantCulture, $"{n.X}:{n.Y}:{n.Z}");
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Replaces the path's nodes by those of <paramref name="pathData"/> and makes it ForwardOnly, moving vertically,
    /// with no pause; an empty text changes nothing, and a missing or unreadable coordinate reads as 0.
    /// </summary>
    public static Paths? RestorePathData(Paths? path, string? pathData)
    {
        if (!path.Exists() || string.IsNullOrEmpty(pathData))
            return path;
        path.affectY = true;
        path.pathType = Tale_PathType.ForwardOnly;
        path.nodePause = 0f;
        path.nodes.Clear();
        // A missing or unreadable coordinate reads as 0, so every node keeps its place in the path.
        foreach (string node in pathData.Split('|'))
            path.nodes.Add(ReadPathNode(node));
        return path;
    }

    /// <summary>The place of one saved path node ("x:y:z"); a missing or unreadable coordinate reads as 0.</summary>
    public static Vector3 ReadPathNode(string node)
    {
        string[] xyz = node.Split(':');
        return new Vector3(Coordinate(xyz, 0), Coordinate(xyz, 1), Coordinate(xyz, 2));
    }

    private static float Coordinate(string[] xyz, int index) =>
        index < xyz.Length && float.TryParse(xyz[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    /// <summary>The constant ID of an object's identifier; 0 for none, with a warning when <paramref name="reportMissing"/>.</summary>
    public static int GetConstantID(SceneObject? sceneObject, bool reportMissing = true)
    {
        if (!sceneObject.Exists())
            return 0;
        if (sceneObject.GetComponent<ConstantID>() is not { } identifier)
        {
            if (reportMissing)
                TaleDebug.LogWarning("SceneObject " + sceneObject.Name + " was not saved because it does not have a 'Constant ID' script - please exit Play mode and attach one to it.", sceneObject);
            return 0;
        }
        if (identifier.constantID != 0)
            return identifier.constantID;
        if (reportMissing)
            TaleDebug.LogWarning("SceneObject " + sceneObject.Name + " was not saved because it does not have a Constant ID number.", sceneObject);
        return 0;
    }

    /// <summary>The constant ID of a transform's object; 0 for none, with a warning when <paramref name="reportMissing"/>.</summary>
    public static int GetConstantID(Transform? transform, bool reportMissing = true) =>
        transform.Exists() ? GetConstantID(transform.SceneObject, reportMissing) : 0;
}
