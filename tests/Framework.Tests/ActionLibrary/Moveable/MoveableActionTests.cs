using System.Numerics;
using Stage;
using Tale.Tests.Moveables;

namespace Tale.Tests.ActionLibrary.MoveableKinds;

public class MoveableActionTests
{
    [Theory]
    [InlineData(0.52f, IntCondition.EqualTo, true)]
    [InlineData(0.55f, IntCondition.EqualTo, false)]
    [InlineData(0.6f, IntCondition.NotEqualTo, true)]
    [InlineData(0.4f, IntCondition.LessThan, true)]
    [InlineData(0.5f, IntCondition.MoreThan, false)]
    public void CheckingTheTrackPositionComparesStrictlyWithinTheMargin(float at, IntCondition condition, bool expected)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        track.SetPositionAlong(at, drawer);
        ActionTrackCheck check = ActionTrackCheck.CreateNew(drawer, 0.5f, condition);

        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Fact]
    public void CheckingAgainstATrackTheObjectIsNotOnIsFalseWhateverThePosition()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        DragTrack_Straight other = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(3f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        track.SetPositionAlong(0.5f, drawer);
        ActionTrackCheck check = ActionTrackCheck.CreateNew(drawer, 0.5f);
        check.dragTrack = other;

        check.AssignValues(null);

        Assert.False(check.CheckCondition());
    }

    [Theory]
    [InlineData(0.65f, 3, true)]
    [InlineData(0.75f, 3, false)]
    [InlineData(0.6f, 4, false)]
    public void CheckingForATrackRegionAsksTheFirstRegionOfThatID(float at, int snapID, bool expected)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f),
            t => t.allTrackSnapData.Add(new TrackSnapData { id = 3, positionAlong = 0.6f, width = 0.1f }));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        track.SetPositionAlong(at, drawer);
        var check = new ActionTrackCheck { dragObject = drawer, method = TrackCheckMethod.WithinTrackRegion, snapID = snapID };

        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Fact]
    public void SettingANewTrackPutsTheObjectOnItAtThePositionAndEndsAtOnce()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        DragTrack_Straight other = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(3f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        ActionTrackSet set = ActionTrackSet.CreateNew(drawer, 0.3f, 200f, waitUntilFinish: true);
        set.newTrack = other;
        set.AssignValues(null);

        Assert.Equal(0f, set.Run());
        Assert.Same(other, drawer.track);
        Assert.Equal(0.3f, drawer.GetPositionAlong(), 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(200f, -1f)]
    public void SettingTheTrackPositionWaitsOnlyForAMoveAtSpeed(float speed, float firstResult)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        ActionTrackSet set = ActionTrackSet.CreateNew(drawer, 0.8f, speed, waitUntilFinish: true);
        set.AssignValues(null);

        Assert.Equal(firstResult, set.Run());
        if (speed > 0f)
        {
            world.Seconds(4f);
            Assert.Equal(0f, set.Run());
        }
        Assert.Equal(0.8f, drawer.trackValue, 2);
    }

    // A move at speed takes the object from the player only when asked; an instant move or a skip lands at once.
    [Theory]
    [InlineData(false, false, false, true, 0.5f)]
    [InlineData(false, true, false, false, 0.5f)]
    [InlineData(true, false, false, true, 0.8f)]
    [InlineData(false, false, true, true, 0.8f)]
    public void SettingTheTrackPositionLandsAtOnceWhenInstantOrSkippedAndTakesControlOnlyWhenAsked(bool instant, bool removeControl, bool skip,
        bool stillHeld, float at)
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        Moveable_Drag drawer = DragTrackWorld.On(track);
        world.Frames(2);
        track.SetPositionAlong(0.5f, drawer);
        drawer.Grab(drawer.Transform.Position);
        var set = new ActionTrackSet { dragObject = drawer, positionAlong = 0.8f, speed = 200f, isInstant = instant, removePlayerControl = removeControl };
        set.AssignValues(null);

        if (skip)
            set.Skip();
        else
            set.Run();

        Assert.Equal(stillHeld, drawer.IsHeld);
        Assert.Equal(at, drawer.trackValue, 3);
        Assert.Equal(!instant && !skip, drawer.IsAutoMoving());
    }

    [Fact]
    public void TogglingARegionOnATrackFoundByItsConstantIDChangesThatTracksRegion()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(Vector3.Zero, t => t.allTrackSnapData.Add(new TrackSnapData { id = 2 }));
        track.SceneObject.AddComponent<ConstantID>().constantID = 41;
        world.Frames(1);
        ActionTrackRegion toggle = ActionTrackRegion.CreateNew(null, 2, false);
        toggle.trackConstantID = 41;

        toggle.AssignValues(null);
        toggle.Run();

        Assert.False(track.GetSnapData(2)!.IsEnabled);
    }

    [Fact]
    public void CheckingHeldByPlayerFollowsThePlayersHold()
    {
        using var world = new MoveablesWorld();
        Moveable_Drag drawer = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d => d.dragMode = DragMode.RotateOnly);
        world.Frames(1);
        ActionMoveableCheck check = ActionMoveableCheck.CreateNew(drawer);
        check.AssignValues(null);

        Assert.False(check.CheckCondition());
        drawer.Grab(drawer.Transform.Position);
        Assert.True(check.CheckCondition());
    }
}
