using Stage;

namespace Tale;

/// <summary>A background image.</summary>
public class BackgroundImage : Behaviour
{
    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
