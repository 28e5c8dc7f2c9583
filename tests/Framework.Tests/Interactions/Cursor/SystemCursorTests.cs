/*
 * Checks the two cursor renderings that do not draw through the GUI system: the hardware cursor,
 * read back from Input, and the canvas cursor, which moves and fills an image. The constructor
 * gives the pointer icon an arrow picture and listens for hardware cursor changes, collecting each
 * texture handed over. A test picks the rendering, steps the world and compares the collected
 * textures or the image with what it expects. CanvasCursor builds the canvas for the tests that
 * need a scaler or an animator on it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions.Cursor;

public sealed class SystemCursorTests : IDisposable
{
    private readonly InteractionWorld _world = new();
    /// <summary>
    /// The sides differ so that a width taken for a height would show in the cursor's point.
    /// </summary>
    private readonly Texture2D _arrow = new(10, 20) { Name = "arrow" };
    private readonly List<Texture2D?> _handedOver = [];

    public SystemCursorTests()
    {
        Cursors.allowMainCursor = true;
        Cursors.pointerIcon.texture = _arrow;
        Cursors.pointerIcon.clickOffset = new Vector2(-0.5f, -0.5f);
        // The event is static and outlives the test, so Dispose takes the handler off again.
        EventManager.OnSetHardwareCursor += Heard;
    }

    public void Dispose()
    {
        EventManager.OnSetHardwareCursor -= Heard;
        _world.Dispose();
    }

    /// <summary>
    /// Keeps the texture and drops the offset; a null entry records a cursor that went back to no
    /// picture.
    /// </summary>
    private void Heard(Texture2D? texture, Vector2 clickOffset) => _handedOver.Add(texture);

    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    [Fact]
    public void AHardwareCursorShowsTheIconAsTheSystemCursorWithItsPointAtTheClickOffsetAndTellsListenersOnce()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;

        // Three frames with one expected entry show that an unchanged cursor is not announced
        // again.
        _world.Step(3);

        Assert.Same(_arrow, Input.CursorTexture);
        // The click offset is a share of the picture counted from its middle: 5 - 0.5 x 10 = 0 and
        // 10 - 0.5 x 20 = 0, the corner.
        Assert.Equal(Vector2.Zero, Input.CursorHotspot);
        Assert.Equal([_arrow], _handedOver);
    }

    [Fact]
    public void TheSamePictureWithAnotherPointMovesTheSystemCursorsPoint()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;
        _world.Step();

        // The texture is the one already set, so the new point by itself must cause the change and
        // the second announcement.
        VuvuVevaraz.playerCursor!.SetHardwareCursor(_arrow, new Vector2(5f, 10f));

        Assert.Equal(new Vector2(5f, 10f), Input.CursorHotspot);
        Assert.Equal([_arrow, _arrow], _handedOver);
    }

    [Fact]
    public void AHiddenHardwareCursorGoesBackToNoPicture()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;
        _world.Step();

        // Checked before hiding, so that the later false is a real change.
        Assert.True(Input.CursorVisible);

        VuvuVevaraz.playerCursor!.SetCursorVisibility(false);
        _world.Step(2);

        Assert.False(Input.CursorVisible);
        Assert.Null(Input.CursorTexture);
        // Two frames run after hiding, yet null is handed over once.
        Assert.Equal([_arrow, null], _handedOver);
    }

    [Fact]
    public void ACanvasCursorShowsTheIconInItsImageAtThePointerWhileTheSystemCursorIsHidden()
    {
        Cursors.cursorRendering = CursorRendering.CanvasUI;
        var root = new SceneObject("Cursor canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(root.Transform, keepWorld: false);
        RectTransform rect = picture.AddComponent<RectTransform>();
        RawImage image = picture.AddComponent<RawImage>();
        CanvasUICursor cursor = root.AddComponent<CanvasUICursor>();
        cursor.rawImageToControl = image;
        cursor.rectTransformToPosition = rect;
        _world.Device.MoveMouse(new Vector2(500f, 200f));

        _world.Step(3);

        Assert.Same(_arrow, image.Texture);
        Assert.True(image.Enabled);
        Assert.False(Input.CursorVisible);
        // The middle of the 800 x 600 screen is (400, 300), so a pointer at (500, 200) lies 100
        // right and 100 below. This canvas has no scaler, so the offset is used as it is.
        Assert.Equal(new Vector2(100f, -100f), new Vector2(rect.Transform.LocalPosition.X, rect.Transform.LocalPosition.Y));
        Assert.Equal(100, root.GetComponent<Canvas>()!.SortingOrder);
    }

    // A canvas cursor whose picture is a child of the canvas.
    private static (CanvasUICursor Cursor, RawImage Image, RectTransform Rect) CanvasCursor(Action<SceneObject>? onCanvas = null)
    {
        var root = new SceneObject("Cursor canvas");
        // The canvas stays inactive until the cursor's image and rectangle are set, so it first
        // becomes active fully wired.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        // Runs before the picture and the cursor component are added, so a scaler or animator is
        // already on the canvas when they arrive.
        onCanvas?.Invoke(root);
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(root.Transform, keepWorld: false);
        RectTransform rect = picture.AddComponent<RectTransform>();
        RawImage image = picture.AddComponent<RawImage>();
        CanvasUICursor cursor = root.AddComponent<CanvasUICursor>();
        cursor.rawImageToControl = image;
        cursor.rectTransformToPosition = rect;
        root.SetActive(true);
        return (cursor, image, rect);
    }

    // Screen 800 x 600, pointer 100 right of and 100 below the middle; the canvas lays itself out at its scaler's
    // scale, so the picture is moved by the pointer's offset over that scale.
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, true, 100f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, true, 50f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, true, 50f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, true, 100f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.Expand, 0f, true, 50f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, false, 100f)]
    public void TheCanvasCursorStaysUnderThePointerAtTheScaleTheCanvasIsLaidOutAt(
        CanvasScaleMode mode, ScreenMatchMode match, float matchWidthOrHeight, bool scalerEnabled, float expectedX)
    {
        Cursors.cursorRendering = CursorRendering.CanvasUI;
        (_, _, RectTransform rect) = CanvasCursor(root =>
        {
            // The screen is 2 times the reference in width and 1 time in height. Expand takes the
            // smaller scale, 100 / 1 = 100; Shrink takes the larger, 100 / 2 = 50; matching takes
            // the width at 0 and the height at 1. ConstantPixelSize uses the factor 2, and a
            // disabled scaler leaves the scale at 1.
            CanvasScaler scaler = root.AddComponent<CanvasScaler>();
            // Twice the screen's width a reference pixel, the same height.
            (scaler.UiScaleMode, scaler.ScaleFactor, scaler.ReferenceResolution) = (mode, 2f, new Vector2(400f, 600f));
            (scaler.ScreenMatchMode, scaler.MatchWidthOrHeight, scaler.Enabled) = (match, matchWidthOrHeight, scalerEnabled);
        });
        // The depth of 3 must survive, as the cursor may move the picture in x and y alone.
        rect.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        _world.Device.MoveMouse(new Vector2(500f, 200f));

        _world.Step(2);

        Assert.Equal(new Vector3(expectedX, -expectedX, 3f), rect.Transform.LocalPosition);
    }

    [Fact]
    public void TheCanvasCursorsAnimatorHearsTheChosenIconTheItemInHandAndWhetherAPictureShows()
    {
        Cursors.cursorRendering = CursorRendering.CanvasUI;
        // The id, 5, differs from the icon's index, 0, so the animator's value shows which of the
        // two it is given.
        Cursors.cursorIcons = [new CursorIcon { id = 5, label = "Use" }];
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 3, label = "Key" });
        VuvuVevaraz.runtimeInventory!.Add(3, 1, false);
        var controller = new AnimatorController("Cursor");
        controller.Parameters.Add(new AnimatorParameter { Name = "CursorID", Type = AnimatorParameterType.Int });
        controller.Parameters.Add(new AnimatorParameter { Name = "InventoryID", Type = AnimatorParameterType.Int });
        controller.Parameters.Add(new AnimatorParameter { Name = "CursorIsVisible", Type = AnimatorParameterType.Bool });
        Animator? animator = null;
        (CanvasUICursor cursor, RawImage image, _) = CanvasCursor(root =>
        {
            animator = root.AddComponent<Animator>();
            animator.Controller = controller;
        });
        // The animator exists once CanvasCursor has run the callback, and is handed to the cursor
        // before the first frame.
        cursor.animator = animator;
        _world.Step(2);
        // With no icon chosen and no item in hand both numbers are -1, while the pointer's arrow
        // still counts as a visible picture.
        Assert.Equal((-1, -1, true), (animator!.GetInteger("CursorID"), animator.GetInteger("InventoryID"), animator.GetBool("CursorIsVisible")));

        // SelectedCursor takes an index into cursorIcons; the animator then hears that icon's id.
        VuvuVevaraz.playerCursor!.SelectedCursor = 0;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        inventory.SelectItem(inventory.GetInstance(3));
        _world.Step(2);
        Assert.Equal((5, 3), (animator.GetInteger("CursorID"), animator.GetInteger("InventoryID")));

        VuvuVevaraz.playerCursor.SetCursorVisibility(false);
        _world.Step(2);
        Assert.False(animator.GetBool("CursorIsVisible"));
        // Hiding the cursor both clears the picture and switches the image off.
        Assert.Equal((null, false), (image.Texture, image.Enabled));
    }
}
