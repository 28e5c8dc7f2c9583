namespace Tale;

/// <summary>Forks the list: every output is followed at once, each as a branch of its own.</summary>
public class ActionParallel : Action
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Run in parallel";

    /// <inheritdoc />
    public override string Description => "Follows every output at once, so the branches run side by side.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override bool RunAllOutputs => true;

    /// <summary>A new fork with a copy of each of <paramref name="actionEnds"/> as its outputs.</summary>
    public static ActionParallel CreateNew(params ActionEnd[] actionEnds)
    {
        ActionParallel action = CreateNew<ActionParallel>();
        action.numSockets = actionEnds.Length;
        action.SetOutputs(actionEnds);
        return action;
    }
}
