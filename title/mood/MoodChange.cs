using Stage;
using Tale;

namespace Title;

/// <summary>
/// The player's mood, a global integer: changes play a sound and, when the mood crosses zero, can change the music.
/// </summary>
public class MoodChange : LoadFollower
{
    /// <summary>Played when the mood rises or stays.</summary>
    public AudioClip? moodUpClip;
    /// <summary>Played when the mood falls.</summary>
    public AudioClip? moodDownClip;
    /// <summary>The global integer that holds the mood.</summary>
    public int moodGlobalVarID = 3;
    /// <summary>Whether crossing zero changes the music.</summary>
    public bool isChangeBGMMusic;
    /// <summary>The music track for a mood above zero.</summary>
    public int moodUpMusicTrackID;
    /// <summary>The music track for a mood at or below zero.</summary>
    public int moodDownMusicTrackID;
    /// <summary>The mood before the change.</summary>
    [NonSerialized] public int currentMoodValue;
    /// <summary>The mood after the change.</summary>
    [NonSerialized] public int newMoodValue;

    private const float MusicCrossfadeTime = 1f;

    // A scene entered without loading a save still starts from the stored mood, not from 0.
    /// <inheritdoc />
    protected override void OnFirstFrame() => OnFinishLoading();

    /// <summary>
    /// Changes the mood by <paramref name="changeValue"/>: upwards while the mood is above 0 or when
    /// <paramref name="isIgnoreMoodAffect"/> is set, otherwise the other way round.
    /// </summary>
    public void ChangeMood(bool isIgnoreMoodAffect, int changeValue)
    {
        newMoodValue = currentMoodValue > 0 || isIgnoreMoodAffect ? currentMoodValue + changeValue : currentMoodValue - changeValue;
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(newMoodValue < currentMoodValue ? moodDownClip : moodUpClip, false);
        if (isChangeBGMMusic)
        {
            if (currentMoodValue > 0 && newMoodValue <= 0)
                CrossfadeMusic(moodDownMusicTrackID);
            else if (currentMoodValue <= 0 && newMoodValue > 0)
                CrossfadeMusic(moodUpMusicTrackID);
        }
        currentMoodValue = newMoodValue;
        GlobalVariables.SetIntegerValue(moodGlobalVarID, currentMoodValue);
    }

    /// <inheritdoc />
    public override void OnFinishLoading() => currentMoodValue = GlobalVariables.GetIntegerValue(moodGlobalVarID);

    private static void CrossfadeMusic(int trackID) =>
        VuvuVevaraz.music?.Crossfade(trackID, true, false, MusicCrossfadeTime, false, 0);
}
