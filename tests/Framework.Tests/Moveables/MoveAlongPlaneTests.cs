using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

// A draggable pushed along a plane: along the camera's view plane or along an authored plane.
public class MoveAlongPlaneTests
{
    public enum PlaneSetup
    {
        Camera,
        Floor,
        MissingPlane,
    }

    // The camera looks along +z; a drag upwards on the screen pushes along the view plane (up) or, on a floor,
    // away from the camera (into the screen). Without an authored plane the drag does nothing and says so.
    [Theory]
    [InlineData(PlaneSetup.Camera, 0f, 1f, 0f)]
    [InlineData(PlaneSetup.Floor, 0f, 0f, 1f)]
    [InlineData(PlaneSetup.MissingPlane, 0f, 0f, 0f)]
    public void ADragUpwardsPushesTheBodyAlongItsAlignment(PlaneSetup setup, float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        Transform? floor = null;
        if (setup == PlaneSetup.Floor)
            floor = new SceneObject("Floor").Transform;
        Moveable_Drag crate = MoveablesWorld.Add<Moveable_Drag>("Crate", new Vector3(0f, 0f, 5f), d =>
        {
            d.dragMode = DragMode.MoveAlongPlane;
            d.alignMovement = setup == PlaneSetup.Camera ? AlignDragMovement.AlignToCamera : AlignDragMovement.AlignToPlane;
            d.plane = floor;
        }, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(1);
        Rigidbody body = crate.Rigidbody!;
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;

        crate.ApplyDragForce(new Vector3(0f, 10f, 0f), Vector3.Zero, 5f);
        world.Frames(1);

        Vector3 velocity = body.Velocity;
        Assert.Equal(new Vector3(x, y, z), Direction(velocity));
        Assert.Equal(setup == PlaneSetup.MissingPlane, world.Warnings.Any(w => w.Contains("No alignment plane assigned to Crate")));
    }

    private static Vector3 Direction(Vector3 v) => new(Sign(v.X), Sign(v.Y), Sign(v.Z));

    private static float Sign(float value) => MathF.Abs(value) < 1e-5f ? 0f : MathF.Sign(value);

    [Fact]
    public void WithoutARigidBodyAPlaneDragMovesNothing()
    {
        using var world = new MoveablesWorld();
        Moveable_Drag crate = MoveablesWorld.Add<Moveable_Drag>("Crate", new Vector3(0f, 0f, 5f), d => d.dragMode = DragMode.MoveAlongPlane);
        world.Frames(1);

        crate.ApplyDragForce(new Vector3(0f, 10f, 0f), Vector3.Zero, 5f);
        world.Frames(2);

        Assert.Equal(new Vector3(0f, 0f, 5f), crate.Transform.Position);
    }
}
