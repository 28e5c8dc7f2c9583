using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Reads one authored field of a common type (numbers, booleans, texts, enums, vectors, rotations, colours, rectangles)
/// from a value that is not null and sets it without boxing, through a setter emitted once per field. It writes the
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

    // (target, value) => ((Owner)target).field = value; a value-type owner is set in its box. Emitted as a small method
    // of its own, which costs a first load far less than building and compiling an expression for it.
    protected static Action<object, T> Setter<T>(FieldInfo field)
    {
        Type owner = field.DeclaringType!;
        var method = new DynamicMethod($"Set{owner.Name}.{field.Name}", null, [typeof(object), typeof(T)], owner.Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, T>>();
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
