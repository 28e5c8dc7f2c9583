using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Turns content JSON into values of known types: authored fields matched by exact name, numbers, strings,
/// bools, enums by name or number, vectors, Euler rotations, colours and rectangles as arrays, lists, arrays,
/// plain data objects, and "$type" for abstract or base-typed values (restricted by <see cref="TypeCatalog"/>).
/// Engine objects are read from <c>{"$ref": id}</c> (objects and components of the same file) and
/// <c>{"$asset": "path"}</c>. A value that cannot be read is logged and left as it was. A null where the declared
/// type does not allow one (a string, list, array or plain data object not declared nullable) is logged and read as
/// empty: "", no items, or an object with its defaults; references to engine objects may always be null.
/// </summary>
internal sealed class ContentReader
{
    private static readonly ConcurrentDictionary<Type, AuthoredField[]> s_fieldsByType = new();

    private readonly string _source;
    private readonly ContentIds? _ids;
    private readonly ContentLibrary _library;
    private readonly bool _checksSceneNames;
    // The error lines of an item being read from a list that drops unreadable items, held to say whether it is dropped.
    private List<string>? _held;

    /// <param name="source">The file or text being read, for log lines: the start of every place they name, as
    /// "file &gt; object &gt; component &gt; field".</param>
    /// <param name="ids">The objects and components of the file by id, or null where references cannot be made.</param>
    /// <param name="checksSceneNames">Whether fields marked <see cref="SceneNameAttribute"/> are checked against the build
    /// list (for content files; not for texts made at run time, which would repeat the line).</param>
    public ContentReader(string source, ContentIds? ids, bool checksSceneNames = false)
    {
        _source = source;
        _ids = ids;
        _checksSceneNames = checksSceneNames;
        _library = StageApp.Current.GetSystem<ContentLibrary>();
    }

    /// <summary>
    /// Sets the authored fields of <paramref name="target"/> named in <paramref name="json"/>; keys starting with '$' are
    /// skipped. <paramref name="where"/> is the place of the target below the source (an object's component, an asset),
    /// which its fields follow after " &gt; ".
    /// </summary>
    public void Fill(object target, JsonElement json, string where) => Fill(target, json, new ContentPlace(where), inValue: false);

    /// <summary>As <see cref="Fill(object, JsonElement, string)"/>, for a target whose place is made into text only for a log line.</summary>
    public void Fill(object target, JsonElement json, ContentPlace where) => Fill(target, json, where, inValue: false);

    // The fields of a plain data value follow its place after a dot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(object target, JsonElement json, ContentPlace where, bool inValue)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Fail(where, $"expected an object for {target.GetType().Name}, found {json.ValueKind}");
            return;
        }
        AuthoredField[] fields = FieldsOf(target.GetType());
        ContentPlace members = where.ForMembers(inValue);
        foreach (JsonProperty property in json.EnumerateObject())
        {
            var name = new PropertyName(property);
            if (IsMarker(name))
                continue;
            AuthoredField? field = FieldNamed(fields, name);
            if (field is null)
            {
                if (!property.Name.StartsWith('$'))
                    _library.ReportUnknownField(target.GetType(), property.Name, $"{_source} > {members with { Member = property.Name }}");
                continue;
            }
            // The key reads as the field's name, so the place takes that name instead of making the key into text.
            ContentPlace place = members with { Member = field.Name };
            if (field.Typed is { } typed && property.Value.ValueKind != JsonValueKind.Null)
            {
                typed.TryFill(this, target, property.Value, place);
                continue;
            }
            List<int>? dropped = field.DropsUnreadableItems ? new List<int>() : null;
            if (!TryRead(property.Value, field.Info.FieldType, place, out object? value, field.Nullability, dropped))
                continue;
            field.Info.SetValue(target, value);
            if (dropped is { Count: > 0 } && target is IDroppedItemsListener listener)
                listener.OnItemsDropped(field.Name, dropped);
            if (_checksSceneNames && field.NamesScene && value is string { Length: > 0 } scene)
                CheckSceneName(scene, place);
        }
    }

    private void CheckSceneName(string name, ContentPlace where)
    {
        BuildList build = StageApp.Current.Scenes.Build;
        if (build.Count == 0 || build.IndexOf(name) >= 0 || !ProjectLoader.IsSceneName(name))
            return;
        var names = new string[build.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = build[i].Name;
        Log.Warning($"{_source} > {where}: the scene '{name}' is not in the build list ({ProjectLoader.BuildFile}).{NameSuggestion.Hint(name, names)}");
    }

    // The keys every component carries, recognised without making their names into text.
    private static bool IsMarker(PropertyName name) => name.Is("$type"u8) || name.Is("$id"u8) || name.Is("$enabled"u8);

    /// <summary>Reads <paramref name="json"/> as a <paramref name="type"/>; false (and a log line) when it cannot.</summary>
    public bool TryRead(JsonElement json, Type type, string where, out object? value) => TryRead(json, type, new ContentPlace(where), out value);

    /// <summary>As <see cref="TryRead(JsonElement, Type, string, out object?)"/>, with a place made into text only for a log line.</summary>
    public bool TryRead(JsonElement json, Type type, ContentPlace where, out object? value) => TryRead(json, type, where, out value, null);

    /// <summary>Reads <paramref name="json"/> as a <see cref="Vector3"/> without boxing it; false (and a log line) when it cannot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryReadVector3(JsonElement json, ContentPlace where, out Vector3 value)
    {
        Span<float> n = stackalloc float[4];
        bool ok = TryReadNumbers(json, typeof(Vector3), where, n, out _);
        value = new Vector3(n[0], n[1], n[2]);
        return ok;
    }

    /// <summary>Reads <paramref name="json"/> (Euler degrees) as a <see cref="Quaternion"/> without boxing it; false (and a log line) when it cannot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryReadRotation(JsonElement json, ContentPlace where, out Quaternion value)
    {
        Span<float> n = stackalloc float[4];
        bool ok = TryReadNumbers(json, typeof(Quaternion), where, n, out _);
        value = ok ? MathX.Euler(n[0], n[1], n[2]) : default;
        return ok;
    }

    // With the declared nullability, a null where none is allowed reads as the type's empty value. With a list for the
    // dropped items, a list's unreadable items are dropped and their indices noted there.
    private bool TryRead(JsonElement json, Type type, ContentPlace where, out object? value, NullabilityInfo? nullability, List<int>? dropped = null)
    {
        value = null;
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && underlying is null)
                return NullIsNot(type, where);
            if (AllowsNull(type, nullability))
                return true;
            value = EmptyOf(type);
            if (value is null)
                return Fail(where, $"null is not allowed for {type.Name}");
            Fail(where, $"null is not allowed for {type.Name}; it is read as empty");
            return true;
        }
        type = underlying ?? type;

        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? Ok(json.GetString(), out value) : Fail(where, "expected a string");
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Ok(json.GetBoolean(), out value) : Fail(where, "expected true or false");
        if (type.IsEnum)
            return TryReadEnum(json, type, where, out value);
        if (type.IsPrimitive || type == typeof(decimal))
            return TryReadNumber(json, type, where, out value);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect))
            return TryReadVectorLike(json, type, where, out value);
        if (typeof(EngineObject).IsAssignableFrom(type))
            return TryReadEngineObject(json, type, where, out value);
        if (type.IsArray)
            return TryReadArray(json, type, where, out value, nullability?.ElementType);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return TryReadList(json, type, where, out value, nullability?.GenericTypeArguments[0], dropped);
        return TryReadDataObject(json, type, where, out value);
    }

    private bool NullIsNot(Type type, ContentPlace where) => Fail(where, $"null is not a {type.Name}");

    /// <summary>Reads an enum by name or number without boxing it; false (and a log line) when it cannot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool TryReadEnum<T>(JsonElement json, ContentPlace where, out T value) where T : struct, Enum
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return true;
        }
        Span<char> name = stackalloc char[ContentValues.TextInPlace];
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(ContentValues.TextOf(json, name), ignoreCase: false, out value))
            return true;
        value = default;
        return Fail(where, $"'{json}' is not a {typeof(T).Name}");
    }

    /// <summary>Reads a 32-bit whole number without boxing it; false (and a log line) when it cannot.</summary>
    internal bool TryReadInt32(JsonElement json, ContentPlace where, out int value)
    {
        value = 0;
        if (json.ValueKind != JsonValueKind.Number)
            return Fail(where, $"expected a number for {nameof(Int32)}");
        return json.TryGetInt32(out value) || Fail(where, $"{json.GetRawText()} is not a {nameof(Int32)}");
    }

    /// <summary>Reads true or false without boxing it; false (and a log line) when it cannot.</summary>
    internal bool TryReadBoolean(JsonElement json, ContentPlace where, out bool value)
    {
        value = json.ValueKind == JsonValueKind.True;
        return json.ValueKind is JsonValueKind.True or JsonValueKind.False || Fail(where, "expected true or false");
    }

    /// <summary>Reads a string that is not null; false (and a log line) when the value is no string.</summary>
    internal bool TryReadString(JsonElement json, ContentPlace where, out string value)
    {
        value = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        return json.ValueKind == JsonValueKind.String || Fail(where, "expected a string");
    }

    private bool TryReadEnum(JsonElement json, Type type, ContentPlace where, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number))
            return Ok(Enum.ToObject(type, number), out value);
        Span<char> name = stackalloc char[ContentValues.TextInPlace];
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, ContentValues.TextOf(json, name), ignoreCase: false, out object? parsed))
            return Ok(parsed, out value);
        return Fail(where, $"'{json}' is not a {type.Name}");
    }

    private bool TryReadNumber(JsonElement json, Type type, ContentPlace where, out object? value)
    {
        value = null;
        if (type == typeof(float))
            return TryReadFloat(json, where, out float f) && Ok(f, out value);
        if (json.ValueKind == JsonValueKind.String && type == typeof(double) && TrySpecial(json, out double special))
            return Ok(special, out value);
        if (type == typeof(char))
            return json.ValueKind == JsonValueKind.String && json.GetString() is { Length: 1 } c ? Ok(c[0], out value) : Fail(where, "expected a one-letter string");
        if (json.ValueKind != JsonValueKind.Number)
            return Fail(where, $"expected a number for {type.Name}");
        bool ok = Type.GetTypeCode(type) switch
        {
            TypeCode.Double => Set(ContentValues.TryGetDouble(json, out double d), d, out value),
            TypeCode.Decimal => Set(json.TryGetDecimal(out decimal m), m, out value),
            TypeCode.Int32 => Set(json.TryGetInt32(out int i), i, out value),
            TypeCode.Int64 => Set(json.TryGetInt64(out long l), l, out value),
            TypeCode.Int16 => Set(json.TryGetInt16(out short s), s, out value),
            TypeCode.Byte => Set(json.TryGetByte(out byte b), b, out value),
            TypeCode.SByte => Set(json.TryGetSByte(out sbyte sb), sb, out value),
            TypeCode.UInt32 => Set(json.TryGetUInt32(out uint ui), ui, out value),
            TypeCode.UInt64 => Set(json.TryGetUInt64(out ulong ul), ul, out value),
            TypeCode.UInt16 => Set(json.TryGetUInt16(out ushort us), us, out value),
            _ => false,
        };
        return ok || Fail(where, $"{json.GetRawText()} is not a {type.Name}");
    }

    /// <summary>A float from a finite number, or from "NaN", "Infinity" or "-Infinity"; read without boxing.</summary>
    internal bool TryReadFloat(JsonElement json, ContentPlace where, out float value)
    {
        value = 0f;
        if (json.ValueKind == JsonValueKind.String && TrySpecial(json, out double special))
        {
            value = (float)special;
            return true;
        }
        if (json.ValueKind != JsonValueKind.Number)
            return Fail(where, "expected a number for Single");
        if (ContentValues.TryGetDouble(json, out double d) && float.IsFinite((float)d))
        {
            value = (float)d;
            return true;
        }
        return Fail(where, $"{json.GetRawText()} is not a Single");
    }

    private static bool TrySpecial(JsonElement json, out double value)
    {
        value = json.ValueEquals("NaN"u8) ? double.NaN
            : json.ValueEquals("Infinity"u8) ? double.PositiveInfinity
            : json.ValueEquals("-Infinity"u8) ? double.NegativeInfinity
            : 0d;
        return value != 0d || double.IsNaN(value);
    }

    private bool TryReadVectorLike(JsonElement json, Type type, ContentPlace where, out object? value)
    {
        value = null;
        Span<float> n = stackalloc float[4];
        if (!TryReadNumbers(json, type, where, n, out int count))
            return false;
        value = type == typeof(Vector2) ? new Vector2(n[0], n[1])
            : type == typeof(Vector3) ? new Vector3(n[0], n[1], n[2])
            : type == typeof(Vector4) ? new Vector4(n[0], n[1], n[2], n[3])
            : type == typeof(Quaternion) ? MathX.Euler(n[0], n[1], n[2])
            : type == typeof(Color) ? new Color(n[0], n[1], n[2], count == 4 ? n[3] : 1f)
            : new Rect(n[0], n[1], n[2], n[3]);
        return true;
    }

    /// <summary>Reads a vector, an Euler rotation, a colour or a rectangle without boxing it; false (and a log line) when it cannot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool TryReadVectorLike<T>(JsonElement json, ContentPlace where, out T value) where T : struct
    {
        value = default;
        Span<float> n = stackalloc float[4];
        if (!TryReadNumbers(json, typeof(T), where, n, out int count))
            return false;
        if (typeof(T) == typeof(Vector2))
            value = (T)(object)new Vector2(n[0], n[1]);
        else if (typeof(T) == typeof(Vector3))
            value = (T)(object)new Vector3(n[0], n[1], n[2]);
        else if (typeof(T) == typeof(Vector4))
            value = (T)(object)new Vector4(n[0], n[1], n[2], n[3]);
        else if (typeof(T) == typeof(Quaternion))
            value = (T)(object)MathX.Euler(n[0], n[1], n[2]);
        else if (typeof(T) == typeof(Color))
            value = (T)(object)new Color(n[0], n[1], n[2], count == 4 ? n[3] : 1f);
        else
            value = (T)(object)new Rect(n[0], n[1], n[2], n[3]);
        return true;
    }

    // The numbers of a vector-like value (vectors, Euler rotations, colours, rectangles) into n; count is how many were given.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryReadNumbers(JsonElement json, Type type, ContentPlace where, Span<float> n, out int count)
    {
        count = 0;
        if (json.ValueKind == JsonValueKind.Null)
            return NullIsNot(type, where);
        int least = type == typeof(Vector2) ? 2 : type == typeof(Vector3) || type == typeof(Quaternion) || type == typeof(Color) ? 3 : 4;
        int most = type == typeof(Color) ? 4 : least;
        // Most are a few plain numbers, read from the text at once; anything else is read item by item.
        if (json.ValueKind == JsonValueKind.Array && ContentValues.TryReadPlainNumbers(JsonMarshal.GetRawUtf8Value(json), n, out count) && count >= least && count <= most)
            return true;
        count = 0;
        int length = json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() : -1;
        if (length < least || length > most)
            return Fail(where, $"expected an array of {(least == most ? $"{least}" : $"{least} or {most}")} numbers for {type.Name}");
        // An element's place goes down from the vector's.
        ContentPlace items = where.ForItems();
        foreach (JsonElement item in json.EnumerateArray())
        {
            if (!TryReadFloat(item, items with { Index = count }, out n[count]))
                return false;
            count++;
        }
        return true;
    }

    private bool TryReadEngineObject(JsonElement json, Type type, ContentPlace where, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("$ref"u8, out JsonElement idElement))
        {
            if (_ids is null)
                return Fail(where, "references to objects are not possible here");
            if (!_ids.TryGet(idElement, out EngineObject? found))
                return Fail(where, $"no object or component has the id {idElement.GetRawText()}");
            return Coerce(found, type, where, out value);
        }
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("$asset"u8, out JsonElement pathElement))
        {
            if (pathElement.ValueKind != JsonValueKind.String)
                return Fail(where, "an asset path must be a string");
            EngineObject? asset = _library.Load(pathElement.GetString(), $"{_source} > {where}");
            return asset is not null && Coerce(asset, type, where, out value);
        }
        // An asset written in place (a menu's elements inside its menu) is a new asset owned by the value around it.
        if (json.ValueKind == JsonValueKind.Object && typeof(Asset).IsAssignableFrom(type))
            return TryReadDataObject(json, type, where, out value);
        return Fail(where, typeof(Asset).IsAssignableFrom(type)
            ? $"expected null, {{\"$ref\": id}}, {{\"$asset\": path}} or the asset's fields for {type.Name}"
            : $"expected null, {{\"$ref\": id}} or {{\"$asset\": path}} for {type.Name}");
    }

    /// <summary>An object given for a field of <paramref name="type"/>: itself, its object, or the object's component of that type.</summary>
    private bool Coerce(EngineObject found, Type type, ContentPlace where, out object? value)
    {
        value = null;
        if (type.IsInstanceOfType(found))
            return Ok(found, out value);
        // A picture given where a sprite is wanted is shown whole, at 100 pixels per unit.
        if (type == typeof(Sprite) && found is Texture2D texture)
            return Ok(new Sprite(texture) { Name = texture.Name }, out value);
        SceneObject? owner = found switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        if (owner is not null && type == typeof(SceneObject))
            return Ok(owner, out value);
        if (owner is not null && typeof(Component).IsAssignableFrom(type) && owner.GetComponent(type) is { } component)
            return Ok(component, out value);
        return Fail(where, $"'{found.Name}' ({found.GetType().Name}) is not a {type.Name}");
    }

    private bool TryReadArray(JsonElement json, Type type, ContentPlace where, out object? value, NullabilityInfo? itemNullability)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(where, $"expected an array for {type.Name}");
        Type element = type.GetElementType()!;
        var array = Array.CreateInstance(element, json.GetArrayLength());
        ContentPlace items = where.ForItems();
        int i = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            TryRead(item, element, items with { Index = i }, out object? v, itemNullability);
            array.SetValue(v ?? ItemDefault(element, itemNullability), i++);
        }
        return Ok(array, out value);
    }

    private bool TryReadList(JsonElement json, Type type, ContentPlace where, out object? value, NullabilityInfo? itemNullability, List<int>? dropped)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(where, $"expected an array for a list of {type.GetGenericArguments()[0].Name}");
        Type element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type, json.GetArrayLength())!;
        ContentPlace items = where.ForItems();
        int i = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            ContentPlace place = items with { Index = i };
            if (dropped is null)
            {
                // A bad item keeps its place (as the type's default) so that indices authored elsewhere still line up.
                TryRead(item, element, place, out object? v, itemNullability);
                list.Add(v ?? ItemDefault(element, itemNullability));
            }
            else if (TryReadOrDrop(item, element, place, itemNullability, out object? kept))
                list.Add(kept);
            else
                dropped.Add(i);
            i++;
        }
        if (dropped is { Count: > 0 } && list.Count == 0)
            Emit($"{_source} > {where}: no item could be read, so the list is empty.");
        return Ok(list, out value);
    }

    // Reads an item of a list that drops what it cannot read: false when the item is dropped, with its last error line
    // saying so, so that one line tells why and what became of it.
    private bool TryReadOrDrop(JsonElement item, Type element, ContentPlace where, NullabilityInfo? itemNullability, out object? value)
    {
        List<string>? outer = _held;
        List<string> lines = _held = new List<string>();
        bool read;
        try
        {
            read = TryRead(item, element, where, out value, itemNullability);
        }
        finally
        {
            _held = outer;
        }
        if (!read)
        {
            if (lines.Count == 0)
                lines.Add($"{_source} > {where}: the item cannot be read.");
            lines[^1] += " It is dropped from the list.";
        }
        foreach (string line in lines)
            Emit(line);
        value = read ? value ?? ItemDefault(element, itemNullability) : null;
        return read;
    }

    private bool TryReadDataObject(JsonElement json, Type type, ContentPlace where, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Fail(where, $"expected an object for {type.Name}");
        Type concrete = type;
        if (json.TryGetProperty("$type"u8, out JsonElement typeName))
        {
            if (!TypeCatalog.TryResolve(typeName.ValueKind == JsonValueKind.String ? typeName.GetString() : null, type, out Type? named, out string problem, out string hint))
                return Fail(where, problem, hint);
            concrete = named!;
        }
        else if (type.IsAbstract || type.IsInterface)
            return Fail(where, $"{type.Name} is abstract, so the value needs a \"$type\"");
        if (IsUnsupported(concrete))
            return Fail(where, $"values of type {concrete.Name} cannot be read from content");
        object? instance;
        try
        {
            instance = Activator.CreateInstance(concrete, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            return Fail(where, $"{concrete.Name} cannot be created ({e.GetBaseException().Message})");
        }
        if (instance is null)
            return Fail(where, $"{concrete.Name} cannot be created");
        Fill(instance, json, where, inValue: true);
        return Ok(instance, out value);
    }

    /// <summary>The value of an item that cannot be read: the type's default, or its empty value where null is not allowed.</summary>
    private static object? ItemDefault(Type element, NullabilityInfo? nullability)
    {
        if (element.IsValueType)
            return Activator.CreateInstance(element);
        return AllowsNull(element, nullability) ? null : EmptyOf(element);
    }

    // References to engine objects may always be missing; other reference types only where declared nullable.
    private static bool AllowsNull(Type type, NullabilityInfo? nullability) =>
        nullability?.ReadState != NullabilityState.NotNull || typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>The empty value of a reference type: "", no items, or a plain data object with its defaults; null when there is none.</summary>
    private static object? EmptyOf(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        bool isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        if (!isList && (type.IsAbstract || type.IsInterface || IsUnsupported(type)))
            return null;
        try
        {
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            return null;
        }
    }

    private static bool IsUnsupported(Type type) =>
        type == typeof(object) || typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type) ||
        typeof(IEnumerable).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type);

    // An authored field with its name as UTF-8 (matched against the file's keys in place, so no key is made into text),
    // what it may hold and how it is read.
    private sealed record AuthoredField(string Name, byte[] Utf8Name, FieldInfo Info, bool DropsUnreadableItems, bool NamesScene)
    {
        private TypedField? _typed;
        private bool _typedKnown;
        private NullabilityInfo? _nullability;

        // Whether the field (and its items) may hold null, worked out when a value is first read the general way: most
        // fields of a scene are read typed, and working it out reads the field's attributes.
        public NullabilityInfo Nullability => _nullability ??= new NullabilityInfoContext().Create(Info);

        // The typed reading of the field, made when the field is first read; none for a field whose scene name is checked.
        public TypedField? Typed
        {
            get
            {
                if (!_typedKnown)
                {
                    _typed = NamesScene ? null : TypedField.For(Info);
                    _typedKnown = true;
                }
                return _typed;
            }
        }
    }

    private static AuthoredField[] FieldsOf(Type type) => s_fieldsByType.GetOrAdd(type, static t =>
    {
        var byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (FieldInfo field in SerializedFields.Of(t))
            byName[SerializedFields.NameOf(field)] = field;
        return byName.Select(kv => new AuthoredField(kv.Key, System.Text.Encoding.UTF8.GetBytes(kv.Key), kv.Value,
            kv.Value.FieldType.IsGenericType && kv.Value.IsDefined(typeof(DropUnreadableItemsAttribute)),
            kv.Value.IsDefined(typeof(SceneNameAttribute)))).ToArray();
    });

    // The field the key names, or null.
    private static AuthoredField? FieldNamed(AuthoredField[] fields, PropertyName name)
    {
        foreach (AuthoredField field in fields)
            if (name.Is(field.Utf8Name))
                return field;
        return null;
    }

    private static bool Ok(object? v, out object? value)
    {
        value = v;
        return true;
    }

    private static bool Set(bool ok, object v, out object? value)
    {
        value = ok ? v : null;
        return ok;
    }

    private bool Fail(ContentPlace where, string problem, string hint = "")
    {
        Emit($"{_source} > {where}: {problem}.{hint}");
        return false;
    }

    private void Emit(string errorLine)
    {
        if (_held is not null)
            _held.Add(errorLine);
        else
            Log.Error(errorLine);
    }
}
