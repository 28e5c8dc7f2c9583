using Stage;

namespace Tale;

/// <summary>The music engine: a soundtrack of the music kind, ducked under speech.</summary>
public class Music : Soundtrack
{
    /// <summary>A music engine.</summary>
    public Music()
    {
        soundType = SoundType.Music;
        playWhilePaused = VuvuVevaraz.settingsManager?.playMusicWhilePaused ?? false;
    }

    private static SettingsManager Settings => VuvuVevaraz.settingsManager ?? s_defaults;

    private static readonly SettingsManager s_defaults = new();

    /// <inheritdoc />
    protected override bool EndsOthers => Settings.autoEndOtherMusicWhenPlayed;

    /// <inheritdoc />
    protected override List<MusicStorage> Storages => Settings.musicStorages;

    /// <inheritdoc />
    protected override bool IsMusic => true;

    /// <inheritdoc />
    protected override AudioMixerGroup? DefaultMixerGroup => Settings.musicMixerGroup;

    /// <inheritdoc />
    protected override float LoadFadeTime => Settings.loadMusicFadeTime;

    /// <inheritdoc />
    protected override bool CrossfadeWhenLoading => Settings.crossfadeMusicWhenLoading;

    /// <inheritdoc />
    protected override bool RestartTrackWhenLoading => Settings.restartMusicTrackWhenLoading;

    /// <summary>Writes the music's queue, positions and last queue into the main record.</summary>
    public override MainData SaveMainData(MainData mainData)
    {
        SavedSoundtrack saved = Save();
        mainData.musicQueueData = saved.Queue;
        mainData.lastMusicQueueData = saved.LastQueue;
        mainData.musicTimeSamples = saved.TimeSamples;
        mainData.lastMusicTimeSamples = saved.LastTimeSamples;
        mainData.oldMusicTimeSamples = saved.OldSamples;
        return mainData;
    }

    /// <summary>Restores the music from the main record.</summary>
    public override void LoadMainData(MainData mainData) => Load(new SavedSoundtrack(mainData.musicQueueData, mainData.lastMusicQueueData,
        mainData.musicTimeSamples, mainData.lastMusicTimeSamples, mainData.oldMusicTimeSamples));
}
