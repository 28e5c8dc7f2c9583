using Stage;

namespace Tale;

/// <summary>The base of draggable objects.</summary>
public class DragBase : Behaviour
{
    /// <summary>The frame's movement.</summary>
    public virtual void UpdateMovement() { }

    /// <summary>The physics-step work.</summary>
    public virtual void _FixedUpdate() { }

    /// <summary>Draws the grab icon.</summary>
    public virtual void DrawGrabIcon() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
