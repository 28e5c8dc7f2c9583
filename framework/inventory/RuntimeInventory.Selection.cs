using Stage;

namespace Tale;

// The stack in hand, the stack under the pointer and the highlighted stack, and what the framework draws of them.
public partial class RuntimeInventory
{
    /// <summary>The stack the player holds.</summary>
    public InvInstance? SelectedInstance => selectedInstance;

    /// <summary>The item the player holds, or nothing.</summary>
    public InvItem? SelectedItem => InvInstance.IsValid(selectedInstance) ? selectedInstance!.invItem : null;

    /// <summary>The stack selected most recently.</summary>
    public InvInstance? LastSelectedInstance => lastSelectedInstance;

    /// <summary>The item selected most recently, or nothing.</summary>
    public InvItem? LastSelectedItem => InvInstance.IsValid(lastSelectedInstance) ? lastSelectedInstance!.invItem : null;

    /// <summary>The stack under the pointer.</summary>
    public InvInstance? HoverInstance => hoverInstance;

    /// <summary>The item under the pointer, or nothing.</summary>
    public InvItem? hoverItem => InvInstance.IsValid(hoverInstance) ? hoverInstance!.invItem : null;

    /// <summary>The highlighted stack.</summary>
    public InvInstance? HighlightInstance => highlightInstance;

    /// <summary>The stack clicked last in a menu.</summary>
    public InvInstance? LastClickedInstance
    {
        get => lastClickedInstance;
        set => lastClickedInstance = value;
    }

    /// <summary>The item clicked last in a menu, or nothing.</summary>
    public InvItem? LastClickedItem => InvInstance.IsValid(lastClickedInstance) ? lastClickedInstance!.invItem : null;

    /// <summary>Whether hovering the current stack shows its label.</summary>
    public bool ShowHoverLabel => showHoverLabel;

    /// <summary>
    /// Selects a stack, held as <paramref name="selectItemMode"/>: a Single or Stack-mode stack puts one item in hand.
    /// Selecting the selected stack again takes one more in hand where it can, else deselects it.
    /// </summary>
    public void SelectItem(InvInstance? invInstance, SelectItemMode selectItemMode = SelectItemMode.Use)
    {
        if (!InvInstance.IsValid(invInstance))
        {
            SetNull();
            return;
        }
        if (invInstance != selectedInstance)
        {
            invInstance!.SelectItemMode = selectItemMode;
            selectedInstance = invInstance;
            lastSelectedInstance = invInstance;
            invInstance.TransferCount = invInstance.ItemStackingMode is ItemStackingMode.Single or ItemStackingMode.Stack ? 1 : 0;
            VuvuVevaraz.eventManager?.Call_OnChangeInventory(null, invInstance, InventoryEventType.Select);
            PlayerMenus.ResetInventoryBoxes();
            VuvuVevaraz.playerInput?.EnforcePreInventoryDragState();
            return;
        }
        if (invInstance!.CanStack())
            invInstance.AddStack();
        else
        {
            SetNull();
            VuvuVevaraz.playerCursor?.ResetSelectedCursor();
        }
    }

    /// <summary>
    /// Selects the player's first stack of the item (a new single one the player need not carry, with
    /// <paramref name="ignoreInventory"/>); -1 deselects. Warns when the player does not carry it.
    /// </summary>
    public void SelectItemByID(int itemID, SelectItemMode selectItemMode = SelectItemMode.Use, bool ignoreInventory = false)
    {
        if (itemID < 0)
        {
            SetNull();
            return;
        }
        InvInstance? instance = ignoreInventory ? new InvInstance(itemID, 1) : GetInstance(itemID);
        if (InvInstance.IsValid(instance))
        {
            SelectItem(instance, selectItemMode);
            return;
        }
        SetNull();
        TaleDebug.LogWarning("Want to select inventory item " + (VuvuVevaraz.inventoryManager?.GetLabel(itemID) ?? "") + " but player is not carrying it.");
    }

    /// <summary>Deselects the stack in hand and clears the highlight; nothing when nothing is selected.</summary>
    public virtual void SetNull()
    {
        if (selectedInstance is null)
            return;
        InvInstance deselected = selectedInstance;
        selectedInstance = null;
        if (InvInstance.IsValid(deselected))
            VuvuVevaraz.eventManager?.Call_OnChangeInventory(null, deselected, InventoryEventType.Deselect);
        HighlightItemOffInstant();
        PlayerMenus.ResetInventoryBoxes();
    }

    /// <summary>Selects again the stack selected most recently, when the player still carries it.</summary>
    public void ReselectLastItem()
    {
        if (InvInstance.IsValid(lastSelectedInstance) && playerInvCollection.Contains(lastSelectedInstance))
            SelectItem(lastSelectedInstance, lastSelectedInstance!.selectItemMode);
    }

    /// <summary>Turns on the menus of interactions for a stack, unless the settings leave that to scripts.</summary>
    public void ShowInteractions(InvInstance? invInstance)
    {
        if (VuvuVevaraz.settingsManager is { } settings && settings.SeeInteractions != SeeInteractions.ViaScriptOnly)
            VuvuVevaraz.playerMenus?.EnableInteractionMenus(invInstance);
    }

    /// <summary>No stack is under the pointer.</summary>
    public void ClearHoverItem() => hoverInstance = null;

    /// <summary>
    /// The stack under the pointer in an inventory box; the hover label shows for a box of icons (a container's only
    /// while nothing is selected), for other boxes when they ask for it.
    /// </summary>
    public void SetHoverItem(InvInstance? invInstance, MenuInventoryBox menuInventoryBox)
    {
        hoverInstance = invInstance;
        showHoverLabel = menuInventoryBox.displayType == ConversationDisplayType.IconOnly
            ? menuInventoryBox.inventoryBoxType != Tale_InventoryBoxType.Container || !InvInstance.IsValid(selectedInstance)
            : menuInventoryBox.updateHotspotLabelWhenHover;
    }

    /// <summary>The stack under the pointer in a crafting element; the hover label shows when the element shows icons only.</summary>
    public void SetHoverItem(InvInstance? invInstance, MenuCrafting menuCrafting)
    {
        hoverInstance = invInstance;
        showHoverLabel = menuCrafting.displayType == ConversationDisplayType.IconOnly;
    }

    /// <summary>Highlights the player's first stack of the item.</summary>
    public void HighlightItem(int itemID, HighlightType highlightType) => HighlightItem(GetInstance(itemID), highlightType);

    /// <summary>Highlights a stack: on or off gradually, or pulsing once or continually.</summary>
    public void HighlightItem(InvInstance? invInstance, HighlightType highlightType)
    {
        highlightInstance = invInstance;
        if (!InvInstance.IsValid(invInstance))
            return;
        switch (highlightType)
        {
            case HighlightType.Enable:
                (highlightState, pulseDirection) = (1, 1);
                break;
            case HighlightType.Disable:
                (highlightState, pulseDirection) = (1, -1);
                break;
            case HighlightType.PulseOnce:
                (highlightState, pulse, pulseDirection) = (2, 0f, 1);
                break;
            case HighlightType.PulseContinually:
                (highlightState, pulse, pulseDirection) = (3, 0f, 1);
                break;
        }
        VuvuVevaraz.eventManager?.Call_OnInventoryHighlight(invInstance, highlightType);
    }

    /// <summary>Highlights the player's first stack of the item at once, steadily.</summary>
    public void HighlightItemOnInstant(int itemID)
    {
        highlightInstance = GetInstance(itemID);
        highlightState = 0;
        pulse = 1f;
    }

    /// <summary>Ends the highlight at once.</summary>
    public void HighlightItemOffInstant()
    {
        highlightInstance = null;
        highlightState = 0;
        pulse = 0f;
    }

    /// <summary>Draws the highlighted stack's highlight picture in <paramref name="rect"/>, moving its pulse on by the frame's time.</summary>
    public void DrawHighlighted(Rect rect)
    {
        if (!InvInstance.IsValid(highlightInstance) || highlightInstance!.invItem!.activeTex is not { } texture || !texture.Exists())
            return;
        if (highlightState == 0)
        {
            Gui.DrawTexture(rect, texture, ScaleMode.StretchToFill);
            return;
        }
        if (pulseDirection == 0)
        {
            pulse = 0f;
            pulseDirection = 1;
        }
        else
            pulse += pulseDirection * (VuvuVevaraz.settingsManager?.inventoryPulseSpeed ?? 1f) * Time.Delta;

        if (pulse > 1f)
        {
            (pulse, pulseDirection) = (1f, -1);
            if (highlightState == 1)
                highlightState = 0;
            Gui.DrawTexture(rect, texture, ScaleMode.StretchToFill);
        }
        else if (pulse < 0f)
        {
            (pulse, pulseDirection) = (0f, 1);
            if (highlightState != 3)
            {
                highlightState = 0;
                Gui.DrawTexture(rect, texture, ScaleMode.StretchToFill);
                highlightInstance = null;
            }
        }
        else
        {
            Color before = Gui.Color;
            Gui.Color = before.WithAlpha(pulse);
            Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit);
            Gui.Color = before;
        }
    }

    /// <summary>Draws the number of items in hand beside the pointer, when two or more are in hand.</summary>
    public virtual void DrawSelectedInventoryCount()
    {
        if (VuvuVevaraz.cursorManager is not { displayCountSize: > 0f } cursors || !InvInstance.IsValid(selectedInstance))
            return;
        string text = GetInventoryCountText();
        if (text.Length == 0)
            return;
        GuiStyle style = countStyle ??= cursors.GetDisplayCountStyle();
        Rect rect = TaleGame.GUIBox(VuvuVevaraz.playerInput?.mousePosition ?? default, cursors.inventoryCursorSize);
        if (countTextEffects == TextEffects.None)
            Gui.Label(rect, text, style);
        else
            TaleGame.DrawTextEffect(rect, text, style, Color.Black, style.Normal.TextColor, 2f, countTextEffects);
    }

    /// <summary>The number of items in hand as text when it is two or more; else empty.</summary>
    public virtual string GetInventoryCountText() =>
        InvInstance.IsValid(selectedInstance) && selectedInstance!.TransferCount >= 2 ? Stage.InvariantText.ToText(selectedInstance.TransferCount) : "";
}
