using Stage;

namespace Tale;

/// <summary>A trigger volume carried by the player that collects the hotspots he stands near.</summary>
public class DetectHotspots : Behaviour
{
    /// <summary>The nearest collected hotspot.</summary>
    [NonSerialized] public Hotspot? nearestHotspot;
    /// <summary>The index of the chosen hotspot when cycling.</summary>
    [NonSerialized] public int selected;
    /// <summary>The collected hotspots.</summary>
    [NonSerialized] public List<Hotspot> hotspots = new();
    private int _hotspotLayerInt = -1;
    private int _distantHotspotLayerInt = -1;

    /// <summary>The nearest collected hotspot.</summary>
    public Hotspot? NearestHotspot => nearestHotspot;

    /// <summary>The collected hotspots.</summary>
    public List<Hotspot> GetAllDetectedHotspots() => hotspots;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        _hotspotLayerInt = HotspotLayers.IndexOf(settings.hotspotLayer);
        _distantHotspotLayerInt = HotspotLayers.IndexOf(settings.distantHotspotLayer);
        if (SceneObject.Layer == _hotspotLayerInt)
            TaleDebug.LogWarning("The HotspotDetector's layer, " + settings.hotspotLayer + ", is the same used by Hotspots, and will prevent Hotspots from being properly detected. It should be moved to the Ignore Raycast layer.", this);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnUnregisterHotspot += ForceRemoveHotspot;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnUnregisterHotspot -= ForceRemoveHotspot;
    }

    private void OnInitialiseScene()
    {
        hotspots.Clear();
        Modified();
        selected = 0;
    }

    private void Modified() => hotspots = VuvuVevaraz.eventManager?.Call_OnModifyHotspotDetectorCollection(this, hotspots) ?? hotspots;

    /// <summary>Whether the settings allow one player only, or this is the active player's detector.</summary>
    public bool IsActivePlayer() =>
        VuvuVevaraz.settingsManager is not { } settings || settings.playerSwitching == PlayerSwitching.DoNotAllow
        || (VuvuVevaraz.player is { } player && player.hotspotDetector == this);

    /// <inheritdoc />
    protected override void OnContactStay(Collider other) => Collect(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactStay2D(Collider2D other) => Collect(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit(Collider other) => Leave(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit2D(Collider2D other) => Leave(other.SceneObject);

    private void Collect(SceneObject other)
    {
        if (other.GetComponent<Hotspot>() is not { } hotspot || !hotspot.PlayerIsWithinBoundary() || !IsLayerCorrect(other.Layer, true))
            return;
        if (!nearestHotspot.Exists() || DistanceTo(hotspot) <= DistanceTo(nearestHotspot))
            nearestHotspot = hotspot;
        if (!hotspots.Contains(hotspot))
        {
            hotspots.Add(hotspot);
            Modified();
        }
    }

    private float DistanceTo(Hotspot hotspot) => System.Numerics.Vector3.DistanceSquared(Transform.Position, hotspot.Transform.Position);

    private void Leave(SceneObject other)
    {
        if (IsActivePlayer() && other.GetComponent<Hotspot>() is { } hotspot)
            ForceRemoveHotspot(hotspot);
    }

    /// <summary>Forgets a hotspot: it is no longer nearest nor collected, and its highlight fades off.</summary>
    public void ForceRemoveHotspot(Hotspot hotspot)
    {
        if (nearestHotspot == hotspot)
            nearestHotspot = null;
        if (hotspots.Remove(hotspot))
            Modified();
        if (hotspot.Exists() && hotspot.highlight.Exists())
            hotspot.highlight.HighlightOff();
    }

    /// <summary>Whether the hotspot has been collected.</summary>
    public bool IsHotspotInTrigger(Hotspot? hotspot) => hotspots.Contains(hotspot!);

    /// <summary>Lights the highlight of every collected hotspot.</summary>
    public void HighlightAll()
    {
        foreach (Hotspot hotspot in hotspots)
            if (hotspot.Exists() && hotspot.highlight.Exists())
                hotspot.highlight.HighlightOn();
    }

    /// <summary>Whether a layer is the hotspot layer, or (when asked) the distant one.</summary>
    public bool IsLayerCorrect(int layer, bool distantToo = false) => layer == _hotspotLayerInt || (distantToo && layer == _distantHotspotLayerInt);

    /// <summary>The detector's frame step: drops a nearest hotspot switched off and, in gameplay, cycles with the cycling inputs.</summary>
    public virtual void _Update()
    {
        if (nearestHotspot.Exists() && VuvuVevaraz.settingsManager is { } settings && nearestHotspot.IsOnLayer(settings.deactivatedLayer))
            nearestHotspot = null;
        if (VuvuVevaraz.stateHandler?.IsInGameplay() != true || !IsActivePlayer() || VuvuVevaraz.playerInput is not { } input)
            return;
        float axis = input.InputGetAxis("CycleHotspots");
        if (input.InputGetButtonDown("CycleHotspotsLeft") || axis < -0.1f)
            CycleHotspots(false);
        else if (input.InputGetButtonDown("CycleHotspotsRight") || axis > 0.1f)
            CycleHotspots(true);
    }

    /// <summary>Moves the chosen hotspot one along, wrapping.</summary>
    public void CycleHotspots(bool goRight)
    {
        selected += goRight ? 1 : -1;
        if (selected >= hotspots.Count)
            selected = 0;
        else if (selected < 0)
            selected = Math.Max(0, hotspots.Count - 1);
    }

    /// <summary>The hotspot the detector picks, by the settings' rule; none for show-all.</summary>
    public Hotspot? GetSelected()
    {
        if (hotspots.Count == 0 || VuvuVevaraz.settingsManager is not { } settings)
            return null;
        switch (settings.hotspotsInVicinity)
        {
            case HotspotsInVicinity.NearestOnly:
                if (selected >= 0 && selected < hotspots.Count && hotspots[selected].Exists() && hotspots[selected].IsOnLayer(settings.hotspotLayer))
                    return nearestHotspot;
                break;
            case HotspotsInVicinity.CycleMultiple:
                selected = Math.Clamp(selected, 0, hotspots.Count - 1);
                if (hotspots[selected].Exists() && hotspots[selected].IsOnLayer(settings.hotspotLayer))
                    return hotspots[selected];
                if (nearestHotspot == hotspots[selected])
                    nearestHotspot = null;
                break;
            default:
                return null;
        }
        if (settings.hotspotsInVicinity == HotspotsInVicinity.NearestOnly)
            nearestHotspot = null;
        hotspots.RemoveAll(h => !h.Exists());
        Modified();
        return null;
    }
}
