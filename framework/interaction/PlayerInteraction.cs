using Stage;

namespace Tale;

/// <summary>Handles hotspot interactions; on the game engine object.</summary>
public class PlayerInteraction : Behaviour
{
    /// <summary>The player walks to a hotspot before an interaction that counts as a cutscene.</summary>
    public bool inPreInteractionCutscene;
    /// <summary>The selected hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>The chosen interaction in the index space of the hotspot or item; -1 for none.</summary>
    public int interactionIndex = -1;

    /// <summary>Deselects the selected hotspot, gradually or at once.</summary>
    public virtual void DeselectHotspot(bool isInstant = false) => hotspot = null;

    /// <summary>Recomputes the hotspot label.</summary>
    public virtual void UpdateInteractionLabel() { }

    /// <summary>The frame's hotspot detection and interaction handling.</summary>
    public virtual void UpdateInteraction() { }

    /// <summary>The frame's handling of the selected item.</summary>
    public virtual void UpdateInventory() { }

    /// <summary>The player stops walking to a hotspot.</summary>
    public virtual void StopMovingToHotspot() { }
}
