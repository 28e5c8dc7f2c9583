namespace Stage;

/// <summary>
/// The ears of the scene (usually on the camera): positioned sound is heard from its place, panned along its right
/// vector (see <see cref="SpatialSound"/>); with several, the first enabled one hears. Also the global pause and master
/// volume of all sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>While true, sources stop moving on except those that ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => StageApp.Current.GetSystem<AudioSystem>().ListenerPaused;
        set => StageApp.Current.GetSystem<AudioSystem>().ListenerPaused = value;
    }

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get => StageApp.Current.GetSystem<AudioSystem>().MasterVolume;
        set => StageApp.Current.GetSystem<AudioSystem>().MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<AudioSystem>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<AudioSystem>()?.Unregister(this);
}
