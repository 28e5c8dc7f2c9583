/*
 * Drives the cursor with simulated mouse and key input and reads back what it drew from the GUI
 * commands. The constructor puts one door in the scene and gives the cursor manager an icon for
 * each state. A test then chooses the interaction method and settings, moves the pointer with
 * PointAtDoor or PointAway, which also step frames, and compares the picture names from Drawn.
 * Settings have to be made before the pointer moves, because Drawn sees only the last drawing
 * pass.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions.Cursor;

/// <summary>
/// Which icon the cursor draws, by interaction method and state: a software cursor over a scene with a hotspot that can
/// be used (icon 0, or icon 2 by its second button) and examined (icon 1), every icon with a picture of its own name.
/// </summary>
public sealed class CursorIconChoiceTests : IDisposable
{
    /// <summary>
    /// Used both to place the hotspot and to aim the mouse, so the two stay together if it is
    /// changed.
    /// </summary>
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private readonly InteractionWorld _world;
    private readonly Hotspot _hotspot;

    public CursorIconChoiceTests()
    {
        _world = new InteractionWorld(null, _ =>
        {
            Hotspot door = InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("open", iconID: 0), InteractionWorld.Use("kick", iconID: 2));
            door.provideLookInteraction = true;
            door.lookButton = new Button { interaction = InteractionWorld.List("look") };
        });
        _hotspot = SceneObject.Find("Door")!.GetComponent<Hotspot>()!;
        CursorManager cursors = Cursors;
        cursors.allowMainCursor = true;
        cursors.pointerIcon = Icon("pointer", -1);
        cursors.walkIcon = Icon("walk", -1);
        cursors.waitIcon = Icon("wait", -1);
        cursors.mouseOverIcon = Icon("over", -1);
        // The ids match those given to the door's interactions above, and lookCursor_ID picks the
        // examine icon by its id. Position in the list equals id here, which a later test relies
        // on when it takes cursorIcons[1].
        cursors.cursorIcons = [Icon("use", 0), Icon("examine", 1), Icon("kick", 2)];
        cursors.lookCursor_ID = 1;
    }

    public void Dispose() => _world.Dispose();

    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    private static PlayerCursor Cursor => VuvuVevaraz.playerCursor!;

    /// <summary>
    /// The size is a fraction of the screen's width. The texture carries the icon's name because
    /// the drawing commands are told apart by texture name.
    /// </summary>
    private static CursorIcon Icon(string name, int id) => new() { id = id, label = name, size = 0.05f, texture = new Texture2D(4, 4) { Name = name } };

    /// <summary>
    /// Both settings are written on each call, so a test that names no selection gets ClickingMenu.
    /// </summary>
    private void Method(Tale_InteractionMethod method, SelectInteractions selection = SelectInteractions.ClickingMenu)
    {
        _world.Settings.interactionMethod = method;
        _world.Settings.selectInteractions = selection;
    }

    // The pictures drawn by the cursor in the last drawing pass, in order.
    private List<GuiDrawCommand> CursorDrawing() =>
        _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Depth == -1000 && c.Texture is not null).ToList();

    /// <summary>
    /// Names keep the drawing order, so "use,examine" also checks which came first; an empty text
    /// means that no icon was drawn.
    /// </summary>
    private string Drawn() => string.Join(",", CursorDrawing().Select(c => c.Texture!.Name));

    private void PointAtDoor(int frames = 2)
    {
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step(frames);
    }

    private void PointAway(int frames = 2)
    {
        _world.Device.MoveMouse(new Vector2(20f, 20f));
        _world.Step(frames);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the button is seen held for a frame before it
    /// is let go.
    /// </summary>
    private void RightClick()
    {
        _world.Device.Press(Key.Mouse1);
        _world.Step();
        _world.Device.Release(Key.Mouse1);
        _world.Step();
    }

    /// <summary>
    /// RightClickCyclesModes gives "use" here because nothing has been clicked yet; the switch to
    /// the examine icon has its own test.
    /// </summary>
    [Theory]
    [InlineData(LookUseCursorAction.DisplayBothSideBySide, "use,examine")]
    [InlineData(LookUseCursorAction.DisplayUseIcon, "use")]
    [InlineData(LookUseCursorAction.RightClickCyclesModes, "use")]
    public void ContextSensitiveOverAHotspotShowsItsUseAndExamineIconsByTheLookUseSetting(LookUseCursorAction action, string expected)
    {
        Method(Tale_InteractionMethod.ContextSensitive);
        Cursors.lookUseCursorAction = action;

        PointAtDoor();

        Assert.Equal(expected, Drawn());
        // Away moves the pointer and steps frames, so it has to come after the check over the
        // door.
        Assert.Equal("pointer", Away());
    }

    private string Away()
    {
        PointAway();
        return Drawn();
    }

    [Fact]
    public void SideBySideTheUseIconIsHalfItsWidthLeftOfThePointerAndTheExamineIconHalfItsWidthRight()
    {
        Method(Tale_InteractionMethod.ContextSensitive);
        PointAtDoor();

        List<GuiDrawCommand> drawn = CursorDrawing();

        float pointer = InteractionWorld.ScreenPoint(s_door).X;
        // An icon is 0.05 of the screen's width. With each centre moved by half of that, the two
        // pictures meet at the pointer without overlapping.
        float half = 0.05f * InteractionWorld.Width / 2f;
        Assert.Equal(pointer - half, drawn[0].Rect.Center.X, 0.5f);
        Assert.Equal(pointer + half, drawn[1].Rect.Center.X, 0.5f);
        Assert.Same(Cursors.cursorIcons[1], Cursor.activeLookIcon);
    }

    [Theory]
    [InlineData(CursorRendering.Hardware)]
    [InlineData(CursorRendering.CanvasUI)]
    public void TheSystemAndCanvasCursorsHoldOnePictureAndShowTheUseIconOfThePair(CursorRendering rendering)
    {
        Method(Tale_InteractionMethod.ContextSensitive);
        Cursors.cursorRendering = rendering;
        // With these two renderings the picture does not appear among the GUI commands, so it is
        // caught from the event that hands it over.
        Texture2D? handedOver = null;
        void Heard(Texture2D? texture, Vector2 point) => handedOver = texture;
        EventManager.OnSetHardwareCursor += Heard;
        try
        {
            PointAtDoor();
        }
        finally
        {
            // The event is static: a handler left on it would go on being called after this test.
            EventManager.OnSetHardwareCursor -= Heard;
        }

        Assert.Equal("use", handedOver?.Name);
        Assert.Empty(CursorDrawing());
    }

    [Fact]
    public void ARightClickThatCyclesModesSwitchesToTheExamineIconAndIsNotTakenAsAClick()
    {
        Method(Tale_InteractionMethod.ContextSensitive);
        Cursors.lookUseCursorAction = LookUseCursorAction.RightClickCyclesModes;
        PointAtDoor();

        RightClick();

        Assert.True(Cursor.ContextCycleExamine);
        Assert.Equal("examine", Drawn());
        // Interactions write a line to the trace when they run, so an empty trace shows that the
        // click only changed the mode.
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void ASingleInteractionHotspotShowsOnlyItsUseIcon()
    {
        Method(Tale_InteractionMethod.ContextSensitive);
        // Without this the same method draws the examine icon too, as the side-by-side test shows.
        _hotspot.oneClick = true;

        PointAtDoor();

        Assert.Equal("use", Drawn());
    }

    /// <summary>
    /// With -1 no icon is chosen, so the pointer shows away from the door; with 0 the use icon
    /// does. Over the door the mouse-over icon replaces either, except in the last case, where
    /// allowInteractionCursor keeps the chosen one.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "over", "pointer")]
    [InlineData(0, false, "over", "use")]
    [InlineData(0, true, "use", "use")]
    public void ChoosingTheInteractionFirstShowsTheMouseOverIconOverAHotspotUnlessTheChosenIconMayStay(int selected, bool allowInteractionCursor, string overDoor, string away)
    {
        Method(Tale_InteractionMethod.ChooseInteractionThenHotspot);
        Cursors.allowInteractionCursor = allowInteractionCursor;
        Cursor.SelectedCursor = selected;

        PointAtDoor();
        Assert.Equal(overDoor, Drawn());
        Assert.Equal(away, Away());
    }

    [Fact]
    public void AChosenInteractionIconStaysThroughACutscene()
    {
        Method(Tale_InteractionMethod.ChooseInteractionThenHotspot);
        Cursor.SelectedCursor = 2;
        // A cutscene would otherwise bring up the wait icon, which has a picture here, so "kick"
        // shows that the chosen icon goes before it.
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;

        PointAway();

        Assert.Equal("kick", Drawn());
    }

    [Fact]
    public void ChoosingTheHotspotFirstByCyclingTheCursorShowsTheInteractionAClickWouldRunAndARightClickStepsIt()
    {
        Method(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot);
        PointAtDoor();
        Assert.Equal("use", Drawn());

        RightClick();
        Assert.Equal("kick", Drawn());

        _world.Device.Press(Key.Mouse0);
        _world.Step();
        // The trace must hold this one line, which also shows that the right click before it
        // stepped the icon without running an interaction.
        Assert.Equal(["run kick"], Trace.Lines);
    }

    /// <summary>
    /// The walk icon counts as a main cursor, so the last case draws nothing although walking is
    /// allowed and the display is Always. OnlyWhenPaused draws nothing because the game is not
    /// paused.
    /// </summary>
    [Theory]
    [InlineData(CursorDisplay.Always, true, true, "walk")]
    [InlineData(CursorDisplay.Always, true, false, "pointer")]
    [InlineData(CursorDisplay.OnlyWhenPaused, true, true, "")]
    [InlineData(CursorDisplay.Never, true, true, "")]
    [InlineData(CursorDisplay.Always, false, true, "")]
    public void TheMainCursorIsTheWalkIconWhereWalkingIsAllowedElseThePointerAndNothingWhereTheSettingsSayNot(
        CursorDisplay display, bool allowMain, bool allowWalk, string expected)
    {
        Method(Tale_InteractionMethod.ChooseInteractionThenHotspot);
        Cursors.cursorDisplay = display;
        Cursors.allowMainCursor = allowMain;
        Cursors.allowWalkCursor = allowWalk;

        PointAway();

        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void TheWalkIconCanBeLimitedToWhereAClickWouldWalk()
    {
        Cursors.allowWalkCursor = true;
        Cursors.onlyWalkWhenOverNavMesh = true;

        PointAway();

        // No walkable ground under the pointer in this scene.
        Assert.Equal("pointer", Drawn());
    }

    [Fact]
    public void ACutsceneShowsTheWaitIconAndWithoutOneNoCursor()
    {
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        PointAway();
        Assert.Equal("wait", Drawn());

        // Taking the picture away is enough for the wait icon to count as missing, and the cursor
        // is then hidden instead of falling back to the pointer.
        Cursors.waitIcon.texture = null;
        PointAway();
        Assert.False(Cursor.showCursor);
        Assert.Equal("", Drawn());
    }

    /// <summary>
    /// The numbers are the left edges of the frames seen in two steps: 0 and 0.5 while the
    /// animation runs, 0 twice while it is held.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.5f)]
    [InlineData(true, 0f, 0f)]
    public void AnIconThatAnimatesOnlyOverHotspotsHoldsItsFirstFrameElsewhere(bool onlyOverHotspots, float firstFrameX, float secondFrameX)
    {
        CursorIcon pointer = Cursors.pointerIcon;
        // Two frames side by side, one frame a step.
        (pointer.isAnimated, pointer.numFrames, pointer.numCols, pointer.animSpeed) = (true, 2, 2, 50f);
        Cursors.onlyAnimateOverHotspots = onlyOverHotspots;
        PointAway(1);

        var frames = new List<float>();
        for (int i = 0; i < 2; i++)
        {
            _world.Step();
            frames.Add(Assert.Single(CursorDrawing()).TexCoords.X);
        }

        // Sorting makes the check independent of the frame at which the loop began: 0 then 0.5 and
        // 0.5 then 0 both pass.
        Assert.Equal([firstFrameX, secondFrameX], frames.Order());
    }

    /// <summary>
    /// No icon has the id 7. It is still kept as the manual id, and only the drawing falls back to
    /// the pointer, as it does for -1.
    /// </summary>
    [Theory]
    [InlineData(2, "kick")]
    [InlineData(-1, "pointer")]
    [InlineData(7, "pointer")]
    public void UnderACustomScriptTheCursorShowsTheIconTheScriptChoseAndElseThePointer(int id, string expected)
    {
        Method(Tale_InteractionMethod.CustomScript);

        Cursor.SetSelectedCursorID(id);
        PointAtDoor();

        Assert.Equal(id, Cursor.manualCursorID);
        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void OnlyACustomScriptCanChooseTheIconByScriptOthersAreWarned()
    {
        Method(Tale_InteractionMethod.ContextSensitive);

        // An icon with id 2 exists, so the refusal comes from the interaction method and not from
        // the number.
        Cursor.SetSelectedCursorID(2);

        Assert.Equal(-1, Cursor.manualCursorID);
        Assert.Contains("The cursor ID can only be set manually if the 'Interaction method' is set to 'Custom Script'", _world.Warnings);
    }

    [Theory]
    [InlineData(false, false, "pointer")]
    // Locked, the pointer is the middle of the screen: on the door.
    [InlineData(true, false, "use,examine")]
    [InlineData(true, true, "")]
    public void ALockedCursorIsHiddenWhereTheSettingsSay(bool locked, bool hideLockedCursor, string expected)
    {
        _world.Settings.hideLockedCursor = hideLockedCursor;
        InteractionWorld.Input.toggleCursorOn = locked;

        // While the cursor is locked the mouse move does not take it off the door, but the call is
        // still needed to step the frames that Drawn reads.
        PointAway();

        Assert.Equal(locked, InteractionWorld.Input.IsCursorLocked());
        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void ACursorForcedOffDrawsNothingUntilShownAgain()
    {
        Cursor.SetCursorVisibility(false);
        PointAway();
        Assert.True(Cursor.ForceOffCursor);
        Assert.Equal("", Drawn());
        // While forced off, the cursor reports no icon and no texture, not the last ones shown, so
        // callers must expect null.
        Assert.Null(Cursor.activeIcon);
        Assert.Null(Cursor.GetCurrentCursorTexture());

        Cursor.SetCursorVisibility(true);
        PointAway();
        Assert.Equal("pointer", Drawn());
        Assert.Same(Cursors.pointerIcon, Cursor.activeIcon);
        Assert.Same(Cursors.pointerIcon.texture, Cursor.GetCurrentCursorTexture());
    }

    /// <summary>
    /// Only the setting and a dragged moveable together hide the cursor; either one alone leaves it
    /// showing.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void DraggingAMoveableHidesTheCursorWhereTheSettingsSay(bool hideWhenDragging, bool dragging, bool shows)
    {
        Cursors.hideCursorWhenDraggingMoveables = hideWhenDragging;
        InteractionWorld.Input.dragState = dragging ? DragState.Moveable : DragState.None;

        // Called directly and not through a frame, so the drag state is read as set above, before
        // a frame's input could change it.
        Cursor.UpdateCursor();

        Assert.Equal(shows, Cursor.showCursor);
    }

    [Fact]
    public void OverAHotspotWithOneInteractionTheCursorDoesNotCycle()
    {
        Method(Tale_InteractionMethod.ChooseInteractionThenHotspot);
        Cursors.cycleCursors = true;
        _hotspot.oneClick = true;
        PointAtDoor();
        // Makes sure that the door is active first, since it is the single-interaction hotspot
        // that must stop the cycling; the cycleCursors setting itself is on.
        Assert.Same(_hotspot, InteractionWorld.Interaction.GetActiveHotspot());

        Cursor.CycleCursors();
        Cursor.CycleCursorsBack();

        // Still -1, no icon chosen, after a step in each direction.
        Assert.Equal(-1, Cursor.GetSelectedCursor());
    }
}
