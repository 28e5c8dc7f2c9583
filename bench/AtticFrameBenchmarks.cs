using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The cost of one headless frame of the 2D sample game's busiest scene: the player walks to and fro on the floor's
/// navigation mesh along a route bent round its hole (its sprite turning through its facings and drawn by the sorting
/// map), the 2D camera follows it, the pointer rests on a hotspot (its label and the use and examine icons beside the
/// pointer), the scene's other characters idle, the music plays, and a background line of speech holds its subtitles,
/// with the speaker's portrait moving its lips.
/// </summary>
[MemoryDiagnoser]
public class AtticFrameBenchmarks
{
    // The scene with the most at work at once: the characters, the hotspots, the menus that show.
    private const string Scene = "Attic";

    private StageApp _app = null!;
    private HeadlessInput _pointer = null!;
    private Hotspot _hotspot = null!;
    private Camera _camera = null!;

    /// <summary>Loads the sample, opens its scene, sets the walk, the pointer and the line going and checks each.</summary>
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
        (Paths round, Vector2 hole) = WalkRoundTheHole(player);
        _hotspot = EngineObject.FindAll<Hotspot>().MinBy(h => Vector2.Distance(new Vector2(h.Transform.Position.X, h.Transform.Position.Y), hole))
            ?? throw new InvalidOperationException("The scene has no hotspot.");
        Speak(player);
        _app.Step(60, 1f / 60f);
        for (int i = 0; i < 120; i++)
            Frame();

        Check(player, round);
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One frame of the frame driver, the pointer kept on the hotspot as the camera scrolls.</summary>
    [Benchmark]
    public void Frame()
    {
        Vector3 onScreen = _camera.WorldToScreenPoint(_hotspot.Transform.Position);
        _pointer.MoveMouse(new Vector2(onScreen.X, onScreen.Y));
        _app.Step(1f / 60f);
    }

    // The route the mesh's engine finds from the floor's left end to past its hole, walked to and fro: the camera
    // follows, and the hotspot over the hole stays in view.
    private static (Paths Round, Vector2 Hole) WalkRoundTheHole(Player player)
    {
        NavigationMesh mesh = EngineObject.FindFirst<NavigationMesh>() ?? throw new InvalidOperationException("The scene has no navigation mesh.");
        if (mesh.polygonColliderHoles.Count == 0)
            throw new InvalidOperationException("The scene's navigation mesh has no hole.");
        Vector2[] floor = mesh.SceneObject.GetComponent<PolygonCollider2D>()!.GetPath(0);
        Vector2[] hole = mesh.polygonColliderHoles[0].GetPath(0);
        var middle = new Vector2(hole.Average(p => p.X), hole.Average(p => p.Y));
        float left = floor.Min(p => p.X), holeLeft = hole.Min(p => p.X), holeRight = hole.Max(p => p.X);
        NavigationEngine engine = VuvuVevaraz.navigationManager?.navigationEngine ?? throw new InvalidOperationException("The scene has no navigation engine.");
        var from = new Vector3((left + holeLeft) / 2f, middle.Y, 0f);
        Vector3[] route = engine.GetPointsArray(from, new Vector3(holeRight + (holeRight - holeLeft), middle.Y, 0f), player);
        player.Teleport(from);
        var round = new SceneObject("Round").AddComponent<Paths>();
        round.nodes.Add(from);
        round.nodes.AddRange(route);
        round.pathType = Tale_PathType.PingPong;
        player.SetPath(round);
        return (round, middle);
    }

    // A line of the scene's other character (or the player's) that holds until it is ended: the subtitles stay up.
    private static void Speak(Player player)
    {
        Tale.Char speaker = EngineObject.FindAll<NPC>().FirstOrDefault(c => c is not Player) ?? player;
        VuvuVevaraz.dialog!.StartDialog(speaker, "Mind the boards, they creak under every step you take up here.[hold]", isBackground: true);
    }

    private void Check(Player player, Paths round)
    {
        if (Scenes.Active.Name != Scene)
            throw new InvalidOperationException($"The benchmark left {Scene} for {Scenes.Active.Name}.");
        if (round.nodes.Count < 3)
            throw new InvalidOperationException("The route does not bend round the mesh's hole.");
        if (player.activePath != round || player.charState != CharState.Move)
            throw new InvalidOperationException("The player does not walk its route.");
        if (VuvuVevaraz.playerInteraction?.GetActiveHotspot() != _hotspot)
            throw new InvalidOperationException($"The pointer is not over {_hotspot.GetName(0)}.");
        if (VuvuVevaraz.music is not { } music || music.GetCurrentTrackID() < 0)
            throw new InvalidOperationException("No music plays.");
        if (VuvuVevaraz.dialog?.GetLatestSpeech() is not { isBackground: true })
            throw new InvalidOperationException("No line of speech holds its subtitles.");
    }
}
