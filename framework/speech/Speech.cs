using Stage;

namespace Tale;

/// <summary>
/// One line a character or the narrator is saying now: its subtitle text, how much of it scrolling reveals, how long
/// it stays, its pauses and token events, its audio, and when the player may skip it. <see cref="Dialog"/> owns the
/// live lines, feeds them input each frame and updates their display each late frame.
/// </summary>
public partial class Speech
{
    /// <summary>The record of the line, copied into the speech log when it starts.</summary>
    public SpeechLog log;
    /// <summary>The text that subtitles show now.</summary>
    public string displayText = "";
    /// <summary>A background line: it does not belong to a cutscene.</summary>
    public bool isBackground;
    /// <summary>The line is still spoken.</summary>
    public bool isAlive = true;
    /// <summary>Speech audio was started for the line.</summary>
    public bool hasAudio;
    /// <summary>Whether an action waiting on the line's continue point may go on.</summary>
    public ContinueState continueState = ContinueState.None;
    /// <summary>The speaker plays no talking animation or lip sync.</summary>
    public bool noAnimation;
    /// <summary>The speaking character; none for narration.</summary>
    public Char? speaker;
    /// <summary>The player may never skip this line.</summary>
    public bool preventSkipping;
    /// <summary>The line's speech audio source.</summary>
    public AudioSource? audioSource;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly List<SpeechGap> speechGaps = new();
    private readonly List<RichTextTagInstance> richTextTagInstances = new();
    private int gapIndex = -1;
    private int continueIndex = -1;
    private float endTime;
    private float continueTime;
    private float minSkipTime;
    private bool usingRichText;
    private bool isSkippable;
    private bool pauseGap;
    private bool holdForever;
    private string originalText = "";
    private float scrollAmount;
    private float pauseEndTime;
    private bool pauseIsIndefinite;
    private bool isRTL;
    private int currentCharIndex;
    private float minDisplayTime;
    private string realName = "";
#pragma warning restore IDE1006

    /// <summary>A line shown without running: its tokens and tags are parsed and <see cref="displayText"/> set.</summary>
    public Speech(string message)
    {
        log.lineID = -1;
        Prepare(message);
        displayText = log.fullText;
    }

    /// <summary>A line of <paramref name="speaker"/> (none for narration) shown without running, with its names in the log.</summary>
    public Speech(Char? speaker, string message, bool isBackground = false)
    {
        this.speaker = speaker;
        this.isBackground = isBackground;
        log.lineID = -1;
        SetNames();
        Prepare(message);
        displayText = log.fullText;
    }

    /// <summary>A live line: its audio starts, its tokens and timing are set up and the start events are raised.</summary>
    public Speech(Char? speaker, string message, int lineID, bool isBackground, bool noAnimation, bool preventSkipping = false,
        AudioClip? audioOverride = null, TextAsset? lipsyncOverride = null)
    {
        this.speaker = speaker;
        this.isBackground = isBackground;
        this.preventSkipping = preventSkipping;
        log.fullText = message ?? "";
        log.lineID = lineID;
        isRTL = VuvuVevaraz.runtimeLanguages?.LanguageReadsRightToLeft(Options.GetLanguage()) ?? false;
        SetNames();
        SpeechManager? settings = VuvuVevaraz.speechManager;
        if (speaker.Exists())
        {
            if (settings is not { resetExpressionsEachLine: false })
                speaker.ClearExpression();
            this.noAnimation = noAnimation;
        }
        if (CanScroll && settings is { textScrollSpeed: <= 0f })
            TaleDebug.LogWarning("Text Scroll Speed must be greater than zero - please amend your Speech Manager");
        if (audioOverride is not null)
            PlayAudio(audioOverride);
        else if (lineID >= 0 && log.speakerName.Length > 0 && settings is { searchAudioFiles: true })
            PlayAudio(VuvuVevaraz.runtimeLanguages?.GetSpeechAudioClip(lineID, speaker));
        Initialise(log.fullText, resetScrollAmount: true);
        StartLipSync(settings, lipsyncOverride);
        VuvuVevaraz.eventManager?.Call_OnStartSpeech(this, speaker, log.fullText, lineID);
        if (CanScroll)
            VuvuVevaraz.eventManager?.Call_OnStartSpeechScroll(this, speaker, log.fullText, lineID);
    }

    private void StartLipSync(SpeechManager? settings, TextAsset? lipsyncOverride)
    {
        if (!speaker.Exists() || noAnimation || settings is null)
            return;
        if (settings.lipSyncMode == LipSyncMode.Off)
            speaker.isLipSyncing = false;
        else if (settings.lipSyncMode == LipSyncMode.FromSpeechText || settings.UseFileBasedLipSyncing())
            speaker.StartLipSync(VuvuVevaraz.dialog?.GenerateLipSyncShapes(settings.lipSyncMode, log.lineID, speaker, Options.GetVoiceLanguageName(), log.fullText, lipsyncOverride) ?? new());
    }

    private void SetNames()
    {
        if (!speaker.Exists())
        {
            log.speakerName = realName = "Narrator";
            return;
        }
        log.speakerName = realName = speaker.Name;
        if (speaker.IsPlayer && speaker == VuvuVevaraz.player && VuvuVevaraz.speechManager is not { usePlayerRealName: true })
            log.speakerName = "Player";
        if (speaker.GetComponent<Hotspot>() is { } hotspot && !string.IsNullOrEmpty(hotspot.hotspotName))
            log.speakerName = realName = hotspot.hotspotName;
    }

    private bool CanScroll => VuvuVevaraz.speechManager is { } settings && (speaker.Exists() ? settings.scrollSubtitles : settings.scrollNarration);

    /// <summary>Runs the start of a line again on <paramref name="newText"/>; an empty text is ignored.</summary>
    public void ReplaceDisplayText(string newText, bool resetScrollAmount)
    {
        if (!string.IsNullOrEmpty(newText))
            Initialise(newText, resetScrollAmount);
    }

    private void Prepare(string message)
    {
        if (originalText.Length == 0)
            originalText = message ?? "";
        string text = (message ?? "").Replace("[speaker]", realName, StringComparison.Ordinal);
        text = ParseTokens(text);
        log.textWithRichTextTags = text;
        if (CanScroll)
            text = TakeRichTextTags(text, VuvuVevaraz.dialog?.richTextTags ?? Dialog.DefaultRichTextTags);
        log.fullText = text;
    }

    private void Initialise(string message, bool resetScrollAmount)
    {
        gapIndex = continueIndex = -1;
        speechGaps.Clear();
        richTextTagInstances.Clear();
        endTime = continueTime = minSkipTime = minDisplayTime = pauseEndTime = 0f;
        usingRichText = isSkippable = pauseGap = holdForever = pauseIsIndefinite = false;
        currentCharIndex = 0;
        if (resetScrollAmount)
            scrollAmount = 0f;
        Prepare(message);
        gapIndex = speechGaps.Count > 0 ? 0 : -1;
        SpeechManager settings = VuvuVevaraz.speechManager ?? s_defaults;
        float displayTime = Math.Max(DisplayTime(settings), 0.1f);
        string plain = log.fullText;
        if (!CanScroll)
        {
            if (continueIndex > 0)
                continueTime = displayTime * continueIndex / Math.Max(plain.Length, 1);
            displayText = gapIndex >= 0 ? VisibleText(speechGaps[0].characterIndex) : plain;
        }
        else
            displayText = " ";
        isAlive = isSkippable = true;
        pauseGap = false;
        endTime = displayTime;
        minSkipTime = settings.skipThresholdTime;
        minDisplayTime = Math.Max(0f, settings.minimumDisplayTime);
        if (hasAudio && settings.syncSubtitlesToAudio && !settings.displayForever && !(!speaker.Exists() && settings.displayNarrationForever))
        {
            endTime = 0.1f;
            minDisplayTime = 0f;
        }
    }

    private static readonly SpeechManager s_defaults = new();
    private static readonly string[] s_textTokens = ["[var:", "[localvar:", "[wait:", "[continue:", "[expression:", "[paramlabel:", "[param:"];

    private float DisplayTime(SpeechManager settings)
    {
        if (hasAudio || (CanScroll && !settings.scrollingTextFactorsLength))
            return 5f * settings.screenTimeFactor;
        string counted = log.fullText;
        foreach (string token in s_textTokens)
            counted = counted.Replace(token, "", StringComparison.Ordinal);
        float waits = 0f;
        foreach (SpeechGap gap in speechGaps)
            if (gap.waitTime > 0f)
                waits += gap.waitTime;
        float length = counted.Length - waits;
        return settings.screenTimeFactor * (length < 0f ? 0.1f : length);
    }

    private void PlayAudio(AudioClip? clip)
    {
        if (clip is null)
            return;
        if (speaker.Exists())
        {
            audioSource = SpeechAudioSourceOf(speaker);
            if (audioSource is null)
            {
                TaleDebug.LogWarning(speaker.Name + " has no audio source component!");
                return;
            }
            UpdateVolume();
        }
        else
        {
            audioSource = VuvuVevaraz.dialog?.GetNarratorAudioSource();
            if (audioSource is null)
            {
                TaleDebug.LogWarning("Cannot play audio for speech line '" + log.fullText + "' as there is no AudioSource - assign a new 'Default Sound' in the Scene Manager.");
                return;
            }
        }
        audioSource.Clip = clip;
        audioSource.Loop = false;
        audioSource.Play();
        hasAudio = true;
    }

    // A speaker's speech plays through its speech audio source, else the audio source of its own object.
    internal static AudioSource? SpeechAudioSourceOf(Char speaker) => speaker.speechAudioSource.Exists() ? speaker.speechAudioSource : speaker.GetComponent<AudioSource>();

    /// <summary>Gives the speaker's speech sound (or, without one, its speech audio source) the options' speech volume.</summary>
    public void UpdateVolume()
    {
        if (!speaker.Exists())
            return;
        if (speaker.speechSound.Exists())
            speaker.speechSound.SetVolume(Options.GetSpeechVolume());
        else if (SpeechAudioSourceOf(speaker) is { } source)
            source.Volume = Options.GetSpeechVolume();
    }

    /// <summary>Stops the line's audio.</summary>
    public void EndSpeechAudio() => audioSource?.Stop();

    /// <summary>Stops the speech audio of a background line with audio whose speaker is not <paramref name="newSpeaker"/>.</summary>
    public void EndBackgroundSpeechAudio(Char? newSpeaker)
    {
        if (isBackground && hasAudio && speaker.Exists() && speaker != newSpeaker)
            SpeechAudioSourceOf(speaker)?.Stop();
    }
}
