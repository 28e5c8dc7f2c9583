using Stage;

namespace Tale;

/// <summary>Starts a speech clip's line in the first frame after the play head enters the clip.</summary>
public class SpeechClipBehaviour : SequenceBehaviour
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private SpeechClipData? speechClipData;
    private SpeechTrackPlaybackMode speechTrackPlaybackMode;
    private Char? speaker;
    private bool isPlayerLine;
    private int playerID = -1;
    private int trackInstanceID;
    private bool isPlaying;
    private Speech? speech;
#pragma warning restore IDE1006
    // Where the play head stood in the clip at the last processed frame: playing on from there is a resume, anywhere
    // earlier an entry (before any frame, every place is earlier).
    private double _lastLocalTime = double.PositiveInfinity;

    /// <summary>The speaker.</summary>
    public Char? Speaker => speaker;

    /// <summary>The line last started.</summary>
    public Speech? Speech => speech;

    /// <summary>Stores the clip's line, speaker and mode.</summary>
    public void Init(SpeechClipData? clipData, Char? speaker, bool isPlayerLine, int playerID, SpeechTrackPlaybackMode mode, int trackInstanceID)
    {
        speechClipData = clipData;
        this.speaker = speaker;
        this.isPlayerLine = isPlayerLine;
        this.playerID = playerID;
        speechTrackPlaybackMode = mode;
        this.trackInstanceID = trackInstanceID;
    }

    /// <summary>The clip has a line to say.</summary>
    public bool IsValid() => speechClipData is { messageText.Length: > 0 };

    /// <summary>
    /// Makes the line due. Resuming where the play head stopped does not say the line again, whether or not it is still
    /// shown; entering the clip anew (a loop, a jump back) does.
    /// </summary>
    public override void OnClipPlay(SequenceFrame frame) => isPlaying = IsValid() && frame.LocalTime < _lastLocalTime;

    /// <summary>Starts the due line, once; the play head moving back inside the clip makes it due again.</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        if (frame.LocalTime < _lastLocalTime)
            isPlaying = IsValid();
        _lastLocalTime = frame.LocalTime;
        if (!isPlaying || VuvuVevaraz.dialog is not { } dialog)
            return;
        isPlaying = false;
        int language = Options.GetLanguage();
        string text = VuvuVevaraz.runtimeLanguages?.GetTranslation(speechClipData!.messageText, speechClipData.lineID, language, Tale_TextType.Speech)
            ?? speechClipData!.messageText;
        if (speechTrackPlaybackMode == SpeechTrackPlaybackMode.ClipDuration)
            text += "[hold]";
        if (!speaker.Exists() && isPlayerLine)
            speaker = SpeechTrack.AssignPlayer(playerID);
        speech = dialog.StartDialog(speaker, text, false, speechClipData.lineID, false, preventSkipping: true);
    }
}
