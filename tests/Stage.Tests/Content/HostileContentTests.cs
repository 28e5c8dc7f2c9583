using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>Content a careless or hostile author could write: each is logged and skipped, and the rest still loads.</summary>
public sealed class HostileContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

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
        TypeCatalog.Register(typeof(HostileContentTests).Assembly);
        _game.Write("project.json", "{}").Write("build.json", """{ "scenes": ["Hall"] }""").Write("scenes/Hall.scene.json", """{ "objects": [] }""");
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    private static string Template(string name, string target) =>
        $$"""{ "objects": [ { "name": "{{name}}", "components": [ { "$type": "Door", "Template": { "$asset": "resources/{{target}}.object.json" } } ] } ] }""";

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
        Assert.Equal(6, _log.Lines.Count(l => l.Contains("null is not allowed", StringComparison.Ordinal)));
    }
}
