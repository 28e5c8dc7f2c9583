/*
 * Checks the text a test screen shows after its advert buttons are used, with no ads manager
 * present and with one set up over a fake host. Without a manager the "not ready" text appears at
 * once; with one, the text arrives after the world has been stepped far enough for the host to
 * answer.
 */
namespace Bridge.Tests.Ads;

public sealed class ADTestScriptTests : IDisposable
{
    private readonly BridgeWorld _world = new();
    private readonly ADTestScript _screen = BridgeWorld.Add<ADTestScript>("Test screen");

    public void Dispose() => _world.Dispose();

    private void AddManager()
    {
        AdsManager ads = BridgeWorld.Add<AdsManager>();
        ads.adsConfig = Configs.Make(1, ("A", 1));
        // The step lets the manager start up with this configuration before a button is used.
        _world.Step();
    }

    [Fact]
    public void WithoutAManagerNothingIsReady()
    {
        _screen.ShowInterstitial();
        Assert.Equal("Interstitial is not ready.", _screen.ResultText);

        _screen.ShowRewardedVideo();
        Assert.Equal("RewardedVideo is not ready.", _screen.ResultText);
    }

    [Theory]
    [InlineData(FakeAdvertOutcome.Watched, "RewardedVideo is complete.")]
    [InlineData(FakeAdvertOutcome.Skipped, "RewardedVideo is not complete.")]
    public void TheRewardedButtonSaysHowTheVideoEnded(FakeAdvertOutcome outcome, string result)
    {
        AddManager();
        _world.Host.Outcome = outcome;

        _screen.ShowRewardedVideo();
        _world.Step(11);

        Assert.Equal(result, _screen.ResultText);
    }

    [Fact]
    public void TheInterstitialButtonSaysWhenItWasPlayed()
    {
        AddManager();

        _screen.ShowInterstitial();
        // Still empty here, since the text waits for the host's answer, which comes during the
        // steps below.
        Assert.Equal("", _screen.ResultText);
        _world.Step(11);

        Assert.Equal("Interstitial is played.", _screen.ResultText);
    }
}
