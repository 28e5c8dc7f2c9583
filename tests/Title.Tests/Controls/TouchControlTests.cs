using System.Numerics;
using Stage;

namespace Title.Tests.Controls;

/// <summary>The on-screen controls stay out of sight, and out of the pointer's way, until the screen is touched.</summary>
public sealed class TouchControlTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AControlShowsAndTakesThePointerOnlyFromTheFirstTouchOn()
    {
        CanvasGroup group = PanelWorld.AddPanel<TouchControl>().GetComponent<CanvasGroup>()!;
        _world.Device.MoveMouse(new Vector2(100f, 100f));
        _world.Device.Press(Key.Mouse0);
        _world.Step(3);
        Assert.Equal((0f, false, false), (group.Alpha, group.BlocksRaycasts, group.Interactable));

        _world.Device.Touch(0, new Vector2(100f, 100f));
        _world.Step();
        _world.Device.Lift(0);
        _world.Step(3);

        Assert.Equal((1f, true, true), (group.Alpha, group.BlocksRaycasts, group.Interactable));
    }
}
