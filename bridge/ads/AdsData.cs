using System.Text.Json.Serialization;

namespace Bridge;

/// <summary>One advert network of the ads configuration.</summary>
public sealed class AdsData
{
    /// <summary>The network's name as the host knows it.</summary>
    [JsonRequired]
    public string key = "";

    /// <summary>The game's identifier at that network.</summary>
    public string appid = "";

    /// <summary>The network's banner adverts.</summary>
    public AdsIds bannerAds = new();

    /// <summary>The network's interstitial adverts.</summary>
    public AdsIds interstitialAds = new();

    /// <summary>The network's rewarded videos.</summary>
    public AdsIds rewardedVideoAds = new();

    /// <summary>The network's native adverts.</summary>
    public AdsIds nativeAds = new();

    /// <summary>The network's splash adverts.</summary>
    public AdsIds splashAds = new();
}
