namespace Bridge;

/// <summary>The names of the host activity's messages to the ads manager.</summary>
public static class HostMessages
{
    /// <summary>The interstitial being shown was clicked.</summary>
    public const string OnInterstitialAdClicked = "OnInterstitialAdClicked";

    /// <summary>The rewarded video being shown was clicked.</summary>
    public const string OnRewardedVideoAdClicked = "OnRewardedVideoAdClicked";

    /// <summary>The rewarded video was watched far enough to earn its reward.</summary>
    public const string OnRewardedVideoAdDidRewardUser = "OnRewardedVideoAdDidRewardUser";

    /// <summary>The interstitial was closed.</summary>
    public const string OnInterstitialAdDismissed = "OnInterstitialAdDismissed";

    /// <summary>The rewarded video was closed.</summary>
    public const string OnRewardedVideoAdDismissed = "OnRewardedVideoAdDismissed";

    /// <summary>The interstitial could not be shown.</summary>
    public const string OnInterstitialDidFailToPresentScreen = "OnInterstitialDidFailToPresentScreen";

    /// <summary>An advert was closed; the argument is {"clicked": bool, "rewarded": bool}.</summary>
    public const string OnAdsDismissed = "OnAdsDismissed";
}
