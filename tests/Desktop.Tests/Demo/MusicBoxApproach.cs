namespace Desktop.Tests.Demo;

/// <summary>The input script that brings the player to the room's music box and clicks on it.</summary>
internal static class MusicBoxApproach
{
    /// <summary>
    /// The view turns right onto the music box on the yellow cylinder and the player runs to within reach; mouse button
    /// <paramref name="button"/> (0 primary, 1 secondary; none for no click) clicks at frame 55, once the run has
    /// settled. <paramref name="then"/> holds further events, each followed by a comma.
    /// </summary>
    public static string Script(int? button, string then = "") => $$"""
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "mouseMove", "x": 873, "y": 360 },
          { "frame": 10, "event": "keyDown", "key": "LeftShift" },
          { "frame": 10, "event": "keyDown", "key": "W" },
          { "frame": 40, "event": "keyUp", "key": "W" },
          { "frame": 40, "event": "keyUp", "key": "LeftShift" },
          {{(button is { } pressed ? Click(55, pressed) : "")}}
          {{then}}
        ]
        """;

    /// <summary>A press of mouse button <paramref name="button"/> at <paramref name="frame"/>, let go a frame later.</summary>
    public static string Click(int frame, int button = 0) =>
        $$"""{ "frame": {{frame}}, "event": "mouseDown", "button": {{button}} }, { "frame": {{frame + 1}}, "event": "mouseUp", "button": {{button}} },""";
}
