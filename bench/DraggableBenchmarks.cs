using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// Fifty dragged objects with rigid bodies on tracks, each pushed along its track every frame as a player's drag would:
/// twenty straight tracks with end colliders, fifteen curved and fifteen hinges. The scene is built in code inside the
/// demo's project, so the persistent managers and the "DragCollider" template are the demo's own.
/// </summary>
[MemoryDiagnoser]
public class DraggableBenchmarks
{
    private const int Straight = 20, Curved = 15, Hinges = 15;
    private StageApp _app = null!;
    private readonly List<Moveable_Drag> _drags = new();
    private int _frame;

    /// <summary>Loads the game folder, builds and loads the scene, and runs two seconds of frames, checking that every object moves.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load(Scenes.Build.Add("Drags", Populate));
        _drags.AddRange(EngineObject.FindAll<Moveable_Drag>());
        _app.Step(1f / 60f);
        // Grabbed once off its centre, as a player would, so that a hinge has a lever to turn by.
        foreach (Moveable_Drag drag in _drags)
            drag.Grab(drag.Transform.Position + drag.Transform.Right * 0.5f);
        for (int i = 0; i < 50; i++)
            Frame();
        if (_drags.Count != Straight + Curved + Hinges || _drags.Any(d => d.trackValue <= 0f))
            throw new InvalidOperationException("Not every dragged object moved along its track: "
                + string.Join(", ", _drags.Where(d => d.trackValue <= 0f).Select(d => d.SceneObject.Name)));
        for (int i = 0; i < 70; i++)
            Frame();
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady headless frame in which every object is pushed along its track, one way for a second, then back.</summary>
    [Benchmark]
    public void Frame()
    {
        float push = (_frame++ / 60 % 2 == 0 ? 1f : -1f) * 40f;
        foreach (Moveable_Drag drag in _drags)
            drag.track!.ApplyDragForce(drag.track is DragTrack_Straight ? drag.track.Transform.Up * push : drag.Transform.Up * push, drag);
        _app.Step(1f / 60f);
    }

    private static void Populate(Scene scene)
    {
        FrameworkScene.AddGameEngine();
        for (int i = 0; i < Straight + Curved + Hinges; i++)
        {
            var at = new Vector3(3f * (i % 10), 0f, 4f * (i / 10));
            var trackObject = new SceneObject($"Track {i}");
            trackObject.Transform.Position = at;
            DragTrack track = i < Straight
                ? trackObject.AddComponent<DragTrack_Straight>()
                : i < Straight + Curved ? trackObject.AddComponent<DragTrack_Curved>() : trackObject.AddComponent<DragTrack_Hinge>();
            if (track is DragTrack_Straight straight)
                trackObject.Transform.Rotation = MathX.Euler(0f, 0f, -90f);
            var holder = new SceneObject($"Drag {i}");
            holder.SetActive(false);
            holder.Transform.Position = at;
            holder.AddComponent<SphereCollider>().Radius = 0.25f;
            holder.AddComponent<Rigidbody>().UseGravity = false;
            Moveable_Drag drag = holder.AddComponent<Moveable_Drag>();
            drag.track = track;
            holder.SetActive(true);
        }
    }
}
