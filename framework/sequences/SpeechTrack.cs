using Stage;

namespace Tale;

/// <summary>A sequence track of one speaker's lines: each clip starts a line as the play head enters it.</summary>
public class SpeechTrack : SequenceTrack, ITranslatable
{
    /// <summary>A player speaks rather than a scene character.</summary>
    public bool isPlayerLine;
    /// <summary>With player switching: the player that speaks; below 0 the active one.</summary>
    public int playerID = -1;
    /// <summary>The speaking character's object, when set (the timeline action sets it when it rebinds the track); it comes before <see cref="speakerConstantID"/>.</summary>
    public SceneObject? speakerObject;
    /// <summary>The constant ID of the speaking character's object; 0 for narration.</summary>
    public int speakerConstantID;
    /// <summary>How long each line lasts.</summary>
    public SpeechTrackPlaybackMode playbackMode = SpeechTrackPlaybackMode.Natural;

    /// <summary>The character on <see cref="speakerObject"/>, or none.</summary>
    public Char? SpeakerTemplate => speakerObject.Exists() ? speakerObject.GetComponent<Char>() : null;

    /// <summary>Writes the speaker and the mode into every clip and makes the mixer that ends held lines.</summary>
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount)
    {
        foreach (SequenceClip? clip in Clips)
        {
            if (clip?.Payload is not SpeechClip speechClip)
                continue;
            clip.DisplayName = speechClip.GetDisplayName();
            speechClip.speaker = isPlayerLine ? AssignPlayer(playerID) : ResolveSpeaker();
            speechClip.speechTrackPlaybackMode = playbackMode;
            speechClip.isPlayerLine = isPlayerLine;
            speechClip.playerID = playerID;
            speechClip.trackInstanceID = InstanceId;
        }
        return new SpeechMixer { trackInstanceID = InstanceId, playbackMode = playbackMode };
    }

    // A speaker set by a rebinding comes first; otherwise the authored constant ID names it.
    private Char? ResolveSpeaker()
    {
        if (speakerObject.Exists())
            return SpeakerTemplate;
        return speakerConstantID == 0 ? null : ConstantID.GetComponent<Char>(speakerConstantID);
    }

    /// <summary>The track's speech clips in clip order.</summary>
    public SpeechClip[] GetClipsArray()
    {
        var clips = new List<SpeechClip>();
        foreach (SequenceClip? clip in Clips)
            if (clip?.Payload is SpeechClip speechClip)
                clips.Add(speechClip);
        return [.. clips];
    }

    /// <summary>Speech clip <paramref name="index"/> of <see cref="GetClipsArray"/>; none outside the track's clips.</summary>
    public SpeechClip? GetClip(int index)
    {
        SpeechClip[] clips = GetClipsArray();
        return (uint)index < (uint)clips.Length ? clips[index] : null;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => GetClip(index)?.speechClipData.messageText ?? "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => GetClip(index)?.speechClipData.lineID ?? -1;

    /// <summary>The player that speaks: with switching, the scene's player of <paramref name="playerID"/>; else the active player.</summary>
    public static Player? AssignPlayer(int playerID)
    {
        if (VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow } settings || playerID < 0)
            return VuvuVevaraz.player;
        if (settings.GetPlayerTemplate(playerID) is not { } template)
        {
            Log.Warning("No Player template found with ID = " + playerID);
            return null;
        }
        if (template.GetSceneInstance() is { } player)
            return player;
        Log.Warning("Cannot assign Player with ID = " + playerID + " because they are not currently in the scene.");
        return null;
    }
}
