namespace Tale;

/// <summary>The record of <see cref="RememberHotspot"/>.</summary>
public class HotspotData : RememberData
{
    /// <summary>The hotspot was on.</summary>
    public bool isOn;
    /// <summary>Which buttons were enabled: the look, use and inventory sections (see <see cref="HotspotButtonStates"/>).</summary>
    public string buttonStates = "";
    /// <summary>The translation line of the hotspot's name.</summary>
    public int displayLineID;
    /// <summary>The hotspot's name in the authored language.</summary>
    public string hotspotName = "";
}
