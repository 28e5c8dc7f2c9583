/*
 * Plays the demo from the Game scene on and moves between scenes only by putting the player into
 * door triggers. WalkThrough does one such move and StepUntil bounds the waiting, while OnLoaded
 * collects the opened scenes in order. The tests compare that list, the courtyard's visit counter
 * and the place where the player arrives. Scenes.Loaded is static, so Dispose must detach the
 * handler.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The game's own scenes and start cutscenes, run headless at 60 frames a second with the game's own managers: doors change scene.</summary>
public sealed class DemoStartCutsceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly List<string> _opened = new();

    public DemoStartCutsceneTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        // With the references cleared, the next read takes the game's own, so the settings changed
        // by a test below are the game's.
        Resource.References = null;
        Scenes.Loaded += OnLoaded;
    }

    private void OnLoaded(Scene scene, LoadSceneMode mode) => _opened.Add(scene.Name);

    public void Dispose()
    {
        Scenes.Loaded -= OnLoaded;
        _world.Dispose();
    }

    [Fact]
    public void TheRoomStaysUntilThePlayerWalksThroughItsDoor()
    {
        Scenes.Load("Game");
        // Fifteen seconds of play, enough to show that no start cutscene leaves the room by
        // itself.
        _world.App.Step(900, Frame);

        Assert.Equal(["Game"], _opened);
        Assert.Equal("Game", Scenes.Active.Name);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Three doors open four scenes including the first; with the loading screen on, Loading comes
    /// before each of the three arrivals, which makes seven.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Game", "Loading", "Courtyard", "Loading", "Library", "Loading", "Courtyard" })]
    [InlineData(false, new[] { "Game", "Courtyard", "Library", "Courtyard" })]
    public void EachDoorLeadsOnAsTheSettingsRouteIt(bool throughLoadingScene, string[] opened)
    {
        // Set before the first scene loads, so that the three door changes all follow the same
        // route.
        Resource.References!.settingsManager!.useLoadingScreen = throughLoadingScene;
        Scenes.Load("Game");

        WalkThrough("Game", "Door Trigger", "Courtyard");
        WalkThrough("Courtyard", "Library Door Trigger", "Library");
        WalkThrough("Library", "Courtyard Door Trigger", "Courtyard");

        Assert.Equal(opened, _opened);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheCourtyardCountsItsVisitsInAGlobalVariableAndGreetsTheFirstOneApart()
    {
        Scenes.Load("Game");
        WalkThrough("Game", "Door Trigger", "Courtyard");
        WalkThrough("Courtyard", "Library Door Trigger", "Library");
        WalkThrough("Library", "Courtyard Door Trigger", "Courtyard");

        // The route enters the courtyard twice, once from the room and once from the library, so
        // the counter ends at 2.
        Assert.Equal(2, GlobalVariables.GetVariable(0)!.val);
        // Contains is case-sensitive, so a message that only names the scene as "Courtyard" is
        // left out.
        Assert.Equal(["First time in the courtyard", "Back in the courtyard: visit 2"],
            _world.Messages(LogLevel.Info).Where(m => m.Contains("courtyard")));
    }

    [Fact]
    public void BackFromTheLibraryTheCourtyardStartsAtTheLibraryDoor()
    {
        Scenes.Load("Game");
        WalkThrough("Game", "Door Trigger", "Courtyard");
        WalkThrough("Courtyard", "Library Door Trigger", "Library");
        WalkThrough("Library", "Courtyard Door Trigger", "Courtyard");

        Assert.Equal("Library", VuvuVevaraz.sceneChanger!.PreviousSceneName);
        PlayerStart start = VuvuVevaraz.sceneSettings!.GetPlayerStart(0)!;
        Assert.Equal("From Library", start.Name);
        // Exact equality holds only if the player has not moved in the five frames that
        // WalkThrough runs after arriving.
        Assert.Equal(start.Position, VuvuVevaraz.player!.Transform.Position);
    }

    // Waits for the scene, puts the player into the door's trigger and waits until the next scene has opened.
    private void WalkThrough(string scene, string door, string next)
    {
        // The active scene's name alone is not enough: the player and the scene settings must
        // exist before the door is used.
        StepUntil(() => Scenes.Active.Name == scene && VuvuVevaraz.player is not null && VuvuVevaraz.sceneSettings is not null);
        _world.App.Step(5, Frame);
        Vector3 doorPosition = SceneObject.Find(door)!.Transform.Position;
        // Only the door's X and Z are used; the player is put at height 0, whatever the height of
        // the trigger.
        VuvuVevaraz.player!.Teleport(new Vector3(doorPosition.X, 0f, doorPosition.Z));
        // Also asks which scene the settings object belongs to, so those of the scene being left
        // do not count.
        StepUntil(() => Scenes.Active.Name == next && VuvuVevaraz.sceneSettings?.SceneObject.Scene.Name == next);
        _world.App.Step(5, Frame);
    }

    private void StepUntil(Func<bool> condition)
    {
        // At most 600 frames, ten seconds of game time; a condition that already holds costs no
        // frame.
        for (int frame = 0; frame < 600 && !condition(); frame++)
            _world.App.Step(1, Frame);
        Assert.True(condition(), "the game did not get there in ten seconds");
    }
}
