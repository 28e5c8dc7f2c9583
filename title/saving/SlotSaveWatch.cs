using Tale;

namespace Title;

/// <summary>Waits for the end of one slot's save, from the moment it is made, and reports once whether it succeeded.</summary>
public sealed class SlotSaveWatch : IDisposable
{
    private readonly int _saveID;
    private Action<bool>? _onOutcome;

    /// <summary>Starts listening for the save of <paramref name="saveID"/>; <paramref name="onOutcome"/> hears true when it finished, false when it failed.</summary>
    public SlotSaveWatch(int saveID, Action<bool>? onOutcome = null)
    {
        _saveID = saveID;
        _onOutcome = onOutcome;
        EventManager.OnFinishSaving += OnFinish;
        EventManager.OnFailSaving += OnFail;
    }

    /// <summary>Whether the save succeeded; none until it is reported.</summary>
    public bool? Succeeded { get; private set; }

    /// <summary>Stops listening.</summary>
    public void Dispose()
    {
        EventManager.OnFinishSaving -= OnFinish;
        EventManager.OnFailSaving -= OnFail;
        _onOutcome = null;
    }

    private void OnFinish(SaveFile? saveFile)
    {
        if (saveFile?.saveID == _saveID)
            End(true);
    }

    private void OnFail(int saveID)
    {
        if (saveID == _saveID)
            End(false);
    }

    private void End(bool succeeded)
    {
        Succeeded = succeeded;
        Action<bool>? onOutcome = _onOutcome;
        Dispose();
        onOutcome?.Invoke(succeeded);
    }
}
