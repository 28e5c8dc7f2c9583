/*
 * Opens the demo's Game scene and uses its window and lamp by running their hotspots, then reads
 * which objects are active and what the day variable holds. A last test only lets time pass and
 * reads the texts that come up by themselves. Use steps a few frames after the interaction, so its
 * action list has run before the asserts.
 */
using Stage;
using Title;

namespace Tale.Tests.Demo;

/// <summary>The title's parts in the demo room: day and night at the window, the lamp's switch, the opening soliloquy.</summary>
public sealed class DemoTitleRoomTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The id of the game's day variable: true by day, false by night.
    /// </summary>
    private const int DayVar = 4;
    private readonly TaleWorld _world = new();

    public DemoTitleRoomTests()
    {
        DemoGame.LoadInto(_world);
        Scenes.Load("Game");
        Step(2);
    }

    public void Dispose() => _world.Dispose();

    private void Step(int frames = 1) => _world.App.Step(frames, Frame);

    /// <summary>
    /// Searches inactive objects too, which the tests need because they look up things that are
    /// switched off, such as the moon by day.
    /// </summary>
    private static SceneObject Find(string name) => EngineObject.FindAll<Transform>(true).Select(t => t.SceneObject).First(o => o.Name == name);

    private void Use(string hotspot)
    {
        // Matches the hotspot's own label and not its object's name: "Lamp" here is the object
        // "Lamp hotspot". Single throws if the label is missing or used twice.
        EngineObject.FindAll<Hotspot>().Single(h => h.hotspotName == hotspot).RunUseInteraction();
        Step(3);
    }

    [Fact]
    public void TheWindowTurnsDayToNightAndBack()
    {
        Assert.True(Find("Sun").ActiveSelf);
        Assert.False(Find("Moon").ActiveSelf);

        Use("Window");

        Assert.False(GlobalVariables.GetBooleanValue(DayVar));
        // The window's panes must change together with the sun and the moon.
        Assert.Equal((false, true, false, true), (Find("Sun").ActiveSelf, Find("Moon").ActiveSelf, Find("Window Day Pane").ActiveSelf, Find("Window Night Pane").ActiveSelf));

        Use("Window");

        Assert.True(GlobalVariables.GetBooleanValue(DayVar));
        Assert.Equal((true, false), (Find("Sun").ActiveSelf, Find("Moon").ActiveSelf));
    }

    [Fact]
    public void TheLampSwitchesItsLightAndLeavesItsHotspot()
    {
        Use("Lamp");

        Assert.False(Find("Lamp Light").ActiveSelf);
        // Were the hotspot switched off with the light, the second use could not turn the lamp on
        // again.
        Assert.True(Find("Lamp hotspot").ActiveInHierarchy);

        Use("Lamp");

        Assert.True(Find("Lamp Light").ActiveSelf);
    }

    [Fact]
    public void EnteringTheRoomShowsTheOpeningSoliloquyAndTheNarration()
    {
        // Two and a half seconds, so that the opening texts have come up.
        Step(150);

        UISoliloquyPanel panel = EngineObject.FindFirst<UISoliloquyPanel>(true)!;
        Assert.True(PlayerMenus.GetMenuWithName("Soliloquy")!.IsOn());
        Assert.Equal("Where am I?", panel.soliloquyTxts[0]!.Value);
        Assert.Equal("Find a way out of the room.", ((MenuLabel)PlayerMenus.GetElementWithName("NarrationPrompt", "PromptLabel")!).label);
        Assert.NotNull(EngineObject.FindFirst<FPSDisplay>());
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }
}
