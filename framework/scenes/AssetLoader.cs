using Stage;

namespace Tale;

/// <summary>
/// Finds assets again by the identifier text that saved records store. Saved names are only ever matched against
/// assets loaded from the built-in resources under "SaveableData/", one folder per kind, cached per kind.
/// </summary>
public static class AssetLoader
{
    private const string SaveableFolder = "SaveableData/";
    private const string InstanceSuffix = " (Instance)";

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private static Texture2D[]? textureAssets;
    private static AudioClip[]? audioAssets;
    private static AnimationClip[]? animationAssets;
    private static Material[]? materialAssets;
    private static ActionListAsset[]? actionListAssets;
    private static AnimatorController[]? runtimeAnimatorControllerAssets;
    private static SequenceAsset[]? timelineAssets;
    private static VideoClip[]? videoAssets;
#pragma warning restore IDE1006
    private static StageApp? s_videoAssetsApp;
    private static int s_heldUnloads;
    private static bool s_unloadAsked;

    /// <summary>The identifier text of an asset: its type name followed by its name, without " (Instance)"; empty for nothing.</summary>
    public static string GetAssetInstanceID<T>(T? originalFile) where T : EngineObject
    {
        if (originalFile is null)
            return "";
        return (originalFile.GetType().ToString() + originalFile.Name).Replace(InstanceSuffix, "");
    }

    /// <summary>The asset of the same kind as <paramref name="originalFile"/> saved as <paramref name="_name"/>, else <paramref name="originalFile"/>.</summary>
    public static T? RetrieveAsset<T>(T? originalFile, string _name) where T : EngineObject
    {
        if (string.IsNullOrEmpty(_name) || originalFile is null)
            return originalFile;
        EngineObject? found = originalFile switch
        {
            Texture2D => RetrieveTextures(_name),
            AudioClip => RetrieveAudioClip(_name),
            AnimationClip => RetrieveAnimClips(_name),
            Material => RetrieveMaterials(_name),
            ActionListAsset => RetrieveActionListAssets(_name),
            SequenceAsset => RetrieveTimelines(_name),
            VideoClip => RetrieveVideoClips(_name),
            AnimatorController => RetrieveRuntimeAnimatorControllerAssets(_name),
            _ => GetAssetFile(RetrieveAssetFiles<T>(null, ""), _name),
        };
        return found as T ?? originalFile;
    }

    /// <summary>The texture saved as <paramref name="_name"/>, or nothing.</summary>
    public static Texture2D? RetrieveTextures(string _name) => Retrieve(ref textureAssets, "Textures", _name);

    /// <summary>The audio clip saved as <paramref name="_name"/>, or nothing.</summary>
    public static AudioClip? RetrieveAudioClip(string _name) => Retrieve(ref audioAssets, "Audio", _name);

    /// <summary>The animation clip saved as <paramref name="_name"/>, or nothing.</summary>
    public static AnimationClip? RetrieveAnimClips(string _name) => Retrieve(ref animationAssets, "Animations", _name);

    /// <summary>The material saved as <paramref name="_name"/>, or nothing.</summary>
    public static Material? RetrieveMaterials(string _name) => Retrieve(ref materialAssets, "Materials", _name);

    /// <summary>The action-list asset saved as <paramref name="_name"/>, or nothing.</summary>
    public static ActionListAsset? RetrieveActionListAssets(string _name) => Retrieve(ref actionListAssets, "ActionLists", _name);

    /// <summary>The animator controller saved as <paramref name="_name"/>, or nothing.</summary>
    public static AnimatorController? RetrieveRuntimeAnimatorControllerAssets(string _name) =>
        Retrieve(ref runtimeAnimatorControllerAssets, "Animators", _name);
    /// <summary>The sequence asset saved as <paramref name="_name"/>, or nothing.</summary>
    public static SequenceAsset? RetrieveTimelines(string _name) => Retrieve(ref timelineAssets, "Timelines", _name);

    /// <summary>The video clip saved as <paramref name="_name"/>, or nothing.</summary>
    public static VideoClip? RetrieveVideoClips(string _name)
    {
        // The video cache outlives unloading, but not the app whose content it was read from.
        if (s_videoAssetsApp != StageApp.Current)
        {
            videoAssets = null;
            s_videoAssetsApp = StageApp.Current;
        }
        return Retrieve(ref videoAssets, "VideoClips", _name);
    }

    private static T? Retrieve<T>(ref T[]? cache, string folder, string name) where T : EngineObject
    {
        cache = RetrieveAssetFiles(cache, folder);
        return GetAssetFile(cache, name);
    }

    /// <summary>The cached assets when there are any; else those of the kind in the saveable folder; else those anywhere in the resources.</summary>
    public static T[] RetrieveAssetFiles<T>(T[]? assetFiles, string saveableFolderName) where T : EngineObject
    {
        if (assetFiles is { Length: > 0 })
            return assetFiles;
        if (!string.IsNullOrEmpty(saveableFolderName))
        {
            List<T> inFolder = Resources.LoadAll<T>(SaveableFolder + saveableFolderName);
            if (inFolder.Count > 0)
                return inFolder.ToArray();
        }
        return Resources.LoadAll<T>("").ToArray();
    }

    /// <summary>The first asset whose identifier text or plain name is <paramref name="_name"/> (without " (Instance)"), or nothing.</summary>
    public static T? GetAssetFile<T>(T[]? assetFiles, string _name) where T : EngineObject
    {
        if (assetFiles is null || _name is null)
            return null;
        string name = _name.Replace(InstanceSuffix, "");
        foreach (T asset in assetFiles)
            if (asset is not null && (GetAssetInstanceID(asset) == name || asset.Name == name))
                return asset;
        return null;
    }

    /// <summary>Forgets the caches (video clips excepted) and has the engine unload assets that nothing uses any more.</summary>
    public static void UnloadAssets()
    {
        textureAssets = null;
        audioAssets = null;
        animationAssets = null;
        materialAssets = null;
        actionListAssets = null;
        runtimeAnimatorControllerAssets = null;
        timelineAssets = null;
        UnloadUnusedAssets();
    }

    /// <summary>Has the engine unload assets that nothing uses any more; while unloads are held, once they are released.</summary>
    public static void UnloadUnusedAssets()
    {
        if (s_heldUnloads > 0)
            s_unloadAsked = true;
        else
            Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// Runs <paramref name="apply"/> (the steps of applying a saved game, each of which unloads unused assets after it)
    /// with the engine's unloads held, then unloads once if any step asked: each unload walks every open object, and
    /// what the last one drops is what all of them together would have dropped.
    /// </summary>
    public static void WithUnloadsHeld(System.Action apply)
    {
        s_heldUnloads++;
        try
        {
            apply();
        }
        finally
        {
            if (--s_heldUnloads == 0 && s_unloadAsked)
            {
                s_unloadAsked = false;
                Resources.UnloadUnusedAssets();
            }
        }
    }
}
