using Stage;

namespace Tale;

/// <summary>
/// The speech controller, on the game engine object: starts lines, keeps the live ones, drives them every frame, ends
/// them, answers what is being said, owns the narrator's audio and plays the text-scroll sound.
/// </summary>
public partial class Dialog : Behaviour
{
    /// <summary>The tag names scrolling keeps balanced when none are set.</summary>
    public static readonly string[] DefaultRichTextTags = ["b", "i", "size=", "color="];

    /// <summary>The live lines, oldest first.</summary>
    public List<Speech> speechList = new();
    /// <summary>The sound object narration plays through.</summary>
    public Sound? narratorSound;
    /// <summary>Seconds a conversation waits before it runs a chosen option.</summary>
    public float conversationDelay = 0.3f;
    /// <summary>Tag names that scrolling keeps balanced.</summary>
    public string[] richTextTags = (string[])DefaultRichTextTags.Clone();

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private AudioSource? defaultAudioSource;
    private AudioSource? narratorAudioSource;
    private string[] speechEventTokenKeys = [];
#pragma warning restore IDE1006

    /// <summary>The keys of event tokens, such as "sfx" for "[sfx:bang]".</summary>
    public string[] SpeechEventTokenKeys
    {
        get => speechEventTokenKeys;
        set => speechEventTokenKeys = value ?? [];
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += KillAll;
        EventManager.OnManuallyTurnTaleOff += KillAll;
        EventManager.OnChangeVolume += OnChangeVolume;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= KillAll;
        EventManager.OnManuallyTurnTaleOff -= KillAll;
        EventManager.OnChangeVolume -= OnChangeVolume;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        defaultAudioSource = null;
        narratorAudioSource = null;
    }

    private void KillAll() => KillDialog(true, true);

    /// <summary>
    /// Starts a line: none when it is a spoken-once line already spoken. Outside cutscenes it is background speech
    /// whatever was asked; the speaker's earlier lines end first.
    /// </summary>
    public Speech? StartDialog(Char? speaker, string text, bool isBackground = false, int lineID = -1, bool noAnimation = false,
        bool preventSkipping = false, AudioClip? audioOverride = null, TextAsset? lipsyncOverride = null)
    {
        if (VuvuVevaraz.runtimeLanguages is { } languages && !languages.MarkLineAsSpoken(lineID))
            return null;
        if (VuvuVevaraz.actionListManager?.IsGameplayBlocked() != true && VuvuVevaraz.stateHandler?.EnforceCutsceneMode != true)
            isBackground = true;
        return Start(new SpeechStart(speaker, text, isBackground, lineID, noAnimation, preventSkipping, audioOverride, lipsyncOverride));
    }

    /// <summary>Speaks the authored text of line <paramref name="lineID"/> of the speech settings.</summary>
    public Speech? StartDialog(Char? speaker, int lineID, bool isBackground = false, bool noAnimation = false)
    {
        if (VuvuVevaraz.speechManager?.GetLine(lineID) is not { } line)
        {
            TaleDebug.LogWarning("Cannot start dialog because the line ID " + lineID + " was not found in the Speech Manager.");
            return null;
        }
        if (VuvuVevaraz.runtimeLanguages is { } languages && !languages.MarkLineAsSpoken(lineID))
            return null;
        return Start(new SpeechStart(speaker, line.text, isBackground, lineID, noAnimation, false, null, null));
    }

    private readonly record struct SpeechStart(Char? Speaker, string Text, bool IsBackground, int LineID, bool NoAnimation,
        bool PreventSkipping, AudioClip? AudioOverride, TextAsset? LipsyncOverride);

    private Speech Start(SpeechStart start)
    {
        for (int i = speechList.Count - 1; i >= 0; i--)
            if (SameSpeaker(speechList[i].speaker, start.Speaker))
                EndSpeech(i, false);
        var speech = new Speech(start.Speaker, start.Text, start.LineID, start.IsBackground, start.NoAnimation, start.PreventSkipping,
            start.AudioOverride, start.LipsyncOverride);
        speechList.Add(speech);
        VuvuVevaraz.runtimeVariables?.AddToSpeechLog(speech.log);
        VuvuVevaraz.playerMenus?.AssignSpeechToMenu(speech);
        if (speech.hasAudio)
        {
            if (VuvuVevaraz.speechManager is { relegateBackgroundSpeechAudio: true })
                foreach (Speech other in speechList)
                    if (other != speech)
                        other.EndBackgroundSpeechAudio(speech.speaker);
            VuvuVevaraz.stateHandler?.UpdateAllMaxVolumes();
        }
        return speech;
    }

    private static bool SameSpeaker(Char? a, Char? b) => a.Exists() ? a == b : !b.Exists();

    /// <summary>Every alive line reads its skip input; in conversations, "EndConversation" ends the active one.</summary>
    public virtual void _Update()
    {
        StateHandler? state = VuvuVevaraz.stateHandler;
        if (state?.IsPaused() == true)
            return;
        for (int i = 0; i < speechList.Count; i++)
            if (speechList[i].isAlive)
                speechList[i].UpdateInput();
        if (state?.gameState == GameState.DialogOptions && VuvuVevaraz.playerInput is { } input && input.InputGetButtonDown("EndConversation")
            && input.activeConversation is { } conversation)
        {
            VuvuVevaraz.eventManager?.Call_OnEndConversation(conversation);
            input.activeConversation = null;
        }
    }

    /// <summary>Each line updates its display; the first line found ended is removed and the pass stops for this frame.</summary>
    public virtual void _LateUpdate()
    {
        for (int i = 0; i < speechList.Count; i++)
        {
            Speech speech = speechList[i];
            speech.UpdateDisplay();
            if (!speech.isAlive)
            {
                EndSpeech(i, false);
                return;
            }
        }
    }

    private void EndSpeech(int index, bool stopCharacter)
    {
        Speech speech = speechList[index];
        VuvuVevaraz.playerMenus?.RemoveSpeechFromMenu(speech);
        if (stopCharacter && speech.speaker.Exists())
            speech.speaker.StopSpeaking();
        if (stopCharacter || !speech.speaker.Exists())
            speech.EndSpeechAudio();
        speech.isAlive = false;
        speechList.RemoveAt(index);
        if (speech.hasAudio)
            VuvuVevaraz.stateHandler?.UpdateAllMaxVolumes();
        VuvuVevaraz.eventManager?.Call_OnStopSpeech(speech, speech.speaker);
    }

    /// <summary>Ends every live line that a menu of these speech settings would show; all of them by default.</summary>
    public virtual void KillDialog(bool stopCharacter, bool forceMenusOff, SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All,
        SpeechMenuType speechMenuType = SpeechMenuType.All, string limitToCharacters = "")
    {
        bool ended = false;
        for (int i = speechList.Count - 1; i >= 0; i--)
        {
            if (!speechList[i].HasConditions(speechMenuLimit, speechMenuType, limitToCharacters))
                continue;
            EndSpeech(i, stopCharacter);
            ended = true;
        }
        if (!ended)
            return;
        VuvuVevaraz.stateHandler?.UpdateAllMaxVolumes();
        if (forceMenusOff)
            VuvuVevaraz.playerMenus?.ForceOffSubtitles();
    }

    /// <summary>Ends <paramref name="speech"/>, stopping its speaker.</summary>
    public void KillDialog(Speech speech)
    {
        int index = speechList.IndexOf(speech);
        if (index < 0)
        {
            TaleDebug.LogWarning("Cannot kill dialog '" + speech?.FullText + "' because it is not in the speech list.");
            return;
        }
        EndSpeech(index, true);
        VuvuVevaraz.stateHandler?.UpdateAllMaxVolumes();
    }

    /// <summary>Ends the first live line of <paramref name="character"/> (of the narrator for none), stopping the character.</summary>
    public virtual void EndSpeechByCharacter(Char? character)
    {
        for (int i = 0; i < speechList.Count; i++)
        {
            if (speechList[i].speaker == character)
            {
                EndSpeech(i, true);
                return;
            }
        }
    }

    private void OnChangeVolume(SoundType soundType, float newVolume)
    {
        if (soundType != SoundType.Speech)
            return;
        foreach (Speech speech in speechList)
            speech.UpdateVolume();
    }
}
