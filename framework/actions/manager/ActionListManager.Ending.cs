using Stage;

namespace Tale;

// Skipping the cutscene, purging ended entries and the autosave after a list.
public partial class ActionListManager
{
    /// <summary>
    /// Skips the cutscene: every queued list completes at once, skippable blocking lists outside the queue stop,
    /// background and unskippable lists go on, and the player who was active when the cutscene began comes back.
    /// Nothing outside a skippable cutscene.
    /// </summary>
    public void EndCutscene()
    {
        if (!IsInSkippableCutscene())
            return;
        if (VuvuVevaraz.settingsManager?.blackOutWhenSkipping == true && VuvuVevaraz.mainCamera is { } camera)
            camera.overlayFrames = 4;
        VuvuVevaraz.eventManager?.Call_OnSkipCutscene();
        StopSounds();
        RestoreQueuePlayer();

        var resetGroup = new List<ActiveList>();
        var skipGroup = new List<ActiveList>();
        Sort(activeLists, resetGroup, skipGroup);
        Sort(AssetEntries, resetGroup, skipGroup);
        foreach (ActiveList entry in resetGroup)
            entry.Reset(true);
        foreach (ActiveList entry in skipGroup)
            entry.Skip();
    }

    // A queued entry is skipped; one outside the queue is stopped when skippable, else skipped (which lets it run on);
    // an entry outside the queue whose list (or running copy) is gone is left alone.
    private static void Sort(List<ActiveList> entries, List<ActiveList> resetGroup, List<ActiveList> skipGroup)
    {
        foreach (ActiveList entry in entries)
        {
            if (entry.inSkipQueue)
                skipGroup.Add(entry);
            else if (entry.actionList.Exists())
                (entry.actionList.IsSkippable() ? resetGroup : skipGroup).Add(entry);
        }
    }

    // Music plays on through a skip, and so do looping sounds; everything else that was cut short stops.
    private static void StopSounds()
    {
        foreach (Sound sound in EngineObject.FindAll<Sound>())
            if (sound.soundType != SoundType.Music && sound.AudioSource is { Loop: false })
                sound.Stop();
    }

    private void RestoreQueuePlayer()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is not { playerSwitching: PlayerSwitching.Allow } || noPlayerOnStartQueue || playerIDOnStartQueue < 0)
            return;
        Player? current = VuvuVevaraz.player;
        if (current.Exists() && current.ID == playerIDOnStartQueue)
            return;
        if (settings.GetPlayerTemplate(playerIDOnStartQueue) is not { } template)
            return;
        if (current.Exists())
            current.Halt();
        Player? noted = null;
        foreach (Player player in EngineObject.FindAll<Player>())
            if (player.ID == template.ID)
            {
                noted = player;
                break;
            }
        VuvuVevaraz.player = noted ?? template.SpawnInScene(false);
    }

    /// <summary>Dissolves the skip queue; nothing while gameplay is blocked unless <paramref name="ignoreBlockCheck"/>.</summary>
    public void ResetSkipVars(bool ignoreBlockCheck)
    {
        if (!ignoreBlockCheck && IsGameplayBlocked())
            return;
        ignoreNextConversationSkip = false;
        for (int i = 0; i < activeLists.Count; i++)
            activeLists[i].inSkipQueue = false;
        List<ActiveList> assets = AssetEntries;
        for (int i = 0; i < assets.Count; i++)
            assets[i].inSkipQueue = false;
        // The variable-setting action restores these when its list is skipped.
        GlobalVariables.BackupAll();
        VuvuVevaraz.localVariables?.BackupAllValues();
    }

    /// <summary>Dissolves the skip queue whatever the game state.</summary>
    public void ResetSkippableData() => ResetSkipVars(true);

    private void OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping)
    {
        if (!IsGameplayBlocked())
            ResetSkipVars(false);
        PurgeLists();
    }

    /// <summary>Removes the entries no longer needed; a removed list marked to autosave afterwards saves now, or when gameplay resumes.</summary>
    private void PurgeLists()
    {
        bool autosave = false;
        for (int i = activeLists.Count - 1; i >= 0; i--)
        {
            ActiveList entry = activeLists[i];
            if (entry.IsNecessary())
                continue;
            activeLists.RemoveAt(i);
            if (!saveAfterCutscene && !autosave && entry.actionList.Exists())
                autosave = entry.actionList.autosaveAfter;
        }
        List<ActiveList> assets = AssetEntries;
        for (int i = assets.Count - 1; i >= 0; i--)
            if (!assets[i].IsNecessary())
                assets.RemoveAt(i);

        if (!autosave)
            return;
        if (IsGameplayBlocked())
            saveAfterCutscene = true;
        else
            SaveSystem.SaveAutoSave();
    }

    private void OnEnterGameState(GameState gameState)
    {
        if (gameState == GameState.Normal && saveAfterCutscene)
        {
            saveAfterCutscene = false;
            SaveSystem.SaveAutoSave();
        }
        if ((gameState is GameState.Normal or GameState.DialogOptions) && playCutsceneOnVarChange)
        {
            playCutsceneOnVarChange = false;
            RunVariableChangeList();
        }
    }

    private static void RunVariableChangeList()
    {
        if (VuvuVevaraz.sceneSettings is not { } settings)
            return;
        if (settings.actionListSource == ActionListSource.InScene)
        {
            if (settings.cutsceneOnVarChange.Exists())
                settings.cutsceneOnVarChange.Interact();
        }
        else if (settings.actionListAssetOnVarChange is { } asset)
        {
            TaleGame.RunActionListAsset(asset, null, 0, false, true);
        }
    }
}
