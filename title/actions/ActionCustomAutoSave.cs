using Tale;

namespace Title;

/// <summary>Makes the autosave (slot 0) with its thumbnail, and marks slot 0's save and load cells for reloading.</summary>
public class ActionCustomAutoSave : TitleAction
{
    private const int AutoSaveSlot = 0;
    private const float ThumbnailScale = 0.3f;

    /// <inheritdoc />
    public override string Title => "AutoSave";

    /// <inheritdoc />
    public override string Description => "Custom auto save";

    /// <inheritdoc />
    protected override void Act()
    {
        if (ScreenshotManager.Instance is null)
            TaleDebug.LogWarning("The custom auto save needs a ScreenshotManager in the scene; the autosave is made without its thumbnail.");
        // The thumbnail is taken at the end of this frame, with the menus hidden, and written once the save has finished.
        UISaveOrLoadPanel.RecordSave(AutoSaveSlot, ThumbnailScale);
        SaveSystem.SaveAutoSave();
    }
}
