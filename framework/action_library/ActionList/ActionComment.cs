namespace Tale;

/// <summary>Writes a note into the log, its tokens replaced, at the chosen level.</summary>
public class ActionComment : Action
{
    /// <summary>The text to log.</summary>
    public string commentText = "";
    /// <summary>The level to log it at.</summary>
    public TaleLogType taleLogType = TaleLogType.AsInfo;
    /// <summary>The text with its tokens replaced for this run.</summary>
    [NonSerialized]
    public string convertedText = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Comment";

    /// <inheritdoc />
    public override string Description => "Logs a note, with its tokens replaced.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        convertedText = TaleGame.ConvertTokens(commentText, 0, null, parameters);

    /// <inheritdoc />
    public override float Run()
    {
        if (string.IsNullOrEmpty(convertedText))
            return 0f;
        switch (taleLogType)
        {
            case TaleLogType.AsInfo:
                Log(convertedText);
                break;
            case TaleLogType.AsWarning:
                LogWarning(convertedText);
                break;
            case TaleLogType.AsError:
                LogError(convertedText);
                break;
        }
        return 0f;
    }

    /// <summary>A new comment that logs <paramref name="text"/> at <paramref name="logType"/>.</summary>
    public static ActionComment CreateNew(string text, TaleLogType logType = TaleLogType.AsInfo)
    {
        ActionComment action = CreateNew<ActionComment>();
        action.commentText = text ?? "";
        action.taleLogType = logType;
        return action;
    }
}
