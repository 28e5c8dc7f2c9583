namespace Stage;

/// <summary>What one event of an <see cref="InputScript"/> does.</summary>
public enum InputScriptEventKind
{
    /// <summary>A key (or mouse button, as "Mouse0" to "Mouse2") goes down and stays down.</summary>
    KeyDown,
    /// <summary>A key goes up.</summary>
    KeyUp,
    /// <summary>A key is down for exactly that frame.</summary>
    KeyTap,
    /// <summary>The pointer moves to a window pixel (origin top-left, y down) and stays there.</summary>
    MouseMove,
    /// <summary>A mouse button (0 primary, 1 secondary, 2 middle) goes down.</summary>
    MouseDown,
    /// <summary>A mouse button goes up.</summary>
    MouseUp,
    /// <summary>The wheel turns by a value for that frame.</summary>
    Scroll,
    /// <summary>A gamepad button goes down.</summary>
    ButtonDown,
    /// <summary>A gamepad button goes up.</summary>
    ButtonUp,
    /// <summary>A gamepad axis takes a value and keeps it.</summary>
    Axis,
    /// <summary>Text is typed in that frame.</summary>
    Text,
    /// <summary>A finger touches (or moves to) a window pixel.</summary>
    TouchDown,
    /// <summary>A finger lifts.</summary>
    TouchUp,
}
