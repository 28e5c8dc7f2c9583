/*
 * Checks the values a SettingsManager starts with, both when created in code and when read from an
 * asset that names just a few fields. It also covers template lookup by ID, which depends on
 * playerSwitching. The asset test writes a small project to a temporary folder, and the project
 * has to be loaded before ContentFiles can resolve the relative asset path.
 */
using Stage;

namespace Tale.Tests.Settings;

public sealed class SettingsAssetTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheAuthoredSettingsAreReadAndMissingFieldsKeepTheirNewAssetValues()
    {
        using var game = new TempGameFolder();
        game.Write("project.json", "{}");
        game.Write("build.json", """{ "scenes": [] }""");
        // Enum values are written by name, and only three fields are given, so the later
        // assertions on other fields test the defaults.
        game.Write("assets/Settings.asset.json", """
            { "$type": "Tale.SettingsManager", "movementMethod": "None", "showActiveActionLists": "EditorOnly", "maxSaves": 3 }
            """);
        _world.App.LoadProject(game.Root);

        SettingsManager? settings = ContentFiles.Load<SettingsManager>("assets/Settings.asset.json");

        Assert.NotNull(settings);
        Assert.Equal((MovementMethod.None, DebugWindowDisplays.EditorOnly, 3), (settings.movementMethod, settings.showActiveActionLists, settings.maxSaves));
        // From here on the fields are absent from the JSON and must keep the values a new object
        // has, not fall to zero or null.
        Assert.Equal(ShowDebugLogs.Always, settings.showDebugLogs);
        Assert.Equal(PlayerSwitching.DoNotAllow, settings.playerSwitching);
        Assert.Equal(CameraPerspective.ThreeD, settings.cameraPerspective);
        Assert.Equal("MMMM dd, yyyy", settings.customSaveFormat);
        Assert.Equal("Ignore Raycast", settings.deactivatedLayer);
        Assert.Equal(0.8f, settings.destinationAccuracy);
        Assert.True(settings.spawnPersistentEngineTemplate);
        // Info messages are tolerated, but a warning or error while loading fails the test.
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Changing one of these defaults also changes each asset that leaves the field out, as the
    /// test above shows.
    /// </summary>
    [Fact]
    public void ANewAssetHasSwitchingOffFiveSlotsNoLoadingSceneAndTheEngineTemplateOn()
    {
        var settings = new SettingsManager();

        Assert.Equal(PlayerSwitching.DoNotAllow, settings.playerSwitching);
        Assert.Equal(5, settings.maxSaves);
        Assert.False(settings.useLoadingScreen);
        Assert.True(settings.spawnPersistentEngineTemplate);
        Assert.Equal(MovingTurning.Engine2D, settings.movingTurning);
        Assert.Equal(InventoryInteractions.Single, settings.inventoryInteractions);
        Assert.Equal(InventoryActiveEffect.Simple, settings.inventoryActiveEffect);
        Assert.Equal(NavMeshSearchDirection.RadiallyOutwardsFromCursor, settings.navMeshSearchDirection);
        Assert.Equal(FirstPersonTouchScreen.OneTouchToMoveAndTurn, settings.firstPersonTouchScreen);
        Assert.Equal(Color.White, settings.dragLineColor);
        Assert.IsType<CursorIcon>(settings.hotspotIconGraphic);
        Assert.Equal("musicVolume", settings.musicAttentuationParameter);
    }

    /// <summary>
    /// Row 1 asks for ID 3, which is in the list, but with switching off nothing is found and the
    /// default ID is 0 instead of 4. Row 3 asks for the unknown ID 9 and gets null, not the default
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.DoNotAllow, 3, false, 0)]
    [InlineData(PlayerSwitching.Allow, 3, true, 4)]
    [InlineData(PlayerSwitching.Allow, 9, false, 4)]
    public void PlayerTemplatesAreOnlyLookedUpWithSwitchingOn(PlayerSwitching switching, int id, bool found, int defaultID)
    {
        var settings = new SettingsManager { playerSwitching = switching };
        settings.players.Add(new PlayerTemplate { ID = 3 });
        settings.players.Add(new PlayerTemplate { ID = 4, isDefault = true });

        Assert.Equal(found, settings.GetPlayerTemplate(id) is not null);
        Assert.Equal(defaultID, settings.GetDefaultPlayerID());
    }
}
