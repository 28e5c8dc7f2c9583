/*
 * Builds the list of entries the box shows and draws it slot by slot. RecalculateSize has to run
 * first: it fills invInstances, or the document labels and textures, sets numSlots and limits
 * offset, and the drawing, label and shift methods read those fields. Items go from
 * UnfilteredItemList through padding and the category filter in GetItemList, while collected
 * documents and objectives bypass that list and are counted in numDocuments. PreDisplay fills the
 * UI slots and stores the item labels that Display reads for text-only slots. A slot number is
 * relative to the page, so the entry behind it is offset plus slot.
 */
using System.Globalization;
using Stage;

namespace Tale;

// What the box lists, and how each slot shows it.
public partial class MenuInventoryBox
{
    /// <summary>A list filtered by category, and how many entries were taken out before a given position.</summary>
    public readonly record struct LimitedItemList(List<InvInstance?> LimitedInvInstances, int Offset);

    /// <summary>The entries to show; <paramref name="doLimit"/> applies the category filter.</summary>
    public List<InvInstance?> GetItemList(bool doLimit)
    {
        // A copy: padding the live list would add empty slots to the saved collection itself.
        var list = new List<InvInstance?>(UnfilteredItemList());
        // The two display kinds list at most one item and are not padded at this step.
        if (inventoryBoxType is not (Tale_InventoryBoxType.DisplaySelected or Tale_InventoryBoxType.DisplayLastSelected))
            AddExtraNulls(list);
        // The filter removes the padding together with the other empty slots and then pads again,
        // so a filtered list also ends on a full page.
        if (doLimit && CanBeLimitedByCategory())
            list = LimitByCategory(list, 0).LimitedInvInstances;
        return list;
    }

    /// <summary>
    /// May return the collection's live list, so callers must copy it before changing it. Without a
    /// runtime inventory, or without anything to show, the result is an empty list rather than
    /// null.
    /// </summary>
    private List<InvInstance?> UnfilteredItemList()
    {
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        if (inventory is null)
            return new List<InvInstance?>();
        switch (inventoryBoxType)
        {
            case Tale_InventoryBoxType.CustomScript:
                return overrideContainer.Exists() ? overrideContainer.InvCollection.InvInstances : inventory.playerInvCollection.InvInstances;
            case Tale_InventoryBoxType.Container:
                // An override container wins over the one that is open. When neither exists,
                // pendingCloseContainer keeps its items listed while the box is being closed.
                Container? container = overrideContainer.Exists() ? overrideContainer
                    : VuvuVevaraz.playerInput?.activeContainer.Exists() == true ? VuvuVevaraz.playerInput.activeContainer
                    : pendingCloseContainer;
                return container.Exists() ? container.InvCollection.InvInstances : new List<InvInstance?>();
            case Tale_InventoryBoxType.DisplaySelected:
                return InvInstance.IsValid(inventory.SelectedInstance) ? [inventory.SelectedInstance] : new List<InvInstance?>();
            case Tale_InventoryBoxType.DisplayLastSelected:
                InvInstance? last = inventory.LastSelectedInstance;
                // The last selected item is shown only while the player still carries it; once it
                // is used up or given away the box is empty.
                return InvInstance.IsValid(last) && inventory.playerInvCollection.Contains(last) ? [last] : new List<InvInstance?>();
            case Tale_InventoryBoxType.HotspotBased:
                return HotspotBasedItems(inventory);
            default:
                return inventory.playerInvCollection.InvInstances;
        }
    }

    /// <summary>
    /// Lists what can be used on the menu's target. Without a limit that is every valid item the
    /// player has; with one it is only the items for which the target item or hotspot has a
    /// matching interaction.
    /// </summary>
    private List<InvInstance?> HotspotBasedItems(RuntimeInventory inventory)
    {
        bool multiple = VuvuVevaraz.settingsManager?.inventoryInteractions == InventoryInteractions.Multiple;
        InvInstance? forItem = parentMenu?.TargetInvInstance;
        if (!limitToDefinedInteractions && !ForceLimitByReference())
        {
            var all = new List<InvInstance?>();
            foreach (InvInstance? instance in inventory.playerInvCollection.InvInstances)
            {
                if (!InvInstance.IsValid(instance))
                    continue;
                // In Multiple mode the item the menu was opened for is left out of its own list,
                // unless it has an interaction with itself.
                if (multiple && InvInstance.IsValid(forItem) && instance == forItem && !instance!.invItem!.DoesHaveInventoryInteraction(instance.invItem))
                    continue;
                all.Add(instance);
            }
            return all;
        }
        // A target item comes before a target hotspot, but counts only in Multiple mode.
        // ConvertAll makes a new list of the nullable element type, with the same instances in it.
        if (multiple && InvInstance.IsValid(forItem))
            return forItem!.GetMatchingInvInteractionData(true).invInstances.ConvertAll(i => (InvInstance?)i);
        if (parentMenu?.TargetHotspot is { } hotspot && hotspot.Exists())
            return hotspot.GetMatchingInvInteractionData(true).invInstances.ConvertAll(i => (InvInstance?)i);
        return new List<InvInstance?>();
    }

    // A box of cycling inventory cursors lists by what the hotspot or item references.
    private static bool ForceLimitByReference() =>
        VuvuVevaraz.settingsManager is { interactionMethod: Tale_InteractionMethod.ChooseHotspotThenInteraction, cycleInventoryCursors: true } settings
        && settings.SelectInteractionMethod() is SelectInteractions.CyclingMenuAndClickingHotspot or SelectInteractions.CyclingCursorAndClickingHotspot;

    // Pads to a whole number of pages unless scrolling stops at the last item.
    private void AddExtraNulls(List<InvInstance?> list)
    {
        // The test of maxSlots also protects the remainder below, which would divide by zero. An
        // empty list stays empty rather than growing to a page of blanks.
        if (limitMaxScroll || list.Count == 0 || maxSlots <= 0)
            return;
        // With 4 slots to a page, 6 items get two nulls and make 8 entries, so paging moves from
        // entries 0 to 3 to entries 4 to 7.
        while (list.Count % maxSlots != 0)
            list.Add(null);
    }

    /// <summary>Whether the category filter applies to this kind.</summary>
    public bool CanBeLimitedByCategory() => inventoryBoxType switch
    {
        Tale_InventoryBoxType.Default or Tale_InventoryBoxType.CustomScript or Tale_InventoryBoxType.DisplaySelected
            or Tale_InventoryBoxType.DisplayLastSelected or Tale_InventoryBoxType.CollectedDocuments => true,
        Tale_InventoryBoxType.HotspotBased => !ForceLimitByReference(),
        _ => false,
    };

    /// <summary>
    /// A copy of the list without the items of other categories, and how many were removed at or before
    /// <paramref name="reverseItemIndex"/> (added to a filtered position, it gives the unfiltered one).
    /// </summary>
    public LimitedItemList LimitByCategory(List<InvInstance?> list, int reverseItemIndex)
    {
        // The filter works on its own copy, so neither the caller's list nor the collection behind
        // it loses items.
        var copy = new List<InvInstance?>(list);
        int removedBefore = 0;
        // An empty category list means no filter, not an empty box. Empty slots are still removed
        // and the padding redone below.
        if (limitToCategory && categoryIDs.Count > 0)
        {
            for (int i = 0; i < copy.Count; i++)
            {
                // Empty slots are passed over here and so do not count towards the offset;
                // RemoveEmptySlots takes them out afterwards.
                if (!InvInstance.IsValid(copy[i]) || categoryIDs.Contains(copy[i]!.invItem!.binID))
                    continue;
                copy.RemoveAt(i);
                // Compared in the list as already shortened, which is how a filtered position
                // counts. For [key, coin, coin, map] keeping coins with position 1, key goes at 0
                // and is counted, and map goes at 2 and is not. The offset is 1, and 1 + 1 gives
                // 2, the second coin's place in the full list.
                if (i <= reverseItemIndex)
                    removedBefore++;
                // RemoveAt moves the later entries down, so the scan starts over; the loop's
                // increment turns -1 into 0. Going on from i instead would skip the entry that
                // moved into the gap.
                i = -1;
            }
        }
        copy = RuntimeInventory.RemoveEmptySlots(copy);
        AddExtraNulls(copy);
        return new LimitedItemList(copy, removedBefore);
    }

    /// <inheritdoc />
    public override int MaxSlotsForOffset
    {
        get
        {
            if (inventoryBoxType == Tale_InventoryBoxType.Objectives)
                return ListedObjectives().Length;
            if (inventoryBoxType == Tale_InventoryBoxType.CollectedDocuments)
                return CollectedDocumentIDs().Length;
            // Reading this property rebuilds invInstances, so the slots refer to the fresh list
            // from then on.
            invInstances = GetItemList(true);
            return invInstances.Count;
        }
    }

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount)
    {
        // A box with fewer slots in use than maxSlots already shows all its entries and has
        // nothing to page through. The overload called here gets the total that matches the box's
        // kind.
        if (maxSlots <= numSlots)
            Shift(shiftType, maxSlots, ListsDocumentsOrObjectives ? numDocuments : invInstances.Count, amount);
    }

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        // An empty box cannot be moved either way, whatever its offset.
        if (ListsDocumentsOrObjectives ? numSlots == 0 : invInstances.Count == 0)
            return false;
        int total = ListsDocumentsOrObjectives ? numDocuments : invInstances.Count;
        // With 4 slots and 9 entries, offset 4 can go on because 8 is less than 9, while offset 8
        // cannot because 12 is not. Any other shift type needs just an offset to go back from.
        return shiftType == Tale_ShiftInventory.ShiftNext ? offset + maxSlots < total : offset != 0;
    }

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        if (inventoryBoxType == Tale_InventoryBoxType.Objectives)
        {
            ObjectiveInstance[] objectives = ListedObjectives();
            int language = Options.GetLanguage();
            // The callback is asked only for the entries on the current page. An instance without
            // an objective gives an empty label and no texture.
            SizeDocumentSlots(objectives.Length, i => (objectives[i].Objective?.GetTitle(language) ?? "", objectives[i].Objective?.texture));
        }
        else if (inventoryBoxType == Tale_InventoryBoxType.CollectedDocuments)
        {
            int[] ids = CollectedDocumentIDs();
            int language = Options.GetLanguage();
            // An ID that the inventory manager does not know keeps its slot, but with an empty
            // label and no texture.
            SizeDocumentSlots(ids.Length, i => VuvuVevaraz.inventoryManager?.GetDocument(ids[i]) is { } document
                ? (document.GetTitleText(language), document.texture)
                : ("", null));
        }
        else
        {
            invInstances = GetItemList(true);
            // A hotspot-based box shrinks to its number of matches, up to maxSlots. The other item
            // kinds keep all their slots, so that empty ones can be shown.
            numSlots = inventoryBoxType == Tale_InventoryBoxType.HotspotBased ? Math.Clamp(invInstances.Count, 0, maxSlots) : maxSlots;
            // When unused slots are to be disabled, the box drops to the number of entries. They
            // all fit on one page then, so the offset goes back to 0.
            if (uiHideStyle == UIHideStyle.DisableObject && invInstances.Count < numSlots)
            {
                offset = 0;
                numSlots = invInstances.Count;
            }
            LimitOffset();
            // The labels are blank at this point; PreDisplay writes them slot by slot.
            labels = new string[numSlots];
            ClearSpriteCache(uiSlots);
        }
        // A hidden box passes 0 as the number of slots in use, so its UI slots are treated as
        // unused.
        if (!isVisible)
            LimitUISlotVisibility(uiSlots, 0, uiHideStyle);
        // Runs last, once numSlots and the labels have their final values.
        base.RecalculateSize(source);
    }

    /// <summary>
    /// Sizes the box for documents or objectives and stores label and texture for the current page
    /// right away, so both have to be worked out again whenever the offset or the language changes.
    /// </summary>
    private void SizeDocumentSlots(int count, Func<int, (string Label, Texture2D? Texture)> entry)
    {
        numDocuments = count;
        numSlots = Math.Min(maxSlots, count);
        // Comes after numDocuments and numSlots are set and before the page is read, since the
        // loop below relies on the offset.
        LimitOffset();
        if (uiHideStyle == UIHideStyle.DisableObject && numDocuments < numSlots)
        {
            numSlots = numDocuments;
            offset = 0;
        }
        labels = new string[numSlots];
        textures = new Texture2D?[numSlots];
        // A last page can be part full. With 7 entries, 5 slots and an offset of 5, slots 0 and 1
        // show entries 5 and 6, and slots 2 to 4 stay blank.
        for (int i = 0; i < numSlots; i++)
            (labels[i], textures[i]) = offset + i < count ? entry(offset + i) : ("", null);
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        // Document and objective labels come from the last RecalculateSize, so languageNumber has
        // no effect on them. Item labels are looked up afresh in the language asked for.
        if (ListsDocumentsOrObjectives)
            return slot >= 0 && slot < labels.Length ? labels[slot] ?? "" : "";
        return GetInstance(slot)?.invItem?.GetLabel(languageNumber) ?? "";
    }

    /// <inheritdoc />
    public override string GetHotspotLabelOverride(int slot, int language)
    {
        // A UI slot that may not override the hotspot label gives an empty string. A slot without
        // a UI object skips this test.
        if (slot >= 0 && slot < uiSlots.Length && !uiSlots[slot].CanOverrideHotspotLabel)
            return "";
        // With text in the slot the title can already be read there, so it is repeated as hotspot
        // label only for icon-only boxes or when updateHotspotLabelWhenHover is set.
        if (ListsDocumentsOrObjectives)
            return displayType == ConversationDisplayType.IconOnly || updateHotspotLabelWhenHover ? GetLabel(slot, language) : "";
        return GetLabel(slot, language);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (ListsDocumentsOrObjectives)
        {
            if (slot < 0 || slot >= uiSlots.Length)
                return;
            LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
            // labels and textures hold exactly numSlots entries, so a spare UI slot must stop
            // here, after the visibility has been brought up to date.
            if (slot >= numSlots)
                return;
            if (displayType != ConversationDisplayType.TextOnly)
                uiSlots[slot].SetImage(textures[slot]);
            if (displayType != ConversationDisplayType.IconOnly)
                uiSlots[slot].SetText(labels[slot]);
            return;
        }
        InvInstance? instance = GetInstance(slot);
        string text = "";
        if (instance is not null)
        {
            text = ItemSlotText.Label(instance, GetCount(slot), displayType, languageNumber);
        }
        // numSlots may have changed since the array was made, and a new array starts with blank
        // labels.
        if (labels.Length != numSlots)
            labels = new string[numSlots];
        // Stored before the test for UI slots, because Display draws text-only slots from this
        // array even where no UI objects exist.
        if (slot >= 0 && slot < labels.Length)
            labels[slot] = text;
        if (slot < 0 || slot >= uiSlots.Length)
            return;
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        uiSlots[slot].SetText(text);
        uiSlots[slot].SetImage(instance is null ? null : GetTexture(offset + slot, isActive));
    }

    /// <summary>The count a slot shows; empty when the count display leaves it out.</summary>
    public string GetCount(int slot) => ItemSlotText.Count(GetInstance(slot), ItemIsSelected(offset + slot), inventoryItemCountDisplay);

    private bool ItemIsSelected(int index) => ItemSlotText.IsSelected(invInstances, index);

    /// <summary>The icon of the entry at <paramref name="index"/>: the selected or hover image when the settings ask for it, else the plain one.</summary>
    public Texture2D? GetTexture(int index, bool isActive)
    {
        // An index outside the list is treated like an empty slot and gives no icon.
        InvInstance? instance = index >= 0 && index < invInstances.Count ? invInstances[index] : null;
        if (!InvInstance.IsValid(instance))
            return null;
        InvItem item = instance!.invItem!;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        Texture2D? texture = item.tex;
        // Being selected outranks being hovered over: a selected item ignores isActive, and its
        // icon depends on selectInventoryDisplay alone.
        if (ItemIsSelected(index))
            texture = settings?.selectInventoryDisplay switch
            {
                SelectInventoryDisplay.ShowHoverGraphic => item.activeTex,
                SelectInventoryDisplay.ShowSelectedGraphic => item.selectedTex,
                _ => item.tex,
            };
        else if (isActive && settings?.activeWhenHover == true)
            texture = item.activeTex;
        // An item without the special image falls back to its plain one, so the icon does not
        // vanish on selection or hover.
        return texture.Exists() ? texture : item.tex;
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(GetSlotRectRelative(slot), zoom);
        if (ListsDocumentsOrObjectives)
        {
            if (slot >= numSlots)
                return;
            if (displayType != ConversationDisplayType.TextOnly && textures[slot].Exists())
                Gui.DrawTexture(rect, textures[slot]!, ScaleMode.ScaleToFit, true);
            if (displayType != ConversationDisplayType.IconOnly)
                DrawText(rect, labels[slot], style, anchor, zoom, textEffects, outlineSize);
            return;
        }
        InvInstance? instance = GetInstance(slot);
        if (instance is null)
        {
            // An empty slot's own texture is drawn in icon-only boxes. The highlight stands in for
            // it only when there is no such texture and items can be reordered, as the slot is
            // then a place to drop one.
            if (displayType == ConversationDisplayType.IconOnly && emptySlotTexture.Exists())
                Gui.DrawTexture(rect, emptySlotTexture, ScaleMode.ScaleToFit, true);
            else if (!emptySlotTexture.Exists() && highlightEmptySlots && VuvuVevaraz.settingsManager?.canReorderItems == true)
                DrawHighlight(rect, isActive);
            return;
        }
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        // The selected item leaves its slot while it is held. It stays visible when
        // IsPartialTransform is set, since part of the stack is then still in place.
        if (VuvuVevaraz.settingsManager?.selectInventoryDisplay == SelectInventoryDisplay.HideFromMenu
            && ItemIsSelected(offset + slot) && !instance.IsPartialTransform)
            return;
        DrawHighlight(rect, isActive);
        if (displayType != ConversationDisplayType.TextOnly)
        {
            // The highlight drawing needs an active texture and is not used in a DisplaySelected
            // box. Otherwise both display kinds draw the plain texture, because GetTexture would
            // swap in the selected or hover image for an item that is selected.
            if (inventory is not null && inventory.HighlightInstance == instance && inventoryBoxType != Tale_InventoryBoxType.DisplaySelected && instance.invItem!.activeTex.Exists())
                inventory.DrawHighlighted(rect);
            else if ((inventoryBoxType is Tale_InventoryBoxType.DisplaySelected or Tale_InventoryBoxType.DisplayLastSelected ? instance.invItem!.tex : GetTexture(offset + slot, isActive)) is { } texture && texture.Exists())
                Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit, true);
        }
        // Beside an icon only the count is written; the label goes with a text-only slot.
        if (displayType == ConversationDisplayType.TextOnly)
            DrawText(rect, slot < labels.Length ? labels[slot] ?? "" : "", style, anchor, zoom, textEffects, outlineSize);
        else
            DrawText(rect, GetCount(slot), style, TextAnchor.LowerRight, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (ListsDocumentsOrObjectives)
        {
            // SizeDocumentSlots makes labels and textures the same length, so one test covers both
            // uses of index 0 below.
            if (labels.Length == 0)
                AutoSize(emptySlotTexture);
            else if (displayType == ConversationDisplayType.IconOnly)
                AutoSize(textures[0]);
            else
                AutoSize(labels[0]);
            return;
        }
        // The first real item in the whole list sets the size, even when it is not on the current
        // page. Padding is passed over, and with no item at all the empty slot's texture is
        // measured.
        InvInstance? first = invInstances.FirstOrDefault(InvInstance.IsValid);
        if (first is null)
        {
            AutoSize(emptySlotTexture);
            return;
        }
        if (displayType == ConversationDisplayType.TextOnly)
            AutoSize(first.invItem!.label);
        else if (displayType == ConversationDisplayType.IconOnly)
            AutoSize(first.invItem!.tex);
    }
}
