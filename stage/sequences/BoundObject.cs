namespace Stage;

/// <summary>Reads a track's bound object as the kind of object a track drives.</summary>
public static class BoundObject
{
    /// <summary>
    /// <paramref name="bound"/> itself when it is a <typeparamref name="T"/>; else, for a scene object or a component,
    /// its object (for <see cref="SceneObject"/>) or that object's first <typeparamref name="T"/>; null when there is none
    /// or the bound object no longer exists.
    /// </summary>
    public static T? As<T>(EngineObject? bound) where T : class => As(bound, typeof(T)) as T;

    /// <summary>The same as <see cref="As{T}"/> for a type given at run time.</summary>
    public static object? As(EngineObject? bound, Type type)
    {
        if (!bound.Exists())
            return null;
        if (type.IsInstanceOfType(bound))
            return bound;
        SceneObject? owner = bound switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        if (owner is null)
            return null;
        return type == typeof(SceneObject) ? owner : owner.GetComponent(type);
    }
}
