using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>
/// A first-person room: a floor (its top at y = 0 unless asked otherwise), a wall across +z at <see cref="WallZ"/>, the
/// project's movement and look axes, and a player standing on the floor with a character controller and a first-person
/// camera that the main camera shows, steered by an input script at 60 frames a second, as the game runs; more of the
/// room may be added before it starts.
/// </summary>
internal sealed class FirstPersonWorld : IDisposable
{
    public const float WallZ = 4f;
    public const float Step = 1f / 60f;
    public readonly CharacterWorld Characters;

    public FirstPersonWorld(InputScript script, Action<SettingsManager>? settings = null, float yaw = 0f, float floorTop = 0f, System.Action? more = null)
    {
        Characters = new CharacterWorld(s =>
        {
            s.movementMethod = MovementMethod.FirstPerson;
            s.lockCursorOnStart = true;
            settings?.Invoke(s);
        }, _ =>
        {
            Populate(yaw, floorTop);
            more?.Invoke();
        }, Step);
        DefineAxes(Characters.World.App.Project);
        ScriptedInputDevice.Install(Characters.World.App, script);
        VuvuVevaraz.mainCamera!.SetFirstPerson();
        Characters.Frames(1);
    }

    public static Player Player => VuvuVevaraz.player!;

    private static void DefineAxes(ProjectSettings project)
    {
        project.InputAxes.Add(new InputAxisSettings { Name = "Horizontal", Positive = "D", Negative = "A" });
        project.InputAxes.Add(new InputAxisSettings { Name = "Vertical", Positive = "W", Negative = "S" });
        project.InputAxes.Add(new InputAxisSettings { Name = "Run", Positive = "LeftShift", Gravity = 1000f, Sensitivity = 1000f });
        project.InputAxes.Add(new InputAxisSettings { Name = "Jump", Positive = "Space", Gravity = 1000f, Sensitivity = 1000f });
        project.InputAxes.Add(new InputAxisSettings { Name = "CursorHorizontal", Source = InputAxisSource.Mouse, Axis = 0, Sensitivity = 0.1f, Gravity = 0f, Dead = 0f });
        project.InputAxes.Add(new InputAxisSettings { Name = "CursorVertical", Source = InputAxisSource.Mouse, Axis = 1, Sensitivity = 0.1f, Gravity = 0f, Dead = 0f });
    }

    private static void Populate(float yaw, float floorTop)
    {
        Solid("Floor", new Vector3(0f, floorTop - 0.05f, 0f), new Vector3(20f, 0.1f, 20f));
        Solid("Wall", new Vector3(0f, 1.5f, WallZ + 0.1f), new Vector3(20f, 3f, 0.2f));

        var body = new SceneObject("Player");
        body.SetActive(false);
        body.Transform.Position = new Vector3(0f, floorTop, 0f);
        body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        CharacterController controller = body.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 0.9f, 0f);
        controller.Radius = 0.3f;
        controller.Height = 1.8f;
        Player player = body.AddComponent<Player>();
        player.animationEngine = AnimationEngine.StateMachine;
        var eyes = new SceneObject("FirstPersonCamera");
        eyes.Transform.SetParent(body.Transform, keepWorld: false);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eyes.AddComponent<FirstPersonCamera>();
        body.SetActive(true);
    }

    private static void Solid(string name, Vector3 position, Vector3 scale)
    {
        var solid = new SceneObject(name);
        solid.Transform.Position = position;
        solid.Transform.LocalScale = scale;
        solid.AddComponent<BoxCollider>();
    }

    public void Dispose() => Characters.Dispose();
}
