using Stage;

namespace Tale;

/// <summary>A scene that an action names by build index or by name, as the settings reference scenes.</summary>
internal readonly record struct SceneTarget(bool ByName, string Name, int Index)
{
    /// <summary>
    /// The scene named by <paramref name="sceneNumber"/> or <paramref name="sceneName"/> as <paramref name="chooseSceneBy"/> says,
    /// turned into a name when the settings reference scenes by name and into a build index otherwise; false when it
    /// names no build scene.
    /// </summary>
    public static bool TryResolve(SceneChanger changer, ChooseSceneBy chooseSceneBy, int sceneNumber, string sceneName, out SceneTarget target)
    {
        bool byName = VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;
        target = new SceneTarget(byName, "", -1);
        if (chooseSceneBy == ChooseSceneBy.Number ? sceneNumber < 0 : string.IsNullOrEmpty(sceneName))
            return false;
        if (byName)
        {
            string name = chooseSceneBy == ChooseSceneBy.Name ? sceneName : changer.IndexToName(sceneNumber);
            target = target with { Name = name };
            return name.Length > 0;
        }
        int index = chooseSceneBy == ChooseSceneBy.Number ? sceneNumber : BuildIndexOf(changer, sceneName);
        target = target with { Index = index };
        return index >= 0;
    }

    // A name that no build scene has would otherwise become index 0 and open the first scene.
    private static int BuildIndexOf(SceneChanger changer, string name)
    {
        string converted = TaleGame.ConvertTokens(name);
        foreach (SceneInfo info in changer.buildScenes)
            if (info.filename == converted)
                return info.buildIndex;
        TaleDebug.LogWarning("The scene named '" + converted + "' was not found in the Build settings.");
        return -1;
    }

    /// <summary>Changes to the scene, saving the current scene's data.</summary>
    public void ChangeTo(SceneChanger changer, bool forceReload, bool doOverlay)
    {
        if (ByName)
            changer.ChangeScene(Name, true, forceReload, doOverlay);
        else
            changer.ChangeScene(Index, true, forceReload, doOverlay);
    }

    /// <summary>Loads the scene in the background when the settings load scenes so; otherwise <paramref name="action"/> says why not.</summary>
    public void Preload(Action action, SceneChanger changer)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is { useAsyncLoading: true })
        {
            if (ByName)
                changer.PreloadScene(Name);
            else
                changer.PreloadScene(Index);
        }
        else if (settings is { useLoadingScreen: true })
            action.LogWarning("Scenes cannot be preloaded when loading scenes are used in the Settings Manager.");
        else
            action.LogWarning("To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
    }
}
