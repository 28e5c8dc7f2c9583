using System.Text.Json;
using Stage;

namespace Bridge;

/// <summary>
/// A scriptable host for tests and the demo: its adverts are ready, and a shown advert answers with the host's
/// messages <see cref="AnswerDelay"/> seconds later, counted in unscaled game time so that fixed frame steps
/// always give the same answers. Every call is recorded in <see cref="Calls"/>.
/// </summary>
public sealed class FakeHost : IHostBridge
{
    private readonly List<HostCall> _calls = new();
    private readonly List<(float Due, HostMessage Message)> _pending = new();
    private float? _checkPassesAt;

    /// <summary>Seconds of unscaled game time between a show (or the start of the age check) and its answer.</summary>
    public float AnswerDelay { get; set; } = 1f;

    /// <summary>Whether adverts are ready at the networks not listed in <see cref="UnreadyNetworks"/>.</summary>
    public bool AdvertsReady { get; set; } = true;

    /// <summary>The keys of the networks that have no advert ready.</summary>
    public ISet<string> UnreadyNetworks { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>How the next adverts shown end.</summary>
    public FakeAdvertOutcome Outcome { get; set; } = FakeAdvertOutcome.Watched;

    /// <summary>Whether the player has passed the age and identity check; the check, once started, passes after <see cref="AnswerDelay"/>.</summary>
    public bool Authenticated { get; set; } = true;

    /// <summary>Whether a banner is shown.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>The calls received, oldest first.</summary>
    public IReadOnlyList<HostCall> Calls => _calls;

    /// <summary>Queues the message <paramref name="name"/> to arrive <paramref name="delay"/> seconds from now (at the next frame when 0).</summary>
    public void Send(string name, string argument = "", float delay = 0f) => _pending.Add((Now + delay, new HostMessage(name, argument)));

    /// <inheritdoc/>
    public bool Call(string method, params ReadOnlySpan<HostArgument> arguments)
    {
        _calls.Add(new HostCall(method, arguments.ToArray()));
        switch (method)
        {
            case HostMethods.IsInterstitialAdReady:
            case HostMethods.IsRewardedVideoAdReady:
                return AdvertsReady && arguments.Length > 0 && !UnreadyNetworks.Contains(arguments[0].Text);
            case HostMethods.ShowRewardedVideoAd:
                Answer(RewardedVideoAnswer(Outcome));
                return false;
            case HostMethods.ShowInterstitialAd:
                Answer(InterstitialAnswer(Outcome));
                return false;
            case HostMethods.ShowBannerAd:
                BannerShown = true;
                return false;
            case HostMethods.HideBannerAd:
                BannerShown = false;
                return false;
            case HostMethods.IsBannerAdShown:
                return BannerShown;
            case HostMethods.HasAuthenticated:
                PassCheckWhenDue();
                return Authenticated;
            case HostMethods.Authenticate:
                _checkPassesAt ??= Now + AnswerDelay;
                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void TakeMessages(List<HostMessage> messages)
    {
        PassCheckWhenDue();
        float now = Now;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= now)
                messages.Add(_pending[i].Message);
            else
                _pending[kept++] = _pending[i];
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    private static float Now => Time.UnscaledNow;

    private void Answer(HostMessage[] messages)
    {
        foreach (HostMessage message in messages)
            _pending.Add((Now + AnswerDelay, message));
    }

    private void PassCheckWhenDue()
    {
        if (_checkPassesAt is float due && Now >= due)
        {
            Authenticated = true;
            _checkPassesAt = null;
        }
    }

    private static HostMessage[] RewardedVideoAnswer(FakeAdvertOutcome outcome) => outcome switch
    {
        FakeAdvertOutcome.Watched =>
            [Message(HostMessages.OnRewardedVideoAdDidRewardUser), Message(HostMessages.OnRewardedVideoAdDismissed), Summary(false, true)],
        FakeAdvertOutcome.Clicked =>
            [Message(HostMessages.OnRewardedVideoAdClicked), Message(HostMessages.OnRewardedVideoAdDidRewardUser),
             Message(HostMessages.OnRewardedVideoAdDismissed), Summary(true, true)],
        FakeAdvertOutcome.Skipped => [Message(HostMessages.OnRewardedVideoAdDismissed), Summary(false, false)],
        _ => [Summary(false, false)],
    };

    private static HostMessage[] InterstitialAnswer(FakeAdvertOutcome outcome) => outcome switch
    {
        FakeAdvertOutcome.Clicked =>
            [Message(HostMessages.OnInterstitialAdClicked), Message(HostMessages.OnInterstitialAdDismissed), Summary(true, false)],
        FakeAdvertOutcome.Failed => [Message(HostMessages.OnInterstitialDidFailToPresentScreen)],
        _ => [Message(HostMessages.OnInterstitialAdDismissed), Summary(false, false)],
    };

    private static HostMessage Message(string name) => new(name, "");

    private static HostMessage Summary(bool clicked, bool rewarded) =>
        new(HostMessages.OnAdsDismissed, JsonSerializer.Serialize(new AdsResult { clicked = clicked, rewarded = rewarded }, BridgeJson.Default.AdsResult));
}
