using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

/// <summary>A framework scene with a main camera on a rendering camera, stepped in exact eighths of a second.</summary>
internal sealed class CameraScene : IDisposable
{
    public const float Frame = 0.125f;

    public readonly TaleWorld World = new();
    public MainCamera Main = null!;

    public CameraScene(System.Action? populate = null, params Type[] engineReplacements)
    {
        Screen.SetSize(1280, 720);
        Screen.SetSafeArea(null);
        World.Load("Cameras", _ =>
        {
            TaleWorld.AddGameEngine(engineReplacements);
            var main = new SceneObject("MainCamera") { Tag = "MainCamera" };
            main.AddComponent<Camera>();
            Main = main.AddComponent<MainCamera>();
            Main.fadeTexture = new Texture2D(1, 1) { Name = "Black" };
            populate?.Invoke();
        });
        Step();
    }

    public SettingsManager Settings => World.Settings;

    public StateHandler Handler => VuvuVevaraz.stateHandler!;

    public GuiSystem Gui => World.App.GetSystem<GuiSystem>();

    public void Step(int frames = 1, float delta = Frame) => World.App.Step(frames, delta);

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    /// <summary>A game camera of kind <typeparamref name="T"/> with a rendering camera of its own.</summary>
    public static T Add<T>(string name, Vector3 position, float yaw = 0f, float pitch = 0f, float fieldOfView = 60f) where T : _Camera, new()
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        holder.AddComponent<Camera>().FieldOfView = fieldOfView;
        return holder.AddComponent<T>();
    }

    public void Dispose()
    {
        Screen.SetSize(1280, 720);
        Screen.SetSafeArea(null);
        World.Dispose();
    }
}

/// <summary>An input reader that counts the camera-lock snaps it is asked for and reads axes set by the test.</summary>
internal sealed class ScriptedPlayerInput : PlayerInput
{
    public int LockSnaps;
    public readonly Dictionary<string, float> Axes = new();

    public ScriptedPlayerInput() => InputGetAxisDelegate = axis => Axes.TryGetValue(axis, out float value) ? value : 0f;

    public override void BeginCameraLockSnap() => LockSnaps++;
}
