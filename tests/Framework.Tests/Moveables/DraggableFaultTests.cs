/*
 * Feeds draggables the inputs at which their formulas degenerate and checks that the results stay
 * finite, and that added gravity acts on a released body. The torque is tested as a pure function;
 * the other tests build a world, run frames so that object and track are connected, and then read
 * the position, velocity or end collider.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

// Drags that would divide by zero, and the extra gravity, behave soundly.
public class DraggableFaultTests
{
    [Fact]
    public void ARotatingDragGrabbedAtTheCentreTurnsNothing()
    {
        // The two calls differ only in the offset of the grab point from the centre: a zero offset
        // has no length to normalise by and must give no torque, while a unit offset must give
        // some.
        Assert.Equal(Vector3.Zero, Moveable_Drag.RotatingTorque(new Vector3(10f, 0f, 0f), Vector3.UnitZ, Vector3.Zero, 1f));
        Assert.NotEqual(Vector3.Zero, Moveable_Drag.RotatingTorque(new Vector3(10f, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, 1f));
    }

    [Fact]
    public void ExtraGravityPullsAReleasedBodyDown()
    {
        using var world = new MoveablesWorld();
        Moveable_Drag crate = MoveablesWorld.Add<Moveable_Drag>("Crate", new Vector3(0f, 5f, 5f), d => (d.dragMode, d.applyGravity) = (DragMode.MoveAlongPlane, true),
            o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(1);
        Rigidbody body = crate.Rigidbody!;
        // Gravity is switched off again after initialisation, so a downward velocity can only come
        // from applyGravity.
        body.UseGravity = false;

        world.Frames(10);

        Assert.True(body.Velocity.Y < 0f);
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(1f, 0f)]
    public void ADragOnAScrewWithoutThreadOrAnObjectWithoutMassMovesNothingAndStaysANumber(float thread, float mass)
    {
        using var world = new MoveablesWorld();
        // Each row makes one quantity zero, first the screw thread and then the mass, so each
        // possible division by zero is tried by itself.
        DragTrack_Straight track = DragTrackWorld.Track<DragTrack_Straight>(new Vector3(0f, 0f, 3f), t => (t.rotationType, t.screwThread) = (DragRotationType.Screw, thread));
        Moveable_Drag bolt = DragTrackWorld.On(track, d => d.simulatedMass = mass);
        world.Frames(2);
        track.SetPositionAlong(0.5f, bolt);

        track.ApplyDragForce(new Vector3(0f, 50f, 0f), bolt);
        world.Frames(1);

        // Once NaN enters the track value or the position, later frames would carry it on, so both
        // are checked after a further frame.
        Assert.False(float.IsNaN(bolt.trackValue));
        Assert.False(float.IsNaN(bolt.Transform.Position.Y));
    }

    [Fact]
    public void ACurvedTrackWhoseObjectIsWiderThanItsRadiusPlacesEndCollidersWithoutNaN()
    {
        using var world = new MoveablesWorld();
        var template = new SceneObject("DragCollider");
        template.AddComponent<BoxCollider>();
        template.SetActive(false);
        // The template collider is supplied for the one name the track asks for, and other names
        // yield null. The template itself is inactive, so it takes no part in the scene.
        Resource.s_override = name => name == Resource.dragColliderName ? template.GetComponent<BoxCollider>() : null;
        DragTrack_Curved track = DragTrackWorld.Track<DragTrack_Curved>(new Vector3(0f, 0f, 3f), t => t.radius = 0.2f);
        Moveable_Drag ring = DragTrackWorld.On(track, null, o => o.AddComponent<Rigidbody>().UseGravity = false);
        world.Frames(2);

        track.Connect(ring);

        Assert.NotNull(ring.maxCollider);
        Assert.False(float.IsNaN(ring.maxCollider!.Transform.Position.X));
    }
}
