using Stage;

namespace Title;

/// <summary>
/// The title's one-of-a-kind component: the first <typeparamref name="T"/> created becomes the instance and any later
/// one destroys its whole scene object. Nothing unregisters the instance; once its object is destroyed it reads as none.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? s_instance;

    /// <summary>Whether the instance's scene object survives scene loads.</summary>
    public bool isPersistentObject;

    /// <summary>The instance in use, or none when there is none or it has been destroyed.</summary>
    public static T? Instance => s_instance.Exists() ? s_instance : null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance is null)
        {
            if (isPersistentObject)
                KeepAcrossLoads(SceneObject);
            s_instance = (T)this;
            Init();
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Set-up of the instance, once it is registered.</summary>
    protected virtual void Init() { }
}
