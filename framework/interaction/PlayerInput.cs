using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Reads the player's input; on the game engine object.</summary>
public partial class PlayerInput : Behaviour
{
    /// <summary>The time scale of normal play, restored when leaving Paused.</summary>
    public float timeScale = 1f;
    /// <summary>The conversation whose options are shown.</summary>
    public Conversation? activeConversation;
    /// <summary>A conversation with a pending option.</summary>
    public Conversation? pendingOptionConversation;
    /// <summary>The container opened last.</summary>
    public Container? activeContainer;
    /// <summary>What the current drag acts on.</summary>
    public DragState dragState = DragState.None;

    /// <summary>Per-scene set-up during start-up.</summary>
    public virtual void OnInitGameEngine() { }

    /// <summary>Whether a conversation is open, or (when asked) has a pending option.</summary>
    public bool IsInConversation(bool alsoPendingOption)
    {
        if (activeConversation.Exists())
            return true;
        return alsoPendingOption && pendingOptionConversation.Exists();
    }

    /// <summary>Reads the keys that choose or end a dialogue option.</summary>
    public virtual void DetectConversationInputs() { }

    /// <summary>Reads all inputs of the frame; in a cutscene, "EndCutscene" skips it.</summary>
    public virtual void UpdateInput()
    {
        UpdateTimeCurve();
        ReadMouseState();
        bool skippedMovie = DetectSkipMovie();
        if (!skippedMovie && VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene && Input.GetButtonDown("EndCutscene"))
            VuvuVevaraz.actionListManager?.EndCutscene();
    }

    /// <summary>Reads direct-movement input for the frame.</summary>
    public virtual void UpdateDirectInput(bool isGameplay) { }

    /// <summary>The click state of this frame.</summary>
    public virtual MouseState GetMouseState(bool forScene = true) => mouseState;

    /// <summary>Reads the number keys that choose dialogue options, in the drawing pass.</summary>
    public virtual void DetectConversationNumerics() { }

    /// <summary>Draws the drag line.</summary>
    public virtual void DrawDragLine() { }

    /// <summary>The physics-step work.</summary>
    public virtual void _FixedUpdate() { }

    /// <summary>Releases whatever is being dragged.</summary>
    public virtual void LetGo() { }

    /// <summary>Prepares for a drag of the item just selected.</summary>
    public virtual void EnforcePreInventoryDragState() { }

    /// <summary>Draws the input lines of the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>The pointer position in pixels, origin bottom-left.</summary>
    public Vector2 mousePosition;

    /// <summary>Places the simulated cursor.</summary>
    public virtual void SetSimulatedCursorPosition(Vector2 position) => mousePosition = position;

    /// <summary>The click state of this frame, as read by <see cref="ReadMouseState"/>.</summary>
    public MouseState mouseState = MouseState.Normal;
    /// <summary>Menus may be driven by keys or a controller during gameplay.</summary>
    public bool canKeyboardControlMenusDuringGameplay;

    /// <summary>Menus may be driven by keys or a controller during gameplay.</summary>
    public bool CanKeyboardControlMenusDuringGameplay
    {
        get => canKeyboardControlMenusDuringGameplay;
        set => canKeyboardControlMenusDuringGameplay = value;
    }

    /// <summary>
    /// Reads the primary and secondary mouse buttons into <see cref="mouseState"/>: a press is a single click (a
    /// secondary press a right click), a held button held down and a release a let-go.
    /// </summary>
    public void ReadMouseState()
    {
        if (Input.GetMouseButtonDown(0))
            mouseState = MouseState.SingleClick;
        else if (Input.GetMouseButtonDown(1))
            mouseState = MouseState.RightClick;
        else if (Input.GetMouseButton(0))
            mouseState = MouseState.HeldDown;
        else if (Input.GetMouseButtonUp(0))
            mouseState = MouseState.LetGo;
        else
            mouseState = MouseState.Normal;
    }

    /// <summary>Simulates a press of a named button, or a value of a named axis held for a tenth of a second.</summary>
    public void SimulateInput(SimulateInputType simulateInput, string name, float value)
    {
        if (name.Length == 0)
            return;
        if (simulateInput == SimulateInputType.Button)
        {
            Input.SimulateButtonPress(name);
            return;
        }
        Input.SetSimulatedAxis(name, value);
        StartRoutine(StopSimulatingAxis(name));
    }

    private static System.Collections.IEnumerator StopSimulatingAxis(string name)
    {
        yield return Wait.ForSeconds(0.1f);
        Input.SetSimulatedAxis(name, 0f);
    }

    /// <summary>Consumes this frame's click.</summary>
    public void ResetMouseClick() => mouseState = MouseState.Normal;

    /// <summary>The pointer in pixels, origin bottom-left.</summary>
    public Vector2 GetMousePosition() => Input.MousePosition;

    /// <summary>The pointer in pixels, origin top-left.</summary>
    public Vector2 GetInvertedMouse()
    {
        Vector2 pointer = GetMousePosition();
        return new Vector2(pointer.X, Screen.Height - pointer.Y);
    }

    /// <summary>What the current drag acts on.</summary>
    public DragState GetDragState() => dragState;

    /// <summary>Whether the pointer can be read as a cursor.</summary>
    public virtual bool IsCursorReadable() => true;

    /// <summary>Whether a named button went down this frame; an empty or unknown name reads false.</summary>
    public bool InputGetButtonDown(string name) => name.Length > 0 && Input.GetButtonDown(name);

    /// <summary>The raw value of a named axis; an empty or unknown name reads 0.</summary>
    public float InputGetAxisRaw(string name) => name.Length > 0 ? Input.GetAxisRaw(name) : 0f;

    /// <summary>The navigation keys drive a framework-drawn menu that is on and may be driven by them.</summary>
    public virtual void InputControlMenu(Menu menu)
    {
        if (VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen || menu.IsCanvasUI || !menu.IsOn())
            return;
        GameState state = VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal;
        if (!menu.CanCurrentlyKeyboardControl(state))
            return;
        menu.AutoSelect();
        if (Menu.IsInGameplay(state) && !canKeyboardControlMenusDuringGameplay)
            return;
        MenuManager? manager = VuvuVevaraz.menuManager;
        var direction = new Vector2(InputGetAxisRaw(manager?.horizontalInputAxis ?? "Horizontal"), InputGetAxisRaw(manager?.verticalInputAxis ?? "Vertical"));
        // One step per push: the selection moves when the axes leave their rest.
        bool pushed = direction.LengthSquared() > 0.01f;
        if (pushed && !_menuAxesPushed)
            menu.GetNextSlot(direction, false);
        _menuAxesPushed = pushed;
    }

    private bool _menuAxesPushed;
}
