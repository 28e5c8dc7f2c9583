/*
 * Turns JSON text into a list of input events sorted by frame. TryParse parses the text, walks the
 * root list and hands each element to TryRead, which checks the frame and the kind first and then
 * the fields that kind needs. The first bad event ends the reading with its position in the error,
 * so a script is either read whole or not at all. A parsed list then goes through Of, the one
 * caller of the private constructor, whose sorting the other members rely on.
 */
using System.Numerics;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Input to play by frame: a JSON list of events such as <c>{"frame": 5, "event": "keyDown", "key": "W"}</c>
/// (see docs/input-scripts.md). Played through <see cref="ScriptedInputDevice"/>, so the game reads it exactly as it
/// reads the devices, in a window or headless.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Comments are skipped by the parser and never become list elements, so they don't shift the
    /// event numbers given in errors.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// Must stay sorted by frame: LastFrame takes the final element's frame without searching.
    /// </summary>
    private readonly InputScriptEvent[] _events;

    private InputScript(InputScriptEvent[] events) => _events = events;

    /// <summary>The events in frame order (events of one frame in the order written).</summary>
    public IReadOnlyList<InputScriptEvent> Events => _events;

    /// <summary>The last frame that has an event; 0 for an empty script.</summary>
    public int LastFrame => _events.Length > 0 ? _events[^1].Frame : 0;

    /// <summary>A script of the given events.</summary>
    public static InputScript Of(IEnumerable<InputScriptEvent> events) =>
        new(events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToArray());

    /// <summary>Reads a script from its JSON text; false, with the reason in <paramref name="error"/>, when it is not a valid script.</summary>
    public static bool TryParse(string json, out InputScript? script, out string error)
    {
        script = null;
        error = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_options);
        }
        catch (JsonException e)
        {
            error = "the text is not valid JSON (" + e.Message + ")";
            return false;
        }
        // Disposing the document makes its elements unusable, so all reading happens inside this
        // block; the events keep only numbers, enum values and strings of their own.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "the script must be a JSON list of events";
                return false;
            }
            var events = new List<InputScriptEvent>();
            // Counts from 1 for the error text: a bad second element gives "event 2 needs ...".
            int n = 0;
            foreach (JsonElement item in document.RootElement.EnumerateArray())
            {
                n++;
                if (!TryRead(item, out InputScriptEvent e, out string problem))
                {
                    error = $"event {n} {problem}";
                    return false;
                }
                events.Add(e);
            }
            // Sorts by frame with the written position as tie-break: frames 5, 2, 5 become 2, then
            // the first 5, then the second. An empty list gives an empty script, not an error.
            script = Of(events);
            return true;
        }
    }

    private static bool TryRead(JsonElement item, out InputScriptEvent e, out string problem)
    {
        e = default;
        problem = "";
        if (item.ValueKind != JsonValueKind.Object)
        {
            problem = "is not an object";
            return false;
        }
        // Frames start at 1, so a LastFrame of 0 on a parsed script can only mean that it has no
        // events.
        if (!item.TryGetProperty("frame", out JsonElement frameValue) || !frameValue.TryGetInt32(out int frame) || frame < 1)
        {
            problem = "needs a \"frame\" of 1 or more";
            return false;
        }
        // Enum.TryParse also takes numbers written as text, so IsDefined is needed to turn away
        // values that name no kind.
        if (!item.TryGetProperty("event", out JsonElement kindValue) || kindValue.ValueKind != JsonValueKind.String
            || !Enum.TryParse(kindValue.GetString(), ignoreCase: true, out InputScriptEventKind kind) || !Enum.IsDefined(kind))
        {
            problem = "needs an \"event\": keyDown, keyUp, keyTap, mouseMove, mouseDown, mouseUp, scroll, buttonDown, buttonUp, axis, text, touchDown or touchUp";
            return false;
        }
        // Each case below adds its own fields to this copy; the fields it leaves alone keep their
        // defaults.
        e = new InputScriptEvent(frame, kind);
        switch (kind)
        {
            case InputScriptEventKind.KeyDown or InputScriptEventKind.KeyUp or InputScriptEventKind.KeyTap:
                if (!TryEnum(item, "key", out Key key))
                    return Fail("needs a \"key\" (a Stage.Key name)", out problem);
                e = e with { Key = key };
                return true;
            case InputScriptEventKind.MouseMove:
                if (!TryPoint(item, out Vector2 point))
                    return Fail("needs \"x\" and \"y\" (window pixels from the top-left corner)", out problem);
                e = e with { Point = point };
                return true;
            case InputScriptEventKind.MouseDown or InputScriptEventKind.MouseUp:
                // A missing button means 0, the primary one, and so does one that is not a whole
                // number; 3 or -1 is an error.
                int button = TryInt(item, "button", out int b) ? b : 0;
                if (button is < 0 or > 2)
                    return Fail("needs a \"button\" of 0, 1 or 2", out problem);
                e = e with { Index = button };
                return true;
            case InputScriptEventKind.Scroll:
                if (!TryFloat(item, "value", out float scroll))
                    return Fail("needs a \"value\"", out problem);
                e = e with { Value = scroll };
                return true;
            case InputScriptEventKind.ButtonDown or InputScriptEventKind.ButtonUp:
                // The same property name as for the mouse events, but here it holds an enum name
                // and has no default.
                if (!TryEnum(item, "button", out GamepadButton pad))
                    return Fail("needs a \"button\" (a Stage.GamepadButton name)", out problem);
                e = e with { Button = pad };
                return true;
            case InputScriptEventKind.Axis:
                if (!TryEnum(item, "axis", out GamepadAxis axis) || !TryFloat(item, "value", out float value))
                    return Fail("needs an \"axis\" (a Stage.GamepadAxis name) and a \"value\"", out problem);
                // The value is stored as written, with no clamping to the axis's usual range.
                e = e with { Axis = axis, Value = value };
                return true;
            case InputScriptEventKind.Text:
                if (!item.TryGetProperty("text", out JsonElement text) || text.ValueKind != JsonValueKind.String)
                    return Fail("needs a \"text\"", out problem);
                e = e with { Text = text.GetString() ?? "" };
                return true;
            case InputScriptEventKind.TouchDown:
                if (!TryPoint(item, out Vector2 touch))
                    return Fail("needs \"x\" and \"y\" (window pixels from the top-left corner)", out problem);
                // Index holds the finger id here and the button number for mouse events; without a
                // usable "finger" it is 0, so one-finger scripts can leave it out.
                e = e with { Point = touch, Index = TryInt(item, "finger", out int f) ? f : 0 };
                return true;
            // Takes touchUp, the one listed kind without a case of its own, which needs no
            // position. A kind added to the enum without a case would also land here and be
            // accepted.
            default:
                e = e with { Index = TryInt(item, "finger", out int finger) ? finger : 0 };
                return true;
        }
    }

    /// <summary>
    /// Sets the message and returns false in one expression, so that a case can leave with a single
    /// return.
    /// </summary>
    private static bool Fail(string message, out string problem)
    {
        problem = message;
        return false;
    }

    private static bool TryEnum<T>(JsonElement item, string name, out T value) where T : struct, Enum
    {
        value = default;
        // The kind is tested first because GetString throws on numbers, objects and lists. Case is
        // ignored, so "w" reads as W.
        return item.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String
            && Enum.TryParse(v.GetString(), ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    private static bool TryInt(JsonElement item, string name, out int value)
    {
        value = 0;
        return item.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    private static bool TryFloat(JsonElement item, string name, out float value)
    {
        value = 0f;
        // A number too large for a float, such as 1e40, can come back as infinity, which IsFinite
        // rejects. The value counts only when the result is true.
        return item.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out value) && float.IsFinite(value);
    }

    private static bool TryPoint(JsonElement item, out Vector2 point)
    {
        point = default;
        if (!TryFloat(item, "x", out float x) || !TryFloat(item, "y", out float y))
            return false;
        // Kept as written, from the top-left corner; no change to InputFrame's bottom-left origin
        // is made here.
        point = new Vector2(x, y);
        return true;
    }

}
