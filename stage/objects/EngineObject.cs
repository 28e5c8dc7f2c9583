using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>
/// The base of everything the engine owns: scene objects, components and assets. A destroyed object
/// stays reachable from C# but fails the existence test <see cref="EngineObjectExtensions.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    /// <summary>Creates an object with a fresh identifier.</summary>
    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    /// <summary>The object's name.</summary>
    // Abstract, so that components, which read their object's name, carry no name of their own.
    public abstract string Name { get; set; }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys an object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys an object after <paramref name="delay"/> game seconds (at the end of a frame).</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj.Exists())
            StageApp.Current.World.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys an object now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj.Exists())
            obj.DestroyNow();
    }

    /// <summary>Makes a copy of an object: a scene object with all its components and children, or a component's whole object.</summary>
    /// <param name="original">The object to copy.</param>
    /// <param name="parent">The parent of the copy, or null for a root object in the active scene.</param>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        (T)ObjectCopier.Instantiate(original, parent);

    /// <summary>The first loaded component of type <typeparamref name="T"/> on an active object (or on any object when <paramref name="includeInactive"/>).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        StageApp.Current.World.FindFirst<T>(includeInactive);

    /// <summary>All loaded components of type <typeparamref name="T"/>, in scene and hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        StageApp.Current.World.FindAll<T>(includeInactive);

    /// <summary>Moves a root object, or the root of a component's object, into the persistent scene that outlives scene loads.</summary>
    public static void KeepAcrossLoads(EngineObject? obj)
    {
        SceneObject? so = obj switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => null,
        };
        if (so.Exists())
            StageApp.Current.Scenes.MoveToPersistent(so.Transform.Root.SceneObject);
    }

    /// <summary>Destroys the object now; each kind of object releases what it holds.</summary>
    internal abstract void DestroyNow();

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The existence test.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the object is neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
