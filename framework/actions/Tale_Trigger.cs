using Stage;

namespace Tale;

/// <summary>A trigger volume that runs a list.</summary>
public class Tale_Trigger : Behaviour
{
    /// <summary>The trigger's frame work.</summary>
    public virtual void _Update() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
