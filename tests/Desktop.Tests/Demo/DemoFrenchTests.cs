/*
 * Checks the demo's French in two ways: by searching the program's output for complaints about
 * absent translations, and by reading the game's JSON files directly. The tests that run the
 * program go through RunInFrench first, whose scripted clicks switch the language; the choice is
 * kept in a data folder inside the test's temporary folder, so a later run given the same
 * Environment starts in French. The static test starts no program: it gathers the French lines and
 * the canvas IDs the menus link to, then walks the game folder and two title assets, collecting
 * the gaps before it fails.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop.Tests.Demo;

/// <summary>The demo in French: every text it shows has its French line.</summary>
[Collection("Demo saves")]
public sealed partial class DemoFrenchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-french-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720: the pause menu's Options, its Language (to French) and Back; then the pause menu's
    // Save, whose list shows its new-save slot.
    private const string InFrench = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 563 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 60, "event": "mouseMove", "x": 640, "y": 449 },
          { "frame": 62, "event": "mouseDown" },
          { "frame": 64, "event": "mouseUp" },
          { "frame": 80, "event": "mouseMove", "x": 640, "y": 507 },
          { "frame": 82, "event": "mouseDown" },
          { "frame": 84, "event": "mouseUp" },
          { "frame": 110, "event": "mouseMove", "x": 640, "y": 325 },
          { "frame": 112, "event": "mouseDown" },
          { "frame": 114, "event": "mouseUp" },
          { "frame": 140, "event": "mouseMove", "x": 1000, "y": 650 }
        ]
        """;

    /// <summary>
    /// JsonDocument rejects comments and trailing commas by default, so each parse here passes
    /// these options to let the game's files use both.
    /// </summary>
    private static readonly JsonDocumentOptions s_json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static string Game => Path.Combine(Path.GetDirectoryName(DesktopProgram.Path)!, "game");

    [Fact]
    public void TheRoomThePauseMenuOptionsAndSavesInFrenchLackNoLine()
    {
        string output = RunInFrench();

        // These two show that the scripted clicks landed; clicks that missed would leave fewer
        // texts on show and let the check for missing lines pass without proving much.
        Assert.Contains("Click on 'Language'", output);
        Assert.Contains("Click on 'Save'", output);
        AssertNoLineMissing(output);
    }

    [Fact]
    public void HomeTheNameDialogTheRoomsThoughtsThePhotoRepairAndAnEndingInFrenchLackNoLine()
    {
        // Run for what it leaves in the data folder: the playthrough below gets the same
        // Environment and so begins with French already chosen. The output returned here is
        // dropped.
        RunInFrench();
        string script = Path.Combine(_folder, "playthrough.json");
        File.WriteAllText(script, DemoPlaythrough.Json());

        (int exitCode, string output) = DesktopProgram.Run(Environment(), "--host", "fake", "--headless", "--frames", DemoPlaythrough.Frames.ToString(), "--input", script);

        Assert.True(exitCode == 0, output);
        // Reaching the ending shows that the playthrough went all the way; had it stalled, the
        // later texts would not have been requested and their gaps would go unseen.
        Assert.Contains("Ending 0 Dawn reached by Ada", output);
        AssertNoLineMissing(output);
    }

    /// <summary>
    /// Each text typed into a canvas or a screen label of the demo (one with a word in it) is put in by a menu element
    /// that it is linked to, or carries the line that translates it; each line named so, and each line of the thoughts
    /// and the endings, has its French.
    /// </summary>
    [Fact]
    public void EveryTextTypedIntoTheDemosCanvasesAndEveryThoughtAndEndingHasItsFrenchLine()
    {
        Dictionary<int, string> french = FrenchLines();
        HashSet<int> linked = [.. LinkedUiIds()];
        var missing = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Game, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file), s_json);
            if (!document.RootElement.TryGetProperty("objects", out JsonElement objects))
                continue;
            // Keyed by the raw JSON of the ID, so a parent reference matches when it is written
            // the same way, be it number or string. The table covers one file only, and a repeated
            // ID within that file throws.
            Dictionary<string, JsonElement> byId = objects.EnumerateArray().Where(o => o.TryGetProperty("id", out _)).ToDictionary(o => o.GetProperty("id").GetRawText());
            foreach (JsonElement item in objects.EnumerateArray())
            {
                // Texts without two letters in a row are passed over: "0.5" or "X" needs no
                // French, while "OK" does.
                if (ShownText(item) is not { } value || !Word().IsMatch(value.GetString()!))
                    continue;
                // A menu element may link to the object itself or to its direct parent; objects
                // higher up are not searched.
                bool byMenu = ConstantIds(item).Concat(item.TryGetProperty("parent", out JsonElement parent) && byId.TryGetValue(parent.GetRawText(), out JsonElement up) ? ConstantIds(up) : []).Any(linked.Contains);
                int? line = Component(item, "Title.LineText")?.GetProperty("lineID").GetInt32();
                // A linked text is accepted without looking up its French here. Any other needs a
                // line ID found among the French lines, so an object with neither is reported.
                if (!byMenu && !(line is { } id && french.ContainsKey(id)))
                    missing.Add($"{Path.GetRelativePath(Game, file)}: {value.GetString()}");
            }
        }
        foreach (string data in new[] { "assets/title/Soliloquies.asset.json", "assets/title/Endings.asset.json" })
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Game, data)), s_json);
            foreach (JsonElement entry in document.RootElement.GetProperty("datas").EnumerateArray())
            {
                JsonElement[] contents = [.. entry.GetProperty("contents").EnumerateArray()];
                int[] ids = entry.TryGetProperty("lineIDs", out JsonElement lineIDs) ? [.. lineIDs.EnumerateArray().Select(i => i.GetInt32())] : [];
                // Contents and line IDs are paired by position: with three contents and two IDs,
                // the third content is reported whatever the first two have. An entry without
                // lineIDs has an empty array, so each of its contents is reported.
                for (int i = 0; i < contents.Length; i++)
                    if (i >= ids.Length || !french.ContainsKey(ids[i]))
                        missing.Add($"{data}: {contents[i].GetString()}");
                if (entry.TryGetProperty("title", out JsonElement title) && !(entry.TryGetProperty("titleLineID", out JsonElement titleID) && french.ContainsKey(titleID.GetInt32())))
                    missing.Add($"{data}: {title.GetString()}");
            }
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // Sets the language to French through the pause menu's Options (kept in the data folder's options), then saves.
    private string RunInFrench()
    {
        string script = Path.Combine(_folder, "french.json");
        File.WriteAllText(script, InFrench);

        (int exitCode, string output) = DesktopProgram.Run(Environment(), "--scene", "Game", "--headless", "--frames", "170", "--input", script);

        Assert.True(exitCode == 0, output);
        return output;
    }

    private Dictionary<string, string> Environment() => new() { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

    private static void AssertNoLineMissing(string output)
    {
        Assert.DoesNotContain("Cannot find translation", output);
        Assert.DoesNotContain("translation is being requested that does not exist", output);
    }

    private static Dictionary<int, string> FrenchLines()
    {
        using JsonDocument speech = JsonDocument.Parse(File.ReadAllText(Path.Combine(Game, "assets/managers/SpeechManager.asset.json")), s_json);
        // Only the first translation is taken as the French one. Lines whose list is empty, or
        // whose first entry is null or empty, are left out, so a failed lookup means either an
        // unknown line or an untranslated one. A repeated lineID throws.
        return speech.RootElement.GetProperty("lines").EnumerateArray()
            .Where(l => l.TryGetProperty("translationText", out JsonElement t) && t.GetArrayLength() > 0 && t[0].GetString() is { Length: > 0 })
            .ToDictionary(l => l.GetProperty("lineID").GetInt32(), l => l.GetProperty("translationText")[0].GetString()!);
    }

    // The canvas objects that the Menu Manager's elements put their texts into.
    private static IEnumerable<int> LinkedUiIds() =>
        UiLink().Matches(File.ReadAllText(Path.Combine(Game, "assets/managers/MenuManager.asset.json"))).Select(m => int.Parse(m.Groups[1].Value));

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null when nothing matches; a plain
    /// JsonElement would give a default value that throws once a property is read from it.
    /// </summary>
    private static JsonElement? Component(JsonElement item, string type) =>
        item.TryGetProperty("components", out JsonElement components)
            ? components.EnumerateArray().Cast<JsonElement?>().FirstOrDefault(c => c!.Value.TryGetProperty("$type", out JsonElement t) && t.GetString() == type)
            : null;

    // The text typed into the object's canvas text, or its screen label.
    private static JsonElement? ShownText(JsonElement item) =>
        Component(item, "Stage.Text") is { } text && text.TryGetProperty("Value", out JsonElement value) ? value
        : Component(item, "Stage.ScreenLabel") is { } label && label.TryGetProperty("Text", out JsonElement typed) ? typed
        : null;

    private static IEnumerable<int> ConstantIds(JsonElement item) =>
        Component(item, "Tale.ConstantID") is { } id ? [id.GetProperty("constantID").GetInt32()] : [];

    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();

    /// <summary>
    /// Matches either key followed by a bare number and captures its digits, so "linkedUiID": 42
    /// gives 42; a number in quotes is not matched.
    /// </summary>
    [GeneratedRegex(@"""(?:linkedUiID|uiButtonID)"":\s*(\d+)")]
    private static partial Regex UiLink();
}
