/*
 * Covers the input delegates the in-game panel installs on the player input, and the outcomes of
 * its mood button. Start builds the world with a chosen aim scale and then adds the panel, so a
 * test must call it before anything else. Input is simulated by holding virtual axes. Advert
 * results come from a fake host, and are seen as the Mood menu opening or a list writing to the
 * log.
 */
using System.Numerics;
using Bridge;
using Stage;
using Tale;

namespace Title.Tests.Interaction;

/// <summary>The in-game panel's input replacements and its mood button.</summary>
public sealed class UIInGameInputTests : IDisposable
{
    /// <summary>
    /// Null until Start runs; Dispose dereferences it, so every test has to go through Start.
    /// </summary>
    private PanelWorld _world = null!;

    public void Dispose()
    {
        // Virtual axes are static and outlive the world, so held ones are released by name.
        foreach (string axis in new[] { "Horizontal", "Vertical", "CursorHorizontal", "CursorVertical" })
            VirtualAxes.Release(axis);
        _world.Dispose();
    }

    private UIInGamePanel Start(float aimScale)
    {
        // The variable is added while the world is being set up, so it exists before the panel
        // reads its scale.
        _world = new PanelWorld(references => references.variablesManager!.vars.Add(
            new GVar { id = UIInGamePanel.FreeAimScaleVariableID, label = "Aim", type = VariableType.Float, floatVal = aimScale }));
        return PanelWorld.AddPanel<UIInGamePanel>();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 3f)]
    public void TheLookPadTurnsTheViewByTheAimScaleOfGlobalVariable2ReadWhenThePanelIsMade(float scale, float expected)
    {
        UIInGamePanel panel = Start(scale);
        _world.Step();
        // Changing the variable afterwards must make no difference: 1.5 times the original scale
        // of 2 gives 3, where a fresh read would give 15.
        GlobalVariables.GetVariable(UIInGamePanel.FreeAimScaleVariableID)!.FloatValue = 10f;

        VirtualAxes.Hold("CursorHorizontal", 1.5f);

        Assert.Equal(new Vector2(expected, 0f), panel.CustomGetFreeAim(false));
        Assert.Equal(new Vector2(expected, 0f), VuvuVevaraz.playerInput!.InputGetFreeAim(true));
    }

    [Fact]
    public void WhileActiveThePanelGivesTheStickToTheMovementAxesAndNothingToOthers()
    {
        UIInGamePanel panel = Start(1f);
        _world.Step();
        VirtualAxes.Hold("Horizontal", 0.5f);
        // This axis is held too, so the 0 below shows that the panel withholds it rather than that
        // it was idle.
        VirtualAxes.Hold("Mouse ScrollWheel", 0.5f);

        Assert.Equal(0.5f, VuvuVevaraz.playerInput!.InputGetAxis("Horizontal"));
        Assert.Equal(0f, VuvuVevaraz.playerInput.InputGetAxis("Mouse ScrollWheel"));

        panel.SceneObject.SetActive(false);
        // Disabling the panel must clear both delegates, or the player input would go on calling
        // an inactive panel.
        Assert.Null(VuvuVevaraz.playerInput.InputGetAxisDelegate);
        Assert.Null(VuvuVevaraz.playerInput.InputGetFreeAimDelegate);
        VirtualAxes.Release("Mouse ScrollWheel");
    }

    [Fact]
    public void WithoutAnAdsManagerTheMoodButtonRunsTheNoAdvertList()
    {
        UIInGamePanel panel = Start(1f);
        panel.noAdsVideoReadyAction = PanelWorld.LogAsset("no advert");
        _world.Step();

        panel.OnMoodClick();
        _world.Step(2);

        Assert.Contains("no advert", _world.Infos);
        // With no advert to watch, the fallback list runs and the menu stays closed.
        Assert.False(PanelWorld.Live("Mood").IsEnabled());
    }

    [Theory]
    [InlineData(FakeAdvertOutcome.Watched, true)]
    [InlineData(FakeAdvertOutcome.Skipped, false)]
    public void AWatchedRewardedAdvertOpensTheMoodMenuAndAnUnwatchedOneRunsItsList(FakeAdvertOutcome outcome, bool opens)
    {
        UIInGamePanel panel = Start(1f);
        var host = new FakeHost { AnswerDelay = 0.1f, Outcome = outcome };
        // The host goes in before the managers are added, so they find it from their first frame.
        HostActivity.Install(_world.App, host);
        var bridge = new SceneObject("Bridge");
        bridge.AddComponent<AnalyticsManager>();
        AdsManager ads = bridge.AddComponent<AdsManager>();
        ads.adsConfig = new AdsConfig
        {
            version = 1,
            adsDatas = [new AdsData { key = "A", appid = "A-app", rewardedVideoAds = new AdsIds { weight = 1, adsIds = ["A-rewarded"] } }],
        };
        panel.noAdsVideoFinishAction = PanelWorld.LogAsset("not watched");
        _world.Step(2);

        panel.OnMoodClick();
        // Twenty frames outlast the host's 0.1-second answer delay, so the advert's outcome has
        // arrived before the checks.
        _world.Step(20);

        Assert.Equal(opens, PanelWorld.Live("Mood").IsEnabled());
        Assert.Equal(!opens, _world.Infos.Contains("not watched"));
    }
}
