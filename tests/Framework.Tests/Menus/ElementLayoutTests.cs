/*
 * Checks the layout and behaviour that menu elements share: slot sizes and positions, scroll
 * offsets, zoom, font size, label translation, automatic menu layout, keyboard navigation and
 * canvas clicks. The purely geometric tests work on a bare element from Pixels without starting
 * the world. The others start the menu world first, and those that need a laid out menu add it
 * before the start and then read the live copy.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

/// <summary>An element kind whose offset ranges over a fixed number of items.</summary>
public sealed class ListOfTen : MenuElement
{
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI) => new ListOfTen();

    public override int MaxSlotsForOffset => 10;

    /// <summary>
    /// Passes its own slot count and the ten items to the base overload, which does the limiting;
    /// the 10 has to match MaxSlotsForOffset, or shifting and setting the offset would stop at
    /// different places.
    /// </summary>
    public override void Shift(Tale_ShiftInventory shiftType, int amount) => Shift(shiftType, numSlots, 10, amount);
}

public sealed class ElementLayoutTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Slots are square, and a grid has three columns. With the defaults one slot and its gap take
    /// 12 pixels, the step behind the expected positions below.
    /// </summary>
    private static MenuButton Pixels(int slots, ElementOrientation orientation, float size = 10f, float spacing = 2f) => new()
    {
        sizeType = Tale_SizeType.AbsolutePixels,
        slotSize = new Vector2(size),
        slotSpacing = spacing,
        numSlots = slots,
        orientation = orientation,
        gridWidth = 3,
    };

    /// <summary>
    /// Gaps count only between slots. Two slots give 2 x 10 + 2 = 24 wide; four fill three columns,
    /// 34 wide, and start a second row, 22 high.
    /// </summary>
    [Theory]
    [InlineData(2, 24, 10)]
    [InlineData(4, 34, 22)]
    [InlineData(3, 34, 10)]
    public void AGridIsSizedFromItsSlotsColumnsAndSpacing(int slots, float width, float height)
    {
        MenuButton grid = Pixels(slots, ElementOrientation.Grid);

        grid.RecalculateSize(MenuSource.Taleworks);

        Assert.Equal(new Vector2(width, height), grid.GetSize());
    }

    /// <summary>
    /// The element has three slots, so any higher number is treated as 3, the place just after the
    /// last: horizontal slot 5 gives x 3 x 12 = 36. In the grid, slot 4 also becomes 3, the start
    /// of the second row at (0, 12).
    /// </summary>
    [Theory]
    [InlineData(ElementOrientation.Horizontal, 5, 36, 0)]
    [InlineData(ElementOrientation.Vertical, 1, 0, 12)]
    [InlineData(ElementOrientation.Grid, 2, 24, 0)]
    [InlineData(ElementOrientation.Grid, 4, 0, 12)]
    [InlineData(ElementOrientation.Vertical, 9, 0, 36)]
    public void ASlotsRectangleLiesBesideTheOnesBeforeItAndPastTheLastJustAfterIt(ElementOrientation orientation, int slot, float x, float y)
    {
        MenuButton element = Pixels(3, orientation);

        Rect rect = element.GetSlotRectRelative(slot);

        Assert.Equal(new Rect(x, y, 10, 10), rect);
    }

    [Fact]
    public void SettingTheVisibilityItAlreadyHasRaisesNothing()
    {
        _world.Start();
        var shown = new List<bool>();
        EventManager.OnMenuElementShow += e => shown.Add(true);
        EventManager.OnMenuElementHide += e => shown.Add(false);
        MenuButton element = MenuWorld.Button("A");

        // A new element is already visible, so this raises no event; only the first change to
        // false does.
        element.IsVisible = true;
        element.IsVisible = false;
        element.IsVisible = false;

        Assert.Equal([false], shown);
    }

    /// <summary>
    /// With ten items and four slots the highest offset is 10 - 4 = 6, so 8 is cut to 6 and -3
    /// raised to 0.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(8, 6)]
    [InlineData(3, 3)]
    public void TheOffsetStaysWithinTheItemsThereAre(int value, int stored)
    {
        var list = new ListOfTen { numSlots = 4 };

        list.SetOffset(value);

        Assert.Equal(stored, list.offset);
    }

    [Fact]
    public void TheBaseWhoseItemsAreItsSlotsAlwaysEndsAtOffsetZero()
    {
        MenuButton element = Pixels(3, ElementOrientation.Vertical);

        // A button has as many items as slots, so its highest offset is 3 - 3 = 0.
        element.SetOffset(2);

        Assert.Equal(0, element.offset);
    }

    [Fact]
    public void AScrollThatChangesNothingRaisesNothing()
    {
        _world.Start();
        int shifts = 0;
        EventManager.OnMenuElementShift += (e, d) => shifts++;
        var list = new ListOfTen { numSlots = 4 };

        // The list is already at the start, so this changes nothing. Setting the offset directly
        // to the end raises no shift event either, and the shift after it has no room left.
        list.Shift(Tale_ShiftInventory.ShiftPrevious, 1);
        list.SetOffset(6);
        list.Shift(Tale_ShiftInventory.ShiftNext, 1);
        Assert.Equal(0, shifts);
        list.Shift(Tale_ShiftInventory.ShiftPrevious, 2);

        // Moving back by 2 from 6 gives 4 and raises one event for the whole move.
        Assert.Equal((1, 4), (shifts, list.offset));
    }

    [Fact]
    public void AtZoomOneTheDragOffsetMovesTheSlotAndAtHalfTheRectangleIsHalvedWithoutIt()
    {
        MenuButton element = Pixels(1, ElementOrientation.Vertical);
        element.dragOffset = new Vector2(5, 7);
        var rect = new Rect(10, 20, 40, 30);

        Assert.Equal(new Rect(15, 27, 40, 30), element.ZoomRect(rect, 1f));
        // The rectangle is scaled about the origin and the drag offset left out; with it, x would
        // not be exactly 5.
        Assert.Equal(new Rect(5, 10, 20, 15), element.ZoomRect(rect, 0.5f));
    }

    /// <summary>
    /// Pixel sizing multiplies the factor by 10. Manual sizing gives 16 for a factor of 2 in this
    /// world, 8 pixels per unit, the same as a menu spacing of 1 gives.
    /// </summary>
    [Theory]
    [InlineData(Tale_SizeType.AbsolutePixels, 2f, 20)]
    [InlineData(Tale_SizeType.Manual, 2f, 16)]
    public void TheFontSizeIsATenthOfPixelsOrAShareOfThePlayableWidth(Tale_SizeType sizeType, float factor, int size)
    {
        _world.Start();
        var element = new MenuButton { sizeType = sizeType, fontScaleFactor = factor };

        Assert.Equal(size, element.GetFontSize());
    }

    [Fact]
    public void ALabelForAnotherLanguageIsTranslatedEveryTimeAndNeverCached()
    {
        // Language 0 is the line's own text, so the translation list starts with language 1. The
        // line has to be in the speech manager under the ID the button carries.
        _world.World.References.speechManager!.lines.Add(new SpeechLine { lineID = 4, text = "Open", translationText = ["Ouvrir"] });
        _world.Start();
        var button = new MenuButton { label = "Open", lineID = 4 };

        // The other language is asked for first, so the empty cache shows that this call stored
        // nothing; only the call for language 0 fills it.
        Assert.Equal("Ouvrir", button.TranslateLabel(1));
        Assert.Equal("", button.cachedLabel);
        Assert.Equal("Open", button.TranslateLabel(0));
        Assert.Equal("Open", button.cachedLabel);
    }

    [Fact]
    public void TwoElementsSideBySideArePaddedByTheSpacingShareOfThePlayableWidth()
    {
        var square = new Rect(0, 0, 40, 40);
        Menu authored = _world.Add(MenuShow.Drawn, "Row", new Rect(0, 0, 10, 10), (Pixels(1, ElementOrientation.Vertical), square), (Pixels(1, ElementOrientation.Vertical), square));
        authored.sizeType = Tale_SizeType.Automatic;
        authored.orientation = MenuOrientation.Horizontal;
        authored.spacing = 1f;
        foreach (MenuElement element in authored.elements)
            element.positionType = Tale_PositionType2.Aligned;
        _world.Start();

        Menu row = MenuWorld.Live("Row");

        // The spacing of 1 comes to 8 pixels here. The second element starts at 8 + 40 + 8 = 56,
        // and the menu is 56 + 40 + 8 = 104 wide and 8 + 40 + 8 = 56 high.
        Assert.Equal([new Rect(8, 8, 40, 40), new Rect(56, 8, 40, 40)], row.elements.Select(e => e.relativeRect));
        Assert.Equal(new Vector2(104, 56), row.rect.Size);
    }

    [Fact]
    public void AnElementPlacedRelativeToAnAutomaticallySizedMenuCannotBeShown()
    {
        Menu authored = _world.Add(MenuShow.Drawn, "Odd", new Rect(0, 0, 10, 10), (Pixels(1, ElementOrientation.Vertical), default));
        authored.sizeType = Tale_SizeType.Automatic;
        // An automatic menu takes its size from its elements, so a position given relative to that
        // size would be circular.
        authored.elements[0].positionType = Tale_PositionType2.RelativeToMenuSize;
        _world.Start();

        Assert.Contains("Menu Odd cannot display because its size is Automatic, while its Element " + authored.elements[0].title + "'s Position is set to Relative",
            _world.World.Messages(LogLevel.Error));
    }

    [Fact]
    public void KeyboardNavigationSkipsSlotsOutsideTheConeAheadAndOneAtTheSameCentre()
    {
        // From the middle slot, "right" could go to a slot far up-right (outside the cone), one on top of it, or one
        // a little right and down (inside it).
        Menu authored = _world.Add(MenuShow.Drawn, "Pad", new Rect(0, 0, 400, 400),
            (MenuWorld.Button("Middle"), new Rect(180, 180, 40, 40)),
            (MenuWorld.Button("Above right"), new Rect(230, 60, 40, 40)),
            (MenuWorld.Button("Same place"), new Rect(180, 180, 40, 40)),
            (MenuWorld.Button("Right"), new Rect(300, 200, 40, 40)));
        _world.Start();
        Menu pad = MenuWorld.Live("Pad");
        pad.TurnOn(false);
        pad.Select(pad.elements[0], 0);

        // From the middle centre (200, 200), the slot above right lies 50 across and 120 up, too
        // steep for the cone; the right one lies 120 across and 20 down.
        Assert.True(pad.GetNextSlot(new Vector2(1, 0), false));
        Assert.Equal("Right", pad.selected_element!.title);
        // So small a direction counts as no input, and the selection cannot move.
        Assert.False(pad.GetNextSlot(new Vector2(0.05f, 0.05f), false));
    }

    [Fact]
    public void ACanvasButtonSetToClickOnPressClicksWhenPressedNotWhenReleased()
    {
        MenuButton button = MenuWorld.Button("Go");
        button.uiPointerState = UIPointerState.PointerDown;
        _world.Add(MenuShow.Canvas, "Menu", new Rect(100, 100, 200, 100), (button, new Rect(10, 10, 100, 40)));
        _world.Start();
        MenuWorld.Live("Menu").TurnOn(false);
        int clicks = 0;
        EventManager.OnMenuElementClick += (m, e, s, b) => clicks++;
        // The button covers x 110..210 and y 110..150 on screen, so this is its centre. The step
        // lets the pointer settle on it before the press.
        _world.PointAt(160, 130);
        _world.Step();

        _world.Device.Press(Key.Mouse0);
        _world.Step();
        Assert.Equal(1, clicks);
        _world.Device.Release(Key.Mouse0);
        _world.Step();

        Assert.Equal(1, clicks);
    }
}
