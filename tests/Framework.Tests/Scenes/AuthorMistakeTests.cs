/*
 * Writes a small two-scene game with one deliberate error into a temporary folder, loads it as a
 * project, and compares the logged messages with the exact text an author should see.
 * HarbourGame.Write comes before LoadHarbour in each test, because the load reads the files from
 * disk. The theory spoils one of three JSON fragments at a time, while the separate tests cover a
 * settings asset loaded by itself and a switch that fails while frames run.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

/// <summary>The mistakes authors make most, each reported when the scene loads with the place it was made and a near name.</summary>
public sealed class AuthorMistakeTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public void Dispose()
    {
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Keeps the messages of every level but Info, so an empty list means that neither the project
    /// nor the scene had anything to report.
    /// </summary>
    private List<string> LoadHarbour()
    {
        _world.App.LoadProject(_game.Root);
        Scenes.Load("Harbour");
        return _world.Logs.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList();
    }

    [Fact]
    public void TheGameWithoutMistakesLoadsWithoutALine()
    {
        HarbourGame.Write(_game);

        Assert.Empty(LoadHarbour());
    }

    /// <summary>
    /// A row holds the three fragments for HarbourGame.Write and the one line expected. Replace
    /// returns the text unchanged when it finds nothing, so a row whose search text no longer
    /// occurs in the fragment loads cleanly and fails on the missing line.
    /// </summary>
    public static TheoryData<string, string, string, string> Mistakes => new()
    {
        {
            HarbourGame.WaitThenSwitch.Replace("Tale.ActionPause", "Tale.ActionPuase"), HarbourSettings, PlayerStart,
            "scenes/Harbour.scene.json > 'Start cutscene' > Cutscene > actions[0]: the class 'Tale.ActionPuase' is not a known class (expected a Tale.Action). Did you mean 'Tale.ActionPause'? It is dropped from the list."
        },
        {
            HarbourGame.WaitThenSwitch, HarbourSettings.Replace("30", "31"), PlayerStart,
            "scenes/Harbour.scene.json > 'GameEngine' > SceneSettings > cutsceneOnStart: no object or component has the id 31."
        },
        {
            HarbourGame.WaitThenSwitch.Replace("\"Lighthouse\"", "\"Lighthose\""), HarbourSettings, PlayerStart,
            "scenes/Harbour.scene.json > 'Start cutscene' > Cutscene > actions[1].sceneName: the scene 'Lighthose' is not in the build list (build.json). Did you mean 'Lighthouse'?"
        },
        {
            HarbourGame.WaitThenSwitch, HarbourSettings, PlayerStart.Replace("Lighthouse", "Cellar"),
            "scenes/Harbour.scene.json > 'Start' > PlayerStart > previousSceneName: the scene 'Cellar' is not in the build list (build.json)."
        },
    };

    /// <summary>
    /// These repeat the default arguments of HarbourGame.Write, since the theory passes all three.
    /// The 30 is the id of the 'Start cutscene' object, which is why 31 finds nothing.
    /// </summary>
    private const string HarbourSettings = "\"cutsceneOnStart\": { \"$ref\": 30 }";
    private const string PlayerStart = "\"chooseSceneBy\": \"Name\", \"previousSceneName\": \"Lighthouse\"";

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void EachMistakeIsOneLineNamingFileObjectComponentAndFieldWithANearName(string harbourStart, string sceneSettings, string playerStart, string line)
    {
        HarbourGame.Write(_game, harbourStart, sceneSettings, playerStart);

        Assert.Equal([line], LoadHarbour());
    }

    [Fact]
    public void ALoadingSceneNameOfTheSettingsAssetIsCheckedWhenTheAssetLoads()
    {
        HarbourGame.Write(_game);
        _game.Write("assets/Settings.asset.json", """{ "$type": "Tale.SettingsManager", "loadingSceneIs": "Name", "loadingSceneName": "Loadnig" }""");
        _world.App.LoadProject(_game.Root);

        // The misspelling is only a warning: the asset must still be returned.
        Assert.NotNull(ContentFiles.Load<SettingsManager>("assets/Settings.asset.json"));

        Assert.Equal(["assets/Settings.asset.json > SettingsManager > loadingSceneName: the scene 'Loadnig' is not in the build list (build.json)."],
            _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AMisspelledSceneIsStillReportedAsBeforeWhenTheSwitchRuns()
    {
        HarbourGame.Write(_game, HarbourGame.WaitThenSwitch.Replace("\"Lighthouse\"", "\"Lighthose\""));
        LoadHarbour();
        _world.Logs.Clear();

        // 40 frames of 1/60 s are about 0.67 s, which outlasts the 0.5 s pause and reaches the
        // scene switch.
        _world.App.Step(40, 1f / 60f);

        Assert.Equal("Harbour", Scenes.Active.Name);
        Assert.Contains("The scene named 'Lighthose' was not found in the Build settings.", _world.Messages(LogLevel.Warning));
    }
}
