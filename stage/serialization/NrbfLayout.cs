using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Stage;

/// <summary>What kind of value one member of a record carries in an MS-NRBF stream.</summary>
internal enum NrbfMemberKind
{
    Int32,
    Single,
    Boolean,
    Int64,
    Double,
    String,
    Enum,
    Struct,
    Class,
    List,
}

/// <summary>One public field of a record: its name, its kind and, for records, enums and lists, the type inside.</summary>
internal sealed class NrbfMember
{
    public required string Name { get; init; }
    public required NrbfMemberKind Kind { get; init; }
    public required FieldInfo Field { get; init; }
    /// <summary>The enum or record type of the member; for a list, the element type.</summary>
    public Type? Inner { get; init; }
    /// <summary>For a list, what kind its elements are (Enum, Struct or Class).</summary>
    public NrbfMemberKind ElementKind { get; init; }
    /// <summary>For a number or boolean, writes the record's value raw, without boxing; null for other kinds.</summary>
    public Action<object, BinaryWriter>? WriteRaw { get; init; }
    /// <summary>For an enum, the record's value as its 32-bit number, without boxing; null for other kinds.</summary>
    public Func<object, int>? EnumValue { get; init; }
    /// <summary>The member's value, boxed.</summary>
    public required Func<object, object?> Get { get; init; }
    /// <summary>For a number, boolean or text, reads the member from a decoded record into the target record; null for other kinds.</summary>
    public Action<object, System.Formats.Nrbf.ClassRecord>? ReadRaw { get; init; }
}

/// <summary>
/// The members of a record type in stream order: the type's own public fields first, then those of each base type.
/// Built once per type. Records carry only numbers, booleans, texts, enums, other records and lists of records.
/// </summary>
internal sealed class NrbfLayout
{
    private static readonly ConcurrentDictionary<Type, NrbfLayout> s_layouts = new();

    public Type Type { get; }
    public NrbfMember[] Members { get; }

    private NrbfLayout(Type type)
    {
        Type = type;
        var members = new List<NrbfMember>();
        for (Type? level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            foreach (FieldInfo field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                members.Add(Describe(field));
        Members = members.ToArray();
    }

    public static NrbfLayout Of(Type type) => s_layouts.GetOrAdd(type, static t => new NrbfLayout(t));

    /// <summary>The full name of the list type the stream uses for a list of <paramref name="element"/>.</summary>
    public static string ListTypeName(Type element, string libraryName) =>
        "System.Collections.Generic.List`1[[" + element.FullName + ", " + libraryName + "]]";

    private static NrbfMember Describe(FieldInfo field)
    {
        Type t = field.FieldType;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = t.GetGenericArguments()[0];
            return new NrbfMember
            {
                Name = field.Name, Kind = NrbfMemberKind.List, Field = field, Inner = element, ElementKind = RecordKind(element, field),
                Get = Getter(field),
            };
        }
        NrbfMemberKind kind = t == typeof(int) ? NrbfMemberKind.Int32
            : t == typeof(float) ? NrbfMemberKind.Single
            : t == typeof(bool) ? NrbfMemberKind.Boolean
            : t == typeof(long) ? NrbfMemberKind.Int64
            : t == typeof(double) ? NrbfMemberKind.Double
            : t == typeof(string) ? NrbfMemberKind.String
            : RecordKind(t, field);
        bool inner = kind is NrbfMemberKind.Enum or NrbfMemberKind.Struct or NrbfMemberKind.Class;
        bool raw = kind is NrbfMemberKind.Int32 or NrbfMemberKind.Single or NrbfMemberKind.Boolean or NrbfMemberKind.Int64 or NrbfMemberKind.Double;
        return new NrbfMember
        {
            Name = field.Name, Kind = kind, Field = field, Inner = inner ? t : null,
            WriteRaw = raw ? RawWriter(field) : null, Get = Getter(field), EnumValue = kind == NrbfMemberKind.Enum ? EnumNumber(field) : null,
            ReadRaw = raw || kind == NrbfMemberKind.String ? RawReader(field, kind) : null,
        };
    }

    // (target, record) => ((Record)target).field = record.GetInt32("field"), and so on (a text: record.GetString("field") ??
    // ((Record)target).field); a value record is set in its box.
    private static Action<object, System.Formats.Nrbf.ClassRecord> RawReader(FieldInfo field, NrbfMemberKind kind)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression record = Expression.Parameter(typeof(System.Formats.Nrbf.ClassRecord), "record");
        string getter = kind switch
        {
            NrbfMemberKind.Int32 => nameof(System.Formats.Nrbf.ClassRecord.GetInt32),
            NrbfMemberKind.Single => nameof(System.Formats.Nrbf.ClassRecord.GetSingle),
            NrbfMemberKind.Boolean => nameof(System.Formats.Nrbf.ClassRecord.GetBoolean),
            NrbfMemberKind.Int64 => nameof(System.Formats.Nrbf.ClassRecord.GetInt64),
            NrbfMemberKind.Double => nameof(System.Formats.Nrbf.ClassRecord.GetDouble),
            _ => nameof(System.Formats.Nrbf.ClassRecord.GetString),
        };
        Type owner = field.DeclaringType!;
        Expression instance = owner.IsValueType ? Expression.Unbox(target, owner) : Expression.Convert(target, owner);
        Expression value = Expression.Call(record, typeof(System.Formats.Nrbf.ClassRecord).GetMethod(getter, [typeof(string)])!, Expression.Constant(field.Name));
        // A text the stream holds as null keeps the record's own default.
        if (kind == NrbfMemberKind.String)
            value = Expression.Coalesce(value, Expression.Field(instance, field));
        return Expression.Lambda<Action<object, System.Formats.Nrbf.ClassRecord>>(Expression.Assign(Expression.Field(instance, field), value), target, record).Compile();
    }

    // (record, writer) => writer.Write(((Record)record).field), compiled once per member.
    private static Action<object, BinaryWriter> RawWriter(FieldInfo field)
    {
        ParameterExpression record = Expression.Parameter(typeof(object), "record");
        ParameterExpression writer = Expression.Parameter(typeof(BinaryWriter), "writer");
        MethodInfo write = typeof(BinaryWriter).GetMethod(nameof(BinaryWriter.Write), [field.FieldType])!;
        Expression value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        return Expression.Lambda<Action<object, BinaryWriter>>(Expression.Call(writer, write, value), record, writer).Compile();
    }

    // record => checked((int)((Record)record).field), as Convert.ToInt32 reads an enum.
    private static Func<object, int> EnumNumber(FieldInfo field)
    {
        ParameterExpression record = Expression.Parameter(typeof(object), "record");
        Expression value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        Expression number = Expression.ConvertChecked(Expression.Convert(value, Enum.GetUnderlyingType(field.FieldType)), typeof(int));
        return Expression.Lambda<Func<object, int>>(number, record).Compile();
    }

    private static Func<object, object?> Getter(FieldInfo field)
    {
        ParameterExpression record = Expression.Parameter(typeof(object), "record");
        Expression value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(value, typeof(object)), record).Compile();
    }

    private static NrbfMemberKind RecordKind(Type t, FieldInfo field)
    {
        if (t.IsEnum)
            return NrbfMemberKind.Enum;
        if (t.IsValueType && !t.IsPrimitive)
            return NrbfMemberKind.Struct;
        if (t.IsClass && t != typeof(string) && !t.IsArray && !t.IsGenericType)
            return NrbfMemberKind.Class;
        throw new NotSupportedException($"{field.DeclaringType}.{field.Name} has a type ({t}) that saved records cannot carry.");
    }
}
