/*
 * Feeds the content loaders broken or awkward input and checks that the damage stays with the
 * field, entry or file that holds it. The constructor registers this assembly's component types
 * and writes a minimal game whose only scene is Hall. Each test then overwrites or adds files in
 * the temp game, and only after that calls LoadProject and looks at the loaded objects. The counts
 * and texts in LogProblems show that a problem was reported, not silently swallowed.
 */
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>Content a careless or hostile author could write: each is logged and skipped, and the rest still loads.</summary>
public sealed class HostileContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    /// <summary>
    /// Pairs members that may be null with members that may not, most of them starting with a
    /// non-default value, so a test can tell a field that was reset from one that was left
    /// untouched.
    /// </summary>
    public sealed class Ledger : Behaviour
    {
        public string Title = "title";
        public string? Note = "note";
        public List<string> Lines = ["line"];
        public string[] Names = ["name"];
        public List<LedgerEntry> Entries = new();
        public LedgerEntry Main = new() { Amount = 5 };
        public LedgerEntry? Spare = new();
    }

    public sealed class LedgerEntry
    {
        public int Amount;
        public string Text = "";
    }

    public HostileContentTests()
    {
        // Without this the "$type" names in the JSON, such as Ledger, could not be resolved to the
        // classes declared here.
        TypeCatalog.Register(typeof(HostileContentTests).Assembly);
        _game.Write("project.json", "{}").Write("build.json", """{ "scenes": ["Hall"] }""").Write("scenes/Hall.scene.json", """{ "objects": [] }""");
    }

    /// <summary>
    /// The temp game goes last, after the app that loaded content from it.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    private static string Template(string name, string target) =>
        $$"""{ "objects": [ { "name": "{{name}}", "components": [ { "$type": "Door", "Template": { "$asset": "resources/{{target}}.object.json" } } ] } ] }""";

    /// <summary>
    /// Loop refers to itself, and Ping and Pong to each other. Loading Ping starts Pong, which asks
    /// for Ping before Ping is finished; it must get that same unfinished object. A loader that
    /// began a fresh load instead would recurse without end, and one that returned null would leave
    /// a reference empty.
    /// </summary>
    [Fact]
    public void ATemplateThatNamesItselfFindsItselfUnderConstruction() => SmallStack.Run(() =>
    {
        _game.Write("resources/Loop.object.json", Template("Loop", "Loop"))
             .Write("resources/Ping.object.json", Template("Ping", "Pong"))
             .Write("resources/Pong.object.json", Template("Pong", "Ping"));
        _app.LoadProject(_game.Root);

        SceneObject loop = Resources.Load<SceneObject>("Loop")!;
        SceneObject ping = Resources.Load<SceneObject>("Ping")!;
        SceneObject pong = Resources.Load<SceneObject>("Pong")!;

        Assert.Same(loop, loop.GetComponent<Door>()!.Template);
        Assert.Same(pong, ping.GetComponent<Door>()!.Template);
        Assert.Same(ping, pong.GetComponent<Door>()!.Template);
        Assert.Empty(_log.Lines);
    });

    [Fact]
    public void AStringNoTextCanHoldCostsOnlyItsOwnField()
    {
        _game.Write("project.json", """{ "Title": "Bad \ud800", "Tags": ["Untagged", "\udc00", "Player"], "Window": { "Width": 640 } }""")
             .Write("build.json", """{ "scenes": ["\ud800", "Hall"] }""")
             .Write("scenes/Hall.scene.json", """
             { "objects": [
               { "name": "\udc00", "layer": "\ud800", "\ud800": 1,
                 "components": [ { "$type": "Door", "Label": "\ud800", "Count": 3, "\ud800": 1, "Palette": { "$asset": "\ud800" } },
                                 { "$type": "\ud800" } ] },
               { "name": "Next" } ] }
             """)
             .Write("assets/Warm.asset.json", """{ "$type": "Palette", "Fallback": { "$asset": "x\ud800" }, "Main": [1, 0, 0] }""")
             .Write("assets/Bad.asset.json", """{ "$type": "\ud800" }""")
             .WriteBytes("assets/Bytes.asset.json", [.. "{ \"$type\": \"Palette\", \"Main\": [0, 1, 0], \"Fallback\": { \"$asset\": \"x"u8, 0xFF, 0xFE, .. "\" }, \""u8, 0xC3, .. "\": 1 }"u8]);
        _app.LoadProject(_game.Root);

        // The unreadable title reads as empty while the window width beside it survives.
        Assert.Equal(("", 640), (_app.Project.Title, _app.Project.Window.Width));
        Assert.Equal(["Untagged", "Player"], _app.Project.Tags);
        // The unreadable scene entry is dropped, not kept as a blank, so Hall moves up to index 0.
        Assert.Equal(("Hall", 1), (_app.Scenes.Build.NameAt(0), _app.Scenes.Build.Count));

        Scene hall = Scenes.Load("Hall")!;
        // An object whose name cannot be read gets the default name, and the object after it still
        // loads.
        Assert.Equal(["SceneObject", "Next"], hall.Roots.Select(r => r.Name));
        Door door = hall.Roots[0].GetComponent<Door>()!;
        Assert.Equal(("", 3, null), (door.Label, door.Count, door.Palette));

        Assert.Equal(Color.Red, ContentFiles.Load<Palette>("assets/Warm.asset.json")!.Main);
        Assert.Null(ContentFiles.Load<Palette>("assets/Bad.asset.json"));
        Assert.Equal((Color.Green, null), (ContentFiles.Load<Palette>("assets/Bytes.asset.json")!.Main, ContentFiles.Load<Palette>("assets/Bytes.asset.json")!.Fallback));

        // The overwrite still reports success: Label becomes empty and the later Count is applied.
        Assert.True(StageJson.FromJsonOverwrite("""{ "Label": "\ud800", "\udc00": 0, "Count": 5 }""", door));
        Assert.Equal(("", 5), (door.Label, door.Count));
        // Two cases that must not be mistaken for damage: a complete surrogate pair, which is one
        // character, and an escaped backslash followed by the plain letters ud800.
        Assert.True(StageJson.FromJsonOverwrite("""{ "Label": "\ud83d\ude00 \\ud800" }""", door));
        Assert.Equal("\U0001F600 \\ud800", door.Label);
        Assert.True(_log.Any(UnreadableStrings.Problem), string.Join("\n", _log.Lines));
    }

    /// <summary>
    /// A null list or string becomes empty and a null Main becomes a fresh entry, so its Amount is
    /// 0 and not the initial 5. Note and Spare are declared nullable and keep the null.
    /// </summary>
    [Fact]
    public void ANullListOrStringWhereNoneIsAllowedReadsAsEmpty()
    {
        _game.Write("scenes/Hall.scene.json", """
        { "objects": [ { "name": "Book", "components": [ { "$type": "Ledger", "Title": null, "Note": null, "Lines": null,
          "Names": [null, "x", 5], "Entries": [null, { "Text": null, "Amount": 2 }], "Main": null, "Spare": null } ] } ] }
        """);
        _app.LoadProject(_game.Root);

        Ledger ledger = Scenes.Load("Hall")!.Roots[0].GetComponent<Ledger>()!;

        Assert.Equal(("", null), (ledger.Title, ledger.Note));
        Assert.Empty(ledger.Lines);
        Assert.Equal(["", "x", ""], ledger.Names);
        Assert.Equal([(0, ""), (2, "")], ledger.Entries.Select(e => (e.Amount, e.Text)));
        Assert.Equal((0, null), (ledger.Main.Amount, ledger.Spare));
        // The six are Title, Lines, the first name, the first entry, the second entry's Text, and
        // Main. The number 5 among the names also reads as empty but is not a null, so it does not
        // count.
        Assert.Equal(6, _log.Lines.Count(l => l.Contains("null is not allowed", StringComparison.Ordinal)));
    }

    [Fact]
    public void APathWithANulCharacterIsRefusedLikeAnyOtherBadPath()
    {
        // Readable Warm files exist in both folders, so a loader that cut the path at the NUL
        // would find one in some of the lookups below. Null therefore shows that the path was
        // refused.
        _game.Write("scenes/Hall.scene.json", """{ "objects": [ { "name": "User", "components": [ { "$type": "Door", "Palette": { "$asset": "assets/Warm\u0000.asset.json" }, "Count": 2 } ] } ] }""")
             .Write("assets/Warm.asset.json", """{ "$type": "Palette" }""")
             .Write("resources/Warm.asset.json", """{ "$type": "Palette" }""");
        _app.LoadProject(_game.Root);

        Door door = Scenes.Load("Hall")!.Roots[0].GetComponent<Door>()!;
        Assert.Equal((null, 2), (door.Palette, door.Count));
        Assert.Null(ContentFiles.Load<Palette>("assets/Warm.asset.json\0"));
        Assert.Null(Resources.Load<Palette>("Warm\0"));
        Assert.Empty(Resources.LoadAll<Palette>("\0"));
        Assert.Equal(0, new VideoClip { FrameFolder = "frames\0" }.FrameCount);
        Assert.Null(ContentFiles.FullPathOf("assets/\0"));
        // One line for each of the six uses: the scene's Palette reference, ContentFiles.Load,
        // Resources.Load, Resources.LoadAll, the video clip's frame folder and FullPathOf.
        Assert.Equal(6, _log.Lines.Count(l => l.Contains("holds a character no path may hold", StringComparison.Ordinal)));
    }

    [Fact]
    public void LinksInsideTheGameFolderMayNotLeadOutOfIt()
    {
        string outside = Path.Combine(Path.GetTempPath(), "taleworks-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            // The outside files are well formed, so when one fails to load, the reason is where it
            // lies and not what it holds.
            File.WriteAllText(Path.Combine(outside, "Secret.asset.json"), """{ "$type": "Palette" }""");
            File.WriteAllText(Path.Combine(outside, "Secret.object.json"), """{ "objects": [ { "name": "Secret" } ] }""");
            File.WriteAllText(Path.Combine(outside, "Secret.scene.json"), """{ "objects": [ { "name": "Secret" } ] }""");
            _game.Write("build.json", """{ "scenes": ["Hall", "Secret"] }""")
                 .Write("assets/Warm.asset.json", """{ "$type": "Palette" }""")
                 .Write("scenes/Hall.scene.json", """{ "objects": [ { "name": "User", "components": [ { "$type": "Door", "Palette": { "$asset": "assets/far/Secret.asset.json" }, "Count": 2 } ] } ] }""");
            Directory.CreateDirectory(Path.Combine(_game.Root, "resources"));
            File.CreateSymbolicLink(Path.Combine(_game.Root, "scenes", "Secret.scene.json"), Path.Combine(outside, "Secret.scene.json"));
            Directory.CreateSymbolicLink(Path.Combine(_game.Root, "assets", "far"), outside);
            File.CreateSymbolicLink(Path.Combine(_game.Root, "resources", "Secret.asset.json"), Path.Combine(outside, "Secret.asset.json"));
            // A relative target is resolved from the link's own folder, here resources, so two
            // steps up is the folder that holds the game root. The link reaches the outside folder
            // only as long as TempGame creates its root directly in the temp folder.
            File.CreateSymbolicLink(Path.Combine(_game.Root, "resources", "Template.object.json"), "../../" + Path.GetFileName(outside) + "/Secret.object.json");
            // This link stays inside the game folder and must keep working; the test would
            // otherwise pass for a loader that refused links altogether.
            File.CreateSymbolicLink(Path.Combine(_game.Root, "resources", "Warm.asset.json"), "../assets/Warm.asset.json");
            Directory.CreateSymbolicLink(Path.Combine(_game.Root, "resources", "far"), outside);
            // Points back at resources itself, so a listing that followed it blindly would go
            // round in circles or find Warm again.
            Directory.CreateSymbolicLink(Path.Combine(_game.Root, "resources", "loop"), ".");
            _app.LoadProject(_game.Root);

            Door door = Scenes.Load("Hall")!.Roots[0].GetComponent<Door>()!;
            Assert.Equal((null, 2), (door.Palette, door.Count));
            // A refused scene file still gives a scene, only without objects.
            Assert.Empty(Scenes.Load("Secret")!.Roots);
            Assert.Null(Resources.Load<Palette>("Secret"));
            Assert.Null(Resources.Load<SceneObject>("Template"));
            Assert.Null(ContentFiles.Load<Palette>("resources/far/Secret.asset.json"));
            Assert.Null(ContentFiles.FullPathOf("assets/far/Secret.asset.json"));
            // Just one Warm may appear: nothing from the outside folder, and no repeat by way of
            // the loop.
            Assert.Equal(["Warm"], Resources.LoadAll<Palette>("").Select(p => p.Name));
            Assert.Same(Resources.Load<Palette>("Warm"), Resources.LoadAll<Palette>("")[0]);
            Assert.True(_log.Any("leads outside the game folder"), string.Join("\n", _log.Lines));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
