using System.Numerics;
using Stage;

namespace Tale;

// Drag control: dragging moves the player, with or without turning it; two fingers; looking by dragging.
public partial class PlayerMovement
{
    /// <summary>Moves the player while it is dragged fast enough; with rotation it turns towards the drag.</summary>
    public void DragPlayer(bool doRotation, Vector2 moveKeys)
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.playerInput is not { } input)
            return;
        switch (input.GetDragState())
        {
            case DragState.None:
                input.ResetDragMovement();
                DecelerateUnlessWalkingToHotspot(player);
                return;
            case DragState.Player when !input.IsDragMoveSpeedOverWalkThreshold():
                DecelerateUnlessWalkingToHotspot(player);
                return;
            case DragState.Player:
                player.isRunning = input.IsPlayerControlledRunning();
                player.charState = CharState.Move;
                if (doRotation)
                {
                    CameraAxes(true, out Vector3 forward, out Vector3 right);
                    player.SetLookDirection(moveKeys.X * right + moveKeys.Y * forward, false);
                    player.SetMoveDirectionAsForward();
                }
                else if (input.GetDragVector().Y >= 0f)
                    player.SetMoveDirectionAsBackward();
                else
                    player.SetMoveDirectionAsForward();
                return;
        }
    }

    private static void DecelerateUnlessWalkingToHotspot(Player player)
    {
        if (player.charState == CharState.Move && !player.IsMovingToHotspot())
            player.StartDecelerating();
    }

    /// <summary>Moves the player along the camera-aligned drag of two fingers, without turning it towards it.</summary>
    public void DragPlayerTouch(Vector2 moveKeys)
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.playerInput is not { } input)
            return;
        if (input.GetDragState() == DragState.None)
        {
            input.ResetDragMovement();
            DecelerateUnlessWalkingToHotspot(player);
            return;
        }
        if (input.GetDragState() != DragState.Player)
            return;
        if (!input.IsDragMoveSpeedOverWalkThreshold())
        {
            DecelerateUnlessWalkingToHotspot(player);
            return;
        }
        player.isRunning = input.IsPlayerControlledRunning();
        player.charState = CharState.Move;
        CameraAxes(false, out Vector3 forward, out Vector3 right);
        player.SetMoveDirection(moveKeys.X * right + moveKeys.Y * forward);
    }

    /// <summary>A single click over nothing deselects the hotspot; the turning itself comes from the free aim.</summary>
    public void DragPlayerLook()
    {
        if (VuvuVevaraz.player is not { } player || player.AllDirectionsLocked() || VuvuVevaraz.playerInput is not { } input)
            return;
        MouseState state = input.GetMouseState();
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        if (state != MouseState.SingleClick || menus?.IsMouseOverMenu() == true || menus?.IsMouseOverInteractionMenu() == true)
            return;
        if (VuvuVevaraz.playerInteraction is { } interaction && !interaction.IsMouseOverHotspot())
            interaction.DeselectHotspot(false);
    }
}
