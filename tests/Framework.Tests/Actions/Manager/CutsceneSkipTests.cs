/*
 * Checks what skipping and ending cutscenes does to running lists, assets, sounds, the active
 * player and backed-up variables. Each test builds its lists through the ListScene helpers, starts
 * them, calls the manager directly and then reads the recorded runs or the game state. The runs
 * are texts such as "run a" or "skip a", so they show both the order of the actions and whether an
 * action was run or skipped through. Waits of ten seconds keep a list blocking for the whole test
 * unless the manager ends it.
 */
using Stage;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Actions;

public sealed class CutsceneSkipTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read afresh at each use because the manager belongs to the world that the scene fixture sets
    /// up, so the fixture has to exist first.
    /// </summary>
    private static ActionListAssetManager Assets => VuvuVevaraz.actionListAssetManager!;

    private static ActionListAsset Asset(string name, params Action?[] actions) => new() { Name = name, actions = actions.ToList() };

    [Fact]
    public void SkippingAQueuedAssetEndsItsCopyAndSkipsANewOneThroughFromTheStart()
    {
        // The wait has already begun when the skip comes. That "skip w" is still recorded before
        // "skip after" shows that the new copy goes through the asset from its first action rather
        // than from where the old copy stood.
        ActionListAsset asset = Asset("Intro", WaitFor("w", 10f), Count("after"));
        RuntimeActionList first = TaleGame.RunActionListAsset(asset, null, 0, false, true)!;
        _scene.Step(1);
        Assert.Equal(GameState.Cutscene, State);

        Manager.EndCutscene();
        _scene.Step(2);

        Assert.Equal(["skip w", "skip after"], Runs);
        Assert.False(first.Exists());
        Assert.False(Assets.IsListRunning(asset));
        Assert.Empty(asset.GetRuntimeInstances());
        Assert.Equal(GameState.Normal, State);
    }

    [Fact]
    public void SkippingStopsSoundsCutShortButNotMusicOrLoopingSounds()
    {
        // 80000 samples at 8000 per second in one channel last ten seconds, so no sound can stop
        // by reaching its end during the test.
        var clip = new AudioClip("clip", 8000, 1, new float[80000]);
        Sound Playing(string name, SoundType type, bool loop)
        {
            var sound = new SceneObject(name).AddComponent<Sound>();
            sound.SceneObject.AddComponent<AudioSource>().Clip = clip;
            sound.soundType = type;
            sound.Play(loop);
            return sound;
        }
        Sound[] sounds = [Playing("sfx", SoundType.SFX, false), Playing("speech", SoundType.Speech, false), Playing("music", SoundType.Music, false), Playing("loop", SoundType.SFX, true)];
        // The sounds already play when the cutscene starts, so the skip is what cuts them short.
        // The expected values follow the array: sound effect and speech stop, music and the
        // looping effect go on.
        Add<Cutscene>("List", WaitFor("w", 10f)).Interact();

        Manager.EndCutscene();

        Assert.Equal([false, false, true, true], sounds.Select(s => s.IsPlaying()));
    }

    [Theory]
    [InlineData(PlayerSwitching.Allow, true, "Noted")]
    [InlineData(PlayerSwitching.Allow, false, "Spawned")]
    [InlineData(PlayerSwitching.DoNotAllow, true, "Switched")]
    public void SkippingPutsBackThePlayerWhoWasActiveWhenTheCutsceneBegan(PlayerSwitching switching, bool notedStillInScene, string expected)
    {
        var templateHolder = new SceneObject("Spawned");
        // Switched off before the Player is added, so the template does not take part in the scene
        // as an active player of its own.
        templateHolder.SetActive(false);
        Player template = templateHolder.AddComponent<Player>();
        // Player 0 has an object to spawn from and player 1 has none, so a player named "Spawned"
        // can come from this template alone.
        _scene.World.Settings.players.Add(new PlayerTemplate { ID = 0, playerOb = template });
        _scene.World.Settings.players.Add(new PlayerTemplate { ID = 1 });
        _scene.World.Settings.playerSwitching = switching;
        var noted = new SceneObject("Noted").AddComponent<Player>();
        noted.ID = 0;
        var switched = new SceneObject("Switched").AddComponent<Player>();
        switched.ID = 1;
        // The active player is noted when the cutscene begins, so this assignment must come before
        // Interact and the switch to the other player after it.
        VuvuVevaraz.player = noted;
        Add<Cutscene>("List", WaitFor("w", 10f)).Interact();
        VuvuVevaraz.player = switched;
        // Immediate destruction leaves no player 0 in the scene when the skip looks for one, which
        // forces the spawn from the template.
        if (!notedStillInScene)
            EngineObject.DestroyImmediate(noted.SceneObject);

        Manager.EndCutscene();

        // Compares the start of the name, which leaves room for a suffix on a spawned copy.
        Assert.StartsWith(expected, VuvuVevaraz.player!.SceneObject.Name);
        Assert.Equal(expected == "Switched" ? 1 : 0, VuvuVevaraz.player.ID);
    }

    [Theory]
    [InlineData(ActionListSource.InScene, "run scene list")]
    [InlineData(ActionListSource.AssetFile, "run asset")]
    public void AVariableChangeDuringACutsceneRunsTheScenesListWhenGameplayResumes(ActionListSource source, string expected)
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        settings.actionListSource = source;
        settings.cutsceneOnVarChange = Add<Cutscene>("OnVarChange", Count("scene list"));
        settings.actionListAssetOnVarChange = Asset("OnVarChange", Count("asset"));
        // The wait of 0.3 seconds outlasts the first two steps, so the change falls inside the
        // cutscene and the empty Runs below proves that the list is held back until gameplay
        // resumes.
        Add<Cutscene>("List", WaitFor("w", 0.3f)).Interact();
        _scene.Step(1);

        Manager.VariableChanged();
        _scene.Step(1);
        Assert.Empty(Runs);
        _scene.Step(6);

        Assert.Equal([expected], Runs);
        // The pending mark must be cleared once the list has run, or the same change would still
        // count as waiting.
        Assert.False(Manager.playCutsceneOnVarChange);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void ResettingTheSkipDataBacksUpGlobalAndLocalVariables(bool ignoreBlockCheck, bool blocked, bool backedUp)
    {
        var global = new GVar { id = 1, val = 3 };
        var local = new GVar { id = 1, val = 4 };
        VuvuVevaraz.runtimeVariables!.globalVars.Add(global);
        VuvuVevaraz.localVariables!.localVars.Add(local);
        if (blocked)
            Add<Cutscene>("List", WaitFor("w", 10f)).Interact();

        // The backup is refused in one case, a blocking list without ignoreBlockCheck. Both backup
        // values then keep their default 0 instead of taking 3 and 4.
        Manager.ResetSkipVars(ignoreBlockCheck);

        Assert.Equal(backedUp ? (3, 4) : (0, 0), (global.backupVal, local.backupVal));
    }

    [Theory]
    [InlineData(true, new[] { "skip a", "skip w", "skip b" })]
    [InlineData(false, new[] { "run a" })]
    public void AnAssetThatFollowsASkippedListIsSkippedThroughToo(bool skipping, string[] expected)
    {
        ActionListAsset asset = Asset("Next", WaitFor("w", 10f), Count("b"));
        // The asset hangs on the ending of "a". Skipping carries on through it and records "skip
        // w" and "skip b"; a normal run starts it and stops at its ten-second wait, so "run a"
        // stands alone and the asset is still running.
        Cutscene list = Add<Cutscene>("List", Count("a", new ActionEnd(asset)));

        if (skipping)
            list.Skip();
        else
            list.Interact();

        _scene.Step(1);

        Assert.Equal(expected, Runs);
        Assert.Equal(!skipping, Assets.IsListRunning(asset));
    }

    [Theory]
    [InlineData(false, "Cannot save at this time - the ActionList 'Scene list' is blocking gameplay.")]
    [InlineData(true, "Cannot save at this time - the ActionListAsset 'Copied' is blocking gameplay.")]
    public void ABlockingListOrRunningCopyIsNamedWhenSavingIsRefused(bool asAsset, string warning)
    {
        if (asAsset)
            TaleGame.RunActionListAsset(Asset("Copied", WaitFor("w", 10f)), null, 0, false, true);
        else
            Add<Cutscene>("Scene list", WaitFor("w", 10f)).Interact();

        // The warning is written because showSaveDebug is true, and it names the source asset
        // rather than the running copy.
        Assert.True(Manager.IsGameplayBlocked(showSaveDebug: true));
        Assert.Contains(warning, _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void EndingAllListsEndsRunningCopiesAndDestroysTheirObjects()
    {
        RuntimeActionList copy = TaleGame.RunActionListAsset(Asset("Copied", WaitFor("w", 10f)), null, 0, false, true)!;
        Cutscene list = Add<Cutscene>("Scene list", WaitFor("w", 10f));
        list.Interact();

        // The result is read one step later, so objects that are removed during the next frame
        // count as gone too.
        Manager.KillAllLists();
        _scene.Step(1);

        Assert.False(copy.Exists());
        Assert.False(Manager.IsListRunning(list));
        Assert.False(Manager.IsGameplayBlocked());
    }
}
