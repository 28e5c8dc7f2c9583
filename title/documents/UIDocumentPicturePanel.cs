using Stage;
using Tale;

namespace Title;

/// <summary>A pager through the pictures of a document, with a button each way.</summary>
public class UIDocumentPicturePanel : Behaviour
{
    /// <summary>Shows the current picture.</summary>
    public Image? pageImg;
    /// <summary>The button a page back.</summary>
    public SceneObject? leftBtnObj;
    /// <summary>The button a page on.</summary>
    public SceneObject? rightBtnObj;
    /// <summary>Played on a change of page.</summary>
    public AudioClip? switchSound;
    /// <summary>The pictures shown.</summary>
    [NonSerialized] public Sprite?[] contentPictures = [];
    /// <summary>The page shown.</summary>
    [NonSerialized] public int currentPictureIndex;

    /// <summary>Shows the first of <paramref name="pictures"/>; with none, an empty page and no buttons.</summary>
    public void SetPictures(Sprite?[]? pictures)
    {
        contentPictures = pictures ?? [];
        currentPictureIndex = 0;
        ShowPage(contentPictures.Length > 0 ? contentPictures[0] : null);
        UpdateButtons();
    }

    /// <summary>Turns <paramref name="offset"/> pages; the page stays within the pictures.</summary>
    public void OnSwitchPageClick(int offset)
    {
        int last = contentPictures.Length - 1;
        int index = last < 0 ? 0 : Math.Clamp(currentPictureIndex + offset, 0, last);
        if (index != currentPictureIndex)
        {
            currentPictureIndex = index;
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(switchSound, false);
            ShowPage(contentPictures[index]);
        }
        UpdateButtons();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        contentPictures = [];
        ShowPage(null);
    }

    private void ShowPage(Sprite? picture)
    {
        if (pageImg.Exists())
            pageImg.Sprite = picture;
    }

    private void UpdateButtons()
    {
        if (leftBtnObj.Exists())
            leftBtnObj.SetActive(currentPictureIndex > 0);
        if (rightBtnObj.Exists())
            rightBtnObj.SetActive(currentPictureIndex < contentPictures.Length - 1);
    }
}
