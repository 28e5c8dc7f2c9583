using Stage;
using Tale;
using Tale.Tests;

namespace Title.Tests;

/// <summary>
/// The title world's "Game" scene with a main camera, a default sound and the title's other global variables:
/// 3 the mood, 4 day time (1, the player's name, comes with the world).
/// </summary>
internal sealed class TitleScene : IDisposable
{
    public const int NameVar = 1, MoodVar = 3, DayVar = 4;

    public readonly TitleWorld Title = new();

    public TitleScene()
    {
        GameAssemblies.Register();
        List<GVar> vars = World.References.variablesManager!.vars;
        vars.Add(new GVar { id = MoodVar, label = "Mood", type = VariableType.Integer });
        vars.Add(new GVar { id = DayVar, label = "IsDaytime", type = VariableType.Boolean, val = 1 });
    }

    public TaleWorld World => Title.Tale;

    /// <summary>The source the default sound plays its one-shots through.</summary>
    public AudioSource DefaultSource => VuvuVevaraz.sceneSettings!.defaultSound!.GetComponent<AudioSource>()!;

    /// <summary>Opens the scene with <paramref name="populate"/>'s objects and runs its first frames.</summary>
    public void Open(Action<Scene>? populate = null)
    {
        Title.With("Game", () =>
        {
            TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
            var sound = new SceneObject("Default sound");
            sound.AddComponent<AudioSource>();
            VuvuVevaraz.sceneSettings!.defaultSound = sound.AddComponent<Sound>();
            populate?.Invoke(Scenes.Active);
        });
        Title.Open("Game");
    }

    public void Step(int frames = 1) => Title.Step(frames);

    /// <summary>Steps through <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / TitleWorld.Frame));

    public static AudioClip Clip(float seconds = 1f) => new("tone", 1000, 1, new float[(int)(seconds * 1000)]);

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public void Dispose() => Title.Dispose();
}
