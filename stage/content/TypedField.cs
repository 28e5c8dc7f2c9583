using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Reads one authored field of a common type (numbers, booleans, texts, enums, vectors, rotations, colours, rectangles)
/// from a value that is not null and sets it without boxing, through a setter compiled once per field. It writes the
/// same log lines as the general reading; a null, and any other type, goes the general way.
/// </summary>
internal abstract class TypedField
{
    /// <summary>Reads <paramref name="json"/> into the field of <paramref name="target"/>; false (logged) when it cannot be read.</summary>
    public abstract bool TryFill(ContentReader reader, object target, JsonElement json, ContentPlace where);

    /// <summary>The typed reading of <paramref name="field"/>, or null when its type is read the general way.</summary>
    public static TypedField? For(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral)
            return null;
        Type t = field.FieldType;
        if (t.IsEnum)
            return (TypedField)Activator.CreateInstance(typeof(EnumField<>).MakeGenericType(t), field)!;
        if (t == typeof(float)) return new Field<float>(field, static (r, j, w, out v) => r.TryReadFloat(j, w, out v));
        if (t == typeof(int)) return new Field<int>(field, static (r, j, w, out v) => r.TryReadInt32(j, w, out v));
        if (t == typeof(bool)) return new Field<bool>(field, static (r, j, w, out v) => r.TryReadBoolean(j, w, out v));
        if (t == typeof(string)) return new Field<string>(field, static (r, j, w, out v) => r.TryReadString(j, w, out v));
        if (t == typeof(Vector2)) return new Field<Vector2>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        if (t == typeof(Vector3)) return new Field<Vector3>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        if (t == typeof(Vector4)) return new Field<Vector4>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        if (t == typeof(Quaternion)) return new Field<Quaternion>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        if (t == typeof(Color)) return new Field<Color>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        if (t == typeof(Rect)) return new Field<Rect>(field, static (r, j, w, out v) => r.TryReadVectorLike(j, w, out v));
        return null;
    }

    // (target, value) => ((Owner)target).field = value; a value-type owner is set in its box.
    protected static Action<object, T> Setter<T>(FieldInfo field)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression value = Expression.Parameter(typeof(T), "value");
        Type owner = field.DeclaringType!;
        Expression instance = owner.IsValueType ? Expression.Unbox(target, owner) : Expression.Convert(target, owner);
        return Expression.Lambda<Action<object, T>>(Expression.Assign(Expression.Field(instance, field), value), target, value).Compile();
    }

    private delegate bool Reader<T>(ContentReader reader, JsonElement json, ContentPlace where, out T value);

    private sealed class Field<T>(FieldInfo field, Reader<T> read) : TypedField
    {
        private readonly Action<object, T> _set = Setter<T>(field);

        public override bool TryFill(ContentReader reader, object target, JsonElement json, ContentPlace where)
        {
            if (!read(reader, json, where, out T value))
                return false;
            _set(target, value);
            return true;
        }
    }

    private sealed class EnumField<T>(FieldInfo field) : TypedField where T : struct, Enum
    {
        private readonly Action<object, T> _set = Setter<T>(field);

        public override bool TryFill(ContentReader reader, object target, JsonElement json, ContentPlace where)
        {
            if (!reader.TryReadEnum(json, where, out T value))
                return false;
            _set(target, value);
            return true;
        }
    }
}
