/*
 * Runs the demo's Home scene headless and drives it through its panels, menus and cells. The
 * constructor loads the content, points the game at a temporary data folder and steps the scene
 * three frames, and each test starts from that state. Tests act by calling a click handler or
 * setting a global, step frames so the menus can respond, then read the result from menus, globals
 * or scene objects.
 */
using Stage;
using Title;

namespace Tale.Tests.Demo;

/// <summary>The demo's home screen: a new game asks for the name and opens the Game; the gallery shows the endings reached.</summary>
public sealed class DemoHomeTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own folder and an ending
    /// unlocked in one cannot show up in another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("taleworks-home-").FullName;

    public DemoHomeTests()
    {
        DemoGame.LoadInto(_world);
        // The data folder is set before Home loads, so the scene starts with the temporary folder
        // already in place.
        Application.UseDataFolder(_data);
        Scenes.Load("Home");
        Step(3);
        // The title's game controller has switched the log off.
        Log.Enabled = true;
    }

    public void Dispose()
    {
        // The world is disposed first, so the folder is deleted only once the game that was given
        // it has ended.
        _world.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Step(int frames) => _world.App.Step(frames, Frame);

    [Fact]
    public void ANewGameAsksForTheNameWhoseConfirmKeepsItInGlobalOneAndOpensTheGameThroughTheLoadingScene()
    {
        EngineObject.FindFirst<UIHomePanel>()!.OnStartNewGameClick();
        Step(30);
        Menu names = PlayerMenus.GetMenuWithName("InputName")!;
        Assert.True(names.IsOn());
        InputField field = names.RuntimeCanvas!.SceneObject.GetComponentInChildren<InputField>()!;
        Stage.Button confirm = EngineObject.FindFirst<UIInputNamePanel>()!.conformBtn!;
        Assert.False(confirm.Interactable);

        field.Text = "Ada";
        // The confirm button follows the text only after a frame has run, so one step is needed
        // between typing and checking it.
        Step(1);
        Assert.True(confirm.Interactable);
        confirm.OnClick.Invoke();
        // Waits at most 600 frames, ten seconds of game time, and stops as soon as Game is
        // current. Running out does not fail here; the scene name check below does.
        for (int i = 0; i < 600 && SceneChanger.CurrentSceneName != "Game"; i++)
            Step(1);

        Assert.Equal("Game", SceneChanger.CurrentSceneName);
        Assert.Equal("Ada", GlobalVariables.GetStringValue(1));
        Assert.False(names.IsOn());
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheGalleryShowsAnEndingOnceReachedAndPlaysItWithTheNameItWasReachedWith()
    {
        // Sorting by endingIndex fixes the positions used below: cells[0] is Dawn and cells[1] is
        // Alone.
        UIGalleryItem[] cells = EngineObject.FindAll<UIGalleryItem>().OrderBy(c => c.endingIndex).ToArray();
        Assert.Equal(["Dawn", "Alone"], cells.Select(c => c.titleTxt!.Value));
        Assert.All(cells, c => Assert.False(c.endingImg!.Enabled));

        GlobalVariables.SetStringValue(1, "Ada");
        EndingController.Instance!.SetEndingUnlock(1);
        // The name changes after the unlock, so the expected "Goodnight, Ada." can only come from
        // a name kept with the ending, not from the global's value at the time of playing.
        GlobalVariables.SetStringValue(1, "Someone else");
        // Switching the cell off and on lets it take up the unlock without reloading the scene.
        cells[1].SceneObject.SetActive(false);
        cells[1].SceneObject.SetActive(true);
        cells[1].OnEndingClick();
        // 420 frames are seven seconds, time for the ending to play as far as the line looked for
        // below.
        Step(60 * 7);

        Assert.True(cells[1].endingImg!.Enabled);
        Assert.True(cells[1].titleObj!.ActiveSelf);
        Assert.False(cells[0].endingImg!.Enabled);
        UISoliloquyScrollPanel scroll = PlayerMenus.GetMenuWithName("SoliloquyScroll")!.RuntimeCanvas!.SceneObject.GetComponentInChildren<UISoliloquyScrollPanel>()!;
        Assert.Contains(scroll.soliloquyTxts, t => t!.Value == "Goodnight, Ada.");
    }

    [Fact]
    public void TheMemoryOfTheCellarShowsOnlyOnceItsGlobalIsSet()
    {
        UIMemoryItem memory = EngineObject.FindFirst<UIMemoryItem>()!;
        Assert.False(memory.itemBtnObj!.ActiveSelf);

        GlobalVariables.SetBooleanValue(5, true);
        memory.SceneObject.SetActive(false);
        memory.SceneObject.SetActive(true);

        Assert.True(memory.itemBtnObj.ActiveSelf);
    }

    [Fact]
    public void ContinueOpensTheLoadGridWhoseBackClosesItOnTheHomeScreen()
    {
        SceneObject.Find("Continue")!.GetComponent<Stage.Button>()!.OnClick.Invoke();
        Step(30);
        Menu grid = PlayerMenus.GetMenuWithName("LoadGrid")!;
        Assert.True(grid.IsOn());

        // The click goes straight to the Back element at slot 0, so no pointer position is
        // involved.
        grid.GetElementWithName("Back")!.ProcessClick(grid, 0, MouseState.SingleClick);
        Step(30);

        Assert.False(grid.IsOn());
        // Closing the grid must not bring up the Pause menu over the home screen.
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
    }
}
