using Stage;

namespace Tale;

// The click model: single and double clicks behind a lock-out, right clicks, holding and letting go.
public partial class PlayerInput
{
    /// <summary>The click lock-out, counted down at four times real time.</summary>
    public float clickDelay = 0.3f;
    /// <summary>The double-click window, counted down at four times real time.</summary>
    public float doubleClickDelay = 1f;
    /// <summary>An input that drags instead of the primary button; empty for none.</summary>
    public string dragOverrideInput = "";
    /// <summary>Clicks are locked out while this counts down.</summary>
    public float clickTime;
    /// <summary>A second press counts as a double click while this counts down.</summary>
    public float doubleClickTime;
    /// <summary>The button was released since the last click.</summary>
    public bool hasUnclickedSinceClick;
    /// <summary>The last click was a double click.</summary>
    public bool lastClickWasDouble;
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>Runs down from the click delay after a click: the click is recent while it is above 0.</summary>
    public float lastclickTime;
#pragma warning restore IDE1006
    /// <summary>A click was released before its lock-out ended.</summary>
    public bool resetMouseClickThisFrame;

    private void CountDownClickTimers()
    {
        resetMouseClickThisFrame = false;
        float step = 4f * Time.UnscaledDelta;
        if (clickTime > 0f)
            clickTime = MathF.Max(0f, clickTime - step);
        if (doubleClickTime > 0f)
            doubleClickTime = MathF.Max(0f, doubleClickTime - step);
    }

    // Mouse and keyboard, or keyboard and controller: the primary press, a drag override, the secondary press, holding, release.
    private void ReadClicks(SettingsManager settings, StateHandler handler)
    {
        bool mouse = settings.inputMethod == InputMethod.MouseAndKeyboard;
        if (mouseState == MouseState.Normal)
            dragState = DragState.None;
        if ((mouse && InputGetMouseButtonDown(0)) || InputGetButtonDown("InteractionA"))
        {
            if (mouseState == MouseState.Normal)
                Press();
        }
        else if (mouse && InputGetButtonDown(dragOverrideInput))
        {
            if (handler.IsInGameplay() && mouseState == MouseState.Normal && CanClick() && !CanDoubleClick())
                dragStartPosition = GetInvertedMouse();
        }
        else if ((mouse && InputGetMouseButtonDown(1)) || InputGetButtonDown("InteractionB"))
            mouseState = MouseState.RightClick;
        else if (IsPrimaryHeld(mouse))
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }
        else if (mouse)
            Release();
        else
            mouseState = MouseState.Normal;
        RememberClick();
    }

    private bool IsPrimaryHeld(bool mouse)
    {
        if (mouse && dragOverrideInput.Length > 0)
            return InputGetButton(dragOverrideInput);
        return (mouse && InputGetMouseButton(0)) || InputGetButton("InteractionA");
    }

    // A press from Normal: a double click inside the window once the lock-out is over, else a single click.
    private void Press()
    {
        if (CanDoubleClick())
        {
            mouseState = MouseState.DoubleClick;
            clickTime = clickDelay;
        }
        else if (CanClick())
        {
            mouseState = MouseState.SingleClick;
            dragStartPosition = GetInvertedMouse();
            ResetClick();
            doubleClickTime = doubleClickDelay;
        }
    }

    private void Release()
    {
        if (mouseState == MouseState.HeldDown && dragState == DragState.None && CanClick())
            mouseState = MouseState.LetGo;
        else
        {
            if (mouseState != MouseState.Normal && !CanClick())
                resetMouseClickThisFrame = true;
            mouseState = MouseState.Normal;
        }
    }

    private void RememberClick()
    {
        switch (mouseState)
        {
            case MouseState.SingleClick or MouseState.RightClick or MouseState.LetGo:
                lastClickWasDouble = false;
                lastclickTime = clickDelay;
                break;
            case MouseState.DoubleClick:
                lastClickWasDouble = true;
                lastclickTime = clickDelay;
                break;
            default:
                if (lastclickTime > 0f)
                    lastclickTime -= Time.Delta;
                break;
        }
    }

    /// <summary>
    /// The click state of this frame. For the scene, when an offset touch cursor interacts on touch-up (and no item is
    /// hovered or selected under drag and drop), the touch going down is not yet a click, and a touch let go inside its
    /// lock-out is one.
    /// </summary>
    public virtual MouseState GetMouseState(bool forScene = true)
    {
        if (!forScene || VuvuVevaraz.settingsManager is not { offsetTouchCursor: true, touchUpInteractScene: true, inputMethod: InputMethod.TouchScreen } settings
            || settings.movementMethod == MovementMethod.FirstPerson)
            return mouseState;
        if (settings.InventoryDragDrop && VuvuVevaraz.runtimeInventory is { } inventory
            && (InvInstance.IsValid(inventory.hoverInstance) || InvInstance.IsValid(inventory.SelectedInstance)))
            return mouseState;
        if (mouseState == MouseState.SingleClick)
            return MouseState.Normal;
        return resetMouseClickThisFrame ? MouseState.SingleClick : mouseState;
    }

    /// <summary>
    /// Whether the pointer can be read as a cursor: always, except on a touch screen with no touch down, where only an
    /// offset cursor (outside first person) or an item being dragged leaves one on the screen.
    /// </summary>
    public virtual bool IsCursorReadable()
    {
        if (VuvuVevaraz.settingsManager is not { inputMethod: InputMethod.TouchScreen } settings || mouseState != MouseState.Normal)
            return true;
        if (settings.InventoryDragDrop && InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.SelectedInstance))
            return true;
        return settings.offsetTouchCursor && settings.movementMethod != MovementMethod.FirstPerson;
    }

    /// <summary>Consumes this frame's click.</summary>
    public void ResetMouseClick() => mouseState = MouseState.Normal;

    /// <summary>Consumes the click and starts the lock-out: the button counts as not yet released.</summary>
    public void ResetClick()
    {
        hasUnclickedSinceClick = false;
        clickTime = clickDelay;
    }

    /// <summary>Whether a click is allowed (the click lock-out has run out).</summary>
    public bool CanClick() => clickTime <= 0f;

    /// <summary>Whether a press now would be a double click: inside the window and past the lock-out.</summary>
    public bool CanDoubleClick() => doubleClickTime > 0f && clickTime <= 0f;

    /// <summary>Whether a click was made recently, and it was (or was not, as asked) a double click.</summary>
    public bool ClickedRecently(bool checkForDouble = false) => lastclickTime > 0f && lastClickWasDouble == checkForDouble;

    /// <summary>Whether the last click was a double click.</summary>
    public bool LastClickWasDouble() => lastClickWasDouble;
}
