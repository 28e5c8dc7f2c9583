using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The camera system's work of one frame in the demo's room (the Game scene): two following game cameras update, and the main
/// camera blends half way from one to the other while it shakes.
/// </summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    private StageApp _app = null!;
    private MainCamera _main = null!;
    private GameCamera _from = null!;
    private GameCamera _to = null!;
    private Transform _target = null!;

    /// <summary>Loads Room, adds two cameras that follow a target, and starts the blend and the shake.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load("Game");
        _target = new SceneObject("Target").Transform;
        _from = Follower("From", new Vector3(-2f, 2f, -4f));
        _to = Follower("To", new Vector3(2f, 3f, -5f));
        _app.Step(60, 1f / 60f);
        _main = VuvuVevaraz.mainCamera!;
        _main.SetGameCamera(_from);
        _main.SetGameCamera(_to, 2f, MoveMethod.Smooth);
        _main.Shake(1f, 1e6f);
        _main.transitionTimer = 1f;
        _main._LateUpdate();
        if (_main.attachedCamera != _to || !_main.IsInTransition() || !_main.IsShaking())
            throw new InvalidOperationException("The main camera is not blending to the second follower while it shakes.");
    }

    private GameCamera Follower(string name, Vector3 position)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        holder.AddComponent<Camera>();
        GameCamera camera = holder.AddComponent<GameCamera>();
        camera.targetIsPlayer = false;
        camera.SwitchTarget(_target);
        camera.lockXLocAxis = camera.lockYRotAxis = false;
        camera.yRotConstrainType = CameraRotConstrainType.LookAtTarget;
        return camera;
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>The game cameras' updates and the main camera's late frame, held half way through the blend.</summary>
    [Benchmark]
    public void Frame()
    {
        _target.Position = new Vector3(MathF.Sin(_main.shakeIntensity), 0f, 1f);
        _from._Update();
        _to._Update();
        _main.transitionTimer = 1f;
        _main._LateUpdate();
    }
}
