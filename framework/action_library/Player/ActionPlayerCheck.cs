namespace Tale;

/// <summary>Checks which player is the active one.</summary>
public class ActionPlayerCheck : ActionCheck
{
    /// <summary>The player to test for.</summary>
    public int playerID;
    /// <summary>The Integer parameter of the identifier; -1 for none.</summary>
    public int playerIDParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Player;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Tests which player is the active one.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);

    /// <inheritdoc />
    public override bool CheckCondition() => VuvuVevaraz.player is { } player && player.id == playerID;
}
