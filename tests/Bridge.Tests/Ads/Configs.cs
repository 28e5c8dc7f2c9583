namespace Bridge.Tests.Ads;

/// <summary>Small ads configurations: networks by key, each offering every kind of advert with one weight.</summary>
internal static class Configs
{
    public static AdsConfig Make(int version, params (string Key, int Weight)[] networks) => new()
    {
        version = version,
        adsDatas = networks.Select(n => Network(n.Key, n.Weight)).ToList(),
    };

    public static AdsData Network(string key, int weight) => new()
    {
        key = key,
        appid = key + "-app",
        bannerAds = Ids(weight, key + "-banner"),
        interstitialAds = Ids(weight, key + "-interstitial"),
        rewardedVideoAds = Ids(weight, key + "-rewarded"),
        nativeAds = Ids(weight, key + "-native"),
        splashAds = Ids(weight),
    };

    public static AdsIds Ids(int weight, params string[] ids) => new() { weight = weight, adsIds = ids.ToList() };

    /// <summary>The configuration's JSON as the host and the cache get it.</summary>
    public static string Json(AdsConfig config) => AdsConfigCheck.Write(config);
}
