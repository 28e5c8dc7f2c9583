/*
 * Tests how objects on straight, curved and hinge tracks are placed, dragged, snapped, moved
 * automatically and stopped at their ends. A test opens its own world, builds a track in it,
 * usually puts an object on that track and lets a few frames pass before it acts. It then calls
 * the track or the object directly, runs more frames where the result is worked out in a frame,
 * and checks the track value, transform, velocity, region or sound count. The world must exist
 * before tracks and objects are made, and it is disposed when the test or helper that opened it
 * returns. Private helpers build branch tracks, turn a wheel and measure speeds so that two
 * set-ups can be compared.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

/// <summary>
/// Positions along a track are fractions. The straight tracks here start at their own position and
/// run two units along their up axis, so 0.5 is one unit from the start and 1 is two units.
/// Changing that length in the shared set-up would upset the world positions and angles expected
/// below.
/// </summary>
public class DragTrackTests
{
    /// <summary>
    /// The fraction is the unsigned distance from the track's start over its length: one unit above
    /// and one unit below both give 1 / 2 = 0.5.
    /// </summary>
    [Fact]
    public void ADrawerOneUnitAlongAStraightTrackOfTwoIsHalfWayAndOneBelowTheStartReadsAsADistance()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);

        drawer.Transform.Position = track.Transform.Position + Vector3.UnitY;
        Assert.Equal(0.5f, track.GetDecimalAlong(drawer), 4);
        drawer.Transform.Position = track.Transform.Position - Vector3.UnitY;
        Assert.Equal(0.5f, track.GetDecimalAlong(drawer), 4);

        // The drawer is still one unit below the start, yet it lands exactly on the start and not
        // at the 0.5 that was just read from the same place.
        track.SnapToTrack(drawer, false);
        Assert.Equal(track.Transform.Position, drawer.Transform.Position);
    }

    /// <summary>
    /// Position 1 is two units of travel, and the expected 114.59 degrees is 2 radians. The angle
    /// between two rotations has no sign, so this fixes the amount of roll and not its direction.
    /// </summary>
    [Fact]
    public void RollingOnAStraightTrackTurnsByTheDistanceOverTheRadius()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t => t.rotationType = DragRotationType.Roll);
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);

        track.SetPositionAlong(1f, drawer);

        Assert.Equal(114.59f, MathX.Angle(Quaternion.Identity, drawer.Transform.Rotation), 1);
    }

    /// <summary>
    /// With the default width of 0.1 the region reaches from 0.4 to 0.6, so 0.45 and 0.55 are both
    /// inside it and 0.8 is outside. The region is worked out in a frame, hence the frames after
    /// each move.
    /// </summary>
    [Fact]
    public void ARegionSoundPlaysOnceOnEnteringAndLeavingClearsTheRegion()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 0.5f, id = 4, soundOnEnter = DragTrackWorld.LongClip }));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);

        track.SetPositionAlong(0.45f, drawer);
        world.Frames(1);
        Assert.Equal(4, drawer.regionID);
        // A second move inside the same region must not start the sound again. The clip has to be
        // long enough to be still playing when the shots are counted three frames later.
        track.SetPositionAlong(0.55f, drawer);
        world.Frames(3);
        Assert.Equal(1, DragTrackWorld.OneShotsPlaying());

        track.SetPositionAlong(0.8f, drawer);
        world.Frames(1);
        // -1 stands for being in no region, so a region's own id must differ from it.
        Assert.Equal(-1, drawer.regionID);
    }

    /// <summary>
    /// The region at 1 with width 0.2 begins at 0.8, so a drawer let go at 0.85 is inside it and
    /// starts to move by itself towards 1.
    /// </summary>
    [Fact]
    public void AReleasedDrawerSnapsToItsRegionAndFiresTheSnapOnceOnArrival()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
        {
            t.doSnapping = true;
            t.onlySnapOnPlayerRelease = true;
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 1f, width = 0.2f, id = 0 });
        });
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        int snaps = 0;
        // The handler only counts calls. It is kept in a variable so that the same delegate can be
        // taken off again.
        Delegate_OnDraggableSnap count = (_, _, _) => snaps++;
        EventManager.OnDraggableSnap += count;
        try
        {
            track.SetPositionAlong(0.85f, drawer);
            // Snapping is kept for the player's release here, so the drawer has to be held and let
            // go; merely resting at 0.85 would not start the move.
            drawer.Grab(drawer.Transform.Position);
            drawer.LetGo();
            Assert.True(drawer.IsAutoMoving());
            // Six seconds leave the move time to end, and also time for a second snap event to
            // show up if arrival were reported more than once.
            world.Seconds(6f);
        }
        finally
        {
            // The event is static and outlives this world, so the handler comes off even when an
            // assertion fails; otherwise it would go on counting snaps of later tests.
            EventManager.OnDraggableSnap -= count;
        }
        Assert.False(drawer.IsAutoMoving());
        Assert.Equal(1f, drawer.trackValue, 4);
        Assert.Equal(1, snaps);
    }

    // An object left in a region without being let go snaps in the frame only when snapping is on and not kept for
    // the player's release; a held object never snaps in the frame.
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    public void AnObjectInARegionSnapsInTheFrameOnlyWhenTheTrackSaysSo(bool snapping, bool onRelease, bool held, bool snaps)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
        {
            (t.doSnapping, t.onlySnapOnPlayerRelease) = (snapping, onRelease);
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 1f, width = 0.2f, id = 0 });
        });
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        // 0.85 lies inside the region, which covers 0.8 to 1, so the row's flags alone decide
        // whether a snap starts.
        track.SetPositionAlong(0.85f, drawer);
        if (held)
            drawer.Grab(drawer.Transform.Position);

        // The track's part of the object's frame, run directly so that nothing lets go of a held object first.
        track.UpdateDraggable(drawer);

        Assert.Equal(snaps, drawer.IsAutoMoving());
    }

    // The list run on arrival is the region's scene list or its asset, by the track's source.
    [Theory]
    [InlineData(ActionListSource.InScene)]
    [InlineData(ActionListSource.AssetFile)]
    public void ASnapArrivalRunsTheRegionsListFromTheTracksSource(ActionListSource source)
    {
        using var world = new MoveablesWorld();
        // Both lists write to this one record, so it shows which of them ran and how often.
        var ran = new List<string>();
        Cutscene scene = new SceneObject("OnSnap").AddComponent<Cutscene>();
        scene.actions.Add(new RecordingAction(ran, "scene"));
        var asset = new ActionListAsset { Name = "OnSnapAsset" };
        asset.actions.Add(new RecordingAction(ran, "asset"));
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
        {
            t.actionListSource = source;
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 1f, width = 0.2f, id = 4, cutsceneOnSnap = scene, actionListAssetOnSnap = asset });
        });
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);

        // The last two arguments are the layer mask for contacts (1, layer 0 only) and the id of
        // the region being moved to. That id must match the region's 4 for its list to be found on
        // arrival.
        drawer.AutoMoveAlongTrack(1f, 100f, true, 1, 4);
        world.Seconds(6f);

        // Comparing the whole record also fails if both lists ran, or if one ran twice.
        Assert.Equal([source == ActionListSource.InScene ? "scene" : "asset"], ran);
    }

    /// <summary>
    /// The outcome of a junction test. Test data can only hold constants, so a row names the branch
    /// and the test turns it into the track it built.
    /// </summary>
    public enum Branch
    {
        Stay,
        Right,
        Left,
    }

    // A drawer at the top of an upright track whose end region connects to a track leading left and one leading
    // right (listed left first): the drag force's dot product with each track decides, the largest magnitude winning,
    // a tie going to the larger signed score, and a drag that scores nothing makes no connection.
    [Theory]
    [InlineData(3f, 1f, Branch.Right)]
    [InlineData(-3f, 1f, Branch.Left)]
    [InlineData(2f, 0f, Branch.Right)]
    [InlineData(0.5f, 1f, Branch.Stay)]
    [InlineData(0f, 0f, Branch.Stay)]
    public void ADragAtAConnectedRegionMovesOntoTheTrackItPushesAlongMost(float x, float y, Branch expected)
    {
        using var world = new MoveablesWorld();
        // The branches start at height 2, which is where the upright track ends: its start at
        // height 0 plus its length of 2.
        DragTrack_Straight right = Branchwards(new Vector3(0f, 2f, 3f), -90f, "Right");
        DragTrack_Straight left = Branchwards(new Vector3(0f, 2f, 3f), 90f, "Left");
        DragTrack_Straight upright = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
        {
            t.generateColliders = false;
            var top = new TrackSnapData { positionAlong = 1f, id = 0 };
            // Left goes in first, so a result of right cannot come from list order. For a drag of
            // (3, 1) right scores 3, left -3 and upright 1; the first two tie in magnitude and
            // right has the larger signed score.
            top.connections.Add(new TrackSnapConnection { connectedTrack = left });
            top.connections.Add(new TrackSnapConnection { connectedTrack = right });
            t.allTrackSnapData.Add(top);
        });
        Moveable_Drag drawer = DragTrackWorld.On(upright);
        world.Frames(2);
        upright.SetPositionAlong(1f, drawer);

        // Called directly, with the force given by the row, so neither a hold nor a frame is
        // needed. For (0.5, 1) the branches score 0.5 in magnitude against 1 for the upright
        // track, and the drawer stays.
        upright.allTrackSnapData[0].EvaluateConnectionPoints(upright, drawer, new Vector3(x, y, 0f));

        DragTrack expectedTrack = expected switch { Branch.Right => right, Branch.Left => left, _ => upright };
        // Checks identity, as both branches are of the same type and differ only in name and roll.
        Assert.Same(expectedTrack, drawer.track);
    }

    // The same junction, further off so that it is all on screen, dragged by the cursor: each track scores the
    // pointer's screen distance from it, the nearest winning; a pointer as near the upright track as any branch (level
    // with it, or straight past its top) stays on it, and so does a drawer resting there that nobody holds.
    [Theory]
    [InlineData(1.5f, 2f, true, Branch.Right)]
    [InlineData(-1.5f, 2f, true, Branch.Left)]
    [InlineData(0f, 3f, true, Branch.Stay)]
    [InlineData(0f, 1.5f, true, Branch.Stay)]
    [InlineData(1.5f, 2f, false, Branch.Stay)]
    public void ACursorDragAtAConnectedRegionMovesOntoTheTrackNearestThePointer(float x, float y, bool held, Branch expected)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight right = Branchwards(new Vector3(0f, 2f, 6f), -90f, "Right");
        DragTrack_Straight left = Branchwards(new Vector3(0f, 2f, 6f), 90f, "Left");
        DragTrack_Straight upright = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 6f), t =>
        {
            (t.generateColliders, t.dragMovementCalculation) = (false, DragMovementCalculation.CursorPosition);
            var top = new TrackSnapData { positionAlong = 1f, id = 0 };
            top.connections.Add(new TrackSnapConnection { connectedTrack = left });
            top.connections.Add(new TrackSnapConnection { connectedTrack = right });
            t.allTrackSnapData.Add(top);
        });
        Moveable_Drag drawer = DragTrackWorld.On(upright);
        // The row's point lies at the tracks' own depth of 6, so distances on screen follow those
        // in the world. At (1.5, 2) the pointer is on the right branch and 1.5 from the upright's
        // top; at (0, 3) it is 1 from all three, and the tie keeps the drawer where it is.
        Vector3 pointer = VuvuVevaraz.CameraMain!.WorldToScreenPoint(new Vector3(x, y, 6f));
        // The pointer is replaced before the first frame, so no frame of this test reads a real
        // mouse. Only X and Y are passed on, as a mouse position has no depth.
        VuvuVevaraz.playerInput!.InputMousePositionDelegate = _ => new Vector2(pointer.X, pointer.Y);
        world.Frames(2);
        upright.SetPositionAlong(1f, drawer);
        // The unheld row has the same pointer as the first one, so the hold is the only difference
        // between moving to the right branch and staying.
        if (held)
        {
            drawer.Grab(drawer.Transform.Position);
            VuvuVevaraz.playerInput.GetHeldObjectData(drawer)!.IgnoreDragState = true;
        }

        // Unlike the force test, the connection is evaluated here by the object's own frame.
        world.Frames(1);

        DragTrack expectedTrack = expected switch { Branch.Right => right, Branch.Left => left, _ => upright };
        Assert.Same(expectedTrack, drawer.track);
    }

    /// <summary>
    /// Builds a track that leads away from a junction. Its region at position 0 sits where the
    /// branch begins, and the roll about Z turns its up axis sideways: -90 degrees points it along
    /// +X (right), 90 degrees along -X (left).
    /// </summary>
    private static DragTrack_Straight Branchwards(Vector3 at, float roll, string name)
    {
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(at, t =>
        {
            t.generateColliders = false;
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 0f, id = 0 });
        });
        track.SceneObject.Name = name;
        track.Transform.EulerAngles = new Vector3(0f, 0f, roll);
        return track;
    }

    /// <summary>
    /// Arrivals are noticed in a frame, so each move is followed by at least one; two moves in a
    /// row without a frame between would hide the first position.
    /// </summary>
    [Fact]
    public void TheEndStopSoundPlaysOncePerArrivalAndOnlyAfterLeavingTheEnds()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t => t.generateColliders = false);
        Moveable_Drag drawer = DragTrackWorld.On(track, d => d.collideSoundClip = DragTrackWorld.LongClip);
        world.Frames(2);
        AudioSource sound = drawer.collideSound!.AudioSource!;

        track.SetPositionAlong(0.5f, drawer);
        world.Frames(1);
        track.SetPositionAlong(1f, drawer);
        // Staying at the end for three frames still counts as one arrival.
        world.Frames(3);
        Assert.Equal(1, sound.OneShotCount);
        // 0.98 is too close to the end to count as having left it, so the return to 1 adds no
        // second shot. The later trip through 0.5 does count, and reaching the opposite end at 0
        // sounds again.
        track.SetPositionAlong(0.98f, drawer);
        world.Frames(1);
        track.SetPositionAlong(1f, drawer);
        world.Frames(1);
        Assert.Equal(1, sound.OneShotCount);
        track.SetPositionAlong(0.5f, drawer);
        world.Frames(1);
        track.SetPositionAlong(0f, drawer);
        world.Frames(1);
        Assert.Equal(2, sound.OneShotCount);
    }

    /// <summary>
    /// With the default width of 0.1 the regions cover 0.2 to 0.4 and 0.3 to 0.5, so 0.36 is in
    /// both. Region minus drawer gives -0.06 for the first and 0.04 for the second; the smaller
    /// signed value wins, and the drawer settles at 0.3.
    /// </summary>
    [Fact]
    public void SnappingToTheNearestOfTwoOverlappingRegionsComparesSignedOffsets()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
        {
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 0.3f, id = 0 });
            t.allTrackSnapData.Add(new TrackSnapData { positionAlong = 0.4f, id = 1 });
        });
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        track.SetPositionAlong(0.36f, drawer);

        track.SnapToNearest(drawer);
        world.Seconds(6f);

        Assert.Equal(0.3f, drawer.trackValue, 3);
    }

    /// <summary>
    /// The region sets no width, so this also fixes the default of 0.1. The width counts to each
    /// side of the centre and not in total: 0.5 reaches from 0.4 to 0.6, and 0.61 is just outside.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.61f, false)]
    public void ARegionCoversItsCentrePlusOrMinusItsWidthInclusively(float value, bool within) =>
        Assert.Equal(within, new TrackSnapData { positionAlong = 0.5f }.IsWithinRegion(value));

    [Theory]
    [InlineData(DragTrackDirection.NoRestriction, 1f, true)]
    [InlineData(DragTrackDirection.NoRestriction, -1f, true)]
    [InlineData(DragTrackDirection.ForwardOnly, 1f, true)]
    [InlineData(DragTrackDirection.ForwardOnly, -1f, false)]
    [InlineData(DragTrackDirection.BackwardOnly, 1f, false)]
    [InlineData(DragTrackDirection.BackwardOnly, -1f, true)]
    public void ADragAgainstTheAllowedDirectionMovesNothing(DragTrackDirection direction, float push, bool moves)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track, d => d.dragTrackDirection = direction);
        world.Frames(2);
        // The middle of the track leaves room both ways, so only the direction setting can hold
        // the drawer back and not an end.
        track.SetPositionAlong(0.5f, drawer);
        Vector3 before = drawer.Transform.Position;

        track.ApplyDragForce(track.Transform.Up * 50f * push, drawer);

        // The small threshold keeps rounding in the position from passing for a move.
        Assert.Equal(moves, Vector3.Distance(before, drawer.Transform.Position) > 1e-4f);
    }

    /// <summary>
    /// Ids 0, 1 and 2 are taken, so the next region gets 3.
    /// </summary>
    [Fact]
    public void ANewRegionTakesTheSmallestFreeIdentifier() => Assert.Equal(3, new TrackSnapData(0.5f, [0, 1, 2]).ID);

    /// <summary>
    /// Asking for a missing region does not throw. It gives 0, the same value as a region at the
    /// very start, so only the warning tells the two apart.
    /// </summary>
    [Fact]
    public void AnUnknownRegionLogsAndGivesTheStart()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(Vector3.Zero);
        world.Frames(1);

        Assert.Equal(0f, track.GetRegionPositionAlong(7));
        Assert.Contains("Could not find snap point with ID 7 on Track Track (DragTrack_Straight)", world.Warnings);
    }

    // The collision filter is set when the object comes onto the track, not again on every move along it: a pair that
    // a script passes through afterwards stays so while the ring slides.
    [Fact]
    public void MovingAlongACurvedTrackLeavesTheObjectsCollisionFilterAsItWas()
    {
        using var world = new MoveablesWorld();
        DragTrack_Curved track = DragTrackWorld.Track<DragTrack_Curved>(new Vector3(0f, 0f, 5f), t => t.maxAngle = 90f);
        Moveable_Drag ring = DragTrackWorld.On(track, null, o => o.AddComponent<SphereCollider>().Radius = 0.25f);
        var ball = new SceneObject("Ball");
        ball.AddComponent<Rigidbody>().UseGravity = false;
        Collider ballCollider = ball.AddComponent<SphereCollider>();
        world.Frames(2);
        Collider ringCollider = ring.GetComponent<Collider>()!;
        // Set after the frames in which the ring came onto the track; done earlier, it could be
        // overwritten by the filter that is set on arrival.
        Physics.IgnoreCollision(ringCollider, ballCollider);

        for (int i = 1; i <= 5; i++)
            track.SetPositionAlong(0.1f * i, ring);

        Assert.True(Physics.GetIgnoreCollision(ringCollider, ballCollider));
    }

    /// <summary>
    /// The track spans 90 degrees and leaves a gap of 270, whose middle is at 90 + 135 = 225. Up to
    /// there an angle counts as past the end and is not clamped (200 / 90 is about 2.22); beyond
    /// it, as at 230, the object counts as being at the start.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(200f, 200f / 90f)]
    [InlineData(230f, 0f)]
    public void APositionOnACurvedTrackOfNinetyDegreesIsItsAngleOverTheSpanAndPastTheGapsMiddleTheStart(float degrees, float expected)
    {
        using var world = new MoveablesWorld();
        DragTrack_Curved track = DragTrackWorld.Track<DragTrack_Curved>(new Vector3(0f, 0f, 5f), t => t.maxAngle = 90f);
        Moveable_Drag ring = DragTrackWorld.On(track);
        world.Frames(2);

        // Position 0 on a curve is one radius to the right of its centre. Turning that point about
        // the track's forward axis gives the place at the wanted angle, without using the track's
        // own placing code.
        Vector3 start = track.Transform.Position + track.Transform.Right * track.radius;
        ring.Transform.Position = DragTrack.RotatePointAroundPivot(start, track.Transform.Position, MathX.AngleAxis(degrees, track.Transform.Forward));

        Assert.Equal(expected, track.GetDecimalAlong(ring), 3);
    }

    /// <summary>
    /// The test for a full turn is exact, so 359 degrees stays open. A hinge accepts more than a
    /// full turn, shown here with 400.
    /// </summary>
    [Theory]
    [InlineData(360f, true)]
    [InlineData(359f, false)]
    public void ACurvedTrackLoopsOnlyAtExactlyAFullTurn(float maxAngle, bool loops)
    {
        using var world = new MoveablesWorld();
        Assert.Equal(loops, DragTrackWorld.Track<DragTrack_Curved>(Vector3.Zero, t => t.maxAngle = maxAngle).Loops);
        Assert.True(DragTrackWorld.Track<DragTrack_Hinge>(Vector3.Zero, t => t.maxAngle = 400f).Loops);
    }

    // On a curved track only the end collider of the half the object is in stands; past the end nothing changes.
    [Theory]
    [InlineData(0.2f, true, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.8f, false, true)]
    public void ACurvedTracksEndColliderStandsOnlyForTheHalfTheObjectIsIn(float along, bool minOn, bool maxOn)
    {
        using var world = new MoveablesWorld();
        var template = new SceneObject("DragCollider");
        template.AddComponent<BoxCollider>();
        // The template is switched off so that it does not act as an obstacle itself.
        template.SetActive(false);
        // Answers only the request for the drag collider and gives null for other names, so the
        // end colliders come from this template and not from a resource on disk.
        Resource.s_override = name => name == Resource.dragColliderName ? template.GetComponent<BoxCollider>() : null;
        DragTrack_Curved track = DragTrackWorld.Track<DragTrack_Curved>(new Vector3(0f, 0f, 3f), t => t.maxAngle = 90f);
        Moveable_Drag ring = DragTrackWorld.On(track, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);

        // The midpoint belongs to the first half: at exactly 0.5 the start's collider is on and
        // the end's is off.
        track.SetPositionAlong(along, ring);

        Assert.Equal((minOn, maxOn), (ring.minCollider!.Enabled, ring.maxCollider!.Enabled));
    }

    // A ball moved from a straight track onto a curved one leaves its old end stops behind and gets the curve's own.
    [Fact]
    public void AnObjectMovedOntoACurvedTrackGetsEndCollidersOfItsNewTrack()
    {
        using var world = new MoveablesWorld();
        var template = new SceneObject("DragCollider");
        template.AddComponent<BoxCollider>();
        template.SetActive(false);
        Resource.s_override = name => name == Resource.dragColliderName ? template.GetComponent<BoxCollider>() : null;
        DragTrack_Straight straight = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        DragTrack_Curved curve = DragTrackWorld.Track<DragTrack_Curved>(new Vector3(0f, 2f, 3f), t => t.maxAngle = 90f);
        Moveable_Drag ball = DragTrackWorld.On(straight, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);
        // Kept before the move, because the ball's own field refers to the new track's collider
        // afterwards.
        Collider oldStop = ball.maxCollider!;

        ball.SnapToTrack(curve, 0.25f);
        // The old collider is checked only after a frame has passed, which gives its removal time
        // to take effect.
        world.Frames(1);

        Assert.False(oldStop.Exists());
        Assert.Same(curve.Transform, ball.maxCollider!.Transform.Parent);
        Assert.Same(curve.Transform, ball.minCollider!.Transform.Parent);
        // The collider is named after the object it stops and not after the track.
        Assert.Equal("Drawer_UpperLimit", ball.maxCollider.SceneObject.Name);
    }

    // Whether the grab icon stays put on the screen while the object turns on a straight track.
    [Theory]
    [InlineData(DragMovementCalculation.CursorPosition, DragRotationType.None, false, true)]
    [InlineData(DragMovementCalculation.DragVector, DragRotationType.None, false, false)]
    [InlineData(DragMovementCalculation.DragVector, DragRotationType.Roll, false, true)]
    [InlineData(DragMovementCalculation.DragVector, DragRotationType.Screw, false, true)]
    [InlineData(DragMovementCalculation.DragVector, DragRotationType.Screw, true, false)]
    public void AStraightTracksIconStaysPutForACursorDragARollOrAScrewThatNeedNotBeTurned(DragMovementCalculation calculation,
        DragRotationType rotation, bool mustScrew, bool stationary)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(Vector3.Zero, t =>
            (t.dragMovementCalculation, t.rotationType, t.dragMustScrew) = (calculation, rotation, mustScrew));

        Assert.Equal(stationary, track.IconIsStationary());
        // Curved tracks and hinges answer no for both ways of working out the drag, including the
        // cursor drag for which a straight track answers yes.
        Assert.False(DragTrackWorld.Track<DragTrack_Curved>(Vector3.Zero, t => t.dragMovementCalculation = calculation).IconIsStationary());
        Assert.False(DragTrackWorld.Track<DragTrack_Hinge>(Vector3.Zero, t => t.dragMovementCalculation = calculation).IconIsStationary());
    }

    // A curved track loops when asked or at a full turn; a hinge also beyond one; a looping curve has no end colliders.
    [Theory]
    [InlineData(60f, true, true, true)]
    [InlineData(359f, false, false, false)]
    [InlineData(360f, false, true, true)]
    [InlineData(400f, false, false, true)]
    public void TracksLoopWhenAskedOrAtAFullTurn(float maxAngle, bool doLoop, bool curvedLoops, bool hingeLoops)
    {
        using var world = new MoveablesWorld();
        DragTrack_Curved curved = DragTrackWorld.Track<DragTrack_Curved>(Vector3.Zero, t => (t.maxAngle, t.doLoop) = (maxAngle, doLoop));
        DragTrack_Hinge hinge = DragTrackWorld.Track<DragTrack_Hinge>(Vector3.Zero, t => (t.maxAngle, t.doLoop) = (maxAngle, doLoop));

        Assert.Equal((curvedLoops, hingeLoops), (curved.Loops, hinge.Loops));
        // For a curve, having end colliders is the exact opposite of looping. A hinge has none in
        // any row, not even at 359 degrees, where it does not loop.
        Assert.Equal(!curvedLoops, curved.UsesEndColliders);
        Assert.False(hinge.UsesEndColliders);
    }

    // A screw of thread 2 on a track of length 2 with a collider radius of 0.5, at position 1: 2 × 114.59 degrees
    // about the track's up axis, taken the short way round (229.18 is 130.82 the other way).
    [Fact]
    public void ScrewingOnAStraightTrackTurnsAboutItsAxisByTheThread()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
            (t.rotationType, t.screwThread) = (DragRotationType.Screw, 2f));
        Moveable_Drag bolt = DragTrackWorld.On(track);
        world.Frames(2);

        track.SetPositionAlong(1f, bolt);

        Assert.Equal(130.82f, MathX.Angle(Quaternion.Identity, bolt.Transform.Rotation), 1);
        // The angle alone would also fit a tilt, so this checks that the bolt's up axis still lies
        // along the track and the turn was about that axis.
        Assert.True(Vector3.Dot(bolt.Transform.Up, track.Transform.Up) > 0.9999f);
    }

    // The lever of a drag on a hinge is the grab point's distance from the hinge's axis, wherever the hinge stands.
    [Fact]
    public void AHingeTurnsABodyEquallyWhereverItStandsAlongItsAxis()
    {
        // The two hinges differ only in where they stand along Z, which is also their axis, so a
        // lever measured from anything but the axis would give different speeds.
        Assert.Equal(AngularSpeedAfterADrag(0f), AngularSpeedAfterADrag(10f), 3);
    }

    // A lid turned a quarter round, grabbed to the right of its axis and pushed straight up: measured along the lid's
    // own up (now sideways) the push does nothing; aligned to the hinge's front it turns the lid.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AHingeAlignedToItsFrontTakesTheDragAlongTheTracksUpInsteadOfTheObjects(bool alignToFront, bool turns)
    {
        using var world = new MoveablesWorld();
        DragTrack_Hinge track = DragTrackWorld.Track<DragTrack_Hinge>(new Vector3(0f, 0f, 3f), t => (t.maxAngle, t.alignDragToFront) = (180f, alignToFront));
        Moveable_Drag lid = DragTrackWorld.On(track);
        world.Seconds(0.3f);
        // Half of the 180 degree span is the quarter turn that lays the lid's own up axis
        // sideways.
        track.SetPositionAlong(0.5f, lid);
        lid.Grab(lid.Transform.Position + track.Transform.Right * 0.5f);

        track.ApplyDragForce(new Vector3(0f, 50f, 0f), lid);

        Assert.Equal(turns, MathF.Abs(lid.trackValue - 0.5f) > 1e-5f);
    }

    // The same drag along a screw's axis pushes a body half as fast with a thread of 4 as with a thread of 1.
    [Fact]
    public void AScrewOfThreadFourMovesABodyHalfAsFastAsOneOfThreadOne()
    {
        // Each call runs in a world of its own. Only the ratio is checked, so mass and step
        // length, which are the same in both, do not matter.
        Assert.Equal(0.5f, SpeedAlongAScrew(4f) / SpeedAlongAScrew(1f), 3);
    }

    // A screw that must be turned, grabbed 0.16 to the right of its axis (a lever of 1): a drag of 10 across its face
    // turns it and drives it up or down the track with the whole drag; a drag along the track does nothing.
    [Theory]
    [InlineData(-1f, 0f, 0.2f)]
    [InlineData(1f, 0f, -0.2f)]
    [InlineData(0f, 1f, 0f)]
    public void AScrewThatMustBeTurnedMovesOnlyForADragThatTurnsIt(float acrossFace, float alongTrack, float speed)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
            (t.rotationType, t.dragMustScrew, t.generateColliders) = (DragRotationType.Screw, true, false));
        Moveable_Drag bolt = DragTrackWorld.On(track, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);
        track.SetPositionAlong(0.5f, bolt);
        Rigidbody body = bolt.Rigidbody!;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        bolt.Grab(bolt.Transform.Position + bolt.Transform.Right * 0.16f);

        track.ApplyDragForce((bolt.Transform.Forward * acrossFace + track.Transform.Up * alongTrack) * 10f, bolt);
        world.Frames(1);

        // The speed is taken along the track with its sign: dragging the face one way drives the
        // bolt up, the other way down.
        Assert.Equal(speed, Vector3.Dot(body.Velocity, track.Transform.Up), 3);
    }

    /// <summary>
    /// Gives the signed speed along the track, after one frame, of a bolt pushed along its axis
    /// with a force of 10. The screw need not be turned here, so a push straight along the track is
    /// accepted. End colliders are left out so that nothing touches the bolt.
    /// </summary>
    private static float SpeedAlongAScrew(float thread)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t =>
            (t.rotationType, t.screwThread, t.generateColliders) = (DragRotationType.Screw, thread, false));
        Moveable_Drag bolt = DragTrackWorld.On(track, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);
        track.SetPositionAlong(0.5f, bolt);
        Rigidbody body = bolt.Rigidbody!;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);

        track.ApplyDragForce(track.Transform.Up * 10f, bolt);
        world.Frames(1);

        return Vector3.Dot(body.Velocity, track.Transform.Up);
    }

    /// <summary>
    /// Gives the turning speed, after one frame, of a door dragged on a hinge that stands the given
    /// distance along Z. The result is a length, so it does not tell which way the door turned.
    /// </summary>
    private static float AngularSpeedAfterADrag(float along)
    {
        using var world = new MoveablesWorld();
        DragTrack_Hinge track = DragTrackWorld.Track<DragTrack_Hinge>(new Vector3(0f, 0f, along), t => t.maxAngle = 180f);
        Moveable_Drag door = DragTrackWorld.On(track, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);
        track.SetPositionAlong(0.5f, door);
        Rigidbody body = door.Rigidbody!;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        // The grab point is 0.5 from the axis. At half of 180 degrees the door's own up axis lies
        // along X, so the push along X that follows is taken in full.
        door.Grab(door.Transform.Position + track.Transform.Right * 0.5f);

        track.ApplyDragForce(new Vector3(50f, 0f, 0f), door);
        world.Frames(1);

        return body.AngularVelocity.Length();
    }

    /// <summary>
    /// Two revolutions are allowed, numbered 0 and 1. Crossing the start the first time raises the
    /// count to 1, and the position along becomes 1 + 0.05. The second crossing would begin a third
    /// turn, so the count stays at 1 and the wheel is held at the end of its track.
    /// </summary>
    [Fact]
    public void ALoopingHingeWithARevolutionLimitCountsTurnsAndClampsTheThird()
    {
        using var world = new MoveablesWorld();
        DragTrack_Hinge track = DragTrackWorld.Track<DragTrack_Hinge>(new Vector3(0f, 0f, 3f), t =>
            (t.doLoop, t.limitRevolutions, t.maxRevolutions) = (true, true, 2));
        Moveable_Drag wheel = DragTrackWorld.On(track);
        world.Frames(2);

        TurnOnce(track, wheel);
        Turn(track, wheel, 0.05f);
        Assert.Equal(1, wheel.revolutions);
        Assert.Equal(1.05f, wheel.GetPositionAlong(), 2);

        TurnOnce(track, wheel);
        Turn(track, wheel, 0.05f);
        Assert.Equal(1, wheel.revolutions);
        Assert.Equal(1f, wheel.trackValue, 3);
    }

    /// <summary>
    /// Brings the wheel to 0.95 without crossing the start; the caller's next turn to 0.05 does
    /// that. A rotation keeps no count of turns, and a single jump from 0 to 0.95 would be the same
    /// pose as going back by 0.05, so the way is split into steps of less than half a turn.
    /// </summary>
    private static void TurnOnce(DragTrack_Hinge track, Moveable_Drag wheel)
    {
        foreach (float to in new[] { 0.3f, 0.6f, 0.95f })
            Turn(track, wheel, to);
    }

    /// <summary>
    /// Poses the wheel at a fraction of a full turn from the track's own rotation, then has the
    /// track read that pose back. No frame runs, so nothing else moves the wheel between two steps.
    /// </summary>
    private static void Turn(DragTrack_Hinge track, Moveable_Drag wheel, float to)
    {
        wheel.Transform.Rotation = MathX.AngleAxis(360f * to, track.Transform.Forward) * track.Transform.Rotation;
        track.UpdateDraggable(wheel);
    }

    /// <summary>
    /// The same call is made twice: after two frames it leaves the door at 0, and with another 0.2
    /// seconds gone it moves it.
    /// </summary>
    [Fact]
    public void AHingeIgnoresAutomaticForcesDuringTheFirstFifthOfASecond()
    {
        using var world = new MoveablesWorld();
        DragTrack_Hinge track = DragTrackWorld.Track<DragTrack_Hinge>(new Vector3(0f, 0f, 3f), t => t.maxAngle = 90f);
        Moveable_Drag door = DragTrackWorld.On(track);
        world.Frames(2);

        track.ApplyAutoForce(1f, 1f, door, true);
        Assert.Equal(0f, door.trackValue);
        world.Seconds(0.2f);
        track.ApplyAutoForce(1f, 1f, door, true);
        Assert.True(door.trackValue > 0f);
    }

    /// <summary>
    /// No frame runs after the call, so the drawer must already be in place: 0.7 of a length of 2
    /// is 1.4 units up.
    /// </summary>
    [Fact]
    public void AnAutomaticMoveWithSpeedZeroPlacesAtOnceAndStartsNoMove()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);

        drawer.AutoMoveAlongTrack(0.7f, 0f, true);

        Assert.False(drawer.IsAutoMoving());
        Assert.Equal(0.7f, drawer.trackValue);
        Assert.Equal(track.Transform.Position + Vector3.UnitY * 1.4f, drawer.Transform.Position);
    }

    [Fact]
    public void AnAutomaticMoveThatTakesControlLetsGoWithoutTheDropList()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        drawer.Grab(drawer.Transform.Position);

        // The third argument makes the move take the object from the player. Both results are read
        // straight after the call, so the release cannot come from a frame.
        drawer.AutoMoveAlongTrack(0.7f, 100f, true);

        Assert.False(drawer.IsHeld);
        Assert.True(drawer.IsAutoMoving());
    }

    // A ball sliding up a track by itself runs into a fixed block 0.7 of the way along: the short form of the move
    // stops at a contact on layer 0 (the block's), a move whose mask leaves that layer out keeps pushing.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnAutomaticMoveStopsOnAContactWithALayerOfItsMask(bool shortForm, bool stillMoving)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t => t.generateColliders = false);
        Moveable_Drag ball = DragTrackWorld.On(track, null, o =>
        {
            o.AddComponent<Rigidbody>().UseGravity = false;
            o.AddComponent<SphereCollider>().Radius = 0.25f;
        });
        var block = new SceneObject("Block");
        // The block's centre is 1.4 units up and its lower face 0.25 below that, at 1.15. The
        // ball's radius of 0.25 stops its centre at about 0.9, which is 0.45 of the track and
        // explains the range checked at the end.
        block.Transform.Position = track.GetGizmoPosition(0.7f);
        // Kinematic, so the ball cannot push the block out of its way.
        block.AddComponent<Rigidbody>().IsKinematic = true;
        block.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);
        world.Frames(2);

        // The mask 1 << 4 holds layer 4 only, so touching the block on layer 0 does not end that
        // move. The ball is blocked all the same, which is why both rows expect the same range of
        // positions.
        if (shortForm)
            ball.AutoMoveAlongTrack(1f, 20f, false);
        else
            ball.AutoMoveAlongTrack(1f, 20f, false, 1 << 4);
        world.Seconds(2f);

        Assert.Equal(stillMoving, ball.IsAutoMoving());
        Assert.InRange(ball.trackValue, 0.3f, 0.6f);
    }

    /// <summary>
    /// An action that only adds its name to the list it was given, so a test can see which action
    /// list ran and how many times.
    /// </summary>
    private sealed class RecordingAction(List<string> ran, string name) : Action
    {
        public override float Run()
        {
            ran.Add(name);
            return 0f;
        }
    }
}
