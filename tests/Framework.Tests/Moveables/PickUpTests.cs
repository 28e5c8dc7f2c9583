/*
 * Drives a box that can be picked up through a started scene and checks how it is carried, turned,
 * zoomed, thrown and dropped. Most tests follow one order: build the world, add the box ahead of
 * the camera, run a frame so that it starts, fix the pointer, grab, then run frames and read the
 * body. The world has to come first, because the helpers reach the player input through static
 * state. Simulated buttons, axes and event handlers are static too, so the tests that set them
 * undo it in a finally block.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

public class PickUpTests
{
    /// <summary>
    /// The collider and the body go in through the extras callback, which runs before the pick-up
    /// is added and while the object is inactive, so both exist when the pick-up starts. The author
    /// callback sets fields on the pick-up before that start.
    /// </summary>
    private static Moveable_PickUp Box(Vector3 position, Action<Moveable_PickUp>? author = null) =>
        MoveablesWorld.Add("Box", position, author, o =>
        {
            o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            // With mass 1 a force acting for one step changes the velocity by force × 0.02, which
            // the throw test relies on.
            o.AddComponent<Rigidbody>().Mass = 1f;
        });

    /// <summary>
    /// Replaces the mouse position with a constant. A second call replaces the first, which is how
    /// the fling test makes the cursor jump.
    /// </summary>
    private static PlayerInput Pointer(Vector2 position)
    {
        PlayerInput input = VuvuVevaraz.playerInput!;
        input.InputMousePositionDelegate = _ => position;
        return input;
    }

    // The tests hold the box without pressing the mouse.
    private static void Hold(Moveable_PickUp box, Vector3 at)
    {
        // The grab comes first, since the next line looks up the data kept for a held object and
        // dereferences it without a null check.
        box.Grab(at);
        VuvuVevaraz.playerInput!.GetHeldObjectData(box)!.IgnoreDragState = true;
    }

    /// <summary>
    /// The camera sits at the origin looking along +z, so a box held at this point lies on the z
    /// axis and its Z is its distance from the camera.
    /// </summary>
    private static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// A box 5 away is brought in to 1 and one 0.1 away is pushed out to 0.2. The box is built
    /// without author settings, so these are its default limits.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(0.1f, 0.2f)]
    public void AGrabbedPickUpIsCarriedAtItsDistanceClampedToTheLimits(float distance, float held)
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(new Vector3(0f, 0f, distance));
        world.Frames(1);
        Pointer(Centre);

        Hold(box, new Vector3(0f, 0f, distance - 0.05f));
        world.Seconds(1f);

        // The hold distance is a computed number and must match to four decimals; the body is only
        // carried towards it, so one decimal is asked of its position.
        Assert.Equal(held, box.HoldDistance, 4);
        Assert.Equal(held, box.Rigidbody!.Position.Z, 1);
    }

    // Rotation mode comes on while "RotateMoveable" is held or after a press of "RotateMoveableToggle", frees the
    // body's rotation and keeps the cursor unlocked; it ends on release or on the next toggle press.
    [Theory]
    [InlineData("RotateMoveable")]
    [InlineData("RotateMoveableToggle")]
    public void RotationModeFreesTheTurnWhileHeldOrToggledAndEndsAgain(string button)
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f), b => b.allowRotation = true);
        world.Frames(1);
        PlayerInput input = Pointer(Centre);
        Hold(box, new Vector3(0f, 0f, 0.95f));
        world.Frames(1);
        // Checks the frozen state first, so that the free rotation seen later can only come from
        // the button.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, box.Rigidbody!.Constraints);
        try
        {
            Stage.Input.SetSimulatedButton(button, true);
            world.Frames(1);
            // The hold button stays down, while the toggle is released after one frame, so the
            // mode has to outlast that release.
            Stage.Input.SetSimulatedButton(button, button == "RotateMoveable");
            world.Frames(2);

            Assert.False(box.CanToggleCursor());
            Assert.Equal(RigidbodyConstraints.None, box.Rigidbody.Constraints);
            Assert.Equal(ForceGameplayCursor.KeepUnlocked, input.forceGameplayCursor);

            // The mirror image of the press above: the hold button goes up, which ends the mode,
            // and the toggle goes down a second time.
            Stage.Input.SetSimulatedButton(button, button != "RotateMoveable");
            world.Frames(1);
            Stage.Input.SetSimulatedButton(button, false);
            world.Frames(1);
        }
        finally
        {
            // Releases the button even when an assertion failed halfway, or it would stay pressed
            // for later tests.
            Stage.Input.SetSimulatedButton(button, false);
        }

        Assert.True(box.CanToggleCursor());
        Assert.Equal(RigidbodyConstraints.FreezeRotation, box.Rigidbody.Constraints);
        Assert.Equal(ForceGameplayCursor.None, input.forceGameplayCursor);
    }

    // Zooming moves the hold distance by the axis and never past the zoom limits, in the same frame.
    [Theory]
    [InlineData(1000f, 1.5f)]
    [InlineData(-1000f, 0.5f)]
    public void ZoomingAHeldPickUpKeepsItsDistanceWithinTheZoomLimits(float axis, float distance)
    {
        using var world = new MoveablesWorld();
        // The box starts at 1, midway between the limits 0.5 and 1.5, so the sign of the axis
        // alone decides which limit is reached.
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f), b => (b.allowZooming, b.minZoom, b.maxZoom, b.zoomSpeed) = (true, 0.5f, 1.5f, 60f));
        world.Frames(1);
        Pointer(Centre);
        Hold(box, new Vector3(0f, 0f, 0.95f));
        try
        {
            Stage.Input.SetSimulatedAxis("ZoomMoveable", axis);
            world.Frames(1);
        }
        finally
        {
            Stage.Input.SetSimulatedAxis("ZoomMoveable", 0f);
        }

        Assert.Equal(distance, box.HoldDistance, 4);
    }

    // A move override carries the box to its point instead of the pointer until it is cleared.
    [Fact]
    public void AMoveOverrideCarriesTheBoxToItsPointUntilCleared()
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f));
        world.Frames(1);
        Pointer(Centre);
        Hold(box, new Vector3(0f, 0f, 0.95f));

        // The pointer stays at the centre throughout, so x 0.5 can only come from the override,
        // and the return to x 0 shows that the pointer leads again.
        box.OverrideMoveToPosition(new Vector3(0.5f, 0f, 1f));
        world.Seconds(1f);
        Assert.Equal(0.5f, box.Rigidbody!.Position.X, 1);
        box.ClearMoveOverride();
        world.Seconds(1f);
        Assert.Equal(0f, box.Rigidbody.Position.X, 1);
    }

    /// <summary>
    /// Charges for 0.26 s, which is 13 steps and about half a full charge, then releases the
    /// button. The expected speed is near 400 × 0.5 × 0.02 = 4.
    /// </summary>
    [Fact]
    public void HalfAChargedThrowThrowsWithHalfTheForceAndNoFling()
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f), b => b.allowThrow = true);
        world.Frames(1);
        PlayerInput input = Pointer(Centre);
        bool throwHeld = true;
        // The delegate reads the captured local at each call, so setting throwHeld to false later
        // acts as the release of the button.
        input.InputGetButtonDelegate = name => name == "ThrowMoveable" && throwHeld;
        int throws = 0;
        Delegate_OnPickUpThrow count = _ => throws++;
        EventManager.OnPickUpThrow += count;
        try
        {
            Hold(box, new Vector3(0f, 0f, 0.9f));
            world.Seconds(0.26f);
            Assert.Equal(0.5f, box.ThrowCharge, 1);
            // Saved before the release, so that the expected speed uses the charge the throw was
            // made with.
            float charge = box.ThrowCharge;
            throwHeld = false;
            world.Frames(2);

            Assert.False(box.IsHeld);
            Assert.Equal(1, throws);
            // Force × one step over mass 1. A fling added on top of the throw would show up as a
            // different speed.
            Assert.Equal(400f * charge * MoveablesWorld.Step, box.Rigidbody!.Velocity.Z, 1);
        }
        finally
        {
            EventManager.OnPickUpThrow -= count;
        }
    }

    /// <summary>
    /// Moves the cursor from the centre to the right edge, so that the box is in sideways motion
    /// when it is let go.
    /// </summary>
    [Fact]
    public void LettingGoFlingsTheBoxAtMostThreeTimesHalfItsMassOverTheStep()
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f));
        world.Frames(1);
        Pointer(Centre);
        Hold(box, new Vector3(0f, 0f, 0.9f));
        world.Frames(5);
        Pointer(new Vector2(Screen.Width, Screen.Height / 2f));
        world.Frames(20);

        Vector3 before = box.Rigidbody!.Velocity;
        box.LetGo();
        world.Frames(1);

        // The carry moves the body by its velocity; the fling changes it by at most 3 × 0.5 (mass 1, over one step).
        Vector3 fling = box.Rigidbody!.Velocity - before;
        // The lower bound of 1 proves that there was a fling at all; the upper one is the cap of
        // 1.5 plus a small tolerance. Y is left out, so a vertical change such as gravity's does
        // not count.
        Assert.InRange(new Vector2(fling.X, fling.Z).Length(), 1f, 3f * 0.5f + 0.01f);
    }

    [Fact]
    public void TheDropListRunsAlsoWhenLetGoWithoutInteractions()
    {
        using var world = new MoveablesWorld();
        Interaction drop = MoveablesWorld.Add<Interaction>("Drop", Vector3.Zero, i =>
        {
            i.actionListType = ActionListType.RunInBackground;
            i.actions.Add(new ActionComment());
        });
        Moveable_PickUp box = Box(new Vector3(0f, 0f, 1f), b => b.interactionOnDrop = drop);
        world.Frames(1);
        int ran = 0;
        // The event is raised for other lists as well, so only the drop list is counted.
        Delegate_OnBeginActionList count = (list, _, _, _) => ran += list == drop ? 1 : 0;
        EventManager.OnBeginActionList += count;
        try
        {
            // Grabs directly instead of through Hold, because no frame passes before the box is
            // let go.
            box.Grab(box.Transform.Position);
            box.LetGo(true);
            world.Frames(1);
        }
        finally
        {
            EventManager.OnBeginActionList -= count;
        }
        Assert.Equal(1, ran);
    }

    [Fact]
    public void ATimedMoveOfAPickUpFinishesSoAnActionWaitingOnItEnds()
    {
        using var world = new MoveablesWorld();
        Moveable_PickUp box = Box(Vector3.Zero);
        world.Frames(1);

        box.Move(new Vector3(1f, 0f, 0f), MoveMethod.Linear, true, 0.5f, TransformType.Translate, false, null, true);
        // The move lasts 0.5 s, or 25 steps; waiting 30 steps leaves a margin of five.
        world.Seconds(0.6f);

        Assert.False(box.IsMoving(TransformType.Translate));
    }
}
