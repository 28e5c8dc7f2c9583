using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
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
        T? found = Find<T>(name, where);
        if (found is null && Library.Root is not null && ContentPath.TryNormalize(name, out _, out _))
            Log.Error($"{where}: no resource of type {typeof(T).Name} has that name.");
        return found;
    }

    /// <summary>
    /// The same as <see cref="Load{T}"/>, but a resource that does not exist gives null without a log line, for callers
    /// that look for optional files and report a missing one themselves. A name that is refused is still logged.
    /// </summary>
    public static T? LoadIfPresent<T>(string name) where T : EngineObject => Find<T>(name, $"Resources.LoadIfPresent(\"{name}\")");

    private static T? Find<T>(string name, string where) where T : EngineObject
    {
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
        // The walk's sets grow to every object and value of the scenes; they are kept for the next walk (taken while in
        // use, so a walk started from a destroyed template's code makes its own).
        WalkSets sets = s_walkSets ?? new WalkSets();
        s_walkSets = null;
        HashSet<object> reached = sets.Reached, unreached = sets.Unreached;
        Stack<object> pending = sets.Pending;
        try
        {
            foreach (Scene scene in app.Scenes.AllScenes())
                foreach (SceneObject root in scene.Roots)
                    pending.Push(root);
            foreach (EngineObject kept in library.Kept())
                pending.Push(kept);
            // Once every cached asset is reached nothing can be dropped, so the walk stops there.
            foreach (EngineObject cached in library.Cached.Values)
                unreached.Add(cached);
            while (pending.Count > 0 && unreached.Count > 0)
            {
                object next = pending.Pop();
                if (!reached.Add(next))
                    continue;
                unreached.Remove(next);
                Walk(next, pending, reached, unreached);
            }
            if (unreached.Count == 0)
                return;
            var dropped = new List<(string Path, EngineObject Obj)>();
            foreach ((string path, EngineObject obj) in library.Cached)
                if (unreached.Contains(obj))
                    dropped.Add((path, obj));
            foreach ((string path, EngineObject obj) in dropped)
            {
                library.Forget(path);
                if (obj is SceneObject template && template.Exists())
                    template.DestroyNow();
            }
        }
        finally
        {
            sets.Clear();
            s_walkSets = sets;
        }
    }

    [ThreadStatic]
    private static WalkSets? s_walkSets;

    private sealed class WalkSets
    {
        public HashSet<object> Reached { get; } = new(ReferenceEqualityComparer.Instance);
        public HashSet<object> Unreached { get; } = new(ReferenceEqualityComparer.Instance);
        public Stack<object> Pending { get; } = new();

        public void Clear()
        {
            Reached.Clear();
            Unreached.Clear();
            Pending.Clear();
        }
    }

    private static void Walk(object value, Stack<object> pending, HashSet<object> reached, HashSet<object> unreached)
    {
        switch (value)
        {
            case SceneObject obj:
                // The object's components are walked here, and their way back to the root is taken once for them all.
                IReadOnlyList<Component> components = obj.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    Component component = components[i];
                    if (!reached.Add(component))
                        continue;
                    unreached.Remove(component);
                    WalkFields(component, WalkPlan.Of(component.GetType()), pending);
                }
                Transform transform = obj.Transform;
                pending.Push(transform.Root.SceneObject);
                for (int i = 0; i < transform.ChildCount; i++)
                    pending.Push(transform.GetChild(i).SceneObject);
                return;
            case Component component:
                pending.Push(component.Transform.Root.SceneObject);
                break;
            case string:
                return;
        }
        WalkPlan plan = WalkPlan.Of(value.GetType());
        if (plan.Items && value is IEnumerable items)
        {
            foreach (object? item in items)
                if (item is not null && WalkPlan.Of(item.GetType()).Leads)
                    pending.Push(item);
            return;
        }
        WalkFields(value, plan, pending);
    }

    private static void WalkFields(object value, WalkPlan plan, Stack<object> pending)
    {
        foreach (Func<object, object?> field in plan.Fields)
            if (field(value) is { } fieldValue)
                pending.Push(fieldValue);
    }

    // What the walk does with a value of one type, worked out once: the authored fields that may lead to an object, or
    // (for a collection whose elements may) its elements. Numbers, flags, texts and value types made only of them
    // (vectors, colours) lead to no object, nor do collections of them (a mesh's vertices), so the walk passes them by
    // instead of boxing every element.
    private sealed class WalkPlan
    {
        private static readonly ConcurrentDictionary<Type, WalkPlan> s_plans = new();

        /// <summary>Whether a value of the type may lead to an object at all.</summary>
        public bool Leads { get; private init; }
        /// <summary>Whether the value's elements are walked instead of its fields.</summary>
        public bool Items { get; private init; }
        /// <summary>The values of the authored fields that may lead to an object.</summary>
        public Func<object, object?>[] Fields { get; private init; } = [];

        public static WalkPlan Of(Type type) => s_plans.GetOrAdd(type, static t => Make(t));

        private static WalkPlan Make(Type type)
        {
            if (type.IsPrimitive || type.IsEnum || type == typeof(string))
                return new WalkPlan();
            // A component's fields are walked even when it is a collection too.
            if (typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type))
            {
                bool elements = ElementsMayReach(type);
                return new WalkPlan { Leads = elements, Items = elements };
            }
            Func<object, object?>[] fields = SerializedFields.Of(type).Where(static f => MayReach(f.FieldType)).Select(Getter).ToArray();
            return new WalkPlan { Leads = true, Fields = fields };
        }

        // value => (object)((Owner)value).field, compiled once per field; a value-type owner is read in its box.
        private static Func<object, object?> Getter(FieldInfo field)
        {
            ParameterExpression value = Expression.Parameter(typeof(object), "value");
            Type owner = field.DeclaringType!;
            Expression instance = owner.IsValueType ? Expression.Unbox(value, owner) : Expression.Convert(value, owner);
            return Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Field(instance, field), typeof(object)), value).Compile();
        }
    }

    private static readonly ConcurrentDictionary<Type, bool> s_mayReach = new();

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

    private static bool ElementsMayReach(Type t)
    {
        if (t.IsArray)
            return MayReach(t.GetElementType()!);
        Type[] sequences = t.GetInterfaces().Where(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>)).ToArray();
        return sequences.Length != 1 || MayReach(sequences[0].GetGenericArguments()[0]);
    }
}
