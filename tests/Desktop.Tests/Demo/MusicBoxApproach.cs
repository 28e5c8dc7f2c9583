namespace Desktop.Tests.Demo;

/// <summary>The input script that brings the player to the room's music box and clicks on it.</summary>
internal static class MusicBoxApproach
{
    /// <summary>
    /// The view turns right onto the music box on the yellow cylinder and the player runs to within reach; mouse button
    /// <paramref name="button"/> (0 primary, 1 secondary) clicks at frame 55, once the run has settled.
    /// </summary>
    public static string Script(int button) => $$"""
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "mouseMove", "x": 873, "y": 360 },
          { "frame": 10, "event": "keyDown", "key": "LeftShift" },
          { "frame": 10, "event": "keyDown", "key": "W" },
          { "frame": 40, "event": "keyUp", "key": "W" },
          { "frame": 40, "event": "keyUp", "key": "LeftShift" },
          { "frame": 55, "event": "mouseDown", "button": {{button}} },
          { "frame": 56, "event": "mouseUp", "button": {{button}} }
        ]
        """;
}
