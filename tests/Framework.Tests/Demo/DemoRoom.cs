using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo's Room, loaded headless with the game's content, stepped at 60 frames a second with a scripted input device.</summary>
internal sealed class DemoRoom : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly TaleWorld World = new();
    public readonly HeadlessInput Device;

    public DemoRoom()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        World.App.LoadProject(DemoGame.Folder);
        Resource.References = null;
        Device = HeadlessInput.Install(World.App);
        Scenes.Load("Game");
        Step(2);
    }

    public void Dispose() => World.Dispose();

    public void Step(int frames = 1) => World.App.Step(frames, Frame);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    public void StepUntil(Func<bool> done, int limit = 1200)
    {
        for (int i = 0; i < limit && !done(); i++)
            Step();
        Assert.True(done(), "timed out");
    }

    public IEnumerable<string> Infos => World.Messages(LogLevel.Info);

    /// <summary>Stands the player <paramref name="distance"/> from <paramref name="target"/> and turns his view onto it, as the title's aim does with the mouse.</summary>
    public void LookAt(Vector3 target, float distance)
    {
        Player player = VuvuVevaraz.player!;
        Vector3 flat = new Vector3(target.X, 0f, target.Z) - new Vector3(player.Transform.Position.X, 0f, player.Transform.Position.Z);
        player.Teleport(new Vector3(target.X, 0f, target.Z) - Vector3.Normalize(flat) * distance);
        player.SetLookDirection(flat, true);
        FirstPersonCamera eyes = player.SceneObject.GetComponentInChildren<FirstPersonCamera>()!;
        eyes.SetPitch(MathF.Atan2(eyes.Transform.Position.Y - target.Y, distance) * MathX.Rad2Deg, true);
        Step(10);
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public void Click(Key key = Key.Mouse0)
    {
        Device.Press(key);
        Step();
        Device.Release(key);
        Step();
    }
}
