/*
 * Builds players in a fresh CharacterWorld that allows switching, triggers one change and reads
 * what followed. The triggers are assigning VuvuVevaraz.player, setting an identifier, removing a
 * player, or having a PlayerTemplate spawn one or write its starting place. Saved records are
 * found in saveData.playerData by playerID, so tests that expect a record to load add it before
 * the trigger. Rows that need another switching setting apply it before adding their players.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>What players do as the active one changes: their own hotspots, identifiers, items, removal, spawning and starting places.</summary>
public sealed class PlayerSwitchingTests : IDisposable
{
    private readonly CharacterWorld _world = new(s => s.playerSwitching = PlayerSwitching.Allow);

    public void Dispose() => _world.Dispose();

    private static Hotspot OwnHotspot(Player player)
    {
        var holder = new SceneObject(player.Name + " hotspot");
        // Parenting is the only link made between the hotspot and its player, so it is in place
        // before the component is added.
        holder.Transform.SetParent(player.Transform, keepWorld: false);
        return holder.AddComponent<Hotspot>();
    }

    /// <summary>
    /// The active player's hotspot goes off only when autoSync and switching are both on. The other
    /// player's hotspot is on in all the rows.
    /// </summary>
    [Theory]
    [InlineData(true, PlayerSwitching.Allow, false, true)]
    [InlineData(false, PlayerSwitching.Allow, true, true)]
    [InlineData(true, PlayerSwitching.DoNotAllow, true, true)]
    public void APlayersOwnHotspotsAreOffOnlyWhileItIsTheOneBeingPlayed(bool autoSync, PlayerSwitching switching, bool activeHotspotOn, bool otherHotspotOn)
    {
        _world.Settings.playerSwitching = switching;
        Player hero = CharacterWorld.Add<Player>("Hero", Vector3.Zero, p => p.autoSyncHotspotState = autoSync);
        Player traveller = CharacterWorld.Add<Player>("Traveller", Vector3.One, p => p.autoSyncHotspotState = autoSync);
        Hotspot heroSpot = OwnHotspot(hero), travellerSpot = OwnHotspot(traveller);

        VuvuVevaraz.player = hero;
        Assert.Equal((activeHotspotOn, otherHotspotOn), (heroSpot.IsOn(), travellerSpot.IsOn()));

        // Switching back the other way proves that the change is undone too: Hero's hotspot must
        // come on again as Traveller's follows the setting.
        VuvuVevaraz.player = traveller;
        Assert.Equal((activeHotspotOn, otherHotspotOn), (travellerSpot.IsOn(), heroSpot.IsOn()));
    }

    /// <summary>
    /// The warning needs both the identifier -2 and switching allowed; -1 and 3 pass silently even
    /// with switching on.
    /// </summary>
    [Theory]
    [InlineData(-2, PlayerSwitching.Allow, true)]
    [InlineData(-2, PlayerSwitching.DoNotAllow, false)]
    [InlineData(-1, PlayerSwitching.Allow, false)]
    [InlineData(3, PlayerSwitching.Allow, false)]
    public void AnInSceneIdentifierUnderSwitchingWarns(int id, PlayerSwitching switching, bool warns)
    {
        _world.Settings.playerSwitching = switching;
        Player player = CharacterWorld.Add<Player>("Local", Vector3.Zero);

        player.ID = id;

        Assert.Equal(warns, _world.Warnings.Contains("The use of 'in-scene' local Players is not recommended when Player-switching is enabled - consider using the 'Player: Switch' Action to change Player instead."));
    }

    [Fact]
    public void TakingAnIdentifierWithARecordLoadsThatRecord()
    {
        // The record has to exist before the identifier is assigned, because the assignment itself
        // loads it and moves the player from the origin to (3, 0, -2).
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(new PlayerData { playerID = 6, playerLocX = 3f, playerLocZ = -2f });
        Player player = CharacterWorld.Add<Player>("Traveller", Vector3.Zero);

        player.ID = 6;

        Assert.True(Vector3.Distance(new Vector3(3f, 0f, -2f), player.Transform.Position) < 0.01f, $"at {player.Transform.Position}");
    }

    /// <summary>
    /// Here live means the very same collection object as the runtime inventory. An inactive player
    /// gets a different one only while switching is allowed.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.Allow, true, true)]
    [InlineData(PlayerSwitching.Allow, false, false)]
    [InlineData(PlayerSwitching.DoNotAllow, false, true)]
    public void AnInactivePlayersItemsComeFromItsRecordOnlyUnderSwitching(PlayerSwitching switching, bool active, bool live)
    {
        _world.Settings.playerSwitching = switching;
        Player hero = CharacterWorld.Add<Player>("Hero", Vector3.Zero, p => p.ID = 0);
        Player traveller = CharacterWorld.Add<Player>("Traveller", Vector3.One, p => p.ID = 1);
        VuvuVevaraz.player = active ? traveller : hero;

        // No record is added here for identifier 1, yet the result must still not be null.
        InvCollection? items = traveller.Inventory;

        Assert.NotNull(items);
        Assert.Equal(live, ReferenceEquals(VuvuVevaraz.runtimeInventory!.playerInvCollection, items));
    }

    [Fact]
    public void RemovingAPlayerHidesItLetsThingsPassThroughItAndDeletesIt()
    {
        Player traveller = CharacterWorld.Add<Player>("Traveller", Vector3.Zero);
        MeshRenderer body = traveller.SceneObject.AddComponent<MeshRenderer>();
        BoxCollider bump = traveller.SceneObject.AddComponent<BoxCollider>();
        CharacterController controller = traveller.SceneObject.AddComponent<CharacterController>();
        var removed = new List<Player>();
        EventManager.OnPlayerRemove += removed.Add;

        traveller.RemoveFromScene();

        // The event is static, so the handler is taken off again; otherwise it would keep
        // collecting players removed by later tests.
        EventManager.OnPlayerRemove -= removed.Add;
        Assert.Equal([traveller], removed);
        Assert.False(body.Enabled);
        // The box becomes a trigger so that things pass through it, while the CharacterController
        // keeps its setting. These checks come before any frame runs, as the object is still
        // there; it is gone once two frames have passed.
        Assert.True(bump.IsTrigger);
        Assert.False(controller.IsTrigger);
        _world.Frames(2);
        Assert.False(traveller.Exists());
    }

    [Fact]
    public void SpawningFromATemplateMayMakeThePlayerActiveAndLoadsItsRecord()
    {
        var holder = new SceneObject("Templates");
        // The inactive holder keeps the template from acting as a player in the scene while it is
        // copied.
        holder.SetActive(false);
        Player template = CharacterWorld.Add<Player>("Traveller", Vector3.Zero);
        template.Transform.SetParent(holder.Transform);
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(new PlayerData { playerID = 4, playerLocX = 2f });
        var entry = new PlayerTemplate { playerOb = template, ID = 4 };

        Player? spawned = entry.SpawnInScene(true);

        Assert.NotNull(spawned);
        Assert.Same(spawned, VuvuVevaraz.player);
        Assert.Equal(4, spawned.ID);
        Assert.Equal(2f, spawned.Transform.Position.X, 3);
        // Asking again without permission to spawn must find the copy made above, not return null
        // or a second one. The entry without a playerOb then has nothing to copy and gives null.
        Assert.Same(spawned, entry.GetSceneInstance(false));
        Assert.Null(new PlayerTemplate { ID = 9 }.SpawnInScene(true));
    }

    /// <summary>
    /// Stored by name, scene 7 is looked up in buildScenes and written as Harbour while the index
    /// stays -1. Stored by number, the index is written and the name stays empty. The last row also
    /// swaps the scene's default start for the entry's own.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Name, true, -1, "Harbour", TeleportPlayerStartMethod.SceneDefault)]
    [InlineData(ChooseSceneBy.Number, true, 7, "", TeleportPlayerStartMethod.SceneDefault)]
    [InlineData(ChooseSceneBy.Number, false, 7, "", TeleportPlayerStartMethod.EnteredHere)]
    public void AStartingPlaceIsWrittenTheWayTheSettingsStoreScenes(ChooseSceneBy stored, bool sceneDefault, int index, string name, TeleportPlayerStartMethod method)
    {
        _world.Settings.referenceScenesInSave = stored;
        VuvuVevaraz.sceneChanger!.buildScenes.Add(new SceneInfo(7, "Harbour"));
        var entry = new PlayerTemplate { ID = 2, chooseSceneBy = ChooseSceneBy.Number, startingSceneIndex = 7, useSceneDefaultPlayerStart = sceneDefault, startingPlayerStartID = 55 };
        // Starts from -1 and an empty name, so a field that was not written can be told from one
        // that was.
        var record = new PlayerData { currentScene = -1, currentSceneName = "" };

        entry.SetInitialPosition(record);

        Assert.Equal((index, name, method), (record.currentScene, record.currentSceneName, record.tempTeleportPlayerStartMethod));
        if (!sceneDefault)
            Assert.Equal(55, record.tempPlayerStart);
    }
}
