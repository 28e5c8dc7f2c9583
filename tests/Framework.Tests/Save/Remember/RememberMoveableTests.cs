/*
 * Checks that moveables and drag tracks come back from saved text in a settled state. Each test
 * builds its own MoveablesWorld and runs a frame or two before it uses the components. The drawer
 * and track tests disturb the state between SaveData and LoadData; the first does not, as the
 * running move is itself what loading has to end.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Moveables;

namespace Tale.Tests.Save.Remember;

public class RememberMoveableTests
{
    [Fact]
    public void AGameSavedMidMoveLoadsWithTheObjectAtTheEndAndNothingMoving()
    {
        using var world = new MoveablesWorld();
        RememberMoveable remember = MoveablesWorld.Add<RememberMoveable>("Crate", Vector3.Zero, r => r.constantID = 5, o => o.AddComponent<Moveable>());
        Moveable moveable = remember.GetComponent<Moveable>()!;
        world.Frames(1);
        moveable.Move(new Vector3(4f, 0f, 0f), MoveMethod.Linear, true, 2f, TransformType.Translate, false, null, true);
        // Half of the two-second move has run, so the crate is still on its way; finding it at x =
        // 4 shows that the target is restored, not the place at saving.
        world.Seconds(1f);

        string saved = remember.SaveData();
        remember.LoadData(saved);

        Assert.Equal(new Vector3(4f, 0f, 0f), moveable.Transform.Position);
        Assert.False(moveable.IsMoving(TransformType.Translate));
        Assert.True(remember.loadedData);
    }

    [Fact]
    public void ADrawerLoadsOnItsSavedTrackAtItsSavedPosition()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight first = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f));
        DragTrack_Straight second = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(2f, 0f, 3f), null);
        second.SceneObject.AddComponent<ConstantID>().constantID = 77;
        Moveable_Drag drawer = DragTrackWorld.On(first, null, o => o.AddComponent<RememberMoveable>().constantID = 6);
        RememberMoveable remember = drawer.GetComponent<RememberMoveable>()!;
        world.Frames(2);
        drawer.SnapToTrack(second, 0.25f);
        string saved = remember.SaveData();
        // Another track and another value, so loading has to bring back both.
        drawer.SnapToTrack(first, 0.9f);

        remember.LoadData(saved);

        Assert.Same(second, drawer.track);
        Assert.Equal(0.25f, drawer.trackValue);
        // The track stands at (2, 0, 3), and the value 0.25 lies half a unit up from there.
        Assert.Equal(new Vector3(2f, 0.5f, 3f), drawer.Transform.Position);
    }

    [Fact]
    public void ATrackRecordRestoresTheEnabledStateOfEachRegionByID()
    {
        using var world = new MoveablesWorld();
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(Vector3.Zero, t =>
        {
            t.allTrackSnapData.Add(new TrackSnapData { id = 3 });
            t.allTrackSnapData.Add(new TrackSnapData { id = 8, isDisabled = true });
        });
        RememberTrack remember = track.SceneObject.AddComponent<RememberTrack>();
        world.Frames(1);

        string saved = remember.SaveData();
        // Each region is written as its id, a colon and 1 for enabled or 0 for disabled, closed by
        // a bar.
        Assert.Equal("3:1|8:0|", Serializer.LoadScriptData<TrackData>(saved)!.enabledStates);
        // Both flags are flipped, so loading must switch one region on and the other off.
        track.allTrackSnapData[0].IsEnabled = false;
        track.allTrackSnapData[1].IsEnabled = true;
        remember.LoadData(saved);

        Assert.True(track.GetSnapData(3)!.IsEnabled);
        Assert.False(track.GetSnapData(8)!.IsEnabled);
    }
}
