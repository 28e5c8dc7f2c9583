using Stage;

namespace Tale;

/// <summary>A map that sorts characters by depth.</summary>
public class SortingMap : Behaviour
{
    /// <summary>Updates followers sharing the map.</summary>
    public virtual void UpdateSimilarFollowers() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
