using System.Globalization;

namespace Desktop.Window;

/// <summary>
/// Command-line options of the desktop program: <c>--frames N</c> runs N frames and exits;
/// <c>--screenshot FILE</c> writes the last frame as PNG and exits (after 2 frames unless <c>--frames</c> says otherwise);
/// <c>--host fake</c> plays against the scriptable fake host instead of the desktop host (<c>--host desktop</c>);
/// <c>--input FILE</c> plays the input script in FILE over the devices (see <see cref="Input.ScriptedInput"/>).
/// </summary>
internal sealed record SmokeOptions(int? Frames, string? ScreenshotPath, bool FakeHost = false, string? InputScript = null)
{
    /// <summary>The frames run when only a screenshot is asked for, so that the scene has been drawn once settled.</summary>
    public const int DefaultScreenshotFrames = 2;

    /// <summary>The game time of one frame of a counted run: a sixtieth of a second, whatever the machine's speed.</summary>
    public const float FixedFrameTime = 1f / 60f;

    public int? FrameLimit => Frames ?? (ScreenshotPath is null ? null : DefaultScreenshotFrames);

    public static SmokeOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null;
        bool fakeHost = false;
        string? input = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    screenshot = args[++i];
                    break;
                case "--host" when i + 1 < args.Count && args[i + 1] is "desktop" or "fake":
                    fakeHost = args[++i] == "fake";
                    break;
                case "--input" when i + 1 < args.Count:
                    input = args[++i];
                    break;
                default:
                    throw new ArgumentException($"Unknown or incomplete option '{args[i]}'. Use --frames N, --screenshot FILE, --host desktop|fake and --input FILE.");
            }
        }
        return new SmokeOptions(frames, screenshot, fakeHost, input);
    }
}
