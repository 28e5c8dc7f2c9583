using Stage;

namespace Tale;

public partial class PlayerMenus
{
    /// <summary>In every drawing pass: the pause backdrop, key events for the selected text entry, then every menu (later menus over earlier).</summary>
    public virtual void DrawMenus()
    {
        if (!BeginDrawing())
            return;
        for (int i = 0; i < menus.Count; i++)
            DrawMenu(menus[i]);
        for (int i = 0; i < dupSpeechMenus.Count; i++)
            DrawMenu(dupSpeechMenus[i]);
        if (customMenus is not null)
            for (int i = 0; i < customMenus.Count; i++)
                DrawMenu(customMenus[i]);
    }

    /// <summary>In a loading scene's drawing pass: only the WhileLoading menus.</summary>
    public virtual void DrawLoadingMenus()
    {
        if (!BeginDrawing())
            return;
        for (int i = 0; i < menus.Count; i++)
            if (menus[i].appearType == AppearType.WhileLoading)
                DrawMenu(menus[i]);
    }

    // False when a part of the framework the menus need is missing, so nothing is drawn this pass.
    private bool BeginDrawing()
    {
        elementOverCursorID = -1;
        if (VuvuVevaraz.playerInteraction is null || VuvuVevaraz.playerInput is null || VuvuVevaraz.menuSystem is null
            || VuvuVevaraz.stateHandler is null || VuvuVevaraz.settingsManager is null)
            return false;
        Gui.Depth = VuvuVevaraz.menuManager?.globalDepth ?? 0;
        if (pauseTexture.Exists() && pauseAlpha > 0f)
            MenuDrawing.DrawFullScreen(pauseTexture, pauseAlpha);
        if (selectedInputBox is not null && GuiEvent.Current is { Type: GuiEventType.KeyDown } key)
            selectedInputBox.CheckForInput(key.Key.ToString(), key.Character == '\0' ? "" : key.Character.ToString(), key.Shift, selectedInputBoxMenuName);
        return true;
    }

    /// <summary>Draws one menu: a framework-drawn menu's elements slot by slot, the highlighted style for the slot under the pointer.</summary>
    public void DrawMenu(Menu menu)
    {
        if (menu.IsCanvasUI && !menu.IsEnabled())
            return;
        if ((menu.IsEnabled() && !menu.HasTransition() && menu.IsFading())
            || (menu.hideDuringSaveScreenshots && VuvuVevaraz.saveSystem?.isTakingSaveScreenshot == true))
            return;
        if (!menu.IsCanvasUI && !menu.IsEnabled())
            return;
        GameState state = CurrentState;
        if (menu.IsCanvasUI)
        {
            ForEachHighlighted(menu, state, draw: false);
            return;
        }
        Color before = Gui.Color;
        float alpha = menu.transitionType is MenuTransition.Fade or MenuTransition.FadeAndPan ? 1f - menu.GetFadeProgress() : 1f;
        Gui.Color = before.WithAlpha(alpha);
        menu.StartDisplay();
        ForEachHighlighted(menu, state, draw: true);
        menu.EndDisplay();
        Gui.Color = before.WithAlpha(1f);
    }

    // Each slot of each visible element, drawn highlighted when it is the one the player points at (or, canvas menus,
    // only asking for the element's cursor).
    private void ForEachHighlighted(Menu menu, GameState state, bool draw)
    {
        PlayerInput? input = VuvuVevaraz.playerInput;
        bool cursorReadable = input?.IsCursorReadable() != false;
        float zoom = menu.GetZoom();
        bool cycled = menu.appearType == AppearType.OnInteraction && IsCyclingInteractionMenu();
        List<MenuElement> elements = menu.elements;
        for (int i = 0; i < elements.Count; i++)
        {
            MenuElement element = elements[i];
            if (!element.IsVisible)
                continue;
            if (draw)
                SetStyles(element);
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                DragState drag = input?.GetDragState() ?? DragState.None;
                bool interactive = SlotIsInteractive(menu, i, slot, state);
                bool highlighted = cursorReadable && interactive
                    && (!interactionMenuIsOn || menu.appearType == AppearType.OnInteraction)
                    && (drag == DragState.None || (drag == DragState.Inventory && CanElementBeDroppedOnto(element)));
                if (highlighted && element.changeCursor)
                    elementOverCursorID = element.cursorID;
                if (cycled && CycledHighlight(element, slot) is bool chosen)
                    highlighted = chosen;
                if (!interactive && element is MenuInteraction { IsDefaultIcon: true })
                    highlighted = true;
                if (draw)
                    element.Display(highlighted ? highlightedStyle : normalStyle, slot, zoom, highlighted);
            }
        }
    }

    // While an interaction menu is cycled, its icons and its box of combinations show the chosen interaction rather
    // than the slot under the pointer; null for other elements.
    private static bool? CycledHighlight(MenuElement element, int slot)
    {
        switch (element)
        {
            case MenuInteraction interaction:
                int activeIcon = VuvuVevaraz.playerInteraction?.GetActiveUseButtonIconID() ?? -1;
                return activeIcon >= 0 && interaction.GetIconIDAtSlot(slot) == activeIcon;
            case MenuInventoryBox { inventoryBoxType: Tale_InventoryBoxType.HotspotBased } box:
                int activeItem = box.parentMenu?.TargetHotspot is { } hotspot && hotspot.Exists() ? hotspot.GetActiveInvButtonID() : -1;
                return activeItem >= 0 && box.GetInstance(slot) is { } instance && instance.itemID == activeItem;
            default:
                return null;
        }
    }

    // The normal style takes the element's font colour, font and size, centred; the highlighted one its highlight colour.
    private void SetStyles(MenuElement element)
    {
        int size = element.GetFontSize();
        normalStyle.Normal.TextColor = element.fontColor;
        normalStyle.Font = element.font;
        normalStyle.FontSize = size;
        normalStyle.Alignment = TextAnchor.MiddleCenter;
        highlightedStyle.Normal.TextColor = element.fontHighlightColor;
        highlightedStyle.Font = element.font;
        highlightedStyle.FontSize = size;
        highlightedStyle.Alignment = TextAnchor.MiddleCenter;
    }
}
