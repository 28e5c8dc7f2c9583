using Stage;
using Tale;

namespace Title;

/// <summary>
/// Sits on a trigger volume of the player: a hotspot that comes within it flashes its glow once, unless it is the
/// hotspot already chosen.
/// </summary>
public class PlayerPreInteraction : Behaviour
{
    /// <inheritdoc />
    protected override void OnContactEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<Hotspot>() is not { } hotspot || !hotspot.IsOnLayer(VuvuVevaraz.settingsManager?.hotspotLayer))
            return;
        if (!hotspot.IsOn())
            return;
        if (hotspot == VuvuVevaraz.playerInteraction?.GetActiveHotspot())
            return;
        if (hotspot.highlight.Exists() && hotspot.highlight.GetComponent<CustomHighlight>() is { } glow)
            glow.Flash();
    }
}
