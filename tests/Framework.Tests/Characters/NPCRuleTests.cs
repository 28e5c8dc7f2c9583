/*
 * Checks the narrower rules of characters: what ends or keeps a walk, where an evading character
 * goes, and what survives saving and loading. Walk tests assign a follow or a path, advance the
 * world by frames or seconds and look at the active path. Save tests pass a fresh NPCData to
 * SaveData and inspect the returned record, and load tests hand a prepared or saved record to
 * LoadData and read the character back. References to other objects are stored as numeric
 * identifiers, with 0 for none, and problems show up as warnings in the world.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class NPCRuleTests : IDisposable
{
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(40f));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AFollowTargetInsideTheFollowDistanceEndsTheWalkUnlessTheFollowerWalksToRandomPoints(bool randomDirection, bool keepsWalking)
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(1f, 0f, 0f));
        NPC follower = CharacterWorld.Add<NPC>("Follower", Vector3.Zero);
        // The update interval of 100 far exceeds the single frame run below, so the result rests
        // on the leader being 1 away, inside the follow distance of 3.
        follower.FollowAssign(leader, false, 100f, 3f, 10f, _followRandomDirection: randomDirection);
        // The point is 10 away and cannot be reached in one frame, so a missing path means the
        // walk was cut short, not completed.
        follower.MoveToPoint(new Vector3(0f, 0f, 10f), false, false);

        _world.Frames(1);

        Assert.Equal(keepsWalking, follower.activePath.Exists());
    }

    [Fact]
    public void AnEvadingFollowerWalksOnThoughItsTargetIsInsideTheFollowDistance()
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(1f, 0f, 0f));
        NPC follower = CharacterWorld.Add<NPC>("Follower", Vector3.Zero);
        follower.FollowAssign(leader, false, 100f, 3f, 10f);
        follower.MoveToPoint(new Vector3(0f, 0f, 10f), false, false);
        // Set by hand, with no player in the scene. Otherwise the setup matches the non-random
        // case above, where the walk ends, so this flag alone keeps the path alive.
        follower.isEvadingPlayer = true;

        _world.Frames(1);

        Assert.True(follower.activePath.Exists());
    }

    [Fact]
    public void ACharacterHiddenForAPlayerStopsAndJumpsFarAwayWithALine()
    {
        NPC stand = CharacterWorld.Add<NPC>("Stand-in", new Vector3(1f, 0f, 2f));
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        stand.MoveToPoint(new Vector3(5f, 0f, 2f), false, false);

        stand.HideFromView(player);

        Assert.Null(stand.activePath);
        // The jump adds (100, -100, 100) to the character's own position: (1, 0, 2) becomes (101,
        // -100, 102).
        Assert.Equal(new Vector3(101f, -100f, 102f), stand.Transform.Position);
        Assert.Contains("NPC 'Stand-in' was moved out of the way to make way for the associated Player 'Hero'.", _world.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void PathsWithoutIdentifiersAreSavedWithTheirWarnings()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths first = CharacterWorld.Path("First", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(2f, 0f, 0f));
        Paths second = CharacterWorld.Path("Second", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 3f));
        walker.SetPath(first);
        // Ending the first path before setting the second makes the first the previous path and
        // the second the active one, so one save meets both missing identifiers.
        walker.EndPath();
        walker.SetPath(second);

        NPCData record = walker.SaveData(new NPCData());

        Assert.Equal(0, record.pathID);
        Assert.Equal(0, record.lastPathID);
        Assert.Contains("Want to save path data for Walker but path has no ID!", _world.Warnings);
        Assert.Contains("Want to save previous path data for Walker but path has no ID!", _world.Warnings);
    }

    [Theory]
    [InlineData(77, 0, "Trying to assign a path for NPC Walker, but the path was not found - was it deleted?")]
    [InlineData(0, 78, "Trying to assign the previous path for NPC Walker, but the path was not found - was it deleted?")]
    public void APathRecordedByAnIdentifierThatNoLongerExistsIsSkippedWithItsWarning(int pathID, int lastPathID, string warning)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);

        walker.LoadData(new NPCData { pathID = pathID, lastPathID = lastPathID });

        Assert.Null(walker.activePath);
        Assert.Null(walker.GetLastPath());
        Assert.Equal([warning], _world.Warnings);
    }

    [Fact]
    public void AHeadTurnTargetWithoutAnIdentifierIsSavedAsNoTargetWithItsWarning()
    {
        NPC looker = CharacterWorld.Add<NPC>("Looker", Vector3.Zero);
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(0f, 1f, 4f);
        looker.SetHeadTurnTarget(lamp.Transform, new Vector3(0f, 0.5f, 0f), true, HeadFacing.Manual);

        NPCData record = looker.SaveData(new NPCData());

        // The head turn is still recorded without a usable target, and the offset's height of 0.5
        // is kept; only the identifier falls back to 0.
        Assert.True(record.isHeadTurning);
        Assert.Equal(0, record.headTargetID);
        Assert.Equal(0.5f, record.headTargetY);
        Assert.Contains("The NPC Looker's head-turning target Transform, Lamp, was not saved because it has no Constant ID", _world.Warnings);
    }

    [Theory]
    [InlineData(HeadFacing.Manual, true)]
    [InlineData(HeadFacing.Hotspot, false)]
    public void OnlyAManualHeadTurnIsSaved(HeadFacing facing, bool saved)
    {
        NPC looker = CharacterWorld.Add<NPC>("Looker", Vector3.Zero);
        var lamp = new SceneObject("Lamp");
        // With an identifier present the target can always be saved, which leaves the facing kind
        // as the only reason for a row to record nothing.
        lamp.AddComponent<ConstantID>().constantID = 55;
        looker.SetHeadTurnTarget(lamp.Transform, Vector3.Zero, true, facing);

        NPCData record = looker.SaveData(new NPCData());

        Assert.Equal((saved, saved ? 55 : 0), (record.isHeadTurning, record.headTargetID));
    }
    [Fact]
    public void ACharacterWithNoRoomBehindItStepsSidewaysOutOfThePlayersWay()
    {
        Player player = CharacterWorld.Add<Player>("Player", new Vector3(19f, 0f, 0f));
        VuvuVevaraz.player = player;
        NPC shy = CharacterWorld.Add<NPC>("Shy", new Vector3(19.5f, 0f, 0f), c =>
        {
            c.moveOutOfPlayersWay = true;
            c.minPlayerDistance = 3f;
            c.followFrequency = 2f;
        });

        _world.Frames(2);

        Assert.True(shy.isEvadingPlayer);
        Vector3 to = shy.GetTargetPosition(true);
        // Directly away from the player would be towards larger x. A sideways step keeps x within
        // 0.5 of 19.5 and moves along z, and only the negative side is accepted here.
        Assert.True(to.Z < -2f && MathF.Abs(to.X - 19.5f) < 0.5f, $"evades towards {to}");
        // The timer has been restarted from the followFrequency of 2 and has run down by no more
        // than 0.1 in these frames, although no follow was assigned.
        Assert.InRange(shy.followUpdateTimer, 1.9f, 2f);
    }
    [Theory]
    [InlineData("10101010", true)]
    [InlineData("1010101", false)]
    [InlineData("101010101", false)]
    [InlineData("", false)]
    public void OnlyASavedSetOfEightDirectionsIsLoaded(string text, bool loaded)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        string before = walker.spriteDirectionData.SaveData();
        // Guards the first row: if the character already started with this text, the final
        // comparison would pass even if nothing had been loaded.
        Assert.NotEqual("10101010", before);

        walker.LoadData(new NPCData { spriteDirectionData = text });

        Assert.Equal(loaded ? text : before, walker.spriteDirectionData.SaveData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndingAFollowWalkKeepsTheFollowWhileStoppingForgetsIt(bool stop)
    {
        NPC leader = CharacterWorld.Add<NPC>("Leader", new Vector3(0f, 0f, 8f));
        NPC follower = CharacterWorld.Add<NPC>("Follower", Vector3.Zero);
        follower.FollowAssign(leader, false, 0.5f, 1f, 10f);
        // Lets one 0.5 update interval pass so that a follow walk exists; without it the check for
        // a missing path at the end would prove nothing.
        _world.Seconds(0.55f);
        Assert.True(follower.activePath.Exists());

        // The two names are easily confused. StopFollowing clears the target and sets frequency
        // and distance to 0, while FollowStop only drops the current path and leaves the target,
        // 0.5 and 1 in place.
        if (stop)
            follower.StopFollowing();
        else
            follower.FollowStop();

        Assert.Null(follower.activePath);
        Assert.Equal(stop ? null : leader, follower.GetFollowTarget());
        Assert.Equal(stop ? (0f, 0f) : (0.5f, 1f), (follower.followFrequency, follower.followDistance));
    }
    [Theory]
    [InlineData(CharState.Custom, true, true)]
    [InlineData(CharState.Custom, false, false)]
    [InlineData(CharState.Idle, true, false)]
    public void AScriptedStateIsSavedOnlyWhenTheAnimatorIsRecorded(CharState state, bool recorded, bool saved)
    {
        NPC actor = CharacterWorld.Add<NPC>("Actor", Vector3.Zero, c =>
        {
            c.SceneObject.AddComponent<Animator>();
            if (recorded)
                c.SceneObject.AddComponent<RememberAnimator>();
        });
        actor.charState = state;

        NPCData record = actor.SaveData(new NPCData());

        Assert.Equal(saved, record.inCustomCharState);
        // Move is neither of the two expected results, so the state read at the end must come from
        // LoadData. A record without the custom flag brings the character back to Idle.
        actor.charState = CharState.Move;
        actor.LoadData(record);
        Assert.Equal(saved ? CharState.Custom : CharState.Idle, actor.charState);
    }
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 61, 61)]
    [InlineData(false, 0, 0)]
    public void ASortingMapIsSavedOnlyWhenNotFollowedAndWarnsWithoutAnIdentifier(bool follows, int mapID, int saved)
    {
        var mapHolder = new SceneObject("Stairs map");
        SortingMap map = mapHolder.AddComponent<SortingMap>();
        // For 0 no ConstantID component is added at all, so the map has no identifier to save.
        if (mapID != 0)
            mapHolder.AddComponent<ConstantID>().constantID = mapID;
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            FollowSortingMap follower = c.SceneObject.AddComponent<FollowSortingMap>();
            follower.followSortingMap = follows;
            follower.customSortingMap = map;
        });

        NPCData record = walker.SaveData(new NPCData());

        Assert.Equal((follows, saved), (record.followSortingMap, record.customSortingMapID));
        bool warned = _world.Warnings.Contains("The NPC Walker's SortingMap, Stairs map, was not saved because it has no Constant ID");
        // The first row also uses a map without an identifier but expects no warning, because the
        // custom map does not matter while the character follows the sorting map. Only the third
        // row, not following and without an identifier, warns.
        Assert.Equal(!follows && mapID == 0, warned);
    }
}
