using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Turns the player's input into movement of the active player, on the game engine object: point and click, direct
/// control (relative to the camera or tank controls), first person, drag, none or straight to the cursor, as the
/// settings choose. It never moves the player itself: it sets its state, run flag, look and move directions, or hands
/// it a path. The state handler calls <see cref="UpdatePlayerMovement"/> once per frame in gameplay.
/// </summary>
public partial class PlayerMovement : Behaviour
{
    /// <summary>Time left before a straight-to-cursor walk may be re-planned.</summary>
    public float moveStraightToCursorUpdateTime;
    /// <summary>The click marker shown now.</summary>
    public SceneObject? clickTemplateInstance;
    /// <summary>Time left of the press that still counts as a tap.</summary>
    public float moveStraightToCursorHoldTime;
    /// <summary>The current straight-to-cursor walk comes from holding the pointer.</summary>
    public bool movingFromHold;
    /// <summary>The move keys of the previous frame.</summary>
    public Vector2 lastFrameMoveKeys;
    /// <summary>The move keys turned into a world direction, kept while the camera-lock snap is on.</summary>
    public Vector3 cameraAlignedInput;

    /// <summary>The click marker shown now.</summary>
    public SceneObject? ClickTemplateInstance => clickTemplateInstance;

    private static bool IsTopDown => SceneSettings.IsTopDown();

    /// <summary>The frame step.</summary>
    public virtual void UpdatePlayerMovement()
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.playerInput is not { } input)
            return;
        UpdateMoveStraightToCursorTime();
        if (input.activeArrows.Exists())
            return;
        MovementMethod method = settings.movementMethod;
        if ((method is MovementMethod.PointAndClick or MovementMethod.Drag or MovementMethod.StraightToCursor) && !input.IsMouseOnScreen())
            return;

        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        if (settings.disableMovementWhenInterationMenusAreOpen && VuvuVevaraz.stateHandler?.IsInGameplay() == true && method != MovementMethod.PointAndClick
            && settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
            && settings.selectInteractions != SelectInteractions.CyclingCursorAndClickingHotspot && menus?.IsInteractionMenuOn() == true)
        {
            player.Halt(true);
            return;
        }
        if (CanvasUIBlocksClick())
            return;

        PlayerInteraction? interaction = VuvuVevaraz.playerInteraction;
        if (input.GetMouseState() == MouseState.SingleClick && menus?.IsMouseOverMenu() != true && menus?.IsMouseOverInteractionMenu() != true
            && interaction?.IsMouseOverHotspot() != true)
        {
            interaction?.StopMovingToHotspot();
            interaction?.DeselectHotspot(false);
        }
        Vector2 moveKeys = input.GetMoveKeys();
        if (player.IsMovingToHotspot() && method != MovementMethod.PointAndClick && moveKeys != Vector2.Zero)
            interaction?.StopMovingToHotspot();

        bool touch = settings.inputMethod == InputMethod.TouchScreen;
        switch (method)
        {
            case MovementMethod.PointAndClick:
                PointControlPlayer();
                break;
            case MovementMethod.Direct:
                if (touch && settings.directTouchScreen == DirectTouchScreen.DragBased)
                    DragPlayer(true, moveKeys);
                else if (player.activePath.Exists() && player.lockedPath)
                    DirectControlPlayerPath(moveKeys);
                else
                    DirectControlPlayer(false, moveKeys);
                break;
            case MovementMethod.FirstPerson:
                FirstPerson(settings, input, touch, moveKeys);
                break;
            case MovementMethod.Drag:
                DragPlayer(true, moveKeys);
                break;
            case MovementMethod.StraightToCursor:
                MoveStraightToCursor();
                break;
        }
    }

    private void FirstPerson(SettingsManager settings, PlayerInput input, bool touch, Vector2 moveKeys)
    {
        if (!touch)
        {
            FirstPersonControlPlayer();
            DirectControlPlayer(true, moveKeys);
            return;
        }
        switch (settings.firstPersonTouchScreen)
        {
            case FirstPersonTouchScreen.TouchControlsTurningOnly:
                FirstPersonControlPlayer();
                DragPlayerLook();
                break;
            case FirstPersonTouchScreen.OneTouchToMoveAndTurn:
                FirstPersonControlPlayer();
                DragPlayer(false, moveKeys);
                break;
            case FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove:
                if (input.InputTouchCount() == 1)
                {
                    FirstPersonControlPlayer();
                    DragPlayerLook();
                }
                else
                    DragPlayerTouch(moveKeys);
                break;
            default:
                FirstPersonControlPlayer();
                DirectControlPlayer(true, moveKeys);
                break;
        }
    }

    /// <summary>
    /// Whether the pointer is over a user-interface element so that a movement click must be ignored; only asked when
    /// the settings say that interface clicks always block.
    /// </summary>
    public virtual bool CanvasUIBlocksClick()
    {
        if (VuvuVevaraz.settingsManager is not { canvasUIClicksAlwaysBlocks: true } settings)
            return false;
        EventSystem? events = EventSystem.Current;
        if (events is null)
            return false;
        if (settings.inputMethod == InputMethod.TouchScreen)
            return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && events.IsPointerOverElement(Input.GetTouch(0).FingerId);
        return settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.StraightToCursor or MovementMethod.Drag
            && events.IsPointerOverElement();
    }

    // The camera's axes on the ground (the world's in top-down scenes).
    private static void CameraAxes(bool worldInTopDown, out Vector3 forward, out Vector3 right)
    {
        if ((worldInTopDown && IsTopDown) || VuvuVevaraz.mainCamera is null)
        {
            forward = Vector3.UnitZ;
            right = Vector3.UnitX;
            return;
        }
        forward = MainCamera.ForwardVector();
        right = MainCamera.RightVector();
    }
}
