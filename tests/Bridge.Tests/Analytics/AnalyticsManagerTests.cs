/*
 * Checks what AnalyticsManager passes to the installed host for custom events and missions. Each
 * test starts with the fake host of BridgeWorld, whose recorded calls are compared as text. Two
 * tests install something else over it, no host or the DesktopHost, and then look at the engine
 * log.
 */
using Stage;

namespace Bridge.Tests.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly BridgeWorld _world = new();
    private readonly AnalyticsManager _analytics = BridgeWorld.Add<AnalyticsManager>("Analytics");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnEventGoesToTheHostAsCompactJsonWithItsPairsInOrder()
    {
        _analytics.CustomEvent("adsShow", new Dictionary<string, string> { ["adType"] = "Banner" });
        _analytics.CustomEvent("level", new Dictionary<string, string> { ["zone"] = "Cellar", ["note"] = "say \"hi\"", ["a"] = "" });

        Assert.Equal(
        [
            """customEvent(adsShow, {"eventData":[{"key":"adType","value":"Banner"}]})""",
            """customEvent(level, {"eventData":[{"key":"zone","value":"Cellar"},{"key":"note","value":"say \u0022hi\u0022"},{"key":"a","value":""}]})""",
        ], _world.Calls);
    }

    [Fact]
    public void MissionsCallTheHostWithTheirIdentifierAndReason()
    {
        _analytics.MissionBegin("escape");
        _analytics.MissionComplete("escape");
        _analytics.MissionFail("photo", "gave up");

        Assert.Equal(["missionBegin(escape)", "missionComplete(escape)", "missionFail(photo, gave up)"], _world.Calls);
    }

    [Fact]
    public void WithoutAHostNothingIsSentAndNothingFails()
    {
        // From here the bridge finds no host, so both calls below must return without throwing and
        // without writing a log line at any level.
        HostActivity.Install(_world.App, null);

        _analytics.CustomEvent("adsShow", new Dictionary<string, string> { ["adType"] = "Banner" });
        _analytics.MissionFail("photo", "gave up");

        Assert.Empty(_world.Calls);
        Assert.Empty(_world.Logs);
    }

    [Fact]
    public void TheDesktopHostWritesAnalyticsToTheEngineLog()
    {
        // DesktopHost takes the fake's place, so the outcome is read from the Info lines and not
        // from the recorded calls.
        HostActivity.Install(_world.App, new DesktopHost());

        _analytics.CustomEvent("adsShow", new Dictionary<string, string> { ["adType"] = "Banner" });
        _analytics.MissionBegin("escape");
        _analytics.MissionFail("photo", "gave up");

        Assert.Equal(
        [
            """Analytics event adsShow: {"eventData":[{"key":"adType","value":"Banner"}]}""",
            "Analytics mission begun: escape",
            "Analytics mission failed: photo (gave up)",
        ], _world.Lines(LogLevel.Info));
    }

    [Fact]
    public void TheManagerOutlivesSceneLoads()
    {
        // An object in the persistent scene is not tied to the scene being played.
        Assert.Equal(Scenes.Persistent, _analytics.SceneObject.Scene);
    }
}
