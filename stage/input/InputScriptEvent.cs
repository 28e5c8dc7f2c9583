using System.Numerics;

namespace Stage;

/// <summary>One timed event of an <see cref="InputScript"/>.</summary>
/// <param name="Frame">The frame (from 1) whose input sample the event changes.</param>
/// <param name="Kind">What the event does.</param>
/// <param name="Key">The key of key events.</param>
/// <param name="Button">The gamepad button of button events.</param>
/// <param name="Axis">The gamepad axis of axis events.</param>
/// <param name="Value">The axis value, or the wheel movement.</param>
/// <param name="Point">The window pixel (origin top-left) of pointer and touch events.</param>
/// <param name="Index">The mouse button or finger.</param>
/// <param name="Text">The typed text.</param>
public readonly record struct InputScriptEvent(int Frame, InputScriptEventKind Kind, Key Key = Key.None, GamepadButton Button = default,
    GamepadAxis Axis = default, float Value = 0f, Vector2 Point = default, int Index = 0, string Text = "");
