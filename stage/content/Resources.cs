using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>
/// Built-in resources: the content files under game/resources, loaded by name (the path below that folder without
/// its extension, such as "SaveableData/Templates/Door"). Asset files, textures, sounds and object templates can be
/// resources; a template is an object that never runs and is copied with <see cref="EngineObject.Instantiate{T}"/>.
/// </summary>
public static class Resources
{
    /// <summary>The folder of resources inside the game folder.</summary>
    public const string Folder = "resources";

    private static ContentLibrary Library => StageApp.Current.GetSystem<ContentLibrary>();

    /// <summary>
    /// The resource named <paramref name="name"/> that is a <typeparamref name="T"/> (for a template, its root object or
    /// the root's component of that type); null (and a log line) when there is none. A resource loaded by name stays
    /// loaded from then on (see <see cref="UnloadUnusedAssets"/>).
    /// </summary>
    public static T? Load<T>(string name) where T : EngineObject
    {
        string where = $"Resources.Load(\"{name}\")";
        if (ContentPath.Normalize(name, where) is not { } relative || Library.Root is not { } root)
        {
            if (Library.Root is null)
                Log.Error($"{where}: no game folder is loaded.");
            return null;
        }
        foreach (string extension in ContentLoaders.Extensions)
        {
            string path = $"{Folder}/{relative}{extension}";
            // The name is already a plain relative path; loading checks where the file really leads.
            if (File.Exists(Path.Combine(root, path)) && ContentLibrary.As<T>(Library.Load(path, where)) is { } found)
            {
                Library.Keep(path);
                return found;
            }
        }
        Log.Error($"{where}: no resource of type {typeof(T).Name} has that name.");
        return null;
    }

    /// <summary>Every resource of type <typeparamref name="T"/> under <paramref name="folder"/> (and its subfolders; "" for all), in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : EngineObject
    {
        var found = new List<T>();
        string where = $"Resources.LoadAll(\"{folder}\")";
        if (Library.Root is not { } root)
        {
            Log.Error($"{where}: no game folder is loaded.");
            return found;
        }
        string relativeFolder = Folder;
        if (!string.IsNullOrEmpty(folder?.Trim('/')))
        {
            if (ContentPath.Normalize(folder.Trim('/'), where) is not { } inside)
                return found;
            relativeFolder = $"{Folder}/{inside}";
        }
        if (ContentPath.Full(root, relativeFolder) is not { } full || !Directory.Exists(full))
            return found;
        var extensions = new HashSet<string>(ContentLoaders.Extensions, StringComparer.Ordinal);
        List<string> files = ContentPath.FilesBelow(full)
            .Select(f => ContentPath.Relative(root, f))
            .Where(f => extensions.Contains(ContentPath.ExtensionOf(f)))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (string file in files)
            if (ContentLibrary.As<T>(Library.Load(file, where)) is { } item)
                found.Add(item);
        return found;
    }

    /// <summary>
    /// Drops from the cache every loaded asset and template that nothing reaches through authored fields, directly or
    /// through other assets, templates, lists and plain data, from the roots: the objects of the open scenes (and the
    /// persistent scene) and the resources loaded by name with <see cref="Load{T}"/>, which code keeps in its own fields.
    /// Dropped templates are destroyed; dropped assets are only forgotten, so a later load reads their file again.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        StageApp app = StageApp.Current;
        ContentLibrary library = Library;
        var reached = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>();
        foreach (Scene scene in app.Scenes.AllScenes())
            foreach (SceneObject root in scene.Roots)
                pending.Push(root);
        foreach (EngineObject kept in library.Kept())
            pending.Push(kept);
        while (pending.Count > 0)
        {
            object next = pending.Pop();
            if (!reached.Add(next))
                continue;
            Walk(next, pending);
        }
        foreach ((string path, EngineObject obj) in library.Cached.ToArray())
        {
            if (reached.Contains(obj))
                continue;
            library.Forget(path);
            if (obj is SceneObject template && template.Exists())
                template.DestroyNow();
        }
    }

    private static void Walk(object value, Stack<object> pending)
    {
        switch (value)
        {
            case SceneObject obj:
                foreach (Component c in obj.Components)
                    pending.Push(c);
                foreach (Transform child in obj.Transform.Children)
                    pending.Push(child.SceneObject);
                return;
            case Component component:
                pending.Push(component.Transform.Root.SceneObject);
                break;
            case string:
                return;
            case IEnumerable items:
                if (!ElementsMayReach(items.GetType()))
                    return;
                foreach (object? item in items)
                    if (item is not null && !item.GetType().IsPrimitive)
                        pending.Push(item);
                return;
        }
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return;
        foreach (FieldInfo field in SerializedFields.Of(type))
            if (MayReach(field.FieldType) && field.GetValue(value) is { } fieldValue)
                pending.Push(fieldValue);
    }

    // Numbers, flags, texts and value types made only of them (vectors, colours) lead to no object, nor do
    // collections of them (a mesh's vertices), so the walk passes them by instead of boxing every element.
    private static readonly ConcurrentDictionary<Type, bool> s_mayReach = new();
    private static readonly ConcurrentDictionary<Type, bool> s_elementsMayReach = new();

    private static bool MayReach(Type type) => s_mayReach.GetOrAdd(type, static t => CanHoldReferences(t, 0));

    private static bool CanHoldReferences(Type type, int depth)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return false;
        if (!type.IsValueType || depth > 8)
            return true;
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (CanHoldReferences(field.FieldType, depth + 1))
                return true;
        return false;
    }

    private static bool ElementsMayReach(Type collection) => s_elementsMayReach.GetOrAdd(collection, static t =>
    {
        if (t.IsArray)
            return MayReach(t.GetElementType()!);
        Type[] sequences = t.GetInterfaces().Where(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>)).ToArray();
        return sequences.Length != 1 || MayReach(sequences[0].GetGenericArguments()[0]);
    });
}
