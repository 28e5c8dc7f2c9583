/*
 * Checks how layout groups, a grid and a size fitter place and size UI elements on a headless
 * 800x600 screen. The constructor makes a scene and a canvas, and xUnit builds a new instance for
 * each test, so no elements carry over. A test adds a panel and its children in code, then steps
 * the app with _scene.Frame so that layout runs before anything is read. Expected numbers are
 * worked out by hand from padding, spacing and child sizes.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

using Text = Stage.Text;

public sealed class LayoutTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;

    public LayoutTests() => _canvas = _scene.Canvas();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The children all start at the panel's bottom-left corner, so any offset seen later comes
    /// from the layout group. ToArray matters: Select is lazy, and a caller that ignores the result
    /// would otherwise create no children.
    /// </summary>
    private static RectTransform[] Children(Component parent, int count, float width = 30f, float height = 20f) =>
        Enumerable.Range(0, count).Select(i => UiScene.Box($"Child {i}", parent, 0, 0, width, height)).ToArray();

    /// <summary>
    /// Gives the child's rectangle measured from the panel's top-left corner with Y growing
    /// downwards, while world Y grows upwards. For a panel whose top is at 500 and a child whose
    /// top is at 490, Y is 10.
    /// </summary>
    private static Rect Local(RectTransform panel, RectTransform child)
    {
        Rect b = UiScene.Bounds(child), p = UiScene.Bounds(panel);
        return new Rect(b.X - p.X, p.YMax - b.YMax, b.Width, b.Height);
    }

    [Fact]
    public void AVerticalGroupStacksTenChildrenFromTheTopWithPaddingAndSpacing()
    {
        RectTransform panel = UiScene.Box("Panel", _canvas, 100, 100, 200, 400);
        VerticalLayoutGroup group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(5, 5, 10, 0);
        group.Spacing = 4f;
        // With expansion off, the spare height of the 400-unit panel is not shared out, so the
        // children stay packed at the top.
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        RectTransform[] children = Children(panel, 10);

        _scene.Frame();

        // One step is the height 20 plus the spacing 4, so the last child starts at 10 + 9 × 24 =
        // 226.
        for (int i = 0; i < 10; i++)
            Assert.Equal(new Rect(5f, 10f + i * 24f, 30f, 20f), Local(panel, children[i]));
    }

    [Fact]
    public void AHorizontalGroupThatControlsWidthsSharesTheRowAndShrinksToFit()
    {
        RectTransform panel = UiScene.Box("Panel", _canvas, 0, 0, 1000, 50);
        HorizontalLayoutGroup group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.Spacing = 10f;
        RectTransform[] children = Children(panel, 10);
        foreach (RectTransform child in children)
            child.SceneObject.AddComponent<Text>().Value = "abcd";

        _scene.Frame();
        // Expanding: (1000 - 9 × 10) / 10 = 91 each, full height.
        Assert.Equal(new Rect(0f, 0f, 91f, 50f), Local(panel, children[0]));
        // A step is the width 91 plus the spacing 10. The last child therefore starts at 909 and
        // ends at 1000, exactly on the panel's right edge.
        Assert.Equal(new Rect(9 * 101f, 0f, 91f, 50f), Local(panel, children[9]));

        // Resizing the panel alone has to bring on a new layout; the children and the group are
        // left untouched.
        panel.SizeDelta = new Vector2(190f, 50f);
        _scene.Frame();
        // Preferred widths are 4 × 7 = 28 each (280 in all) but only 190 - 90 = 100 is left: each shrinks to 10.
        Assert.Equal(10f, children[3].Rect.Width, 3);
        // The step is now 10 of width plus 10 of spacing, so the spacing is kept in full and only
        // the children shrink.
        Assert.Equal(3 * 20f, Local(panel, children[3]).X, 3);
    }

    /// <summary>
    /// With a fixed column count of 3, child 4 lands in column 4 % 3 = 1 and row 4 / 3 = 1. The
    /// flexible grid fits four 40-wide cells with gaps of 2 (166) into 170, so child 7 is in column
    /// 3, row 1. Two fixed rows make five columns for ten children, even though these are wider
    /// than the panel. Starting at the lower right puts child 0 in the last column and the last of
    /// three rows, and the vertical axis fills a column before moving to the next.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, GridAxis.Horizontal, 4, 4, 0)]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, GridAxis.Horizontal, 7, 3, 1)]
    [InlineData(GridConstraint.FixedColumnCount, 4, GridCorner.LowerRight, GridAxis.Horizontal, 0, 3, 2)]
    [InlineData(GridConstraint.FixedRowCount, 3, GridCorner.UpperLeft, GridAxis.Vertical, 4, 1, 1)]
    public void AGridPlacesTenChildrenInCells(GridConstraint constraint, int count, GridCorner corner, GridAxis axis, int child, int column, int row)
    {
        RectTransform panel = UiScene.Box("Panel", _canvas, 0, 0, 170, 300);
        GridLayoutGroup grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40f, 30f);
        grid.Spacing = new Vector2(2f, 5f);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        RectTransform[] children = Children(panel, 10);

        _scene.Frame();

        Rect cell = Local(panel, children[child]);
        // The cell size replaces the 30 by 20 the children were made with.
        Assert.Equal(new Vector2(40f, 30f), cell.Size);
        // Column and row as seen, from the left and from the top.
        Assert.Equal((column * 42f, row * 35f), (cell.X, cell.Y));
    }

    [Fact]
    public void ASizeFitterSizesATextAndAGroupToTheirContent()
    {
        RectTransform label = UiScene.Box("Label", _canvas, 0, 0, 10, 10);
        label.SceneObject.AddComponent<Text>().Value = "twelve chars";
        label.SceneObject.GetComponent<Text>()!.FontSize = 10;
        ContentSizeFitter labelFit = label.SceneObject.AddComponent<ContentSizeFitter>();
        labelFit.HorizontalFit = FitMode.PreferredSize;
        labelFit.VerticalFit = FitMode.PreferredSize;
        RectTransform list = UiScene.Box("List", _canvas, 0, 100, 100, 10);
        VerticalLayoutGroup group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 2f;
        group.Padding = new RectOffset(0, 0, 3, 3);
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Children(list, 10);

        _scene.Frame();

        // Twelve characters at 5 units each give the width of 60 at font size 10.
        Assert.Equal(new Vector2(60f, 12.5f), label.Rect.Size);
        // The group leaves the children their own height of 20, so its preferred height is 200 +
        // 18 of spacing + 6 of padding = 224.
        Assert.Equal(10 * 20f + 9 * 2f + 6f, list.Rect.Height);
        // A changed text must be enough to refit the label: six characters at 5 units give 30.
        label.SceneObject.GetComponent<Text>()!.Value = "six ch";
        _scene.Frame();
        Assert.Equal(30f, label.Rect.Width);
    }

    [Fact]
    public void AFitterFightingItsParentsGroupIsLeftOutAndLogged()
    {
        using var log = new Content.LogProblems();
        RectTransform panel = UiScene.Box("Panel", _canvas, 0, 0, 300, 300);
        VerticalLayoutGroup group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Now both the group and the child's own fitter want to set the child's height, which is
        // the conflict under test.
        group.ChildControlHeight = true;
        RectTransform child = UiScene.Box("Fitted", panel, 0, 0, 50, 50);
        child.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Several frames are run so that a message repeated per frame would fail the Single check
        // below.
        _scene.Frame(3);

        Assert.Single(log.Lines, l => l.Contains("Fitted"));
    }

    [Fact]
    public void LayoutRunsAgainOnlyAfterAChange()
    {
        RectTransform panel = UiScene.Box("Panel", _canvas, 0, 0, 200, 200);
        panel.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        RectTransform[] children = Children(panel, 3);
        _scene.Frame();
        // Both values serve as change markers: if they are equal before and after, the child was
        // neither resized nor moved in between.
        int stamp = children[2].RectStamp;
        int version = children[2].Transform.Version;

        _scene.Frame(5);
        Assert.Equal((stamp, version), (children[2].RectStamp, children[2].Transform.Version));

        // The first child grows from 20 to 50 and pushes the later ones down. The last child keeps
        // its own size, so its transform version is what shows the new layout.
        children[0].SizeDelta = new Vector2(30f, 50f);
        _scene.Frame();
        Assert.NotEqual(version, children[2].Transform.Version);
    }
}
