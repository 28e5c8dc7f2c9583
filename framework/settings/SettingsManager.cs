using Stage;

namespace Tale;

/// <summary>The project-wide settings asset.</summary>
public partial class SettingsManager : Asset
{
    /// <summary>Whether the current scene is the loading scene.</summary>
    public bool IsInLoadingScene()
    {
        if (!useLoadingScreen)
            return false;
        Scene current = SceneChanger.CurrentScene;
        return loadingSceneIs == ChooseSceneBy.Name
            ? current.Name == loadingSceneName
            : current.BuildIndex == loadingScene;
    }

    /// <summary>
    /// The prefix of save file names: <c>saveFileName</c>, which is first set from the game's data folder when empty.
    /// </summary>
    public string SavePrefix
    {
        get
        {
            if (string.IsNullOrEmpty(saveFileName))
                saveFileName = SavePrefixFrom(ContentFiles.GameFolder);
            return saveFileName;
        }
    }

    /// <summary>
    /// The folder that holds <paramref name="dataPath"/>'s last part, split at either separator. A path of fewer than two
    /// parts names no such folder, so the product's name stands in. Either way the result is one safe file-name part.
    /// </summary>
    internal static string SavePrefixFrom(string? dataPath)
    {
        string[] parts = (dataPath ?? "").Split(s_pathSeparators, StringSplitOptions.RemoveEmptyEntries);
        string prefix = parts.Length >= 2 ? parts[^2] : Application.ProductName;
        return Application.SafeFolderName(prefix);
    }

    private static readonly char[] s_pathSeparators = ['/', '\\'];
}
