/*
 * Pins down the JSON form of an ads configuration and the check a text must pass to become one.
 * Writing is compared with an exact string, then chained with reading to show that nothing is lost
 * on the way. A table of bad texts goes through the same reader, which must refuse them with a
 * null configuration and a problem that names the cause.
 */
namespace Bridge.Tests.Ads;

public sealed class AdsConfigTests
{
    [Fact]
    public void AConfigurationIsWrittenCompactWithItsMembersInOrder()
    {
        // Just the banner kind is set, so the expected text also shows that unset kinds are
        // written with weight 0 and an empty list, not left out.
        var config = new AdsConfig
        {
            version = 2,
            adsDatas = [new AdsData { key = "N", appid = "app", bannerAds = Configs.Ids(3, "b1", "b2") }],
        };

        Assert.Equal(
            """{"version":2,"adsDatas":[{"key":"N","appid":"app","bannerAds":{"weight":3,"adsIds":["b1","b2"]},"interstitialAds":{"weight":0,"adsIds":[]},"rewardedVideoAds":{"weight":0,"adsIds":[]},"nativeAds":{"weight":0,"adsIds":[]},"splashAds":{"weight":0,"adsIds":[]}}]}""",
            AdsConfigCheck.Write(config));
    }

    [Fact]
    public void AWrittenConfigurationReadsBackTheSame()
    {
        AdsConfig config = Configs.Make(7, ("A", 3), ("B", 1));

        // The problem doubles as the assertion's message, so a refusal here says why.
        Assert.True(AdsConfigCheck.TryRead(Configs.Json(config), out AdsConfig? read, out string problem), problem);
        Assert.Equal(Configs.Json(config), Configs.Json(read));
    }

    [Fact]
    public void AbsentAdvertKindsReadAsEmpty()
    {
        // A kind that is left out is accepted, unlike one given as null, which is among the
        // refused texts below.
        Assert.True(AdsConfigCheck.TryRead("""{"version":1,"adsDatas":[{"key":"A"}]}""", out AdsConfig? read, out _));
        Assert.Empty(read.adsDatas[0].rewardedVideoAds.adsIds);
    }

    /// <summary>
    /// Pairs a text with a fragment that its problem must contain. The last three rows go just past
    /// a limit: 17 networks against 16, a key of 257 characters against 256, and 65536 spaces of
    /// padding that exceed 65536 once the JSON around them is counted.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "not json", "not an ads configuration" },
        { "null", "null" },
        { """{"version":"9","adsDatas":[]}""", "not an ads configuration" },
        { """{"version":9.5,"adsDatas":[]}""", "not an ads configuration" },
        { """{"adsDatas":[]}""", "not an ads configuration" },
        { """{"version":9}""", "not an ads configuration" },
        { """{"version":9,"adsDatas":null}""", "\"adsDatas\" is null" },
        { """{"version":9,"adsDatas":[null]}""", "a network is null" },
        { """{"version":9,"adsDatas":[{"key":""}]}""", "a network key is missing" },
        { """{"version":9,"adsDatas":[{"key":"A\u0000B"}]}""", "control characters" },
        { """{"version":9,"adsDatas":[{"key":"A","bannerAds":null}]}""", "\"bannerAds\" of \"A\" is null" },
        { """{"version":9,"adsDatas":[{"key":"A","nativeAds":{"weight":-1,"adsIds":["n"]}}]}""", "the weight of \"nativeAds\" of \"A\"" },
        { """{"version":9,"adsDatas":[{"key":"A","nativeAds":{"weight":1,"adsIds":[null]}}]}""", "an identifier of \"nativeAds\" of \"A\" is missing" },
        { """{"version":9,"adsDatas":[{"key":"A","nativeAds":{"weight":1}}]}""", "not an ads configuration" },
        { "{\"version\":9,\"adsDatas\":[" + string.Join(",", Enumerable.Repeat("""{"key":"A"}""", 17)) + "]}", "more than 16 networks" },
        { "{\"version\":9,\"adsDatas\":[{\"key\":\"" + new string('k', 257) + "\"}]}", "longer than 256" },
        { "{\"version\":9,\"adsDatas\":[],\"pad\":\"" + new string(' ', 65536) + "\"}", "longer than 65536" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AConfigurationFromOutsideIsRefusedWhenItsShapeOrSizeIsWrong(string text, string problem)
    {
        Assert.False(AdsConfigCheck.TryRead(text, out AdsConfig? read, out string found));
        Assert.Null(read);
        Assert.Contains(problem, found);
    }
}
