namespace Tale;

public partial class Menu
{
    /// <summary>Gives the menu, and every element, the speech line it shows.</summary>
    public void SetSpeech(Speech? newSpeech)
    {
        speech = newSpeech;
        foreach (MenuElement element in elements)
            element.SetSpeech(newSpeech);
    }

    /// <summary>Every element forgets its speech line.</summary>
    public void ClearSpeechText()
    {
        foreach (MenuElement element in elements)
            element.ClearSpeech();
    }

    /// <summary>Stores what an interaction menu is for.</summary>
    public void SetHotspot(Hotspot? hotspot, InvInstance? invInstance)
    {
        forHotspot = hotspot;
        forInvInstance = invInstance;
    }

    /// <summary>Sets the menu up for a hotspot: interaction icons matched to its use buttons, inventory boxes shown when asked.</summary>
    public void MatchInteractions(Hotspot hotspot, bool includeInventory)
    {
        forHotspot = hotspot;
        forInvInstance = null;
        bool hideUnused = VuvuVevaraz.settingsManager?.autoHideInteractionIcons == true;
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction interaction)
            {
                if (hideUnused)
                    interaction.MatchInteractions(hotspot.useButtons);
            }
            else if (element is MenuInventoryBox box)
                MatchInventoryBox(box, includeInventory);
        }
        Recalculate();
    }

    /// <summary>Sets the menu up for an item: interaction icons matched to its interactions, inventory boxes shown when asked.</summary>
    public void MatchInteractions(InvInstance invInstance, bool includeInventory)
    {
        forHotspot = null;
        forInvInstance = invInstance;
        bool hideUnused = VuvuVevaraz.settingsManager?.autoHideInteractionIcons == true;
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction interaction)
            {
                if (hideUnused)
                    interaction.MatchInteractions(invInstance);
            }
            else if (element is MenuInventoryBox box)
                MatchInventoryBox(box, includeInventory);
        }
        Recalculate();
    }

    private void MatchInventoryBox(MenuInventoryBox box, bool includeInventory)
    {
        if (!includeInventory)
            return;
        box.RecalculateSize(menuSource);
        box.IsVisible = box.GetNumSlots() > 0;
    }

    /// <summary>Every interaction element shows only the cursor settings' examine icon.</summary>
    public void MatchLookInteraction()
    {
        int lookID = VuvuVevaraz.cursorManager?.lookCursor_ID ?? -1;
        foreach (MenuElement element in elements)
            if (element is MenuInteraction interaction)
                interaction.MatchInteraction(lookID);
    }

    /// <summary>Every interaction element shows the icon of one use button.</summary>
    public void MatchUseInteraction(Button button)
    {
        foreach (MenuElement element in elements)
            if (element is MenuInteraction interaction)
                interaction.MatchUseInteraction(button);
    }

    /// <summary>Every interaction element is hidden and made unclickable.</summary>
    public void HideInteractions()
    {
        foreach (MenuElement element in elements)
            if (element is MenuInteraction interaction)
            {
                interaction.IsVisible = false;
                interaction.isClickable = false;
            }
    }

    /// <summary>An enabled, unlocked menu that shows conversation options is laid out again.</summary>
    public void RefreshDialogueOptions()
    {
        if (!IsEnabled() || isLocked)
            return;
        foreach (MenuElement element in elements)
            if (element is MenuDialogList)
            {
                Recalculate();
                return;
            }
    }
}
