/*
 * Covers what the menu engine does across menus: the event system it makes, the release of sprites
 * on quitting, crossfades, forcing menus off, finding the menu that owns an element or canvas, and
 * the save lock. Each test sets up its menus or input method before Start and then calls the
 * running engine through MenuWorld.Engine. Fades need simulated time, so those tests move the
 * world on in steps before looking at the live menus.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

public sealed class MenuEngineTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(InputMethod.TouchScreen, typeof(StandaloneInputModule))]
    [InlineData(InputMethod.MouseAndKeyboard, typeof(OptionalMouseInputModule))]
    [InlineData(InputMethod.KeyboardOrController, typeof(OptionalMouseInputModule))]
    public void TheEventSystemMadeForCanvasMenusTakesTheInputModuleOfTheInputMethod(InputMethod method, Type module)
    {
        // Has to be set before Start, since the event system already exists once Start returns.
        _world.Settings.inputMethod = method;
        _world.Add(MenuShow.Canvas, "Bar", new Rect(100, 100, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        _world.Start();

        SceneObject made = MenuWorld.Engine.EventSystem!.SceneObject;
        Assert.Equal("EventSystem", made.Name);
        // GetComponent also finds derived components, so asking for the base type works in each
        // row; comparing the exact type is what tells the two modules apart.
        Assert.Equal(module, made.GetComponent<StandaloneInputModule>()!.GetType());
    }

    [Fact]
    public void QuittingLetsEveryPictureElementsIconGoOfTheSpritesCutFromIt()
    {
        var picture = new MenuGraphic { title = "Picture" };
        picture.graphic.texture = new Texture2D(8, 8);
        _world.Add(MenuShow.Drawn, "Bar", new Rect(100, 100, 200, 100), (picture, new Rect(10, 10, 100, 40)));
        _world.Start();
        MenuGraphic live = (MenuGraphic)MenuWorld.Live("Bar").elements[0];
        Sprite? before = live.graphic.GetSprite();

        MenuWorld.Engine.OnQuit();

        // A sprite kept from before quitting would be the same object and fail here, and so would
        // two nulls, so a sprite must really be cut again.
        Assert.NotSame(before, live.graphic.GetSprite());
    }

    private Menu Fading(string title, float fadeSpeed) =>
        _world.AddFading(MenuShow.Drawn, title, new Rect(100, 100, 200, 100), fadeSpeed, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));

    [Fact]
    public void ACrossfadeTurnsTheTargetOnOnlyOnceTheOpenMenuHasFadedOut()
    {
        Fading("Options", 0.2f);
        // The second menu gets its own id before Start, so that the two can be told apart.
        Fading("Pause", 0.2f).id = 1;
        _world.Start();
        Menu from = MenuWorld.Live("Options"), to = MenuWorld.Live("Pause");
        from.TurnOn(false);
        _world.Step();

        MenuWorld.Engine.CrossFade(to);
        // At about 0.02 seconds a step, 0.2 seconds is about ten steps: after two the open menu is
        // still fading, after seventeen it is gone. The target may still be fading in by then, so
        // the end of the test asks IsEnabled and not IsOn.
        _world.Step(2);
        Assert.True(from.IsFadingOut());
        Assert.False(to.IsEnabled());

        _world.Step(15);

        Assert.False(from.IsEnabled());
        Assert.True(to.IsEnabled());
    }

    [Fact]
    public void ACrossfadeToALockedMenuSaysSoAndLeavesEverythingAsItWas()
    {
        Fading("Options", 0.2f);
        Fading("Pause", 0.2f).id = 1;
        _world.Start();
        Menu from = MenuWorld.Live("Options"), to = MenuWorld.Live("Pause");
        from.TurnOn(false);
        to.isLocked = true;

        MenuWorld.Engine.CrossFade(to);
        _world.Step(15);

        // Fifteen steps would have been enough to finish a fade, so a menu still fully on shows
        // that none was begun.
        Assert.True(from.IsOn());
        Assert.Contains("Cannot crossfade to menu Pause as it is locked.", _world.World.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The last two values are the states expected afterwards: without the restriction both menus
    /// go off, with it "Pause" goes off and "Hud" stays on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void ForcingOffAllMenusLeavesTheOthersOnWhenOnlyThePausingOnesAreAsked(bool onlyPausing, bool pausingOn, bool otherOn)
    {
        _world.Add(MenuShow.Drawn, "Pause", new Rect(0, 0, 100, 100)).pauseWhenEnabled = true;
        _world.Add(MenuShow.Drawn, "Hud", new Rect(200, 0, 100, 100)).id = 1;
        _world.Start();
        MenuWorld.Live("Pause").TurnOn(false);
        MenuWorld.Live("Hud").TurnOn(false);

        MenuWorld.Engine.ForceOffAllMenus(onlyPausing);

        Assert.Equal((pausingOn, otherOn), (MenuWorld.Live("Pause").IsEnabled(), MenuWorld.Live("Hud").IsEnabled()));
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void MenusAreFoundByTheirElementAndTheirCanvasAndAnUnknownElementIsReported(MenuShow show)
    {
        _world.Add(show, "Bar", new Rect(100, 100, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        _world.Start();
        Menu live = MenuWorld.Live("Bar");
        live.TurnOn(false);

        Assert.Same(live, MenuWorld.Engine.GetMenuWithElement(live.elements[0]));
        // A drawn menu has no runtime canvas, so there is nothing to look up and null is expected
        // on both sides.
        Assert.Equal(show == MenuShow.Canvas ? live : null, live.runtimeCanvas is { } canvas ? MenuWorld.Engine.GetMenuWithCanvas(canvas) : null);
        Assert.Null(PlayerMenus.GetElementWithName("Bar", "Stop"));
        Assert.Contains("Couldn't find menu element 'Stop' in a menu named 'Bar'", _world.Warnings);
    }

    /// <summary>
    /// The second row is the exception: a blocking list does not stop a save that one of its own
    /// actions asks for. A lock set by code refuses the save with no list running.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, true)]
    public void SavingIsRefusedWhileAListBlocksGameplayOtherThanTheOneAskingOrWhileCodeLocksIt(bool blockingList, bool askedByThatList, bool lockedByCode, bool locked)
    {
        Cutscene? blocking = null;
        _world.Start(() => blocking = Tale.Tests.Actions.ListScene.Add<Cutscene>("Blocking", Tale.Tests.Actions.ListScene.WaitFor("wait", 5f)));
        if (blockingList)
            blocking!.Interact();
        MenuWorld.Engine.SetManualSaveLock(lockedByCode);
        _world.Step();

        // The asking action tells the engine which list wants to save; null means that no list is
        // asking.
        Action? asking = askedByThatList ? blocking!.actions[0] : null;
        Assert.Equal(locked, MenuWorld.Engine.IsSavingLocked(asking, false));
        // The warning belongs to the manual lock alone, so a refusal caused by a blocking list
        // must not log it.
        Assert.Equal(lockedByCode, _world.Warnings.Contains("Cannot save at this time - saving has been manually locked."));
    }
}
