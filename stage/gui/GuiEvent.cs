using System.Numerics;

namespace Stage;

/// <summary>The event a drawing pass handles: one per mouse or key event of the frame, then a repaint.</summary>
public sealed class GuiEvent
{
    private static readonly GuiEvent s_outside = new() { Type = GuiEventType.Layout };

    /// <summary>The event of the pass being drawn (type <see cref="GuiEventType.Layout"/> outside the passes).</summary>
    public static GuiEvent Current => StageApp.Current.FindSystem<GuiSystem>()?.CurrentEvent ?? s_outside;

    /// <summary>What happened.</summary>
    public GuiEventType Type { get; internal set; }

    /// <summary>The mouse button of a mouse event (0 primary, 1 secondary, 2 middle).</summary>
    public int Button { get; internal init; }

    /// <summary>The pointer in GUI pixels (origin top-left, y down).</summary>
    public Vector2 MousePosition { get; internal set; }

    /// <summary>Pointer movement of a drag event, in GUI pixels (y down).</summary>
    public Vector2 Delta { get; internal init; }

    /// <summary>The key of a key event; <see cref="Key.None"/> for a typed character.</summary>
    public Key Key { get; internal init; }

    /// <summary>The typed character of a key event, or '\0'.</summary>
    public char Character { get; internal init; }

    /// <summary>Whether a shift key was held.</summary>
    public bool Shift { get; internal init; }

    /// <summary>Whether a control key was held.</summary>
    public bool Control { get; internal init; }

    /// <summary>Whether an alt key was held.</summary>
    public bool Alt { get; internal init; }

    /// <summary>True for mouse down, up and drag events.</summary>
    public bool IsMouse => Type is GuiEventType.MouseDown or GuiEventType.MouseUp or GuiEventType.MouseDrag;

    /// <summary>Marks the event handled, so that later controls ignore it.</summary>
    public void Use()
    {
        if (Type != GuiEventType.Repaint && Type != GuiEventType.Layout)
            Type = GuiEventType.Used;
    }
}
