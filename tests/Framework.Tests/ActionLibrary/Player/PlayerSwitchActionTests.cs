/*
 * Exercises ActionPlayerSwitch: its upgrade of stored settings, its refusals, switching in place,
 * and taking over the old player's position. Hero prepares the shared setup of an active player 0,
 * a template for player 1 and the save records that say where each of them is. The switch reads
 * those records to decide whether the new player can be reached, and writes the old player's
 * record as it leaves. Tests then look at the active player, the old player's path and record, and
 * the warnings.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.PlayerActions;

/// <summary>Switching the controlled player: in place within the open scene, or taking the old player's position.</summary>
public sealed class PlayerSwitchActionTests : IDisposable
{
    private readonly CharacterWorld _world = new(s =>
    {
        // Switching has to be allowed and scenes are looked up by name, so a record's
        // currentSceneName is what counts unless a test changes the setting.
        s.playerSwitching = PlayerSwitching.Allow;
        s.referenceScenesInSave = ChooseSceneBy.Name;
    });

    public void Dispose() => _world.Dispose();

    private SaveSystem Save => VuvuVevaraz.saveSystem!;

    // The active hero (0) and a traveller (1), whose template object waits out of the scene; the traveller's record puts it in this scene.
    private Player Hero(Vector3 position, bool travellerRecorded = true)
    {
        Player hero = CharacterWorld.Add<Player>("Hero", position, p => p.ID = 0);
        // The hero's record starts with just an ID, so a position found in it later was written by
        // the switch.
        Save.saveData.playerData.Add(new PlayerData { playerID = 0 });
        VuvuVevaraz.player = hero;
        var holder = new SceneObject("Templates");
        // The inactive parent keeps the traveller inactive in the hierarchy, so it serves as a
        // template and not as a player already standing in the scene.
        holder.SetActive(false);
        Player traveller = CharacterWorld.Add<Player>("Traveller", Vector3.Zero);
        traveller.Transform.SetParent(holder.Transform);
        _world.Settings.players =
        [
            new PlayerTemplate { ID = 0, playerOb = hero, isDefault = true },
            new PlayerTemplate { ID = 1, playerOb = traveller },
        ];
        // The record holds both the name and the build index of the open scene, so it works under
        // either way of referring to scenes. Leaving it out gives a player whose whereabouts are
        // unknown.
        if (travellerRecorded)
            Save.saveData.playerData.Add(new PlayerData { playerID = 1, currentSceneName = SceneChanger.CurrentScene.Name, currentScene = SceneChanger.CurrentScene.BuildIndex });
        return hero;
    }

    [Theory]
    [InlineData(NewPlayerPosition.ReplaceCurrentPlayer, false, NewPlayerPosition.ReplaceNPC, true)]
    [InlineData(NewPlayerPosition.ReplaceNPC, false, NewPlayerPosition.ReplaceNPC, false)]
    [InlineData(NewPlayerPosition.AppearAtMarker, false, NewPlayerPosition.AppearAtMarker, false)]
    [InlineData(NewPlayerPosition.AppearInOtherScene, true, NewPlayerPosition.AppearInOtherScene, true)]
    [InlineData(NewPlayerPosition.ReplaceAssociatedNPC, false, NewPlayerPosition.ReplaceAssociatedNPC, false)]
    public void UpgradingTurnsOnlyTheOldReplaceCurrentPlayerIntoTakingTheOldPosition(NewPlayerPosition authored, bool take, NewPlayerPosition upgraded, bool takes)
    {
        // ReplaceCurrentPlayer is the one value that is rewritten: it becomes ReplaceNPC with
        // takeOldPlayerPosition set. In the other cases both fields come through unchanged,
        // including a flag that was already true.
        var action = new ActionPlayerSwitch { newPlayerPosition = authored, takeOldPlayerPosition = take };

        action.Upgrade();

        Assert.Equal((upgraded, takes), (action.newPlayerPosition, action.takeOldPlayerPosition));
    }

    [Theory]
    [InlineData(5, "Cannot switch Player - no Player template is defined.")]
    [InlineData(2, "Cannot switch to an empty Player - no Player template is defined for ID 2.")]
    public void SwitchingToAMissingOrEmptyTemplateWarnsAndKeepsThePlayer(int id, string warning)
    {
        Player hero = Hero(Vector3.Zero);
        // This entry exists but has no player object, which is a different failure from ID 5, for
        // which there is no entry at all; each has its own warning.
        _world.Settings.players.Add(new PlayerTemplate { ID = 2 });

        new ActionPlayerSwitch { playerID = id }.Run();

        Assert.Same(hero, VuvuVevaraz.player);
        Assert.Contains(warning, _world.Warnings);
    }

    [Theory]
    [InlineData(ChooseSceneBy.Name, false, "Cannot switch to Player ID 1 because no save data was found for them.")]
    [InlineData(ChooseSceneBy.Name, true, "Cannot switch to Player ID 1 because their current scene name = ")]
    [InlineData(ChooseSceneBy.Number, true, "Cannot switch to Player ID 1 because their current scene index = -1")]
    public void SwitchingToAPlayerWithNoSceneSaysWhyAndKeepsThePlayer(ChooseSceneBy stored, bool hasRecord, string warning)
    {
        // The setting decides which field of the record is examined, and so whether the warning
        // speaks of a scene name or a scene index.
        _world.Settings.referenceScenesInSave = stored;
        Player hero = Hero(Vector3.Zero, travellerRecorded: false);
        if (hasRecord)
            Save.saveData.playerData.Add(new PlayerData { playerID = 1, currentScene = -1, currentSceneName = "" });

        new ActionPlayerSwitch { playerID = 1 }.Run();

        Assert.Same(hero, VuvuVevaraz.player);
        Assert.Contains(warning, _world.Warnings);
    }

    [Fact]
    public void SwitchingInPlaceMakesThePlayerOfThisSceneTheActiveOneAndRecordsTheOld()
    {
        Player hero = Hero(new Vector3(2f, 0f, 0f));

        // A result of 0 means the switch is complete within this call, so the checks need no
        // frames in between.
        Assert.Equal(0f, new ActionPlayerSwitch { playerID = 1 }.Run());

        Assert.NotSame(hero, VuvuVevaraz.player);
        Assert.Equal(1, VuvuVevaraz.player!.ID);
        Assert.Equal("Traveller", VuvuVevaraz.player.SceneObject.Name);
        // The hero stood at x = 2, and this value can only have come from the switch saving the
        // old player before handing over control.
        Assert.Equal(2f, Save.FindPlayerData(0)!.playerLocX);
        Assert.Empty(_world.Warnings);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void SwitchingInPlaceStopsTheOldPlayerUnlessItPathfindsAndMayKeepMoving(bool pathfinding, bool stopOldMoving, bool stillWalking)
    {
        Player hero = Hero(Vector3.Zero);
        // The two walks differ in origin: MoveToPoint finds its own way, while SetPath follows an
        // authored path. The latter is stopped even when stopOldMoving is false.
        if (pathfinding)
            hero.MoveToPoint(new Vector3(0f, 0f, 5f));
        else
            hero.SetPath(CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 5f)));
        // The walk is under way before the switch, so a missing path afterwards means it was
        // stopped and not that it never began.
        _world.Frames(2);

        new ActionPlayerSwitch { playerID = 1, stopOldMoving = stopOldMoving }.Run();

        Assert.Equal(1, VuvuVevaraz.player!.ID);
        Assert.Equal(stillWalking, hero.activePath.Exists());
    }

    [Fact]
    public void SwitchingCancelsAWalkToAHotspotEvenWhenTheOldPlayerMayKeepMoving()
    {
        Player hero = Hero(Vector3.Zero);
        hero.MoveToPoint(new Vector3(0f, 0f, 5f));
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        // Setting this field marks the walk as one towards a hotspot. Such a walk is dropped even
        // though stopOldMoving is false, and the field is cleared with it, so no interaction is
        // left pending for a player who is no longer controlled.
        interaction.hotspotMovingTo = new SceneObject("Door").AddComponent<Hotspot>();
        _world.Frames(2);

        new ActionPlayerSwitch { playerID = 1, stopOldMoving = false }.Run();

        Assert.Equal(1, VuvuVevaraz.player!.ID);
        Assert.Null(hero.activePath);
        Assert.Null(interaction.hotspotMovingTo);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SwitchingInPlaceStopsTheNewPlayerOnlyWhenAsked(bool stopNewMoving, bool stillWalking)
    {
        Hero(Vector3.Zero);
        // This second traveller with ID 1 is active in the scene, so the switch must take it over
        // instead of using the template. That is why the test can compare by reference and follow
        // the walk it started.
        Player traveller = CharacterWorld.Add<Player>("Traveller", new Vector3(3f, 0f, 0f), p => p.ID = 1);
        traveller.MoveToPoint(new Vector3(3f, 0f, 5f));
        _world.Frames(2);

        new ActionPlayerSwitch { playerID = 1, stopNewMoving = stopNewMoving }.Run();

        Assert.Same(traveller, VuvuVevaraz.player);
        Assert.Equal(stillWalking, traveller.activePath.Exists());
    }

    [Fact]
    public void TakingTheOldPositionWithoutAnActivePlayerWarns()
    {
        Hero(Vector3.Zero);
        // The templates and records from Hero stay in place, so the lack of an active player is
        // the sole reason for the warning.
        VuvuVevaraz.player = null;

        new ActionPlayerSwitch { playerID = 1, takeOldPlayerPosition = true }.Run();

        Assert.Contains("Cannot take the old Player's position because no Player is currently active!", _world.Warnings);
    }

    [Fact]
    public void TakingTheOldPositionPutsTheNewPlayerWhereTheOldStoodAndTheOldInNoScene()
    {
        Player hero = Hero(new Vector3(2f, 0f, 1f));

        new ActionPlayerSwitch { playerID = 1, takeOldPlayerPosition = true }.Run();
        _world.Frames(1);

        Player traveller = VuvuVevaraz.player!;
        Assert.Equal(1, traveller.ID);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 1f), traveller.Transform.Position) < 0.01f, $"at {traveller.Transform.Position}");
        // The old player may have been destroyed or merely deactivated; either counts as gone from
        // the scene.
        Assert.False(hero.Exists() && hero.SceneObject.ActiveInHierarchy);
        PlayerData old = Save.FindPlayerData(0)!;
        // An index of -1 together with an empty name records that the old player is in no scene,
        // whichever way scenes are referred to.
        Assert.Equal((-1, ""), (old.currentScene, old.currentSceneName));
        Assert.Null(traveller.activePath);
    }
}
