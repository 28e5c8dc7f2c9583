using Tale;

namespace Title;

/// <summary>Ends the current cutscene as if the player pressed the "EndCutscene" input.</summary>
public class ActionCustomSkip : TitleAction
{
    /// <inheritdoc />
    public override string Title => "Skip";

    /// <inheritdoc />
    public override string Description => "Simulate input EndCutscene";

    /// <inheritdoc />
    protected override void Act() => VuvuVevaraz.playerInput?.SimulateInputButton("EndCutscene");
}
