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

    /// <summary>Follow the scene's default sorting map rather than <see cref="customSortingMap"/>.</summary>
    public bool followSortingMap = true;
    /// <summary>The map followed when not the scene's default.</summary>
    public SortingMap? customSortingMap;
    /// <summary>The sorting order and layer are locked.</summary>
    public bool lockSorting;

    /// <summary>The scale factor the map gives the object now; 0 when the map does not scale it.</summary>
    public virtual float GetLocalScale() => 0f;

    /// <summary>The speed factor the map gives the object now.</summary>
    public virtual float GetLocalSpeed() => 1f;
}
