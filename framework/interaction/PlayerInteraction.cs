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
    /// <summary>The hotspot the player walks to, if any.</summary>
    public Hotspot? hotspotMovingTo;

    /// <summary>Whether the pointer is over a hotspot.</summary>
    public virtual bool IsMouseOverHotspot() => false;

    /// <summary>The label shown while walking to a hotspot.</summary>
    public string movingToHotspotLabel = "";
    /// <summary>The hover label of the frame.</summary>
    public string interactionLabel = "";
    private Hotspot? _lastHotspot;

    /// <summary>The hover label of the frame.</summary>
    public string InteractionLabel => interactionLabel;

    /// <summary>The active hotspot.</summary>
    public Hotspot? GetActiveHotspot() => hotspot;

    /// <summary>The active hotspot, else the one active last.</summary>
    public Hotspot? GetLastOrActiveHotspot()
    {
        if (hotspot.Exists())
            _lastHotspot = hotspot;
        return _lastHotspot;
    }

    /// <summary>No interaction is chosen.</summary>
    public void ResetInteractionIndex() => interactionIndex = -1;

    /// <summary>The icon of the chosen use interaction; -1 when menus choose by clicking.</summary>
    public virtual int GetActiveUseButtonIconID() => -1;

    /// <summary>Before a click on an item: prepares the automatic cycle to the next interaction.</summary>
    public virtual void PreAutoCycle() { }

    /// <summary>Uses an item on a hotspot.</summary>
    public virtual void UseInventoryOnHotspot(Hotspot hotspot, InvInstance invInstance, bool selectItemOnFail) { }

    /// <summary>Whether an item is being dropped onto something.</summary>
    public virtual bool IsDroppingInventory() => false;

    /// <summary>
    /// An icon of an interaction menu was clicked: choosing the interaction first, the cursor takes the icon; choosing
    /// the hotspot first, the menu's item is used with the icon, or its hotspot runs its use button with that icon, and
    /// in gameplay the menu closes when the settings say.
    /// </summary>
    public virtual void ClickInteractionIcon(Menu menu, int iconID)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null)
            return;
        if (settings.interactionMethod == Tale_InteractionMethod.ContextSensitive)
        {
            TaleDebug.LogWarning("This element is not compatible with the Context-Sensitive interaction method.");
            return;
        }
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot)
        {
            if (VuvuVevaraz.playerCursor is { } cursor && VuvuVevaraz.cursorManager is { } cursors)
                cursor.selectedCursor = cursors.cursorIcons.FindIndex(icon => icon is not null && icon.id == iconID);
            return;
        }
        bool byMenu = settings.selectInteractions == SelectInteractions.ClickingMenu
            || (settings.selectInteractions == SelectInteractions.CyclingMenuAndClickingHotspot && menu.IsCanvasUI && menu.ignoreMouseClicks);
        if (settings.interactionMethod != Tale_InteractionMethod.ChooseHotspotThenInteraction || !byMenu)
            return;
        if (InvInstance.IsValid(menu.TargetInvInstance))
            menu.TargetInvInstance!.Use(iconID);
        else if (menu.TargetHotspot is { } target)
            foreach (Button button in target.useButtons)
                if (button is { isDisabled: false } && button.iconID == iconID)
                {
                    target.RunButton(button);
                    break;
                }
        if (VuvuVevaraz.stateHandler?.IsInGameplay() == true && settings.alwaysCloseInteractionMenus)
            menu.TurnOff(true);
    }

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
