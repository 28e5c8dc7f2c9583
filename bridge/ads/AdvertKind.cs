namespace Bridge;

/// <summary>What differs between showing an interstitial and a rewarded video.</summary>
/// <param name="ReadyMethod">The host method asked whether a network has one ready.</param>
/// <param name="ShowMethod">The host method that shows one.</param>
/// <param name="AnalyticsType">The "adType" reported when one is shown.</param>
/// <param name="Ids">A network's adverts of the kind.</param>
/// <param name="HasReward">Whether the advert can earn a reward, which a new show clears.</param>
internal sealed record AdvertKind(string ReadyMethod, string ShowMethod, string AnalyticsType, Func<AdsData, AdsIds?> Ids, bool HasReward)
{
    public static readonly AdvertKind Interstitial = new(
        HostMethods.IsInterstitialAdReady, HostMethods.ShowInterstitialAd, "Interstitial", static d => d.interstitialAds, HasReward: false);

    public static readonly AdvertKind RewardedVideo = new(
        HostMethods.IsRewardedVideoAdReady, HostMethods.ShowRewardedVideoAd, "RewardedVideo", static d => d.rewardedVideoAds, HasReward: true);
}
