using System.Globalization;

namespace Desktop;

/// <summary>The desktop program's command line; <see cref="Usage"/> lists every option.</summary>
internal sealed record ProgramOptions
{
    /// <summary>The frames run when only a screenshot is asked for, so that the scene has been drawn once settled.</summary>
    public const int DefaultScreenshotFrames = 2;

    /// <summary>The game time of one frame of a counted run: a sixtieth of a second, whatever the machine's speed.</summary>
    public const float FixedFrameTime = 1f / 60f;

    /// <summary>What <c>--help</c> prints, and a bad command line after its error.</summary>
    public const string Usage = """
        Usage: dotnet run --project desktop -- [options]

          --game FOLDER        play the game in FOLDER (default: the folder "game" beside the program)
          --scene NAME         open the build scene NAME first instead of the first of the build list (the demo's
                               room is "Game")
          --frames N           run N frames and exit. A counted run steps the game by one fixed 1/60 s per
                               frame, whatever the machine's speed, so frame N shows the same on every machine;
                               it ends by printing where the player stands, if the game has one.
          --screenshot FILE    also write the last frame as a PNG file (after 2 frames unless --frames says more)
          --at F1,F2,...       with --screenshot: write frames F1, F2, ... instead, each named FILE with "-F1" (the
                               frame) before its extension; the run lasts until the last unless --frames says more
          --headless           run without a window, sound or pictures (needs --frames); each scene that opens
                               is printed with its frame number
          --host desktop|fake  the publisher host: the desktop one (default), or a fake whose adverts are ready
                               and answer after a second
          --input FILE         play the input script in FILE over the devices: a JSON list of timed events
                               (see docs/input-scripts.md)
          --data FOLDER        keep saves and preferences in FOLDER instead of the player's own data folder
          --help               print this list and exit

        Exit codes: 0 done; 1 the game could not run (or a screenshot was not written); 2 a bad command line;
        3 a counted or headless run whose log had errors (the game's content has faults: the log names them).
        """;

    /// <summary>The game folder given, or null for the one beside the program.</summary>
    public string? GameFolder { get; init; }

    /// <summary>The build scene to open first, or null for the first of the build list.</summary>
    public string? StartScene { get; init; }

    /// <summary>The frames to run before exiting, as given; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The picture file asked for, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frames whose pictures are asked for (<c>--at</c>), ascending; empty for the last frame only.</summary>
    public IReadOnlyList<int> ShotFrames { get; init; } = [];

    /// <summary>Play against the fake publisher host.</summary>
    public bool FakeHost { get; init; }

    /// <summary>The input script to play, or null.</summary>
    public string? InputScript { get; init; }

    /// <summary>The folder for saves and preferences given, or null for the player's own data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Only print the usage.</summary>
    public bool Help { get; init; }

    /// <summary>The frames the run lasts: as given, else until the last picture, else until the window closes (null).</summary>
    public int? FrameLimit => Frames
        ?? (ShotFrames.Count > 0 ? ShotFrames[^1] : ScreenshotPath is null ? null : DefaultScreenshotFrames);

    /// <summary>The pictures to write: each frame asked for with its file, or the last frame to the file given.</summary>
    public IReadOnlyList<(int Frame, string Path)> Screenshots
    {
        get
        {
            if (ScreenshotPath is not string path || FrameLimit is not int last)
                return [];
            if (ShotFrames.Count == 0)
                return [(last, path)];
            string stem = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path));
            string extension = Path.HasExtension(path) ? Path.GetExtension(path) : ".png";
            return ShotFrames.Select(frame => (frame, $"{stem}-{frame}{extension}")).ToArray();
        }
    }

    /// <summary>Reads the command line.</summary>
    /// <exception cref="ArgumentException">An option is unknown, incomplete or does not fit the others.</exception>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"The option '{option}' needs a value.");
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--headless" => options with { Headless = true },
                "--game" => options with { GameFolder = Value() },
                "--scene" => options with { StartScene = Value() },
                "--frames" => options with { Frames = Frame(Value(), option) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--at" => options with { ShotFrames = FrameList(Value()) },
                "--host" => options with { FakeHost = IsFakeHost(Value()) },
                "--input" => options with { InputScript = Value() },
                "--data" => options with { DataFolder = Value() },
                _ => throw new ArgumentException($"Unknown option '{option}'."),
            };
        }
        if (options.ShotFrames.Count > 0 && options.ScreenshotPath is null)
            throw new ArgumentException("--at needs --screenshot FILE.");
        if (options.ShotFrames.Count > 0 && options.Frames < options.ShotFrames[^1])
            throw new ArgumentException($"--at asks for frame {options.ShotFrames[^1]}, but --frames ends the run at frame {options.Frames}.");
        if (options.Headless && options.Frames is null)
            throw new ArgumentException("--headless needs --frames N.");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new ArgumentException("--headless draws nothing, so it cannot take --screenshot.");
        return options;
    }

    private static bool IsFakeHost(string host) => host switch
    {
        "fake" => true,
        "desktop" => false,
        _ => throw new ArgumentException($"The host '{host}' is neither 'desktop' nor 'fake'."),
    };

    private static int Frame(string text, string option) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame > 0
            ? frame
            : throw new ArgumentException($"{option} takes frame numbers from 1, not '{text}'.");

    // A comma-separated list of frame numbers, ascending without repeats.
    private static int[] FrameList(string text) => text.Split(',').Select(part => Frame(part, "--at")).Distinct().Order().ToArray();
}
