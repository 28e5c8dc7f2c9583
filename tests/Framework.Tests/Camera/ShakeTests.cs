using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class ShakeTests : IDisposable
{
    private readonly CameraScene _scene = new();
    private readonly _Camera _camera = CameraScene.Add<_Camera>("Still", new Vector3(1f, 2f, 3f));

    public ShakeTests()
    {
        Rng.InitState(7);
        _scene.Main.SetGameCamera(_camera);
    }

    public void Dispose() => _scene.Dispose();

    private MainCamera Main => _scene.Main;

    [Fact]
    public void AShakeFadesLinearlyOverItsDurationAndStaysNearTheView()
    {
        var told = new List<(float, float)>();
        void Record(float intensity, float duration) => told.Add((intensity, duration));
        EventManager.OnShakeCamera += Record;
        try
        {
            Main.Shake(4f, 2f);
            _scene.Step(8);
            Assert.Equal(2f, Main.shakeIntensity, 3);
            Assert.InRange(Vector3.Distance(Main.Transform.Position, _camera.Transform.Position), 0f, 4f * 0.5f);

            _scene.Step(8);
            Assert.Equal(0f, Main.shakeIntensity);
            Assert.False(Main.IsShaking());
            _scene.Step();
            Assert.Equal(_camera.Transform.Position, Main.Transform.Position);
        }
        finally
        {
            EventManager.OnShakeCamera -= Record;
        }
        Assert.Equal((4f, 2f), told[0]);
    }

    [Fact]
    public void TranslatingOnlyLeavesTheRotationAndRotatingOnlyLeavesThePosition()
    {
        Main.Shake(4f, 2f, CameraShakeEffect.Translate);
        _scene.Step();
        Assert.Equal(_camera.Transform.Rotation, Main.Transform.Rotation);

        Main.Shake(4f, 2f, CameraShakeEffect.Rotate);
        _scene.Step();
        Assert.Equal(_camera.Transform.Position, Main.Transform.Position);
        Assert.NotEqual(_camera.Transform.Rotation, Main.Transform.Rotation);
    }

    [Fact]
    public void WhilePausedTheShakeNeitherMovesNorRunsDownButTheViewIsStillApplied()
    {
        Main.Shake(4f, 2f);
        _scene.Step(2);
        _scene.Handler.EnforcePauseMode = true;
        _scene.Step();
        float held = Main.shakeIntensity;

        _camera.Transform.Position = new Vector3(-4f, 0f, 0f);
        _scene.Step(4);

        Assert.Equal(held, Main.shakeIntensity);
        Assert.Equal(_camera.Transform.Position, Main.Transform.Position);
    }

    [Fact]
    public void ACurveShapesTheShakeButNeverLetsItDropToNothingBeforeTheEnd()
    {
        Main.Shake(4f, 2f, CameraShakeEffect.TranslateAndRotate, AnimationCurve.Constant(0f, 1f, 0f));
        _scene.Step(4);

        Assert.Equal(0.001f, Main.shakeIntensity);
    }

    [Fact]
    public void ANegativeIntensityStopsTheShakeAndTellsTheHub()
    {
        var told = new List<(float, float)>();
        void Record(float intensity, float duration) => told.Add((intensity, duration));
        EventManager.OnShakeCamera += Record;
        try
        {
            Main.Shake(-1f, 2f);
            _scene.Step();
        }
        finally
        {
            EventManager.OnShakeCamera -= Record;
        }

        Assert.Equal(0f, Main.shakeIntensity);
        Assert.Equal([(-1f, 2f), (0f, 0f)], told);
        Assert.Equal(_camera.Transform.Position, Main.Transform.Position);
    }
}
