/*
 * Checks cursor icons and the cursor manager either on objects built by hand or inside a loaded
 * room, where the running engine supplies the player cursor, event manager and menus that the
 * tests reach through VuvuVevaraz. Settings that the start-up checks read are changed on the world
 * before Load, and a frame is then stepped so that warnings and destroyed textures can be
 * observed. A second class puts a button into a drawn menu, moves the pointer on and off it, and
 * reads which texture was drawn as the cursor. xUnit builds a new instance for each test case and
 * disposes it afterwards, so each case gets its own world.
 */
using Stage;
using Tale.Tests.Menus;

namespace Tale.Tests.Interactions.Cursor;

/// <summary>The cursor settings' icon lists and labels, their start-up check, and a menu element's own cursor icon.</summary>
public sealed class CursorSettingsTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The identifiers are neither sorted nor equal to the list positions: 4 sits at position 0 and
    /// 1 at position 1. A lookup that mixes up identifier and position therefore gives a wrong
    /// answer for 4. This manager is separate from the one the world holds.
    /// </summary>
    private static CursorManager WithIcons() => new()
    {
        cursorIcons = [new CursorIcon { id = 4, label = "Use" }, new CursorIcon { id = 1, label = "Look" }],
    };

    /// <summary>
    /// A gap is filled before the list is extended, so 0 and 2 give 1, and the order of the
    /// existing identifiers does not matter, so 1 and 0 still give 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 1, 0 }, 2)]
    public void ANewIconTakesTheSmallestFreeIdentifierAndIsLabelledByIt(int[] existing, int expected)
    {
        var icon = new CursorIcon(existing);

        // The label counts from one while the identifier counts from zero: identifier 1 is
        // labelled "Icon 2".
        Assert.Equal((expected, "Icon " + (expected + 1)), (icon.id, icon.label));
        Assert.Equal((0.04f, 1), (icon.size, icon.numFrames));
    }

    [Fact]
    public void TheIconsAreListedByIdentifierForChoosingOne()
    {
        CursorManager cursors = WithIcons();

        // List order is kept; nothing is sorted by identifier.
        Assert.Equal([4, 1], cursors.GetIDArray());
        // The result is the icon's position in the list, here 1 for identifier 1, and -1 when no
        // icon has the identifier.
        Assert.Equal((1, -1), (cursors.GetIntFromID(1), cursors.GetIntFromID(7)));
        // Asking for the "(None)" entry puts it first, which moves each icon one place down from
        // its position in the list.
        Assert.Equal(["(None)", "4: Use", "1: Look"], cursors.GetLabelsArray(true));
        Assert.Equal(["4: Use", "1: Look"], cursors.GetLabelsArray(false));
    }

    [Fact]
    public void AnIconWithoutALabelIsSelectedByTheInputNamedAfterItsIdentifier()
    {
        Assert.Equal("Icon_3", new CursorIcon { id = 3 }.GetButtonName());
        // A label takes the place of the identifier, with its space removed to form the input
        // name.
        Assert.Equal("Icon_PickUp", new CursorIcon { id = 3, label = "Pick Up" }.GetButtonName());
    }

    [Theory]
    [InlineData(1, "Look")]
    [InlineData(4, "Use")]
    [InlineData(2, "")]
    public void AnIconsLabelIsFoundByItsIdentifierAndIsEmptyForNone(int id, string label)
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());

        Assert.Equal(label, WithIcons().GetLabelFromID(id, 0));
    }

    [Fact]
    public void TheCurrentLanguagesLabelIsKeptUntilTheLanguageChanges()
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        var icon = new CursorIcon { id = 0, label = "Use" };
        _world.References.cursorManager!.cursorIcons.Add(icon);
        // This first request stores the label in the icon, which is why the renaming below is not
        // seen straight away.
        Assert.Equal("Use", icon.GetLabel(0));

        icon.label = "Operate";
        Assert.Equal("Use", icon.GetLabel(0));

        // The event carries the same language number, 0, that the label is asked for, so it is the
        // event itself that discards the stored text and not a difference in the number.
        VuvuVevaraz.eventManager!.Call_OnChangeLanguage(0);
        Assert.Equal("Operate", icon.GetLabel(0));
    }

    [Fact]
    public void OnQuitTheCutFramesAreLetGoAndCutAgainWhenNextAsked()
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        var icon = new CursorIcon { texture = new Texture2D(4, 2) { Name = "sheet" }, isAnimated = true, numFrames = 2, numCols = 2 };
        _world.References.cursorManager!.cursorIcons.Add(icon);
        Texture2D? first = icon.GetAnimatedTexture(false);

        VuvuVevaraz.playerCursor!.OnQuit();
        // The frame is stepped before looking, because the destruction is only expected to show
        // once the engine has moved on.
        _world.App.Step(1, 0.02f);

        Assert.True(first!.IsDestroyed);
        // The icon stays usable after quitting: the next request cuts a new texture instead of
        // returning the destroyed one.
        Assert.NotSame(first, icon.GetAnimatedTexture(false));
    }

    [Fact]
    public void TheItemCountIsSizedByThePlayableAreaNotTheWholeScreen()
    {
        // The screen is 2:1 but the enforced ratio is 16:9, so at a height of 720 the playable
        // width is 720 * 16 / 9 = 1280, narrower than the 1440 of the screen.
        Screen.SetSize(1440, 720);
        _world.Settings.aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
        _world.Settings.wantedAspectRatio = 16f / 9f;
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        VuvuVevaraz.mainCamera!.RecalculateRects();
        var cursors = new CursorManager { displayCountSize = 2f };

        // Two percent of 1280 is 25.6, cut to 25. The whole screen would give 28.8, cut to 28, so
        // the two widths can be told apart.
        Assert.Equal((int)(1280 * 2f / 100f), cursors.GetDisplayCountStyle().FontSize);
    }

    /// <summary>
    /// The warning needs three things together: a display other than Never, a main cursor that is
    /// allowed, and no texture. Each of the last three rows takes away one of them.
    /// </summary>
    [Theory]
    [InlineData(CursorDisplay.Always, true, false, true)]
    [InlineData(CursorDisplay.OnlyWhenPaused, true, false, true)]
    [InlineData(CursorDisplay.Never, true, false, false)]
    [InlineData(CursorDisplay.Always, false, false, false)]
    [InlineData(CursorDisplay.Always, true, true, false)]
    public void AMainCursorWithoutAPictureIsWarnedAboutAtTheStart(CursorDisplay display, bool allowMain, bool hasPicture, bool warns)
    {
        // The world's own manager is changed before the room loads, since the check runs as the
        // engine starts.
        CursorManager cursors = _world.References.cursorManager!;
        cursors.cursorDisplay = display;
        cursors.allowMainCursor = allowMain;
        cursors.pointerIcon.texture = hasPicture ? new Texture2D(2, 2) : null;

        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        _world.App.Step(1, 0.02f);

        Assert.Equal(warns, _world.Messages(LogLevel.Warning).Contains("Main cursor has no texture - please assign one in the Cursor Manager."));
    }

    /// <summary>
    /// Choosing the interaction first allows the lists even with icons hidden automatically.
    /// Choosing the hotspot first allows them only when a menu is clicked and automatic hiding is
    /// off; rows three and four each break one of those conditions.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.CyclingCursorAndClickingHotspot, true, true)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, false, true)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, false)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, false, false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, false, false)]
    [InlineData(Tale_InteractionMethod.CustomScript, SelectInteractions.ClickingMenu, false, false)]
    public void IconsHaveListsForUnhandledInteractionsOnlyWhereTheInteractionMethodLetsThemBeChosen(
        Tale_InteractionMethod method, SelectInteractions selection, bool autoHideIcons, bool allowed)
    {
        _world.Settings.interactionMethod = method;
        _world.Settings.selectInteractions = selection;
        _world.Settings.autoHideInteractionIcons = autoHideIcons;
        ActionListAsset onLook = new() { Name = "look at nothing" };
        CursorManager cursors = WithIcons();
        // The list runs parallel to the icons by position: null belongs to identifier 4 and the
        // asset to identifier 1.
        cursors.unhandledCursorInteractions = [null, onLook];

        Assert.Equal(allowed, cursors.AllowUnhandledIcons());
        Assert.Equal(allowed ? onLook : null, cursors.GetUnhandledInteraction(1));
        // Identifier 4 exists but its entry is null, while 9 below matches no icon; both give null
        // rather than an exception.
        Assert.Null(cursors.GetUnhandledInteraction(4));
        Assert.Null(cursors.GetUnhandledInteraction(9));
    }

    /// <summary>
    /// Without the translation the copy ends with line -1 and not the source's 12; everything else
    /// is copied in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 12)]
    public void ACopiedIconTakesTheGraphicIdentifierAndLabelAndItsTranslationLineOnlyWhenAsked(bool includeTranslation, int lineID)
    {
        var source = new CursorIcon
        {
            id = 3, label = "Talk", lineID = 12, texture = new Texture2D(2, 2) { Name = "talk" }, size = 0.08f, isAnimated = true,
            numFrames = 2, numCols = 2, frameSpeeds = [1f, 2f],
        };
        var copy = new CursorIcon();

        copy.Copy(source, includeTranslation);

        Assert.Equal((3, "Talk", lineID), (copy.id, copy.label, copy.lineID));
        Assert.Equal((source.texture, 0.08f, true, 2, 2), (copy.texture, copy.size, copy.isAnimated, copy.numFrames, copy.numCols));
        Assert.Equal([1f, 2f], copy.frameSpeeds);
        // The speeds are equal but held in a separate array, so editing one icon's speeds leaves
        // the other's alone.
        Assert.NotSame(source.frameSpeeds, copy.frameSpeeds);
    }

    [Fact]
    public void ResettingAnIconGoesBackToTheFirstFrameMeasuresItsFramesAndStopsABackwardSpeed()
    {
        var icon = new CursorIcon { texture = new Texture2D(8, 4), isAnimated = true, numFrames = 6, numCols = 4, numRows = 2, animSpeed = -3f, frameIndex = 4.5f };

        icon.Reset();

        // The frame index returns from 4.5 to 0, and the negative speed of -3 is raised to 0.
        Assert.Equal((0f, 0f), (icon.frameIndex, icon.animSpeed));
        // Frame sizes are fractions of the texture: one of four columns is 0.25 wide and one of
        // two rows is 0.5 high.
        Assert.Equal((0.25f, 0.5f), (icon.frameWidth, icon.frameHeight));
        // The first frame starts at y = 0.5, which is 1 minus the frame height, so rows are
        // counted down from the upper end of the y range.
        Assert.Equal(new Rect(0f, 0.5f, 0.25f, 0.5f), icon.firstFrameRect);
    }

    [Fact]
    public void ANewPictureDropsTheFramesCutFromTheOldOneAndTheSamePictureKeepsThem()
    {
        var icon = new CursorIcon { texture = new Texture2D(4, 2) { Name = "sheet" }, isAnimated = true, numFrames = 2, numCols = 2 };
        Texture2D? cut = icon.GetAnimatedTexture(false);

        // Replacing a texture with itself must not discard the cut frames, which the next line
        // proves by getting the same object back.
        icon.ReplaceTexture(icon.texture);
        Assert.Same(cut, icon.GetAnimatedTexture(false));

        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        icon.ReplaceTexture(new Texture2D(4, 2) { Name = "other" });
        _world.App.Step(1, 0.02f);
        Assert.True(cut!.IsDestroyed);
        // The name begins with the new texture's name, showing that the frame was cut again from
        // the new picture.
        Assert.Equal("other11", icon.GetAnimatedTexture(false)!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACanvasCursorIsMadeFromItsTemplateKeepingItsNameOrWarnedAboutWithoutOne(bool hasTemplate)
    {
        CursorManager cursors = _world.References.cursorManager!;
        cursors.cursorRendering = CursorRendering.CanvasUI;

        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            // The template is created while the room is being built, so it is itself an object in
            // the scene and is assigned before the engine starts.
            if (hasTemplate)
                cursors.uiCursorTemplate = new SceneObject("Cursor canvas").AddComponent<CanvasUICursor>();
        });
        _world.App.Step(1, 0.02f);

        // With a template two objects carry the name: the template and the cursor made from it,
        // which must not get a changed name.
        Assert.Equal(hasTemplate ? 2 : 0, EngineObject.FindAll<CanvasUICursor>().Count(c => c.SceneObject.Name == "Cursor canvas"));
        Assert.Equal(!hasTemplate, _world.Messages(LogLevel.Warning).Any(m => m.Contains("canvas-based cursor rendering will not work")));
    }
}

/// <summary>A framework-drawn menu whose button asks for cursor icon 1 while the pointer is over it.</summary>
public sealed class MenuElementCursorTests : IDisposable
{
    /// <summary>
    /// The position is relative to the menu, which stands at (300, 200), so on screen the button
    /// covers x 320 to 480 and y 220 to 260.
    /// </summary>
    private static readonly Rect s_button = new(20, 20, 160, 40);
    private readonly MenuWorld _world = new();

    /// <summary>
    /// Menu, icons and textures are set up before Start; the menu is turned on afterwards because
    /// Live looks up the running menu.
    /// </summary>
    public MenuElementCursorTests()
    {
        MenuButton button = MenuWorld.Button("Open");
        button.changeCursor = true;
        button.cursorID = 1;
        _world.Add(MenuShow.Drawn, "Menu", new Rect(300, 200, 200, 200), (button, s_button));
        CursorManager cursors = _world.World.References.cursorManager!;
        cursors.allowMainCursor = true;
        cursors.pointerIcon.texture = new Texture2D(2, 2) { Name = "pointer" };
        cursors.waitIcon.texture = new Texture2D(2, 2) { Name = "wait" };
        cursors.cursorIcons = [new CursorIcon { id = 1, texture = new Texture2D(2, 2) { Name = "open" } }];
        _world.Start();
        MenuWorld.Live("Menu").TurnOn(false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Joins the names of the textures drawn at depth -1000, where the cursor is drawn. A second
    /// texture at that depth would add a comma and a name, so comparing with a single name also
    /// proves nothing else was drawn there.
    /// </summary>
    private string Drawn() => string.Join(",", _world.World.App.GetSystem<GuiSystem>().Commands
        .Where(c => c.Depth == -1000 && c.Texture is not null).Select(c => c.Texture!.Name));

    /// <summary>
    /// The button's icon wins in both cases; the cutscene only changes what shows elsewhere, from
    /// the pointer to the wait icon.
    /// </summary>
    [Theory]
    [InlineData(false, "open", "pointer")]
    [InlineData(true, "open", "wait")]
    public void TheMenuElementUnderThePointerChoosesTheCursorIcon(bool cutscene, string overButton, string elsewhere)
    {
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = cutscene;
        MenuWorld.Live("Menu").canClickInCutscene = true;

        // This is the centre of the button; the later point (700, 500) lies outside the whole
        // menu, which ends at (500, 400).
        _world.PointAt(400, 240);
        _world.Step(2);
        Assert.Equal(overButton, Drawn());

        _world.PointAt(700, 500);
        _world.Step(2);
        Assert.Equal(elsewhere, Drawn());
    }
}
