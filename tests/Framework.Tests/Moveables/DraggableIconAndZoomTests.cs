using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

public class DraggableIconAndZoomTests
{
    private static readonly Texture2D s_hand = new(4, 4) { Name = "Hand" };

    // A turning wheel with a grab icon of a twentieth of the screen's width, grabbed to the right of its centre.
    [Theory]
    [InlineData(true, true, 3f, true)]
    [InlineData(false, true, 3f, false)]
    [InlineData(true, false, 3f, false)]
    [InlineData(true, true, -3f, false)]
    public void TheGrabIconIsDrawnAtItsOwnSizeCentredOnTheGrabPointWhileHeldInFrontOfTheCamera(bool held, bool showIcon, float z, bool drawn)
    {
        using var world = new MoveablesWorld();
        world.World.References.cursorManager!.cursorIcons = [new CursorIcon { id = 3, texture = s_hand, size = 0.05f }];
        Moveable_Drag wheel = MoveablesWorld.Add<Moveable_Drag>("Wheel", new Vector3(0f, 0f, z), d =>
            (d.dragMode, d.showIcon, d.iconID) = (DragMode.RotateOnly, showIcon, 3));
        world.Frames(1);
        Vector3 grab = wheel.Transform.Position + new Vector3(0.5f, 0.2f, 0f);
        if (held)
        {
            wheel.Grab(grab);
            VuvuVevaraz.playerInput!.GetHeldObjectData(wheel)!.IgnoreDragState = true;
        }

        world.Frames(1);

        GuiDrawCommand[] icons = world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Texture == s_hand).ToArray();
        Assert.Equal(drawn ? 1 : 0, icons.Length);
        if (!drawn)
            return;
        Vector3 screen = VuvuVevaraz.CameraMain!.WorldToScreenPoint(grab);
        float width = 0.05f * Screen.Width;
        Assert.Equal(width, icons[0].Rect.Width, 3);
        Assert.Equal(screen.X, icons[0].Rect.Center.X, 2);
        Assert.Equal(Screen.Height - screen.Y, icons[0].Rect.Center.Y, 2);
    }

    // A body-less wheel zoomed by the "ZoomMoveable" axis in one drag step of 0.02 s at 60 units a second: it slows
    // within a unit of a limit and does not move once past it.
    [Theory]
    [InlineData(2f, 1f, 3.2f)]
    [InlineData(2.5f, 1f, 3.1f)]
    [InlineData(3.5f, 1f, 3.5f)]
    [InlineData(2.5f, -1f, 1.3f)]
    [InlineData(1.5f, -1f, 0.9f)]
    [InlineData(0.5f, -1f, 0.5f)]
    public void ZoomingATurningObjectSlowsNearTheLimitsAndStopsBeyondThem(float distance, float axis, float after)
    {
        using var world = new MoveablesWorld();
        Moveable_Drag wheel = MoveablesWorld.Add<Moveable_Drag>("Wheel", new Vector3(0f, 0f, distance), d =>
            (d.dragMode, d.allowZooming) = (DragMode.RotateOnly, true));
        world.Frames(1);
        VuvuVevaraz.playerInput!.InputGetAxisDelegate = name => name == "ZoomMoveable" ? axis : 0f;

        wheel.ApplyDragForce(Vector3.Zero, Vector3.Zero, distance);

        Assert.Equal(after, wheel.Transform.Position.Z, 3);
    }

    // A held wheel zoomed too near or too far is put back on its line from the camera at the nearest limit in the frame.
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, 3f)]
    public void AHeldTurningObjectIsKeptBetweenTheZoomLimitsOnItsLineFromTheCamera(float distance, float kept)
    {
        using var world = new MoveablesWorld();
        Vector3 direction = Vector3.Normalize(new Vector3(0.3f, 0.2f, 1f));
        Moveable_Drag wheel = MoveablesWorld.Add<Moveable_Drag>("Wheel", direction * distance, d =>
            (d.dragMode, d.allowZooming) = (DragMode.RotateOnly, true));
        world.Frames(1);
        wheel.Grab(wheel.Transform.Position);
        VuvuVevaraz.playerInput!.GetHeldObjectData(wheel)!.IgnoreDragState = true;

        world.Frames(2);

        Assert.Equal(kept, wheel.Transform.Position.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(wheel.Transform.Position), direction) > 0.9999f);
    }
}
