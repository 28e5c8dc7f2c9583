using Stage;

namespace Bridge;

/// <summary>
/// The bridge's one-of-a-kind component: the first <typeparamref name="T"/> created becomes the instance, and any
/// later one has its scene object destroyed. A destroyed instance reads as none, so a new one can take its place.
/// </summary>
/// <remarks>
/// Derived types call the base <see cref="OnCreate"/> and <see cref="OnDestroyed"/> first and do their own work
/// only while <see cref="IsInstance"/>; a duplicate lives on until the end of its frame.
/// </remarks>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? s_instance;

    /// <summary>The instance, or none when there is none or it has been destroyed.</summary>
    public static T? instance => s_instance.Exists() ? s_instance : null;

    /// <summary>Whether an instance exists.</summary>
    public static bool IsInstanceExists => instance is not null;

    /// <summary>Whether this component is the instance (false for a duplicate on its way out).</summary>
    protected bool IsInstance => ReferenceEquals(instance, this);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (IsInstanceExists && !IsInstance)
        {
            Destroy(SceneObject);
            return;
        }
        s_instance = (T)this;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }
}
