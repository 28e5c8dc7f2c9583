/*
 * Steers the player towards the pointer while it is held and sends it on a walk of its own when
 * the press is a tap. The two timers must be counted down before the frame step, because the hold
 * timer decides whether a press is still a tap. The step then handles a tap, passes a longer press
 * to HeadForPointer, or else checks whether a held walk has just been let go. The movingFromHold
 * flag carries that last distinction from frame to frame. Both kinds of press find their ground
 * through GetStraightToCursorClickPoint, except pathfinding taps, which go through point control.
 */
using System.Numerics;
using Stage;

namespace Tale;

// Straight to the cursor: the player heads for the pointer while it is held, and taps walk to the tapped point.
public partial class PlayerMovement
{
    /// <summary>Counts the straight-to-cursor timers down; the hold time only runs with taps that walk.</summary>
    public void UpdateMoveStraightToCursorTime()
    {
        if (moveStraightToCursorUpdateTime > 0f)
            moveStraightToCursorUpdateTime = MathF.Max(0f, moveStraightToCursorUpdateTime - Time.Delta);
        if (VuvuVevaraz.settingsManager is { clickHoldSeparationStraight: > 0f, singleTapStraight: true } settings)
        {
            // Refilled while no button is down and drained during a press: with a separation of
            // 0.2 and frames of 0.05, a press stops being a tap on about its fourth frame. The
            // refill on release is also what the release check in MoveStraightToCursor relies on.
            if (VuvuVevaraz.playerInput?.GetMouseState() == MouseState.Normal)
                moveStraightToCursorHoldTime = settings.clickHoldSeparationStraight;
            else
                moveStraightToCursorHoldTime = MathF.Max(0f, moveStraightToCursorHoldTime - Time.Delta);
        }
        else
            moveStraightToCursorHoldTime = 0f;
    }

    /// <summary>The frame step of straight-to-cursor movement.</summary>
    public void MoveStraightToCursor()
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.playerInput is not { } input)
            return;
        if (player.AllDirectionsLocked())
        {
            if (player.charState == CharState.Move)
                player.StartDecelerating();
            return;
        }
        if (input.GetDragState() == DragState.None)
        {
            input.ResetDragMovement();
            // A player on a path is left alone, so a tapped walk goes on to its end after the
            // pointer is released.
            if (player.charState == CharState.Move && !player.activePath.Exists())
                player.StartDecelerating();
        }

        MouseState state = input.GetMouseState();
        if (settings.singleTapStraight)
        {
            // A tap starts a walk of its own, not one from holding. Clearing the flag on every frame instead would
            // keep a walk from holding going after the pointer is let go, as the release check below never saw it.
            if (settings.singleTapStraightPathfind)
            {
                if ((state == MouseState.DoubleClick && settings.doubleClickMovement != DoubleClickMovement.Disabled) || state == MouseState.SingleClick)
                {
                    movingFromHold = false;
                    PointControlPlayer();
                }
            }
            else if (state == MouseState.SingleClick && GetStraightToCursorClickPoint() is { } tapped
                && Vector3.Distance(tapped, player.Transform.Position) > settings.GetDestinationThreshold(0.1f))
            {
                // A run lock overrides distance; otherwise only a tap farther away than
                // dragRunThreshold makes the player run.
                bool run = player.runningLocked switch
                {
                    PlayerMoveLock.AlwaysRun => true,
                    PlayerMoveLock.AlwaysWalk => false,
                    _ => Vector3.Distance(tapped, player.Transform.Position) > settings.dragRunThreshold,
                };
                movingFromHold = false;
                // The path is the single tapped point, so the navigation engine is not asked for a
                // route round obstacles.
                PointMovePlayer([tapped], run);
            }
        }

        if (input.GetDragState() == DragState.Player && moveStraightToCursorHoldTime <= 0f && (!settings.singleTapStraight || input.CanClick()))
        {
            HeadForPointer(player, settings, input, state);
            return;
        }

        // Once the player has neither movement nor path, the held walk is over; a stale flag would
        // let the check below cancel a later walk.
        if (player.charState != CharState.Move && !player.IsPathfinding())
            movingFromHold = false;
        // True when a held walk is let go, as the timer had to reach zero for it to start and is
        // now refilled. With single taps off the timer stays at zero, so a path already planned
        // runs on.
        if (movingFromHold && moveStraightToCursorHoldTime > 0f)
        {
            if (player.charState == CharState.Move)
                player.StartDecelerating();
            if (player.activePath.Exists())
                player.EndPath();
        }
    }

    private void HeadForPointer(Player player, SettingsManager settings, PlayerInput input, MouseState state)
    {
        float threshold = settings.GetDestinationThreshold(0.1f);
        if (GetStraightToCursorClickPoint() is not { } point)
        {
            if (player.charState == CharState.Move)
            {
                player.StartDecelerating();
                movingFromHold = false;
            }
            if (player.activePath.Exists())
                player.EndPath();
            return;
        }

        Vector3 direction = point - player.Transform.Position;
        if (direction.Length() <= threshold)
        {
            if (player.charState == CharState.Move)
            {
                player.StartDecelerating();
                movingFromHold = false;
            }
        }
        else
        {
            // A 2D scene's vertical axis becomes depth for the look direction: an offset of (3, 4,
            // 0) turns into (3, 0, 4), with length 5 for the run test.
            if (SceneSettings.IsEngine2D())
                direction = new Vector3(direction.X, 0f, direction.Y);
            bool run = direction.Length() > settings.dragRunThreshold;
            // Keeps a player that is already running at a run when the pointer comes close. The
            // locks are applied afterwards so that they have the last word.
            if (settings.singleTapStraight && settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun
                && settings.singleTapStraightPathfind && player.isRunning)
                run = true;
            if (player.runningLocked == PlayerMoveLock.AlwaysWalk)
                run = false;
            else if (player.runningLocked == PlayerMoveLock.AlwaysRun)
                run = true;

            // Without an update frequency the player is steered directly every frame, and any path
            // left over is ended at the bottom of the method.
            if (settings.pathfindUpdateFrequency <= 0f)
            {
                player.isRunning = run;
                player.charState = CharState.Move;
                player.SetLookDirection(direction, false);
                player.SetMoveDirectionAsForward();
                movingFromHold = true;
            }
            else if (moveStraightToCursorUpdateTime <= 0f)
            {
                // No new plan is made while the current held walk already ends within the
                // threshold of the pointer. The timer is not restarted then, so the test repeats
                // next frame and a moved pointer is followed at once.
                bool alreadyThere = movingFromHold && player.IsPathfinding()
                    && Vector3.Distance(player.GetTargetPosition(true), point) <= threshold;
                if (!alreadyThere && VuvuVevaraz.navigationManager?.navigationEngine is { } engine)
                {
                    PointMovePlayer(engine.GetPointsArray(player.Transform.Position, point, player), run);
                    movingFromHold = true;
                    moveStraightToCursorUpdateTime = settings.pathfindUpdateFrequency;
                    // Returning here protects the new path from the clean-up below, which keeps a
                    // path only while the button state is HeldDown.
                    return;
                }
            }
        }

        if (player.activePath.Exists())
        {
            if (settings.pathfindUpdateFrequency > 0f && state == MouseState.HeldDown)
                return;
            player.EndPath();
            movingFromHold = false;
        }
    }

    /// <summary>
    /// The point under the pointer, else the first found searching outwards as point control does (straight down first
    /// unless searching radially, then the sides and diagonals); nothing when none is found.
    /// </summary>
    public Vector3? GetStraightToCursorClickPoint()
    {
        if (VuvuVevaraz.playerInput is not { } input || VuvuVevaraz.settingsManager is not { } settings)
            return null;
        Vector2 pointer = input.GetMousePosition();
        Vector3 point = ClickPoint(pointer, true);
        // ClickPoint reports a miss as the zero vector, which this method turns into null for its
        // callers.
        if (point != Vector3.Zero)
            return point;
        // The setting is a fraction of the screen height: 0.1 on a 1080-pixel screen gives 108
        // pixels. Below one pixel SearchOffsets would yield nothing, as its rings start at 1.
        float range = settings.walkableClickRange * Screen.Height;
        if (settings.walkableClickRange <= 0f || range < 1f)
            return null;
        bool radial = settings.navMeshSearchDirection == NavMeshSearchDirection.RadiallyOutwardsFromCursor;
        if (VuvuVevaraz.navigationManager?.Is2D() == true)
        {
            // In 2D the range only switches the search on; each direction gets one ray whose reach
            // is navMeshRaycastLength. The first hit wins, so the order of directions decides
            // between candidates.
            foreach (Vector2 direction in SearchDirections2D(radial))
                if (NavMeshRay2D(pointer, direction) is { } hit)
                    return new Vector3(hit.Point, 0f);
            return null;
        }
        foreach (Vector2 offset in SearchOffsets(range, radial))
        {
            point = ClickPoint(pointer + offset, true);
            if (point != Vector3.Zero)
                return point;
        }
        return null;
    }
}
