using Stage;

namespace Tale;

/// <summary>On-screen arrows that run lists.</summary>
public class ArrowPrompt : Behaviour
{
    /// <summary>Draws the arrows when the prompt is on.</summary>
    public virtual void DrawArrows() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
