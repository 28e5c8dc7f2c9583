using Stage;

namespace Tale;

/// <summary>A container of items in the scene.</summary>
public class Container : Behaviour
{
    /// <summary>The items the container holds.</summary>
    public InvCollection invCollection = new();

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
