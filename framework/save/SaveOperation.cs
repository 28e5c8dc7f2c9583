using Stage;

namespace Tale;

/// <summary>
/// One write of a save, added to the save system's object for its duration. The text is built on the main thread;
/// with threading only the store's write runs on a worker, which records its outcome and raises
/// <see cref="saveThreadComplete"/>; the main thread polls it each frame and finishes the save.
/// </summary>
public class SaveOperation : Behaviour
{
    private volatile bool _saveThreadComplete;
    private volatile bool _threadSuccess;
    private bool _threaded;

    /// <summary>The held save records.</summary>
    public SaveData? saveData;
    /// <summary>A copy of the slot being written.</summary>
    public SaveFile? requestedSave;
    /// <summary>The save text.</summary>
    public string allData = "";

    /// <summary>The worker has finished (or, without a store that writes on workers, the text is ready).</summary>
    public bool saveThreadComplete { get => _saveThreadComplete; set => _saveThreadComplete = value; }

    /// <summary>Begins writing <paramref name="saveFile"/> from <paramref name="data"/>.</summary>
    public void BeginOperation(SaveData data, SaveFile saveFile)
    {
        saveData = data;
        requestedSave = new SaveFile(saveFile);
        _threaded = VuvuVevaraz.settingsManager?.saveWithThreading == true;
        if (!_threaded)
        {
            SendSaveToFile();
            return;
        }
        VuvuVevaraz.stateHandler?.PrepareSaveBeforeThreading();
        allData = SaveSystem.BuildSaveText(data);
        iSaveFileHandler store = SaveSystem.SaveFileHandler;
        if (!store.SupportsSaveThreading())
        {
            saveThreadComplete = true;
            return;
        }
        string text = allData;
        SaveFile slot = requestedSave;
        var worker = new Thread(() => store.Save(slot, text)) { IsBackground = false, Name = "Save writer" };
        worker.Start();
    }

    private void SendSaveToFile()
    {
        allData = SaveSystem.BuildSaveText(saveData!);
        SaveSystem.SaveFileHandler.Save(requestedSave!, allData);
    }

    /// <summary>The store's report of the write, forwarded by the save system; on a worker it only records the outcome.</summary>
    public void OnFinishSaveRequest(bool success)
    {
        if (_threaded && SaveSystem.SaveFileHandler.SupportsSaveThreading())
        {
            _threadSuccess = success;
            saveThreadComplete = true;
            return;
        }
        Complete(success);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!saveThreadComplete)
            return;
        saveThreadComplete = false;
        if (!SaveSystem.SaveFileHandler.SupportsSaveThreading())
        {
            _threaded = false;
            SaveSystem.SaveFileHandler.Save(requestedSave!, allData);
            return;
        }
        Complete(_threadSuccess);
    }

    private void Complete(bool success)
    {
        if (!success)
            VuvuVevaraz.eventManager?.Call_OnSave(FileAccessState.Fail, requestedSave!.saveID);
        VuvuVevaraz.saveSystem?.OnCompleteSaveOperation(requestedSave!, success, this);
    }
}
