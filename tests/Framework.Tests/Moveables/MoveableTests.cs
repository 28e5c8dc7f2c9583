/*
 * Checks how a Moveable moves, turns and scales an object at once or over time. A test starts
 * transitions with Move, lets the world run for some seconds and then reads the transform and
 * IsMoving; others save, load or end the movement part-way. Translation, rotation and scaling can
 * run side by side, but they share one inWorldSpace flag, so a later Move can change what the
 * targets of earlier ones mean. The last argument of the vector form of Move says whether running
 * transitions are cleared first.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

public class MoveableTests
{
    [Fact]
    public void ASmoothTwoSecondMoveIsHalfWayAfterOneSecondAndExactAtTheEnd()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);

        moveable.Move(new Vector3(4f, 0f, 0f), MoveMethod.Smooth, true, 2f, TransformType.Translate, false, null, true);
        world.Seconds(1f);
        // Smooth easing is symmetrical, so half the time gives half the way, 2 of 4; one decimal
        // of tolerance leaves room for the frame steps.
        Assert.Equal(2f, moveable.Transform.Position.X, 1);
        Assert.True(moveable.IsMoving(TransformType.Translate));
        // Asking about CopyMarker answers true although only a translation is running.
        Assert.True(moveable.IsMoving(TransformType.CopyMarker));

        // The total is now 2.1 s, just past the end, where the target must be reached exactly and
        // not merely approached.
        world.Seconds(1.1f);
        Assert.Equal(new Vector3(4f, 0f, 0f), moveable.Transform.Position);
        Assert.False(moveable.IsMoving(TransformType.Translate));
    }

    [Fact]
    public void AnInstantMoveWithClearExistingStopsTheOtherTransitionsAndWithoutItTheyGoOn()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);

        moveable.Move(new Vector3(0f, 90f, 0f), MoveMethod.Linear, true, 2f, TransformType.Rotate, true, null, false);
        // A time of zero places the object in the call itself. Without clearing, the rotation of 2
        // s begun above must go on; the next move differs by clearing and must stop it.
        moveable.Move(new Vector3(1f, 0f, 0f), MoveMethod.Linear, true, 0f, TransformType.Translate, false, null, false);
        Assert.True(moveable.IsMoving(TransformType.Rotate));
        moveable.Move(new Vector3(2f, 0f, 0f), MoveMethod.Linear, true, 0f, TransformType.Translate, false, null, true);
        Assert.False(moveable.IsMoving(TransformType.Rotate));
    }

    [Fact]
    public void ATimedMoveToWhereTheObjectIsEndsAtOnce()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", new Vector3(1f, 2f, 3f));
        world.Frames(1);

        // Target and start are equal, so there is nothing to interpolate and the transition must
        // not stay running for its 2 s.
        moveable.Move(new Vector3(1f, 2f, 3f), MoveMethod.Linear, true, 2f, TransformType.Translate, false, null, true);
        Assert.False(moveable.IsMoving(TransformType.Translate));
    }

    [Fact]
    public void ATimedWorldScaleWarnsOnceAndScalesInLocalSpace()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);

        // World space is asked for, but a gradual scale can only be done locally: the call warns,
        // clears inWorldSpace and scales towards the same numbers as local scale. The warning must
        // come once, not on each frame.
        moveable.Move(new Vector3(2f, 2f, 2f), MoveMethod.Linear, true, 1f, TransformType.Scale, false, null, true);
        world.Seconds(1.1f);
        Assert.Single(world.Warnings, w => w == "Cannot change the world-space scale value of Crate over time.");
        Assert.Equal(new Vector3(2f, 2f, 2f), moveable.Transform.LocalScale);
        Assert.False(moveable.inWorldSpace);
    }

    [Fact]
    public void ACustomCurveThatOvershootsOvershootsUntilTheEnd()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);
        // The curve peaks at 1.5 half-way through, so after 1 s of 2 the object is near 2 * 1.5 =
        // 3, beyond its target. Limiting the fraction to 1 would hold it at 2.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));

        moveable.Move(new Vector3(2f, 0f, 0f), MoveMethod.CustomCurve, true, 2f, TransformType.Translate, false, curve, true);
        world.Seconds(1f);
        Assert.True(moveable.Transform.Position.X > 2f);
        world.Seconds(1.1f);
        Assert.Equal(2f, moveable.Transform.Position.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavingMidMoveStoresTheEndValuesAndLoadingEndsEveryTransition(bool euler)
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);
        // Neither call clears the other, so both transitions are half-way when the object is
        // saved.
        moveable.Move(new Vector3(3f, 0f, 0f), MoveMethod.Linear, true, 2f, TransformType.Translate, false, null, false);
        moveable.Move(new Vector3(0f, 90f, 0f), MoveMethod.Linear, true, 2f, TransformType.Rotate, euler, null, false);
        world.Seconds(1f);

        // The linear move has only reached about 1.5 by now, but 3 is stored: a save records where
        // the object is going, not where it is.
        MoveableData data = moveable.SaveData(new MoveableData());
        Assert.Equal(3f, data.LocX);
        Assert.Equal(euler, data.doEulerRotation);
        Quaternion end = MathX.Euler(0f, 90f, 0f);
        // The flag decides how the stored rotation is read: as angles in degrees, or as the four
        // parts of a quaternion. Both must agree between saving and loading.
        if (euler)
            Assert.Equal(90f, data.RotY);
        else
            Assert.Equal(end, new Quaternion(data.RotX, data.RotY, data.RotZ, data.RotW));

        // Loading must stop the running transitions, or they would go on moving the object away
        // from the loaded pose.
        moveable.LoadData(data);
        Assert.False(moveable.IsMoving(TransformType.Translate));
        Assert.False(moveable.IsMoving(TransformType.Rotate));
        if (!euler)
            Assert.True(Quaternion.Dot(end, moveable.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void SavingWithoutARotationRunningMarksTheEulerAnglesAsStanding()
    {
        using var world = new MoveablesWorld();
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);
        // With no rotation running there is no quaternion target to store, so the angles are
        // marked as the valid form.
        Assert.True(moveable.SaveData(new MoveableData()).doEulerRotation);
    }

    [Fact]
    public void EndingAMovementInWorldSpacePlacesTheObjectAtTheWorldEnd()
    {
        using var world = new MoveablesWorld();
        var parent = new SceneObject("Shelf");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", new Vector3(10f, 0f, 0f));
        moveable.Transform.SetParent(parent.Transform, keepWorld: true);
        world.Frames(1);

        // Under a shelf at 10 the world target 12 is the local position 2. Applying 12 as a local
        // value would put the crate at 22 instead.
        moveable.Move(new Vector3(12f, 0f, 0f), MoveMethod.Linear, true, 2f, TransformType.Translate, false, null, true);
        // No frame passes after Move, so the whole distance has to be covered by EndMovement
        // itself.
        moveable.EndMovement();
        Assert.Equal(new Vector3(12f, 0f, 0f), moveable.Transform.Position);
    }

    [Fact]
    public void ATimedRotationOfACharacterEndsWithItLookingAlongItsNewForward()
    {
        using var world = new MoveablesWorld();
        NPC npc = Tests.Characters.CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        Moveable moveable = npc.SceneObject.AddComponent<Moveable>();
        world.Frames(1);

        moveable.Move(new Vector3(0f, 90f, 0f), MoveMethod.Linear, true, 0.5f, TransformType.Rotate, true, null, true);
        world.Seconds(0.6f);
        // A turn of 90 degrees about Y takes forward from +Z to +X. The character keeps a target
        // rotation of its own, which must have followed the turn made by the Moveable.
        Assert.True(Vector3.Distance(Vector3.UnitX, npc.GetTargetRotation().Rotate(Vector3.UnitZ)) < 1e-3f);
    }
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    public void AMoveTowardsAMarkerTakesItsPoseInTheSpaceAsked(bool inWorldSpace, float time)
    {
        using var world = new MoveablesWorld();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(10f, 0f, 0f);
        shelf.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", new Vector3(10f, 0f, 0f));
        // Keeping the world pose under a shelf of scale 2 gives the crate a local position of zero
        // and a local scale of 0.5, so local and world results cannot be confused.
        moveable.Transform.SetParent(shelf.Transform, keepWorld: true);
        Marker marker = MoveablesWorld.Add<Marker>("Spot", new Vector3(4f, 1f, 0f));
        marker.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        marker.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        world.Frames(1);

        // This form of Move takes position, rotation and scale from the marker together; with a
        // time of zero nothing may be left running.
        moveable.Move(marker, MoveMethod.Linear, inWorldSpace, time, null);
        Assert.Equal(time > 0f, moveable.IsMoving(TransformType.Translate));
        world.Seconds(time + 0.1f);

        Assert.False(moveable.IsMoving(TransformType.Rotate));
        // The parent must be the same afterwards, even where the object is detached for a moment
        // to take a world scale.
        Assert.Same(shelf.Transform, moveable.Transform.Parent);
        // In local space the marker's numbers are used unchanged: local (4, 1, 0) under this shelf
        // is (10 + 2 * 4, 2 * 1, 0) = (18, 2, 0) in the world.
        Vector3 position = inWorldSpace ? moveable.Transform.Position : moveable.Transform.LocalPosition;
        Quaternion rotation = inWorldSpace ? moveable.Transform.Rotation : moveable.Transform.LocalRotation;
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, 0f), position) < 1e-3f);
        // A quaternion and its negative describe the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(marker.Transform.Rotation, rotation)) > 0.9999f);
        // At once in world space the object takes the marker's world scale (detached, then attached again keeping it);
        // otherwise the marker's local scale becomes the object's local scale.
        Vector3 scale = inWorldSpace && time <= 0f ? moveable.Transform.LossyScale : moveable.Transform.LocalScale;
        Assert.True(Vector3.Distance(new Vector3(3f, 3f, 3f), scale) < 1e-3f);
    }

    [Fact]
    public void ASecondMoveInTheOtherSpaceTurnsTheRunningTransitionsToThatSpace()
    {
        using var world = new MoveablesWorld();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(10f, 0f, 0f);
        Moveable moveable = MoveablesWorld.Add<Moveable>("Crate", new Vector3(10f, 0f, 0f));
        moveable.Transform.SetParent(shelf.Transform, keepWorld: true);
        world.Frames(1);

        moveable.Move(new Vector3(12f, 0f, 0f), MoveMethod.Linear, true, 1f, TransformType.Translate, false, null, false);
        // This rotation asks for local space and clears nothing, so the shared flag flips while
        // the translation is still under way.
        moveable.Move(new Vector3(0f, 90f, 0f), MoveMethod.Linear, false, 1f, TransformType.Rotate, true, null, false);
        Assert.False(moveable.inWorldSpace);
        world.Seconds(1.1f);

        // The target 12 keeps its number but is now read as local, so the crate ends at 10 + 12 =
        // 22 in the world.
        Assert.Equal(new Vector3(12f, 0f, 0f), moveable.Transform.LocalPosition);
        Assert.Equal(new Vector3(22f, 0f, 0f), moveable.Transform.Position);
    }
}
