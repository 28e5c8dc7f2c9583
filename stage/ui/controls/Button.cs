namespace Stage;

/// <summary>A push button: a primary click or the submit button runs <see cref="OnClick"/>, a secondary click <see cref="OnRightClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Run when the button is clicked with the primary button or submitted.</summary>
    public UiEvent OnClick = new();

    /// <summary>Run when the button is clicked with the secondary button.</summary>
    public UiEvent OnRightClick = new();

    /// <summary>Presses the button as a click would.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            Press();
        else if (eventData.Button == PointerButton.Right && IsActiveAndEnabled && IsInteractable())
            OnRightClick.Invoke();
    }

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActiveAndEnabled && IsInteractable())
            FlashPressed();
    }
}
