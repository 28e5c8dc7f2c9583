using Stage;
using Tale;

namespace Title;

/// <summary>
/// What the save and load cells share: the slot, its thumbnail and label, the click sound and the menu they close.
/// A cell reloads when shown if its slot stands in its wait list, or when it has no picture yet and the slot has a save.
/// </summary>
public abstract class SlotCell : Behaviour
{
    /// <summary>The slot number.</summary>
    public int saveID;
    /// <summary>The thumbnail.</summary>
    public Image? showImg;
    /// <summary>The slot label.</summary>
    public Text? dateTxt;
    /// <summary>The click sound.</summary>
    public AudioClip? clickClip;
    /// <summary>The title of the menu a click closes.</summary>
    public string hideMenuName = "Save";
    /// <summary>The menu a click closes, looked up by <see cref="hideMenuName"/> on first use and kept.</summary>
    [NonSerialized] public Menu? hideMenu;

    private bool _showing;

    /// <summary>The wait list of this kind of cell.</summary>
    protected abstract List<int> WaitList { get; }

    /// <summary>Shows the slot's thumbnail and label.</summary>
    public abstract void SetItem();

    /// <summary>The menu a click closes.</summary>
    protected Menu? HideMenu => hideMenu ??= PlayerMenus.GetMenuWithName(hideMenuName);

    /// <inheritdoc />
    protected override void OnActivate() => _showing = true;

    // A showing is handled once per frame: a canvas that is made and switched on in one frame shows its cells once.
    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!_showing)
            return;
        _showing = false;
        if (WaitList.Remove(saveID))
            SetItem();
        else if (showImg is { Sprite: null } && SaveSystem.DoesSaveExist(saveID))
            SetItem();
        CatchTaps(true);
    }

    /// <summary>Lets the thumbnail catch pointer taps, or not.</summary>
    protected void CatchTaps(bool catches)
    {
        if (showImg is not null)
            showImg.RaycastTarget = catches;
    }

    /// <summary>Plays the click sound through the scene's default sound.</summary>
    protected void PlayClick() => VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickClip, false, false);

    /// <summary>Loads the slot's thumbnail into the image.</summary>
    protected void LoadThumbnail()
    {
        if (showImg is not null)
            showImg.Sprite = ScreenshotManager.Instance?.LoadScreenshot(InvariantText.ToText(saveID));
    }
}
