using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>
/// An object's authored fields as text and back, duplicating objects with all their fields, and creating objects
/// by class name restricted to an expected base type. The text is the content format of scene and asset files.
/// </summary>
public static class StageJson
{
    /// <summary>
    /// The authored fields of <paramref name="obj"/> as JSON. Engine objects in fields are written as their content path
    /// (<c>{"$asset": path}</c>) when they were loaded from a content file and as null otherwise, since scene objects and
    /// components have no identity outside their scene.
    /// </summary>
    public static string ToJson(object obj, bool indented = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented }))
            new ContentWriter(json).WriteFields(obj, withType: false);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes the fields given in <paramref name="json"/> onto <paramref name="target"/>; fields not named keep their values.
    /// Malformed text changes nothing; a value that cannot be read keeps its field as it was. Both are logged. False when the text is malformed.
    /// </summary>
    public static bool FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        using JsonDocument? document = ContentJson.Parse(json ?? "", $"Fields of {target.GetType().Name}");
        if (document is null)
            return false;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Fields of {target.GetType().Name}: expected a JSON object.");
            return false;
        }
        new ContentReader($"Fields of {target.GetType().Name}", null).Fill(target, document.RootElement, target.GetType().Name);
        return true;
    }

    /// <summary>
    /// A copy of <paramref name="original"/> with all its authored fields (lists, arrays and plain data copied deeply;
    /// engine objects shared). A scene object or component is copied with its whole object, as by instantiation.
    /// Null (and a log line) when the type cannot be created.
    /// </summary>
    public static T? Duplicate<T>(T? original) where T : class
    {
        if (original is null)
            return null;
        if (original is EngineObject engineObject)
            return EngineObject.Instantiate(engineObject) as T;
        Type type = original.GetType();
        object? copy;
        try
        {
            copy = Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or System.Reflection.TargetInvocationException)
        {
            Log.Error($"{type.Name} cannot be duplicated: it cannot be created ({e.GetBaseException().Message}).");
            return null;
        }
        if (copy is null)
            return null;
        FieldCopier.CopyFields(original, copy);
        return (T)copy;
    }

    /// <summary>
    /// A new object of the class named <paramref name="className"/>, which must be one of ours (see <see cref="TypeCatalog"/>)
    /// and derive from <typeparamref name="TBase"/>; null and a log line otherwise. Components belong to objects, so they are
    /// made with <see cref="AddComponent"/> instead.
    /// </summary>
    public static TBase? CreateInstance<TBase>(string className) where TBase : class
    {
        Type? type = TypeCatalog.Resolve(className, typeof(TBase), "CreateInstance");
        if (type is null)
            return null;
        if (typeof(Component).IsAssignableFrom(type))
        {
            Log.Error($"CreateInstance: '{className}' is a component; add it to an object instead.");
            return null;
        }
        try
        {
            return (TBase?)Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or System.Reflection.TargetInvocationException)
        {
            Log.Error($"CreateInstance: '{className}' cannot be created ({e.GetBaseException().Message}).");
            return null;
        }
    }

    /// <summary>Adds a component of the class named <paramref name="className"/> (one of ours, deriving from <see cref="Component"/>) to <paramref name="obj"/>; null and a log line otherwise.</summary>
    public static Component? AddComponent(SceneObject obj, string className)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Type? type = TypeCatalog.Resolve(className, typeof(Component), "AddComponent");
        if (type is null)
            return null;
        if (type == typeof(Transform))
        {
            Log.Error("AddComponent: every object has its transform already.");
            return null;
        }
        return obj.AddComponent(type);
    }
}
