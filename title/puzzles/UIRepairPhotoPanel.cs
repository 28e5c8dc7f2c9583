using Stage;
using Tale;

namespace Title;

/// <summary>The photo-repair puzzle of the menu "RepairPhoto": when every fragment is in place its finish list runs, once.</summary>
public class UIRepairPhotoPanel : Behaviour, IDropHandler
{
    /// <summary>Run when the photograph is whole.</summary>
    public ActionListAsset? repairFinishAction;
    /// <summary>All the fragments.</summary>
    public UIRepairPhotoFragment[] fragments = [];

    private bool _finished;

    /// <inheritdoc />
    protected override void OnActivate() => _finished = false;

    /// <summary>A drop on the panel outside every slot sends the fragment back.</summary>
    public void OnDrop(PointerEventData eventData) => eventData.PointerDrag?.GetComponent<UIRepairPhotoFragment>()?.PutError();

    // Fragments count as placed when dropped, and each completed glide checks: two glides that end with all placed
    // would run the list twice. It runs once each time the puzzle is shown.
    /// <summary>Runs the finish list when every fragment is in place.</summary>
    public void CheckRepairFinish()
    {
        if (_finished || fragments.Any(f => f is null || !f.IsCorrect))
            return;
        _finished = true;
        repairFinishAction?.Interact();
    }
}
