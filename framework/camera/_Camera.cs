using Stage;

namespace Tale;

/// <summary>A game camera.</summary>
public class _Camera : Behaviour
{
    /// <summary>The frame's camera work.</summary>
    public virtual void _Update() { }

    /// <summary>Forgets the target so it is found again (after a player switch).</summary>
    public virtual void ResetTarget() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Moves the camera to its target at once.</summary>
    public virtual void MoveCameraInstant() { }
}
