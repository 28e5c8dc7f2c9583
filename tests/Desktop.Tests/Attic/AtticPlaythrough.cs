using System.Text.Json;

namespace Desktop.Tests.Attic;

/// <summary>
/// The whole attic sample as one input script, in window pixels at 1280 x 720: the lantern picked up from the attic
/// floor (its hotspot goes off), a quick save and a quick load (the lantern stays gone, and a click where it stood
/// only walks), the lantern taken from the bar and used on the trunk, which gives the key and shows the hatch arrow;
/// down to the landing, a talk with Aunt Ada whose lantern option shows because Pip carries it, and the key given to
/// her, which ends the story.
/// </summary>
internal static class AtticPlaythrough
{
    /// <summary>The frame of F9, which loads the quick save: the attic opens again then.</summary>
    public const int Loads = 620;

    /// <summary>The frame in which the landing opens, after the walk to the hatch and the fade.</summary>
    public const int LandingOpens = 1525;

    /// <summary>The frames of a picture of each step, by what it shows.</summary>
    public static readonly IReadOnlyDictionary<string, int> Steps = new Dictionary<string, int>
    {
        // Pip's first line, the camera at the attic's left end.
        ["attic"] = 100,
        // The pointer over the lantern: its use and examine icons side by side, its name above.
        ["use and examine"] = 245,
        // After the load: the lantern is still gone from the floor and in the bar.
        ["loaded"] = 690,
        // The lantern taken from the bar is the cursor, over the trunk: "Use lantern on Trunk".
        ["lantern held"] = 785,
        // The key found, the arrow out at the foot of the screen.
        ["hatch arrow"] = 1250,
        // The landing's picture behind Pip, who has come down the stairs.
        ["landing"] = LandingOpens + 165,
        // Aunt Ada's line under her portrait.
        ["ada speaks"] = LandingOpens + 300,
        // The conversation's options, the lantern's among them.
        ["conversation"] = LandingOpens + 425,
        // The key in hand over Aunt Ada.
        ["key held"] = LandingOpens + 1020,
        // The narrator's last line, before the picture fades out.
        ["ending"] = LandingOpens + 1425,
    };

    /// <summary>The frames the run lasts.</summary>
    public const int Frames = LandingOpens + 1830;

    // The bar's first two slots, where the lantern and then the key sit.
    private static readonly (int X, int Y) s_firstSlot = (973, 65), s_secondSlot = (1058, 65);

    /// <summary>The script as JSON.</summary>
    public static string Json() => JsonSerializer.Serialize(Events());

    private static List<object> Events()
    {
        var events = new List<object>();
        void Move(int frame, int x, int y) => events.Add(new { frame, @event = "mouseMove", x, y });
        void Tap(int frame, string key) => events.Add(new { frame, @event = "keyTap", key });
        void Click(int frame, (int X, int Y) at)
        {
            Move(frame - 10, at.X, at.Y);
            events.Add(new { frame, @event = "mouseDown" });
            events.Add(new { frame = frame + 2, @event = "mouseUp" });
        }

        // The attic: the lantern on the floor, used (Pip walks over and picks it up); F5 saves, F9 loads it again.
        Move(1, 640, 360);
        Click(250, (1140, 575));
        Tap(580, "F5");
        Tap(Loads, "F9");
        // The load opens the attic afresh, the camera on Pip. The lantern from the bar, used on the trunk: the key, and
        // the arrow, which leads down the hatch.
        Click(710, s_firstSlot);
        Click(790, (200, 560));
        // Where the lantern stood (the camera has followed Pip left) a click only walks: its hotspot stayed off.
        Click(1200, (850, 570));
        Click(1310, (640, 650));

        // The landing: Aunt Ada talked to; the lantern's option, then goodnight; the key from the bar given to her.
        int l = LandingOpens;
        Click(l + 185, (470, 380));
        Click(l + 445, (450, 573));
        Click(l + 785, (430, 612));
        Click(l + 985, s_secondSlot);
        Click(l + 1025, (475, 350));
        return events;
    }
}
