/*
 * Checks where a character's head turns, how it gets there and who may change its target. Setting
 * a target yields a pair of angles, yaw in X and pitch in Y, which the actual angles and a weight
 * either take at once or ease towards over frames. Manual and hotspot turns compete for the same
 * head, and a Timeline override sits beside them. Tests that count raised events subscribe to
 * static events, so they unsubscribe in a finally block.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class HeadTurnTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static NPC Looker(bool ik = true) => CharacterWorld.Add<NPC>("Looker", Vector3.Zero, c => c.ikHeadTurning = ik);

    private static Transform Target(Vector3 position)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = position;
        return target.Transform;
    }

    /// <summary>
    /// The character stands at the origin looking along +Z. A target at (5, 0, 5) is 45 degrees to
    /// the side; one at (5, 0, 0) would be 90 and is capped at 70. Straight behind resolves to the
    /// positive cap. A height of 50 at a distance of 1 is nearly 89 degrees and is capped at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 5f, 45f, 0f)]
    [InlineData(-5f, 0f, 5f, -45f, 0f)]
    [InlineData(5f, 0f, 0f, 70f, 0f)]
    [InlineData(0f, 0f, -5f, 70f, 0f)]
    [InlineData(0f, 5f, 5f, 0f, 45f)]
    [InlineData(0f, 50f, 1f, 0f, 50f)]
    [InlineData(0f, -50f, 1f, 0f, -50f)]
    public void TheHeadTurnsTowardsItsTargetWithinItsCaps(float x, float y, float z, float yaw, float pitch)
    {
        NPC looker = Looker();
        looker.SetHeadTurnTarget(Target(new Vector3(x, y, z)), Vector3.Zero, true);
        Assert.Equal(yaw, looker.targetHeadAngles.X, 2);
        Assert.Equal(pitch, looker.targetHeadAngles.Y, 2);
        // An instant turn needs no frame: the actual angles and the full weight are there as soon
        // as the call returns.
        Assert.Equal(looker.targetHeadAngles, looker.actualHeadAngles);
        Assert.Equal(1f, looker.headTurnWeight);
    }

    /// <summary>
    /// The target is at x = 5. A z offset of 5 gives 45 degrees, and an x offset of -10 with it
    /// mirrors that to -45. A y offset adds no depth, so the target stays at 90 and meets the cap
    /// of 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 45f)]
    [InlineData(0f, 5f, 0f, 70f)]
    [InlineData(0f, 0f, -5f, 70f)]
    [InlineData(-10f, 0f, 5f, -45f)]
    public void In2DTheOffsetsDepthIsItsZ(float offsetX, float offsetY, float offsetZ, float yaw)
    {
        _world.Settings.cameraPerspective = CameraPerspective.TwoD;
        _world.Settings.movingTurning = MovingTurning.Engine2D;
        NPC looker = Looker();
        looker.SetLookDirection(Vector3.UnitZ, true);

        looker.SetHeadTurnTarget(Target(new Vector3(5f, 0f, 0f)), new Vector3(offsetX, offsetY, offsetZ), true);

        Assert.Equal(yaw, looker.targetHeadAngles.X, 2);
    }

    [Fact]
    public void AStrategyWithoutInverseKinematicsGetsNormalisedAngles()
    {
        NPC looker = Looker(ik: false);
        looker.SetHeadTurnTarget(Target(new Vector3(5f, 0f, 5f)), Vector3.Zero, true);
        // Without inverse kinematics the yaw is given as a fraction of 60 degrees, so 45 becomes
        // 0.75.
        Assert.Equal(45f / 60f, looker.targetHeadAngles.X, 3);
    }

    [Fact]
    public void AClearedHeadEasesBackToRest()
    {
        NPC looker = Looker();
        looker.SetHeadTurnTarget(Target(new Vector3(5f, 0f, 5f)), Vector3.Zero, false);
        _world.Seconds(2f);
        Assert.Equal(45f, looker.actualHeadAngles.X, 1);
        Assert.Equal(1f, looker.headTurnWeight, 3);

        looker.ClearHeadTurnTarget(false);
        _world.Frames(5);
        // After 0.1 s the head must be somewhere between its turn of 45 and rest, which rules out
        // both a jump and no movement.
        Assert.InRange(looker.actualHeadAngles.X, 0.5f, 44.5f);
        _world.Seconds(3f);
        // The angles have to end at exactly zero, not merely near it, while the weight is checked
        // to three decimals.
        Assert.Equal(Vector2.Zero, looker.actualHeadAngles);
        Assert.Equal(0f, looker.headTurnWeight, 3);
        Assert.False(looker.IsMovingHead());
    }

    [Fact]
    public void AnInstantClearEndsAtRestWithNoWeight()
    {
        NPC looker = Looker();
        looker.SetHeadTurnTarget(Target(new Vector3(5f, 0f, 5f)), Vector3.Zero, true);
        looker.ClearHeadTurnTarget(true);
        Assert.Equal(Vector2.Zero, looker.actualHeadAngles);
        Assert.Equal(Vector2.Zero, looker.targetHeadAngles);
        Assert.Equal(0f, looker.headTurnWeight);
    }

    /// <summary>
    /// The first manual turn raises the event. The hotspot turn is refused, repeating the same
    /// target raises nothing, and repeating it as instant raises a second time. Clearing by the
    /// hotspot kind leaves the manual turn in place.
    /// </summary>
    [Fact]
    public void AHotspotNeverReplacesAManualTurnAndARepeatRaisesOnlyWhenInstant()
    {
        NPC looker = Looker();
        Transform manual = Target(new Vector3(5f, 0f, 5f)), hotspot = Target(new Vector3(-5f, 0f, 5f));
        int raised = 0;
        Delegate_SetHeadTurnTarget handler = (_, _, _, _) => raised++;
        EventManager.OnSetHeadTurnTarget += handler;
        try
        {
            looker.SetHeadTurnTarget(manual, Vector3.Zero, false);
            looker.SetHeadTurnTarget(hotspot, Vector3.Zero, false, HeadFacing.Hotspot);
            Assert.Same(manual, looker.headTurnTarget);
            looker.SetHeadTurnTarget(manual, Vector3.Zero, false);
            Assert.Equal(1, raised);
            looker.SetHeadTurnTarget(manual, Vector3.Zero, true);
            Assert.Equal(2, raised);

            looker.ClearHeadTurnTarget(true, HeadFacing.Hotspot);
            Assert.Equal(HeadFacing.Manual, looker.headFacing);
        }
        finally
        {
            EventManager.OnSetHeadTurnTarget -= handler;
        }
    }
    /// <summary>
    /// The target is directly behind, so the angle always exceeds the cap and the result shows the
    /// cap itself: 70 for the state machine and 100 for the two sprite engines.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, 70f)]
    [InlineData(AnimationEngine.SpritesEngine, 100f)]
    [InlineData(AnimationEngine.SpritesToolkit2D, 100f)]
    public void ATargetBehindTurnsTheHeadToTheStrategysCap(AnimationEngine engine, float cap)
    {
        NPC looker = CharacterWorld.Add<NPC>("Looker", Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            c.ikHeadTurning = true;
        });

        looker.SetHeadTurnTarget(Target(new Vector3(0f, 0f, -5f)), Vector3.Zero, true);

        Assert.Equal(cap, looker.targetHeadAngles.X, 2);
    }

    [Theory]
    [InlineData(HeadFacing.Manual, HeadFacing.Manual, HeadFacing.None)]
    [InlineData(HeadFacing.Manual, HeadFacing.Hotspot, HeadFacing.Manual)]
    [InlineData(HeadFacing.Hotspot, HeadFacing.Hotspot, HeadFacing.None)]
    [InlineData(HeadFacing.Hotspot, HeadFacing.Manual, HeadFacing.Hotspot)]
    public void ClearingByKindClearsOnlyATurnOfThatKind(HeadFacing set, HeadFacing cleared, HeadFacing after)
    {
        NPC looker = Looker();
        Transform target = Target(new Vector3(5f, 0f, 5f));
        looker.SetHeadTurnTarget(target, Vector3.UnitY, false, set);

        looker.ClearHeadTurnTarget(false, cleared);

        Assert.Equal(after, looker.headFacing);
        // A turn that survives still reports the target's position plus its offset, (5, 1, 5); a
        // cleared one reports zero.
        Assert.Equal(after == HeadFacing.None ? Vector3.Zero : target.Position + Vector3.UnitY, looker.GetHeadTurnTarget());
    }

    [Fact]
    public void ASequenceOverrideRaisesOnceIsReleasedOnceAndWarnsACharacterWithoutInverseKinematics()
    {
        NPC sprite = CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c => c.animationEngine = AnimationEngine.SpritesEngine);
        Transform target = Target(new Vector3(0f, 0f, 5f));
        int set = 0, cleared = 0, entered = 0;
        Delegate_SetHeadTurnTarget onSet = (_, _, _, _) => set++;
        Delegate_ClearHeadTurnTarget onClear = (_, _) => cleared++;
        Delegate_OnCharacterTimeline onEnter = (_, _, _) => entered++;
        EventManager.OnSetHeadTurnTarget += onSet;
        EventManager.OnClearHeadTurnTarget += onClear;
        EventManager.OnCharacterEnterTimeline += onEnter;
        try
        {
            // The first call begins the override and raises the event; the second only changes
            // offset and weight. The null target and the release that follows raise a single clear
            // between them.
            sprite.SetTimelineHeadTurnOverride(target, Vector3.Zero, 1f);
            sprite.SetTimelineHeadTurnOverride(target, Vector3.UnitY, 0.5f);
            sprite.SetTimelineHeadTurnOverride(null, Vector3.Zero, 1f);
            sprite.ReleaseTimelineHeadTurnOverride();
            sprite.OnEnterTimeline(null, 0);
            // Entering a second time while already under Timeline control must not raise the event
            // again.
            sprite.OnEnterTimeline(null, 0);
        }
        finally
        {
            EventManager.OnSetHeadTurnTarget -= onSet;
            EventManager.OnClearHeadTurnTarget -= onClear;
            EventManager.OnCharacterEnterTimeline -= onEnter;
        }

        Assert.Equal((1, 1, 1), (set, cleared, entered));
        Assert.False(sprite.timelineHeadTurnOverride);
        Assert.True(sprite.isUnderTimelineControl);
        Assert.Contains("Character Sprite will not be able to respond to the head-turning Timeline track because they do not have IK head-turning enabled.", _world.Warnings);
    }
}
