using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>Content a careless or hostile author could write: each is logged and skipped, and the rest still loads.</summary>
public sealed class HostileContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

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
}
