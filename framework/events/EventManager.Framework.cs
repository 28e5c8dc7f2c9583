using System.Numerics;
using Stage;

namespace Tale;

// Events of the framework, scenes, action lists, characters, moveables, the camera, saving and options.
public partial class EventManager
{
    private static Delegate_NoParameters? s_onInitialiseScene;
    private static Delegate_NoParameters? s_onManuallyTurnTaleOn;
    private static Delegate_NoParameters? s_onManuallyTurnTaleOff;
    private static Delegate_OnDebugLog? s_onDebugLog;
    private static Delegate_ChangeGameState? s_onExitGameState;
    private static Delegate_ChangeGameState? s_onEnterGameState;
    private static Delegate_OnCompleteScenePreload? s_onBeforeChangeScene;
    private static Delegate_OnCompleteScenePreload? s_onAwaitSceneActivation;
    private static Delegate_OnCompleteScenePreload? s_onCompleteScenePreload;
    private static Delegate_Scene? s_onAddSubScene;
    private static Delegate_NoParameters? s_onStartScene;
    private static Delegate_AfterSceneChange? s_onAfterChangeScene;
    private static Delegate_OnBeginActionList? s_onBeginActionList;
    private static Delegate_OnEndActionList? s_onEndActionList;
    private static Delegate_OnPauseActionList? s_onPauseActionList;
    private static Delegate_OnPauseActionList? s_onResumeActionList;
    private static Delegate_Generic? s_onSkipCutscene;
    private static Delegate_OnMoveable? s_onGrabMoveable;
    private static Delegate_OnMoveable? s_onDropMoveable;
    private static Delegate_OnDraggableSnap? s_onDraggableSnap;
    private static Delegate_OnPickUpThrow? s_onPickUpThrow;
    private static Delegate_OnSwitchCamera? s_onSwitchCamera;
    private static Delegate_OnShakeCamera? s_onShakeCamera;
    private static Delegate_Generic? s_onUpdatePlayableScreenArea;
    private static Delegate_OnChangeLanguage? s_onChangeLanguage;
    private static Delegate_OnChangeLanguage? s_onChangeVoiceLanguage;
    private static Delegate_OnChangeVolume? s_onChangeVolume;
    private static Delegate_OnChangeSubtitles? s_onChangeSubtitles;

    /// <summary>Raised by <see cref="Call_OnInitialiseScene"/>.</summary>
    public static event Delegate_NoParameters? OnInitialiseScene { add => Combine(ref s_onInitialiseScene, value); remove => Reduce(ref s_onInitialiseScene, value); }
    /// <summary>Raised by <see cref="Call_OnManuallySwitchTale"/> (turnOn true).</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOn { add => Combine(ref s_onManuallyTurnTaleOn, value); remove => Reduce(ref s_onManuallyTurnTaleOn, value); }
    /// <summary>Raised by <see cref="Call_OnManuallySwitchTale"/> (turnOn false).</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOff { add => Combine(ref s_onManuallyTurnTaleOff, value); remove => Reduce(ref s_onManuallyTurnTaleOff, value); }
    /// <summary>Raised by <see cref="Call_OnDebugLog"/> (returns the message unchanged without listener).</summary>
    public static event Delegate_OnDebugLog? OnDebugLog { add => Combine(ref s_onDebugLog, value); remove => Reduce(ref s_onDebugLog, value); }
    /// <summary>Raised by <see cref="Call_OnRestartGame"/>.</summary>
    public static Delegate_Generic? OnRestartGame;
    /// <summary>Raised by <see cref="Call_OnChangeGameState"/> (raised first, with the old state).</summary>
    public static event Delegate_ChangeGameState? OnExitGameState { add => Combine(ref s_onExitGameState, value); remove => Reduce(ref s_onExitGameState, value); }
    /// <summary>Raised by <see cref="Call_OnChangeGameState"/> (raised second, with the new state).</summary>
    public static event Delegate_ChangeGameState? OnEnterGameState { add => Combine(ref s_onEnterGameState, value); remove => Reduce(ref s_onEnterGameState, value); }
    /// <summary>Raised by <see cref="Call_OnBeforeChangeScene"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnBeforeChangeScene { add => Combine(ref s_onBeforeChangeScene, value); remove => Reduce(ref s_onBeforeChangeScene, value); }
    /// <summary>Raised by <see cref="Call_OnAwaitSceneActivation"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnAwaitSceneActivation { add => Combine(ref s_onAwaitSceneActivation, value); remove => Reduce(ref s_onAwaitSceneActivation, value); }
    /// <summary>Raised by <see cref="Call_OnCompleteScenePreload"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnCompleteScenePreload { add => Combine(ref s_onCompleteScenePreload, value); remove => Reduce(ref s_onCompleteScenePreload, value); }
    /// <summary>Raised by <see cref="Call_OnAddSubScene"/>.</summary>
    public static event Delegate_Scene? OnAddSubScene { add => Combine(ref s_onAddSubScene, value); remove => Reduce(ref s_onAddSubScene, value); }
    /// <summary>Raised by <see cref="Call_OnStartScene"/>.</summary>
    public static event Delegate_NoParameters? OnStartScene { add => Combine(ref s_onStartScene, value); remove => Reduce(ref s_onStartScene, value); }
    /// <summary>Raised by <see cref="Call_OnAfterChangeScene"/>.</summary>
    public static event Delegate_AfterSceneChange? OnAfterChangeScene { add => Combine(ref s_onAfterChangeScene, value); remove => Reduce(ref s_onAfterChangeScene, value); }
    /// <summary>Raised by <see cref="Call_OnBeginActionList"/>.</summary>
    public static event Delegate_OnBeginActionList? OnBeginActionList { add => Combine(ref s_onBeginActionList, value); remove => Reduce(ref s_onBeginActionList, value); }
    /// <summary>Raised by <see cref="Call_OnEndActionList"/>.</summary>
    public static event Delegate_OnEndActionList? OnEndActionList { add => Combine(ref s_onEndActionList, value); remove => Reduce(ref s_onEndActionList, value); }
    /// <summary>Raised by <see cref="Call_OnPauseActionList"/>.</summary>
    public static event Delegate_OnPauseActionList? OnPauseActionList { add => Combine(ref s_onPauseActionList, value); remove => Reduce(ref s_onPauseActionList, value); }
    /// <summary>Raised by <see cref="Call_OnResumeActionList"/>.</summary>
    public static event Delegate_OnPauseActionList? OnResumeActionList { add => Combine(ref s_onResumeActionList, value); remove => Reduce(ref s_onResumeActionList, value); }
    /// <summary>Raised by <see cref="Call_OnSkipCutscene"/>.</summary>
    public static event Delegate_Generic? OnSkipCutscene { add => Combine(ref s_onSkipCutscene, value); remove => Reduce(ref s_onSkipCutscene, value); }
    /// <summary>Raised by <see cref="Call_OnRunTrigger"/> (not for a null trigger).</summary>
    public static Delegate_OnRunTrigger? OnRunTrigger;
    /// <summary>Raised by <see cref="Call_OnTeleport"/> (not for a null object).</summary>
    public static Delegate_OnTeleport? OnTeleport;
    /// <summary>Raised by <see cref="Call_OnVariableChange"/>.</summary>
    public static Delegate_OnVariableChange? OnVariableChange;
    /// <summary>Raised by <see cref="Call_OnUploadVariable"/>.</summary>
    public static Delegate_OnVariableUpload? OnUploadVariable;
    /// <summary>Raised by <see cref="Call_OnDownloadVariable"/>.</summary>
    public static Delegate_OnVariableUpload? OnDownloadVariable;
    /// <summary>Raised by <see cref="Call_OnSetPlayer"/> (not for a null player).</summary>
    public static Delegate_Player? OnSetPlayer;
    /// <summary>Raised by <see cref="Call_OnPlayerSpawn"/> (not for a null player).</summary>
    public static Delegate_Player? OnPlayerSpawn;
    /// <summary>Raised by <see cref="Call_OnPlayerRemove"/> (not for a null player).</summary>
    public static Delegate_Player? OnPlayerRemove;
    /// <summary>Raised by <see cref="Call_OnPlayerJump"/>.</summary>
    public static Delegate_Player? OnPlayerJump;
    /// <summary>Raised by <see cref="Call_OnOccupyPlayerStart"/> (not for a null player).</summary>
    public static Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;
    /// <summary>Raised by <see cref="Call_OnCharacterTimeline"/> (isEntering true; not for a null character).</summary>
    public static Delegate_OnCharacterTimeline? OnCharacterEnterTimeline;
    /// <summary>Raised by <see cref="Call_OnCharacterTimeline"/> (isEntering false; not for a null character).</summary>
    public static Delegate_OnCharacterTimeline? OnCharacterExitTimeline;
    /// <summary>Raised by <see cref="Call_OnCharacterSetPath"/>.</summary>
    public static Delegate_OnCharacterSetPath? OnCharacterSetPath;
    /// <summary>Raised by <see cref="Call_OnCharacterReachNode"/>.</summary>
    public static Delegate_OnCharacterReachNode? OnCharacterReachNode;
    /// <summary>Raised by <see cref="Call_OnCharacterEndPath"/>.</summary>
    public static Delegate_OnCharacterEndPath? OnCharacterEndPath;
    /// <summary>Raised by <see cref="Call_OnPointAndClick"/>.</summary>
    public static Delegate_OnPointAndClick? OnPointAndClick;
    /// <summary>Raised by <see cref="Call_OnSetLookDirection"/>.</summary>
    public static Delegate_OnSetLookDirection? OnSetLookDirection;
    /// <summary>Raised by <see cref="Call_OnSetHeadTurnTarget"/>.</summary>
    public static Delegate_SetHeadTurnTarget? OnSetHeadTurnTarget;
    /// <summary>Raised by <see cref="Call_OnClearHeadTurnTarget"/>.</summary>
    public static Delegate_ClearHeadTurnTarget? OnClearHeadTurnTarget;
    /// <summary>Raised by <see cref="Call_OnCharacterSetExpression"/>.</summary>
    public static Delegate_OnCharacterSetExpression? OnCharacterSetExpression;
    /// <summary>Raised by <see cref="Call_OnPlayFootstepSound"/>.</summary>
    public static Delegate_PlayFootstepSound? OnPlayFootstepSound;
    /// <summary>Raised by <see cref="Call_OnGrabMoveable"/>.</summary>
    public static event Delegate_OnMoveable? OnGrabMoveable { add => Combine(ref s_onGrabMoveable, value); remove => Reduce(ref s_onGrabMoveable, value); }
    /// <summary>Raised by <see cref="Call_OnDropMoveable"/>.</summary>
    public static event Delegate_OnMoveable? OnDropMoveable { add => Combine(ref s_onDropMoveable, value); remove => Reduce(ref s_onDropMoveable, value); }
    /// <summary>Raised by <see cref="Call_OnDraggableSnap"/>.</summary>
    public static event Delegate_OnDraggableSnap? OnDraggableSnap { add => Combine(ref s_onDraggableSnap, value); remove => Reduce(ref s_onDraggableSnap, value); }
    /// <summary>Raised by <see cref="Call_OnPickUpThrow"/>.</summary>
    public static event Delegate_OnPickUpThrow? OnPickUpThrow { add => Combine(ref s_onPickUpThrow, value); remove => Reduce(ref s_onPickUpThrow, value); }
    /// <summary>Raised by <see cref="Call_OnSwitchCamera"/> (not when the camera switched to is null).</summary>
    public static event Delegate_OnSwitchCamera? OnSwitchCamera { add => Combine(ref s_onSwitchCamera, value); remove => Reduce(ref s_onSwitchCamera, value); }
    /// <summary>Raised by <see cref="Call_OnShakeCamera"/>.</summary>
    public static event Delegate_OnShakeCamera? OnShakeCamera { add => Combine(ref s_onShakeCamera, value); remove => Reduce(ref s_onShakeCamera, value); }
    /// <summary>Raised by <see cref="Call_OnUpdatePlayableScreenArea"/>.</summary>
    public static event Delegate_Generic? OnUpdatePlayableScreenArea { add => Combine(ref s_onUpdatePlayableScreenArea, value); remove => Reduce(ref s_onUpdatePlayableScreenArea, value); }
    /// <summary>Raised by <see cref="Call_OnSave"/> (Before).</summary>
    public static Delegate_SaveID? OnBeforeSaving;
    /// <summary>Raised by <see cref="Call_OnSave"/> (After).</summary>
    public static Delegate_SaveFile? OnFinishSaving;
    /// <summary>Raised by <see cref="Call_OnSave"/> (Fail).</summary>
    public static Delegate_SaveID? OnFailSaving;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (Before).</summary>
    public static Delegate_SaveFile? OnBeforeLoading;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (After).</summary>
    public static Delegate_Generic? OnFinishLoading;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (Fail).</summary>
    public static Delegate_SaveID? OnFailLoading;
    /// <summary>Raised by <see cref="Call_OnImport"/> (Before).</summary>
    public static Delegate_Generic? OnBeforeImporting;
    /// <summary>Raised by <see cref="Call_OnImport"/> (After).</summary>
    public static Delegate_Generic? OnFinishImporting;
    /// <summary>Raised by <see cref="Call_OnImport"/> (Fail).</summary>
    public static Delegate_Generic? OnFailImporting;
    /// <summary>Raised by <see cref="Call_OnSwitchProfile"/>.</summary>
    public static Delegate_OnSwitchProfile? OnSwitchProfile;
    /// <summary>Raised by <see cref="Call_OnChangeLanguage"/>.</summary>
    public static event Delegate_OnChangeLanguage? OnChangeLanguage { add => Combine(ref s_onChangeLanguage, value); remove => Reduce(ref s_onChangeLanguage, value); }
    /// <summary>Raised by <see cref="Call_OnChangeVoiceLanguage"/>.</summary>
    public static event Delegate_OnChangeLanguage? OnChangeVoiceLanguage { add => Combine(ref s_onChangeVoiceLanguage, value); remove => Reduce(ref s_onChangeVoiceLanguage, value); }
    /// <summary>Raised by <see cref="Call_OnChangeVolume"/>.</summary>
    public static event Delegate_OnChangeVolume? OnChangeVolume { add => Combine(ref s_onChangeVolume, value); remove => Reduce(ref s_onChangeVolume, value); }
    /// <summary>Raised by <see cref="Call_OnChangeSubtitles"/>.</summary>
    public static event Delegate_OnChangeSubtitles? OnChangeSubtitles { add => Combine(ref s_onChangeSubtitles, value); remove => Reduce(ref s_onChangeSubtitles, value); }

    private static void ClearFrameworkEvents()
    {
        s_onInitialiseScene = null;
        s_onManuallyTurnTaleOn = null;
        s_onManuallyTurnTaleOff = null;
        s_onDebugLog = null;
        OnRestartGame = null;
        s_onExitGameState = null;
        s_onEnterGameState = null;
        s_onBeforeChangeScene = null;
        s_onAwaitSceneActivation = null;
        s_onCompleteScenePreload = null;
        s_onAddSubScene = null;
        s_onStartScene = null;
        s_onAfterChangeScene = null;
        s_onBeginActionList = null;
        s_onEndActionList = null;
        s_onPauseActionList = null;
        s_onResumeActionList = null;
        s_onSkipCutscene = null;
        OnRunTrigger = null;
        OnTeleport = null;
        OnVariableChange = null;
        OnUploadVariable = null;
        OnDownloadVariable = null;
        OnSetPlayer = null;
        OnPlayerSpawn = null;
        OnPlayerRemove = null;
        OnPlayerJump = null;
        OnOccupyPlayerStart = null;
        OnCharacterEnterTimeline = null;
        OnCharacterExitTimeline = null;
        OnCharacterSetPath = null;
        OnCharacterReachNode = null;
        OnCharacterEndPath = null;
        OnPointAndClick = null;
        OnSetLookDirection = null;
        OnSetHeadTurnTarget = null;
        OnClearHeadTurnTarget = null;
        OnCharacterSetExpression = null;
        OnPlayFootstepSound = null;
        s_onGrabMoveable = null;
        s_onDropMoveable = null;
        s_onDraggableSnap = null;
        s_onPickUpThrow = null;
        s_onSwitchCamera = null;
        s_onShakeCamera = null;
        s_onUpdatePlayableScreenArea = null;
        OnBeforeSaving = null;
        OnFinishSaving = null;
        OnFailSaving = null;
        OnBeforeLoading = null;
        OnFinishLoading = null;
        OnFailLoading = null;
        OnBeforeImporting = null;
        OnFinishImporting = null;
        OnFailImporting = null;
        OnSwitchProfile = null;
        s_onChangeLanguage = null;
        s_onChangeVoiceLanguage = null;
        s_onChangeVolume = null;
        s_onChangeSubtitles = null;
    }

    /// <summary>Raises <see cref="OnInitialiseScene"/>.</summary>
    public void Call_OnInitialiseScene() => Raise(s_onInitialiseScene, static h => h());

    /// <summary>Raises <see cref="OnManuallyTurnTaleOn"/> or <see cref="OnManuallyTurnTaleOff"/>.</summary>
    public void Call_OnManuallySwitchTale(bool turnOn) =>
        Raise(turnOn ? s_onManuallyTurnTaleOn : s_onManuallyTurnTaleOff, static h => h());

    /// <summary>Raises <see cref="OnDebugLog"/>; the answer is the message to write, <paramref name="message"/> when nobody listens.</summary>
    public object? Call_OnDebugLog(object? message, DebugLogType debugLogType, EngineObject? context, bool isDisplayed) =>
        Ask(s_onDebugLog, (message, debugLogType, context, isDisplayed),
            static (h, s) => h(s.message, s.debugLogType, s.context, s.isDisplayed), message);

    /// <summary>Raises <see cref="OnRestartGame"/>.</summary>
    public void Call_OnRestartGame() => Raise(OnRestartGame, static h => h());

    /// <summary>Raises <see cref="OnExitGameState"/> with the old state, then <see cref="OnEnterGameState"/> with the new one.</summary>
    public void Call_OnChangeGameState(GameState oldGameState, GameState newGameState)
    {
        Raise(s_onExitGameState, oldGameState, static (h, s) => h(s));
        Raise(s_onEnterGameState, newGameState, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnBeforeChangeScene"/>.</summary>
    public void Call_OnBeforeChangeScene(string nextSceneName) => Raise(s_onBeforeChangeScene, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnAwaitSceneActivation"/>.</summary>
    public void Call_OnAwaitSceneActivation(string nextSceneName) => Raise(s_onAwaitSceneActivation, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnCompleteScenePreload"/>.</summary>
    public void Call_OnCompleteScenePreload(string nextSceneName) => Raise(s_onCompleteScenePreload, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnAddSubScene"/>.</summary>
    public void Call_OnAddSubScene(SubScene subScene) => Raise(s_onAddSubScene, subScene, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnStartScene"/>.</summary>
    public void Call_OnStartScene() => Raise(s_onStartScene, static h => h());

    /// <summary>Raises <see cref="OnAfterChangeScene"/>.</summary>
    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => Raise(s_onAfterChangeScene, loadingGame, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnBeginActionList"/>.</summary>
    public void Call_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping) =>
        Raise(s_onBeginActionList, (actionList, actionListAsset, startingIndex, isSkipping),
            static (h, s) => h(s.actionList, s.actionListAsset, s.startingIndex, s.isSkipping));

    /// <summary>Raises <see cref="OnEndActionList"/>.</summary>
    public void Call_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        Raise(s_onEndActionList, (actionList, actionListAsset, isSkipping), static (h, s) => h(s.actionList, s.actionListAsset, s.isSkipping));

    /// <summary>Raises <see cref="OnPauseActionList"/>.</summary>
    public void Call_OnPauseActionList(ActionList actionList) => Raise(s_onPauseActionList, actionList, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnResumeActionList"/>.</summary>
    public void Call_OnResumeActionList(ActionList actionList) => Raise(s_onResumeActionList, actionList, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnSkipCutscene"/>.</summary>
    public void Call_OnSkipCutscene() => Raise(s_onSkipCutscene, static h => h());

    /// <summary>Raises <see cref="OnRunTrigger"/>; nothing for no trigger.</summary>
    public void Call_OnRunTrigger(Tale_Trigger? trigger, SceneObject? collidingObject)
    {
        if (trigger.Exists())
            Raise(OnRunTrigger, (trigger, collidingObject), static (h, s) => h(s.trigger, s.collidingObject));
    }

    /// <summary>Raises <see cref="OnTeleport"/>; nothing for no object.</summary>
    public void Call_OnTeleport(SceneObject? sceneObject)
    {
        if (sceneObject.Exists())
            Raise(OnTeleport, sceneObject, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnVariableChange"/>.</summary>
    public void Call_OnVariableChange(GVar? variable) => Raise(OnVariableChange, variable, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnUploadVariable"/>.</summary>
    public void Call_OnUploadVariable(GVar? variable, Variables? variables) =>
        Raise(OnUploadVariable, (variable, variables), static (h, s) => h(s.variable, s.variables));

    /// <summary>Raises <see cref="OnDownloadVariable"/>.</summary>
    public void Call_OnDownloadVariable(GVar? variable, Variables? variables) =>
        Raise(OnDownloadVariable, (variable, variables), static (h, s) => h(s.variable, s.variables));

    /// <summary>Raises <see cref="OnSetPlayer"/>; nothing for no player.</summary>
    public void Call_OnSetPlayer(Player? player)
    {
        if (player.Exists())
            Raise(OnSetPlayer, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerSpawn"/>; nothing for no player.</summary>
    public void Call_OnPlayerSpawn(Player? player)
    {
        if (player.Exists())
            Raise(OnPlayerSpawn, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerRemove"/>; nothing for no player.</summary>
    public void Call_OnPlayerRemove(Player? player)
    {
        if (player.Exists())
            Raise(OnPlayerRemove, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerJump"/>.</summary>
    public void Call_OnPlayerJump(Player player) => Raise(OnPlayerJump, player, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnOccupyPlayerStart"/>; nothing for no player.</summary>
    public void Call_OnOccupyPlayerStart(Player? player, PlayerStart? playerStart)
    {
        if (player.Exists())
            Raise(OnOccupyPlayerStart, (player, playerStart), static (h, s) => h(s.player, s.playerStart));
    }

    /// <summary>Raises <see cref="OnCharacterEnterTimeline"/> or <see cref="OnCharacterExitTimeline"/>; nothing for no character.</summary>
    public void Call_OnCharacterTimeline(Char? character, Behaviour? director, int trackIndex, bool isEntering)
    {
        if (character.Exists())
            Raise(isEntering ? OnCharacterEnterTimeline : OnCharacterExitTimeline, (character, director, trackIndex),
                static (h, s) => h(s.character, s.director, s.trackIndex));
    }

    /// <summary>Raises <see cref="OnCharacterSetPath"/>.</summary>
    public void Call_OnCharacterSetPath(Char? character, Paths? path) =>
        Raise(OnCharacterSetPath, (character, path), static (h, s) => h(s.character, s.path));

    /// <summary>Raises <see cref="OnCharacterReachNode"/>.</summary>
    public void Call_OnCharacterReachNode(Char? character, Paths? path, int node) =>
        Raise(OnCharacterReachNode, (character, path, node), static (h, s) => h(s.character, s.path, s.node));

    /// <summary>Raises <see cref="OnCharacterEndPath"/>.</summary>
    public void Call_OnCharacterEndPath(Char? character, Paths? path) =>
        Raise(OnCharacterEndPath, (character, path), static (h, s) => h(s.character, s.path));

    /// <summary>Raises <see cref="OnPointAndClick"/>.</summary>
    public void Call_OnPointAndClick(Vector3[] pointArray, bool run) =>
        Raise(OnPointAndClick, (pointArray, run), static (h, s) => h(s.pointArray, s.run));

    /// <summary>Raises <see cref="OnSetLookDirection"/>.</summary>
    public void Call_OnSetLookDirection(Char? character, Vector3 direction, bool isInstant) =>
        Raise(OnSetLookDirection, (character, direction, isInstant), static (h, s) => h(s.character, s.direction, s.isInstant));

    /// <summary>Raises <see cref="OnSetHeadTurnTarget"/>.</summary>
    public void Call_OnSetHeadTurnTarget(Char? character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant) =>
        Raise(OnSetHeadTurnTarget, (character, headTurnTarget, targetOffset, isInstant),
            static (h, s) => h(s.character, s.headTurnTarget, s.targetOffset, s.isInstant));

    /// <summary>Raises <see cref="OnClearHeadTurnTarget"/>.</summary>
    public void Call_OnClearHeadTurnTarget(Char? character, bool isInstant) =>
        Raise(OnClearHeadTurnTarget, (character, isInstant), static (h, s) => h(s.character, s.isInstant));

    /// <summary>Raises <see cref="OnCharacterSetExpression"/>.</summary>
    public void Call_OnCharacterSetExpression(Char? character, Expression? expression) =>
        Raise(OnCharacterSetExpression, (character, expression), static (h, s) => h(s.character, s.expression));

    /// <summary>Raises <see cref="OnPlayFootstepSound"/>.</summary>
    public void Call_OnPlayFootstepSound(Char? character, FootstepSounds? footstepSounds, bool isWalkingSound, AudioSource? audioSource, AudioClip? audioClip) =>
        Raise(OnPlayFootstepSound, (character, footstepSounds, isWalkingSound, audioSource, audioClip),
            static (h, s) => h(s.character, s.footstepSounds, s.isWalkingSound, s.audioSource, s.audioClip));

    /// <summary>Raises <see cref="OnGrabMoveable"/>.</summary>
    public void Call_OnGrabMoveable(DragBase? dragBase) => Raise(s_onGrabMoveable, dragBase, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnDropMoveable"/>.</summary>
    public void Call_OnDropMoveable(DragBase? dragBase) => Raise(s_onDropMoveable, dragBase, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnDraggableSnap"/>.</summary>
    public void Call_OnDraggableSnap(DragBase? dragBase, DragTrack? track, TrackSnapData? trackSnapData) =>
        Raise(s_onDraggableSnap, (dragBase, track, trackSnapData), static (h, s) => h(s.dragBase, s.track, s.trackSnapData));

    /// <summary>Raises <see cref="OnPickUpThrow"/>.</summary>
    public void Call_OnPickUpThrow(Moveable_PickUp? pickUp) => Raise(s_onPickUpThrow, pickUp, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnSwitchCamera"/>; nothing when there is no camera switched to.</summary>
    public void Call_OnSwitchCamera(_Camera? fromCamera, _Camera? toCamera, float transitionTime)
    {
        if (toCamera.Exists())
            Raise(s_onSwitchCamera, (fromCamera, toCamera, transitionTime), static (h, s) => h(s.fromCamera, s.toCamera, s.transitionTime));
    }

    /// <summary>Raises <see cref="OnShakeCamera"/>.</summary>
    public void Call_OnShakeCamera(float intensity, float duration) =>
        Raise(s_onShakeCamera, (intensity, duration), static (h, s) => h(s.intensity, s.duration));

    /// <summary>Raises <see cref="OnUpdatePlayableScreenArea"/>.</summary>
    public void Call_OnUpdatePlayableScreenArea() => Raise(s_onUpdatePlayableScreenArea, static h => h());

    /// <summary>Raises <see cref="OnBeforeSaving"/>, <see cref="OnFinishSaving"/> or <see cref="OnFailSaving"/> by the stage of the save.</summary>
    public void Call_OnSave(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                Raise(OnBeforeSaving, saveID, static (h, s) => h(s));
                break;
            case FileAccessState.After:
                Raise(OnFinishSaving, saveFile, static (h, s) => h(s));
                break;
            case FileAccessState.Fail:
                Raise(OnFailSaving, saveID, static (h, s) => h(s));
                break;
        }
    }

    /// <summary>Raises <see cref="OnBeforeLoading"/>, <see cref="OnFinishLoading"/> or <see cref="OnFailLoading"/> by the stage of the load.</summary>
    public void Call_OnLoad(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                Raise(OnBeforeLoading, saveFile, static (h, s) => h(s));
                break;
            case FileAccessState.After:
                Raise(OnFinishLoading, static h => h());
                break;
            case FileAccessState.Fail:
                Raise(OnFailLoading, saveID, static (h, s) => h(s));
                break;
        }
    }

    /// <summary>Raises <see cref="OnBeforeImporting"/>, <see cref="OnFinishImporting"/> or <see cref="OnFailImporting"/> by the stage of the import.</summary>
    public void Call_OnImport(FileAccessState fileAccessState)
    {
        Delegate_Generic? list = fileAccessState switch
        {
            FileAccessState.Before => OnBeforeImporting,
            FileAccessState.After => OnFinishImporting,
            FileAccessState.Fail => OnFailImporting,
            _ => null,
        };
        Raise(list, static h => h());
    }

    /// <summary>Raises <see cref="OnSwitchProfile"/>.</summary>
    public void Call_OnSwitchProfile(int profileID) => Raise(OnSwitchProfile, profileID, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeLanguage"/>.</summary>
    public void Call_OnChangeLanguage(int language) => Raise(s_onChangeLanguage, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeVoiceLanguage"/>.</summary>
    public void Call_OnChangeVoiceLanguage(int language) => Raise(s_onChangeVoiceLanguage, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeVolume"/>.</summary>
    public void Call_OnChangeVolume(SoundType soundType, float volume) =>
        Raise(s_onChangeVolume, (soundType, volume), static (h, s) => h(s.soundType, s.volume));

    /// <summary>Raises <see cref="OnChangeSubtitles"/>.</summary>
    public void Call_OnChangeSubtitles(bool showSubtitles) => Raise(s_onChangeSubtitles, showSubtitles, static (h, s) => h(s));
}
