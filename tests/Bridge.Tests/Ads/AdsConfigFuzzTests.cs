using Stage.Tests.Fuzzing;

namespace Bridge.Tests.Ads;

/// <summary>
/// Ads configurations from outside against hostile text: nothing throws, and whatever passes the check holds to every
/// bound it names and writes back to text that reads the same.
/// </summary>
public sealed class AdsConfigFuzzTests
{
    private static readonly string[] s_keys = ["version", "adsDatas", "key", "appid", "bannerAds", "interstitialAds", "rewardedVideoAds", "nativeAds", "splashAds", "weight", "adsIds"];

    [Fact]
    public void HostileConfigurationsAreRefusedOrReadWithinTheirBounds() => SmallStack.Run(() =>
    {
        string valid = Configs.Json(Configs.Make(7, ("A", 3), ("B", 1)));
        var hostile = new Hostile(2612);

        Fuzz.Each(4000, i => i % 4 == 0 ? hostile.Mutate(valid, ["{", "}", "[", "]", ",", ":", "\"", "null", "1e999", "\\u0000", "\\ud800"]) : hostile.Json(valid, s_keys), text =>
        {
            if (!AdsConfigCheck.TryRead(text, out AdsConfig? config, out string problem))
            {
                Assert.NotEmpty(problem);
                return;
            }
            Assert.InRange(config.adsDatas.Count, 0, AdsConfigCheck.MaxNetworks);
            Assert.All(config.adsDatas, network => Assert.InRange(network.key.Length, 1, AdsConfigCheck.MaxNameLength));
            string written = AdsConfigCheck.Write(config);
            Assert.True(AdsConfigCheck.TryRead(written, out AdsConfig? again, out _));
            Assert.Equal(written, AdsConfigCheck.Write(again));
        });
    });
}
