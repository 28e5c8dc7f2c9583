using Stage;

namespace Tale;

/// <summary>
/// A list element whose canvas form is a button per slot (saves, profiles, crafting): the slots, how unused ones hide,
/// and what the menu engine asks of them.
/// </summary>
public abstract class SlotListElement : MenuElement
{
    /// <summary>The canvas slots.</summary>
    public UISlot[] uiSlots = [];
    /// <summary>How unused canvas slots are hidden.</summary>
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    /// <summary>The canvas graphic of a slot that shows its picture.</summary>
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlots = [];
        uiHideStyle = UIHideStyle.DisableObject;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
    }

    /// <summary>Takes the other list's slot settings; its canvas slots too unless they are to be skipped.</summary>
    protected void CopySlots(SlotListElement list, bool ignoreCanvasUI)
    {
        uiSlots = ignoreCanvasUI ? [] : list.uiSlots.Select(s => new UISlot(s)).ToArray();
        uiHideStyle = list.uiHideStyle;
        linkUIGraphic = list.linkUIGraphic;
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners) =>
        LinkUISlots(uiSlots, menu, canvas, linkUIGraphic, addEventListeners);

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => SlotObjectToSelect(uiSlots, slotIndex);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => slot >= 0 && slot < uiSlots.Length ? uiSlots[slot].GetRectTransform() : null;

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        GetObjectToSelect(slotIndex) is { } sceneObject && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(sceneObject) == true;

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => SlotsReference(uiSlots, sceneObject, id);

    /// <inheritdoc />
    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    /// <summary>After a new layout: the slots forget their pictures, and a hidden element hides them all.</summary>
    protected void ResetUISlots()
    {
        ClearSpriteCache(uiSlots);
        if (!isVisible)
            LimitUISlotVisibility(uiSlots, 0, uiHideStyle);
    }
    /// <summary>Whether a list that may stand for one fixed entry can scroll that way, up to <paramref name="maxOffset"/>.</summary>
    protected bool CanShiftList(bool fixedEntry, Tale_ShiftInventory shiftType, int maxOffset)
    {
        if (fixedEntry || numSlots == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? offset != 0 : offset < maxOffset;
    }

    /// <summary>Scrolls a list that may stand for one fixed entry, <paramref name="maxSlots"/> of <paramref name="total"/> shown at a time.</summary>
    protected void ShiftList(bool fixedEntry, Tale_ShiftInventory shiftType, int maxSlots, int total, int amount)
    {
        if (!fixedEntry && isVisible && maxSlots <= numSlots)
            Shift(shiftType, maxSlots, total, amount);
    }
}
