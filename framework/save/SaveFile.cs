using Stage;

namespace Tale;

/// <summary>One save slot: its ID and profile, its label, picture and files, and how recently it was written.</summary>
public class SaveFile
{
    /// <summary>The slot's ID; 0 is the autosave.</summary>
    public int saveID;
    /// <summary>The profile the slot belongs to.</summary>
    public int profileID;
    /// <summary>The label shown for the slot.</summary>
    public string label = "";
    /// <summary>The slot's picture, if any.</summary>
    public Texture2D? screenShot;
    /// <summary>Full path of the save file.</summary>
    public string fileName = "";
    /// <summary>Full path of its picture.</summary>
    public string screenshotFilename = "";
    /// <summary>Sort key by the last write: smaller is newer; 0 (the autosave, an undated file) sorts first.</summary>
    public int updatedTime;

    /// <summary>An empty slot 0.</summary>
    public SaveFile() { }

    /// <summary>A slot.</summary>
    public SaveFile(int saveID, int profileID, string label, string fileName, Texture2D? screenShot, string screenshotFilename, int updatedTime = 0)
    {
        this.saveID = saveID;
        this.profileID = profileID;
        this.label = label;
        this.fileName = fileName;
        this.screenShot = screenShot;
        this.screenshotFilename = screenshotFilename;
        this.updatedTime = updatedTime;
    }

    /// <summary>A copy of <paramref name="saveFile"/>.</summary>
    public SaveFile(SaveFile saveFile)
        : this(saveFile.saveID, saveFile.profileID, saveFile.label, saveFile.fileName, saveFile.screenShot, saveFile.screenshotFilename, saveFile.updatedTime)
    {
    }

    /// <summary>Whether this is the autosave.</summary>
    public bool IsAutoSave => saveID == 0;

    /// <summary>Stores a label given in its saved (escaped) form.</summary>
    public void SetLabel(string newLabel) => label = TaleGame.PrepareStringForLoading(newLabel);

    /// <summary>The label in its saved (escaped) form.</summary>
    public string GetSafeLabel() => TaleGame.PrepareStringForSaving(label);

    /// <summary>
    /// The sort key of a file last written at <paramref name="lastWrite"/>: the whole seconds from 2015 taken from the
    /// largest int, so that newer files have smaller keys for the next sixty years; 0 for a time before 2015.
    /// </summary>
    public static int UpdatedTimeOf(DateTime lastWrite)
    {
        double seconds = Math.Floor((lastWrite.ToUniversalTime() - new DateTime(2015, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds);
        return seconds <= 0 || seconds >= int.MaxValue ? 0 : int.MaxValue - (int)seconds;
    }
}
