/*
 * Checks that dragging, the wheel and a linked scrollbar move the same content and agree on its
 * position. The constructor builds a 200-unit view over 600 units of content, which leaves 400
 * units to scroll, and steps two frames so that tests start from a settled view. A normalized
 * position of 1 means the top and 0 the end.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Scrollbar _bar;

    public ScrollRectTests()
    {
        Canvas canvas = _scene.Canvas();
        _scene.Events();
        Image view = UiScene.Picture("View", canvas, 100, 100, 200, 200);
        view.SceneObject.AddComponent<Mask>();
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Clamping and no inertia make the content follow the pointer exactly and stop at its
        // ends, so positions can be checked as plain numbers.
        _scroll.MovementType = MovementType.Clamped;
        _scroll.Inertia = false;
        // Anchors and pivot sit on the view's top edge, so the anchored Y is the distance scrolled
        // down from the top.
        _content = UiScene.Element("Content", view, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 600f), new Vector2(0.5f, 1f));
        _content.SceneObject.AddComponent<Image>();
        _scroll.Content = _content;
        Image track = UiScene.Picture("Track", canvas, 310, 100, 20, 200);
        _bar = track.SceneObject.AddComponent<Scrollbar>();
        _bar.Direction = SliderDirection.BottomToTop;
        _bar.HandleRect = UiScene.Element("Handle", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        _scroll.VerticalScrollbar = _bar;
        _scene.Frame(2);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheViewStartsAtTheTopAndTheBarShowsThePartInView()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 4);
        // The handle covers the visible share of the content, 200 / 600.
        Assert.Equal(1f / 3f, _bar.Size, 4);
        Assert.Equal(1f, _bar.Value, 4);
    }

    [Fact]
    public void DraggingUpShowsLowerContentAndStopsAtTheEnd()
    {
        _scene.MouseAt(200, 150);
        _scene.Frame();
        _scene.Device.Press(Key.Mouse0);
        _scene.Frame();
        _scene.MouseAt(200, 250);
        _scene.Frame();
        // The content moves by the full 100 pixels of the drag, and 1 - 100 / 400 leaves 0.75.
        Assert.Equal(100f, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0.75f, _scroll.VerticalNormalizedPosition, 3);

        // This asks for 750 units of movement, far past the 400 available.
        _scene.MouseAt(200, 900);
        _scene.Frame();
        _scene.Device.Release(Key.Mouse0);
        _scene.Frame();
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, _bar.Value, 3);
    }

    [Fact]
    public void TheWheelAndTheBarMoveTheContent()
    {
        _scene.MouseAt(200, 200);
        _scene.Device.Scroll(new Vector2(0f, -40f));
        _scene.Frame(2);
        Assert.Equal(40f, _content.AnchoredPosition.Y, 3);

        // Writing the bar's value drives the content: half of 400 is 200, whatever the wheel had
        // set before.
        _bar.Value = 0.5f;
        _scene.Frame();
        Assert.Equal(200f, _content.AnchoredPosition.Y, 3);
    }
}
