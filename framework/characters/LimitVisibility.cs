using Stage;

namespace Tale;

/// <summary>Limits an object's visibility to some cameras.</summary>
public class LimitVisibility : Behaviour
{
    /// <summary>The object is kept hidden whatever the cameras.</summary>
    public bool isLockedOff;

    /// <summary>The frame's visibility work.</summary>
    public virtual void _Update() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
