namespace Tale;

/// <summary>The base of condition actions with any number of outputs.</summary>
public abstract class ActionCheckMultiple : Action
{
    /// <summary>How many outputs the action has.</summary>
    public int numSockets = 2;

    /// <inheritdoc />
    public override int NumSockets => numSockets;
}
