/*
 * Covers how the active player is chosen once a scene has loaded: one placed in the scene, one
 * spawned from the settings, or none. Tests adjust the settings first and then call LoadRoom,
 * because the choice is made during the load. The result is read from VuvuVevaraz.player, from the
 * announcements collected through OnSetPlayer and from the logged warnings.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class PlayerPreparationTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<Player> _announced = new();

    public PlayerPreparationTests()
    {
        EventManager.OnSetPlayer += _announced.Add;
        // Three scenes in the build list push the room that a test loads to index 3, which the
        // expected identifier of -5 depends on.
        for (int i = 0; i < 3; i++)
            Scenes.Build.Add("Filler" + i, _ => { });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An ID of -1 marks a player as the scene's own, while 0 is the usual player.
    /// </summary>
    private static Player AddPlayer(string name, int id)
    {
        var player = new SceneObject(name).AddComponent<Player>();
        player.ID = id;
        return player;
    }

    /// <summary>
    /// The callback fills the scene as part of the load, so the engine and the players are there
    /// when the active player is picked.
    /// </summary>
    private Scene LoadRoom(string name, params (string Name, int ID)[] players) => _world.Load(name, _ =>
    {
        TaleWorld.AddGameEngine();
        TaleWorld.AddMainCamera();
        foreach ((string playerName, int id) in players)
            AddPlayer(playerName, id);
    });

    [Fact]
    public void ASceneOwnPlayerWinsAndGetsMinusTwoMinusTheSceneIndex()
    {
        LoadRoom("Room", ("Own", -1), ("Usual", 0));

        Player active = VuvuVevaraz.player!;
        Assert.Equal("Own", active.Name);
        // Worked out as -2 minus the scene index: -2 - 3 = -5.
        Assert.Equal(-5, active.ID);
        Assert.Equal([active], _announced);
        // One frame is allowed to pass before looking for the losing player, as its removal need
        // not be complete when the load returns.
        _world.App.Step(1, 0.02f);
        Assert.DoesNotContain(EngineObject.FindAll<Player>(), p => p.Name == "Usual");
        Assert.Equal(-5, VuvuVevaraz.saveSystem!.CurrentPlayerID);
    }

    /// <summary>
    /// The empty and the long non-ASCII name check that any identifier derived from the text still
    /// stays in range.
    /// </summary>
    [Theory]
    [InlineData("Room")]
    [InlineData("")]
    [InlineData("A much longer scene name with spaces and ümlauts")]
    public void BySceneNameTheLocalIdentifierIsStableAndStaysLocal(string sceneName)
    {
        _world.Settings.referenceScenesInSave = ChooseSceneBy.Name;
        LoadRoom(sceneName, ("Own", -1));
        int first = VuvuVevaraz.player!.ID;

        LoadRoom(sceneName, ("Own", -1));

        Assert.Equal(first, VuvuVevaraz.player!.ID);
        // Staying at -2 or below keeps clear of -1, which marks a scene's own player, and of the
        // identifiers from 0 up.
        Assert.True(first <= -2);
    }

    [Fact]
    public void WithoutAScenePlayerTheDefaultIsSpawnedWithIdentifierZeroAndKeptAcrossLoads()
    {
        var template = new SceneObject("Hero").AddComponent<Player>();
        // The template is created before the room is loaded and must survive that load to be
        // copied. Being inactive, it does not act as a player itself.
        EngineObject.KeepAcrossLoads(template);
        template.SceneObject.SetActive(false);
        _world.Settings.player = template;

        LoadRoom("Room");

        Player active = VuvuVevaraz.player!;
        Assert.NotSame(template, active);
        Assert.Equal(0, active.ID);
        // The spawned copy belongs to the persistent scene, so loading another room does not
        // remove it.
        Assert.Same(Scenes.Persistent, active.SceneObject.Scene);
    }

    /// <summary>
    /// A game whose movement method is None can do without a player, so the warning would be noise
    /// there.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.Direct, true)]
    [InlineData(MovementMethod.None, false)]
    public void NoPlayerAtAllWarnsUnlessThePlayerDoesNotMove(MovementMethod movement, bool warns)
    {
        _world.Settings.movementMethod = movement;

        LoadRoom("Room");

        Assert.Equal(warns, _world.Messages(LogLevel.Warning).Contains("No Player found - this can be assigned in the Settings Manager."));
    }

    [Fact]
    public void WithSwitchingOnScenePlayersAreReportedAndTheCurrentTemplateIsSpawned()
    {
        var template = new SceneObject("Hero").AddComponent<Player>();
        EngineObject.KeepAcrossLoads(template);
        template.SceneObject.SetActive(false);
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        // The ID of 2 differs from the 0 given to a default player without switching, so the last
        // assertion shows that it came from this entry.
        _world.Settings.players.Add(new PlayerTemplate { playerOb = template, ID = 2, isDefault = true });

        LoadRoom("Room", ("Stray", -1));

        Assert.Contains("Local Player Stray found in scene Room. This is not allowed when Player Switching is enabled - in this mode, Players can only be spawned in.",
            _world.Messages(LogLevel.Warning));
        Assert.Equal(2, VuvuVevaraz.player!.ID);
    }

    [Fact]
    public void SettingTheActivePlayerAgainDoesNothing()
    {
        LoadRoom("Room", ("Usual", 0));
        // The load has already announced the player; without clearing, the final check would see
        // that entry.
        _announced.Clear();

        VuvuVevaraz.player = VuvuVevaraz.player;

        Assert.Empty(_announced);
    }
}
