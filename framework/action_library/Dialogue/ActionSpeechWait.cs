namespace Tale;

/// <summary>Waits while a matching speech line is live.</summary>
public class ActionSpeechWait : Action
{
    /// <summary>What the action waits for.</summary>
    public SpeechWaitMethod speechWaitMethod = SpeechWaitMethod.Speaker;
    /// <summary>The line ID waited for.</summary>
    public int lineID;
    /// <summary>The Integer parameter that supplies the line ID; -1 for none.</summary>
    public int lineIDParameterID = -1;
    /// <summary>Wait for the player.</summary>
    public bool isPlayer;
    /// <summary>The player waited for when players can be switched; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter that supplies the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character waited for; none means narration.</summary>
    public Char? speaker;
    /// <summary>The speaker's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the speaker; -1 for none.</summary>
    public int parameterID = -1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Char? runtimeSpeaker;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Wait for speech";

    /// <inheritdoc />
    public override string Description => "Waits until a particular character has stopped speaking.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (speechWaitMethod == SpeechWaitMethod.LineID)
            lineID = AssignInteger(parameters, lineIDParameterID, lineID);
        else if (speechWaitMethod == SpeechWaitMethod.Speaker)
            runtimeSpeaker = isPlayer ? AssignPlayer(playerID, parameters, playerParameterID) : AssignFile(parameters, parameterID, constantID, speaker);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!isRunning && speechWaitMethod == SpeechWaitMethod.Speaker && runtimeSpeaker is null)
            Log("No speaker set - checking for narration");
        if (VuvuVevaraz.dialog is { } dialog && dialog.speechList.Exists(Matches))
        {
            isRunning = true;
            return defaultPauseTime;
        }
        isRunning = false;
        return 0f;
    }

    private bool Matches(Speech speech) => speechWaitMethod switch
    {
        SpeechWaitMethod.Speaker => speech.GetSpeakingCharacter() == runtimeSpeaker,
        SpeechWaitMethod.LineID => speech.LineID == lineID,
        _ => true,
    };

    // A skipped list does not wait for speech.
    /// <inheritdoc />
    public override void Skip() { }
}
