using System.Numerics;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Builds the objects of a scene file (or an object template, which has the same format) into the scene being built.
/// All objects and components are made first, then parented, then their fields are read, so references may point
/// forwards. Anything malformed is logged and skipped; the rest still builds. Log lines name the place as
/// "file &gt; 'object' &gt; Component &gt; field" (an object without a name by its index, a component whose class is
/// not known by its index).
/// </summary>
internal static class SceneFile
{
    private static readonly string[] s_objectKeys = ["id", "name", "tag", "layer", "active", "parent", "position", "rotation", "scale", "components"];

    private sealed record Entry(SceneObject Object, string Place, JsonElement Json, List<(Component Component, JsonElement Json)> Components);

    /// <summary>
    /// Reads the file at <paramref name="fullPath"/> and builds its objects; returns the root objects made, in file order.
    /// <paramref name="beforeFields"/> is given the roots once every object is made and parented, before any field is read.
    /// </summary>
    public static List<SceneObject> BuildFile(string fullPath, string source, Action<List<SceneObject>>? beforeFields = null)
    {
        using JsonDocument? document = ContentJson.ParseFile(fullPath, source);
        return document is null ? new List<SceneObject>() : Build(document.RootElement, source, beforeFields);
    }

    /// <summary>Builds the objects of a parsed scene file; returns the root objects made, in file order.</summary>
    public static List<SceneObject> Build(JsonElement root, string source, Action<List<SceneObject>>? beforeFields = null)
    {
        var made = new List<SceneObject>();
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"{source}: expected an object with an \"objects\" array.");
            return made;
        }

        var ids = new Dictionary<string, EngineObject>(StringComparer.Ordinal);
        var entries = new List<Entry>();
        int index = 0;
        foreach (JsonElement json in objects.EnumerateArray())
        {
            if (json.ValueKind != JsonValueKind.Object)
                Log.Error($"{source} > objects[{index}]: expected an object.");
            else
                entries.Add(MakeObject(json, source, index, ids));
            index++;
        }

        foreach (Entry entry in entries)
            Parent(entry, ids);

        foreach (Entry entry in entries)
            if (entry.Object.Transform.Parent is null)
                made.Add(entry.Object);
        beforeFields?.Invoke(made);

        foreach (Entry entry in entries)
        {
            var reader = new ContentReader(entry.Place, ids, checksSceneNames: true);
            foreach ((Component component, JsonElement json) in entry.Components)
                reader.Fill(component, json, component.GetType().Name);
        }
        return made;
    }

    private static Entry MakeObject(JsonElement json, string source, int index, Dictionary<string, EngineObject> ids)
    {
        bool named = json.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String;
        string name = named ? n.GetString()! : "SceneObject";
        var obj = new SceneObject(name);
        string where = named ? $"{source} > '{name}'" : $"{source} > objects[{index}]";
        var reader = new ContentReader(where, null);
        Register(json, "id", obj, ids, where);
        foreach (JsonProperty key in json.EnumerateObject())
            if (!IsObjectKey(key))
                Log.Warning($"{where} > {key.Name}: \"{key.Name}\" is not an object key; it is ignored.{NameSuggestion.Hint(key.Name, s_objectKeys)}");

        if (json.TryGetProperty("tag", out JsonElement tag) && reader.TryRead(tag, typeof(string), "tag", out object? tagValue) && tagValue is string t)
        {
            if (!StageApp.Current.Project.Tags.Contains(t))
                Log.Warning($"{where} > tag: the tag '{t}' is not one of the project's tags.");
            obj.Tag = t;
        }
        if (json.TryGetProperty("layer", out JsonElement layer))
            obj.Layer = ReadLayer(layer, where);
        if (json.TryGetProperty("active", out JsonElement active) && reader.TryRead(active, typeof(bool), "active", out object? a) && a is false)
            obj.SetActiveSelfQuietly(false);
        if (json.TryGetProperty("position", out JsonElement position) && reader.TryRead(position, typeof(Vector3), "position", out object? p))
            obj.Transform.LocalPosition = (Vector3)p!;
        if (json.TryGetProperty("rotation", out JsonElement rotation) && reader.TryRead(rotation, typeof(Quaternion), "rotation", out object? r))
            obj.Transform.LocalRotation = (Quaternion)r!;
        if (json.TryGetProperty("scale", out JsonElement scale) && reader.TryRead(scale, typeof(Vector3), "scale", out object? s))
            obj.Transform.LocalScale = (Vector3)s!;

        var components = new List<(Component, JsonElement)>();
        if (json.TryGetProperty("components", out JsonElement list))
        {
            if (list.ValueKind != JsonValueKind.Array)
                Log.Error($"{where} > components: \"components\" must be an array.");
            else
            {
                int i = 0;
                foreach (JsonElement c in list.EnumerateArray())
                {
                    Component? component = MakeComponent(obj, c, where, i++, ids);
                    if (component is not null)
                        components.Add((component, c));
                }
            }
        }
        return new Entry(obj, where, json, components);
    }

    // Compared in place, so that the keys of every object are not each made into text.
    private static bool IsObjectKey(JsonProperty key)
    {
        foreach (string name in s_objectKeys)
            if (key.NameEquals(name))
                return true;
        return false;
    }

    private static Component? MakeComponent(SceneObject obj, JsonElement json, string objectPlace, int index, Dictionary<string, EngineObject> ids)
    {
        string where = $"{objectPlace} > components[{index}]";
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("$type", out JsonElement typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Log.Error($"{where}: a component needs a \"$type\" with its class name.");
            return null;
        }
        Type? type = TypeCatalog.Resolve(typeName.GetString(), typeof(Component), where);
        if (type is null)
            return null;
        if (type == typeof(Transform))
        {
            Log.Error($"{where}: every object has its transform already; give \"position\", \"rotation\" and \"scale\" on the object.");
            return null;
        }
        where = $"{objectPlace} > {type.Name}";
        Component component;
        try
        {
            component = obj.AddComponent(type);
        }
        catch (Exception e)
        {
            Log.Error($"{where}: the component {type.Name} cannot be created ({e.GetBaseException().Message}).");
            return null;
        }
        Register(json, "$id", component, ids, where);
        if (json.TryGetProperty("$enabled", out JsonElement enabled))
        {
            if (component is not Behaviour behaviour)
                Log.Warning($"{where}: {type.Name} cannot be disabled; \"$enabled\" is ignored.");
            else if (enabled.ValueKind is JsonValueKind.True or JsonValueKind.False)
                behaviour.SetEnabledQuietly(enabled.GetBoolean());
            else
                Log.Error($"{where} > $enabled: \"$enabled\" must be true or false.");
        }
        return component;
    }

    private static void Register(JsonElement json, string key, EngineObject obj, Dictionary<string, EngineObject> ids, string where)
    {
        if (!json.TryGetProperty(key, out JsonElement idElement))
            return;
        string? id = ContentJson.IdOf(idElement);
        if (id is null)
            Log.Error($"{where} > {key}: \"{key}\" must be a number or a string.");
        else if (!ids.TryAdd(id, obj))
            Log.Error($"{where} > {key}: the id {idElement.GetRawText()} is used twice in the file; the second is ignored.");
    }

    private static int ReadLayer(JsonElement layer, string where)
    {
        ProjectSettings project = StageApp.Current.Project;
        if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out int index) && index is >= 0 and <= 31)
            return index;
        if (layer.ValueKind == JsonValueKind.String && project.LayerIndex(layer.GetString()!) is var named and >= 0)
            return named;
        Log.Error($"{where} > layer: the layer {layer.GetRawText()} is neither 0 to 31 nor a layer name of the project; layer 0 is used.");
        return 0;
    }

    private static void Parent(Entry entry, Dictionary<string, EngineObject> ids)
    {
        if (!entry.Json.TryGetProperty("parent", out JsonElement parentId) || parentId.ValueKind == JsonValueKind.Null)
            return;
        string? id = ContentJson.IdOf(parentId);
        SceneObject? parent = id is not null && ids.TryGetValue(id, out EngineObject? found)
            ? found switch { SceneObject so => so, Component c => c.SceneObject, _ => null }
            : null;
        if (parent is null)
        {
            Log.Error($"{entry.Place} > parent: no object has the parent id {parentId.GetRawText()}; it stays a root.");
            return;
        }
        try
        {
            entry.Object.Transform.SetParent(parent.Transform, keepWorld: false);
        }
        catch (InvalidOperationException)
        {
            Log.Error($"{entry.Place} > parent: making '{parent.Name}' its parent would make a loop; it stays a root.");
        }
    }
}
