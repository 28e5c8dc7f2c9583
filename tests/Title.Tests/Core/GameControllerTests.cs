/*
 * Checks that a GameController turns the engine log off within one step, so that only the warning
 * written before it is recorded.
 */
using Stage;

namespace Title.Tests.Core;

public sealed class GameControllerTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose()
    {
        // The switch is static, so it is turned on again for the tests that follow.
        Log.Enabled = true;
        _world.Dispose();
    }

    [Fact]
    public void TheEngineLogIsSwitchedOffOnTheControllersFirstFrame()
    {
        _world.Open("Game");
        TitleWorld.Add<GameController>("Game Controller");
        _world.Tale.Logs.Clear();
        Log.Warning("before");

        _world.Step();
        Tale.TaleDebug.LogWarning("after");
        Log.Error("after");

        Assert.False(Application.LogEnabled);
        Assert.Equal(["before"], _world.Messages(LogLevel.Warning).Concat(_world.Messages(LogLevel.Error)));
    }
}
