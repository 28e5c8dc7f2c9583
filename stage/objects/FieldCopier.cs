using System.Collections;
using System.Reflection;

namespace Stage;

/// <summary>
/// Copies authored fields from one object to another. Engine objects are shared, or replaced by their copies
/// where a map of copies is given; lists, arrays and plain data objects are copied deeply.
/// </summary>
public static class FieldCopier
{
    /// <summary>Copies every authored field of <paramref name="source"/> onto <paramref name="target"/>, an object of the same type.</summary>
    /// <param name="source">The object copied from.</param>
    /// <param name="target">The object copied to.</param>
    /// <param name="copies">Engine objects to replace by their copies (for example the objects of a duplicated hierarchy), or null.</param>
    public static void CopyFields(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject>? copies = null)
    {
        var seen = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        CopyInto(source, target, copies, seen);
    }

    private static void CopyInto(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject>? copies, Dictionary<object, object> seen)
    {
        seen[source] = target;
        foreach (FieldInfo field in SerializedFields.Of(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), copies, seen));
    }

    private static object? CopyValue(object? value, IReadOnlyDictionary<EngineObject, EngineObject>? copies, Dictionary<object, object> seen)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return copies is not null && copies.TryGetValue(obj, out EngineObject? copy) ? copy : obj;
            case string or Delegate or Type:
                return value;
        }
        Type type = value.GetType();
        if (type.IsValueType)
            return value;
        if (seen.TryGetValue(value, out object? done))
            return done;
        if (value is Array array)
        {
            var copyArray = Array.CreateInstance(type.GetElementType()!, array.Length);
            seen[value] = copyArray;
            for (int i = 0; i < array.Length; i++)
                copyArray.SetValue(CopyValue(array.GetValue(i), copies, seen), i);
            return copyArray;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copyList = (IList)Activator.CreateInstance(type, list.Count)!;
            seen[value] = copyList;
            foreach (object? item in list)
                copyList.Add(CopyValue(item, copies, seen));
            return copyList;
        }
        if (type.GetConstructor(Type.EmptyTypes) is null)
            return value;
        object copyObject = Activator.CreateInstance(type)!;
        CopyInto(value, copyObject, copies, seen);
        return copyObject;
    }
}
