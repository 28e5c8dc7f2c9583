using Stage;
using Tale;

namespace Title;

/// <summary>Changes the player's mood.</summary>
public class ActionMoodChange : TitleAction
{
    /// <summary>The mood.</summary>
    public MoodChange? moodObject;
    /// <summary>The constant identifier of the mood's object; 0 for none.</summary>
    public int constantID;
    /// <summary>By how much.</summary>
    public int changeValue;
    /// <summary>Whether the change goes its own way even while the mood is at or below zero.</summary>
    public bool isIgnoreMoodAffect;
    /// <summary>The mood in this run.</summary>
    [NonSerialized] public MoodChange? runtimeMoodObject;

    /// <inheritdoc />
    public override string Title => "MoodChange";

    /// <inheritdoc />
    public override string Description => "Change the mood";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeMoodObject = AssignFile(constantID, moodObject);

    /// <inheritdoc />
    protected override void Act()
    {
        if (runtimeMoodObject.Exists())
            runtimeMoodObject.ChangeMood(isIgnoreMoodAffect, changeValue);
    }
}
