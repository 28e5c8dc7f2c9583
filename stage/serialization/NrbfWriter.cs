using System.Collections;
using System.Text;

namespace Stage;

/// <summary>
/// Writes a graph of plain records as an MS-NRBF object stream. Every record type is named by its full name in one
/// library; a record's members go in the order its type declares them, its own before its base's. Numbers and
/// booleans are written raw, texts as string records, enums as a record of their type holding the 32-bit value,
/// value records inline, class records and lists by reference (written after the object that refers to them), and
/// a list as the standard generic list with its members <c>_items</c>, <c>_size</c> and <c>_version</c>.
/// Not thread-safe: one writer per thread.
/// </summary>
public sealed class NrbfWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;

    private const byte TypePrimitive = 0;
    private const byte TypeString = 1;
    private const byte TypeSystemClass = 3;
    private const byte TypeClass = 4;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveDouble = 6;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveInt64 = 9;
    private const byte PrimitiveSingle = 11;

    private const int RootId = 1;
    private const int LibraryId = 2;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), byte[]> s_metadataBytes = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> s_prefixes = new(StringComparer.Ordinal);

    private readonly MemoryStream _buffer = new();
    private readonly BinaryWriter _out;
    private readonly Dictionary<string, int> _metadata = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, object Value, Type? Element)> _pending = new();
    private string _library = "";
    private int _nextId;

    /// <summary>A writer with its own reusable buffer.</summary>
    public NrbfWriter() => _out = new BinaryWriter(_buffer, new UTF8Encoding(false), leaveOpen: true);

    /// <summary>The stream of <paramref name="root"/> (a record, or a list of records), its types named in <paramref name="libraryName"/>.</summary>
    public byte[] Write(object root, string libraryName)
    {
        WriteStream(root, libraryName);
        return _buffer.ToArray();
    }

    /// <summary>The stream of <paramref name="root"/> in the writer's own buffer, valid until its next write.</summary>
    public ReadOnlySpan<byte> WriteInPlace(object root, string libraryName)
    {
        WriteStream(root, libraryName);
        return _buffer.GetBuffer().AsSpan(0, (int)_buffer.Length);
    }

    /// <summary>The Base64 text (standard alphabet, padded, one line) of the stream of <paramref name="root"/>.</summary>
    public string WriteBase64(object root, string libraryName)
    {
        WriteStream(root, libraryName);
        return Convert.ToBase64String(_buffer.GetBuffer(), 0, (int)_buffer.Length);
    }

    private void WriteStream(object root, string libraryName)
    {
        ArgumentNullException.ThrowIfNull(root);
        _buffer.SetLength(0);
        _metadata.Clear();
        _pending.Clear();
        _library = libraryName;
        _nextId = LibraryId + 1;

        _out.Write(PrefixOf(libraryName));
        WriteReferenced(RootId, root, ListElement(root.GetType()));
        while (_pending.Count > 0)
        {
            (int id, object value, Type? element) = _pending.Dequeue();
            WriteReferenced(id, value, element);
        }
        _out.Write(MessageEnd);
        _out.Flush();
    }

    // Every stream of one library starts the same: the header, then the library record; made once per library.
    private static byte[] PrefixOf(string libraryName) => s_prefixes.GetOrAdd(libraryName, static library =>
    {
        var buffer = new MemoryStream();
        using (var prefix = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            prefix.Write(SerializedStreamHeader);
            prefix.Write(RootId);
            prefix.Write(-1);
            prefix.Write(1);
            prefix.Write(0);
            prefix.Write(BinaryLibrary);
            prefix.Write(LibraryId);
            prefix.Write(library);
        }
        return buffer.ToArray();
    });

    private static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    // A record reached by reference: a class record, a list, or a list's element array (value is the list, element its type).
    private void WriteReferenced(int id, object value, Type? element)
    {
        if (value is IList list && element is not null)
        {
            if (value is Array)
                WriteElementArray(id, list, element);
            else
                WriteList(id, list, element);
            return;
        }
        WriteRecord(id, value, NrbfLayout.Of(value.GetType()));
    }

    // A class whose metadata this stream already holds is written by reference to it; the first one of a name
    // registers its ID, and the caller writes the metadata.
    private bool WroteClassWithId(int id, string name)
    {
        if (!_metadata.TryGetValue(name, out int metadataId))
        {
            _metadata[name] = id;
            return false;
        }
        _out.Write(ClassWithId);
        _out.Write(id);
        _out.Write(metadataId);
        return true;
    }

    private void WriteRecord(int id, object record, NrbfLayout layout)
    {
        string name = layout.Type.FullName!;
        if (!WroteClassWithId(id, name))
        {
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(MetadataOf(layout));
        }
        foreach (NrbfMember member in layout.Members)
        {
            if (member.WriteRaw is { } raw)
                raw(record, _out);
            else if (member.EnumValue is { } number)
                WriteEnum(member.Inner!, number(record));
            else
                WriteMemberValue(member, member.Get(record));
        }
    }

    // A record type's metadata after its object ID (name, members, their types, library) is the same in every stream
    // of one library, so it is made once.
    private byte[] MetadataOf(NrbfLayout layout)
    {
        if (s_metadataBytes.TryGetValue((layout.Type, _library), out byte[]? cached))
            return cached;
        var buffer = new MemoryStream();
        using (var metadata = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            metadata.Write(layout.Type.FullName!);
            metadata.Write(layout.Members.Length);
            foreach (NrbfMember member in layout.Members)
                metadata.Write(member.Name);
            foreach (NrbfMember member in layout.Members)
                metadata.Write(BinaryTypeOf(member.Kind));
            foreach (NrbfMember member in layout.Members)
                WriteAdditionalInfo(metadata, member, _library);
            metadata.Write(LibraryId);
        }
        byte[] bytes = buffer.ToArray();
        s_metadataBytes[(layout.Type, _library)] = bytes;
        return bytes;
    }

    private static byte BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.String => TypeString,
        NrbfMemberKind.Enum or NrbfMemberKind.Struct or NrbfMemberKind.Class => TypeClass,
        NrbfMemberKind.List => TypeSystemClass,
        _ => TypePrimitive,
    };

    private static void WriteAdditionalInfo(BinaryWriter output, NrbfMember member, string library)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32: output.Write(PrimitiveInt32); break;
            case NrbfMemberKind.Single: output.Write(PrimitiveSingle); break;
            case NrbfMemberKind.Boolean: output.Write(PrimitiveBoolean); break;
            case NrbfMemberKind.Int64: output.Write(PrimitiveInt64); break;
            case NrbfMemberKind.Double: output.Write(PrimitiveDouble); break;
            case NrbfMemberKind.String: break;
            case NrbfMemberKind.List: output.Write(NrbfLayout.ListTypeName(member.Inner!, library)); break;
            default:
                output.Write(member.Inner!.FullName!);
                output.Write(LibraryId);
                break;
        }
    }

    private void WriteMemberValue(NrbfMember member, object? value)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.String: WriteString((string?)value); break;
            case NrbfMemberKind.Struct: WriteRecord(_nextId++, value!, NrbfLayout.Of(member.Inner!)); break;
            default: WriteReference(value, member.Kind == NrbfMemberKind.List ? member.Inner : null); break;
        }
    }

    private void WriteString(string? text)
    {
        if (text is null)
        {
            _out.Write(ObjectNull);
            return;
        }
        _out.Write(BinaryObjectString);
        _out.Write(_nextId++);
        _out.Write(text);
    }

    private void WriteEnum(Type enumType, int value)
    {
        int id = _nextId++;
        string name = enumType.FullName!;
        if (!WroteClassWithId(id, name))
        {
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(name);
            _out.Write(1);
            _out.Write("value__");
            _out.Write(TypePrimitive);
            _out.Write(PrimitiveInt32);
            _out.Write(LibraryId);
        }
        _out.Write(value);
    }

    private void WriteReference(object? value, Type? element)
    {
        if (value is null)
        {
            _out.Write(ObjectNull);
            return;
        }
        int id = _nextId++;
        _out.Write(MemberReference);
        _out.Write(id);
        _pending.Enqueue((id, value, element));
    }

    private void WriteList(int id, IList list, Type element)
    {
        string name = NrbfLayout.ListTypeName(element, _library);
        if (!WroteClassWithId(id, name))
        {
            _out.Write(SystemClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(name);
            _out.Write(3);
            _out.Write("_items");
            _out.Write("_size");
            _out.Write("_version");
            _out.Write(TypeClass);
            _out.Write(TypePrimitive);
            _out.Write(TypePrimitive);
            _out.Write(element.FullName + "[]");
            _out.Write(LibraryId);
            _out.Write(PrimitiveInt32);
            _out.Write(PrimitiveInt32);
        }
        var items = new object?[list.Count];
        list.CopyTo(items, 0);
        WriteReference(items, element);
        _out.Write(list.Count);
        _out.Write(0);
    }

    private void WriteElementArray(int id, IList items, Type element)
    {
        _out.Write(BinaryArray);
        _out.Write(id);
        _out.Write((byte)0);
        _out.Write(1);
        _out.Write(items.Count);
        _out.Write(TypeClass);
        _out.Write(element.FullName!);
        _out.Write(LibraryId);
        bool inline = element.IsValueType;
        NrbfLayout? layout = element.IsEnum ? null : NrbfLayout.Of(element);
        foreach (object? item in items)
        {
            if (element.IsEnum)
                WriteEnum(element, Convert.ToInt32(item, System.Globalization.CultureInfo.InvariantCulture));
            else if (inline)
                WriteRecord(_nextId++, item!, layout!);
            else
                WriteReference(item, null);
        }
    }
}
