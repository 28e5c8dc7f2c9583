using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions.Cursor;

public sealed class SystemCursorTests : IDisposable
{
    private readonly InteractionWorld _world = new();
    private readonly Texture2D _arrow = new(10, 20) { Name = "arrow" };
    private readonly List<Texture2D?> _handedOver = [];

    public SystemCursorTests()
    {
        Cursors.allowMainCursor = true;
        Cursors.pointerIcon.texture = _arrow;
        Cursors.pointerIcon.clickOffset = new Vector2(-0.5f, -0.5f);
        EventManager.OnSetHardwareCursor += Heard;
    }

    public void Dispose()
    {
        EventManager.OnSetHardwareCursor -= Heard;
        _world.Dispose();
    }

    private void Heard(Texture2D? texture, Vector2 clickOffset) => _handedOver.Add(texture);

    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    [Fact]
    public void AHardwareCursorShowsTheIconAsTheSystemCursorWithItsPointAtTheClickOffsetAndTellsListenersOnce()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;

        _world.Step(3);

        Assert.Same(_arrow, Input.CursorTexture);
        Assert.Equal(Vector2.Zero, Input.CursorHotspot);
        Assert.Equal([_arrow], _handedOver);
    }

    [Fact]
    public void AHiddenHardwareCursorGoesBackToNoPicture()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;
        _world.Step();

        VuvuVevaraz.playerCursor!.SetCursorVisibility(false);
        _world.Step(2);

        Assert.Null(Input.CursorTexture);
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
        Assert.Equal(new Vector2(100f, -100f), new Vector2(rect.Transform.LocalPosition.X, rect.Transform.LocalPosition.Y));
        Assert.Equal(100, root.GetComponent<Canvas>()!.SortingOrder);
    }
}
