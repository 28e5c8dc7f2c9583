using System.Buffers;
using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Stage;

namespace Tale;

/// <summary>
/// The save store in use: one text file per slot in the persistent data folder, with a JPEG picture beside it.
/// Every write goes through a temporary file renamed over the old one, so a crash never leaves a half-written or
/// lost save; names are made only from the save prefix (as a plain file name) and numbers, so no file outside the
/// data folder is touched.
/// </summary>
public class SaveFileHandler_SystemFile : iSaveFileHandler
{
    private static SettingsManager? Settings => VuvuVevaraz.settingsManager;

    /// <inheritdoc />
    public string GetDefaultSaveLabel(int saveID) => SlotLabel(saveID) + GetTimeString(DateTime.Now);

    /// <summary>A slot's label without a time: the autosave label for ID 0, else the save label, a space and the ID.</summary>
    public static string SlotLabel(int saveID)
    {
        SaveLabels labels = Settings?.saveLabels ?? new SaveLabels();
        return saveID == 0 ? labels.AutosaveLabel : labels.SaveLabel + " " + saveID.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    public void DeleteAll(int profileID)
    {
        foreach (SaveFile saveFile in GatherSaveFiles(profileID))
            Delete(saveFile);
    }

    /// <inheritdoc />
    public bool Delete(SaveFile saveFile)
    {
        if (string.IsNullOrEmpty(saveFile.fileName) || !File.Exists(saveFile.fileName))
            return false;
        try
        {
            File.Delete(saveFile.fileName);
            if (TakesScreenshot(saveFile.saveID) && File.Exists(ScreenshotName(saveFile.fileName)))
                File.Delete(ScreenshotName(saveFile.fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not delete the file '" + saveFile.fileName + "'. Exception: " + e.Message);
            return false;
        }
        TaleDebug.Log("File deleted: " + saveFile.fileName);
        return true;
    }

    /// <inheritdoc />
    /// <remarks>May run on a worker: it then only writes, and hands its log line and report to the main thread.</remarks>
    public void Save(SaveFile saveFile, string dataToSave)
    {
        string fullName = saveFile.fileName.Length > 0 ? saveFile.fileName : FileName(saveFile.saveID, saveFile.profileID);
        bool success;
        string message;
        try
        {
            SafeFile.WriteAllText(fullName, dataToSave);
            success = true;
            message = "File written: " + fullName;
        }
        catch (Exception e)
        {
            success = false;
            message = "Could not save data to file '" + fullName + "'. Exception: " + e;
        }
        void Report()
        {
            if (success)
                TaleDebug.Log(message);
            else
                TaleDebug.LogWarning(message);
            VuvuVevaraz.saveSystem?.OnFinishSaveRequest(saveFile, success);
        }
        if (StageApp.Running is { IsMainThread: false } app)
            app.Post(Report);
        else
            Report();
    }

    /// <inheritdoc />
    public string Load(SaveFile saveFile, bool doLog) => Read(saveFile, doLog, static bytes => Encoding.UTF8.GetString(bytes), "");

    /// <summary>The largest save file read: far beyond any game's (1,000 recorded objects take under a megabyte), and
    /// small enough that a file put in its place cannot exhaust memory.</summary>
    public const int MaxFileBytes = 256 * 1024 * 1024;

    /// <summary>
    /// Reads a slot's file and hands its text, as UTF-8 bytes without a byte-order mark, to <paramref name="read"/>
    /// while they are held; <paramref name="missing"/> when there is no file or it cannot be read (logged).
    /// </summary>
    public static T Read<T>(SaveFile saveFile, bool doLog, Func<ReadOnlySpan<byte>, T> read, T missing)
    {
        try
        {
            if (!File.Exists(saveFile.fileName))
                return missing;
            using SafeFileHandle handle = File.OpenHandle(saveFile.fileName);
            long length = RandomAccess.GetLength(handle);
            if (length == 0)
                return missing;
            if (length > MaxFileBytes)
            {
                TaleDebug.LogWarning("Could not read the file '" + saveFile.fileName + "': it is larger than the "
                    + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes a save may take.");
                return missing;
            }
            return ReadBytes(handle, (int)length, saveFile.fileName, doLog, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not read the file '" + saveFile.fileName + "'. Exception: " + e.Message);
            return missing;
        }
    }

    // The file read into pooled bytes: a save is plain ASCII, so it is read as it stands, with no string or reader
    // buffers. A UTF-8 mark is dropped; a file marked as another encoding is read as File.ReadAllText reads it.
    private static T ReadBytes<T>(SafeFileHandle handle, int length, string fileName, bool doLog, Func<ReadOnlySpan<byte>, T> read)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            int count = 0;
            for (int n; count < length && (n = RandomAccess.Read(handle, bytes.AsSpan(count, length - count), count)) > 0;)
                count += n;
            ReadOnlySpan<byte> text = bytes.AsSpan(0, count);
            LogRead(fileName, doLog);
            if (text.StartsWith("\uFEFF"u8))
                return read(text[3..]);
            if (text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])
                || text.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]))
                return read(Encoding.UTF8.GetBytes(File.ReadAllText(fileName)));
            return read(text);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static void LogRead(string fileName, bool doLog)
    {
        if (doLog)
            TaleDebug.Log("File read: " + fileName);
    }

    /// <inheritdoc />
    public bool SupportsSaveThreading() => true;

    /// <inheritdoc />
    public List<SaveFile> GatherSaveFiles(int profileID)
    {
        var found = new List<SaveFile>();
        // One listing of the folder tells which slots may exist (by name in any letter case, so no file system is
        // stricter than the check of each slot), instead of asking for every possible slot's file.
        HashSet<string>? present = FileNamesIn(SaveSystem.PersistentDataPath);
        for (int id = 0; id < SaveSystem.MAX_SAVES; id++)
            if ((present is null || present.Contains(Path.GetFileName(FileName(id, profileID)))) && GetSaveFile(id, profileID) is { } saveFile)
                found.Add(saveFile);
        return found;
    }

    // Nothing when the folder cannot be listed: each slot is then asked for.
    private static HashSet<string>? FileNamesIn(string folder)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder))
                names.Add(Path.GetFileName(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return names;
    }

    /// <inheritdoc />
    public SaveFile? GetSaveFile(int saveID, int profileID)
    {
        string fileName = FileName(saveID, profileID);
        if (!File.Exists(fileName))
            return null;
        string label = SlotLabel(saveID);
        int updatedTime = 0;
        if (Settings is { } settings && settings.saveTimeDisplay != SaveTimeDisplay.None)
        {
            DateTime lastWrite = File.GetLastWriteTime(fileName);
            if (saveID != 0)
                updatedTime = SaveFile.UpdatedTimeOf(lastWrite);
            label += GetTimeString(lastWrite);
        }
        string screenshotName = "";
        Texture2D? picture = null;
        if (TakesScreenshot(saveID))
        {
            screenshotName = ScreenshotName(fileName);
            picture = LoadPicture(screenshotName);
        }
        return new SaveFile(saveID, ActiveProfile(profileID), label, fileName, picture, screenshotName, updatedTime);
    }

    /// <inheritdoc />
    public List<SaveFile> GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix)
    {
        TaleDebug.LogWarning("Cannot import save files unless running on Windows, Mac or Linux standalone platforms.");
        return new List<SaveFile>();
    }

    /// <inheritdoc />
    public void SaveScreenshot(SaveFile saveFile)
    {
        if (saveFile.screenShot is not { } picture)
        {
            TaleDebug.LogWarning("Cannot save screenshot - SaveFile's screenshot variable is null.");
            return;
        }
        string name = ScreenshotName(FileName(saveFile.saveID, saveFile.profileID));
        try
        {
            SafeFile.WriteAllBytes(name, picture.EncodeToJpg());
            TaleDebug.Log("Saved screenshot: " + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not save the screenshot '" + name + "'. Exception: " + e.Message);
        }
    }

    /// <summary>The full name of the save file of a slot (profile -1: the active profile).</summary>
    public static string FileName(int saveID, int profileID) =>
        Path.Combine(SaveSystem.PersistentDataPath, Application.SafeFolderName(Settings?.SavePrefix) + SaveSystem.GenerateSaveSuffix(saveID, profileID)
            + SaveSystem.GetSaveExtension());

    private static string ScreenshotName(string fileName) => Path.ChangeExtension(fileName, ".jpg");

    private static int ActiveProfile(int profileID) => profileID < 0 ? Options.GetActiveProfileID() : profileID;

    private static bool TakesScreenshot(int saveID) => Settings?.saveScreenshots switch
    {
        SaveScreenshots.Always => true,
        SaveScreenshots.ExceptWhenAutosaving => saveID != 0,
        _ => false,
    };

    private static Texture2D? LoadPicture(string fileName)
    {
        if (!File.Exists(fileName) || VuvuVevaraz.saveSystem is not { } saveSystem)
            return null;
        try
        {
            var picture = new Texture2D(saveSystem.ScreenshotWidth, saveSystem.ScreenshotHeight);
            return picture.LoadImage(File.ReadAllBytes(fileName)) ? picture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The time text appended to labels, as the settings show times.</summary>
    public static string GetTimeString(DateTime time) => Settings?.saveTimeDisplay switch
    {
        SaveTimeDisplay.CustomFormat => " (" + CustomTime(time, Settings.customSaveFormat) + ")",
        SaveTimeDisplay.DateOnly => " (" + time.ToShortDateString() + ")",
        SaveTimeDisplay.TimeAndDate => " (" + time.ToShortDateString() + " " + time.ToShortTimeString() + ")",
        _ => "",
    };

    // An authored format that does not format shows the short date instead.
    private static string CustomTime(DateTime time, string format)
    {
        try
        {
            return time.ToString(format, CultureInfo.CurrentCulture);
        }
        catch (FormatException)
        {
            TaleDebug.LogWarning("The custom save time format '" + format + "' is not a date format - the short date is shown.");
            return time.ToShortDateString();
        }
    }
}
