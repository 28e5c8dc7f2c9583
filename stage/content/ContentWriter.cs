using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Writes an object's authored fields as content JSON, the form <see cref="ContentReader"/> reads back.
/// Engine objects are written as <c>{"$asset": path}</c> when they were loaded from a content file, assets that were
/// not as their fields in place, and other engine objects as null; a value whose type differs from its field's type carries "$type"; a plain data object met a second
/// time in the same walk (a cycle) is written as null.
/// </summary>
internal sealed class ContentWriter
{
    private readonly Utf8JsonWriter _json;
    private readonly ContentLibrary _library;
    private readonly HashSet<object> _open = new(ReferenceEqualityComparer.Instance);

    public ContentWriter(Utf8JsonWriter json)
    {
        _json = json;
        _library = StageApp.Current.GetSystem<ContentLibrary>();
    }

    /// <summary>Writes the authored fields of <paramref name="obj"/> as one JSON object, with "$type" when <paramref name="withType"/>.</summary>
    public void WriteFields(object obj, bool withType)
    {
        _open.Add(obj);
        _json.WriteStartObject();
        if (withType)
            _json.WriteString("$type", TypeCatalog.NameOf(obj.GetType()));
        foreach (FieldInfo field in SerializedFields.Of(obj.GetType()))
        {
            _json.WritePropertyName(SerializedFields.NameOf(field));
            WriteValue(field.GetValue(obj), field.FieldType);
        }
        _json.WriteEndObject();
        _open.Remove(obj);
    }

    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                _json.WriteNullValue();
                return;
            case string s:
                _json.WriteStringValue(s);
                return;
            case bool b:
                _json.WriteBooleanValue(b);
                return;
            case char c:
                _json.WriteStringValue(c.ToString());
                return;
            case Enum e:
                _json.WriteStringValue(e.ToString());
                return;
            case float f:
                WriteNumber(f);
                return;
            case double d:
                WriteNumber(d);
                return;
            case decimal m:
                _json.WriteNumberValue(m);
                return;
            case Vector2 v2:
                WriteNumbers(v2.X, v2.Y);
                return;
            case Vector3 v3:
                WriteNumbers(v3.X, v3.Y, v3.Z);
                return;
            case Vector4 v4:
                WriteNumbers(v4.X, v4.Y, v4.Z, v4.W);
                return;
            case Quaternion q:
                Vector3 euler = MathX.ToEuler(q);
                WriteNumbers(euler.X, euler.Y, euler.Z);
                return;
            case Color col:
                WriteNumbers(col.R, col.G, col.B, col.A);
                return;
            case Rect r:
                WriteNumbers(r.X, r.Y, r.Width, r.Height);
                return;
            case EngineObject obj:
                WriteEngineObject(obj, declared);
                return;
            case Delegate or Type or MemberInfo:
                _json.WriteNullValue();
                return;
        }
        Type type = value.GetType();
        if (type.IsPrimitive)
        {
            _json.WriteNumberValue(Convert.ToDecimal(value, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (value is Array or IList && (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))))
        {
            Type element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            _json.WriteStartArray();
            foreach (object? item in (IEnumerable)value)
                WriteValue(item, element);
            _json.WriteEndArray();
            return;
        }
        if (value is IEnumerable || _open.Contains(value))
        {
            _json.WriteNullValue();
            return;
        }
        WriteFields(value, withType: type != (Nullable.GetUnderlyingType(declared) ?? declared));
    }

    private void WriteEngineObject(EngineObject obj, Type declared)
    {
        string? path = obj.Exists() ? _library.PathOf(obj) : null;
        if (path is null)
        {
            // An asset that came from no file of its own is written in place, as the reader reads it back.
            if (obj is Asset && obj.Exists() && !_open.Contains(obj))
                WriteFields(obj, withType: obj.GetType() != (Nullable.GetUnderlyingType(declared) ?? declared));
            else
                _json.WriteNullValue();
            return;
        }
        _json.WriteStartObject();
        _json.WriteString("$asset", path);
        _json.WriteEndObject();
    }

    private void WriteNumbers(params ReadOnlySpan<float> numbers)
    {
        _json.WriteStartArray();
        foreach (float n in numbers)
            WriteNumber(n);
        _json.WriteEndArray();
    }

    private void WriteNumber(double n)
    {
        if (double.IsFinite(n))
            _json.WriteNumberValue(n);
        else
            _json.WriteStringValue(double.IsNaN(n) ? "NaN" : n > 0 ? "Infinity" : "-Infinity");
    }

    private void WriteNumber(float n)
    {
        if (float.IsFinite(n))
            _json.WriteNumberValue(n);
        else
            _json.WriteStringValue(float.IsNaN(n) ? "NaN" : n > 0 ? "Infinity" : "-Infinity");
    }
}
