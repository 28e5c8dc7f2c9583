/*
 * Checks both directions of the bridge: messages that HostActivity takes from the host and raises
 * as frames run, and calls that HostCalls makes to the host. A host that is missing or throws must
 * give false and not break the caller.
 */
using Stage;

namespace Bridge.Tests.Core;

public sealed class HostActivityTests : IDisposable
{
    private readonly BridgeWorld _world = new();
    private readonly List<HostMessage> _received = new();

    /// <summary>
    /// Subscribes before any test sends, so no message is missed.
    /// </summary>
    public HostActivityTests() => _world.App.GetSystem<HostActivity>().MessageReceived += _received.Add;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void MessagesArriveInOrderAtTheFrameTheirTimeHasCome()
    {
        // Frames end at 0.1, 0.2 and 0.3 s, so a delay of 0.25 s falls due in the third. The two
        // messages with the same delay keep the order they were sent in.
        _world.Host.Send("Second", "b", delay: 0.25f);
        _world.Host.Send("First", "a");
        _world.Host.Send("Third", "c", delay: 0.25f);

        _world.Step();
        Assert.Equal([new HostMessage("First", "a")], _received);

        _world.Step();
        Assert.Single(_received);

        _world.Step();
        Assert.Equal(["First", "Second", "Third"], _received.Select(m => m.Name));
    }

    [Fact]
    public void TheInstalledHostIsTheOneTheBridgeFindsAndNoneMeansNoHost()
    {
        Assert.Same(_world.Host, TessaryUtils.GetAndroidJavaObject());

        HostActivity.Install(_world.App, null);

        Assert.Null(TessaryUtils.GetAndroidJavaObject());
        // With no host there is nobody to ask, and the answer is false.
        Assert.False(HostCalls.Call(HostMethods.HasAuthenticated));
    }

    private sealed class BrokenHost : IHostBridge
    {
        public bool Call(string method, params ReadOnlySpan<HostArgument> arguments) => throw new InvalidOperationException("the activity is gone");

        public void TakeMessages(List<HostMessage> messages) => throw new InvalidOperationException("the activity is gone");
    }

    [Fact]
    public void AHostThatThrowsIsLoggedAndAnswersNo()
    {
        HostActivity.Install(_world.App, new BrokenHost());

        bool answer = HostCalls.Call(HostMethods.IsRewardedVideoAdReady, "A", 0);
        _world.Step();

        Assert.False(answer);
        // One error comes from the call, the other from taking messages during the single frame.
        Assert.Equal(2, _world.Lines(LogLevel.Error).Count(l => l.Contains("the activity is gone")));
    }

    [Fact]
    public void ArgumentsKeepTheirKind()
    {
        HostCalls.Call(HostMethods.ShowBannerAd, "Net", 3);

        HostCall call = Assert.Single(_world.Host.Calls);
        Assert.Equal("showBannerAd(Net, 3)", call.ToString());
        // The network key stays text and the index stays a number, though ToString prints both
        // alike.
        Assert.Equal([false, true], call.Arguments.Select(a => a.IsNumber));
        Assert.Equal(3, call.Arguments[1].Number);
    }
}
