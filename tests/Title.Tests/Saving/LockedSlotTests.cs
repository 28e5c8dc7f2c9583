/*
 * Checks that a save slot locked behind a rewarded advert saves only once the advert has been
 * watched. InstallAdverts, when a test uses it, must run before ClickLockedSlot, because it sets
 * the outcome the fake host will answer with. The lists given to the cell write different numbers
 * to the score variable, so the score tells which of them ran.
 */
using Bridge;
using Stage;
using Tale;
using Tale.Tests.Save;

namespace Title.Tests.Saving;

public sealed class LockedSlotTests : IDisposable
{
    /// <summary>
    /// Two different non-zero scores, so that the two lists can be told apart by the value they
    /// leave behind.
    /// </summary>
    private const int NoAdvert = 1, NoReward = 2;

    private readonly SavingWorld _world = new();
    private readonly FakeHost _host = new() { AnswerDelay = 0.1f };

    public void Dispose() => _world.Dispose();

    private static ActionListAsset Scores(int value) => new()
    {
        actions = [new ActionVarSet { variableID = 0, intValue = value }],
    };

    /// <summary>Shows the save grid and clicks slot 3, which needs an advert before its first save.</summary>
    private UISaveItem ClickLockedSlot()
    {
        _world.Show("Save");
        UISaveItem cell = SavingWorld.Cell<UISaveItem>("Save", 3);
        cell.noAdsVideoReadyAction = Scores(NoAdvert);
        // In these tests this list is the one that runs when the advert is skipped.
        cell.noAdsVideoFinishAction = Scores(NoReward);
        cell.OnSaveLockClick();
        // The host answers only after a delay of 0.1 seconds, so the outcome has to be waited for
        // before anything is checked.
        _world.Saves.Settle();
        return cell;
    }

    private void InstallAdverts(FakeAdvertOutcome outcome)
    {
        _host.Outcome = outcome;
        HostActivity.Install(_world.Saves.World.App, _host);
        AdsManager ads = new SceneObject("Adverts").AddComponent<AdsManager>();
        ads.adsConfig = new AdsConfig
        {
            version = 1,
            adsDatas = [new AdsData { key = "Fake", appid = "fake", rewardedVideoAds = new AdsIds { weight = 1, adsIds = ["fake-rewarded"] } }],
        };
        _world.Step();
    }

    [Fact]
    public void WithoutAnAdvertTheLockedSlotRunsItsNoAdvertListAndSavesNothing()
    {
        ClickLockedSlot();

        Assert.Equal(NoAdvert, SaveWorld.Score.val);
        Assert.False(SaveSystem.DoesSaveExist(3));
        Assert.False(File.Exists(SavingWorld.Thumbnail(3)));
    }

    [Fact]
    public void AWatchedAdvertSavesTheLockedSlotAndLaterSavesAreFree()
    {
        InstallAdverts(FakeAdvertOutcome.Watched);

        ClickLockedSlot();
        Assert.True(SaveSystem.DoesSaveExist(3));
        Assert.True(File.Exists(SavingWorld.Thumbnail(3)));
        // The count after the first save is kept as a baseline. The second click must leave it
        // unchanged and still produce a second "Saved 3" event.
        int shown = _host.Calls.Count(c => c.Method == "showRewardedVideoAd");

        ClickLockedSlot();
        Assert.Equal(shown, _host.Calls.Count(c => c.Method == "showRewardedVideoAd"));
        Assert.Equal(["Saved 3", "Saved 3"], _world.Saves.Events.Where(e => e.StartsWith("Saved")));
    }

    [Fact]
    public void ASkippedAdvertRunsItsNoRewardListAndSavesNothing()
    {
        InstallAdverts(FakeAdvertOutcome.Skipped);

        ClickLockedSlot();

        Assert.Equal(NoReward, SaveWorld.Score.val);
        Assert.False(SaveSystem.DoesSaveExist(3));
    }
}
