namespace Tale;

/// <summary>Ends the live speech lines that match a limit, a kind of speaker and a list of characters.</summary>
public class ActionSpeechStop : Action
{
    /// <summary>Subtitles are turned off in every menu.</summary>
    public bool forceMenus;
    /// <summary>Which lines end: all, foreground only or background only.</summary>
    public SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All;
    /// <summary>Whose lines end.</summary>
    public SpeechMenuType speechMenuType = SpeechMenuType.All;
    /// <summary>Character names separated by ";", for the specific-character kinds.</summary>
    public string limitToCharacters = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Stop speech";

    /// <inheritdoc />
    public override string Description => "Ends any currently-playing speech instantly.";

    /// <inheritdoc />
    public override float Run()
    {
        VuvuVevaraz.dialog?.KillDialog(true, forceMenus, speechMenuLimit, speechMenuType, limitToCharacters);
        return 0f;
    }

    /// <summary>A stop-speech action.</summary>
    public static ActionSpeechStop CreateNew(SpeechMenuLimit speechToStop, SpeechMenuType charactersToStop, string specificCharacters = "", bool forceOffSubtitles = false)
    {
        ActionSpeechStop action = CreateNew<ActionSpeechStop>();
        action.speechMenuLimit = speechToStop;
        action.speechMenuType = charactersToStop;
        action.limitToCharacters = specificCharacters ?? "";
        action.forceMenus = forceOffSubtitles;
        return action;
    }
}
