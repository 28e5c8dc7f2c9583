using System.Numerics;
using System.Reflection;
using Stage;

namespace Reference;

/// <summary>How content writes a value of a field's type, as a table cell: the JSON form, with links to the sections of listed types.</summary>
internal sealed class FieldForms
{
    // Stage reads these kinds of file as assets of its own; every other asset is an "*.asset.json" file.
    private static readonly Dictionary<Type, string> s_files = new()
    {
        [typeof(Texture2D)] = "`.png`, `.jpg` or `.jpeg`, or a model's texture (`file.glb#Name`)",
        [typeof(Sprite)] = "`.asset.json`, or `.png`, `.jpg` or `.jpeg` (the whole picture)",
        [typeof(AudioClip)] = "`.wav`",
        [typeof(Font)] = "`.ttf`",
        [typeof(Model)] = "`.glb` or `.gltf`",
        [typeof(Mesh)] = "`.asset.json`, or a model's part (`file.glb#Name`)",
        [typeof(Material)] = "`.asset.json`, or a model's part (`file.glb#Name`)",
        [typeof(AnimationClip)] = "`.asset.json`, or a model's clip (`file.glb#Name`)",
    };

    private readonly Catalog _catalog;
    private readonly NullabilityInfoContext _nullability = new();

    public FieldForms(Catalog catalog) => _catalog = catalog;

    /// <summary>The files an asset of <paramref name="type"/> is read from.</summary>
    public static string FilesOf(Type type) => s_files.GetValueOrDefault(type, "`.asset.json`");

    /// <summary>The form of <paramref name="field"/>'s values, with links relative to <paramref name="page"/>.</summary>
    public string Of(FieldInfo field, string page)
    {
        string form = Of(field.FieldType, page);
        if (field.IsDefined(typeof(SceneNameAttribute)))
            form += ": a scene of build.json";
        bool nullable = !field.FieldType.IsValueType && !typeof(EngineObject).IsAssignableFrom(field.FieldType)
            && _nullability.Create(field).ReadState == NullabilityState.Nullable;
        return nullable ? form + ", or `null`" : form;
    }

    private string Of(Type type, string page)
    {
        if (Nullable.GetUnderlyingType(type) is Type underlying)
            return Of(underlying, page) + ", or `null`";
        if (Catalog.ItemOf(type) is Type item)
            return "list of " + Of(item, page);
        if (type == typeof(string))
            return "string";
        if (type == typeof(bool))
            return "`true` or `false`";
        if (type == typeof(char))
            return "one-letter string";
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return "number";
        if (type.IsPrimitive)
            return "integer";
        if (type.IsEnum)
            return $"{Link(type, page)}{(type.IsDefined(typeof(FlagsAttribute)) ? " names joined by \", \"" : " name")} or number";
        if (type == typeof(Vector2))
            return "`[x, y]`";
        if (type == typeof(Vector3))
            return "`[x, y, z]`";
        if (type == typeof(Vector4))
            return "`[x, y, z, w]`";
        if (type == typeof(Quaternion))
            return "`[x, y, z]` (Euler degrees)";
        if (type == typeof(Color))
            return "`[r, g, b]` or `[r, g, b, a]` (0 to 1)";
        if (type == typeof(Rect))
            return "`[x, y, width, height]`";
        if (type == typeof(SceneObject))
            return "`{\"$ref\": id}` of an object (or of a component: its object), or `{\"$asset\": \"….object.json\"}`";
        if (typeof(Component).IsAssignableFrom(type))
            return $"`{{\"$ref\": id}}` of a {Link(type, page)} (or of its object), or `{{\"$asset\": \"….object.json\"}}` whose root has one";
        if (typeof(Asset).IsAssignableFrom(type))
            return $"`{{\"$asset\": path}}` of a {Link(type, page)} ({FilesOf(type)})";
        if (typeof(EngineObject).IsAssignableFrom(type))
            return "`{\"$ref\": id}` or `{\"$asset\": path}` of any object";
        bool hasKinds = _catalog.Derived(type).Any();
        if (type.IsAbstract || type.IsInterface)
            return $"a kind of {Link(type, page)}, with its `\"$type\"`";
        return hasKinds ? $"{Link(type, page)} object (or one of its kinds, with its `\"$type\"`)" : $"{Link(type, page)} object";
    }

    /// <summary>A link to the section of <paramref name="type"/> from <paramref name="page"/>, or its name when it has none.</summary>
    public string Link(Type type, string page)
    {
        if (!_catalog.Entries.TryGetValue(type, out Entry? entry))
            return $"`{TypeCatalog.NameOf(type)}`";
        string target = entry.Page == page ? "" : RelativeLink(page, entry.Page);
        return $"[{type.Name}]({target}#{entry.Name})";
    }

    /// <summary>The path of page <paramref name="to"/> as seen from page <paramref name="from"/>, both below the reference folder.</summary>
    public static string RelativeLink(string from, string to) =>
        Path.GetRelativePath(Path.GetDirectoryName("/" + from)!, "/" + to).Replace('\\', '/');
}
