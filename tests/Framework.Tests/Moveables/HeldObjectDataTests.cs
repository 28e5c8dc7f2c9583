/*
 * Checks the record that the player input keeps for each held draggable: how mouse movement turns
 * into a force, when the object is let go, how the player is slowed, and how a camera limit
 * switches an object on and off. Most tests grab a drawer, fetch its record from the player input
 * and call it directly, then compare the drawer's state with the input's. The first frame must run
 * before the grab, so that the drawer is initialised.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

public class HeldObjectDataTests
{
    // A body-less drawer in front of the camera whose drag force is recorded.
    private sealed class RecordingDrag : Moveable_Drag
    {
        public Vector3 Force;
        /// <summary>
        /// Stores the force without calling the base method, so the drawer stays put and the value
        /// passed on can be compared with the record's.
        /// </summary>
        public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera) => Force = force;
    }

    [Theory]
    [InlineData(false, 0f, 10f)]
    [InlineData(true, 0f, -10f)]
    [InlineData(false, 0.001f, 110f)]
    public void AMouseDragPerSecondBecomesAForceAlongTheCameraAxes(bool invert, float cameraMoveX, float expectedX)
    {
        using var world = new MoveablesWorld();
        RecordingDrag drag = MoveablesWorld.Add<RecordingDrag>("Drawer", new Vector3(0f, 0f, 3f), d => (d.invertInput, d.dragMode) = (invert, DragMode.RotateOnly));
        world.Frames(1);
        var held = new HeldObjectData(drag);

        // A mouse drag of 10 gives a force of 10, or -10 when inverted. In the third row a camera
        // movement of 0.001 adds 100 to that, giving 110.
        held.Drag(new Vector3(cameraMoveX, 0f, 0f), new Vector2(10f, 0f), Vector2.Zero);

        Assert.Equal(expectedX, held.DragForce.X, 3);
        Assert.Equal(0f, held.DragForce.Y, 3);
        Assert.Equal(held.DragForce, drag.Force);
    }

    /// <summary>
    /// The limit is 30 * 1.25 = 37.5 from the camera: at 37.49 the drawer is kept and at exactly
    /// 37.5 it is dropped, so the limit itself counts as too far.
    /// </summary>
    [Theory]
    [InlineData(30f * 1.25f - 0.01f, false)]
    [InlineData(30f * 1.25f, true)]
    public void AHeldObjectAtTheRaycastLengthTimesOnePointTwoFiveIsLetGo(float distance, bool letGo)
    {
        using var world = new MoveablesWorld();
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, distance), d => d.dragMode = DragMode.RotateOnly);
        world.Frames(1);
        drag.Grab(drag.Transform.Position);
        HeldObjectData held = VuvuVevaraz.playerInput!.GetHeldObjectData(drag)!;
        // The grab is made by code with no mouse drag behind it, so the drag state is left out and
        // distance alone decides the release.
        held.IgnoreDragState = true;

        held.AttemptRelease(false);

        Assert.Equal(!letGo, drag.IsHeld);
        // The drawer and the player input each know about the grab, and a release has to clear
        // both.
        Assert.Equal(!letGo, VuvuVevaraz.playerInput.IsDragObjectHeld(drag));
    }

    [Theory]
    [InlineData(OffScreenRelease.GrabPoint, true)]
    [InlineData(OffScreenRelease.TransformCentre, false)]
    [InlineData(OffScreenRelease.DoNotRelease, false)]
    public void AHeldObjectWhoseGrabPointLeavesTheScreenIsLetGoOnlyWhenThatPointCounts(OffScreenRelease release, bool letGo)
    {
        using var world = new MoveablesWorld();
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d => (d.dragMode, d.offScreenRelease) = (DragMode.RotateOnly, release));
        world.Frames(1);
        // The drawer stays in the middle of the view, but this grab point lies 10 to the side at a
        // depth of 3 and so is off the screen. Only the GrabPoint setting may react to it.
        drag.Grab(new Vector3(10f, 0f, 3f));
        HeldObjectData held = VuvuVevaraz.playerInput!.GetHeldObjectData(drag)!;
        held.IgnoreDragState = true;

        held.AttemptRelease(false);

        Assert.Equal(letGo, !drag.IsHeld);
    }

    [Fact]
    public void GrabbingAndDroppingKeepOneRecordPerHeldObjectAndTheSlowDownOfTheFirst()
    {
        using var world = new MoveablesWorld();
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d => (d.dragMode, d.playerMovementReductionFactor) = (DragMode.RotateOnly, 0.25f));
        world.Frames(1);
        PlayerInput input = VuvuVevaraz.playerInput!;

        drag.Grab(drag.Transform.Position);
        // Announces a grab that is already recorded; the existing record must be reused, not
        // joined by a second one.
        VuvuVevaraz.eventManager!.Call_OnGrabMoveable(drag);
        Assert.Single(input.GetHeldObjectData());
        Assert.True(input.draggableIsHeld);
        // The drawer's reduction of 0.25 leaves the player 1 - 0.25 = 0.75 of the normal speed;
        // with nothing held the factor goes back to 1.
        Assert.Equal(0.75f, input.GetDragMovementSlowDown());

        input.LetGo();
        Assert.Empty(input.GetHeldObjectData());
        Assert.False(input.draggableIsHeld);
        Assert.Equal(1f, input.GetDragMovementSlowDown());
    }

    [Fact]
    public void LoadingASavedGameLetsGoOfWhatIsHeld()
    {
        using var world = new MoveablesWorld();
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d => d.dragMode = DragMode.RotateOnly);
        world.Frames(1);
        drag.Grab(drag.Transform.Position);

        // Held objects do not survive a load, so both the input's record and the drawer's own
        // state must be cleared.
        VuvuVevaraz.playerInput!.LoadMainData(new MainData { timeScale = 1f });

        Assert.False(VuvuVevaraz.playerInput.IsDragObjectHeld());
        Assert.False(drag.IsHeld);
    }

    [Fact]
    public void AnObjectLimitedToAnInactiveCameraIsOnlyOnWhenTheCameraIsNotCounted()
    {
        using var world = new MoveablesWorld();
        _Camera other = MoveablesWorld.Add<_Camera>("Other camera", Vector3.Zero);
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", Vector3.Zero, d => (d.dragMode, d.limitToCamera) = (DragMode.RotateOnly, other));
        world.Frames(1);

        drag.TurnOff();
        Assert.False(drag.IsOn());
        drag.TurnOn();
        // Being switched on and being usable from the current camera are separate: the argument
        // says whether the camera limit is included in the answer.
        Assert.True(drag.IsOn(false));
        Assert.False(drag.IsOn(true));
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurningOnAnObjectLimitedToAnInactiveCameraKeepsItOffUntilThatCameraIsSwitchedTo(bool childrenShareLayer)
    {
        using var world = new MoveablesWorld();
        _Camera here = MoveablesWorld.Add<_Camera>("Here", Vector3.Zero);
        _Camera other = MoveablesWorld.Add<_Camera>("Other camera", Vector3.Zero);
        var knob = new SceneObject("Knob");
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", Vector3.Zero,
            d => (d.dragMode, d.limitToCamera, d.childrenShareLayer) = (DragMode.RotateOnly, other, childrenShareLayer),
            holder => knob.Transform.SetParent(holder.Transform, keepWorld: false));
        world.Frames(1);
        // On and off are expressed as layers here: the first is where a usable object sits, the
        // second where a switched-off one is put.
        int hotspot = StageApp.Current.Project.LayerIndex("Default");
        int deactivated = StageApp.Current.Project.LayerIndex("Ignore Raycast");
        MainCamera main = VuvuVevaraz.mainCamera!;
        main.SetGameCamera(here);
        // The knob is put on the usable layer by hand, so the check after TurnOn shows whether the
        // drawer passed its own layer down to it.
        knob.Layer = hotspot;

        // The request is remembered while the wrong camera is active: IsOn(false) is already true,
        // but the layer stays the switched-off one and the drawer cannot be grabbed.
        drag.TurnOn();
        Assert.Equal(deactivated, drag.SceneObject.Layer);
        Assert.Equal(childrenShareLayer ? deactivated : hotspot, knob.Layer);
        Assert.True(drag.IsOn(false));
        Assert.False(drag.CanGrab());

        // Switching to the drawer's camera is enough to make it usable; no second TurnOn is
        // needed.
        main.SetGameCamera(other);
        Assert.Equal(hotspot, drag.SceneObject.Layer);
        Assert.Equal(hotspot, knob.Layer);
        Assert.True(drag.CanGrab());

        // After TurnOff the camera is left and entered again, because arriving at the right camera
        // must not revive an object that was switched off.
        drag.TurnOff();
        main.SetGameCamera(here);
        main.SetGameCamera(other);
        Assert.Equal(deactivated, drag.SceneObject.Layer);
        Assert.False(drag.IsOn(false));
    }
}
