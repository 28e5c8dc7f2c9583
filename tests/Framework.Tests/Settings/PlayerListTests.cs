/*
 * Checks how SettingsManager keeps its list of PlayerTemplate entries: IDs, the default player and
 * the comparison of animation engines. With switching allowed the default is the flagged entry in
 * the list; without it, the single player field is used. The constructor creates two players that
 * the tests place in entries through Switching.
 */
using Stage;

namespace Tale.Tests.Settings;

public sealed class PlayerListTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly Player _anna;
    private readonly Player _bert;

    public PlayerListTests()
    {
        // Field initialisers run before this body, so the world already exists when the players
        // are created.
        _anna = new SceneObject("Anna").AddComponent<Player>();
        _bert = new SceneObject("Bert").AddComponent<Player>();
    }

    public void Dispose() => _world.Dispose();

    private SettingsManager Switching(params PlayerTemplate[] entries)
    {
        var settings = new SettingsManager { playerSwitching = PlayerSwitching.Allow };
        settings.players.AddRange(entries);
        return settings;
    }

    /// <summary>
    /// List order decides, not the lowest ID: of the entries 5 (Anna), 2 and 0, the first without a
    /// player is 2. The answer is 0 when switching is off or no entry is empty, so 0 does not prove
    /// that an empty entry exists.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.Allow, 2)]
    [InlineData(PlayerSwitching.DoNotAllow, 0)]
    public void TheEmptyIDIsTheFirstEntryWithoutAPlayerAndIDsComeSorted(PlayerSwitching switching, int emptyID)
    {
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 5, playerOb = _anna }, new PlayerTemplate { ID = 2 }, new PlayerTemplate { ID = 0 });
        settings.playerSwitching = switching;

        Assert.Equal(emptyID, settings.GetEmptyPlayerID());
        Assert.Equal([0, 2, 5], settings.GetPlayerIDArray());
        Assert.Equal(0, Switching(new PlayerTemplate { ID = 3, playerOb = _anna }).GetEmptyPlayerID());
    }

    /// <summary>
    /// Setting null leaves the earlier player in place.
    /// </summary>
    [Fact]
    public void WithoutSwitchingTheDefaultPlayerIsTheSettingsOwn()
    {
        var settings = new SettingsManager();

        settings.SetDefaultPlayer(_bert);
        settings.SetDefaultPlayer(null);

        Assert.Same(_bert, settings.player);
        Assert.Same(_bert, settings.GetDefaultPlayer());
    }

    /// <summary>
    /// Both flags change: Anna's is cleared as Bert's is set, so two defaults cannot remain.
    /// </summary>
    [Fact]
    public void WithSwitchingTheEntriesOfThatPlayerBecomeTheOnlyDefaults()
    {
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 0, playerOb = _anna, isDefault = true }, new PlayerTemplate { ID = 1, playerOb = _bert });

        settings.SetDefaultPlayer(_bert);

        Assert.Equal([false, true], settings.players.Select(p => p.isDefault));
        Assert.Same(_bert, settings.GetDefaultPlayer());
        Assert.Equal(1, settings.GetDefaultPlayerID());
    }

    /// <summary>
    /// IDs 0, 2 and 1 are taken, so the entry appended at the end gets 3. Entry 2 has no player,
    /// yet it is not reused for Bert.
    /// </summary>
    [Fact]
    public void APlayerInNoEntryGetsANewDefaultEntryWithTheLowestFreeID()
    {
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 0, playerOb = _anna, isDefault = true }, new PlayerTemplate { ID = 2 }, new PlayerTemplate { ID = 1 });

        settings.SetDefaultPlayer(_bert);

        PlayerTemplate added = settings.players[^1];
        Assert.Equal((3, true, _bert), (added.ID, added.isDefault, added.playerOb));
        Assert.Equal([false, false, false, true], settings.players.Select(p => p.isDefault));
        Assert.Same(_bert, settings.GetDefaultPlayer());
        Assert.Empty(_world.Logs);
    }

    /// <summary>
    /// Gaps are filled first: 0, 1, 3 gives 2. The list 1, 2 yields ID 0 without the default flag,
    /// so the flag follows from the empty list and not from the ID.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new[] { 1, 2 }, 0, false)]
    [InlineData(new[] { 0, 1, 3 }, 2, false)]
    [InlineData(new[] { 0, 1, 2 }, 3, false)]
    public void ANewEntryTakesTheLowestFreeIDAndIsDefaultOnlyInAnEmptyList(int[] ids, int id, bool isDefault)
    {
        var entry = new PlayerTemplate(ids);

        Assert.Equal((id, isDefault), (entry.ID, entry.isDefault));
    }

    /// <summary>
    /// The entry between the two has no player and must be skipped, not counted as a mismatch.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, AnimationEngine.StateMachine, true)]
    [InlineData(AnimationEngine.StateMachine, AnimationEngine.Legacy, false)]
    public void AnimationEnginesMatchWhenEveryEntryWithAPlayerUsesTheSame(AnimationEngine first, AnimationEngine second, bool match)
    {
        _anna.animationEngine = first;
        _bert.animationEngine = second;
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 0, playerOb = _anna }, new PlayerTemplate { ID = 1 }, new PlayerTemplate { ID = 2, playerOb = _bert });

        Assert.Equal(match, settings.DoPlayerAnimEnginesMatch());
    }

    [Fact]
    public void ADefaultEntryWithoutAPlayerObjectIsReported()
    {
        // A flagged entry without a player and a list without a flagged entry give different
        // warnings. The third call passes false and logs nothing, hence two messages.
        Assert.Null(Switching(new PlayerTemplate { ID = 0, isDefault = true }).GetDefaultPlayer());
        Assert.Null(Switching(new PlayerTemplate { ID = 0, playerOb = _anna }).GetDefaultPlayer());
        Assert.Null(Switching(new PlayerTemplate { ID = 0, isDefault = true }).GetDefaultPlayer(false));

        Assert.Equal(["Default Player has no template!", "Cannot find default player!"], _world.Messages(LogLevel.Warning));
    }
}
