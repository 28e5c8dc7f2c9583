using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>A started scene for characters: a game engine on the engine's own navigation, a main camera, and helpers to add characters and paths.</summary>
internal sealed class CharacterWorld : IDisposable
{
    public const float Step = 0.02f;
    public readonly TaleWorld World = new();
    private readonly float _step;

    public CharacterWorld(Action<SettingsManager>? settings = null, Action<Scene>? populate = null, float step = Step)
    {
        _step = step;
        TypeCatalog.Register(typeof(CharacterWorld).Assembly);
        settings?.Invoke(World.Settings);
        World.Load("Characters", scene =>
        {
            SceneObject engine = TaleWorld.AddGameEngine();
            engine.GetComponent<SceneSettings>()!.navigationMethod = Tale_NavigationMethod.EngineNavigation;
            TaleWorld.AddMainCamera();
            populate?.Invoke(scene);
        });
        Frames(1);
    }

    public SettingsManager Settings => World.Settings;

    public void Frames(int count) => World.App.Step(count, _step);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / _step));

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    /// <summary>A character of type <typeparamref name="T"/> at <paramref name="position"/>, with an engine that moves it.</summary>
    public static T Add<T>(string name, Vector3 position, Action<T>? author = null) where T : Char, new()
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = position;
        T character = holder.AddComponent<T>();
        character.animationEngine = AnimationEngine.StateMachine;
        author?.Invoke(character);
        holder.SetActive(true);
        return character;
    }

    /// <summary>A path object at its first node through <paramref name="nodes"/>.</summary>
    public static Paths Path(string name, Tale_PathType type, params Vector3[] nodes)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = nodes[0];
        Paths path = holder.AddComponent<Paths>();
        path.nodes = nodes.ToList();
        path.pathType = type;
        holder.SetActive(true);
        return path;
    }

    /// <summary>A flat walkable square of the engine's navigation, <paramref name="size"/> wide, centred on the origin.</summary>
    public static WalkableMesh Floor(float size, params Vector2[][] holes)
    {
        float h = size / 2f;
        var holder = new SceneObject("Floor mesh");
        holder.SetActive(false);
        WalkableMesh mesh = holder.AddComponent<WalkableMesh>();
        mesh.Outline = [new(-h, -h), new(h, -h), new(h, h), new(-h, h)];
        mesh.Holes = holes.ToList();
        holder.SetActive(true);
        return mesh;
    }

    public void Dispose() => World.Dispose();
}
