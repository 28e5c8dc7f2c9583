/*
 * Checks the gate that HasAuthenticated puts before the player. With a host it asks whether the
 * check has passed and, if not, starts it and answers false, so the caller has to ask again later.
 * With no host it answers true.
 */
namespace Bridge.Tests.Analytics;

public sealed class AntiAddictionManagerTests : IDisposable
{
    private readonly BridgeWorld _world = new();
    private readonly AntiAddictionManager _gate = BridgeWorld.Add<AntiAddictionManager>("Gate");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithoutAHostThePlayerIsAlwaysThrough()
    {
        HostActivity.Install(_world.App, null);

        Assert.True(_gate.HasAuthenticated());
        Assert.True(_gate.HasAuthenticated());
    }

    [Fact]
    public void TheDesktopHostLetsThePlayerThrough()
    {
        HostActivity.Install(_world.App, new DesktopHost());

        Assert.True(_gate.HasAuthenticated());
    }

    [Fact]
    public void APassedCheckIsAskedAndNotStartedAgain()
    {
        Assert.True(_gate.HasAuthenticated());
        Assert.Equal(["hasAuthenticated()"], _world.Calls);
    }

    [Fact]
    public void ATapBeforeTheCheckStartsItAndTheFirstTapAfterItPassesGoesThrough()
    {
        _world.Host.Authenticated = false;
        // Half a second is five frames of 0.1 s: after two frames the answer is still no, after
        // six it is yes.
        _world.Host.AnswerDelay = 0.5f;

        Assert.False(_gate.HasAuthenticated());
        Assert.Equal(["hasAuthenticated()", "authenticate()"], _world.Calls);

        _world.Step(2);
        Assert.False(_gate.HasAuthenticated());

        _world.Step(4);
        Assert.True(_gate.HasAuthenticated());
        // Each of the two refused taps started the check; the third, which passed, did not.
        Assert.Equal(2, _world.Calls.Count(c => c == "authenticate()"));
    }
}
