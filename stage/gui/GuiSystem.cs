using System.Numerics;

namespace Stage;

/// <summary>
/// Runs the immediate-mode drawing passes: one pass per mouse or key event of the frame, then a repaint pass that
/// records the drawing commands. After the last pass the commands, in drawing order, go to the backend.
/// </summary>
public sealed class GuiSystem : EngineSystem
{
    private static readonly HeadlessTextMeasurer s_fallbackMeasurer = new();
    private readonly List<GuiEvent> _events = new();
    private readonly GuiEvent _repaint = new() { Type = GuiEventType.Repaint };
    private readonly List<GuiLayoutGroup> _groupPool = new();
    private int _groupsRented;
    private List<GuiDrawCommand> _recording = new();
    private List<GuiDrawCommand> _recorded = new();
    private readonly List<GuiDrawCommand> _sorted = new();
    private readonly List<int> _order = new();
    private readonly Comparison<int> _byDrawingOrder;

    /// <summary>Makes a GUI system; the desktop gives it its backend.</summary>
    public GuiSystem() =>
        // Highest depth first so that lower depths end on top; equal depths keep the order they were drawn in.
        _byDrawingOrder = (a, b) => _recorded[b].Depth.CompareTo(_recorded[a].Depth) is var byDepth && byDepth != 0 ? byDepth : a.CompareTo(b);
    private GuiSkin? _defaultSkin;
    private Vector2 _mouse;
    private readonly Stack<(Vector2 Origin, Rect? Clip)> _drawGroups = new();

    /// <summary>Drawing passes run after the scenes are rendered.</summary>
    public override int Order => 1000;

    /// <summary>Draws and measures; headless unless the desktop installs its own.</summary>
    public IGuiBackend Backend { get; set; } = new HeadlessGuiBackend();

    /// <summary>The commands of the last finished frame, in the order they were drawn by code.</summary>
    public IReadOnlyList<GuiDrawCommand> Commands => _recorded;

    /// <summary>The commands of the last finished frame in drawing order: highest depth first, so lower depths end on top.</summary>
    public IReadOnlyList<GuiDrawCommand> SortedCommands => _sorted;

    /// <summary>The skin used when a call gives no style; the built-in look unless set.</summary>
    public GuiSkin Skin
    {
        get => field ?? (_defaultSkin ??= GuiSkin.CreateDefault());
        set;
    }

    internal GuiEvent? CurrentEvent { get; private set; }
    internal int Depth { get; set; }
    internal Color Tint { get; set; } = Color.White;
    internal GuiRotation Rotation { get; set; }
    internal int NextControlId { get; set; }
    internal int HotControl { get; set; }
    internal int DraggedWindow { get; set; } = -1;
    internal Stack<GuiLayoutGroup> Groups { get; } = new();
    internal Vector2 GroupOrigin { get; private set; }
    internal Rect? GroupClip { get; private set; }
    internal bool IsRepaint => CurrentEvent?.Type == GuiEventType.Repaint;
    internal List<GuiDrawCommand> Recording => _recording;
    internal PlacedTextCache PlacedText { get; } = new();
    internal FrameCache<TextLayout.Key, Vector2> MeasuredText { get; } = new();

    /// <summary>The measurer of the current app's backend.</summary>
    internal static ITextMeasurer Measurer => StageApp.Current.FindSystem<GuiSystem>()?.Backend.Measurer ?? s_fallbackMeasurer;

    /// <inheritdoc />
    protected internal override void Render()
    {
        _events.Clear();
        if (App.FindSystem<InputSystem>() is { } input)
            CollectEvents(input);
        App.GuiPassCount = _events.Count + 1;
    }

    /// <inheritdoc />
    protected internal override void BeginGuiPass(int pass)
    {
        App.BeforeComponentDrawsGui ??= _ =>
        {
            Depth = 0;
            Tint = Color.White;
            Rotation = GuiRotation.None;
            ResetDrawGroups();
        };
        if (pass < _events.Count)
            CurrentEvent = _events[pass];
        else
        {
            // One repaint event serves every frame; a control may have marked it used in the last one.
            _repaint.Type = GuiEventType.Repaint;
            _repaint.MousePosition = _mouse;
            CurrentEvent = _repaint;
        }
        Depth = 0;
        Tint = Color.White;
        Rotation = GuiRotation.None;
        NextControlId = 0;
        ResetDrawGroups();
        Groups.Clear();
        _groupsRented = 0;
        Groups.Push(RentGroup(0f, 0f, Screen.Width));
        if (IsRepaint)
            _recording.Clear();
    }

    internal void JoinPass(int pass) => BeginGuiPass(pass);

    /// <summary>Opens a drawing group: later rectangles are relative to its corner and clipped to it (and to the groups around it).</summary>
    internal void PushDrawGroup(Rect position)
    {
        _drawGroups.Push((GroupOrigin, GroupClip));
        var absolute = new Rect(position.X + GroupOrigin.X, position.Y + GroupOrigin.Y, position.Width, position.Height);
        GroupOrigin = absolute.Min;
        GroupClip = GroupClip is Rect outer ? Intersect(outer, absolute) : absolute;
    }

    /// <summary>Closes the innermost drawing group; false when none is open.</summary>
    internal bool PopDrawGroup()
    {
        if (_drawGroups.Count == 0)
            return false;
        (GroupOrigin, GroupClip) = _drawGroups.Pop();
        return true;
    }

    // A component that leaves a group open does not move what the next one draws.
    private void ResetDrawGroups()
    {
        _drawGroups.Clear();
        GroupOrigin = Vector2.Zero;
        GroupClip = null;
    }

    /// <summary>A rectangle of the current group on the screen.</summary>
    internal Rect ToScreen(Rect rect) => new(rect.X + GroupOrigin.X, rect.Y + GroupOrigin.Y, rect.Width, rect.Height);

    /// <summary>Whether a screen point lies inside a rectangle of the current group and inside the group's clip.</summary>
    internal bool Hits(Rect rect, Vector2 point) => ToScreen(rect).Contains(point) && (GroupClip is not Rect clip || clip.Contains(point));

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    /// <summary>A layout column for this pass, reused from pass to pass.</summary>
    internal GuiLayoutGroup RentGroup(float x, float y, float width)
    {
        if (_groupsRented == _groupPool.Count)
            _groupPool.Add(new GuiLayoutGroup());
        GuiLayoutGroup group = _groupPool[_groupsRented++];
        group.Reset(x, y, width);
        return group;
    }

    /// <inheritdoc />
    protected internal override void EndGuiPass(int pass)
    {
        bool last = pass == App.GuiPassCount - 1;
        if (IsRepaint)
        {
            (_recorded, _recording) = (_recording, _recorded);
            SortRecorded();
        }
        CurrentEvent = null;
        if (last)
        {
            Backend.Present(_sorted);
            PlacedText.NextFrame();
            MeasuredText.NextFrame();
        }
    }

    private void SortRecorded()
    {
        _order.Clear();
        for (int i = 0; i < _recorded.Count; i++)
            _order.Add(i);
        _order.Sort(_byDrawingOrder);
        _sorted.Clear();
        foreach (int i in _order)
            _sorted.Add(_recorded[i]);
    }

    private void CollectEvents(InputSystem input)
    {
        Vector2 mouse = GuiUtility.ScreenToGuiPoint(input.Current.MousePosition);
        _mouse = mouse;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);

        for (int b = 0; b < 3; b++)
            if (input.GetKeyDown(Key.Mouse0 + b))
                _events.Add(new GuiEvent { Type = GuiEventType.MouseDown, Button = b, MousePosition = mouse, Shift = shift, Control = control, Alt = alt });
        Vector2 moved = input.MouseDelta;
        if (moved != Vector2.Zero && input.GetKey(Key.Mouse0) && !input.GetKeyDown(Key.Mouse0))
            _events.Add(new GuiEvent { Type = GuiEventType.MouseDrag, Button = 0, MousePosition = mouse, Delta = new(moved.X, -moved.Y), Shift = shift, Control = control, Alt = alt });
        for (int b = 0; b < 3; b++)
            if (input.GetKeyUp(Key.Mouse0 + b))
                _events.Add(new GuiEvent { Type = GuiEventType.MouseUp, Button = b, MousePosition = mouse, Shift = shift, Control = control, Alt = alt });

        for (int k = 1; k < (int)Key.Mouse0; k++)
            if (input.GetKeyDown((Key)k))
                _events.Add(new GuiEvent { Type = GuiEventType.KeyDown, Key = (Key)k, MousePosition = mouse, Shift = shift, Control = control, Alt = alt });
        foreach (char ch in input.Current.Typed.ToString())
            _events.Add(new GuiEvent { Type = GuiEventType.KeyDown, Character = ch, MousePosition = mouse, Shift = shift, Control = control, Alt = alt });
    }
}
