/*
 * Checks how anchors, pivot, size and canvas scaling turn into screen rectangles, and how a
 * rectangle follows changes to its transform or its parent. Tests build elements through UiScene,
 * usually step a frame, and compare world corners, which equal screen pixels on an overlay canvas.
 * The last two tests feed in unusable values and expect them to be mended or drawn as nothing,
 * with a single log line however many frames pass.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The size is the anchor span plus the size delta. In the fourth row the anchors span the
    /// whole screen, so -20 and -40 give 780 by 560, and the middle pivot splits the margin into 10
    /// and 20 on each side. In the sixth row the anchors span 200 to 600 across, so the width is
    /// 400 and the position of 5 moves the left edge to 205.
    /// </summary>
    [Theory]
    // anchors min, max, anchored position, size delta, pivot -> screen rectangle on an 800x600 overlay
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0.5f, 0.5f, 350f, 275f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 0f, 0f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1f, 1f, 690f, 530f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -20f, -40f, 0.5f, 0.5f, 10f, 20f, 780f, 560f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f, 0f, 30f, 0.5f, 1f, 0f, 570f, 800f, 30f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 5f, 0f, 0f, 0f, 0f, 0f, 205f, 0f, 400f, 300f)]
    public void AnchorsPivotAndSizePlaceTheRectangleOnTheScreen(float minX, float minY, float maxX, float maxY, float x, float y,
        float w, float h, float px, float py, float ex, float ey, float ew, float eh)
    {
        Canvas canvas = _scene.Canvas();
        RectTransform rect = UiScene.Element("Panel", canvas, new(minX, minY), new(maxX, maxY), new(x, y), new(w, h), new(px, py));

        _scene.Frame();

        Assert.Equal(new Rect(ex, ey, ew, eh), UiScene.Bounds(rect));
    }

    /// <summary>
    /// On a 1600x600 screen with an 800x600 reference the width ratio is 2 and the height ratio is
    /// 1. Match 0 takes the width ratio, match 1 the height ratio, and 0.5 blends them as powers:
    /// 2^0.5 × 1^0.5 = 1.414. Expand takes the smaller ratio and Shrink the larger.
    /// </summary>
    [Theory]
    // screen size, reference resolution, match, mode -> expected scale factor
    [InlineData(800, 600, 800, 600, 0f, ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(1600, 1200, 800, 600, 0f, ScreenMatchMode.MatchWidthOrHeight, 2f)]
    [InlineData(1600, 600, 800, 600, 0f, ScreenMatchMode.MatchWidthOrHeight, 2f)]
    [InlineData(1600, 600, 800, 600, 1f, ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(1600, 600, 800, 600, 0.5f, ScreenMatchMode.MatchWidthOrHeight, 1.41421356f)]
    [InlineData(1600, 600, 800, 600, 0f, ScreenMatchMode.Expand, 1f)]
    [InlineData(1600, 600, 800, 600, 0f, ScreenMatchMode.Shrink, 2f)]
    public void ScaleWithScreenSizeFollowsTheMatchMode(int width, int height, float refW, float refH, float match, ScreenMatchMode mode, float expected)
    {
        // Replaces the 800x600 that the UiScene constructor has already set, so it has to come
        // before the frame that computes the scale.
        Screen.SetSize(width, height);
        Canvas canvas = _scene.Canvas();
        CanvasScaler scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new(refW, refH);
        scaler.MatchWidthOrHeight = match;
        scaler.ScreenMatchMode = mode;
        RectTransform corner = UiScene.Element("Corner", canvas, Vector2.One, Vector2.One, new(-10f, -10f), new(100f, 100f), Vector2.One);

        _scene.Frame();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width / expected, height / expected), canvas.RectTransform!.Rect.Size);
        // A corner element keeps its canvas-unit size and margin, so on screen both scale.
        Rect bounds = UiScene.Bounds(corner);
        // At factor 2 on a 1600-wide screen the margin of 10 becomes 20 pixels, which puts the
        // right edge at 1580 and makes the width 200.
        Assert.Equal(width - 10f * expected, bounds.XMax, 2);
        Assert.Equal(100f * expected, bounds.Width, 2);
    }

    [Fact]
    public void ConstantPixelSizeScalesByItsFactorAtAnyScreenSize()
    {
        Screen.SetSize(1280, 720);
        Canvas canvas = _scene.Canvas();
        // The scale mode is left at its default, which is the constant pixel size under test: 10
        // becomes 20 and 50 becomes 100 whatever the screen size.
        canvas.SceneObject.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        RectTransform box = UiScene.Box("Box", canvas, 10f, 10f, 50f, 50f);

        _scene.Frame();

        Assert.Equal(new Rect(20f, 20f, 100f, 100f), UiScene.Bounds(box));
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        Canvas canvas = _scene.Canvas();
        RectTransform box = UiScene.Box("Box", canvas, 10f, 10f, 50f, 50f);
        // The element is placed once first, so that the later write to the transform is a real
        // change that has to flow back into the anchored position.
        _scene.Frame();

        box.Transform.Position = new Vector3(300f, 200f, 0f);
        _scene.Frame();

        // The two values match because anchors and pivot are both at the bottom-left corner and
        // the canvas scale is 1.
        Assert.Equal(new Vector2(300f, 200f), box.AnchoredPosition);
        Assert.Equal(new Rect(300f, 200f, 50f, 50f), UiScene.Bounds(box));
    }

    [Fact]
    public void AChangedParentSizeMovesStretchedAndAnchoredChildren()
    {
        Canvas canvas = _scene.Canvas();
        RectTransform panel = UiScene.Box("Panel", canvas, 0f, 0f, 200f, 100f);
        RectTransform fill = UiScene.Element("Fill", panel, Vector2.Zero, Vector2.One, Vector2.Zero, new(-10f, -10f));
        RectTransform corner = UiScene.Element("Corner", panel, Vector2.One, Vector2.One, Vector2.Zero, new(20f, 20f), Vector2.One);
        _scene.Frame();

        // No frame is stepped after this, so reading the rectangles must itself bring the children
        // up to date with the parent's new size.
        panel.SizeDelta = new Vector2(400f, 300f);

        // The stretched child is the panel less 10 each way; the corner child's top-right stays at
        // (400, 300), so its bottom-left moves to (380, 280).
        Assert.Equal(new Vector2(390f, 290f), fill.Rect.Size);
        Assert.Equal(new Rect(380f, 280f, 20f, 20f), UiScene.Bounds(corner));
    }

    /// <summary>
    /// The rows cover a value that is no number together with one above 1, a value below 0, and a
    /// minimum greater than the maximum.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f, 1.5f, 0.5f)]
    [InlineData(-1f, 0.5f, 0.2f, 0.5f)]
    [InlineData(0.8f, 0.5f, 0.2f, 0.5f)]
    public void UnusableAnchorsAreMendedAndLoggedOnce(float minX, float minY, float maxX, float maxY)
    {
        using var log = new Content.LogProblems();
        Canvas canvas = _scene.Canvas();
        RectTransform rect = UiScene.Element("Odd", canvas, new(0.5f), new(0.5f), Vector2.Zero, new(10f, 10f));

        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        _scene.Frame(3);

        Assert.InRange(rect.AnchorMin.X, 0f, 1f);
        // A comparison with NaN is false, so this fails for an unmended NaN as well as for anchors
        // in the wrong order.
        Assert.True(rect.AnchorMin.X <= rect.AnchorMax.X);
        Assert.InRange(rect.AnchorMax.X, 0f, 1f);
        Assert.Single(log.Lines, l => l.Contains("Odd"));
    }

    [Fact]
    public void ANegativeSizeIsDrawnAsNothingAndLogged()
    {
        using var log = new Content.LogProblems();
        Canvas canvas = _scene.Canvas();
        RectTransform rect = UiScene.Box("Shrunk", canvas, 0f, 0f, -30f, 20f);

        _scene.Frame(2);

        // The size delta of -30 between equal anchors would make the width negative; the rectangle
        // reports 0 instead.
        Assert.Equal(0f, rect.Rect.Width);
        Assert.Single(log.Lines, l => l.Contains("Shrunk"));
    }
}
