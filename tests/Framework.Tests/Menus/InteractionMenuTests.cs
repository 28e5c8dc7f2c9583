/*
 * Exercises interaction menus end to end: which icons they show for a hotspot or an item, what a
 * click runs, where they are placed, what they highlight, and what closes them. Most tests call
 * Author, which sets the options, builds a three-icon menu and starts the world with one hotspot,
 * then open the menu with EnableInteractionMenus and step frames before asserting. Two tests build
 * a menu of their own instead. Interactions leave their mark in the static Trace, so a test can
 * tell which one ran, and the world is disposed after each test case.
 */
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Characters;

namespace Tale.Tests.Menus;

public sealed class InteractionMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own world. Much of what the tests reach, such as MenuWorld.Live and VuvuVevaraz, is static,
    /// which is why the world has to be disposed.
    /// </summary>
    private readonly MenuWorld _world = new();
    /// <summary>
    /// Assigned inside the callback given to Start, so it is null until Author, or a test's own
    /// Start, has run.
    /// </summary>
    private Hotspot _hotspot = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Text-only icons can be checked by the words drawn. The red highlight colour lets a test tell
    /// a highlighted icon from a plain one, which is drawn white.
    /// </summary>
    private static MenuInteraction Icon(string title, int iconID) =>
        new() { title = title, iconID = iconID, displayType = Tale_DisplayType.TextOnly, fontHighlightColor = Color.Red };

    /// <summary>
    /// Shared set-up: settings, cursor icons and the menu come first, then the world starts and the
    /// hotspot is made in it. Tests that need other settings change them after this call, since it
    /// overwrites the interaction method and the select and cancel options.
    /// </summary>
    private void Author(MenuShow show)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.selectInteractions = SelectInteractions.ClickingMenu;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        _world.World.References.cursorManager!.cursorIcons =
            [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Examine" }, new CursorIcon { id = 2, label = "Talk" }];
        // Element rectangles are relative to the menu at (200, 200). On screen Use covers x
        // 210..330, Examine 340..460 and Talk 470..590, all at y 210..250, and the click positions
        // in the tests are worked out from these.
        Menu menu = _world.Add(show, "Interaction", new Rect(200, 200, 400, 60),
            (Icon("Use", 0), new Rect(10, 10, 120, 40)), (Icon("Examine", 1), new Rect(140, 10, 120, 40)), (Icon("Talk", 2), new Rect(270, 10, 120, 40)));
        menu.appearType = AppearType.OnInteraction;
        // The hotspot is created in the start callback, so it is part of the scene the world
        // starts with. The callback also fills the field the tests use.
        _world.Start(() =>
        {
            _hotspot = new SceneObject("Cat").AddComponent<Hotspot>();
            _hotspot.provideUseInteraction = true;
            // The icon ids pair the buttons with the menu's icons: 0 with Use, 1 with Examine, 2
            // with Talk. The labels differ from the icon titles, so a trace line names the list
            // that ran and not the icon.
            _hotspot.useButtons = [Use(0, "stroke"), Use(1, "look"), Use(2, "talk")];
            // With its button disabled, icon 1 has nothing to run, so a menu opened for this
            // hotspot should leave Examine out.
            _hotspot.useButtons[1].isDisabled = true;
        });
    }

    /// <summary>
    /// Builds a use button whose list holds a counting action. When the list runs, Trace gains "run
    /// " followed by the label, for example "run talk".
    /// </summary>
    private static Button Use(int iconID, string label)
    {
        Interaction list = ListScene.Add<Interaction>(label, ListScene.Count(label));
        list.actionListType = ActionListType.RunInBackground;
        return new Button { iconID = iconID, interaction = list };
    }

    /// <summary>
    /// Titles come back in element order, so comparing with a list checks both which icons show and
    /// their order.
    /// </summary>
    private static List<string> VisibleIcons(Menu menu) => menu.elements.Where(e => e.IsVisible).Select(e => e.title).ToList();

    /// <summary>
    /// Runs once with the menu drawn by the framework and once as a canvas, expecting the same
    /// icons and the same result from a click.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AnInteractionMenuShowsOnlyTheHotspotsIconsAndAClickRunsThatInteraction(MenuShow show)
    {
        Author(show);
        Menu menu = MenuWorld.Live("Interaction");

        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        // The call only asks for the menu; frames have to pass before it is on and its icons are
        // laid out.
        _world.Step(2);
        Assert.True(menu.IsOn());
        Assert.Same(_hotspot, menu.TargetHotspot);
        Assert.Equal(["Use", "Talk"], VisibleIcons(menu));
        // Element 1 is Examine. On a canvas, being hidden must also reach the scene, so its button
        // object has to be inactive.
        if (show == MenuShow.Canvas)
            Assert.False(((MenuInteraction)menu.elements[1]).uiButton!.SceneObject.ActiveSelf);

        // The centre of Talk: menu x 200, element x 270, half its width 60, so 530. The y of 230
        // is the middle of 210..250.
        _world.Click(200 + 270 + 60, 230);

        Assert.Equal(["run talk"], Trace.Lines);
        // Choosing an icon also closes the menu.
        Assert.False(menu.IsEnabled());
    }

    /// <summary>
    /// Asking again for the hotspot the menu is already showing must leave it on throughout, rather
    /// than closing and reopening it.
    /// </summary>
    [Fact]
    public void OpeningTheMenuForTheSameHotspotAgainDoesNotTurnItOffFirst()
    {
        Author(MenuShow.Drawn);
        Menu menu = MenuWorld.Live("Interaction");
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        int turnedOff = 0;
        // Subscribed after the first opening, so the count covers just what the second request
        // causes.
        EventManager.OnMenuTurnOff += (m, _) => turnedOff++;

        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        Assert.Equal(0, turnedOff);
        Assert.True(menu.IsOn());
    }

    /// <summary>
    /// Compares the menu's centre with the projected position of the hotspot's centre point, in the
    /// coordinates of each way of showing a menu.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AMenuPlacedOnItsHotspotIsCentredOverTheHotspotsIconNotItsOrigin(MenuShow show)
    {
        Author(show);
        Menu menu = MenuWorld.Live("Interaction");
        // Both position settings are given, so the same body serves the drawn and the canvas case.
        menu.positionType = Tale_PositionType.OnHotspot;
        menu.uiPositionType = UIPositionType.OnHotspot;
        menu.manualPosition = new System.Numerics.Vector2(50, 50);
        // Keeping the menu within the screen could shift it away from the icon and spoil the
        // comparison.
        menu.fitWithinScreen = false;
        VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        _hotspot.Transform.Position = new System.Numerics.Vector3(0, 0, 10);
        // The centre point lies at (2, 1, 10) and the hotspot at (0, 0, 10). A menu placed by the
        // hotspot's own position would therefore miss the expected point on both axes.
        _hotspot.centrePoint = new SceneObject("Icon").Transform;
        _hotspot.centrePoint.Position = new System.Numerics.Vector3(2, 1, 10);

        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        // The expected value is computed with the same camera, so the test holds no screen numbers
        // of its own.
        System.Numerics.Vector3 icon = VuvuVevaraz.mainCamera.Camera!.WorldToScreenPoint(_hotspot.centrePoint.Position);
        if (show == MenuShow.Drawn)
        {
            Assert.Equal(icon.X, menu.rect.Center.X, 1);
            // Screen points count y upwards from the bottom while drawn menus count it downwards
            // from the top, hence the subtraction from the height.
            Assert.Equal(MenuWorld.Height - icon.Y, menu.rect.Center.Y, 1);
        }
        else
        {
            // The canvas position is measured from the middle of the screen, so half the width and
            // half the height are taken off the screen point.
            Assert.Equal(icon.X - MenuWorld.Width / 2, menu.rectTransform!.Transform.LocalPosition.X, 1);
            Assert.Equal(icon.Y - MenuWorld.Height / 2, menu.rectTransform.Transform.LocalPosition.Y, 1);
        }
    }

    /// <summary>
    /// The three rows switch the use and look interactions on separately, and an icon must show
    /// exactly when its own interaction is provided.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "Use", "Examine" })]
    [InlineData(true, false, new[] { "Use" })]
    [InlineData(false, true, new[] { "Examine" })]
    public void AHotspotMenuShowsTheIconsOfTheHoveredHotspotsDirectUseAndExamine(bool use, bool look, string[] shown)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ContextSensitive;
        // The hotspot is made active by hand below, so detection is left to a script and the
        // pointer's position does not pick another.
        _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
        _world.World.References.cursorManager!.cursorIcons = [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Examine" }];
        // Ties icon 1 to examining: the hotspot's look interaction then shows through the icon
        // whose id is the look cursor's.
        _world.World.References.cursorManager.lookCursor_ID = 1;
        _world.Add(MenuShow.Drawn, "Name", new Rect(200, 200, 400, 60), (Icon("Use", 0), new Rect(10, 10, 120, 40)),
            (Icon("Examine", 1), new Rect(140, 10, 120, 40))).appearType = AppearType.OnHotspot;
        _world.Start(() =>
        {
            _hotspot = new SceneObject("Cat").AddComponent<Hotspot>();
            _hotspot.hotspotName = "Cat";
            _hotspot.provideUseInteraction = use;
            // The use button is present in all three rows, so it is provideUseInteraction that
            // decides whether Use shows.
            _hotspot.useButtons = [Use(0, "stroke")];
            _hotspot.provideLookInteraction = look;
            _hotspot.lookButton = new Button { iconID = 1 };
        });
        Menu menu = MenuWorld.Live("Name");

        // This menu appears for the active hotspot, so making one active is enough and
        // EnableInteractionMenus is not called.
        VuvuVevaraz.playerInteraction!.SetActiveHotspot(_hotspot);
        _world.Step(2);

        Assert.True(menu.IsOn());
        Assert.Equal(shown, VisibleIcons(menu));
    }

    /// <summary>
    /// With a fade in place, a change of target has two stages: the menu fades out still bound to
    /// the old hotspot, then comes back bound to the new one.
    /// </summary>
    [Fact]
    public void OpeningTheMenuForAnotherHotspotFadesItOutFirstAndThenOpensItForTheNewOne()
    {
        Author(MenuShow.Drawn);
        Menu menu = MenuWorld.Live("Interaction");
        menu.fadeSpeed = 0.5f;
        menu.transitionType = MenuTransition.Fade;
        Hotspot dog = new SceneObject("Dog").AddComponent<Hotspot>();
        dog.useButtons = [Use(2, "pat")];
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        // Enough frames for the fade-in to end, as the next assertion confirms; the second request
        // must meet a menu that is fully on.
        _world.Step(40);
        Assert.True(menu.IsOn());

        MenuWorld.Engine.EnableInteractionMenus(dog);
        // Few enough frames to land in the middle of the fade-out.
        _world.Step(5);
        Assert.True(menu.IsFadingOut());
        // The target must not change while the old menu is still visible, or its icons would
        // switch during the fade.
        Assert.Same(_hotspot, menu.TargetHotspot);
        // Covers the rest of the fade-out and the whole fade-in for the second hotspot.
        _world.Step(60);

        Assert.True(menu.IsOn());
        Assert.Same(dog, menu.TargetHotspot);
    }

    [Fact]
    public void AClickAwayFromTheMenuClosesItWhenTheSettingsSaySo()
    {
        Author(MenuShow.Drawn);
        Menu menu = MenuWorld.Live("Interaction");
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        // The menu covers x 200..600 and y 200..260, so (50, 50) lies outside it. The empty trace
        // below shows that the click closed the menu without choosing an icon.
        _world.Click(50, 50);

        Assert.False(menu.IsEnabled());
        Assert.Empty(Trace.Lines);
    }

    /// <summary>
    /// With CursorLeavesMenuOrHotspot an active hotspot keeps the menu open. With CursorLeavesMenu
    /// it does so only when interactions are cycled, because the click that chooses then lands on
    /// the hotspot; when icons are clicked the menu closes either way. ViaScriptOnly leaves it open
    /// even with no hotspot active.
    /// </summary>
    [Theory]
    [InlineData(CancelInteractions.CursorLeavesMenuOrHotspot, SelectInteractions.ClickingMenu, false, false)]
    [InlineData(CancelInteractions.CursorLeavesMenuOrHotspot, SelectInteractions.ClickingMenu, true, true)]
    [InlineData(CancelInteractions.CursorLeavesMenu, SelectInteractions.ClickingMenu, false, false)]
    [InlineData(CancelInteractions.CursorLeavesMenu, SelectInteractions.ClickingMenu, true, false)]
    [InlineData(CancelInteractions.CursorLeavesMenu, SelectInteractions.CyclingMenuAndClickingHotspot, true, true)]
    [InlineData(CancelInteractions.CursorLeavesMenu, SelectInteractions.CyclingMenuAndClickingHotspot, false, false)]
    [InlineData(CancelInteractions.ViaScriptOnly, SelectInteractions.ClickingMenu, false, true)]
    public void WithThePointerAwayFromTheMenuItClosesByHowInteractionsAreCancelledAndChosen(
        CancelInteractions cancel, SelectInteractions select, bool onHotspot, bool staysOn)
    {
        Author(MenuShow.Drawn);
        // Replaces the values Author has just set, so these lines must follow that call.
        _world.Settings.cancelInteractions = cancel;
        _world.Settings.selectInteractions = select;
        _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
        if (onHotspot)
            VuvuVevaraz.playerInteraction!.SetActiveHotspot(_hotspot);
        // The pointer is moved off the menu before it opens, so it is never over the menu in this
        // test.
        _world.PointAt(50, 50);
        Menu menu = MenuWorld.Live("Interaction");

        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(3);

        Assert.Equal(staysOn, menu.IsEnabled());
    }

    [Fact]
    public void ARightClickOnAFrameworkDrawnInteractionIconDoesNothing()
    {
        Author(MenuShow.Drawn);
        Menu menu = MenuWorld.Live("Interaction");
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        // The click goes straight to Talk, an enabled icon, so a refusal comes from the mouse
        // button used and not from a missing interaction.
        Assert.False(menu.elements[2].ProcessClick(menu, 0, MouseState.RightClick));
        // Gives a list that had been started by mistake a frame in which to leave its trace.
        _world.Step();
        Assert.Empty(Trace.Lines);
    }

    /// <summary>
    /// A tap over nothing closes the menu whatever the hotspot option says. A tap with a hotspot
    /// active closes it only when closeInteractionMenuIfTapHotspot is set.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void OnATouchScreenATapAwayClosesTheMenuOverNothingAndOverAHotspotOnlyWhenTheSettingsSay(bool onHotspot, bool closeIfTapHotspot, bool closes)
    {
        Author(MenuShow.Drawn);
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        // Makes the simulated mouse count as a finger, so that Click below arrives as a tap.
        Input.MouseActsAsTouch = true;
        _world.Settings.closeInteractionMenuIfTapHotspot = closeIfTapHotspot;
        Menu menu = MenuWorld.Live("Interaction");
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        if (onHotspot)
        {
            // The hotspot stays active as the title's aim keeps it.
            _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
            VuvuVevaraz.playerInteraction!.SetActiveHotspot(_hotspot);
        }

        _world.Click(50, 50);

        Assert.Equal(closes, !menu.IsEnabled());
    }

    /// <summary>
    /// The two rows differ only in closeInteractionMenusIfPlayerLeavesVicinity: when set, losing
    /// the hotspot closes the menu, and otherwise it stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithHotspotsFoundNearThePlayerTheMenuClosesOnceThePlayerLeavesItsHotspotWhenTheSettingsSaySo(bool closeOnLeaving, bool staysOn)
    {
        Author(MenuShow.Drawn);
        _world.Settings.hotspotDetection = HotspotDetection.PlayerVicinity;
        _world.Settings.closeInteractionMenusIfPlayerLeavesVicinity = closeOnLeaving;
        Player player = CharacterWorld.Add<Player>("Hero", System.Numerics.Vector3.Zero);
        VuvuVevaraz.player = player;
        player.hotspotDetector = new SceneObject("Detector").AddComponent<DetectHotspots>();
        // The detector's list is filled directly, so the player counts as near the hotspot without
        // any movement or collision.
        player.hotspotDetector.hotspots = [_hotspot];
        Menu menu = MenuWorld.Live("Interaction");
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        Assert.True(menu.IsOn());

        // Stands for the player walking away: the hotspot leaves the detector's list while the
        // menu is on.
        player.hotspotDetector.ForceRemoveHotspot(_hotspot);
        _world.Step();

        Assert.Equal(staysOn, menu.IsEnabled());
    }

    /// <summary>
    /// When interactions are cycled, the highlight shows the current choice, so the pointer must
    /// not move it.
    /// </summary>
    [Fact]
    public void ACycledMenuHighlightsTheChosenInteractionRatherThanTheIconUnderThePointer()
    {
        Author(MenuShow.Drawn);
        _world.Settings.selectInteractions = SelectInteractions.CyclingMenuAndClickingHotspot;
        _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
        VuvuVevaraz.playerInteraction!.SetActiveHotspot(_hotspot);
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        Assert.True(MenuWorld.Engine.IsCyclingInteractionMenu());

        // Over the centre of Talk, at x 530, which would turn Talk red if the pointer decided.
        _world.PointAt(200 + 270 + 60, 230);
        _world.Step();

        List<(string Text, Color Colour)> drawn = _world.DrawnTexts();
        // Use is the first enabled interaction and nothing has been cycled yet, so it is the
        // chosen one. Talk must be drawn in the plain colour although the pointer is on it.
        Assert.Contains(("Use", Color.Red), drawn);
        Assert.Contains(("Talk", Color.White), drawn);
    }

    [Theory]
    [InlineData(true, "Use")]
    [InlineData(false, null)]
    public void ChoosingTheInteractionFirstTheDefaultIconIsHighlightedWhileThePointerIsElsewhere(bool allowDefaults, string? highlighted)
    {
        Author(MenuShow.Drawn);
        // Changed after Author, which sets the other interaction method.
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.allowDefaultinteractions = allowDefaults;
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        // Outside the menu's area of x 200..600 and y 200..260, so a red icon cannot come from the
        // pointer.
        _world.PointAt(700, 500);
        _world.Step();

        // SingleOrDefault gives null when no text is red, which is the second row, and throws when
        // several are, so this also checks that at most one icon is highlighted.
        Assert.Equal(highlighted, _world.DrawnTexts().Where(t => t.Colour == Color.Red).Select(t => t.Text).SingleOrDefault());
    }

    /// <summary>
    /// Here one element lists the interactions in slots of its own, unlike Author's menu with an
    /// element for each icon.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AListOfIconsShowsTheHotspotsEnabledUsesInButtonOrderAndAClickRunsTheOneClicked(MenuShow show)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.selectInteractions = SelectInteractions.ClickingMenu;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        _world.Settings.autoHideInteractionIcons = true;
        _world.World.References.cursorManager!.cursorIcons =
            [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Examine" }, new CursorIcon { id = 2, label = "Talk" }];
        // With fixedIcon off, the element fills its slots from the hotspot's buttons, up to
        // maxSlots.
        var list = new MenuInteraction
        {
            title = "Icons", fixedIcon = false, maxSlots = 3, displayType = Tale_DisplayType.TextOnly, orientation = ElementOrientation.Horizontal,
        };
        _world.Add(show, "Interaction", new Rect(200, 200, 400, 60), (list, new Rect(10, 10, 120, 40))).appearType = AppearType.OnInteraction;
        _world.Start(() =>
        {
            _hotspot = new SceneObject("Cat").AddComponent<Hotspot>();
            // The buttons run 2, 1, 0, the reverse of the cursor icons. Expecting Talk before Use
            // thus shows that the order follows the buttons, and disabling the middle one shows
            // that no gap is left.
            _hotspot.useButtons = [Use(2, "talk"), Use(1, "look"), Use(0, "stroke")];
            _hotspot.useButtons[1].isDisabled = true;
        });

        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        MenuInteraction live = (MenuInteraction)MenuWorld.Live("Interaction").elements[0];
        Assert.Equal(["Talk", "Use"], live.labels);
        Assert.Equal(2, live.GetNumSlots());
        if (show == MenuShow.Canvas)
        {
            // Slot 1 holds the second enabled use, and slot 2 has nothing left to show, so its
            // button is inactive.
            Assert.Equal("Use", live.uiSlots![1].uiText!.Value);
            Assert.False(live.uiSlots[2].uiButton!.SceneObject.ActiveSelf);
        }

        // Slot 0 covers x 210..330 and slot 1 follows at 330..450, so 390 is the centre of slot 1.
        // That slot is Use, whose list is labelled "stroke".
        _world.Click(200 + 10 + 120 + 60, 230);

        Assert.Equal(["run stroke"], Trace.Lines);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AnItemsInteractionMenuShowsOnlyTheIconsOfTheItemsInteractions(MenuShow show)
    {
        Author(show);
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.autoHideInteractionIcons = true;
        // The item's one interaction uses icon 1, so Examine shows here, the very icon that is
        // hidden for Author's hotspot.
        var key = new InvItem { id = 1, label = "Key", interactions = [new InvInteraction { icon = new CursorIcon { id = 1 } }] };
        _world.World.References.inventoryManager!.items.Add(key);

        MenuWorld.Engine.EnableInteractionMenus(key);
        _world.Step(2);

        Assert.Equal(["Examine"], VisibleIcons(MenuWorld.Live("Interaction")));
    }

    /// <summary>
    /// When the hotspot is chosen first, the icon gives its label, except when interactions are
    /// cycled with the mouse; on a touch screen it gives it even then. When the interaction is
    /// chosen first, the label comes only in the row where the selected cursor is -1.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, InputMethod.MouseAndKeyboard, SelectInteractions.ClickingMenu, -1, "Use")]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, InputMethod.MouseAndKeyboard, SelectInteractions.CyclingMenuAndClickingHotspot, -1, "")]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, InputMethod.TouchScreen, SelectInteractions.CyclingMenuAndClickingHotspot, -1, "Use")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, InputMethod.MouseAndKeyboard, SelectInteractions.ClickingMenu, -1, "Use")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, InputMethod.MouseAndKeyboard, SelectInteractions.ClickingMenu, -2, "")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, InputMethod.MouseAndKeyboard, SelectInteractions.ClickingMenu, 1, "")]
    public void AnIconPutsItsInteractionBeforeTheHotspotLabelOnlyWhereTheMethodShowsIt(
        Tale_InteractionMethod method, InputMethod input, SelectInteractions select, int selectedCursor, string label)
    {
        Author(MenuShow.Drawn);
        // Both label options are on in all the rows, so an empty result is due to the method, the
        // input or the cursor.
        _world.World.References.cursorManager!.addHotspotPrefix = true;
        _world.Settings.showHoverInteractionInHotspotLabel = true;
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);
        // The varied settings are applied after the menu is open, so it opens in the same way for
        // each row.
        _world.Settings.interactionMethod = method;
        _world.Settings.inputMethod = input;
        _world.Settings.selectInteractions = select;
        VuvuVevaraz.playerCursor!.SelectedCursor = selectedCursor;

        Assert.Equal(label, MenuWorld.Live("Interaction").elements[0].GetHotspotLabelOverride(0, 0));
    }

    /// <summary>
    /// Icon 0 belongs to Use and icon 2 to Talk, so the picture set on Use must be drawn in the
    /// first row and not in the second.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void AnIconWithItsOwnActivePictureDrawsItWhileItIsTheCursorsIcon(int cursor, bool drawn)
    {
        Author(MenuShow.Drawn);
        // A texture made just for this test, so a draw command that refers to it can only come
        // from this icon.
        var active = new Texture2D(4, 4);
        MenuInteraction use = (MenuInteraction)MenuWorld.Live("Interaction").elements[0];
        use.overrideTexture = true;
        use.activeTexture = active;
        MenuWorld.Engine.EnableInteractionMenus(_hotspot);
        _world.Step(2);

        // Set after the menu has opened, followed by one more frame so that the commands inspected
        // below reflect the new cursor.
        VuvuVevaraz.playerCursor!.SelectedCursor = cursor;
        _world.Step();

        Assert.Equal(drawn, _world.World.App.GetSystem<GuiSystem>().Commands.Any(c => c.Texture == active));
    }
}
