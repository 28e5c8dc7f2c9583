using Stage;

namespace Tale;

/// <summary>A speech track's mixer: ends a held line once no clip of the track is active, and any line when the sequence stops.</summary>
public class SpeechMixer : Stage.SequenceMixer
{
    /// <summary>The owning track's instance number.</summary>
    public int trackInstanceID;
    /// <summary>How long the track's lines last.</summary>
    public SpeechTrackPlaybackMode playbackMode;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Char? speaker;
    private bool speakerSet;
#pragma warning restore IDE1006

    /// <summary>
    /// Takes the speaker of the first clip, then ends its held line when no clip has weight. A player line whose player
    /// is found only when it starts is read again until it has a speaker, so the line ended is the one that was started.
    /// </summary>
    public override void ProcessFrame(Stage.SequenceFrame frame, Stage.EngineObject? boundObject)
    {
        if ((!speakerSet || !speaker.Exists()) && GetInput<SpeechClipBehaviour>(0) is { } first)
        {
            speakerSet = true;
            speaker = first.Speaker;
        }
        for (int i = 0; i < InputCount; i++)
            if (GetInputWeight(i) > 0f)
                return;
        if (playbackMode == SpeechTrackPlaybackMode.ClipDuration)
            StopSpeaking();
    }

    /// <summary>Ends the speaker's line when the sequence stops.</summary>
    public override void OnSequenceStop()
    {
        if (speakerSet && InputCount > 0)
            StopSpeaking();
    }

    /// <summary>Ends the first live line of the track's speaker.</summary>
    public void StopSpeaking() => VuvuVevaraz.dialog?.EndSpeechByCharacter(speaker);
}
