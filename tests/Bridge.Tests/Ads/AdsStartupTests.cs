/*
 * Follows an ads manager from its first step to the initAds call that hands the host a
 * configuration. Three sources compete: the built-in one, one cached in the preferences, and a
 * reply fetched from a loopback HTTPS server. Tests set up the sources, add the manager, step the
 * world, and then check which configuration the host got, what was cached and what was logged. The
 * server is shared by the tests of the class, so the constructor resets it for each one.
 */
using Bridge.Tests.Web;
using Stage;

namespace Bridge.Tests.Ads;

public sealed class AdsStartupTests : IClassFixture<LoopbackHttpsServer>, IDisposable
{
    private readonly LoopbackHttpsServer _server;
    private readonly BridgeWorld _world = new();
    private readonly HttpClient _client;
    private readonly SceneObject _object = new("Ads");
    private readonly WebRequest _web;

    public AdsStartupTests(LoopbackHttpsServer server)
    {
        _server = server;
        _server.Reset();
        _client = server.CreateClient();
        _web = _object.AddComponent<WebRequest>();
        _web.Client = _client;
    }

    public void Dispose()
    {
        // The world goes first because its web component holds the client.
        _world.Dispose();
        _client.Dispose();
    }

    /// <summary>
    /// Fills in the manager's fields before the world is stepped, since start-up reads them then.
    /// Without refresh it gets no web component, and so starts from the built-in or cached
    /// configuration.
    /// </summary>
    private AdsManager AddManager(AdsConfig? builtIn, bool refresh = true, string gameId = "tale", string channel = "")
    {
        var ads = _object.AddComponent<AdsManager>();
        ads.adsConfig = builtIn;
        ads.gameId = gameId;
        ads.adsChannel = channel;
        ads.adsHostUrl = _server.Url("/config");
        ads.webRequest = refresh ? _web : null;
        return ads;
    }

    private string[] InitAds => _world.Host.Calls.Where(c => c.Method == HostMethods.InitAds).Select(c => c.Arguments[0].Text).ToArray();

    /// <summary>
    /// Also stops on a logged error, so a start-up that fails that way ends the wait and the
    /// assertions can report it.
    /// </summary>
    private void StartUp() => _world.StepUntil(() => InitAds.Length > 0 || _world.Lines(LogLevel.Error).Length > 0);

    [Fact]
    public void WithoutRefreshTheHostIsToldToRemoveTheSlashThenGetsTheBuiltInConfiguration()
    {
        AdsConfig builtIn = Configs.Make(3, ("A", 1));
        AddManager(builtIn, refresh: false);

        _world.Step();

        Assert.Equal(["removeSlash()", $"initAds({Configs.Json(builtIn)})"], _world.Calls);
    }

    [Fact]
    public void WithoutAConfigurationNothingStarts()
    {
        AddManager(null);

        _world.Step();

        Assert.Equal(["adsConfig is null."], _world.Lines(LogLevel.Error));
        Assert.Equal(["removeSlash()"], _world.Calls);
        Assert.Empty(_server.ConfigQueries);
    }

    [Fact]
    public void ANewerReplyIsCheckedCachedAndHandedToTheHost()
    {
        AdsConfig fetched = Configs.Make(7, ("B", 2));
        // The added spaces and unknown member make the reply differ from the compact form. Both
        // the host and the cache are expected to get the compact form, so the reply must be read
        // and written anew, not passed on as received.
        _server.ConfigReply = Configs.Json(fetched).Replace("{\"version\":7,", "{ \"version\": 7, \"extra\": true,");
        AddManager(Configs.Make(3, ("A", 1)));

        StartUp();

        Assert.Equal([Configs.Json(fetched)], InitAds);
        Assert.Equal(Configs.Json(fetched), Prefs.GetString(AdsManager.AdsConfigPrefKey));
    }

    [Fact]
    public void ACachedConfigurationOfTheSameVersionAsTheReplyIsKept()
    {
        AdsConfig cached = Configs.Make(5, ("Cached", 1));
        Prefs.SetString(AdsManager.AdsConfigPrefKey, Configs.Json(cached));
        // Same version 5 but another network key, which tells the two apart. An equal version does
        // not replace the cached one, though the cache itself beats the built-in version 3.
        _server.ConfigReply = Configs.Json(Configs.Make(5, ("Fetched", 1)));
        AddManager(Configs.Make(3, ("A", 1)));

        StartUp();

        Assert.Equal([Configs.Json(cached)], InitAds);
        Assert.Equal(Configs.Json(cached), Prefs.GetString(AdsManager.AdsConfigPrefKey));
    }

    [Fact]
    public void ANewerBuiltInConfigurationWinsOverAnOlderCache()
    {
        AdsConfig builtIn = Configs.Make(6, ("Shipped", 1));
        Prefs.SetString(AdsManager.AdsConfigPrefKey, Configs.Json(Configs.Make(5, ("Cached", 1))));
        AddManager(builtIn, refresh: false);

        _world.Step();

        Assert.Equal([Configs.Json(builtIn)], InitAds);
    }

    [Fact]
    public void AnUnusableCacheIsIgnoredWithAWarning()
    {
        AdsConfig builtIn = Configs.Make(1, ("A", 1));
        // Version 99 would win over the built-in 1, but the null banner entry makes the cache
        // unusable, so its version must not count.
        Prefs.SetString(AdsManager.AdsConfigPrefKey, """{"version":99,"adsDatas":[{"key":"A","bannerAds":null}]}""");
        AddManager(builtIn, refresh: false);

        _world.Step();

        Assert.Equal([Configs.Json(builtIn)], InitAds);
        Assert.Contains(_world.Lines(LogLevel.Warning), l => l.StartsWith("The cached ads configuration was ignored"));
    }

    /// <summary>
    /// The flag says whether a warning is due: malformed replies and error text bring one, while an
    /// empty reply or the older version 2 against the built-in 3 is passed over without it.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"9","adsDatas":[]}""", true)]
    [InlineData("""{"version":9,"adsDatas":[{"key":"A","rewardedVideoAds":{"weight":-5,"adsIds":["x"]}}]}""", true)]
    [InlineData("status 500: try later", true)]
    [InlineData("", false)]
    [InlineData("""{"version":2,"adsDatas":[]}""", false)]
    public void AnUnusableEmptyOrOlderReplyKeepsTheConfigurationInUseAndAdsStillStart(string reply, bool warned)
    {
        AdsConfig builtIn = Configs.Make(3, ("A", 1));
        _server.ConfigReply = reply;
        AddManager(builtIn);

        StartUp();

        Assert.Equal([Configs.Json(builtIn)], InitAds);
        // A reply that isn't taken into use must not be cached either.
        Assert.False(Prefs.HasKey(AdsManager.AdsConfigPrefKey));
        Assert.Equal(warned, _world.Lines(LogLevel.Warning).Any(l => l.StartsWith("The ads configuration from the network was ignored")));
    }

    [Fact]
    public void AnEndpointThatIsNotHttpsIsNeverAskedAndAdsStartWithTheConfigurationInUse()
    {
        AdsConfig builtIn = Configs.Make(3, ("A", 1));
        AdsManager ads = AddManager(builtIn);
        ads.adsHostUrl = $"http://127.0.0.1:{_server.Port}/config";
        // Compared with the count afterwards, so the test doesn't depend on the shared server
        // starting from zero.
        int requestsBefore = _server.RequestCount;

        _world.Step();

        Assert.Equal([Configs.Json(builtIn)], InitAds);
        Assert.Equal(requestsBefore, _server.RequestCount);
    }

    /// <summary>
    /// An empty channel is left out of the query altogether. In the second row the characters that
    /// would split or end a query are escaped, such as &amp; to %26, = to %3D and # to %23, so they
    /// stay part of their values.
    /// </summary>
    [Theory]
    [InlineData("tale", "", "?appid=tale&platform=android")]
    [InlineData("my game&x=1", "store/1 #2", "?appid=my%20game%26x%3D1&platform=android&channel=store%2F1%20%232")]
    public void TheQueryNamesTheGameAndChannelWithTheirValuesEncoded(string gameId, string channel, string query)
    {
        AddManager(Configs.Make(3, ("A", 1)), gameId: gameId, channel: channel);

        StartUp();

        Assert.Equal([query], _server.ConfigQueries);
    }
}
