using Stage;

namespace Tale.Tests.Settings;

public sealed class PlayerListTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly Player _anna;
    private readonly Player _bert;

    public PlayerListTests()
    {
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

    [Theory]
    [InlineData(PlayerSwitching.Allow, 2)]
    [InlineData(PlayerSwitching.DoNotAllow, 0)]
    public void The_empty_ID_is_the_first_entry_without_a_player_and_IDs_come_sorted(PlayerSwitching switching, int emptyID)
    {
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 5, playerOb = _anna }, new PlayerTemplate { ID = 2 }, new PlayerTemplate { ID = 0 });
        settings.playerSwitching = switching;

        Assert.Equal(emptyID, settings.GetEmptyPlayerID());
        Assert.Equal([0, 2, 5], settings.GetPlayerIDArray());
        Assert.Equal(0, Switching(new PlayerTemplate { ID = 3, playerOb = _anna }).GetEmptyPlayerID());
    }

    [Fact]
    public void Without_switching_the_default_player_is_the_settings_own()
    {
        var settings = new SettingsManager();

        settings.SetDefaultPlayer(_bert);
        settings.SetDefaultPlayer(null);

        Assert.Same(_bert, settings.player);
        Assert.Same(_bert, settings.GetDefaultPlayer());
    }

    [Fact]
    public void With_switching_the_entries_of_that_player_become_the_only_defaults()
    {
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 0, playerOb = _anna, isDefault = true }, new PlayerTemplate { ID = 1, playerOb = _bert });

        settings.SetDefaultPlayer(_bert);

        Assert.Equal([false, true], settings.players.Select(p => p.isDefault));
        Assert.Same(_bert, settings.GetDefaultPlayer());
        Assert.Equal(1, settings.GetDefaultPlayerID());
    }

    [Fact]
    public void A_player_in_no_entry_gets_a_new_default_entry_with_the_lowest_free_ID()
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

    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new[] { 1, 2 }, 0, false)]
    [InlineData(new[] { 0, 1, 3 }, 2, false)]
    [InlineData(new[] { 0, 1, 2 }, 3, false)]
    public void A_new_entry_takes_the_lowest_free_ID_and_is_default_only_in_an_empty_list(int[] ids, int id, bool isDefault)
    {
        var entry = new PlayerTemplate(ids);

        Assert.Equal((id, isDefault), (entry.ID, entry.isDefault));
    }

    [Theory]
    [InlineData(AnimationEngine.StateMachine, AnimationEngine.StateMachine, true)]
    [InlineData(AnimationEngine.StateMachine, AnimationEngine.Legacy, false)]
    public void Animation_engines_match_when_every_entry_with_a_player_uses_the_same(AnimationEngine first, AnimationEngine second, bool match)
    {
        _anna.animationEngine = first;
        _bert.animationEngine = second;
        SettingsManager settings = Switching(
            new PlayerTemplate { ID = 0, playerOb = _anna }, new PlayerTemplate { ID = 1 }, new PlayerTemplate { ID = 2, playerOb = _bert });

        Assert.Equal(match, settings.DoPlayerAnimEnginesMatch());
    }

    [Fact]
    public void A_default_entry_without_a_player_object_is_reported()
    {
        Assert.Null(Switching(new PlayerTemplate { ID = 0, isDefault = true }).GetDefaultPlayer());
        Assert.Null(Switching(new PlayerTemplate { ID = 0, playerOb = _anna }).GetDefaultPlayer());
        Assert.Null(Switching(new PlayerTemplate { ID = 0, isDefault = true }).GetDefaultPlayer(false));

        Assert.Equal(["Default Player has no template!", "Cannot find default player!"], _world.Messages(LogLevel.Warning));
    }
}
