using Stage;
using Tale;
using Tale.Tests;

namespace Title.Tests;

/// <summary>A headless framework app whose scenes ("Game" and "Home") each hold a game engine; the player's name is global 1.</summary>
internal sealed class TitleWorld : IDisposable
{
    public const float Frame = 0.02f;

    public readonly TaleWorld Tale = new();
    private readonly Dictionary<string, System.Action> _extras = new();

    public TitleWorld()
    {
        Tale.References.variablesManager!.vars.Add(new GVar { id = 1, label = "Name", type = VariableType.String });
        foreach (string scene in new[] { "Game", "Home" })
            Scenes.Build.Add(scene, _ => Populate(scene));
    }

    public StageApp App => Tale.App;

    /// <summary>Adds objects to a scene each time it opens.</summary>
    public void With(string scene, System.Action extras) => _extras[scene] = extras;

    /// <summary>Opens a scene and lets its start-up finish.</summary>
    public void Open(string scene)
    {
        Scenes.Load(scene);
        Step(2);
    }

    public void Step(int frames = 1) => App.Step(frames, Frame);

    public IEnumerable<string> Messages(LogLevel level) => Tale.Messages(level);

    /// <summary>A new object named <paramref name="name"/> carrying a <typeparamref name="T"/>.</summary>
    public static T Add<T>(string name, Action<T>? setUp = null) where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        T component = holder.AddComponent<T>();
        setUp?.Invoke(component);
        holder.SetActive(true);
        return component;
    }

    private void Populate(string scene)
    {
        TaleWorld.AddGameEngine();
        if (_extras.TryGetValue(scene, out System.Action? extras))
            extras();
    }

    public void Dispose() => Tale.Dispose();
}
