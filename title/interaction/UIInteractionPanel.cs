using Stage;
using Tale;

namespace Title;

/// <summary>The component behind the use button of the menu "Interaction".</summary>
public class UIInteractionPanel : Behaviour
{
    /// <summary>Runs the use interaction of the active hotspot (its first enabled use button); nothing without one.</summary>
    public void OnInteractionUseClick()
    {
        if (VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } hotspot && hotspot.Exists())
            hotspot.RunUseInteraction(-1);
    }
}
