using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class ScreenAreaTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private MainCamera Main => _scene.Main;

    private void Enforce(AspectRatioEnforcement enforcement, float wanted, float max, int width, int height)
    {
        _scene.Settings.aspectRatioEnforcement = enforcement;
        _scene.Settings.wantedAspectRatio = wanted;
        _scene.Settings.maxAspectRatio = max;
        Screen.SetSize(width, height);
        Main.RecalculateRects();
    }

    [Fact]
    public void AWideScreenUnderAFixedRatioGetsSideBarsAndASmallerPlayableArea()
    {
        Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 1440, 720);

        Assert.Equal(MenuOrientation.Vertical, Main.borderOrientation);
        Assert.Equal((1f - 16f / 9f / 2f) * 0.5f, Main.borderWidth, 5);
        Assert.Equal(0.0556f, Main.borderWidth, 3);
        Rect area = Main.GetPlayableScreenArea(false, false);
        Assert.Equal(80f, area.X, 3);
        Assert.Equal(1280f, area.Width, 3);
        Assert.Equal(720f, area.Height);
        Assert.Equal(80f, Main.borderRect1.Width, 3);
        Assert.Equal(1360f, Main.borderRect2.X, 3);
        Assert.Equal(1280f / 1440f, Main.Camera!.Rect.Width, 5);
        Assert.Equal("BorderCamera", Main.borderCam!.SceneObject.Name);
        Assert.Equal(int.MinValue, Main.borderCam.Depth);
    }

    [Theory]
    [InlineData(AspectRatioEnforcement.Range, 2.1f, 0f)]
    [InlineData(AspectRatioEnforcement.NoneEnforced, 2.39f, 0f)]
    [InlineData(AspectRatioEnforcement.Range, 1.9f, 0.025f)]
    public void ARangeNeedsNoBarsUntilTheScreenIsWiderThanItsMaximum(AspectRatioEnforcement enforcement, float max, float width)
    {
        Enforce(enforcement, 16f / 9f, max, 1440, 720);

        Assert.Equal(width, Main.borderWidth, 4);
    }

    [Fact]
    public void ANarrowScreenGetsBarsAboveAndBelowDrawnAtDepthTen()
    {
        Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 800, 600);
        _scene.Step();

        Assert.Equal(MenuOrientation.Horizontal, Main.borderOrientation);
        float bar = (1f - (800f / 600f) / (16f / 9f)) * 0.5f * 600f;
        Assert.Equal(new Rect(0f, bar, 800f, 600f - 2f * bar), Main.GetPlayableScreenArea(false, false));
        var drawn = _scene.Gui.Commands.Where(c => c.Texture == Main.fadeTexture).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(10, c.Depth));
        Assert.Equal(bar, drawn[0].Rect.Height, 3);
    }

    [Theory]
    [InlineData(0.49f, 0.49f, false, 0.02f)]
    [InlineData(0.5f, 0.5f, false, 0f)]
    [InlineData(0.49f, 0.49f, true, 0f)]
    public void TheMiddleBarFillsTheGapLeftBetweenTwoSplitViews(float main, float other, bool bordered, float gap)
    {
        if (bordered)
            Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 800, 600);
        Main.splitOrientation = CameraSplitOrientation.Horizontal;
        Main.StartSplitScreen(main, other);

        Assert.Equal(gap * Screen.Height, Main.midBorderRect.Height, 3);
    }

    [Theory]
    [InlineData(CameraSplitOrientation.Horizontal, true, 0f, 0.51f, 1f, 0.49f)]
    [InlineData(CameraSplitOrientation.Horizontal, false, 0f, 0f, 1f, 0.49f)]
    [InlineData(CameraSplitOrientation.Vertical, true, 0f, 0f, 0.49f, 1f)]
    [InlineData(CameraSplitOrientation.Vertical, false, 0.51f, 0f, 0.49f, 1f)]
    public void ASplitGivesTheMainViewItsShareOnTheSideAsked(CameraSplitOrientation orientation, bool topLeft, float x, float y, float w, float h)
    {
        _Camera first = CameraScene.Add<_Camera>("First", Vector3.Zero);
        _Camera second = CameraScene.Add<_Camera>("Second", Vector3.One);

        Main.SetSplitScreen(first, second, orientation, topLeft, 0.49f, 0.49f);

        Rect view = Main.Camera!.Rect;
        Assert.Equal(new[] { x, y, w, h }, new[] { view.X, view.Y, view.Width, view.Height }, new RoundedComparer());
        Assert.True(second.RenderingCamera!.Enabled);
        Main.RemoveSplitScreen();
        Assert.False(second.RenderingCamera.Enabled);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), Main.Camera.Rect);
    }

    // Amounts 0.6 for the main view and 0.3 for the other leave a gap of a tenth, starting after the first view's share.
    [Theory]
    [InlineData(CameraSplitOrientation.Horizontal, true, 0f, 0.6f, 1f, 0.1f)]
    [InlineData(CameraSplitOrientation.Horizontal, false, 0f, 0.3f, 1f, 0.1f)]
    [InlineData(CameraSplitOrientation.Vertical, true, 0.6f, 0f, 0.1f, 1f)]
    [InlineData(CameraSplitOrientation.Vertical, false, 0.3f, 0f, 0.1f, 1f)]
    public void TheMiddleBarLiesAcrossOrDownTheScreenAfterTheFirstViewsShare(CameraSplitOrientation orientation, bool topLeft, float x, float y,
        float w, float h)
    {
        (Main.splitOrientation, Main.isTopLeftSplit, Main.splitAmountMain, Main.splitAmountOther) = (orientation, topLeft, 0.6f, 0.3f);

        Main.SetMidBorder();

        Rect bar = Main.midBorderRect;
        Assert.Equal(new[] { x * Screen.Width, y * Screen.Height, w * Screen.Width, h * Screen.Height },
            new[] { bar.X, bar.Y, bar.Width, bar.Height }, new RoundedComparer());
    }

    // The main view takes the left half of a side-by-side split; a point is in it when it lies in its viewport.
    [Theory]
    [InlineData(false, 0.75f, true)]
    [InlineData(true, 0.25f, true)]
    [InlineData(true, 0.75f, false)]
    public void APointIsInTheCameraAlwaysWithoutASplitAndOtherwiseWithinTheMainView(bool split, float across, bool inside)
    {
        _Camera first = CameraScene.Add<_Camera>("First", Vector3.Zero);
        _Camera second = CameraScene.Add<_Camera>("Second", Vector3.One);
        if (split)
            Main.SetSplitScreen(first, second, CameraSplitOrientation.Vertical, true, 0.5f, 0.5f);

        Assert.Equal(inside, Main.IsPointInCamera(new Vector2(across * Screen.Width, 0.5f * Screen.Height)));
    }

    [Fact]
    public void ABoxOverlaySitsInFrontOfItsUnderlayAndHandsTheViewBackWhenRemoved()
    {
        _Camera under = CameraScene.Add<_Camera>("Under", Vector3.Zero);
        _Camera over = CameraScene.Add<_Camera>("Over", Vector3.One);
        Main.Camera!.Depth = -1f;

        Main.SetBoxOverlay(under, over, new Rect(0.5f, 0.5f, 0.5f, 0.5f), true);

        Assert.Same(over, Main.attachedCamera);
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), Main.Camera.Rect);
        Assert.Equal(1f, Main.Camera.Depth);
        Main.RemoveSplitScreen();
        Assert.Equal(-1f, Main.Camera.Depth);
        Assert.Same(under, Main.attachedCamera);
    }

    [Fact]
    public void ABoxOverlayWithACameraMissingChangesNothing()
    {
        _Camera over = CameraScene.Add<_Camera>("Over", Vector3.One);

        Main.SetBoxOverlay(null, over, new Rect(0f, 0f, 0.5f, 0.5f), false);
        Main.SetBoxOverlay(over, null, new Rect(0f, 0f, 0.5f, 0.5f), false);

        Assert.False(Main.isSplitScreen);
        Assert.Null(Main.attachedCamera);
        Assert.Contains("Cannot set box overlay because no underlay camera was set.", _scene.Warnings);
        Assert.Contains("Cannot set box overlay because no overlay camera was set.", _scene.Warnings);
    }

    [Theory]
    [InlineData(0f, 360f, 1f, 360f)]
    [InlineData(1280f, 360f, 1279f, 360f)]
    [InlineData(640f, 0f, 640f, 1f)]
    [InlineData(640f, 360f, 640f, 360f)]
    public void ALimitedPointNeverRestsOnTheSafeAreasEdgePixels(float x, float y, float limitedX, float limitedY)
    {
        Assert.Equal(new Vector2(limitedX, limitedY), MainCamera.LimitVector(new Vector2(x, y), 0f, 0f));
    }

    [Fact]
    public void TheCursorIsKeptOutOfTheBordersWhenTheCursorSettingsAskForIt()
    {
        Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 1440, 720);
        VuvuVevaraz.cursorManager!.keepCursorWithinScreen = true;

        Assert.InRange(Main.LimitToAspect(new Vector2(10f, 300f)).X, 80f, 81f);
        VuvuVevaraz.cursorManager.keepCursorWithinScreen = false;
        Assert.Equal(10f, Main.LimitToAspect(new Vector2(10f, 300f)).X);
    }

    // A framework-drawn menu's rectangle is in drawing coordinates (y down): 100 to 200 down is 520 to 620 up.
    [Theory]
    [InlineData(10f, 10f, 100f, 520f)]
    [InlineData(640f, 700f, 300f, 620f)]
    [InlineData(150f, 600f, 150f, 600f)]
    public void TheCursorIsKeptInsideTheMenuItIsLimitedTo(float x, float y, float limitedX, float limitedY)
    {
        VuvuVevaraz.playerCursor!.limitCursorToMenu = new Menu { rect = new Rect(100f, 100f, 200f, 100f) };

        Assert.Equal(new Vector2(limitedX, limitedY), Main.LimitToAspect(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay, 100f, 50f)]
    [InlineData(RenderMode.ScreenSpaceCamera, 10f, 10f)]
    public void ACanvasMenuLimitsTheCursorOnlyOnAnOverlayCanvas(RenderMode mode, float limitedX, float limitedY)
    {
        var holder = new SceneObject("Canvas");
        holder.AddComponent<RectTransform>();
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        var box = new SceneObject("Box");
        box.Transform.SetParent(holder.Transform, false);
        RectTransform boundary = box.AddComponent<RectTransform>();
        boundary.AnchorMin = boundary.AnchorMax = boundary.Pivot = Vector2.Zero;
        boundary.AnchoredPosition = new Vector2(100f, 50f);
        boundary.SizeDelta = new Vector2(200f, 100f);
        VuvuVevaraz.playerCursor!.limitCursorToMenu = new Menu { menuSource = MenuSource.CanvasUiInScene, canvas = canvas, rectTransform = boundary };
        _scene.Step();

        Assert.Equal(new Vector2(limitedX, limitedY), Main.LimitToAspect(new Vector2(10f, 10f)));
        Assert.Equal(mode != RenderMode.ScreenSpaceOverlay,
            _scene.Warnings.Contains("Cannot limit the cursor's position within the boundary of Menu Canvas as it is not set to the 'Screen Space Overlay' render mode!"));
    }

    [Fact]
    public void AMenuIsKeptInsideTheBorderedView()
    {
        Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 800, 600);
        int bar = (int)(Main.borderWidth * 600f);

        Assert.Equal(bar, Main.LimitMenuToAspect(new Rect(10f, 0f, 100f, 50f)).Y);
        Assert.Equal(600f - bar - 50f, Main.LimitMenuToAspect(new Rect(10f, 590f, 100f, 50f)).Y);
    }

    // Side bars (some 80 pixels each) on a screen twice as wide as high: a menu is kept off both, and one wider than
    // the view between them is cut to it.
    [Theory]
    [InlineData(0f, 100f, 0, 100f)]
    [InlineData(1400f, 100f, 1, 100f)]
    [InlineData(0f, 1400f, 0, -1f)]
    public void AMenuIsKeptBetweenTheSideBars(float x, float width, int againstSecondBar, float keptWidth)
    {
        Enforce(AspectRatioEnforcement.Fixed, 16f / 9f, 2.39f, 1440, 720);
        int bar = (int)(Main.borderWidth * 1440f);
        float expectedWidth = keptWidth < 0f ? 1440f - 2f * bar : keptWidth;

        Rect kept = Main.LimitMenuToAspect(new Rect(x, 10f, width, 50f));

        float expectedX = againstSecondBar == 1 ? 1440f - bar - expectedWidth : bar;
        Assert.Equal((expectedX, expectedWidth, 10f), (kept.X, kept.Width, kept.Y));
    }

    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }
}
