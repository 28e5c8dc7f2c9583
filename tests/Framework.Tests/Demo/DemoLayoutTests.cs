/*
 * Measures screen parts of the Game scene at given window sizes and checks that their rectangles
 * do not cross. Each test sets the size, loads the content and the scene, and steps 120 frames
 * before measuring. Canvas parts and immediate-mode labels count their vertical position from
 * opposite edges, so FromTop converts the former before Overlap compares the two.
 */
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's screen parts keep clear of each other at the window sizes a player may choose.</summary>
public sealed class DemoLayoutTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Takes the first transform with the name and throws if there is none. Where a name may occur
    /// under several canvases, the overload with a canvas picks the right one.
    /// </summary>
    private static SceneObject Find(string name) => EngineObject.FindAll<Transform>(true).Select(t => t.SceneObject).First(o => o.Name == name);

    private static SceneObject Find(string canvas, string name) =>
        EngineObject.FindAll<Transform>(true).Select(t => t.SceneObject).First(o => o.Name == name && UnderCanvas(o, canvas));

    private static bool UnderCanvas(SceneObject part, string canvas)
    {
        // The walk starts at the part itself and climbs to the root. Comparing only the start of
        // the name also accepts a canvas whose name carries a suffix, as instantiated copies often
        // do.
        for (Transform? t = part.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Name.StartsWith(canvas, StringComparison.Ordinal))
                return true;
        return false;
    }

    // A canvas part's rectangle with its origin at the top left, as the immediate-mode labels place theirs.
    private static Rect FromTop(string name, int height) => FromTop(Find(name), height);

    private static Rect FromTop(SceneObject part, int height)
    {
        Rect r = part.GetComponent<RectTransform>()!.ScreenRect;
        // The rectangle's top edge becomes its Y: at height 720, a part whose YMax is 700 gets Y
        // 20.
        return new Rect(r.X, height - r.YMax, r.Width, r.Height);
    }

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: a bar ending at 60 and
    /// a title starting at 60 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 500)]
    public void TheRoomsTitleStandsClearOfTheInventoryBar(int width, int height)
    {
        // The size is set before the scene loads, so the layout starts out at the size under test.
        Screen.SetSize(width, height);
        DemoGame.LoadInto(_world);
        Scenes.Load("Game");
        _world.App.Step(120, 1f / 60f);

        // The label's Area already counts from the top, so it is compared without FromTop.
        Rect title = Find("Title Label").GetComponent<ScreenLabel>()!.Area;
        Rect bar = FromTop("Bar", height);

        Assert.False(Overlap(title, bar), $"title {title} and bar {bar} overlap at {width} x {height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 500)]
    public void TheObjectiveUnderTheInventoryBarNamesTheGoalAndStandsClearOfTheBarAndTheTitle(int width, int height)
    {
        Screen.SetSize(width, height);
        DemoGame.LoadInto(_world);
        Scenes.Load("Game");
        _world.App.Step(120, 1f / 60f);

        var label = (MenuLabel)PlayerMenus.GetElementWithName("InventoryBar", "Objective")!;
        Rect objective = FromTop(label.uiText!.SceneObject, height);
        Rect title = Find("Title Label").GetComponent<ScreenLabel>()!.Area;

        Assert.Equal("Escape the room", label.uiText!.Value);
        Assert.False(Overlap(objective, FromTop("Bar", height)), $"objective {objective} cuts the bar at {width} x {height}");
        Assert.False(Overlap(objective, title), $"objective {objective} cuts the title {title} at {width} x {height}");
        // Checks the right and top edges; with the origin at the top left, a negative Y would lie
        // above the screen.
        Assert.True(objective.XMax <= width && objective.Y >= 0, $"objective {objective} leaves the screen at {width} x {height}");
    }

    [Fact]
    public void ThePhotoRepairStandsClearOfTheThoughtsLines()
    {
        Screen.SetSize(1280, 720);
        DemoGame.LoadInto(_world);
        Scenes.Load("Game");
        _world.App.Step(120, 1f / 60f);
        PlayerMenus.GetMenuWithName("RepairPhoto")!.TurnOn(false);
        // Half a second passes after the menu is turned on, so the panel is measured once it has
        // had time to settle.
        _world.App.Step(30, 1f / 60f);

        Rect panel = FromTop(Find("RepairPhotoCanvas", "Panel"), 720);
        foreach (string line in new[] { "Line 1", "Line 2", "Line 3" })
        {
            Rect text = FromTop(Find("SoliloquyCanvas", line), 720);
            Assert.False(Overlap(panel, text), $"the photo repair {panel} cuts {line} {text}");
        }
    }
}
