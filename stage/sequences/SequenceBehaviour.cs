namespace Stage;

/// <summary>
/// What plays a clip of a sequence (made by <see cref="SequencePayload.CreateClip"/>) or mixes a track's clips (a
/// <see cref="SequenceMixer"/>). A director calls, for a clip: <see cref="OnClipPlay"/> when the play head enters it
/// while the director plays (or the director plays or resumes with the play head inside it), <see cref="ProcessFrame"/>
/// in every evaluated frame the play head is inside it, <see cref="OnClipPause"/> when it leaves it or the director
/// pauses or stops, and <see cref="OnSequenceStop"/> when the director stops. A mixer hears
/// <see cref="ProcessFrame"/> in every evaluated frame, after its clips, and <see cref="OnSequenceStop"/>.
/// An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class SequenceBehaviour
{
    /// <summary>The clip begins to play.</summary>
    public virtual void OnClipPlay(SequenceFrame frame) { }

    /// <summary>The clip stops playing: the play head left it, or the director paused or stopped.</summary>
    public virtual void OnClipPause(SequenceFrame frame) { }

    /// <summary>One evaluated frame; <paramref name="boundObject"/> is what the director binds the track to, if anything.</summary>
    public virtual void ProcessFrame(SequenceFrame frame, EngineObject? boundObject) { }

    /// <summary>The director stopped its sequence (or let go of it); anything the behaviour took over is handed back here.</summary>
    public virtual void OnSequenceStop() { }
}
