using Stage;

namespace Tale;

/// <summary>The camera that draws background images.</summary>
public class BackgroundCamera : Behaviour
{
    /// <summary>Fits the camera's rectangle to the main camera.</summary>
    public virtual void UpdateRect() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
