using Stage;

namespace Tale;

/// <summary>One line of a speech track.</summary>
public class SpeechClip : SequencePayload
{
    /// <summary>The line.</summary>
    public SpeechClipData speechClipData = new();
    /// <summary>Copied from the track: a player speaks.</summary>
    [NonSerialized] public bool isPlayerLine;
    /// <summary>Copied from the track: the player that speaks.</summary>
    [NonSerialized] public int playerID = -1;
    /// <summary>The resolved speaker, or none.</summary>
    [NonSerialized] public Char? speaker;
    /// <summary>Copied from the track: how long the line lasts.</summary>
    [NonSerialized] public SpeechTrackPlaybackMode speechTrackPlaybackMode;
    /// <summary>The instance number of the owning track.</summary>
    [NonSerialized] public int trackInstanceID;

    /// <summary>The behaviour made last.</summary>
    public SpeechClipBehaviour? LastSetBehaviour { get; private set; }

    /// <summary>Makes the clip's behaviour, holding a copy of the line and its speaker.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner)
    {
        var behaviour = new SpeechClipBehaviour();
        behaviour.Init(speechClipData, speaker, isPlayerLine, playerID, speechTrackPlaybackMode, trackInstanceID);
        LastSetBehaviour = behaviour;
        return behaviour;
    }

    /// <summary>The clip's name in the sequence: its text, or "Speech text" without one.</summary>
    public string GetDisplayName() => string.IsNullOrEmpty(speechClipData.messageText) ? "Speech text" : speechClipData.messageText;
}
