using System.Buffers;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Stage;

/// <summary>
/// Reads MS-NRBF streams back into plain records, through a decoder that creates no objects of its own. Only the
/// record and enum types given to the reader (by full name, in any library), lists of those records, numbers,
/// booleans and texts may appear: a stream that names any other type is refused whole, before anything is made.
/// Members the record type lacks are ignored; members the stream lacks, and records, lists or texts it holds as null,
/// keep the record's defaults. Records are values: a stream that refers to one record from two places is refused (so a
/// few bytes cannot stand for millions of records), and a list's items are counted against the stream's size before
/// any room is made for them.
/// </summary>
public sealed class NrbfReader
{
    private const string ListTypeName = "System.Collections.Generic.List`1";
    private const int MaxDepth = 64;

    // The most item places a list may declare: a few per byte of its stream, as runs of nulls are short to write.
    private const int ItemPlacesPerByte = 8;
    private const int ItemPlacesAlways = 1024;

    // The decoder's defaults, made once for every stream.
    private static readonly PayloadOptions s_options = new();

    private readonly Dictionary<string, Type> _allowed = new(StringComparer.Ordinal);

    /// <summary>A reader that accepts the given record and enum types only.</summary>
    public NrbfReader(IEnumerable<Type> allowedTypes)
    {
        foreach (Type type in allowedTypes)
            _allowed[type.FullName!] = type;
    }

    /// <summary>Reads a Base64 text of a stream whose root is a <typeparamref name="T"/>; false with the reason when it cannot.</summary>
    public bool TryReadBase64<T>(string? text, out T? result, out string problem) where T : class =>
        TryReadBase64(text.AsSpan(), out result, out problem);

    /// <summary>As <see cref="TryReadBase64{T}(string, out T, out string)"/>, for a part of a larger text; the stream's bytes are pooled.</summary>
    public bool TryReadBase64<T>(ReadOnlySpan<char> text, out T? result, out string problem) where T : class =>
        TryReadBase64(text, [], out result, out problem);

    /// <summary>As <see cref="TryReadBase64{T}(string, out T, out string)"/>, for Base64 held as UTF-8 bytes.</summary>
    public bool TryReadBase64<T>(ReadOnlySpan<byte> utf8, out T? result, out string problem) where T : class =>
        TryReadBase64([], utf8, out result, out problem);

    // The Base64 in text or in utf8, whichever is given.
    private bool TryReadBase64<T>(ReadOnlySpan<char> text, ReadOnlySpan<byte> utf8, out T? result, out string problem) where T : class
    {
        result = null;
        int length = text.Length + utf8.Length;
        if (length == 0)
        {
            problem = "the text is empty";
            return false;
        }
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length / 4 * 3 + 3);
        try
        {
            int decoded;
            if (!(text.IsEmpty ? Base64Text.TryDecode(utf8, bytes, out decoded) : Base64Text.TryDecode(text, bytes, out decoded)))
            {
                problem = "the text is not Base64";
                return false;
            }
            return TryRead(bytes, decoded, out result, out problem);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Reads a stream whose root is a <typeparamref name="T"/> (a record or a list of records); false with the reason when it cannot.</summary>
    public bool TryRead<T>(byte[] data, out T? result, out string problem) where T : class => TryRead(data, data.Length, out result, out problem);

    // The stream in the first length bytes of data; what is made from it holds none of them.
    private bool TryRead<T>(byte[] data, int length, out T? result, out string problem) where T : class
    {
        result = null;
        try
        {
            using var stream = new MemoryStream(data, 0, length, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records, s_options);
            foreach (SerializationRecord record in records.Values)
                if (Unlisted(record) is { } name)
                {
                    problem = "it names the type '" + name + "', which a save may not hold";
                    return false;
                }
            var mapping = new Mapping(new HashSet<SerializationRecordId>(records.Count), ItemPlacesAlways + (long)length * ItemPlacesPerByte);
            result = (T)Map(root, typeof(T), 0, mapping);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = "it is not a readable record (" + e.GetType().Name + ": " + e.Message + ")";
            return false;
        }
    }

    // The name of a type the stream names that is not allowed, or null.
    private string? Unlisted(SerializationRecord record)
    {
        switch (record)
        {
            case ClassRecord c:
                return Allowed(c.TypeName) ? null : c.TypeName.FullName;
            case ArrayRecord a:
                TypeName element = a.TypeName.IsArray ? a.TypeName.GetElementType() : a.TypeName;
                return IsPrimitive(element) || Allowed(element) ? null : a.TypeName.FullName;
            default:
                return null;
        }
    }

    private bool Allowed(TypeName name)
    {
        if (name.IsConstructedGenericType)
        {
            var args = name.GetGenericArguments();
            return name.GetGenericTypeDefinition().FullName == ListTypeName && args.Length == 1 && !args[0].IsConstructedGenericType
                && !args[0].IsArray && _allowed.ContainsKey(args[0].FullName);
        }
        return !name.IsArray && _allowed.ContainsKey(name.FullName);
    }

    private static bool IsPrimitive(TypeName name) => name.FullName is "System.String" or "System.Int32" or "System.Single"
        or "System.Boolean" or "System.Int64" or "System.Double" or "System.Object";

    // What one reading has mapped so far: the records it made (each may be made once) and the bound of a list's items.
    private readonly record struct Mapping(HashSet<SerializationRecordId> Made, long MaxItemPlaces);

    private object Map(SerializationRecord record, Type type, int depth, Mapping mapping)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("the records nest too deeply");
        if (!mapping.Made.Add(record.Id))
            throw new InvalidDataException("one record is referred to from two places");
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return MapList(Expect(record, type), type, depth, mapping);
        ClassRecord source = Expect(record, type);
        object target = Activator.CreateInstance(type)!;
        foreach (NrbfMember member in NrbfLayout.Of(type).Members)
        {
            if (!source.HasMember(member.Name))
                continue;
            if (member.ReadRaw is { } raw)
            {
                raw(target, source);
                continue;
            }
            object? value = ReadMember(source, member, depth, mapping);
            if (value is not null || member.Kind is not (NrbfMemberKind.List or NrbfMemberKind.Class))
                member.Field.SetValue(target, value);
        }
        return target;
    }

    private ClassRecord Expect(SerializationRecord record, Type type)
    {
        if (record is not ClassRecord c)
            throw new InvalidDataException("a " + type.Name + " was expected where the stream has a " + record.RecordType);
        bool matches = type.IsGenericType
            ? c.TypeName.IsConstructedGenericType && c.TypeName.GetGenericArguments()[0].FullName == type.GetGenericArguments()[0].FullName
            : c.TypeName.FullName == type.FullName;
        if (!matches)
            throw new InvalidDataException("a " + type.Name + " was expected where the stream has a " + c.TypeName.FullName);
        return c;
    }

    private object? ReadMember(ClassRecord source, NrbfMember member, int depth, Mapping mapping)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32: return source.GetInt32(member.Name);
            case NrbfMemberKind.Single: return source.GetSingle(member.Name);
            case NrbfMemberKind.Boolean: return source.GetBoolean(member.Name);
            case NrbfMemberKind.Int64: return source.GetInt64(member.Name);
            case NrbfMemberKind.Double: return source.GetDouble(member.Name);
            case NrbfMemberKind.String: return source.GetString(member.Name);
            case NrbfMemberKind.Enum: return ReadEnum(source.GetClassRecord(member.Name), member.Inner!);
        }
        ClassRecord? inner = source.GetClassRecord(member.Name);
        if (inner is null)
            return member.Kind == NrbfMemberKind.Struct ? Activator.CreateInstance(member.Inner!) : null;
        return Map(inner, member.Field.FieldType, depth + 1, mapping);
    }

    private object ReadEnum(ClassRecord? record, Type enumType)
    {
        if (record is null)
            return Enum.ToObject(enumType, 0);
        Expect(record, enumType);
        return Enum.ToObject(enumType, record.GetInt32("value__"));
    }

    private object MapList(ClassRecord source, Type listType, int depth, Mapping mapping)
    {
        Type element = listType.GetGenericArguments()[0];
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        int size = source.GetInt32("_size");
        if (source.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            return size == 0 ? list : throw new InvalidDataException("a list has no items");
        if (items.Length > mapping.MaxItemPlaces)
            throw new InvalidDataException("a list declares " + items.Length + " item places, more than its stream can hold");
        SerializationRecord?[] values = items.GetArray(allowNulls: true);
        if (size < 0 || size > values.Length)
            throw new InvalidDataException("a list's size is outside its items");
        for (int i = 0; i < size; i++)
        {
            SerializationRecord? value = values[i];
            if (value is null)
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
            else if (element.IsEnum)
                list.Add(ReadEnum((ClassRecord)value, element));
            else
                list.Add(Map(value, element, depth + 1, mapping));
        }
        return list;
    }
}
