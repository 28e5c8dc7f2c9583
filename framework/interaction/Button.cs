namespace Tale;

/// <summary>One interaction of a hotspot.</summary>
public class Button
{
    /// <summary>The list run when the hotspot's lists live in the scene.</summary>
    public Interaction? interaction;
    /// <summary>The list run when the hotspot's lists are assets.</summary>
    public ActionListAsset? assetFile;
}
