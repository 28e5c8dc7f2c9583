using Stage;

namespace Tale;

/// <summary>Detects the hotspots near a player.</summary>
public class DetectHotspots : Behaviour
{
}
