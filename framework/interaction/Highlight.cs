using Stage;

namespace Tale;

/// <summary>Highlights an object.</summary>
public class Highlight : Behaviour
{
    /// <summary>The highlight's frame work.</summary>
    public virtual void _Update() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
