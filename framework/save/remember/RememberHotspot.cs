using Stage;

namespace Tale;

/// <summary>Records the object's hotspot: whether it is on, which of its buttons are enabled, and its name.</summary>
public class RememberHotspot : RememberOnOff
{
    /// <inheritdoc />
    protected override void ApplyStartState()
    {
        if (GetComponent<Hotspot>() is { } hotspot)
            Switch(hotspot, startState == Tale_OnOff.On);
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new HotspotData();
        if (GetComponent<Hotspot>() is { } hotspot)
        {
            data.isOn = hotspot.IsOn();
            data.buttonStates = HotspotButtonStates.Write(hotspot);
            data.hotspotName = hotspot.GetName(0);
            data.displayLineID = hotspot.displayLineID;
        }
        return Save(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<HotspotData>(stringData) is not { } data || GetComponent<Hotspot>() is not { } hotspot)
            return;
        if (VuvuVevaraz.settingsManager is { } settings && HotspotLayers.IndexOf(data.isOn ? settings.hotspotLayer : settings.deactivatedLayer) is var layer and >= 0)
            SceneObject.Layer = layer;
        Switch(hotspot, data.isOn);
        HotspotButtonStates.Read(hotspot, data.buttonStates);
        if (!string.IsNullOrEmpty(data.hotspotName))
            hotspot.SetName(data.hotspotName, data.displayLineID);
        hotspot.ResetMainIcon();
    }

    /// <summary>Turns a hotspot on or off, as a change made by hand.</summary>
    internal static void Switch(Hotspot hotspot, bool on)
    {
        if (on)
            hotspot.TurnOn();
        else
            hotspot.TurnOff();
    }
}
