using Stage;

namespace Tale;

/// <summary>The ambience engine: a soundtrack of the sound-effect kind.</summary>
public class Ambience : Soundtrack
{
    /// <summary>An ambience engine.</summary>
    public Ambience() => playWhilePaused = VuvuVevaraz.settingsManager?.playAmbienceWhilePaused ?? false;

    private static SettingsManager Settings => VuvuVevaraz.settingsManager ?? s_defaults;

    private static readonly SettingsManager s_defaults = new();

    /// <inheritdoc />
    protected override List<MusicStorage> Storages => Settings.ambienceStorages;

    /// <inheritdoc />
    protected override bool IsMusic => false;

    /// <inheritdoc />
    protected override AudioMixerGroup? DefaultMixerGroup => Settings.sfxMixerGroup;

    /// <inheritdoc />
    protected override float LoadFadeTime => Settings.loadAmbienceFadeTime;

    /// <inheritdoc />
    protected override bool CrossfadeWhenLoading => Settings.crossfadeAmbienceWhenLoading;

    /// <inheritdoc />
    protected override bool RestartTrackWhenLoading => Settings.restartAmbienceTrackWhenLoading;

    /// <summary>Writes the ambience's queue, positions and last queue into the main record.</summary>
    public override MainData SaveMainData(MainData mainData)
    {
        SavedSoundtrack saved = Save();
        mainData.ambienceQueueData = saved.Queue;
        mainData.lastAmbienceQueueData = saved.LastQueue;
        mainData.ambienceTimeSamples = saved.TimeSamples;
        mainData.lastAmbienceTimeSamples = saved.LastTimeSamples;
        mainData.oldAmbienceTimeSamples = saved.OldSamples;
        return mainData;
    }

    /// <summary>Restores the ambience from the main record.</summary>
    public override void LoadMainData(MainData mainData) => Load(new SavedSoundtrack(mainData.ambienceQueueData, mainData.lastAmbienceQueueData,
        mainData.ambienceTimeSamples, mainData.lastAmbienceTimeSamples, mainData.oldAmbienceTimeSamples));
}
