using System.Numerics;
using Stage;

namespace Title;

/// <summary>
/// One fragment of the torn photograph: dragged onto its slot it glides into place and stays; dropped anywhere else
/// it goes back to where it started.
/// </summary>
public class UIRepairPhotoFragment : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The slot it belongs to.</summary>
    public int fragmentID;
    /// <summary>Its image, found on the same object when created.</summary>
    [NonSerialized] public Image? img;
    /// <summary>Its position when created, to which it returns.</summary>
    [NonSerialized] public Vector3 defaultPostion;

    private bool _isCorrect;

    /// <summary>Whether it has been dropped on its slot.</summary>
    public bool IsCorrect => _isCorrect;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        img = GetComponent<Image>();
        defaultPostion = Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Transform.Position = defaultPostion;
        _isCorrect = false;
        CatchPointer(true);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // The slot or the panel under the pointer must receive the drop, not the fragment itself.
        CatchPointer(false);
        if (Transform.Parent is { } parent)
            Transform.SetSiblingIndex(parent.ChildCount - 1);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Transform.Position = new Vector3(eventData.Position, 0f);

    // A drop that neither a slot nor the panel received would leave the fragment where it was let go, never to be
    // dragged again: it goes back.
    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_isCorrect)
            PutError();
    }

    /// <summary>Glides to <paramref name="target"/> in 0.2 s of real time, then calls <paramref name="callback"/>; it counts as placed at once.</summary>
    public void PutCorrect(Vector3 target, System.Action? callback)
    {
        Tween move = Transform.MoveTo(target, 0.2f).SetUnscaledTime();
        if (callback is not null)
            move.OnComplete(callback);
        _isCorrect = true;
        CatchPointer(false);
    }

    /// <summary>Back to where it started, draggable again.</summary>
    public void PutError()
    {
        Transform.Position = defaultPostion;
        CatchPointer(true);
    }

    private void CatchPointer(bool catches)
    {
        if (img is not null)
            img.RaycastTarget = catches;
    }
}
