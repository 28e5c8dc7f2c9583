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

    /// <summary>Writes the time scale into the main record.</summary>
    public virtual MainData SaveMainData(MainData mainData)
    {
        mainData.timeScale = timeScale;
        return mainData;
    }

    /// <summary>Restores the time scale from the main record; a scale that is no positive number is ignored.</summary>
    public virtual void LoadMainData(MainData mainData)
    {
        if (mainData.timeScale > 0f && float.IsFinite(mainData.timeScale))
            timeScale = mainData.timeScale;
    }

    /// <summary>Input work after a saved game has been restored.</summary>
    public virtual void OnLoad() { }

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
        bool skippedMovie = DetectSkipMovie();
        if (!skippedMovie && VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene && Input.GetButtonDown("EndCutscene"))
            VuvuVevaraz.actionListManager?.EndCutscene();
    }

    /// <summary>Reads direct-movement input for the frame.</summary>
    public virtual void UpdateDirectInput(bool isGameplay) { }

    /// <summary>The click state of this frame.</summary>
    public virtual MouseState GetMouseState(bool forScene = true) => MouseState.Normal;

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
}
