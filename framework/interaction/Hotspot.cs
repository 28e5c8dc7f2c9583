using Stage;

namespace Tale;

/// <summary>Something in the scene the player can use or examine.</summary>
public class Hotspot : Behaviour
{
    /// <summary>Updates whether the hotspot shows while it has no handled interaction; false skips its icon work.</summary>
    public virtual bool UpdateUnhandledVisibility() => true;

    /// <summary>Works out whether the icon can be shown now.</summary>
    public virtual void UpdateIcon() { }

    /// <summary>Draws the icon in world or screen space.</summary>
    public virtual void DrawHotspotIcon(bool inWorldSpace) { }

    /// <summary>Moves the hotspot to the near or distant layer by the player's detector.</summary>
    public virtual void UpdateProximity(DetectHotspots? detectHotspots) { }

    /// <summary>Scales the highlight by the pointer's proximity.</summary>
    public virtual void SetProximity(bool isGameplay) { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
