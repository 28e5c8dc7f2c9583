/*
 * Turns move keys and free aim into player movement, with one public method each for free
 * movement, a locked path and first-person looking. DirectControlPlayer either hands over to tank
 * controls or builds a camera-relative direction, and keeps lastFrameMoveKeys and
 * cameraAlignedInput between calls, so it has to be called with empty keys too. The methods set
 * the character's state, running flag and directions and leave the actual movement to the player.
 * Each returns early if the player or a needed manager is missing.
 */
using System.Numerics;
using Stage;

namespace Tale;

// Direct control: relative to the camera or by tank controls, along a locked path, and first-person turning.
public partial class PlayerMovement
{
    /// <summary>Moves the player by the move keys, relative to the camera or by tank controls.</summary>
    public void DirectControlPlayer(bool isFirstPerson, Vector2 moveKeys)
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.playerInput is not { } input)
            return;
        player.CancelPathfindRecalculations();
        if (settings.directMovementType == DirectMovementType.TankControls)
        {
            TankControlPlayer(player, settings, input, isFirstPerson, moveKeys);
            return;
        }

        if (moveKeys.Length() == 0f)
        {
            // Without keys, only movement the keys caused is slowed down; a player walking to a
            // hotspot or along a found path keeps going.
            if (player.charState == CharState.Move && !player.IsMovingToHotspot() && !player.IsPathfinding())
            {
                if (settings.stopTurningWhenReleaseInput && !isFirstPerson)
                {
                    // Making the present forward the look direction stops a half-finished turn
                    // where it is, instead of letting it run on to the last key direction.
                    player.SetLookDirection(player.TransformForward, false);
                    player.SetMoveDirectionAsForward();
                }
                player.charState = CharState.Decelerate;
            }
            lastFrameMoveKeys = moveKeys;
            return;
        }

        // Letting go of one axis skips a single update. When a diagonal (1, 1) is released over
        // two frames, the middle frame (1, 0) would otherwise turn the player sideways just before
        // stopping. If (1, 0) is still held on the next call, it is followed as usual.
        bool axisReleased = (moveKeys.X == 0f && lastFrameMoveKeys.X != 0f) || (moveKeys.Y == 0f && lastFrameMoveKeys.Y != 0f);
        lastFrameMoveKeys = moveKeys;
        if (axisReleased)
            return;
        // While the snap lock is on, the earlier direction stays in use, so a change of camera
        // does not swing the player round under held keys.
        if (!input.cameraLockSnap)
            cameraAlignedInput = CameraAlignedDirection(player, settings, isFirstPerson, moveKeys);

        player.isRunning = input.IsPlayerControlledRunning();
        player.charState = CharState.Move;
        if (isFirstPerson)
            player.SetMoveDirection(cameraAlignedInput, settings.firstPersonMovementSmoothing);
        else
        {
            // Third person turns the body and then walks forward, whereas first person above moves
            // in the key direction without touching the look direction.
            player.SetLookDirection(cameraAlignedInput, settings.directTurnsInstantly);
            player.SetMoveDirectionAsForward();
        }
    }

    private static Vector3 CameraAlignedDirection(Player player, SettingsManager settings, bool isFirstPerson, Vector2 keys)
    {
        if (IsTopDown)
            return keys.Y * Vector3.UnitZ + keys.X * Vector3.UnitX;
        MainCamera? camera = VuvuVevaraz.mainCamera;
        if (!isFirstPerson && settings.directMovementPerspective && SceneSettings.CameraPerspective == CameraPerspective.ThreeD && camera is not null)
        {
            Vector3 toPlayer = player.Transform.Position - camera.Transform.Position;
            // A camera exactly at the player's position has no direction to normalize, so world Z
            // stands in and NaN is avoided.
            Vector3 d = toPlayer.LengthSquared() > 0f ? Vector3.Normalize(toPlayer) : Vector3.UnitZ;
            // The cross product points left, hence the minus: with d (0, 0, 1) and up (0, 1, 0) it
            // is (-1, 0, 0), so keys.X of 1 moves towards (1, 0, 0).
            return keys.Y * d - keys.X * Vector3.Cross(d, camera.Transform.Up);
        }
        CameraAxes(false, out Vector3 forward, out Vector3 right);
        return keys.Y * forward + keys.X * right;
    }

    private static void TankControlPlayer(Player player, SettingsManager settings, PlayerInput input, bool isFirstPerson, Vector2 moveKeys)
    {
        float x = moveKeys.X;
        // Without magnitude control, x between -0.3 and 0.3 does not turn: 0.2 stops the turn and
        // 0.5 turns at the default rate. Otherwise any non-zero x turns, and its size is passed on
        // as a positive amount to either side.
        if (!settings.magnitudeAffectsDirect && !isFirstPerson)
        {
            if (x < -0.3f)
                player.TankTurnLeft();
            else if (x > 0.3f)
                player.TankTurnRight();
            else
                player.StopTankTurning();
        }
        else if (x < 0f)
            player.TankTurnLeft(-x);
        else if (x > 0f)
            player.TankTurnRight(x);
        else
            player.StopTankTurning();

        if (moveKeys.Y > 0f)
        {
            player.isRunning = input.IsPlayerControlledRunning();
            player.charState = CharState.Move;
            player.SetMoveDirectionAsForward();
        }
        else if (moveKeys.Y < 0f)
        {
            player.isRunning = input.IsPlayerControlledRunning();
            player.charState = CharState.Move;
            player.SetMoveDirectionAsBackward();
        }
        else
        {
            if (player.charState == CharState.Move)
                player.StartDecelerating();
            // The direction follows isReversing while slowing down, so a player who was backing up
            // does not lurch forward when the key is released.
            if (player.isReversing)
                player.SetMoveDirectionAsBackward();
            else
                player.SetMoveDirectionAsForward();
        }
    }

    /// <summary>Moves the player along its locked path when the keys point along it, and turns it round when they point back.</summary>
    public void DirectControlPlayerPath(Vector2 moveKeys)
    {
        if (VuvuVevaraz.player is not { activePath: { } path } player || VuvuVevaraz.playerInput is not { } input)
            return;
        if (moveKeys.LengthSquared() < 1e-10f)
        {
            if (player.charState == CharState.Move)
                player.StartDecelerating();
            return;
        }
        CameraAxes(true, out Vector3 forward, out Vector3 right);
        Vector3 direction = forward * moveKeys.Y + right * moveKeys.X;
        // In 2D the plane of movement is X and Y, so the forward part moves from Z to Y: (1, 0, 2)
        // becomes (1, 2, 0).
        if (SceneSettings.IsEngine2D())
            direction = new Vector3(direction.X, direction.Z, direction.Y);
        // The unsigned cast catches a negative node index as well, since -1 becomes a huge number;
        // a zero direction could not be normalized below.
        if ((uint)player.targetNode >= (uint)path.nodes.Count || direction.LengthSquared() <= 0f)
            return;
        Vector3 toTarget = path.nodes[player.targetNode] - player.Transform.Position;
        if (SceneSettings.IsEngine2D())
            toTarget.Z = 0f;
        if (toTarget.LengthSquared() <= 0f)
            return;
        // With both vectors at length 1 the dot is the cosine of the angle between them. Above 0.5
        // the keys point within 60 degrees of the next node and the player walks; below -0.5 they
        // point over 120 degrees away and the path is reversed. In between, the present state
        // stays.
        float dot = Vector3.Dot(Vector3.Normalize(direction), Vector3.Normalize(toTarget));
        if (dot > 0.5f)
        {
            player.isRunning = input.IsPlayerControlledRunning();
            player.charState = CharState.Move;
        }
        else if (dot < -0.5f)
            player.ReverseDirectPathDirection();
    }

    /// <summary>Turns the player's body by the free aim's x and pitches its first-person camera by its y.</summary>
    public void FirstPersonControlPlayer()
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.playerInput is not { } input)
            return;
        Vector2 freeAim = input.GetFreeAim();
        // The cap grows with the frame time, keeping the turning rate independent of the frame
        // rate: a threshold of 5 at 0.02 seconds allows a length of 3. Longer aims are shortened
        // without changing their direction.
        float limit = settings.dragWalkThreshold * 30f * Time.Delta;
        if (freeAim.Length() > limit && freeAim.LengthSquared() > 0f)
            freeAim = Vector2.Normalize(freeAim) * limit;

        FirstPersonCamera? camera = player.FirstPersonCamera;
        // Free aim is added to the present yaw in degrees: a yaw of 90 with an aim of 2 and a
        // sensitivity of 15 gives 120. Without a first-person camera 15 is used, so the body still
        // turns.
        float yaw = MathX.ToEuler(player.TransformRotation).Y + freeAim.X * (camera?.sensitivity.X ?? 15f);
        camera?.IncreasePitch(-freeAim.Y);
        player.SetRotation(yaw);
        player.ForceTurnFloat(freeAim.X * 2f);
    }
}
