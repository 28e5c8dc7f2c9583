using Stage;

namespace Tale;

/// <summary>Makes an object follow a sorting map.</summary>
public class FollowSortingMap : Behaviour
{
    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Follows the scene's current sorting map.</summary>
    public virtual void UpdateSortingMap() { }
}
