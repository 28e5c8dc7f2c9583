using Stage;
using Tale;

namespace Title;

/// <summary>
/// A cell of the save grid. A free slot saves on a click; a locked one needs a watched rewarded advert before its first
/// save and is free afterwards.
/// </summary>
public class UISaveItem : SlotCell
{
    /// <summary>The scale of a save's thumbnail.</summary>
    public const float ThumbnailScale = 0.3f;

    /// <summary>The label's holder, shown once the slot has a save.</summary>
    public SceneObject? dateObj;
    /// <summary>Run when no rewarded advert can be shown.</summary>
    public ActionListAsset? noAdsVideoReadyAction;
    /// <summary>Run when the advert ended without a reward.</summary>
    public ActionListAsset? noAdsVideoFinishAction;

    /// <inheritdoc />
    protected override List<int> WaitList => UISaveOrLoadPanel.saveWaitUpdate;

    /// <inheritdoc />
    public override void SetItem()
    {
        LoadThumbnail();
        if (showImg is not null)
            showImg.Color = Color.White;
        dateObj?.SetActive(true);
        if (dateTxt is not null)
            dateTxt.Value = SlotLabel.Of(saveID);
    }

    /// <summary>A free slot's click: the click sound, then the save.</summary>
    public void OnSaveClick()
    {
        PlayClick();
        SaveGame();
    }

    /// <summary>Saves the game into the slot, with its thumbnail taken without the menus, and closes the menu.</summary>
    public void SaveGame()
    {
        CatchTaps(false);
        UISaveOrLoadPanel.RecordSave(saveID, ThumbnailScale);
        SaveSystem.SaveGame(saveID, true, "");
        HideMenu?.TurnOff(true);
    }

    /// <summary>A locked slot's click: saves at once once the slot has a save, else after a watched rewarded advert.</summary>
    public void OnSaveLockClick()
    {
        PlayClick();
        if (SaveSystem.DoesSaveExist(saveID))
        {
            SaveGame();
            return;
        }
        if (Bridge.AdsManager.instance is { } ads && ads.IsRewardedVideoAdReady(0))
            ads.ShowRewardedVideoAd(OnAdvertEnded, 0);
        else
            noAdsVideoReadyAction?.Interact();
    }

    private void OnAdvertEnded(bool rewarded)
    {
        if (rewarded)
            SaveGame();
        else
            noAdsVideoFinishAction?.Interact();
    }
}
