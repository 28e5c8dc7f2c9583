using Stage;

namespace Tale;

// Events of the camera.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnSwitchCamera> s_onSwitchCamera = new();
    private static readonly EventList<Delegate_OnShakeCamera> s_onShakeCamera = new();
    private static readonly EventList<Delegate_Generic> s_onUpdatePlayableScreenArea = new();

    /// <summary>Raised by <see cref="Call_OnSwitchCamera"/> (not when the camera switched to is null).</summary>
    public static event Delegate_OnSwitchCamera? OnSwitchCamera { add => s_onSwitchCamera.Combine(value); remove => s_onSwitchCamera.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnShakeCamera"/>.</summary>
    public static event Delegate_OnShakeCamera? OnShakeCamera { add => s_onShakeCamera.Combine(value); remove => s_onShakeCamera.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnUpdatePlayableScreenArea"/>.</summary>
    public static event Delegate_Generic? OnUpdatePlayableScreenArea { add => s_onUpdatePlayableScreenArea.Combine(value); remove => s_onUpdatePlayableScreenArea.Reduce(value); }

    /// <summary>Raises <see cref="OnSwitchCamera"/>; nothing when there is no camera switched to.</summary>
    public void Call_OnSwitchCamera(_Camera? fromCamera, _Camera? toCamera, float transitionTime)
    {
        if (toCamera.Exists())
            Raise(s_onSwitchCamera.Handlers, (fromCamera, toCamera, transitionTime), static (h, s) => h(s.fromCamera, s.toCamera, s.transitionTime));
    }

    /// <summary>Raises <see cref="OnShakeCamera"/>.</summary>
    public void Call_OnShakeCamera(float intensity, float duration) =>
        Raise(s_onShakeCamera.Handlers, (intensity, duration), static (h, s) => h(s.intensity, s.duration));

    /// <summary>Raises <see cref="OnUpdatePlayableScreenArea"/>.</summary>
    public void Call_OnUpdatePlayableScreenArea() => Raise(s_onUpdatePlayableScreenArea.Handlers, static h => h());
}
