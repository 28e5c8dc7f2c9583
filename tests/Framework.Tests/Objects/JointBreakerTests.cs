/*
 * Checks, by running physics, how a JointBreaker reacts when the fixed joint beside it holds or
 * gives way. Each test opens a MoveablesWorld first, builds a kinematic tether jointed to a second
 * body, lets simulated time pass and then reads the outcome. The pull comes from holding the box
 * towards a target, through the shared player input, so the world has to exist before the box is
 * grabbed.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Moveables;

namespace Tale.Tests.Objects;

public sealed class JointBreakerTests
{
    // A box in front of the camera, tied by a fixed joint to a tether object that does not move.
    private static (Moveable_PickUp Box, JointBreaker Tether) TiedBox(float breakForce)
    {
        Moveable_PickUp box = MoveablesWorld.Add<Moveable_PickUp>("Box", new Vector3(0f, 0f, 1f), extras: o =>
        {
            o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            o.AddComponent<Rigidbody>().Mass = 1f;
        });
        JointBreaker tether = MoveablesWorld.Add<JointBreaker>("Tether", new Vector3(0f, 0f, 1f), extras: o =>
        {
            // A kinematic body is not moved by gravity or by the joint, so the load ends up in the
            // joint instead of shifting the tether.
            o.AddComponent<Rigidbody>().IsKinematic = true;
            FixedJoint joint = o.AddComponent<FixedJoint>();
            joint.ConnectedBody = box.Rigidbody;
            joint.BreakForce = breakForce;
        });
        return (box, tether);
    }

    /// <summary>
    /// Grab has to come first: the held-object data is looked up by box and dereferenced unchecked,
    /// so there must be an entry for it by then.
    /// </summary>
    private static void HoldTowards(Moveable_PickUp box, Vector3 target)
    {
        box.Grab(box.Transform.Position);
        box.OverrideMoveToPosition(target);
        VuvuVevaraz.playerInput!.GetHeldObjectData(box)!.IgnoreDragState = true;
    }

    [Fact]
    public void ATiedBoxHoldsAgainstItsOwnWeightAndAGentlePull()
    {
        using var world = new MoveablesWorld();
        (Moveable_PickUp box, JointBreaker tether) = TiedBox(100f);
        // A second without any pull shows that the weight of a mass of 1, roughly 10 under
        // ordinary gravity, neither breaks a joint of 100 nor makes it sag.
        world.Seconds(1f);
        Assert.Equal(1f, box.Transform.Position.Z, 2);
        Assert.InRange(box.Transform.Position.Y, -0.02f, 0.02f);

        HoldTowards(box, new Vector3(0f, 0.1f, 1f));
        world.Seconds(1f);

        Assert.True(tether.Exists());
        Assert.True(box.IsHeld);
        // The lower bound proves that the joint really carries load; the upper one keeps the pull
        // at half the break force or less.
        Assert.InRange(tether.fixedJoint!.CurrentForce, 1f, 50f);
    }

    [Fact]
    public void PulledHardTheJointBreaksTheBoxIsLetGoAndTheTetherIsRemoved()
    {
        using var world = new MoveablesWorld();
        (Moveable_PickUp box, JointBreaker tether) = TiedBox(100f);
        world.Frames(1);
        int drops = 0;
        // Kept in a local so that the very same delegate can be removed again. The event is static
        // and would otherwise go on calling this handler after the test.
        Delegate_OnMoveable count = _ => drops++;
        EventManager.OnDropMoveable += count;
        try
        {
            // The target lies 2 units to the side, against 0.1 upwards in the gentle case, and
            // that distance is what drives the force past 100.
            HoldTowards(box, new Vector3(2f, 0f, 1f));
            world.Seconds(1f);
        }
        finally
        {
            EventManager.OnDropMoveable -= count;
        }

        Assert.False(tether.Exists());
        Assert.False(box.IsHeld);
        Assert.False(VuvuVevaraz.playerInput!.IsDragObjectHeld(box));
        // Exactly one drop: a break that announced the release twice would fail here, as would a
        // silent one.
        Assert.Equal(1, drops);
        Assert.True(box.Rigidbody!.UseGravity);
    }

    [Fact]
    public void AJointWithoutAPickUpAtItsOtherEndStillTakesItsObjectWithIt()
    {
        using var world = new MoveablesWorld();
        // A plain Rigidbody with no Moveable_PickUp. Its mass of 5 weighs about 49 under ordinary
        // gravity, more than the 20 the joint bears, so it breaks without a pull.
        Rigidbody weight = MoveablesWorld.Add<Rigidbody>("Weight", Vector3.Zero, b => b.Mass = 5f);
        JointBreaker tether = MoveablesWorld.Add<JointBreaker>("Tether", Vector3.Zero, extras: o =>
        {
            o.AddComponent<Rigidbody>().IsKinematic = true;
            FixedJoint joint = o.AddComponent<FixedJoint>();
            joint.ConnectedBody = weight;
            joint.BreakForce = 20f;
        });
        world.Seconds(0.5f);

        Assert.False(tether.Exists());
        Assert.True(weight.Transform.Position.Y < -0.1f);
        Assert.Empty(world.Warnings);
    }
}
