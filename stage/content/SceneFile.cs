using System.Numerics;
using System.Runtime.CompilerServices;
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

    // Where something of the file sits; made into text only for a log line.
    private readonly record struct Place(string Source, ContentPlace At)
    {
        public override string ToString() => $"{Source} > {At}";
    }

    // An object made from the file: its parent id (with the parent, when it was made already), and its name as written
    // (null when it has none) and index for its place.
    private readonly record struct Entry(SceneObject Object, JsonElement ParentId, SceneObject? Parent, string? Named, int Index)
    {
        public ContentPlace At => ContentPlace.OfObject(Named, Index);
    }

    // The values of the keys of an object of the file, each Undefined until taken; a key given twice counts as its last.
    private ref struct ObjectKeys
    {
        public JsonElement Id, Name, Tag, Layer, Active, Parent, Position, Rotation, Scale, Components;

        // Takes the value of an object key; false for any other key.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Take(JsonProperty key)
        {
            var name = new PropertyName(key);
            if (name.Is("id"u8)) Id = key.Value;
            else if (name.Is("name"u8)) Name = key.Value;
            else if (name.Is("tag"u8)) Tag = key.Value;
            else if (name.Is("layer"u8)) Layer = key.Value;
            else if (name.Is("active"u8)) Active = key.Value;
            else if (name.Is("parent"u8)) Parent = key.Value;
            else if (name.Is("position"u8)) Position = key.Value;
            else if (name.Is("rotation"u8)) Rotation = key.Value;
            else if (name.Is("scale"u8)) Scale = key.Value;
            else if (name.Is("components"u8)) Components = key.Value;
            else return false;
            return true;
        }
    }

    // The keys every component may carry, found in one pass (a key given twice counts as its last).
    private ref struct ComponentKeys
    {
        public JsonElement Type, Id, Enabled;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public ComponentKeys(JsonElement json)
        {
            foreach (JsonProperty key in json.EnumerateObject())
            {
                var name = new PropertyName(key);
                if (name.Is("$type"u8)) Type = key.Value;
                else if (name.Is("$id"u8)) Id = key.Value;
                else if (name.Is("$enabled"u8)) Enabled = key.Value;
            }
        }
    }

    /// <summary>
    /// Reads the file at <paramref name="fullPath"/> and builds its objects; returns the root objects made, in file order.
    /// <paramref name="beforeFields"/> is given the roots once every object is made and parented, before any field is read.
    /// </summary>
    public static List<SceneObject> BuildFile(string fullPath, string source, Action<List<SceneObject>>? beforeFields = null)
    {
        SceneLoadCode.CompileOnce();
        using SceneDocument? document = SceneDocument.ParseFile(fullPath, source);
        return document is null ? new List<SceneObject>() : Build(document, source, beforeFields);
    }

    // A game loads a scene a few times a session, too few for the runtime to optimise the load's loops as it goes, so
    // they (and the readers they call for every object) are compiled optimised at their first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<SceneObject> Build(SceneDocument document, string source, Action<List<SceneObject>>? beforeFields)
    {
        var made = new List<SceneObject>();
        if (!document.HasObjects)
        {
            Log.Error($"{source}: expected an object with an \"objects\" array.");
            return made;
        }

        int count = document.ObjectCount;
        // Every object starts as a root of the scene being built.
        StageApp.Current.Scenes.SceneForNewObjects.ReserveRoots(count);
        using var ids = new ContentIds(count);
        using var entries = new PooledList<Entry>(count);
        // Each component with its fields and the entry of its object.
        using var components = new PooledList<(Component Component, JsonElement Json, int Entry)>(count);
        var types = new ComponentTypes();
        var reader = new ContentReader(source, ids, checksSceneNames: true);
        int index = 0;
        foreach (JsonElement json in document.Objects)
        {
            if (json.ValueKind != JsonValueKind.Object)
                Log.Error($"{source} > objects[{index}]: expected an object.");
            else
                entries.Add(MakeObject(json, index, source, reader, ids, types, components, entries.Count));
            index++;
        }

        foreach (Entry entry in entries.Items)
            Parent(entry, ids, source);

        foreach (Entry entry in entries.Items)
            if (entry.Object.Transform.Parent is null)
                made.Add(entry.Object);
        beforeFields?.Invoke(made);

        foreach ((Component component, JsonElement json, int entry) in components.Items)
            reader.Fill(component, json, entries[entry].At with { Component = component.GetType() });
        return made;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Entry MakeObject(JsonElement json, int index, string source, ContentReader reader, ContentIds ids, ComponentTypes types,
            PooledList<(Component, JsonElement, int)> components, int entry)
    {
        var keys = new ObjectKeys();
        bool hasUnknown = false;
        foreach (JsonProperty key in json.EnumerateObject())
            hasUnknown |= !keys.Take(key);
        string? named = keys.Name.ValueKind == JsonValueKind.String ? keys.Name.GetString()! : null;
        JsonElement list = keys.Components;
        var obj = new SceneObject(named ?? "SceneObject", 1 + (list.ValueKind == JsonValueKind.Array ? list.GetArrayLength() : 0));
        var where = new Place(source, ContentPlace.OfObject(named, index));
        Register(keys.Id, "id", obj, ids, where);
        if (hasUnknown)
            foreach (JsonProperty key in json.EnumerateObject())
                if (!keys.Take(key))
                    Log.Warning($"{where} > {key.Name}: \"{key.Name}\" is not an object key; it is ignored.{NameSuggestion.Hint(key.Name, s_objectKeys)}");

        if (keys.Tag.ValueKind != JsonValueKind.Undefined && reader.TryRead(keys.Tag, typeof(string), KeyPlace(where, "tag"), out object? tagValue) && tagValue is string t)
        {
            if (!StageApp.Current.Project.Tags.Contains(t))
                Log.Warning($"{where} > tag: the tag '{t}' is not one of the project's tags.");
            obj.Tag = t;
        }
        if (keys.Layer.ValueKind != JsonValueKind.Undefined)
            obj.Layer = ReadLayer(keys.Layer, where);
        if (keys.Active.ValueKind != JsonValueKind.Undefined && reader.TryRead(keys.Active, typeof(bool), KeyPlace(where, "active"), out object? a) && a is false)
            obj.SetActiveSelfQuietly(false);
        if (keys.Position.ValueKind != JsonValueKind.Undefined && reader.TryReadVector3(keys.Position, KeyPlace(where, "position"), out Vector3 p))
            obj.Transform.LocalPosition = p;
        if (keys.Rotation.ValueKind != JsonValueKind.Undefined && reader.TryReadRotation(keys.Rotation, KeyPlace(where, "rotation"), out Quaternion r))
            obj.Transform.LocalRotation = r;
        if (keys.Scale.ValueKind != JsonValueKind.Undefined && reader.TryReadVector3(keys.Scale, KeyPlace(where, "scale"), out Vector3 s))
            obj.Transform.LocalScale = s;

        if (list.ValueKind == JsonValueKind.Undefined)
            return Made(obj, keys.Parent, named, index, ids);
        if (list.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"{where} > components: \"components\" must be an array.");
            return Made(obj, keys.Parent, named, index, ids);
        }
        int i = 0;
        foreach (JsonElement c in list.EnumerateArray())
        {
            Component? component = MakeComponent(obj, c, where, i++, ids, types);
            if (component is not null)
                components.Add((component, c, entry));
        }
        return Made(obj, keys.Parent, named, index, ids);
    }

    private static ContentPlace KeyPlace(Place where, string key) => where.At with { Member = key };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Component? MakeComponent(SceneObject obj, JsonElement json, Place objectPlace, int index, ContentIds ids, ComponentTypes types)
    {
        Place where = objectPlace with { At = objectPlace.At with { Member = "components", Index = index } };
        ComponentKeys keys = json.ValueKind == JsonValueKind.Object ? new ComponentKeys(json) : default;
        if (keys.Type.ValueKind != JsonValueKind.String)
        {
            Log.Error($"{where}: a component needs a \"$type\" with its class name.");
            return null;
        }
        Type? type = types.Resolve(keys.Type, where);
        if (type is null)
            return null;
        if (type == typeof(Transform))
        {
            Log.Error($"{where}: every object has its transform already; give \"position\", \"rotation\" and \"scale\" on the object.");
            return null;
        }
        where = objectPlace with { At = objectPlace.At with { Component = type } };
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
        Register(keys.Id, "$id", component, ids, where);
        if (keys.Enabled.ValueKind != JsonValueKind.Undefined)
        {
            if (component is not Behaviour behaviour)
                Log.Warning($"{where}: {type.Name} cannot be disabled; \"$enabled\" is ignored.");
            else if (keys.Enabled.ValueKind is JsonValueKind.True or JsonValueKind.False)
                behaviour.SetEnabledQuietly(keys.Enabled.GetBoolean());
            else
                Log.Error($"{where} > $enabled: \"$enabled\" must be true or false.");
        }
        return component;
    }

    private static void Register(JsonElement id, string key, EngineObject obj, ContentIds ids, Place where)
    {
        if (id.ValueKind == JsonValueKind.Undefined)
            return;
        if (!ContentIds.IsId(id))
            Log.Error($"{where} > {key}: \"{key}\" must be a number or a string.");
        else if (!ids.TryAdd(id, obj))
            Log.Error($"{where} > {key}: the id {id.GetRawText()} is used twice in the file; the second is ignored.");
    }

    private static int ReadLayer(JsonElement layer, Place where)
    {
        ProjectSettings project = StageApp.Current.Project;
        if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out int index) && index is >= 0 and <= 31)
            return index;
        if (layer.ValueKind == JsonValueKind.String && project.LayerIndex(layer.GetString()!) is var named and >= 0)
            return named;
        Log.Error($"{where} > layer: the layer {layer.GetRawText()} is neither 0 to 31 nor a layer name of the project; layer 0 is used.");
        return 0;
    }

    // The parent is looked up as soon as the object is made, while its id is at hand: an id once given keeps its object,
    // so a parent found then is the one found once every object is made.
    private static Entry Made(SceneObject obj, JsonElement parentId, string? named, int index, ContentIds ids) =>
        new(obj, parentId, ParentOf(parentId, ids), named, index);

    private static SceneObject? ParentOf(JsonElement parentId, ContentIds ids) =>
        parentId.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null) && ids.TryGet(parentId, out EngineObject? found)
            ? found switch { SceneObject so => so, Component c => c.SceneObject, _ => null }
            : null;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Parent(Entry entry, ContentIds ids, string source)
    {
        (SceneObject obj, JsonElement parentId, SceneObject? parent, _, _) = entry;
        if (parentId.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return;
        parent ??= ParentOf(parentId, ids);
        var where = new Place(source, entry.At);
        if (parent is null)
        {
            Log.Error($"{where} > parent: no object has the parent id {parentId.GetRawText()}; it stays a root.");
            return;
        }
        try
        {
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }
        catch (InvalidOperationException)
        {
            Log.Error($"{where} > parent: making '{parent.Name}' its parent would make a loop; it stays a root.");
        }
    }
}
