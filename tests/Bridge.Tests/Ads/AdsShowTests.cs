/*
 * Exercises showing adverts through an ads manager that has already started on a fake host. The
 * constructor starts it with networks A and B and then makes A unready, so a show normally lands
 * on B. Tests start a show, then either step the world until the fake host answers by itself or
 * set a long answer delay and send the host's messages by hand. They check the callback results
 * gathered in one list, and the host's recorded calls, which include the analytics events.
 */
using Stage;

namespace Bridge.Tests.Ads;

public sealed class AdsShowTests : IDisposable
{
    private readonly BridgeWorld _world = new();
    private readonly AdsManager _ads;
    private readonly List<bool> _results = new();

    public AdsShowTests()
    {
        // Long enough that two steps pass without an answer, while five steps bring one; the step
        // counts in the tests rely on this.
        _world.Host.AnswerDelay = 0.3f;
        var bridge = new SceneObject("Bridge");
        bridge.AddComponent<AnalyticsManager>();
        _ads = bridge.AddComponent<AdsManager>();
        _ads.adsConfig = Configs.Make(1, ("A", 1), ("B", 1));
        _world.Step();
        // Set after the start-up step, so the manager starts with both networks and finds A
        // unready when it asks before a show.
        _world.Host.UnreadyNetworks.Add("A");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Drops everything up to and including the first initAds call, so start-up calls don't appear
    /// in the expected lists.
    /// </summary>
    private string[] CallsSinceStart => _world.Calls.SkipWhile(c => !c.StartsWith("initAds")).Skip(1).ToArray();

    private string[] Events => _world.Calls.Where(c => c.StartsWith("customEvent")).ToArray();

    /// <summary>
    /// The report expected when a rewarded video is shown, whether or not it later earns a reward.
    /// </summary>
    private const string RewardedShown = """customEvent(adsShow, {"eventData":[{"key":"adType","value":"RewardedVideo"}]})""";

    /// <summary>
    /// A clicked video earns the reward just as a watched one does; skipped and failed ones give
    /// false.
    /// </summary>
    [Theory]
    [InlineData(FakeAdvertOutcome.Watched, true)]
    [InlineData(FakeAdvertOutcome.Clicked, true)]
    [InlineData(FakeAdvertOutcome.Skipped, false)]
    [InlineData(FakeAdvertOutcome.Failed, false)]
    public void ARewardedVideoCallsItsCallbackOnceWhenTheHostAnswers(FakeAdvertOutcome outcome, bool rewarded)
    {
        _world.Host.Outcome = outcome;
        Assert.True(_ads.IsRewardedVideoAdReady(0));

        _ads.ShowRewardedVideoAd(_results.Add, 0);
        _world.Step(2);
        // Two steps fall short of the 0.3 delay, so a result here would mean the callback ran
        // before the host answered.
        Assert.Empty(_results);

        _world.Step(10);
        Assert.Equal([rewarded], _results);
    }

    [Fact]
    public void TheShowAsksTheReadyNetworkAndIsReportedOnceItHappens()
    {
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        // The order matters: both networks are asked first, the ready one is shown, and the report
        // follows the show.
        Assert.Equal(
        [
            "isRewardedVideoAdReady(A, 0)", "isRewardedVideoAdReady(B, 0)", "showRewardedVideoAd(B, 0)", RewardedShown,
        ], CallsSinceStart);
    }

    [Fact]
    public void TheChosenCandidateIsTheNetworkItCameFromWhicheverNetworksAreReady()
    {
        // A and B are unready, which leaves C as the sole candidate. Its position among the ready
        // networks is 0, but in the configuration it is 2, so using the first as an index into the
        // second would wrongly show A. Repeating the show gives a wrong pick more chances to
        // appear.
        _ads.adsConfig = Configs.Make(2, ("A", 5), ("B", 1), ("C", 1));
        _world.Host.UnreadyNetworks.Add("B");

        for (int i = 0; i < 20; i++)
            _ads.ShowRewardedVideoAd(null, 0);

        string[] shownAt = _world.Calls.Where(c => c.StartsWith("showRewardedVideoAd")).Distinct().ToArray();
        Assert.Equal(["showRewardedVideoAd(C, 0)"], shownAt);
    }

    [Fact]
    public void ASummaryWithoutARewardCallsBackFalseAndReportsNothing()
    {
        _world.Host.Outcome = FakeAdvertOutcome.Failed;

        _ads.ShowRewardedVideoAd(_results.Add, 0);
        _world.Step(5);

        // The failed video still has its show reported, but no rewardedVideoResult event follows.
        Assert.Equal([false], _results);
        Assert.Equal([RewardedShown], Events);
    }

    [Fact]
    public void ASummaryWithARewardReportsItAndCallsBackTrueOnlyOnce()
    {
        _world.Host.Outcome = FakeAdvertOutcome.Failed;
        // Keeps the fake host's own answer away, so the messages sent below are the ones that
        // decide the result.
        _world.Host.AnswerDelay = 100f;
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        _world.Host.Send(HostMessages.OnAdsDismissed, """{"clicked":false,"rewarded":true}""");
        // The repeated summary and the dismissal after it must add neither a second callback nor a
        // second result event.
        _world.Host.Send(HostMessages.OnAdsDismissed, """{"clicked":false,"rewarded":true}""");
        _world.Host.Send(HostMessages.OnRewardedVideoAdDismissed);
        _world.Step();

        Assert.Equal([true], _results);
        Assert.Equal(
            [RewardedShown, """customEvent(rewardedVideoResult, {"eventData":[{"key":"rewardedVideoResult","value":"true"}]})"""],
            Events);
    }

    [Fact]
    public void AnUnreadableSummaryCountsAsNoReward()
    {
        _world.Host.AnswerDelay = 100f;
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        // The JSON breaks off after the colon, so it can't be parsed; the show must still end,
        // with false and a warning.
        _world.Host.Send(HostMessages.OnAdsDismissed, "{\"rewarded\":");
        _world.Step();

        Assert.Equal([false], _results);
        Assert.Contains(_world.Lines(LogLevel.Warning), l => l.Contains("summary could not be read"));
    }

    [Fact]
    public void AMessageSentByNameToTheManagersObjectGrantsNothing()
    {
        _world.Host.Outcome = FakeAdvertOutcome.Skipped;
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        // Each name is tried with and without an argument, since a method called by name could
        // take either form. The result list must stay empty, so these calls neither reward nor end
        // the pending show.
        foreach (string name in new[] { HostMessages.OnRewardedVideoAdDidRewardUser, HostMessages.OnRewardedVideoAdDismissed })
        {
            _ads.SendMessage(name, "");
            _ads.SendMessage(name);
        }
        _ads.SendMessage(HostMessages.OnAdsDismissed, """{"clicked":true,"rewarded":true}""");
        _ads.SendMessage("Receive", new HostMessage(HostMessages.OnRewardedVideoAdDidRewardUser, ""));
        _world.Step();

        Assert.Empty(_results);
        Assert.False(_ads.rewardPlayer);

        // The host's own answer, a skipped video, now arrives and ends the show normally with a
        // single false.
        _world.Step(5);
        Assert.Equal([false], _results);
    }

    [Fact]
    public void WithNoReadyNetworkTheShowFailsAtOnceWithoutAReport()
    {
        _world.Host.AdvertsReady = false;

        Assert.False(_ads.IsRewardedVideoAdReady(0));
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        // No step was taken, so the false came from within the show call itself.
        Assert.Equal([false], _results);
        Assert.Empty(Events);
        Assert.DoesNotContain(_world.Calls, c => c.StartsWith("show"));
    }

    /// <summary>
    /// B is ready in both rows. The first gives it identifiers but weight 0, the second weight 1
    /// but an emptied identifier list; either is enough to leave nothing to show.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ReadyNetworksWithNoShareOrNoIdentifiersShowNothingAndFailAtOnce(int weight, bool emptyLists)
    {
        _ads.adsConfig = Configs.Make(2, ("B", weight));
        if (emptyLists)
            _ads.adsConfig.adsDatas[0].rewardedVideoAds.adsIds.Clear();

        _ads.ShowRewardedVideoAd(_results.Add, 0);

        Assert.Equal([false], _results);
        Assert.Empty(Events);
    }

    [Fact]
    public void WithoutAHostNothingIsReadyAndAShowFailsAtOnce()
    {
        // Removes the host after start-up, so the manager has to cope with its absence at the time
        // of each call.
        HostActivity.Install(_world.App, null);

        Assert.False(_ads.IsRewardedVideoAdReady(0));
        Assert.False(_ads.IsInterstitialAdReady(0));
        _ads.ShowRewardedVideoAd(_results.Add, 0);
        _ads.ShowInterstitialAd(_results.Add, 0);

        Assert.Equal([false, false], _results);
    }

    [Fact]
    public void TheDesktopHostNeverHasAnAdvertReady()
    {
        HostActivity.Install(_world.App, new DesktopHost());

        Assert.False(_ads.IsRewardedVideoAdReady(0));
        Assert.False(_ads.IsInterstitialAdReady(0));
    }

    [Fact]
    public void ALaterShowReplacesAnUnansweredCallback()
    {
        var first = new List<bool>();
        _world.Host.AnswerDelay = 100f;
        _ads.ShowRewardedVideoAd(first.Add, 0);
        _ads.ShowRewardedVideoAd(_results.Add, 0);

        // A reward message followed by a dismissal makes a rewarded video, and the true goes to
        // the second callback alone.
        _world.Host.Send(HostMessages.OnRewardedVideoAdDidRewardUser);
        _world.Host.Send(HostMessages.OnRewardedVideoAdDismissed);
        _world.Step();

        Assert.Empty(first);
        Assert.Equal([true], _results);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheNextShowStillWorks()
    {
        _ads.ShowRewardedVideoAd(_ => throw new InvalidOperationException("panel gone"), 0);
        // The first callback throws during these steps; the exception must end in the log and
        // leave the manager able to run the next show.
        _world.Step(5);
        _ads.ShowRewardedVideoAd(_results.Add, 0);
        _world.Step(5);

        Assert.Contains(_world.Lines(LogLevel.Error), l => l.Contains("panel gone"));
        Assert.Equal([true], _results);
    }

    /// <summary>
    /// For an interstitial the result means clicked, so a watched one gives false, unlike a
    /// rewarded video.
    /// </summary>
    [Theory]
    [InlineData(FakeAdvertOutcome.Watched, false)]
    [InlineData(FakeAdvertOutcome.Clicked, true)]
    [InlineData(FakeAdvertOutcome.Failed, false)]
    public void AnInterstitialCallsBackOnceWithWhetherItWasClicked(FakeAdvertOutcome outcome, bool clicked)
    {
        _world.Host.Outcome = outcome;

        _ads.ShowInterstitialAd(_results.Add, 0);
        _world.Step(5);

        Assert.Equal([clicked], _results);
        Assert.Contains("showInterstitialAd(B, 0)", _world.Calls);
        Assert.Equal(outcome == FakeAdvertOutcome.Failed, _world.Lines(LogLevel.Error).Contains("The interstitial advert failed to present."));
    }

    [Fact]
    public void AnInterstitialLeavesAnEarlierRewardStanding()
    {
        _ads.ShowRewardedVideoAd(null, 0);
        _world.Step(5);
        _ads.ShowInterstitialAd(null, 0);

        // Checked before the interstitial is answered: starting it must not clear the reward flag
        // left by the video.
        Assert.True(_ads.rewardPlayer);
        Assert.False(_ads.adsClicked);
    }

    [Fact]
    public void ABannerIsShownOnceUntilHiddenAndReportedWhenShown()
    {
        _ads.ShowBannerAd(0);
        // The banner is already up, so this call must reach neither the host nor the reports.
        _ads.ShowBannerAd(0);
        Assert.True(_ads.IsBannerAdShown());
        _ads.HideBannerAd();

        Assert.False(_ads.IsBannerAdShown());
        Assert.Single(_world.Calls, c => c.StartsWith("showBannerAd("));
        Assert.Equal(["""customEvent(adsShow, {"eventData":[{"key":"adType","value":"Banner"}]})"""], Events);
    }

    [Fact]
    public void NativeAdvertsAndRefreshGoToTheHost()
    {
        _ads.adsConfig = Configs.Make(4, ("C", 1));

        _ads.ShowNativeAd(2);
        _ads.HideNativeAd(2);
        _ads.Refresh();

        // Hiding passes an empty network name, while showing names the chosen network. Refresh
        // hands over the whole configuration as JSON.
        Assert.Equal(["showNativeAd(C, 2)", "hideNativeAd(, 2)", $"refresh({Configs.Json(_ads.adsConfig)})"], CallsSinceStart);
        Assert.Empty(Events);
    }

    [Fact]
    public void ASecondManagerIsRemovedAndNeverStarts()
    {
        var second = BridgeWorld.Add<AdsManager>("Second");
        // Version 9 is newer than the running manager's 1, yet it must not reach the host, because
        // the second manager is removed first.
        second.adsConfig = Configs.Make(9, ("Z", 1));
        _world.Step();

        Assert.False(second.Exists());
        Assert.Same(_ads, AdsManager.instance);
        Assert.Single(_world.Calls, c => c.StartsWith("initAds"));
    }

    [Fact]
    public void TheManagerOutlivesSceneLoads()
    {
        Assert.Equal(Scenes.Persistent, _ads.SceneObject.Scene);
    }
}
