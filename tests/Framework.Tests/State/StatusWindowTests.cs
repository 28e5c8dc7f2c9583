/*
 * Checks the on-screen status window by stepping frames and reading the draw commands the GUI
 * recorded. Mouse input goes through a headless device, and the window's position is read from the
 * static StatusBox.debugWindowRect. The constructor turns the window on, builds a scene with a
 * player called Ann and intercepts resource loading, so tests can supply a skin and count how
 * often it is requested.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.StateHandling;

public sealed class StatusWindowTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly HeadlessInput _device;
    private readonly GuiSystem _gui;
    private GuiSkin? _suppliedSkin;
    private int _skinLoads;

    public StatusWindowTests()
    {
        Screen.SetSize(800, 600);
        _device = HeadlessInput.Install(_world.App);
        _gui = _world.App.GetSystem<GuiSystem>();
        _world.Settings.showActiveActionLists = DebugWindowDisplays.EditorAndBuild;
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
            new SceneObject("Ann").AddComponent<Player>().ID = 0;
        });
        // Requests for the skin are counted even when none is supplied and null goes back. Other
        // names get null without being counted. Disposing the world removes this static hook
        // again.
        Resource.s_override = name =>
        {
            if (name != "SceneManagerSkin")
                return null;
            _skinLoads++;
            return _suppliedSkin;
        };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps the drawing order, so comparing with a whole list also checks the order of the
    /// window's rows and that there are no extra ones.
    /// </summary>
    private List<string> Texts() => _gui.Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text).ToList();

    private void MouseAt(float guiX, float guiY) => _device.MoveMouse(GuiUtility.GuiToScreenPoint(new Vector2(guiX, guiY)));

    /// <summary>
    /// Takes GUI coordinates. Moving, pressing, moving again and releasing get a frame each, so the
    /// window sees the press at the starting point before the pointer travels.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        MouseAt(from.X, from.Y);
        _world.App.Step(1, 0.02f);
        _device.Press(Key.Mouse0);
        _world.App.Step(1, 0.02f);
        MouseAt(to.X, to.Y);
        _world.App.Step(1, 0.02f);
        _device.Release(Key.Mouse0);
        _world.App.Step(1, 0.02f);
    }

    /// <summary>
    /// The test app counts as a running game and not as the editor, so EditorOnly hides the window.
    /// </summary>
    [Theory]
    [InlineData(DebugWindowDisplays.Never, false)]
    [InlineData(DebugWindowDisplays.EditorOnly, false)]
    [InlineData(DebugWindowDisplays.EditorAndBuild, true)]
    public void TheWindowShowsOnlyWhenTheSettingsShowItInTheRunningGame(DebugWindowDisplays display, bool shown)
    {
        _world.Settings.showActiveActionLists = display;

        _world.App.Step(1, 0.02f);

        Assert.Equal(shown, Texts().Contains("Tale status"));
    }

    [Fact]
    public void TheWindowNamesTheStateAndThePlayerAboveTheMenusAndFitsItsContents()
    {
        VuvuVevaraz.menuManager!.globalDepth = 5;

        _world.App.Step(1, 0.02f);

        Assert.Equal(["Tale status", "Current game state: Normal", "Current player: Ann"], Texts());
        // The menus are at depth 5 and the window must be one above, at 6.
        Assert.All(_gui.Commands, c => Assert.Equal(6, c.Depth));
        Assert.Equal(260f, StatusBox.debugWindowRect.Width);
        Assert.InRange(StatusBox.debugWindowRect.Height, 21f, 130f);
        // The first command drawn is the window's background, so its rectangle must equal the
        // stored one.
        Assert.Equal(_gui.Commands[0].Rect, StatusBox.debugWindowRect);
    }

    [Fact]
    public void TheAttachedCameraIsNamedOnItsOwnLine()
    {
        var shot = new SceneObject("Hall shot");
        shot.AddComponent<Camera>();
        // The row shows the name of the object carrying the camera. With no camera attached the
        // row is left out, as the other expected lists show.
        VuvuVevaraz.mainCamera!.SetGameCamera(shot.AddComponent<_Camera>());

        _world.App.Step(1, 0.02f);

        Assert.Equal(["Tale status", "Current game state: Normal", "Current player: Ann", "Current camera: Hall shot"], Texts());
    }

    [Fact]
    public void WithProfilesTheActiveProfileIsNamedAndFollowsASwitch()
    {
        _world.Settings.useProfiles = true;
        Options.optionsData = new OptionsData { ID = 3 };
        _world.App.Step(1, 0.02f);
        Assert.Contains("Current profile ID: 3", Texts());

        // The whole options object is replaced, so the window must read the ID afresh rather than
        // keep the first one.
        Options.optionsData = new OptionsData { ID = 4 };
        _world.App.Step(1, 0.02f);

        Assert.Contains("Current profile ID: 4", Texts());
        Assert.DoesNotContain("Current profile ID: 3", Texts());
    }

    [Fact]
    public void ABlockingListShowsTheCutsceneAndThatGameplayIsBlocked()
    {
        VuvuVevaraz.actionListManager!.activeLists.Add(new ActiveList
        {
            actionList = new SceneObject("List").AddComponent<ActionList>(),
            isRunning = true,
        });

        _world.App.Step(1, 0.02f);

        Assert.Equal(["Tale status", "Current game state: Cutscene", "Current player: Ann", "ActionLists running:", "List", "Gameplay is blocked"], Texts());
    }

    [Fact]
    public void DraggingTheWindowMovesItAndItStaysThere()
    {
        // The press at y = 8 lands on the title bar. The pointer moves by (40, 50), which carries
        // the window from (0, 0) to (40, 50); the extra frame afterwards shows that it does not
        // spring back.
        Drag(new Vector2(100, 8), new Vector2(140, 58));
        _world.App.Step(1, 0.02f);

        Assert.Equal((40f, 50f), (StatusBox.debugWindowRect.X, StatusBox.debugWindowRect.Y));
        Assert.Equal(StatusBox.debugWindowRect, _gui.Commands[0].Rect);
    }

    [Fact]
    public void PressingThePlayerButtonNeitherDragsTheWindowNorChangesTheGame()
    {
        // The button's rectangle is known only once a frame has drawn it.
        _world.App.Step(1, 0.02f);
        Rect button = _gui.Commands.Single(c => c.Text == "Current player: Ann").Rect;
        Vector2 middle = new(button.X + button.Width / 2f, button.Y + button.Height / 2f);

        // The press starts on the button, which must keep the mouse to itself; otherwise the
        // window would end at (30, 30).
        Drag(middle, middle + new Vector2(30, 30));

        Assert.Equal((0f, 0f), (StatusBox.debugWindowRect.X, StatusBox.debugWindowRect.Y));
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);
        Assert.Equal("Ann", VuvuVevaraz.player!.SceneObject.Name);
    }

    [Fact]
    public void TheSceneManagerSkinDressesOnlyTheWindowAndIsLoadedOnce()
    {
        Texture2D background = GuiSkin.Solid(new Stage.Color(0f, 0.2f, 0.4f, 1f));
        _suppliedSkin = new GuiSkin { Window = new GuiStyle { Normal = { Background = background }, Padding = new RectOffset(4, 4, 18, 4) } };

        _world.App.Step(3, 0.02f);

        Assert.Same(background, _gui.Commands[0].Texture);
        // Three frames but a single request: the skin is kept after the first load. The GUI's
        // general skin must stay a different one, so other drawing is unaffected.
        Assert.Equal(1, _skinLoads);
        Assert.NotSame(_suppliedSkin, _gui.Skin);
    }

    [Fact]
    public void WithoutTheSkinTheBuiltInLookIsUsed()
    {
        _world.App.Step(2, 0.02f);

        Assert.Same(_gui.Skin.Window.Normal.Background, _gui.Commands[0].Texture);
        // The failed lookup is remembered as well, so the second frame does not ask again.
        Assert.Equal(1, _skinLoads);
    }
}
