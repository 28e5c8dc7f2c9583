using Stage;
using Tale;

namespace Title;

/// <summary>
/// One cell of the endings gallery: the ending's picture and title once it has been reached, and its text on a tap.
/// The gallery holds one cell per ending, in the order of the endings.
/// </summary>
public class UIGalleryItem : Behaviour
{
    /// <summary>The ending's picture.</summary>
    public Image? endingImg;
    /// <summary>The ending's title.</summary>
    public Text? titleTxt;
    /// <summary>The click sound.</summary>
    public AudioClip? clickClip;
    /// <summary>The object holding the title.</summary>
    public SceneObject? titleObj;
    /// <summary>The cell's index among its siblings: the ending it shows.</summary>
    [NonSerialized] public int endingIndex;
    /// <summary>The ending.</summary>
    [NonSerialized] public EndingData? endintData;
    /// <summary>The menu "SoliloquyScroll".</summary>
    [NonSerialized] public Menu? menu;
    /// <summary>The scroll panel on that menu, found on the first tap.</summary>
    [NonSerialized] public UISoliloquyScrollPanel? soliloquy;

    /// <inheritdoc />
    protected override void OnCreate() => endingIndex = Transform.SiblingIndex;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        menu = PlayerMenus.GetMenuWithName(UISoliloquyScrollPanel.MenuName);
        endintData = EndingController.Instance?.GetEndingData(endingIndex);
        if (endintData is null)
            return;
        if (endingImg.Exists())
            endingImg.Sprite = endintData.icon;
        if (titleTxt.Exists())
            titleTxt.Value = endintData.TranslatedTitle();
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        bool unlocked = EndingController.Instance?.IsUnlockEnding(endingIndex) ?? false;
        if (endingImg.Exists())
            endingImg.Enabled = unlocked;
        if (titleObj.Exists())
            titleObj.SetActive(unlocked);
    }

    /// <summary>Shows the ending's text on the scroll panel, with the name stored for this ending.</summary>
    public void OnEndingClick()
    {
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickClip, false);
        if (menu is null)
        {
            TaleDebug.LogWarning("The gallery needs the menu \"" + UISoliloquyScrollPanel.MenuName + "\".");
            return;
        }
        menu.TurnOn(true);
        soliloquy ??= menu.RuntimeCanvas?.SceneObject.GetComponentInChildren<UISoliloquyScrollPanel>(true);
        if (soliloquy is not null && endintData is not null)
            soliloquy.SetSoliloquy(endintData.Translated(), endintData.sound, false, endingIndex);
    }
}
