using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Moveables;

/// <summary>A started scene for moveables: a game engine, a main camera at the origin looking along +z, steps of 0.02 s.</summary>
internal sealed class MoveablesWorld : IDisposable
{
    public const float Step = 0.02f;
    public readonly CharacterWorld Scene;

    public MoveablesWorld(Action<Scene>? populate = null, Action<SettingsManager>? settings = null)
    {
        Scene = new CharacterWorld(settings, scene =>
        {
            Camera camera = SceneObject.FindWithTag("MainCamera")!.AddComponent<Camera>();
            camera.FieldOfView = 60f;
            populate?.Invoke(scene);
        }, Step);
    }

    public static Transform Camera => VuvuVevaraz.CameraMainTransform!;

    public TaleWorld World => Scene.World;

    public void Frames(int count) => Scene.Frames(count);

    public void Seconds(float seconds) => Scene.Seconds(seconds);

    public IEnumerable<string> Warnings => Scene.Warnings;

    /// <summary>A component of type <typeparamref name="T"/> on a new object at <paramref name="position"/>, authored before it starts.</summary>
    public static T Add<T>(string name, Vector3 position, Action<T>? author = null, Action<SceneObject>? extras = null) where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = position;
        extras?.Invoke(holder);
        T component = holder.AddComponent<T>();
        author?.Invoke(component);
        holder.SetActive(true);
        return component;
    }

    public void Dispose() => Scene.Dispose();
}
