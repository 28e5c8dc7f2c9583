using Stage;
using Tale;
using Tale.Tests;

namespace Title.Tests;

/// <summary>
/// A headless "Game" scene with the framework's engine, a main camera, a default sound and the title's global
/// variables: 1 the player's name, 3 the mood, 4 day time.
/// </summary>
internal sealed class TitleScene : IDisposable
{
    public const int NameVar = 1, MoodVar = 3, DayVar = 4;

    public readonly TaleWorld World = new();

    public TitleScene()
    {
        GameAssemblies.Register();
        List<GVar> vars = World.References.variablesManager!.vars;
        vars.Add(new GVar { id = NameVar, label = "Name", type = VariableType.String });
        vars.Add(new GVar { id = MoodVar, label = "Mood", type = VariableType.Integer });
        vars.Add(new GVar { id = DayVar, label = "IsDaytime", type = VariableType.Boolean, val = 1 });
    }

    /// <summary>The source the default sound plays its one-shots through.</summary>
    public AudioSource DefaultSource => VuvuVevaraz.sceneSettings!.defaultSound!.GetComponent<AudioSource>()!;

    /// <summary>Opens the scene with <paramref name="populate"/>'s objects and runs its first frame.</summary>
    public void Open(Action<Scene>? populate = null)
    {
        World.Load("Game", scene =>
        {
            SceneObject engine = TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
            var sound = new SceneObject("Default sound");
            sound.AddComponent<AudioSource>();
            engine.GetComponent<SceneSettings>()!.defaultSound = sound.AddComponent<Sound>();
            populate?.Invoke(scene);
        });
        Step();
    }

    public void Step(int frames = 1) => World.App.Step(frames, 0.02f);

    /// <summary>Steps through <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / 0.02f));

    public static AudioClip Clip(float seconds = 1f) => new("tone", 1000, 1, new float[(int)(seconds * 1000)]);

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public void Dispose() => World.Dispose();
}
