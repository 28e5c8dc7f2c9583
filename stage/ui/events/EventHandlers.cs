namespace Stage;

// The user-interface events a component can take. The event system sends each to the components of one object that
// have its interface: pointer events to the object under the pointer or the nearest parent with a handler, selection
// events to the selected object. Each handler is called only while its component is active and enabled.

/// <summary>Takes the pointer coming over the object (or one of its children).</summary>
public interface IPointerEnterHandler { /** <summary>The pointer came over the object.</summary> */ void OnPointerEnter(PointerEventData eventData); }

/// <summary>Takes the pointer leaving the object.</summary>
public interface IPointerExitHandler { /** <summary>The pointer left the object.</summary> */ void OnPointerExit(PointerEventData eventData); }

/// <summary>Takes a press over the object.</summary>
public interface IPointerDownHandler { /** <summary>The pointer was pressed over the object.</summary> */ void OnPointerDown(PointerEventData eventData); }

/// <summary>Takes the release of a press that the object took.</summary>
public interface IPointerUpHandler { /** <summary>The press the object took was let go.</summary> */ void OnPointerUp(PointerEventData eventData); }

/// <summary>Takes a press and release over the same object.</summary>
public interface IPointerClickHandler { /** <summary>The object was clicked.</summary> */ void OnPointerClick(PointerEventData eventData); }

/// <summary>Hears a press that may start a drag of the object, before any drag.</summary>
public interface IInitializePotentialDragHandler { /** <summary>A drag of the object may start.</summary> */ void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>Takes the start of a drag.</summary>
public interface IBeginDragHandler { /** <summary>A drag of the object started.</summary> */ void OnBeginDrag(PointerEventData eventData); }

/// <summary>Takes every movement of a drag.</summary>
public interface IDragHandler { /** <summary>The dragging pointer moved.</summary> */ void OnDrag(PointerEventData eventData); }

/// <summary>Takes the end of a drag.</summary>
public interface IEndDragHandler { /** <summary>The drag of the object ended.</summary> */ void OnEndDrag(PointerEventData eventData); }

/// <summary>Takes something dragged and let go over the object.</summary>
public interface IDropHandler { /** <summary>A drag ended over the object.</summary> */ void OnDrop(PointerEventData eventData); }

/// <summary>Takes the wheel turned over the object.</summary>
public interface IScrollHandler { /** <summary>The wheel turned over the object.</summary> */ void OnScroll(PointerEventData eventData); }

/// <summary>Hears the object being selected.</summary>
public interface ISelectHandler { /** <summary>The object became the selected object.</summary> */ void OnSelect(BaseEventData eventData); }

/// <summary>Hears the object losing the selection.</summary>
public interface IDeselectHandler { /** <summary>The object stopped being the selected object.</summary> */ void OnDeselect(BaseEventData eventData); }

/// <summary>Hears every frame while the object is selected.</summary>
public interface IUpdateSelectedHandler { /** <summary>A frame passed with the object selected; using the event keeps navigation away.</summary> */ void OnUpdateSelected(BaseEventData eventData); }

/// <summary>Takes navigation (arrows, a stick) while selected.</summary>
public interface IMoveHandler { /** <summary>A navigation move arrived while the object is selected.</summary> */ void OnMove(AxisEventData eventData); }

/// <summary>Takes the submit button while selected.</summary>
public interface ISubmitHandler { /** <summary>Submit was pressed while the object is selected.</summary> */ void OnSubmit(BaseEventData eventData); }

/// <summary>Takes the cancel button while selected.</summary>
public interface ICancelHandler { /** <summary>Cancel was pressed while the object is selected.</summary> */ void OnCancel(BaseEventData eventData); }
