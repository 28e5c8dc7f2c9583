namespace Stage;

/// <summary>The running application: its platform, product name, data folder, focus and pause, quitting and the log switch.</summary>
public static class Application
{
    /// <summary>The folder under the per-user data folder that holds every product's data.</summary>
    public const string CompanyFolder = "Taleworks";

    private static PlatformServices Services => StageApp.Current.GetSystem<PlatformServices>();

    /// <summary>The platform's name: "Linux", "Windows", "macOS", "Android", "iOS", "Browser" or "Unknown".</summary>
    public static string Platform => Services.PlatformName;

    /// <summary>The product's name, the project's title.</summary>
    public static string ProductName => StageApp.Current.Project.Title;

    /// <summary>
    /// The folder for saves and other files kept between runs. A fresh temporary folder for headless apps
    /// unless the host chose one with <see cref="UseUserDataFolder"/> or <see cref="UseDataFolder"/>.
    /// </summary>
    public static string PersistentDataPath => Services.DataFolder;

    /// <summary>Whether the app has focus.</summary>
    public static bool HasFocus => StageApp.Current.HasFocus;

    /// <summary>Whether the app is paused by its host.</summary>
    public static bool IsPaused => StageApp.Current.IsPaused;

    /// <summary>The engine log switch: when false, nothing is written to the log.</summary>
    public static bool LogEnabled
    {
        get => Log.Enabled;
        set => Log.Enabled = value;
    }

    /// <summary>Asks the app to quit after the current frame.</summary>
    public static void Quit() => StageApp.Current.Quit();

    /// <summary>
    /// For the player-facing program, once at start: keeps data and preferences (in "prefs.json") in the
    /// player's own folder for this product, <see cref="UserDataFolder(string)"/>.
    /// </summary>
    public static void UseUserDataFolder() => UseDataFolder(UserDataFolder(ProductName));

    /// <summary>Keeps data and preferences (in "prefs.json") in <paramref name="folder"/>; meant for start-up and for tests that need real files.</summary>
    public static void UseDataFolder(string folder) => Services.UseDataFolder(folder);

    /// <summary>
    /// The per-user data folder of <paramref name="productName"/>: on Linux $XDG_DATA_HOME (or ~/.local/share)
    /// then "Taleworks/&lt;product&gt;"; elsewhere the user's local application data folder likewise.
    /// The product name is reduced to one safe folder name, so it can never point elsewhere.
    /// </summary>
    public static string UserDataFolder(string productName) =>
        UserDataFolder(productName, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string UserDataFolder(string productName, bool linux, Func<string, string?> environment, string home, string localAppData)
    {
        string root;
        if (linux)
        {
            // The XDG rule: a relative $XDG_DATA_HOME is invalid and must be ignored.
            string? xdg = environment("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        }
        else
        {
            root = localAppData;
        }
        return Path.Combine(root, CompanyFolder, SafeFolderName(productName));
    }

    /// <summary><paramref name="name"/> as a single folder name: separators and characters no file system allows become "_", and a name of only dots or nothing becomes "Game".</summary>
    public static string SafeFolderName(string? name)
    {
        char[] invalid = Path.GetInvalidFileNameChars();
        var chars = (name ?? "").Trim().Select(c => c is '/' or '\\' or ':' || char.IsControl(c) || invalid.Contains(c) ? '_' : c).ToArray();
        string safe = new string(chars).Trim().TrimEnd('.');
        return safe.Length == 0 || safe.All(static c => c == '.') ? "Game" : safe;
    }
}
