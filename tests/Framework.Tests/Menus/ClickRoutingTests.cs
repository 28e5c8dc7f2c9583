/*
 * Checks which menu and element receive a click or a hover when menus overlap, come from code, or
 * are driven by touch or keys. The click tests collect "Menu.Element" names in _clicks through the
 * static click event, so one comparison shows who was called, how often and in what order. Hover
 * tests keep a list of their own in the same way. Authored menus go into the manager before Start,
 * while custom menus are made afterwards and have to be registered, initialised and turned on by
 * hand.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class ClickRoutingTests : IDisposable
{
    private readonly MenuWorld _world = new();
    private readonly List<string> _clicks = new();

    public ClickRoutingTests() => EventManager.OnMenuElementClick += Record;

    public void Dispose()
    {
        // The event is static and outlives this instance. Left attached, the handler would go on
        // recording clicks made by later tests.
        EventManager.OnMenuElementClick -= Record;
        _world.Dispose();
    }

    private void Record(Menu? menu, MenuElement? element, int slot, int buttonPressed) => _clicks.Add(menu!.title + "." + element!.title);

    private static readonly Rect s_overlap = new(150, 150, 100, 40);

    /// <summary>
    /// Puts the button at the same screen spot whatever x is: a menu at 100 holds it at 50 and one
    /// at 150 holds it at 0, both giving screen x 150, and y is 100 + 50. The menu is only built
    /// here; the caller adds or registers it.
    /// </summary>
    private Menu Overlapping(MenuShow show, string title, float x) =>
        _world.Author(show, title, new Rect(x, 100, 200, 200), (MenuWorld.Button("Go"), new Rect(s_overlap.X - x, 50, 100, 40)));

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void OfTwoOverlappingMenusTheLaterOneTakesTheClickAndTheEarlierGetsNothing(MenuShow show)
    {
        _world.Manager.menus.Add(Overlapping(show, "Back", 100));
        Menu front = Overlapping(show, "Front", 150);
        // Gives the second menu an ID of its own, so the two are told apart when the running menus
        // are fetched and clicked.
        front.id = 1;
        _world.Manager.menus.Add(front);
        _world.Start();
        MenuWorld.Live("Back").TurnOn(false);
        MenuWorld.Live("Front").TurnOn(false);

        _world.Click(s_overlap);

        Assert.Equal(["Front.Go"], _clicks);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AMenuRegisteredByCodeGetsTheClickBeforeTheAuthoredMenus(MenuShow show)
    {
        _world.Manager.menus.Add(Overlapping(show, "Authored", 150));
        _world.Start();
        Menu custom = Overlapping(show, "Custom", 100);
        // On a canvas the toolkit's topmost control takes the press: the custom menu is drawn over the authored one.
        if (show == MenuShow.Canvas)
            custom.canvas!.SortingOrder = 1;
        MenuWorld.Engine.RegisterCustomMenu(custom);
        custom.Initalise();
        // The custom menu is turned on before the authored one, so it does not win the click
        // merely by being the last to open.
        custom.TurnOn(false);
        MenuWorld.Live("Authored").TurnOn(false);

        _world.Click(s_overlap);

        Assert.Equal(["Custom.Go"], _clicks);
        Assert.Contains("Registered custom menu 'Custom'", _world.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void RegisteringACustomMenuTwiceKeepsOneEntryAndWarns()
    {
        _world.Start();
        Menu custom = _world.Author(MenuShow.Drawn, "Custom", new Rect(0, 0, 10, 10));

        MenuWorld.Engine.RegisterCustomMenu(custom);
        MenuWorld.Engine.RegisterCustomMenu(custom);

        // The second call leaves the list as it was; it is reported as a warning, not as an
        // exception.
        Assert.Single(MenuWorld.Engine.GetRegisteredCustomMenus());
        Assert.Contains("Already registed custom menu 'Custom'", _world.Warnings);
    }

    [Fact]
    public void ASimulatedClickOnAMenuThatCannotBeFoundDoesNothing()
    {
        _world.Start();

        MenuWorld.Engine.SimulateClick("Nowhere", "Go");

        Assert.Empty(_clicks);
        Assert.Contains("Couldn't find menu with the name 'Nowhere'", _world.Warnings);
    }

    [Fact]
    public void InTouchUpModeATapCountsWhenReleasedAndThePressItselfIsIgnored()
    {
        _world.Manager.menus.Add(Overlapping(MenuShow.Drawn, "Menu", 100));
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        _world.Settings.touchUpWhenPaused = true;
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        MenuElement go = menu.elements[0];

        // CheckClick is called directly with each mouse state, so no pointer position is involved.
        // The press leaves _clicks empty, and the release alone produces the single entry.
        MenuWorld.Engine.CheckClick(menu, go, 0, MouseState.SingleClick);
        Assert.Empty(_clicks);
        MenuWorld.Engine.CheckClick(menu, go, 0, MouseState.LetGo);

        Assert.Equal(["Menu.Go"], _clicks);
    }

    [Fact]
    public void TheSlotUnderThePointerIsNamedByMenuElementAndSlot()
    {
        // With the menu at (100, 100), A covers x 110 to 190 and B x 210 to 290, both y 110 to
        // 140. The points used below, x 250 and x 150 at y 125, are their centres.
        Menu menu = _world.Add(MenuShow.Drawn, "M", new Rect(100, 100, 300, 100), (MenuWorld.Button("A"), new Rect(10, 10, 80, 30)), (MenuWorld.Button("B"), new Rect(110, 10, 80, 30)));
        menu.id = 3;
        menu.elements[1].ID = 7;
        _world.Start();
        MenuWorld.Live("M").TurnOn(false);
        var hovers = new List<string>();
        EventManager.OnMouseOverMenu += (m, e, s) => hovers.Add(e?.title ?? "-");

        _world.PointAt(250, 125);
        _world.Step(3);
        // Menu 3, element 7 and slot 0 combine as 3 x 10000 + 7 x 100 + 0 = 30700.
        Assert.Equal(30700, MenuWorld.Engine.elementIdentifier);
        _world.PointAt(150, 125);
        _world.Step(2);

        // The pointer rested on B for three frames and on A for two, yet each appears once: the
        // event is raised when the target changes, not on every frame.
        Assert.Equal(["B", "A"], hovers);
    }

    [Fact]
    public void ACanvasMenuDrivenByKeysReportsTheHoverOfTheControlItsEventSystemSelects()
    {
        _world.Settings.inputMethod = InputMethod.KeyboardOrController;
        Menu authored = Overlapping(MenuShow.Canvas, "Keys", 100);
        authored.pauseWhenEnabled = true;
        _world.Manager.menus.Add(authored);
        _world.Start();
        Menu menu = MenuWorld.Live("Keys");
        menu.TurnOn(false);
        _world.Step();
        var hovers = new List<string>();
        EventManager.OnMouseOverMenu += (m, e, s) => hovers.Add(m!.title + "." + e?.title);

        // No pointer is moved in this test; selecting the control through the event system is the
        // only thing that can cause the hover.
        MenuWorld.Engine.SelectUIElement(menu.elements[0].GetObjectToSelect(0));
        _world.Step(2);

        Assert.Equal(["Keys.Go"], hovers);
        Assert.True(menu.IsElementSelectedByEventSystem(0, 0));
    }

    [Fact]
    public void MovingFromAnAuthoredMenuToTheFirstCustomMenuRaisesTheHoverEvenWhenBothWereGivenIDZero()
    {
        _world.Add(MenuShow.Drawn, "Authored", new Rect(0, 0, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        _world.Start();
        Menu custom = _world.Author(MenuShow.Drawn, "Custom", new Rect(300, 0, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        MenuWorld.Engine.RegisterCustomMenu(custom);
        custom.Initalise();
        custom.TurnOn(false);
        MenuWorld.Live("Authored").TurnOn(false);
        var hovered = new List<string>();
        // Held in a variable so that the very same delegate can be removed in the finally block,
        // even if a step throws.
        Delegate_OnMouseOverMenu record = (menu, element, _) => hovered.Add(menu!.title + "." + element?.title);
        EventManager.OnMouseOverMenu += record;
        try
        {
            _world.PointAt(60, 30);
            _world.Step();
            // Jumps from the centre of one button to the centre of the other: 0 + 10 + 50 = 60 and
            // 300 + 10 + 50 = 360. The buttons have the same title and place in their menus, so
            // only the menu tells the two hovers apart.
            _world.PointAt(360, 30);
            _world.Step();
        }
        finally
        {
            EventManager.OnMouseOverMenu -= record;
        }

        Assert.Equal(["Authored.Go", "Custom.Go"], hovered);
        // The custom menu ends up with a negative ID, which cannot equal the authored menu's zero.
        // With equal IDs the move could pass for staying on the same element.
        Assert.True(custom.ID < 0);
    }
}
