using Tale;

namespace Title;

/// <summary>Marks an ending as reached.</summary>
public class ActionEndingUnlock : TitleAction
{
    /// <summary>The ending.</summary>
    public int endingIndex;
    /// <summary>The Integer parameter that supplies the ending; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The ending in this run.</summary>
    [NonSerialized] public int runtimeEndingIndex;

    /// <inheritdoc />
    public override string Title => "UnlockEnding";

    /// <inheritdoc />
    public override string Description => "Unlock the ending";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeEndingIndex = AssignInteger(parameters, parameterID, endingIndex);

    /// <inheritdoc />
    protected override void Act() => EndingController.Instance?.SetEndingUnlock(runtimeEndingIndex);
}
