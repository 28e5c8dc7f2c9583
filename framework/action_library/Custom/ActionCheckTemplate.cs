namespace Tale;

/// <summary>A blank check to start the game's own check from: its condition never holds.</summary>
public class ActionCheckTemplate : ActionCheck
{
    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Custom;

    /// <inheritdoc />
    public override string Title => "Check template";

    /// <inheritdoc />
    public override string Description => "A starting point for a game's own check: always takes the failure output.";

    /// <inheritdoc />
    public override bool CheckCondition() => false;
}
