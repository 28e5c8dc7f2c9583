namespace Stage;

/// <summary>
/// The per-app platform state behind <see cref="Application"/> and <see cref="Prefs"/>: the persistent data
/// folder, the preferences store and the platform name. Every new app starts clean: a fresh temporary data
/// folder (removed at shutdown) and preferences in memory, until the host chooses a real folder.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    private string? _dataFolder;
    private bool _ownsDataFolder;
    private bool _prefsInFile;
    private PrefsStore? _prefs;

    /// <summary>The platform's name, from the operating system unless set (tests may pretend to be another).</summary>
    public string PlatformName { get; set; } = DetectPlatform();

    /// <summary>The persistent data folder, made on first use.</summary>
    public string DataFolder
    {
        get
        {
            if (_dataFolder is null)
            {
                _dataFolder = Path.Combine(Path.GetTempPath(), "taleworks-" + Guid.NewGuid().ToString("N"));
                _ownsDataFolder = true;
            }
            Directory.CreateDirectory(_dataFolder);
            return _dataFolder;
        }
    }

    /// <summary>The preferences, made on first use: from the data folder's file when one was chosen, otherwise in memory.</summary>
    public PrefsStore Prefs => _prefs ??= _prefsInFile ? new PrefsStore(Path.Combine(DataFolder, PrefsStore.FileName)) : new PrefsStore();

    /// <summary>
    /// Makes <paramref name="folder"/> the persistent data folder, with the preferences kept in its file.
    /// Meant for start-up; preferences already in use are dropped (with a warning when they had unsaved changes).
    /// </summary>
    public void UseDataFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        if (_prefs is { HasUnsavedChanges: true })
            Log.Warning("Unsaved preferences were dropped because the data folder changed.");
        RemoveOwnFolder();
        _dataFolder = Path.GetFullPath(folder);
        _prefsInFile = true;
        _prefs = null;
    }

    /// <inheritdoc/>
    protected internal override void Shutdown()
    {
        if (_prefs is { FilePath: not null, HasUnsavedChanges: true })
            _prefs.Save();
        RemoveOwnFolder();
    }

    // Only the temporary folder this app made itself is ever removed.
    private void RemoveOwnFolder()
    {
        if (!_ownsDataFolder || _dataFolder is null)
            return;
        try
        {
            if (Directory.Exists(_dataFolder))
                Directory.Delete(_dataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary data folder {_dataFolder} could not be removed: {e.Message}");
        }
        _ownsDataFolder = false;
        _dataFolder = null;
    }

    private static string DetectPlatform()
    {
        if (OperatingSystem.IsAndroid()) return "Android";
        if (OperatingSystem.IsIOS()) return "iOS";
        if (OperatingSystem.IsLinux()) return "Linux";
        if (OperatingSystem.IsWindows()) return "Windows";
        if (OperatingSystem.IsMacOS()) return "macOS";
        if (OperatingSystem.IsBrowser()) return "Browser";
        return "Unknown";
    }
}
