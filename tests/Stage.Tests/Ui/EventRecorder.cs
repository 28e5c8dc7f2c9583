/*
 * Turns the callbacks of the event system into lines of text, so that a test can compare a whole
 * sequence of events with a list of strings. The handlers all go through Add, which appends the
 * object's name; the press, release and click handlers also pass their event data, so that the
 * button can be shown.
 */
namespace Stage.Tests.Ui;

/// <summary>Writes every user-interface event it takes into a shared list, as "Event Object".</summary>
internal sealed class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, ISelectHandler,
    IDeselectHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Each recorder starts with its own list; give several the same one to see the order of events
    /// across objects.
    /// </summary>
    public List<string> Log = new();

    public bool Drags = true;

    /// <summary>
    /// The left button is left out as the usual case: "Down Box". Another button follows the event
    /// in brackets. Events passed without data never show a button.
    /// </summary>
    private void Add(string what, PointerEventData? data = null) =>
        Log.Add(data is { Button: not PointerButton.Left } ? $"{what}({data.Button}) {Name}" : $"{what} {Name}");

    public void OnPointerEnter(PointerEventData eventData) => Add("Enter");
    public void OnPointerExit(PointerEventData eventData) => Add("Exit");
    public void OnPointerDown(PointerEventData eventData) => Add("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Add("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Add("Click", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Add("BeginDrag");
    public void OnDrag(PointerEventData eventData) => Add("Drag");
    public void OnEndDrag(PointerEventData eventData) => Add("EndDrag");
    public void OnDrop(PointerEventData eventData) => Add("Drop");
    public void OnScroll(PointerEventData eventData) => Add("Scroll");
    public void OnSelect(BaseEventData eventData) => Add("Select");
    public void OnDeselect(BaseEventData eventData) => Add("Deselect");
    public void OnSubmit(BaseEventData eventData) => Add("Submit");
    public void OnCancel(BaseEventData eventData) => Add("Cancel");
}
