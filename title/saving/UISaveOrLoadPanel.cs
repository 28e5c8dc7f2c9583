using Stage;
using Tale;

namespace Title;

/// <summary>
/// A grid of save or load cells, whose cells take the screen's shape. Its two wait lists, shared by the whole program,
/// hold the slots whose cells must reload the next time they are shown; a number may stand several times.
/// </summary>
public class UISaveOrLoadPanel : Behaviour
{
    /// <summary>Slots whose load cell must reload.</summary>
    public static readonly List<int> loadWaitUpdate = new();
    /// <summary>Slots whose save cell must reload.</summary>
    public static readonly List<int> saveWaitUpdate = new();

    /// <summary>The grid layout of the cells.</summary>
    public GridLayoutGroup? gridLayout;

    /// <summary>
    /// Takes the thumbnail of slot <paramref name="saveID"/>'s coming save (scaled by <paramref name="thumbnailScale"/>)
    /// and, once the save is reported finished and the thumbnail written, marks the slot's cells for reloading. A failed
    /// save writes and marks nothing, so the cells keep showing the save that is there. Call it just before saving.
    /// </summary>
    public static void RecordSave(int saveID, float thumbnailScale)
    {
        if (VuvuVevaraz.saveSystem is null)
            return;
        if (ScreenshotManager.Instance is { } screenshots)
            screenshots.SaveScreenshotOfSave(saveID, thumbnailScale, () => Mark(saveID));
        else
            _ = new SlotSaveWatch(saveID, succeeded =>
            {
                if (succeeded)
                    Mark(saveID);
            });
    }

    private static void Mark(int saveID)
    {
        loadWaitUpdate.Add(saveID);
        saveWaitUpdate.Add(saveID);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (gridLayout is null || Screen.Height <= 0)
            return;
        float height = gridLayout.CellSize.Y;
        gridLayout.CellSize = new System.Numerics.Vector2(height * Screen.Width / Screen.Height, height);
    }
}
