using System.Collections;
using System.Globalization;
using System.Numerics;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// One cell of the inventory bar: shows how many items its slot of the player's inventory holds, lets the item be
/// dragged onto a hotspot (to use it there) or onto another cell (to combine the two), and a tap uses the item in hand.
/// The menu that holds the cell shows the item's picture in <see cref="dragItemImg"/>.
/// </summary>
public class UIInventoryItem : Behaviour, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IDropHandler, IEndDragHandler
{
    /// <summary>How often a removal's refresh of the count repeats, in seconds.</summary>
    public const float RefreshInterval = 3f;

    /// <summary>The slot of the player's inventory this cell shows.</summary>
    public int slotIndex;
    /// <summary>The count label.</summary>
    public Text? countTxt;
    /// <summary>The rest of the stack, left at the cell while one item of it is dragged away.</summary>
    public Image? tempImg;
    /// <summary>The item's picture, which follows the pointer while dragged.</summary>
    public Image? dragItemImg;

    private Routine? _refresh;
    private bool _dragging;
    private bool _droppedOnCell;

    private static RuntimeInventory? Inventory => VuvuVevaraz.runtimeInventory;

    private bool _heldAtPress;

    private InvInstance? Instance => Inventory?.PlayerInvCollection.GetInstanceAtIndex(slotIndex) is { } instance && InvInstance.IsValid(instance) ? instance : null;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        ResetItemCountShow();
        EventManager.OnFinishLoading += ResetItemCountShow;
        EventManager.OnInventoryRemove += OnInventoryRemove;
        EventManager.OnInventoryAdd += OnInventoryAdd;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        EventManager.OnFinishLoading -= ResetItemCountShow;
        EventManager.OnInventoryRemove -= OnInventoryRemove;
        EventManager.OnInventoryAdd -= OnInventoryAdd;
    }

    /// <summary>Shows the count of the slot's stack when above 1; otherwise clears the label and the rest of the stack.</summary>
    public void ResetItemCountShow()
    {
        if (Instance is { Count: > 1 } instance)
        {
            SetLabel(instance.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        SetLabel("");
        if (tempImg is not null)
        {
            tempImg.Enabled = false;
            tempImg.Sprite = null;
        }
    }

    /// <summary>An item was added: the count is refreshed.</summary>
    public void OnInventoryAdd(InvItem? item, int value) => ResetItemCountShow();

    // Each removal used to start one more endless repetition: one repetition, started afresh, is enough to catch a
    // count that settles after the event.
    /// <summary>An item was removed: the count is refreshed now, after a frame, and then every 3 seconds.</summary>
    public void OnInventoryRemove(InvItem? item, int value)
    {
        ResetItemCountShow();
        StopRoutine(_refresh);
        _refresh = SceneObject.ActiveInHierarchy ? StartRoutine(RefreshRepeatedly()) : null;
    }

    private IEnumerator RefreshRepeatedly()
    {
        yield return Wait.ForSeconds(Time.Delta);
        while (true)
        {
            ResetItemCountShow();
            yield return Wait.ForSeconds(RefreshInterval);
        }
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _droppedOnCell = false;
        // An empty cell has nothing to drag: its view stays and nothing is used at the end.
        if (Instance is not { } instance)
        {
            _dragging = false;
            return;
        }
        _dragging = true;
        if (instance.Count > 1)
        {
            SetLabel(instance.Count > 2 ? (instance.Count - 1).ToString(CultureInfo.InvariantCulture) : "");
            if (tempImg is not null)
            {
                tempImg.Enabled = true;
                tempImg.Sprite = dragItemImg?.Sprite;
            }
        }
        Inventory?.SelectItem(instance, SelectItemMode.Use);
        if (dragItemImg is not null)
            dragItemImg.RaycastTarget = false;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (_dragging)
            Transform.Position = new Vector3(eventData.Position, 0f);
    }

    /// <summary>Another cell's item dropped here is combined with this cell's.</summary>
    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<UIInventoryItem>() is not { _dragging: true } dragged || dragged == this)
            return;
        dragged._droppedOnCell = true;
        if (Instance is { } here)
            here.Combine(Inventory?.SelectedInstance, false);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging)
            return;
        _dragging = false;
        // A drop on a cell that lies over a hotspot combines only: one drop does one thing.
        if (!_droppedOnCell && GetDropHotspot() is { } hotspot)
            hotspot.RunInventoryInteraction(Inventory?.SelectedInstance);
        if (dragItemImg is not null)
            dragItemImg.RaycastTarget = true;
        Transform.LocalPosition = Vector3.Zero;
        Inventory?.SelectItem(null, SelectItemMode.Use);
        ResetItemCountShow();
    }

    /// <summary>The hotspot under the pointer: the first thing a ray from the main camera meets, if it is a hotspot on the hotspot layer.</summary>
    public Hotspot? GetDropHotspot()
    {
        if (VuvuVevaraz.CameraMain is not { } camera || VuvuVevaraz.settingsManager is not { } settings)
            return null;
        Vector2 pointer = VuvuVevaraz.playerInput?.InputMousePosition(false) ?? Input.MousePosition;
        Ray ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, settings.hotspotRaycastLength, Physics.DefaultRaycastLayers))
            return null;
        SceneObject target = hit.Collider.SceneObject;
        return target.Layer == StageApp.Current.Project.LayerIndex(settings.hotspotLayer) ? target.GetComponent<Hotspot>() : null;
    }

    /// <summary>Notes what was in hand when the press began, before the slot's own click can select an item.</summary>
    public void OnPointerDown(PointerEventData eventData) => _heldAtPress = Inventory?.SelectedInstance is not null;

    /// <summary>A tap: the item already in hand is used (selected when it has no use), and then let go.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        // The slot's click selects its own item in the same frame; a tap that only picked an item up leaves it in hand.
        if (!_heldAtPress || Inventory?.SelectedInstance is not { } selected)
            return;
        selected.Use(true);
        Inventory.SelectItem(null, SelectItemMode.Use);
    }

    private void SetLabel(string text)
    {
        if (countTxt is not null)
            countTxt.Value = text;
    }
}
