namespace Tale;

/// <summary>One interaction of a hotspot.</summary>
public class Button
{
    /// <summary>The list run when the hotspot's lists live in the scene.</summary>
    public Interaction? interaction;
    /// <summary>The list run when the hotspot's lists are assets.</summary>
    public ActionListAsset? assetFile;
    /// <summary>The cursor icon of the interaction.</summary>
    public int iconID = -1;
    /// <summary>The interaction is switched off.</summary>
    public bool isDisabled;
}
