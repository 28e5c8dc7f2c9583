namespace Bridge;

/// <summary>The names of the host activity's methods.</summary>
public static class HostMethods
{
    /// <summary>No arguments.</summary>
    public const string RemoveSlash = "removeSlash";

    /// <summary>The ads configuration as JSON.</summary>
    public const string InitAds = "initAds";

    /// <summary>The ads configuration as JSON.</summary>
    public const string Refresh = "refresh";

    /// <summary>Network key, slot index.</summary>
    public const string ShowBannerAd = "showBannerAd";

    /// <summary>No arguments; answers whether a banner is shown.</summary>
    public const string IsBannerAdShown = "isBannerAdShown";

    /// <summary>No arguments.</summary>
    public const string HideBannerAd = "hideBannerAd";

    /// <summary>Network key, slot index; answers whether an interstitial is ready.</summary>
    public const string IsInterstitialAdReady = "isInterstitialAdReady";

    /// <summary>Network key, slot index; answers whether a rewarded video is ready.</summary>
    public const string IsRewardedVideoAdReady = "isRewardedVideoAdReady";

    /// <summary>Network key, slot index; messages follow.</summary>
    public const string ShowInterstitialAd = "showInterstitialAd";

    /// <summary>Network key, slot index; messages follow.</summary>
    public const string ShowRewardedVideoAd = "showRewardedVideoAd";

    /// <summary>Network key, slot index.</summary>
    public const string ShowNativeAd = "showNativeAd";

    /// <summary>The empty text, slot index.</summary>
    public const string HideNativeAd = "hideNativeAd";

    /// <summary>Event identifier, event JSON.</summary>
    public const string CustomEvent = "customEvent";

    /// <summary>Mission identifier.</summary>
    public const string MissionBegin = "missionBegin";

    /// <summary>Mission identifier.</summary>
    public const string MissionComplete = "missionComplete";

    /// <summary>Mission identifier, reason.</summary>
    public const string MissionFail = "missionFail";

    /// <summary>No arguments; answers whether the player passed the age and identity check.</summary>
    public const string HasAuthenticated = "hasAuthenticated";

    /// <summary>No arguments; the host starts the age and identity check.</summary>
    public const string Authenticate = "authenticate";
}
