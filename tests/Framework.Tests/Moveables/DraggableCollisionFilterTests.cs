/*
 * Checks which collider pairs a draggable excludes from physics when it initialises. The test
 * builds the whole scene first, since the pairs are set up at the first frame, then runs that
 * frame and asks Physics about each pair. Body and Child make the surrounding bodies and the
 * wheel's parts. The three rows switch on neither option, the player option alone, or the
 * moveables option alone, so each option is seen to affect only its own target.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Moveables;

public class DraggableCollisionFilterTests
{
    // A turning wheel with a spoke and a sensor among a player, a crate that is a moveable, a ball that is not, and a wall.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AtTheFirstFrameADraggablePassesThroughItsOwnPartsAndWhatItIsToldToIgnore(bool ignorePlayer, bool ignoreMoveables)
    {
        Player player = null!;
        using var world = new MoveablesWorld(_ => player = CharacterWorld.Add<Player>("Ann", new Vector3(0f, 0f, -5f)));
        Collider hero = player.SceneObject.AddComponent<BoxCollider>();
        Collider crate = Body("Crate", withMoveable: true);
        // The ball has a Rigidbody but no Moveable, which shows that a body alone is not enough to
        // be ignored; the wall has neither.
        Collider ball = Body("Ball", withMoveable: false);
        Collider wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        Collider spoke = null!, sensor = null!;
        Moveable_Drag wheel = MoveablesWorld.Add<Moveable_Drag>("Wheel", new Vector3(0f, 0f, 3f), d =>
            (d.dragMode, d.ignorePlayerCollider, d.ignoreMoveableRigidbodies) = (DragMode.RotateOnly, ignorePlayer, ignoreMoveables), o =>
            {
                o.AddComponent<BoxCollider>();
                spoke = Child(o, "Spoke").AddComponent<BoxCollider>();
                sensor = Child(o, "Sensor").AddComponent<BoxCollider>();
                // A trigger does not push anything, and the asserts below expect it to be left out
                // of the ignored pairs.
                sensor.IsTrigger = true;
            });
        Collider hub = wheel.GetComponent<Collider>()!;

        world.Frames(1);

        Assert.True(Physics.GetIgnoreCollision(hub, spoke));
        Assert.False(Physics.GetIgnoreCollision(hub, sensor));
        // The options must reach the solid child as well as the wheel's own collider, or the spoke
        // would still hit what the hub passes through.
        foreach (Collider own in new[] { hub, spoke })
        {
            Assert.Equal(ignorePlayer, Physics.GetIgnoreCollision(own, hero));
            Assert.Equal(ignoreMoveables, Physics.GetIgnoreCollision(own, crate));
            Assert.False(Physics.GetIgnoreCollision(own, ball));
            Assert.False(Physics.GetIgnoreCollision(own, wall));
        }
        // This holds even in the row that ignores moveables, where hub and spoke do ignore the
        // crate.
        Assert.False(Physics.GetIgnoreCollision(sensor, crate));
    }

    private static Collider Body(string name, bool withMoveable)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<Rigidbody>().UseGravity = false;
        if (withMoveable)
            holder.AddComponent<Moveable>();
        return holder.AddComponent<SphereCollider>();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // With keepWorld false the child keeps its local pose, so it lands at the parent's
        // position rather than staying at the world origin.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
