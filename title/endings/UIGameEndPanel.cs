using Stage;

namespace Title;

/// <summary>The panel at the end of a run: the title and picture of the ending reached in this run.</summary>
public class UIGameEndPanel : Behaviour
{
    /// <summary>The ending's title.</summary>
    public Text? titleTxt;
    /// <summary>The ending's picture.</summary>
    public Image? showImg;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (EndingController.Instance?.GetLastUnlockEndingData() is not { } ending)
            return;
        if (titleTxt.Exists())
            titleTxt.Value = ending.TranslatedTitle();
        if (showImg.Exists())
            showImg.Sprite = ending.icon;
    }
}
