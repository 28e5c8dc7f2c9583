/*
 * Checks how a player who is not the active one is recorded and placed. The constructor registers
 * both players before a test calls Start. Tests then change the sidekick's following and save with
 * SaveNonPlayerData, or edit its record and open a sub-scene, and look at the live player.
 */
using Stage;

namespace Tale.Tests.Save;

/// <summary>Two switchable players: the hero (0, active) and a sidekick (1) who starts in the Room.</summary>
public sealed class PlayerRecordTests : IDisposable
{
    private const int Sidekick = 1;
    private readonly SaveWorld _world = new();

    public PlayerRecordTests()
    {
        SettingsManager settings = _world.Settings;
        settings.playerSwitching = PlayerSwitching.Allow;
        var sidekick = new SceneObject("Sidekick").AddComponent<Player>();
        // The template is an object made here, so it must outlive the scene load in Start.
        EngineObject.KeepAcrossLoads(sidekick);
        sidekick.SceneObject.SetActive(false);
        settings.players.Add(new PlayerTemplate { playerOb = settings.player, ID = 0, isDefault = true, startingSceneIndex = SaveWorld.Room });
        settings.players.Add(new PlayerTemplate { playerOb = sidekick, ID = Sidekick, startingSceneIndex = SaveWorld.Room });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up afresh on each call, so a test sees the instance present after a scene has opened.
    /// </summary>
    private Player SidekickInstance() => _world.Settings.GetPlayerTemplate(Sidekick)!.GetSceneInstance()!;

    [Theory]
    [InlineData(false, LoadingGame.No, false)]
    [InlineData(true, LoadingGame.No, true)]
    [InlineData(true, LoadingGame.InNewScene, false)]
    public void ALeftBehindPlayerStopsFollowingUnlessItFollowsAcrossScenesAndNoLoadIsUnderWay(bool acrossScenes, LoadingGame loading, bool keepsFollowing)
    {
        _world.Start();
        Player sidekick = SidekickInstance();
        // No target is given; the true after it makes the sidekick follow the active player.
        sidekick.FollowAssign(null, true, 1f, 2f, 4f, false, false, acrossScenes);
        SaveWorld.Saves.loadingGame = loading;

        SaveWorld.Saves.SaveNonPlayerData(true);

        // The load state was set by hand, so it is put back before an assertion can end the test.
        SaveWorld.Saves.loadingGame = LoadingGame.No;
        Assert.Equal(keepsFollowing, sidekick.GetFollowTarget() is not null);
        Assert.Equal(keepsFollowing, SaveWorld.Saves.GetPlayerData(Sidekick)!.followTargetIsPlayer);
    }

    [Fact]
    public void WithoutStopFollowCommandsAFollowerIsRecordedStillFollowing()
    {
        _world.Start();
        Player sidekick = SidekickInstance();
        sidekick.FollowAssign(null, true, 1f, 2f, 4f);

        // False leaves following alone, where true would stop a follower not set to cross scenes.
        SaveWorld.Saves.SaveNonPlayerData(false);

        Assert.Same(SaveWorld.Player, sidekick.GetFollowTarget());
        Assert.True(SaveWorld.Saves.GetPlayerData(Sidekick)!.followTargetIsPlayer);
    }

    [Fact]
    public void APlayerWhoseRecordNamesAnOpenSubSceneIsSpawnedIntoThatSubScene()
    {
        _world.Start();
        // The stored record itself is edited, so opening the sub-scene finds the sidekick placed
        // in the Hall.
        PlayerData record = SaveWorld.Saves.GetPlayerData(Sidekick)!;
        record.currentScene = SaveWorld.Hall;
        record.currentSceneName = "Hall";

        Assert.True(VuvuVevaraz.sceneChanger!.AddSubScene(SaveWorld.Hall));
        _world.Step(3);

        Assert.Equal("Hall", SidekickInstance().SceneObject.Scene.Name);
    }
}
