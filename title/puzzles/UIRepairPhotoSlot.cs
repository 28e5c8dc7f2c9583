using Stage;

namespace Title;

/// <summary>A place of the torn photograph: the fragment of the same number dropped on it is put right.</summary>
public class UIRepairPhotoSlot : Behaviour, IDropHandler
{
    /// <summary>Which fragment belongs here.</summary>
    public int slotID;
    /// <summary>The puzzle's panel, found above the slot on its first frame.</summary>
    [NonSerialized] public UIRepairPhotoPanel? repairPhoto;

    /// <inheritdoc />
    protected override void OnFirstFrame() => repairPhoto = GetComponentInParent<UIRepairPhotoPanel>(true);

    /// <inheritdoc />
    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<UIRepairPhotoFragment>() is not { } fragment)
            return;
        if (fragment.fragmentID != slotID)
            fragment.PutError();
        else
            fragment.PutCorrect(Transform.Position, () => repairPhoto?.CheckRepairFinish());
    }
}
