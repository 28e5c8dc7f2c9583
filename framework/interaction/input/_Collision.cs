using Stage;

namespace Tale;

#pragma warning disable IDE1006 // the component's name is part of the content format
/// <summary>Switches its object's collider on and off, and with it (unless told not to) the object's hotspot layer.</summary>
public class _Collision : Behaviour
#pragma warning restore IDE1006
{
    /// <summary>Turning on and off also moves the object to the hotspot or the deactivated layer.</summary>
    public bool controlsObjectLayer = true;

    /// <summary>Enables the collider (the 3D one, else the 2D one) and puts the object on the hotspot layer.</summary>
    public void TurnOn() => Switch(true, VuvuVevaraz.settingsManager?.hotspotLayer);

    /// <summary>Disables the collider and puts the object on the deactivated layer.</summary>
    public void TurnOff() => Switch(false, VuvuVevaraz.settingsManager?.deactivatedLayer);

    private void Switch(bool on, string? layerName)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = on;
        else if (GetComponent<Collider2D>() is { } collider2D)
            collider2D.Enabled = on;
        if (controlsObjectLayer && layerName is not null && HotspotLayers.IndexOf(layerName) is var layer and >= 0)
            SceneObject.Layer = layer;
    }
}
