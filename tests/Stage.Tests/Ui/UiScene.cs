using System.Numerics;

namespace Stage.Tests.Ui;

/// <summary>A headless app with a screen of a known size, scripted input and helpers to build canvases in code.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 800, int height = 600)
    {
        Screen.SetSize(width, height);
        Device = HeadlessInput.Install(App);
    }

    public StageApp App { get; } = new();

    public HeadlessInput Device { get; }

    public UiSystem Ui => App.GetSystem<UiSystem>();

    public void Dispose() => App.Dispose();

    public Canvas Canvas(string name = "Canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element under <paramref name="parent"/>: anchors, anchored position and size delta, pivot in the middle unless given.</summary>
    public static RectTransform Element(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A fixed-size element placed by its bottom-left corner in the parent's bottom-left corner.</summary>
    public static RectTransform Box(string name, Component parent, float x, float y, float width, float height) =>
        Element(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);

    public static Image Picture(string name, Component parent, float x, float y, float width, float height) =>
        Box(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();

    public static T With<T>(RectTransform rect) where T : Component, new() => rect.SceneObject.AddComponent<T>();

    public void Frame(int count = 1) => App.Step(count);

    public EventSystem Events()
    {
        var obj = new SceneObject("EventSystem");
        obj.AddComponent<StandaloneInputModule>();
        return obj.AddComponent<EventSystem>();
    }

    public void MouseAt(float x, float y) => Device.MoveMouse(new Vector2(x, y));

    /// <summary>Moves the mouse there, presses and releases the primary button over two frames.</summary>
    public void Click(float x, float y, Key button = Key.Mouse0)
    {
        MouseAt(x, y);
        Frame();
        Device.Press(button);
        Frame();
        Device.Release(button);
        Frame();
    }

    public List<UiDrawCommand> Commands() => Ui.DrawList.Commands.ToArray().ToList();

    public static Rect Bounds(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }
}
