using System.Collections;
using Stage;

namespace Tale;

public partial class StateHandler
{
    private bool _pausedAudio;

    /// <summary>Initialises the persistent components, in their fixed order.</summary>
    public void Initialise(bool rebuildMenus)
    {
        RegisterInitialConstantIDs();
        Time.Scale = 1f;
        EngineObject.KeepAcrossLoads(SceneObject);
        VuvuVevaraz.sceneChanger?.OnInitPersistentEngine();
        VuvuVevaraz.runtimeInventory?.OnInitPersistentEngine();
        VuvuVevaraz.saveSystem?.SetInitialPlayerID();
        VuvuVevaraz.runtimeLanguages?.OnInitPersistentEngine();
        VuvuVevaraz.runtimeVariables?.TransferFromManager();
        VuvuVevaraz.options?.OnInitPersistentEngine();
        VuvuVevaraz.levelStorage?.OnInitPersistentEngine();
        VuvuVevaraz.runtimeVariables?.OnInitPersistentEngine();
        VuvuVevaraz.runtimeDocuments?.OnInitPersistentEngine();
        VuvuVevaraz.runtimeObjectives?.OnInitPersistentEngine();
        if (rebuildMenus)
            VuvuVevaraz.playerMenus?.OnInitPersistentEngine();
        VuvuVevaraz.playerMenus?.RecalculateAll();
    }

    /// <summary>Runs the once-per-game start list; false when it ran before or there is none.</summary>
    public bool PlayGlobalOnStart()
    {
        if (runAtLeastOnce)
            return false;
        runAtLeastOnce = true;
        VuvuVevaraz.playerMenus?.ShowEnabledOnStartMenus();
        ActiveInput.Upgrade();
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings?.activeInputs is { } inputs)
            foreach (ActiveInput input in inputs)
                input?.SetDefaultState();
        if (gameState != GameState.Paused)
            ResumeAudio();
        if (settings?.actionListOnStart is { } startList)
        {
            TaleGame.RunActionListAsset(startList, -1, 0);
            return true;
        }
        return false;
    }

    /// <summary>Lets the start list run again.</summary>
    public void CanGlobalOnStart() => runAtLeastOnce = false;

    /// <summary>The music engine, created first when missing.</summary>
    public Music GetMusicEngine() => music.Exists() ? music : music = CreateMusicEngine();

    /// <summary>The ambience engine, created first when missing.</summary>
    public Ambience GetAmbienceEngine() => ambience.Exists() ? ambience : ambience = CreateAmbienceEngine();

    private static Music CreateMusicEngine() => Soundtrack.Create<Music>("_Music");

    private static Ambience CreateAmbienceEngine() => Soundtrack.Create<Ambience>("_Ambience");

    /// <summary>Writes the system switches, the soundtracks and the global objectives into the main record.</summary>
    public MainData SaveMainData(MainData mainData)
    {
        mainData.cursorIsOff = cursorIsOff;
        mainData.inputIsOff = inputIsOff;
        mainData.interactionIsOff = interactionIsOff;
        mainData.menuIsOff = menuIsOff;
        mainData.movementIsOff = movementIsOff;
        mainData.cameraIsOff = cameraIsOff;
        mainData.triggerIsOff = triggerIsOff;
        mainData.playerIsOff = playerIsOff;
        if (music.Exists())
            mainData = music.SaveMainData(mainData);
        if (ambience.Exists())
            mainData = ambience.SaveMainData(mainData);
        return VuvuVevaraz.runtimeObjectives?.SaveGlobalObjectives(mainData) ?? mainData;
    }

    /// <summary>Lets the music and ambience, where they exist, fix their saved state before a save is written on a worker.</summary>
    public void PrepareSaveBeforeThreading()
    {
        if (music.Exists())
            music.PrepareSaveBeforeThreading();
        if (ambience.Exists())
            ambience.PrepareSaveBeforeThreading();
    }

    /// <summary>Restores the system switches, the soundtracks and the global objectives from the main record.</summary>
    public void LoadMainData(MainData mainData)
    {
        cursorIsOff = mainData.cursorIsOff;
        inputIsOff = mainData.inputIsOff;
        interactionIsOff = mainData.interactionIsOff;
        menuIsOff = mainData.menuIsOff;
        movementIsOff = mainData.movementIsOff;
        cameraIsOff = mainData.cameraIsOff;
        triggerIsOff = mainData.triggerIsOff;
        playerIsOff = mainData.playerIsOff;
        GetMusicEngine().LoadMainData(mainData);
        GetAmbienceEngine().LoadMainData(mainData);
        VuvuVevaraz.runtimeObjectives?.AssignGlobalObjectives(mainData);
    }

    private void OnEnterGameState(GameState newState)
    {
        StopAllRoutines();
        if (newState == GameState.Paused)
        {
            if (FrameStartTime() > 0f)
                PauseGame();
            else
                StartRoutine(PauseNextFrame());
            return;
        }
        if (Time.Scale > 0f)
        {
            // Something else restarted time during the pause; audio paused by the pause must not stay paused.
            if (_pausedAudio)
                ResumeAudio();
            return;
        }
        ResumeAudio();
        Time.Scale = VuvuVevaraz.playerInput?.timeScale ?? 1f;
    }

    // The running time at the start of this frame: 0 throughout the application's very first frame.
    private static float FrameStartTime() => Time.UnscaledNow - Time.UnscaledDelta;

    private IEnumerator PauseNextFrame()
    {
        yield return null;
        PauseGame();
    }

    private void PauseGame()
    {
        AudioListener.Pause = true;
        _pausedAudio = true;
        Time.Scale = 0f;
    }

    private void ResumeAudio()
    {
        AudioListener.Pause = false;
        _pausedAudio = false;
    }
}
