using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// A canvas of 300 elements: a grid of 100 slots, each a button with an image and a text, drawn headless with an event
/// system taking the mouse.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private StageApp _app = null!;
    private HeadlessInput _mouse = null!;
    private InputSystem _input = null!;
    private UiSystem _ui = null!;
    private GridLayoutGroup _grid = null!;
    private bool _flip;

    /// <summary>Builds the canvas and runs a few frames so that everything is laid out and warm.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _app = new StageApp();
        Screen.SetSize(1280, 720);
        _mouse = HeadlessInput.Install(_app);
        _input = _app.GetSystem<InputSystem>();
        _ui = _app.GetSystem<UiSystem>();
        var events = new SceneObject("EventSystem");
        events.AddComponent<StandaloneInputModule>();
        events.AddComponent<EventSystem>();

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        RectTransform grid = Child("Grid", canvasObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        _grid = grid.SceneObject.AddComponent<GridLayoutGroup>();
        _grid.CellSize = new Vector2(110f, 60f);
        _grid.Spacing = new Vector2(8f, 8f);
        _grid.Constraint = GridConstraint.FixedColumnCount;
        _grid.ConstraintCount = 10;
        var icon = new Sprite(new Texture2D(16, 16));
        for (int i = 0; i < 100; i++)
        {
            RectTransform slot = Child($"Slot {i}", grid.Transform, Vector2.Zero, Vector2.Zero, new Vector2(110f, 60f));
            Image background = slot.SceneObject.AddComponent<Image>();
            slot.SceneObject.AddComponent<Button>().TargetGraphic = background;
            RectTransform picture = Child("Icon", slot.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(50f, -10f));
            picture.SceneObject.AddComponent<Image>().Sprite = icon;
            RectTransform label = Child("Count", slot.Transform, new Vector2(0.5f, 0f), Vector2.One, new Vector2(-4f, 0f));
            Text text = label.SceneObject.AddComponent<Text>();
            text.Value = $"Item {i}";
            text.Alignment = TextAnchor.MiddleRight;
        }
        _mouse.MoveMouse(new Vector2(60f, 690f));
        _app.Step(5, 1f / 60f);
        if (_ui.DrawList.CommandCount < 300)
            throw new InvalidOperationException($"The canvas draws {_ui.DrawList.CommandCount} elements, not its 300.");
    }

    private static RectTransform Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame: nothing changes, the canvas is walked, hit tested and drawn.</summary>
    [Benchmark]
    public void SteadyFrame() => _app.Step(1f / 60f);

    /// <summary>
    /// The pointer moves from one slot to another: the input is read and the event system takes it (the canvas walk, the
    /// hit test over 300 elements and the exit and enter events), as at the start of a frame.
    /// </summary>
    [Benchmark]
    public void PointerMove()
    {
        _flip = !_flip;
        _mouse.MoveMouse(_flip ? new Vector2(600f, 420f) : new Vector2(60f, 690f));
        _input.BeginFrame();
        _ui.BeginFrame();
    }

    /// <summary>A frame after a change of the grid's spacing: the whole canvas is laid out again and drawn.</summary>
    [Benchmark]
    public void FrameAfterLayoutChange()
    {
        _flip = !_flip;
        _grid.Spacing = _flip ? new Vector2(9f, 8f) : new Vector2(8f, 8f);
        _app.Step(1f / 60f);
    }
}
