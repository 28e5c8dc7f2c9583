using Stage;

namespace Tale;

/// <summary>Makes a character (or the narrator) speak a line, waiting for foreground lines to end.</summary>
public class ActionSpeech : Action, ITranslatable
{
    private static readonly string[] s_stringSeparators = ["\n", "\\n"];

    /// <summary>Speak as the player.</summary>
    public bool isPlayer;
    /// <summary>The player that speaks when players can be switched; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The speaking character; none means narration.</summary>
    public Char? speaker;
    /// <summary>The speaker's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the speaker; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The text in the original language.</summary>
    public string messageText = "";
    /// <summary>The String parameter that supplies the text; -1 for none.</summary>
    public int messageParameterID = -1;
    /// <summary>The translation line of the text.</summary>
    public int lineID = -1;
    /// <summary>The translation lines of the second and later parts of a separated text.</summary>
    public int[] multiLineIDs = [];
    /// <summary>The line does not block: the action ends as soon as it starts.</summary>
    public bool isBackground;
    /// <summary>The speaker plays no talking animation.</summary>
    public bool noAnimation;
    /// <summary>The head animation the speaker's engine plays with the line.</summary>
    public AnimationClip? headClip;
    /// <summary>The mouth animation the speaker's engine plays with the line.</summary>
    public AnimationClip? mouthClip;
    /// <summary>A state-machine engine plays <see cref="headClip2D"/> with the line.</summary>
    public bool play2DHeadAnim;
    /// <summary>The head state a state-machine engine plays.</summary>
    public string headClip2D = "";
    /// <summary>The animator layer of the head state, kept with the action's content.</summary>
    public int headLayer;
    /// <summary>A state-machine engine plays <see cref="mouthClip2D"/> with the line.</summary>
    public bool play2DMouthAnim;
    /// <summary>The mouth state a state-machine engine plays.</summary>
    public string mouthClip2D = "";
    /// <summary>The animator layer of the mouth state, kept with the action's content.</summary>
    public int mouthLayer;
    /// <summary>Extra seconds to wait after the line.</summary>
    public float waitTimeOffset;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Char? runtimeSpeaker;
    private Speech? speech;
    private int splitIndex;
    private bool splitDelay;
    private bool stopAction;
    private LocalVariables? localVariables;
    private bool runActionListInBackground;
    private List<ActionParameter> ownParameters = new();
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Play speech";

    /// <inheritdoc />
    public override string Description => "Makes a Character talk, or \u2013 if no Character is specified \u2013 displays a message.Subtitles only appear if they are enabled from the Options menu.A 'thinking' effect can be produced by opting to not play any animation.";

    /// <summary>The resolved speaker.</summary>
    public Char? Speaker => runtimeSpeaker;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList)
    {
        localVariables = VariableTarget.LocalVariablesOf(actionList);
        runActionListInBackground = actionList.actionListType == ActionListType.RunInBackground;
    }

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (parameters is { Count: > 0 })
            ownParameters = parameters;
        messageText = AssignString(parameters, messageParameterID, messageText);
        runtimeSpeaker = isPlayer ? AssignPlayer(playerID, parameters, -1) : AssignFile(parameters, parameterID, constantID, speaker);
        // An inactive speaker has not taken its name's translation line yet.
        if (runtimeSpeaker.Exists() && !runtimeSpeaker.SceneObject.ActiveInHierarchy && runtimeSpeaker.displayLineID == -1 && runtimeSpeaker.lineID >= 0)
            runtimeSpeaker.displayLineID = runtimeSpeaker.lineID;
        localVariables ??= VuvuVevaraz.localVariables;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.dialog is null || VuvuVevaraz.stateHandler is null)
            return 0f;
        if (VuvuVevaraz.speechManager is { referenceSpeechFiles: ReferenceSpeechFiles.ByAssetCatalog } && lineID >= 0)
            LogWarning("Speech audio cannot be found by asset catalog: this build has no asset catalog support.");
        if (!isRunning)
        {
            isRunning = true;
            stopAction = splitDelay = false;
            splitIndex = 0;
            StartSpeech();
            if (!isBackground)
                return defaultPauseTime;
            if (SeparatesLines && Parts().Length > 1)
                LogWarning("Cannot separate multiple speech lines when 'Is Background?' is checked - will only play '" + Parts()[0] + "'");
            isRunning = false;
            return 0f;
        }
        if (stopAction)
        {
            if (speech is not null)
                speech.continueState = ContinueState.Continued;
            stopAction = false;
            isRunning = false;
            return 0f;
        }
        if (speech is { continueState: ContinueState.Pending })
        {
            speech.continueState = ContinueState.Continued;
            isRunning = false;
            return 0f;
        }
        if (speech is { isAlive: true })
            return defaultPauseTime;
        if (SeparatesLines)
        {
            if (splitDelay)
            {
                splitDelay = false;
                StartSpeech();
                return defaultPauseTime;
            }
            splitIndex++;
            if (splitIndex < Parts().Length)
            {
                float pause = VuvuVevaraz.speechManager!.separateLinePause;
                if (pause > 0f)
                {
                    splitDelay = true;
                    return pause;
                }
                StartSpeech();
                return defaultPauseTime;
            }
        }
        float wait = waitTimeOffset + (VuvuVevaraz.speechManager?.waitTimeOffset ?? 0f);
        if (wait > 0f)
        {
            stopAction = true;
            return wait;
        }
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        VuvuVevaraz.dialog?.KillDialog(true, true);
        if (runtimeSpeaker.Exists() && !noAnimation)
            runtimeSpeaker.GetAnimEngine()?.ActionSpeechSkip(this);
        VuvuVevaraz.runtimeVariables?.AddToSpeechLog(new SpeechLog
        {
            fullText = messageText,
            textWithRichTextTags = messageText,
            speakerName = runtimeSpeaker.Exists() ? runtimeSpeaker.Name : "",
            lineID = lineID,
        });
    }

    private static bool SeparatesLines => VuvuVevaraz.speechManager is { separateLines: true };

    private string[] Parts() => messageText.Replace("\\n", "\n", StringComparison.Ordinal).Split(s_stringSeparators, StringSplitOptions.None);

    private void StartSpeech()
    {
        int language = Options.GetLanguage();
        RuntimeLanguages? languages = VuvuVevaraz.runtimeLanguages;
        string text = languages?.GetTranslation(messageText, lineID, language) ?? messageText;
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        int speechLineID = lineID;
        string[] parts = Parts();
        if (SeparatesLines && parts.Length > 1)
        {
            speechLineID = splitIndex == 0 ? lineID : splitIndex - 1 < multiLineIDs.Length ? multiLineIDs[splitIndex - 1] : -1;
            text = languages?.GetTranslation(parts[splitIndex], speechLineID, language) ?? parts[splitIndex];
        }
        speech = null;
        if (text.Length == 0)
            return;
        text = TaleGame.ConvertTokens(text, language, localVariables, ownParameters);
        speech = VuvuVevaraz.dialog!.StartDialog(runtimeSpeaker, text, isBackground || runActionListInBackground, speechLineID, noAnimation);
        if (speech is not null && runtimeSpeaker.Exists() && !noAnimation)
            runtimeSpeaker.GetAnimEngine()?.ActionSpeechRun(this);
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index)
    {
        if (!SeparatesLines)
            return messageText;
        string[] parts = Parts();
        return index >= 0 && index < parts.Length ? parts[index] : "";
    }

    /// <inheritdoc />
    public int GetTranslationID(int index) => index <= 0 ? lineID : index - 1 < multiLineIDs.Length ? multiLineIDs[index - 1] : -1;

    /// <summary>A speech action: <paramref name="charToSpeak"/> (none for narration) says <paramref name="subtitleText"/>.</summary>
    public static ActionSpeech CreateNew(Char? charToSpeak, string subtitleText, int translationID = -1, bool waitUntilFinish = true)
    {
        ActionSpeech action = CreateNew<ActionSpeech>();
        action.speaker = charToSpeak;
        action.messageText = subtitleText ?? "";
        action.lineID = translationID;
        action.isBackground = !waitUntilFinish;
        return action;
    }

    /// <summary>As the other builder, with the translation lines of each separated part.</summary>
    public static ActionSpeech CreateNew(Char? characterToSpeak, string subtitleText, int[]? translationIDs, bool waitUntilFinish = true)
    {
        ActionSpeech action = CreateNew(characterToSpeak, subtitleText, translationIDs is { Length: > 0 } ? translationIDs[0] : -1, waitUntilFinish);
        if (translationIDs is { Length: > 0 })
            action.multiLineIDs = translationIDs[1..];
        return action;
    }
}
