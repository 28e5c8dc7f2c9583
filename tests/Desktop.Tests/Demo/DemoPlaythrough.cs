using System.Text.Json;

namespace Desktop.Tests.Demo;

/// <summary>
/// The whole demo as one input script, in window pixels at 1280 x 720: from Home a new game with the name "Ada", into
/// the side room for the drawer's key (its notice, then the autosave), across the room to the picture frame's photo
/// repair, round to the door, whose keypad takes 2019 and ends the story in "Dawn" (the mood is 0), and back at Home
/// a tap on the gallery's first cell, which plays that ending with the name. A turn is spread over several frames: one
/// frame turns the view by a fifth of a degree a pixel, up to a limit per frame.
/// </summary>
internal static class DemoPlaythrough
{
    /// <summary>The frame in which the Game opens, through the loading scene, after the name is confirmed.</summary>
    public const int GameOpens = 175;

    /// <summary>The frames of a picture of each step, by what it shows.</summary>
    public static readonly IReadOnlyDictionary<string, int> Steps = new Dictionary<string, int>
    {
        ["home"] = 15,
        ["name"] = 70,
        ["loading"] = 130,
        ["side room"] = GameOpens + 229,
        ["key notice"] = GameOpens + 430,
        ["photo repair"] = GameOpens + 875,
        ["photo notice"] = GameOpens + 1055,
        ["keypad"] = GameOpens + 1305,
        ["ending"] = GameOpens + 1685,
        ["gallery"] = Gallery - 20,
        ["gallery ending"] = Gallery + 390,
    };

    /// <summary>The frames the run lasts.</summary>
    public const int Frames = Gallery + 420;

    // The tap on the gallery, once Home is back (at frame 2159).
    private const int Gallery = 2220;

    /// <summary>The script as JSON.</summary>
    public static string Json() => JsonSerializer.Serialize(Events());

    private static List<object> Events()
    {
        var events = new List<object>();
        void At(int frame, string kind, int x, int y) => events.Add(new { frame, @event = kind, x, y });
        void Key(int frame, string kind, string key) => events.Add(new { frame, @event = kind, key });
        void Press(int frame)
        {
            events.Add(new { frame, @event = "mouseDown" });
            events.Add(new { frame = frame + 2, @event = "mouseUp" });
        }
        void Click(int frame, int x, int y)
        {
            At(frame, "mouseMove", x, y);
            Press(frame + 2);
        }
        (int X, int Y) Turn(int frame, int moves, int dx, int dy, (int X, int Y) from)
        {
            for (int i = 1; i <= moves; i++)
                At(frame + i, "mouseMove", from.X + dx * i, from.Y + dy * i);
            return (from.X + dx * moves, from.Y + dy * moves);
        }
        void Walk(int from, int frames)
        {
            Key(from, "keyDown", "W");
            Key(from + frames, "keyUp", "W");
        }

        // Home: New game, the name field, "Ada", Confirm.
        At(1, "mouseMove", 640, 360);
        Click(20, 310, 300);
        Click(50, 640, 350);
        events.Add(new { frame = 62, @event = "text", text = "Ada" });
        Click(75, 640, 426);

        // The Game, counted from its first frame: a quarter turn left, through the side room's doorway up to the
        // drawer, the view down onto its handle; one click uses it and six more pull it loose; the notice's OK.
        int g = GameOpens - 1;
        At(g + 1, "mouseMove", 640, 360);
        Turn(g + 4, 15, -150, 0, (640, 360));
        Walk(g + 30, 181);
        At(g + 240, "mouseMove", -1542, 570);
        for (int i = 0; i < 7; i++)
            Press(g + 260 + 10 * i);
        // The notice pops in for a while before its OK is clicked.
        Click(g + 440, 640, 520);

        // Half a turn right and the view level again, back through the doorway and across the room to the picture
        // frame; a click opens the photo repair, whose three pieces are dragged onto their places; the notice's OK.
        // The pointer goes on from where the OK was clicked, so that only the turns move the view.
        int back = g + 460;
        (int X, int Y) pointer = Turn(back + 5, 8, 105, 0, (640, 520));
        pointer = Turn(back + 60, 13, 0, -15, pointer);
        Walk(back + 90, 240);
        At(back + 340, "mouseMove", pointer.X - 90, pointer.Y);
        Press(back + 360);
        int frame = back + 400;
        foreach ((int piece, int place) in new[] { (1030, 340), (770, 445), (900, 550) })
        {
            At(frame, "mouseMove", piece, 360);
            events.Add(new { frame = frame + 3, @event = "mouseDown" });
            for (int k = 1; k <= 8; k++)
                At(frame + 4 + k, "mouseMove", piece + (int)Math.Floor((place - piece) * k / 8.0), 360);
            events.Add(new { frame = frame + 16, @event = "mouseUp" });
            frame += 30;
        }
        Click(frame + 120, 640, 520);

        // Round to the doorway and up to the door; a click opens its keypad; 2019.
        frame += 160;
        pointer = Turn(frame + 5, 8, 113, 0, (640, 520));
        Walk(frame + 20, 68);
        Turn(frame + 98, 8, -45, 0, pointer);
        Press(frame + 128);
        var keys = new Dictionary<char, (int X, int Y)> { ['1'] = (545, 290), ['2'] = (640, 290), ['9'] = (735, 430), ['0'] = (640, 500) };
        frame += 168;
        foreach (char digit in "2019")
        {
            Click(frame, keys[digit].X, keys[digit].Y);
            frame += 12;
        }

        // The ending rises and the home screen comes back: a tap on the first cell of the gallery.
        Click(Gallery, 720, 300);
        return events;
    }
}
