using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// Thirty characters walking looping paths over a walkable floor of about ten thousand triangles, each with an animator
/// the state-machine engine writes to every frame, and path queries across that floor through the framework's
/// navigation engine. The scene is built in code inside the demo's project, so the persistent managers and the player
/// are the demo's own.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private const int Characters = 30;
    private const int Cells = 73;
    private StageApp _app = null!;
    private readonly NavigationEngine_EngineNavigation _engine = new();

    /// <summary>Loads the game folder, builds and loads the crowd's scene, and runs two seconds of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load(Scenes.Build.Add("Crowd", Populate));
        _app.Step(120, 1f / 60f);
        if (EngineObject.FindAll<NPC>().Count(n => n.activePath.Exists()) != Characters)
            throw new InvalidOperationException("Not every character of the crowd is walking.");
        if (EngineObject.FindAll<NPC>().Any(npc => npc.activePath is { } route && route.nodes.Count < 4))
            throw new InvalidOperationException("A route of the crowd runs straight: the floor's pillars do not shape it.");
        if (VuvuVevaraz.player is not { } player || player.Transform.Position.Y < -0.1f)
            throw new InvalidOperationException("The player does not stand on the ground.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady headless frame of the crowd's scene.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);

    /// <summary>A path corner to corner across the floor, between its pillars, through the framework's engine.</summary>
    [Benchmark]
    public int PathAcrossTheFloor() => _engine.GetPointsArray(new Vector3(0.5f, 0f, 0.5f), new Vector3(72.5f, 0f, 70.2f)).Length;

    /// <summary>A short path between neighbouring pillars.</summary>
    [Benchmark]
    public int ShortPath() => _engine.GetPointsArray(new Vector3(34.5f, 0f, 34.5f), new Vector3(40.5f, 0f, 36.5f)).Length;

    private static void Populate(Scene scene)
    {
        FrameworkScene.AddGameEngine().GetComponent<SceneSettings>()!.navigationMethod = Tale_NavigationMethod.EngineNavigation;
        var floor = new SceneObject("Floor");
        NavMesh mesh = Floor();
        floor.AddComponent<WalkableMesh>().Mesh = mesh;
        // Ground under the whole floor, so that the player stands rather than falls for the whole run.
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(Cells / 2f, -0.5f, Cells / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(Cells, 1f, Cells);

        AnimatorController controller = Controller();
        for (int i = 0; i < Characters; i++)
        {
            // Six rows of five, each character walking there and back along a diagonal that pillars stand across.
            var at = new Vector3(5.5f + 12f * (i % 5), 0f, 1.5f + 12f * (i / 5));
            Paths route = Route($"Route {i}", at, at + new Vector3(8f, 0f, 8f), mesh);
            var holder = new SceneObject($"Walker {i}");
            holder.SetActive(false);
            holder.Transform.Position = at;
            var model = new SceneObject("Model");
            model.Transform.SetParent(holder.Transform, keepWorld: false);
            NPC npc = holder.AddComponent<NPC>();
            npc.animationEngine = AnimationEngine.StateMachine;
            holder.AddComponent<Animator>().Controller = controller;
            npc.moveSpeedParameter = "Speed";
            npc.turnParameter = "Turn";
            npc.talkParameter = "IsTalking";
            holder.SetActive(true);
            npc.SetPath(route);
        }
    }

    // A looping route whose nodes are the floor's path from one end to the other and back, so that the mesh shapes it.
    private static Paths Route(string name, Vector3 at, Vector3 to, NavMesh floor)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = at;
        Paths path = holder.AddComponent<Paths>();
        path.nodes = [.. Corners(floor, at, to), .. Corners(floor, to, at)[1..^1]];
        path.pathType = Tale_PathType.Loop;
        path.pathSpeed = PathSpeed.Walk;
        holder.SetActive(true);
        return path;
    }

    private static List<Vector3> Corners(NavMesh floor, Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        if (!floor.CalculatePath(from, to, path))
            throw new InvalidOperationException($"The floor has no path from {from} to {to}.");
        return path.Corners.ToList();
    }

    // A grid of unit cells with every cell whose coordinates are both 3 mod 4 left out as a pillar: 10,010 triangles.
    private static NavMesh Floor()
    {
        NavMesh floor = GridFloor.Build(Cells, GridFloor.Pillar);
        if (floor.TriangleCount != 10_010)
            throw new InvalidOperationException($"The floor has {floor.TriangleCount} triangles.");
        return floor;
    }

    private static AnimatorTransition Change(string to, AnimatorConditionMode mode) => new()
    {
        Destination = to,
        Conditions = { new AnimatorCondition { Parameter = "Speed", Mode = mode, Threshold = 0.1f } },
    };

    // Idle and walk states on one layer, changing at a speed of 0.1, the walk swinging the model; the engine's speed, turn and talk parameters.
    private static AnimatorController Controller()
    {
        var walk = new AnimationClip("Walk");
        walk.SetCurve("Model", AnimatedProperty.RotationY, new AnimationCurve(new Keyframe(0f, -10f), new Keyframe(0.5f, 10f), new Keyframe(1f, -10f)));
        var idle = new AnimationClip("Idle");
        idle.SetCurve("Model", AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 1f, 0f));
        return new AnimatorController
        {
            Parameters =
            {
                new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
                new AnimatorParameter { Name = "Turn", Type = AnimatorParameterType.Float },
                new AnimatorParameter { Name = "IsTalking", Type = AnimatorParameterType.Bool },
            },
            Layers =
            {
                new AnimatorLayer
                {
                    Name = "Base",
                    DefaultState = "Idle",
                    States =
                    {
                        new AnimatorState { Name = "Idle", Clip = idle, Loop = true, Transitions = { Change("Walk", AnimatorConditionMode.Greater) } },
                        new AnimatorState { Name = "Walk", Clip = walk, Loop = true, Transitions = { Change("Idle", AnimatorConditionMode.Less) } },
                    },
                },
            },
        };
    }
}
