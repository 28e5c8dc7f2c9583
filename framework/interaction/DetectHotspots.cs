using Stage;

namespace Tale;

/// <summary>Detects the hotspots near a player.</summary>
public class DetectHotspots : Behaviour
{
    /// <summary>The detector's frame step.</summary>
    public virtual void _Update() { }
}
