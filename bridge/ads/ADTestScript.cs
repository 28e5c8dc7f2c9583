using Stage;

namespace Bridge;

/// <summary>A small test screen for adverts: a button for an interstitial, one for a rewarded video, and the result.</summary>
public sealed class ADTestScript : Behaviour
{
    /// <summary>What the last button press came to.</summary>
    public string ResultText = "";

    /// <summary>Shows an interstitial when one is ready and says when it was dismissed.</summary>
    public void ShowInterstitial()
    {
        AdsManager? ads = AdsManager.instance;
        if (ads is not null && ads.IsInterstitialAdReady(0))
            ads.ShowInterstitialAd(_ => ResultText = "Interstitial is played.", 0);
        else
            ResultText = "Interstitial is not ready.";
    }

    /// <summary>Shows a rewarded video when one is ready and says whether it was watched to its reward.</summary>
    public void ShowRewardedVideo()
    {
        AdsManager? ads = AdsManager.instance;
        if (ads is not null && ads.IsRewardedVideoAdReady(0))
            ads.ShowRewardedVideoAd(rewarded => ResultText = rewarded ? "RewardedVideo is complete." : "RewardedVideo is not complete.", 0);
        else
            ResultText = "RewardedVideo is not ready.";
    }

    /// <inheritdoc/>
    protected override void OnDrawGui()
    {
        if (Gui.Button(new Rect(10, 10, 200, 40), "Interstitial"))
            ShowInterstitial();
        if (Gui.Button(new Rect(10, 60, 200, 40), "Rewarded video"))
            ShowRewardedVideo();
        Gui.Label(new Rect(10, 110, 400, 30), ResultText);
    }
}
