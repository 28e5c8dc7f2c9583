using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The cost of one headless frame of each scene of the 2D sample game with all it has at work at once: the player
/// walks to and fro along a route the floor's navigation finds round a corner (the attic's polygon round its hole, the
/// landing's mesh round its notch), its sprite turning through its facings and sized by the sorting map; the camera
/// follows (the attic's 2D camera) or shows the painted background (the landing's); the inventory bar holds both items
/// and the first is held, drawn as the cursor on a hotspot whose label names the use; the other characters idle; the
/// music plays; and a held line of speech keeps its subtitles up, the landing's with the speaker's lip-synced portrait.
/// </summary>
[MemoryDiagnoser]
public class AtticFrameBenchmarks
{
    // Per scene: the two ends of the walk, and the hotspot the pointer rests on.
    private static readonly Dictionary<string, (Vector3 From, Vector3 To, string Hotspot)> s_walks = new()
    {
        ["Attic"] = (new Vector3(-3.7f, 0.58f, 0f), new Vector3(-0.6f, 0.58f, 0f), "Trunk"),
        ["Landing"] = (new Vector3(2.5f, 0f, 1.5f), new Vector3(1.4f, 0f, -1.2f), "Aunt Ada"),
    };

    private StageApp _app = null!;
    private HeadlessInput _pointer = null!;
    private Hotspot _hotspot = null!;
    private Camera _camera = null!;

    /// <summary>The scene played.</summary>
    [Params("Attic", "Landing")]
    public string Scene = "Attic";

    /// <summary>Loads the sample, opens the scene, sets the walk, the pointer and the line going and checks each.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        Title.GameAssemblies.Register();
        _pointer = HeadlessInput.Install(_app);
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "samples", "attic"));
        Scenes.Load(Scene);
        // The scene's own start list speaks and blocks play; it is let end first.
        _app.Step(60 * 10, 1f / 60f);
        Player player = VuvuVevaraz.player ?? throw new InvalidOperationException("The sample has no player.");
        _camera = Camera.Main ?? throw new InvalidOperationException("The sample has no main camera.");
        (Vector3 from, Vector3 to, string hotspot) = s_walks[Scene];
        _hotspot = EngineObject.FindAll<Hotspot>().FirstOrDefault(h => h.GetName(0) == hotspot)
            ?? throw new InvalidOperationException($"{Scene} has no hotspot {hotspot}.");

        Paths round = Walk(player, from, to);
        // Both items in the bar, the first held: it is the cursor over the hotspot, whose label names the use.
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory ?? throw new InvalidOperationException("The sample has no inventory.");
        inventory.Add(0, 1, selectAfter: false);
        inventory.Add(1, 1, selectAfter: false);
        inventory.SelectItemByID(0);
        // The attic starts the tune, which plays on into the landing; opened straight away, the landing starts it here.
        if (VuvuVevaraz.music is { } music && music.GetCurrentTrackID() < 0)
            music.Play(0, loop: true);
        Tale.Char speaker = EngineObject.FindAll<NPC>().FirstOrDefault(c => c is not Player) ?? player;
        VuvuVevaraz.dialog!.StartDialog(speaker, "Mind the boards, they creak under every step you take up here.[hold]", isBackground: true);
        for (int i = 0; i < 180; i++)
            Frame();

        Check(player, round);
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One frame of the frame driver, the pointer kept on the hotspot as the camera moves.</summary>
    [Benchmark]
    public void Frame()
    {
        Vector3 onScreen = _camera.WorldToScreenPoint(_hotspot.Transform.Position);
        _pointer.MoveMouse(new Vector2(onScreen.X, onScreen.Y));
        _app.Step(1f / 60f);
    }

    // The route the scene's navigation finds between the ends, walked to and fro.
    private static Paths Walk(Player player, Vector3 from, Vector3 to)
    {
        NavigationEngine engine = VuvuVevaraz.navigationManager?.navigationEngine ?? throw new InvalidOperationException("The scene has no navigation engine.");
        Vector3[] route = engine.GetPointsArray(from, to, player);
        player.Teleport(from);
        var round = new SceneObject("Round").AddComponent<Paths>();
        round.nodes.Add(from);
        round.nodes.AddRange(route);
        round.pathType = Tale_PathType.PingPong;
        player.SetPath(round);
        return round;
    }

    private void Check(Player player, Paths round)
    {
        if (Scenes.Active.Name != Scene)
            throw new InvalidOperationException($"The benchmark left {Scene} for {Scenes.Active.Name}.");
        if (round.nodes.Count < 3)
            throw new InvalidOperationException($"The route does not turn a corner: {string.Join(", ", round.nodes)}.");
        if (player.activePath != round || player.charState != CharState.Move)
            throw new InvalidOperationException("The player does not walk its route.");
        if (VuvuVevaraz.playerInteraction?.GetActiveHotspot() != _hotspot)
            throw new InvalidOperationException($"The pointer is not over {_hotspot.GetName(0)}.");
        if (VuvuVevaraz.runtimeInventory is not { localItems.Count: 2 } inventory || !InvInstance.IsValid(inventory.selectedInstance))
            throw new InvalidOperationException("The bar does not hold both items with one of them held.");
        if (VuvuVevaraz.music is not { } music || music.GetCurrentTrackID() < 0)
            throw new InvalidOperationException("No music plays.");
        if (VuvuVevaraz.dialog?.GetLatestSpeech() is not { isBackground: true })
            throw new InvalidOperationException("No line of speech holds its subtitles.");
    }
}
