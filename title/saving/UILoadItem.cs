using Stage;
using Tale;

namespace Title;

/// <summary>A cell of the load grid: a click loads the slot's save and closes the menu.</summary>
public class UILoadItem : SlotCell
{
    /// <inheritdoc />
    protected override List<int> WaitList => UISaveOrLoadPanel.loadWaitUpdate;

    /// <inheritdoc />
    public override void SetItem()
    {
        LoadThumbnail();
        if (showImg is not null)
            showImg.Enabled = true;
        if (dateTxt is not null)
        {
            dateTxt.Value = SlotLabel.Of(saveID);
            dateTxt.Color = Color.White;
        }
    }

    /// <summary>Loads the slot's save. A load that fails leaves the menu open and the cell usable.</summary>
    public void OnLoadClick()
    {
        CatchTaps(false);
        // A damaged save fails while it is being read, before the load returns.
        bool failed = false;
        void OnFail(int id) => failed |= id == saveID;
        EventManager.OnFailLoading += OnFail;
        try
        {
            if (!SaveSystem.LoadGame(saveID))
                failed = true;
        }
        finally
        {
            EventManager.OnFailLoading -= OnFail;
        }
        PlayClick();
        if (failed)
            CatchTaps(true);
        else
            HideMenu?.TurnOff(false);
    }
}
