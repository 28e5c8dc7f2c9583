using Stage;
using Tale;

namespace Title;

/// <summary>The close-up view of an object: a tap shows a fading mark and runs the use of the clue it meets, if any.</summary>
public class UIInspectorPanel : Behaviour
{
    /// <summary>The touch mark.</summary>
    public Image? touchPoint;
    /// <summary>Run when a tap meets no clue.</summary>
    public ActionListAsset? nothingSpecialAction;

    /// <summary>The end of a touch on the inspector's surface.</summary>
    public void OnPointerUp()
    {
        InspectorTouch.ShowMark(touchPoint, InspectorTouch.Pointer);
        if (InspectorTouch.ClueAt(InspectorTouch.Pointer) is { } clue)
            clue.RunUseInteraction(-1);
        else
            nothingSpecialAction?.Interact();
    }
}
