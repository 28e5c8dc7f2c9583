using Stage;

namespace Tale;

/// <summary>A blank multiple-output check to start the game's own from: it follows one of its outputs at random.</summary>
public class ActionCheckMultipleTemplate : ActionCheckMultiple
{
    /// <summary>Three outputs to begin with.</summary>
    public ActionCheckMultipleTemplate() => numSockets = 3;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Custom;

    /// <inheritdoc />
    public override string Title => "Check multiple template";

    /// <inheritdoc />
    public override string Description => "A starting point for a game's own check with several outputs: picks one at random.";

    /// <inheritdoc />
    public override int GetNextOutputIndex() => Rng.Range(0, numSockets);
}
