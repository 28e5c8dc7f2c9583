using Stage;

namespace Tale;

// What the input keeps in a save: the time scale, the screen arrows and conversation on show, and whether keys drive
// menus during gameplay.
public partial class PlayerInput
{
    /// <summary>
    /// Writes the time scale, the constant IDs of the active arrows and the open conversation (0 for none) and whether
    /// keys drive menus during gameplay into the main record.
    /// </summary>
    public virtual MainData SaveMainData(MainData mainData)
    {
        mainData.timeScale = timeScale;
        mainData.activeArrows = activeArrows.Exists() ? Serializer.GetConstantID(activeArrows.SceneObject) : 0;
        mainData.activeConversation = activeConversation.Exists() ? Serializer.GetConstantID(activeConversation.SceneObject) : 0;
        mainData.canKeyboardControlMenusDuringGameplay = canKeyboardControlMenusDuringGameplay;
        return mainData;
    }

    /// <summary>
    /// Restores the input from the main record: held objects are let go, the arrows on show are turned off and the
    /// saved ones on, the saved conversation is open again with no option pending, and a saved cursor toggle (1 on)
    /// is applied. A time scale that is no positive number is ignored.
    /// </summary>
    public virtual void LoadMainData(MainData mainData)
    {
        if (mainData.timeScale > 0f && float.IsFinite(mainData.timeScale))
            timeScale = mainData.timeScale;
        LetGo();
        if (activeArrows.Exists())
            activeArrows.TurnOff();
        activeArrows = null;
        if (ConstantID.GetComponent<ArrowPrompt>(mainData.activeArrows) is { } arrows)
            arrows.TurnOn();
        activeConversation = ConstantID.GetComponent<Conversation>(mainData.activeConversation);
        pendingOptionConversation = null;
        CanKeyboardControlMenusDuringGameplay = mainData.canKeyboardControlMenusDuringGameplay;
        if (mainData.toggleCursorState > 0)
            toggleCursorOn = mainData.toggleCursorState == 1;
    }

    /// <summary>After a saved game is restored: no click carries over and no option is pending.</summary>
    public virtual void OnLoad()
    {
        ResetMouseClick();
        pendingOptionConversation = null;
    }
}
