using Stage;

namespace Tale;

/// <summary>A parallax layer.</summary>
public class Parallax2D : Behaviour
{
    /// <summary>Moves the layer with the camera.</summary>
    public virtual void UpdateOffset() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
