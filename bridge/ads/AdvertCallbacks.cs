using System.Text.Json;
using Stage;

namespace Bridge;

/// <summary>
/// The completion callback of the advert being shown and what the host has said of it so far. It is kept off the
/// manager's component on purpose: a message sent by name to an object reaches any method of its components, and
/// only the host, through the bridge, may report a reward.
/// </summary>
internal sealed class AdvertCallbacks
{
    private Action<bool>? _callback;

    /// <summary>The host reported a reward for the current rewarded video.</summary>
    public bool RewardPlayer { get; private set; }

    /// <summary>The host reported a click on the current advert.</summary>
    public bool AdsClicked { get; private set; }

    /// <summary>Whether a callback waits for the host's answer.</summary>
    public bool IsWaiting => _callback is not null;

    /// <summary>A show has begun: its callback replaces any earlier one, and what the host said of that advert is forgotten.</summary>
    public void Begin(Action<bool>? callback, bool hasReward)
    {
        _callback = callback;
        AdsClicked = false;
        if (hasReward)
            RewardPlayer = false;
    }

    /// <summary>A show that could not happen: its callback hears, once, that nothing was earned.</summary>
    public static void Fail(Action<bool>? callback) => Invoke(callback, false);

    /// <summary>Takes in one message from the host.</summary>
    public void Receive(HostMessage message)
    {
        switch (message.Name)
        {
            case HostMessages.OnInterstitialAdClicked:
            case HostMessages.OnRewardedVideoAdClicked:
                AdsClicked = true;
                break;
            case HostMessages.OnRewardedVideoAdDidRewardUser:
                RewardPlayer = true;
                break;
            case HostMessages.OnInterstitialAdDismissed:
                Finish(AdsClicked);
                break;
            case HostMessages.OnRewardedVideoAdDismissed:
                Finish(RewardPlayer);
                break;
            case HostMessages.OnInterstitialDidFailToPresentScreen:
                Log.Error("The interstitial advert failed to present.");
                Finish(false);
                break;
            case HostMessages.OnAdsDismissed:
                Summarise(message.Argument);
                break;
            default:
                Log.Warning($"The host's message \"{message.Name}\" is not one the ads manager knows; it was ignored.");
                break;
        }
    }

    private void Summarise(string json)
    {
        if (_callback is null)
            return;
        AdsResult? result;
        try
        {
            result = JsonSerializer.Deserialize(json, BridgeJson.Default.AdsResult);
        }
        catch (JsonException e)
        {
            Log.Warning($"The host's advert summary could not be read, so it counts as no reward: {e.Message}");
            result = null;
        }
        bool rewarded = result?.rewarded ?? false;
        if (rewarded)
            AnalyticsManager.instance?.CustomEvent("rewardedVideoResult", new Dictionary<string, string> { ["rewardedVideoResult"] = "true" });
        Finish(rewarded);
    }

    // The callback is let go before it runs, so it runs once even when another message, or a show it starts, follows.
    private void Finish(bool value)
    {
        Action<bool>? callback = _callback;
        _callback = null;
        Invoke(callback, value);
    }

    private static void Invoke(Action<bool>? callback, bool value)
    {
        try
        {
            callback?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
