using System.Text.Json;

namespace Desktop.Tests.Demo;

/// <summary>
/// Writes an input script from steps: turns of the first-person view (0.2 degrees a pixel, at most 75 pixels a frame),
/// walks, clicks, drags, key taps and waits, keeping the frame count and the pointer's place.
/// </summary>
internal sealed class InputScriptBuilder
{
    private const float DegreesPerPixel = 0.2f;
    private const int MostPixelsAFrame = 75;
    private readonly List<object> _events = [];
    private int _x = 640, _y = 360;

    /// <summary>The pointer starts in the middle: where it starts is not a movement.</summary>
    public InputScriptBuilder() => _events.Add(new { frame = 1, @event = "mouseMove", x = _x, y = _y });

    /// <summary>The frame the next step starts in.</summary>
    public int Frame { get; private set; } = 4;

    public InputScriptBuilder Turn(float yaw, float pitch = 0f)
    {
        int dx = (int)MathF.Round(yaw / DegreesPerPixel), dy = (int)MathF.Round(pitch / DegreesPerPixel);
        while (dx != 0 || dy != 0)
        {
            int stepX = Math.Clamp(dx, -MostPixelsAFrame, MostPixelsAFrame), stepY = Math.Clamp(dy, -MostPixelsAFrame, MostPixelsAFrame);
            dx -= stepX;
            dy -= stepY;
            Frame++;
            MoveTo(_x + stepX, _y + stepY);
        }
        return Wait(2);
    }

    public InputScriptBuilder Walk(int frames)
    {
        _events.Add(new { frame = Frame, @event = "keyDown", key = "W" });
        Frame += frames;
        _events.Add(new { frame = Frame, @event = "keyUp", key = "W" });
        return Wait(20);
    }

    public InputScriptBuilder Wait(int frames)
    {
        Frame += frames;
        return this;
    }

    public InputScriptBuilder Tap(string key)
    {
        _events.Add(new { frame = Frame, @event = "keyTap", key });
        return Wait(4);
    }

    /// <summary>A click where the pointer is, or at (x, y).</summary>
    public InputScriptBuilder Click(int? x = null, int? y = null)
    {
        if (x is { } px && y is { } py)
        {
            MoveTo(px, py);
            Wait(2);
        }
        _events.Add(new { frame = Frame, @event = "mouseDown" });
        Wait(2);
        _events.Add(new { frame = Frame, @event = "mouseUp" });
        return Wait(4);
    }

    /// <summary>Presses at (x, y), moves <paramref name="steps"/> times by <paramref name="dx"/> pixels a frame, and lets go.</summary>
    public InputScriptBuilder Drag(int x, int y, int dx, int steps)
    {
        MoveTo(x, y);
        Wait(2);
        _events.Add(new { frame = Frame, @event = "mouseDown" });
        Wait(2);
        for (int i = 0; i < steps; i++)
        {
            Frame++;
            MoveTo(_x + dx, _y);
        }
        Frame++;
        _events.Add(new { frame = Frame, @event = "mouseUp" });
        return Wait(4);
    }

    public string Write(string path)
    {
        File.WriteAllText(path, JsonSerializer.Serialize(_events));
        return path;
    }

    private void MoveTo(int x, int y)
    {
        (_x, _y) = (x, y);
        _events.Add(new { frame = Frame, @event = "mouseMove", x, y });
    }
}
