/*
 * Runs characters through a small simulated world to check how following and evading choose a
 * pace, a stopping point and a facing. A test places a leader and a follower, starts the follow
 * with FollowAssign, lets simulated time pass through the world object, then reads the follower's
 * state. Time has to pass after the assignment, because the decision to walk or run is read after
 * a follow update. Refused settings are checked through the warnings the world collects.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class NPCFollowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no characters or warnings
    /// carry over from one theory row to the next.
    /// </summary>
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(40f));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The name given here ends up in the warning texts, which is why the refusal test expects "NPC
    /// Follower" in front of each reason.
    /// </summary>
    private static NPC Follower(Vector3 at) => CharacterWorld.Add<NPC>("Follower", at, c => c.runSpeedScale = 4f);

    [Theory]
    [InlineData(3f, false)]
    [InlineData(12f, true)]
    public void AFollowerWalksBelowTheMiddleDistanceAndRunsBeyondTheMaximum(float distance, bool runs)
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(0f, 0f, distance));
        NPC follower = Follower(Vector3.Zero);

        follower.FollowAssign(leader, false, 0.5f, 1f, 10f);
        // Slightly longer than the 0.5 update interval, so the distance has been judged. The
        // middle between 1 and 10 is 5.5: a gap of 3 lies below it and gives a walk, 12 lies
        // beyond 10 and gives a run.
        _world.Seconds(0.55f);

        Assert.True(follower.IsPathfinding());
        Assert.Equal(runs, follower.isRunning);
    }

    [Fact]
    public void BetweenTheMiddleAndTheMaximumAFollowerKeepsItsPace()
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(0f, 0f, 12f));
        NPC follower = Follower(Vector3.Zero);
        follower.FollowAssign(leader, false, 0.5f, 1f, 10f);
        _world.Seconds(0.55f);
        Assert.True(follower.isRunning);

        // Moves the runner from outside the maximum into the band where the pace is left alone: 12
        // - 4 = 8.
        follower.Teleport(new Vector3(0f, 0f, 4f));
        _world.Seconds(0.6f);

        Assert.True(follower.isRunning, "a runner 8 away from its target, between 5.5 and 10, keeps running");
    }

    [Fact]
    public void AFollowerStopsInsideTheFollowDistanceAndFacesItsTarget()
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(3f, 0f, 3f));
        NPC follower = Follower(Vector3.Zero);
        follower.FollowAssign(leader, false, 0.5f, 1.5f, 10f, _faceWhenIdle: true);

        _world.Seconds(5f);

        float distance = Vector3.Distance(follower.Transform.Position, leader.Transform.Position);
        // The upper bound is the follow distance of 1.5 plus a tolerance of 0.1.
        Assert.InRange(distance, 0.5f, 1.6f);
        Assert.Null(follower.activePath);
        Assert.Equal(CharState.Idle, follower.charState);
        Vector3 toLeader = leader.Transform.Position - follower.Transform.Position;
        // Height is dropped from the direction, so only the turn around the vertical axis counts.
        Assert.True(MathX.Angle(follower.TransformForward, new Vector3(toLeader.X, 0f, toLeader.Z)) < 1f);
    }

    [Theory]
    [InlineData(true, 0f, 1f, 2f, " cannot follow because frequency was zero.")]
    [InlineData(true, 0f, 0f, 2f, " cannot follow because frequency was zero.")]
    [InlineData(true, 1f, 0f, 2f, " cannot follow because distance was zero.")]
    [InlineData(true, 1f, 1f, 0f, " cannot follow because max distance was zero.")]
    [InlineData(false, 1f, 1f, 2f, " cannot follow because no target was set.")]
    public void AFollowWithoutATargetOrWithAZeroSettingIsRefusedWithTheFirstReason(bool hasTarget, float frequency, float distance, float max, string tail)
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(0f, 0f, 5f));
        NPC follower = Follower(Vector3.Zero);

        follower.FollowAssign(hasTarget ? leader : null, false, frequency, distance, max);

        Assert.Null(follower.followTarget);
        Assert.Equal(["NPC Follower" + tail], _world.Warnings);
    }

    [Fact]
    public void FollowingAcrossScenesIsOnlyForASpawnedPlayerFollowingTheActivePlayer()
    {
        Player leader = CharacterWorld.Add<Player>("Leader", new Vector3(0f, 0f, 5f));
        VuvuVevaraz.player = leader;
        Player companion = CharacterWorld.Add<Player>("Companion", Vector3.Zero, c => c.id = 3);
        NPC npc = Follower(new Vector3(2f, 0f, 0f));

        // Both calls pass the same arguments, so the differing flags below come from the follower
        // itself.
        companion.FollowAssign(leader, true, 1f, 1f, 5f, _followAcrossScenes: true);
        npc.FollowAssign(leader, true, 1f, 1f, 5f, _followAcrossScenes: true);

        Assert.True(companion.followAcrossScenes);
        Assert.True(companion.IsFollowingActivePlayerAcrossScenes());
        Assert.False(npc.followAcrossScenes);
    }

    [Fact]
    public void WithTheDefaultMinimumDistanceACharacterStepsStraightOutOfThePlayersWay()
    {
        Player player = CharacterWorld.Add<Player>("Player", Vector3.Zero);
        VuvuVevaraz.player = player;
        NPC shy = CharacterWorld.Add<NPC>("Shy", new Vector3(0.5f, 0f, 0f), c => c.moveOutOfPlayersWay = true);

        _world.Frames(2);

        Assert.True(shy.isEvadingPlayer);
        // The player stands at x = 0 and the character at 0.5, so a larger x leads directly away.
        Assert.True(shy.GetTargetPosition(true).X > 0.5f, $"evades towards {shy.GetTargetPosition(true)}");
    }
}
