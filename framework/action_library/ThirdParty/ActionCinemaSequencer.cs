namespace Tale;

/// <summary>The link to an outside cinematic sequencer, which is not part of the framework: it does nothing.</summary>
public class ActionCinemaSequencer : Action
{
    /// <summary>The main camera is switched off while the sequence plays.</summary>
    public bool disableCamera;
    /// <summary>The constant identifier of the sequence's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The parameter that names the sequence's object; -1 for none.</summary>
    public int parameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ThirdParty;

    /// <inheritdoc />
    public override string Title => "Cinema Sequencer";

    /// <inheritdoc />
    public override string Description => "Plays a sequence of an outside sequencer; none is part of the framework, so it does nothing.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) { }

    /// <inheritdoc />
    public override void Skip() { }
}
