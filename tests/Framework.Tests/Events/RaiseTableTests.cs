/*
 * Checks every public raiser of EventManager against a table that pairs a call with the exact text
 * the recorder should then hold. The theory runs each row on a fresh fixture, while two of the
 * facts run all rows on one fixture, once to prove that no raiser or event is missing from the
 * table and once to prove that ClearAll detaches every listener. The last fact fixes the number of
 * events of each kind. A new raiser or event therefore needs a new row as well as new totals.
 */
using System.Numerics;
using System.Reflection;
using Stage;

namespace Tale.Tests.Events;

public sealed class RaiseTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each row starts with its own scene and an
    /// empty recorder, and a raise that changes state cannot affect the next case.
    /// </summary>
    private readonly HubFixture _hub = new();

    /// <summary>
    /// Passing the call on matters because the fixture clears the static events; without it a
    /// recorder from one case would still be attached during the next.
    /// </summary>
    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// The key is the raiser's name, followed by a space and a variant where one raiser has several
    /// rows; the coverage test depends on that form. The lambda receives the fixture as an
    /// argument, so the static table holds no scene objects. Expected texts use the fixture's
    /// labels, join several events with " ; " in the order raised, and are empty where nothing may
    /// be raised. The points array is created in its row, so it is labelled there, before the
    /// raiser is entered.
    /// </summary>
    private static readonly Dictionary<string, (Action<HubFixture> Raise, string Expected)> s_cases = new()
    {
        ["Call_OnInitialiseScene"] = (f => f.Hub.Call_OnInitialiseScene(), "OnInitialiseScene()"),
        ["Call_OnManuallySwitchTale on"] = (f => f.Hub.Call_OnManuallySwitchTale(true), "OnManuallyTurnTaleOn()"),
        ["Call_OnManuallySwitchTale off"] = (f => f.Hub.Call_OnManuallySwitchTale(false), "OnManuallyTurnTaleOff()"),
        ["Call_OnDebugLog"] = (f => f.Hub.Call_OnDebugLog("msg", DebugLogType.Warning, f.Hotspot, true), "OnDebugLog(msg,Warning,hotspot,true)"),
        ["Call_OnRestartGame"] = (f => f.Hub.Call_OnRestartGame(), "OnRestartGame()"),
        ["Call_OnChangeGameState"] = (f => f.Hub.Call_OnChangeGameState(GameState.Normal, GameState.Cutscene), "OnExitGameState(Normal) ; OnEnterGameState(Cutscene)"),
        ["Call_OnBeforeChangeScene"] = (f => f.Hub.Call_OnBeforeChangeScene("Next"), "OnBeforeChangeScene(Next)"),
        ["Call_OnAwaitSceneActivation"] = (f => f.Hub.Call_OnAwaitSceneActivation("Next"), "OnAwaitSceneActivation(Next)"),
        ["Call_OnCompleteScenePreload"] = (f => f.Hub.Call_OnCompleteScenePreload("Next"), "OnCompleteScenePreload(Next)"),
        ["Call_OnAddSubScene"] = (f => f.Hub.Call_OnAddSubScene(f.SubScene), "OnAddSubScene(subScene)"),
        ["Call_OnStartScene"] = (f => f.Hub.Call_OnStartScene(), "OnStartScene()"),
        ["Call_OnAfterChangeScene"] = (f => f.Hub.Call_OnAfterChangeScene(LoadingGame.InNewScene), "OnAfterChangeScene(InNewScene)"),
        ["Call_OnBeginActionList"] = (f => f.Hub.Call_OnBeginActionList(f.List, f.Asset, 3, true), "OnBeginActionList(list,asset,3,true)"),
        ["Call_OnEndActionList"] = (f => f.Hub.Call_OnEndActionList(f.List, f.Asset, false), "OnEndActionList(list,asset,false)"),
        ["Call_OnPauseActionList"] = (f => f.Hub.Call_OnPauseActionList(f.List), "OnPauseActionList(list)"),
        ["Call_OnResumeActionList"] = (f => f.Hub.Call_OnResumeActionList(f.List), "OnResumeActionList(list)"),
        ["Call_OnSkipCutscene"] = (f => f.Hub.Call_OnSkipCutscene(), "OnSkipCutscene()"),
        ["Call_OnRunTrigger"] = (f => f.Hub.Call_OnRunTrigger(f.Trigger, f.Other), "OnRunTrigger(trigger,other)"),
        ["Call_OnRunTrigger no trigger"] = (f => f.Hub.Call_OnRunTrigger(null, f.Other), ""),
        ["Call_OnTeleport"] = (f => f.Hub.Call_OnTeleport(f.Other), "OnTeleport(other)"),
        ["Call_OnTeleport no object"] = (f => f.Hub.Call_OnTeleport(null), ""),
        ["Call_OnVariableChange"] = (f => f.Hub.Call_OnVariableChange(f.Variable), "OnVariableChange(gvar)"),
        ["Call_OnUploadVariable"] = (f => f.Hub.Call_OnUploadVariable(f.Variable, f.Variables), "OnUploadVariable(gvar,variables)"),
        ["Call_OnDownloadVariable"] = (f => f.Hub.Call_OnDownloadVariable(f.Variable, f.Variables), "OnDownloadVariable(gvar,variables)"),
        ["Call_OnSetPlayer"] = (f => f.Hub.Call_OnSetPlayer(f.Player), "OnSetPlayer(player)"),
        ["Call_OnSetPlayer no player"] = (f => f.Hub.Call_OnSetPlayer(null), ""),
        ["Call_OnPlayerSpawn"] = (f => f.Hub.Call_OnPlayerSpawn(f.Player), "OnPlayerSpawn(player)"),
        ["Call_OnPlayerSpawn no player"] = (f => f.Hub.Call_OnPlayerSpawn(null), ""),
        ["Call_OnPlayerRemove"] = (f => f.Hub.Call_OnPlayerRemove(f.Player), "OnPlayerRemove(player)"),
        ["Call_OnPlayerRemove no player"] = (f => f.Hub.Call_OnPlayerRemove(null), ""),
        ["Call_OnPlayerJump"] = (f => f.Hub.Call_OnPlayerJump(f.Player), "OnPlayerJump(player)"),
        ["Call_OnOccupyPlayerStart"] = (f => f.Hub.Call_OnOccupyPlayerStart(f.Player, f.Start), "OnOccupyPlayerStart(player,start)"),
        ["Call_OnOccupyPlayerStart no player"] = (f => f.Hub.Call_OnOccupyPlayerStart(null, f.Start), ""),
        ["Call_OnCharacterTimeline enter"] = (f => f.Hub.Call_OnCharacterTimeline(f.Npc, f.Director, 1, true), "OnCharacterEnterTimeline(npc,director,1)"),
        ["Call_OnCharacterTimeline exit"] = (f => f.Hub.Call_OnCharacterTimeline(f.Npc, f.Director, 1, false), "OnCharacterExitTimeline(npc,director,1)"),
        ["Call_OnCharacterTimeline no character"] = (f => f.Hub.Call_OnCharacterTimeline(null, f.Director, 1, true), ""),
        ["Call_OnCharacterSetPath"] = (f => f.Hub.Call_OnCharacterSetPath(f.Npc, f.Path), "OnCharacterSetPath(npc,path)"),
        ["Call_OnCharacterReachNode"] = (f => f.Hub.Call_OnCharacterReachNode(f.Npc, f.Path, 4), "OnCharacterReachNode(npc,path,4)"),
        ["Call_OnCharacterEndPath"] = (f => f.Hub.Call_OnCharacterEndPath(f.Npc, f.Path), "OnCharacterEndPath(npc,path)"),
        ["Call_OnPointAndClick"] = (f => f.Hub.Call_OnPointAndClick(f.Recorder.Label(new[] { Vector3.One }, "points"), true), "OnPointAndClick(points,true)"),
        ["Call_OnSetLookDirection"] = (f => f.Hub.Call_OnSetLookDirection(f.Npc, Vector3.UnitZ, false), "OnSetLookDirection(npc,<0, 0, 1>,false)"),
        ["Call_OnSetHeadTurnTarget"] = (f => f.Hub.Call_OnSetHeadTurnTarget(f.Npc, f.Target, Vector3.UnitY, true), "OnSetHeadTurnTarget(npc,target,<0, 1, 0>,true)"),
        ["Call_OnClearHeadTurnTarget"] = (f => f.Hub.Call_OnClearHeadTurnTarget(f.Npc, true), "OnClearHeadTurnTarget(npc,true)"),
        ["Call_OnCharacterSetExpression"] = (f => f.Hub.Call_OnCharacterSetExpression(f.Npc, f.Expression), "OnCharacterSetExpression(npc,expression)"),
        ["Call_OnPlayFootstepSound"] = (f => f.Hub.Call_OnPlayFootstepSound(f.Npc, f.Footsteps, true, f.Source, f.Clip), "OnPlayFootstepSound(npc,footsteps,true,source,clip)"),
        ["Call_OnGrabMoveable"] = (f => f.Hub.Call_OnGrabMoveable(f.Drag), "OnGrabMoveable(drag)"),
        ["Call_OnDropMoveable"] = (f => f.Hub.Call_OnDropMoveable(f.Drag), "OnDropMoveable(drag)"),
        ["Call_OnDraggableSnap"] = (f => f.Hub.Call_OnDraggableSnap(f.Drag, f.Track, f.Snap), "OnDraggableSnap(drag,track,snap)"),
        ["Call_OnPickUpThrow"] = (f => f.Hub.Call_OnPickUpThrow(f.PickUp), "OnPickUpThrow(pickUp)"),
        ["Call_OnSwitchCamera"] = (f => f.Hub.Call_OnSwitchCamera(f.CameraA, f.CameraB, 0.5f), "OnSwitchCamera(camA,camB,0.5)"),
        ["Call_OnSwitchCamera from nothing"] = (f => f.Hub.Call_OnSwitchCamera(null, f.CameraB, 0f), "OnSwitchCamera(null,camB,0)"),
        ["Call_OnSwitchCamera to nothing"] = (f => f.Hub.Call_OnSwitchCamera(f.CameraA, null, 0f), ""),
        ["Call_OnShakeCamera"] = (f => f.Hub.Call_OnShakeCamera(1.5f, 2f), "OnShakeCamera(1.5,2)"),
        ["Call_OnUpdatePlayableScreenArea"] = (f => f.Hub.Call_OnUpdatePlayableScreenArea(), "OnUpdatePlayableScreenArea()"),
        ["Call_OnSave before"] = (f => f.Hub.Call_OnSave(FileAccessState.Before, 2, f.SaveFile), "OnBeforeSaving(2)"),
        ["Call_OnSave after"] = (f => f.Hub.Call_OnSave(FileAccessState.After, 2, f.SaveFile), "OnFinishSaving(saveFile)"),
        ["Call_OnSave fail"] = (f => f.Hub.Call_OnSave(FileAccessState.Fail, 2, f.SaveFile), "OnFailSaving(2)"),
        ["Call_OnSave unknown state"] = (f => f.Hub.Call_OnSave((FileAccessState)3, 2, f.SaveFile), ""),
        ["Call_OnLoad before"] = (f => f.Hub.Call_OnLoad(FileAccessState.Before, 2, f.SaveFile), "OnBeforeLoading(saveFile)"),
        ["Call_OnLoad after"] = (f => f.Hub.Call_OnLoad(FileAccessState.After, 2, f.SaveFile), "OnFinishLoading()"),
        ["Call_OnLoad fail"] = (f => f.Hub.Call_OnLoad(FileAccessState.Fail, 2, f.SaveFile), "OnFailLoading(2)"),
        ["Call_OnImport before"] = (f => f.Hub.Call_OnImport(FileAccessState.Before), "OnBeforeImporting()"),
        ["Call_OnImport after"] = (f => f.Hub.Call_OnImport(FileAccessState.After), "OnFinishImporting()"),
        ["Call_OnImport fail"] = (f => f.Hub.Call_OnImport(FileAccessState.Fail), "OnFailImporting()"),
        ["Call_OnSwitchProfile"] = (f => f.Hub.Call_OnSwitchProfile(1), "OnSwitchProfile(1)"),
        ["Call_OnChangeLanguage"] = (f => f.Hub.Call_OnChangeLanguage(2), "OnChangeLanguage(2)"),
        ["Call_OnChangeVoiceLanguage"] = (f => f.Hub.Call_OnChangeVoiceLanguage(3), "OnChangeVoiceLanguage(3)"),
        ["Call_OnChangeVolume"] = (f => f.Hub.Call_OnChangeVolume(SoundType.Music, 0.5f), "OnChangeVolume(Music,0.5)"),
        ["Call_OnChangeSubtitles"] = (f => f.Hub.Call_OnChangeSubtitles(true), "OnChangeSubtitles(true)"),

        ["Call_OnChangeHotspot select"] = (f => f.Hub.Call_OnChangeHotspot(f.Hotspot, true), "OnHotspotSelect(hotspot)"),
        ["Call_OnChangeHotspot deselect"] = (f => f.Hub.Call_OnChangeHotspot(f.Hotspot, false), "OnHotspotDeselect(hotspot)"),
        ["Call_OnChangeHotspot no hotspot"] = (f => f.Hub.Call_OnChangeHotspot(null, true), ""),
        ["Call_OnInteractHotspot"] = (f => f.Hub.Call_OnInteractHotspot(f.Hotspot, f.Button), "OnHotspotInteract(hotspot,button)"),
        ["Call_OnInteractHotspot no hotspot"] = (f => f.Hub.Call_OnInteractHotspot(null, f.Button), ""),
        ["Call_OnDoubleClickHotspot"] = (f => f.Hub.Call_OnDoubleClickHotspot(f.Hotspot), "OnDoubleClickHotspot(hotspot)"),
        ["Call_OnHotspotStopMovingTo"] = (f => f.Hub.Call_OnHotspotStopMovingTo(f.Hotspot), "OnHotspotStopMovingTo(hotspot)"),
        ["Call_OnHotspotReach"] = (f => f.Hub.Call_OnHotspotReach(f.Hotspot, f.Button), "OnHotspotReach(hotspot,button)"),
        ["Call_OnTurnHotspot on"] = (f => f.Hub.Call_OnTurnHotspot(f.Hotspot, true), "OnHotspotTurnOn(hotspot)"),
        ["Call_OnTurnHotspot off"] = (f => f.Hub.Call_OnTurnHotspot(f.Hotspot, false), "OnHotspotTurnOff(hotspot)"),
        ["Call_OnHotspotSetInteractionState"] = (f => f.Hub.Call_OnHotspotSetInteractionState(f.Hotspot, f.Button, true), "OnHotspotSetInteractionState(hotspot,button,true)"),
        ["Call_OnHotspotSetInteractionState no button"] = (f => f.Hub.Call_OnHotspotSetInteractionState(f.Hotspot, null, true), ""),
        ["Call_OnRegisterHotspot registered"] = (f => f.Hub.Call_OnRegisterHotspot(f.Hotspot, true), "OnRegisterHotspot(hotspot)"),
        ["Call_OnRegisterHotspot unregistered"] = (f => f.Hub.Call_OnRegisterHotspot(f.Hotspot, false), "OnUnregisterHotspot(hotspot)"),
        ["Call_OnModifyHotspotDetectorCollection"] = (f => f.Hub.Call_OnModifyHotspotDetectorCollection(f.Detector, f.Hotspots), "OnModifyHotspotDetectorCollection(detector,hotspots)"),
        ["Call_OnModifyHotspotDetectorCollection no list"] = (f => f.Hub.Call_OnModifyHotspotDetectorCollection(f.Detector, null), ""),
        ["Call_OnChangeCursorMode"] = (f => f.Hub.Call_OnChangeCursorMode(2), "OnChangeCursorMode(2)"),
        ["Call_OnSetHardwareCursor"] = (f => f.Hub.Call_OnSetHardwareCursor(f.Texture, new Vector2(1, 2)), "OnSetHardwareCursor(texture,<1, 2>)"),
        ["Call_OnUpdateDragLine"] = (f => f.Hub.Call_OnUpdateDragLine(Vector2.Zero, new Vector2(3, 4)), "OnUpdateDragLine(<0, 0>,<3, 4>)"),
        ["Call_OnChangeInventory add to player"] = (f => f.Hub.Call_OnChangeInventory(f.PlayerInventory, f.Instance, InventoryEventType.Add), "OnInventoryAdd(item,3) ; OnInventoryAdd_Alt(playerInv,instance,3)"),
        ["Call_OnChangeInventory add, source found"] = (f => f.Hub.Call_OnChangeInventory(null, f.Instance, InventoryEventType.Add, 1), "OnInventoryAdd(item,1) ; OnInventoryAdd_Alt(playerInv,instance,1)"),
        ["Call_OnChangeInventory add to container"] = (f => f.Hub.Call_OnChangeInventory(f.Container.invCollection, f.ContainerInstance, InventoryEventType.Add), "OnContainerAdd(container,containerInstance) ; OnInventoryAdd_Alt(containerInv,containerInstance,4)"),
        ["Call_OnChangeInventory add, no collection"] = (f => f.Hub.Call_OnChangeInventory(null, f.Loose, InventoryEventType.Add), ""),
        ["Call_OnChangeInventory remove from player"] = (f => f.Hub.Call_OnChangeInventory(f.PlayerInventory, f.Instance, InventoryEventType.Remove, 1), "OnInventoryRemove(item,1) ; OnInventoryRemove_Alt(playerInv,instance,1)"),
        ["Call_OnChangeInventory remove from container"] = (f => f.Hub.Call_OnChangeInventory(null, f.ContainerInstance, InventoryEventType.Remove), "OnContainerRemove(container,containerInstance) ; OnInventoryRemove_Alt(containerInv,containerInstance,4)"),
        ["Call_OnChangeInventory select"] = (f => f.Hub.Call_OnChangeInventory(f.PlayerInventory, f.Instance, InventoryEventType.Select), "OnInventorySelect(item) ; OnInventorySelect_Alt(playerInv,instance)"),
        ["Call_OnChangeInventory select, no collection"] = (f => f.Hub.Call_OnChangeInventory(null, f.Loose, InventoryEventType.Select), "OnInventorySelect(item)"),
        ["Call_OnChangeInventory deselect, no collection"] = (f => f.Hub.Call_OnChangeInventory(null, f.Loose, InventoryEventType.Deselect), "OnInventoryDeselect(item) ; OnInventoryDeselect_Alt(null,loose)"),
        ["Call_OnChangeInventory no instance"] = (f => f.Hub.Call_OnChangeInventory(f.PlayerInventory, null, InventoryEventType.Add), ""),
        ["Call_OnUseContainerFail"] = (f => f.Hub.Call_OnUseContainerFail(f.Container, f.ContainerInstance), "OnContainerRemoveFail(container,containerInstance)"),
        ["Call_OnUseContainerFail invalid instance"] = (f => f.Hub.Call_OnUseContainerFail(f.Container, f.Invalid), ""),
        ["Call_OnUseInventory"] = (f => f.Hub.Call_OnUseInventory(f.Instance, 7), "OnInventoryInteract(item,7) ; OnInventoryInteract_Alt(instance,7)"),
        ["Call_OnUseInventory invalid instance"] = (f => f.Hub.Call_OnUseInventory(f.Invalid, 7), ""),
        ["Call_OnCombineInventory"] = (f => f.Hub.Call_OnCombineInventory(f.Instance, f.Instance2), "OnInventoryCombine(item,item2) ; OnInventoryCombine_Alt(instance,instance2)"),
        ["Call_OnCombineInventory one invalid"] = (f => f.Hub.Call_OnCombineInventory(f.Instance, f.Invalid), ""),
        ["Call_OnInventoryHighlight"] = (f => f.Hub.Call_OnInventoryHighlight(f.Instance, HighlightType.PulseOnce), "OnInventoryHighlight(item,PulseOnce) ; OnInventoryHighlight_Alt(instance,PulseOnce)"),
        ["Call_OnInventoryHighlight invalid instance"] = (f => f.Hub.Call_OnInventoryHighlight(null, HighlightType.PulseOnce), ""),
        ["Call_OnCraftingSucceed"] = (f => f.Hub.Call_OnCraftingSucceed(f.Recipe), "OnCraftingSucceed(recipe)"),
        ["Call_OnHandleDocument open"] = (f => f.Hub.Call_OnHandleDocument(f.Document, true), "OnOpenDocument(document)"),
        ["Call_OnHandleDocument close"] = (f => f.Hub.Call_OnHandleDocument(f.Document, false), "OnCloseDocument(document)"),
        ["Call_OnObjectiveUpdate"] = (f => f.Hub.Call_OnObjectiveUpdate(f.Objective), "OnObjectiveUpdate(objective,state)"),
        ["Call_OnObjectiveSelect"] = (f => f.Hub.Call_OnObjectiveSelect(f.Objective), "OnObjectiveSelect(objective,state)"),
        ["Call_OnStartSpeech"] = (f => f.Hub.Call_OnStartSpeech(f.Speech, f.Npc, "Hello", 12), "OnStartSpeech(npc,Hello,12) ; OnStartSpeech_Alt(speech)"),
        ["Call_OnStopSpeech"] = (f => f.Hub.Call_OnStopSpeech(f.Speech, f.Npc), "OnStopSpeech(npc) ; OnStopSpeech_Alt(speech)"),
        ["Call_OnStartSpeechScroll"] = (f => f.Hub.Call_OnStartSpeechScroll(f.Speech, f.Npc, "Hello", 12), "OnStartSpeechScroll(npc,Hello,12) ; OnStartSpeechScroll_Alt(speech)"),
        ["Call_OnEndSpeechScroll"] = (f => f.Hub.Call_OnEndSpeechScroll(f.Speech, f.Npc, "Hello", 12), "OnEndSpeechScroll(npc,Hello,12) ; OnEndSpeechScroll_Alt(speech)"),
        ["Call_OnCompleteSpeechScroll"] = (f => f.Hub.Call_OnCompleteSpeechScroll(f.Speech, f.Npc, "Hello", 12), "OnCompleteSpeechScroll(npc,Hello,12) ; OnCompleteSpeechScroll_Alt(speech)"),
        ["Call_OnSkipSpeech"] = (f => f.Hub.Call_OnSkipSpeech(f.Speech, true), "OnSkipSpeech(speech,true)"),
        ["Call_OnSpeechToken"] = (f => f.Hub.Call_OnSpeechToken(f.Speech, "key", "value"), "OnSpeechToken(npc,12,key,value) ; OnSpeechToken_Alt(speech,key,value)"),
        ["Call_OnRequestSpeechTokenReplacement"] = (f => f.Hub.Call_OnRequestSpeechTokenReplacement(f.Speech, "key", "value"), "OnRequestSpeechTokenReplacement(speech,key,value)"),
        ["Call_OnRequestTextTokenReplacement"] = (f => f.Hub.Call_OnRequestTextTokenReplacement("key", "value"), "OnRequestTextTokenReplacement(key,value)"),
        ["Call_OnLoadSpeechAssetPack"] = (f => f.Hub.Call_OnLoadSpeechAssetPack(1), "OnLoadSpeechAssetPack(1)"),
        ["Call_OnStartConversation"] = (f => f.Hub.Call_OnStartConversation(f.Conversation), "OnStartConversation(conversation)"),
        ["Call_OnStartConversation no conversation"] = (f => f.Hub.Call_OnStartConversation(null), ""),
        ["Call_OnClickConversation"] = (f => f.Hub.Call_OnClickConversation(f.Conversation, 2), "OnClickConversation(conversation,2)"),
        ["Call_OnEndConversation"] = (f => f.Hub.Call_OnEndConversation(f.Conversation), "OnEndConversation(conversation)"),
        ["Call_OnEndConversation no conversation"] = (f => f.Hub.Call_OnEndConversation(null), ""),
        ["Call_OnGenerateMenus"] = (f => f.Hub.Call_OnGenerateMenus(), "OnGenerateMenus()"),
        ["Call_OnMenuTurnOn"] = (f => f.Hub.Call_OnMenuTurnOn(f.Menu, true), "OnMenuTurnOn(menu,true)"),
        ["Call_OnMenuTurnOff"] = (f => f.Hub.Call_OnMenuTurnOff(f.Menu, false), "OnMenuTurnOff(menu,false)"),
        ["Call_OnMenuElementChangeVisibility shown"] = (f => f.Hub.Call_OnMenuElementChangeVisibility(f.Element, true), "OnMenuElementShow(element)"),
        ["Call_OnMenuElementChangeVisibility hidden"] = (f => f.Hub.Call_OnMenuElementChangeVisibility(f.Element, false), "OnMenuElementHide(element)"),
        ["Call_OnMenuElementShift"] = (f => f.Hub.Call_OnMenuElementShift(f.Element, Tale_ShiftInventory.ShiftNext), "OnMenuElementShift(element,ShiftNext)"),
        ["Call_OnMenuElementClick"] = (f => f.Hub.Call_OnMenuElementClick(f.Menu, f.Element, 1, 0), "OnMenuElementClick(menu,element,1,0)"),
        ["Call_OnMouseOverMenuElement"] = (f => f.Hub.Call_OnMouseOverMenuElement(f.Menu, f.Element, 1), "OnMouseOverMenu(menu,element,1)"),
        ["Call_OnEnableInteractionMenus"] = (f => f.Hub.Call_OnEnableInteractionMenus(f.Hotspot, f.Instance), "OnEnableInteractionMenus(hotspot,item)"),
        ["Call_OnEnableInteractionMenus invalid instance"] = (f => f.Hub.Call_OnEnableInteractionMenus(f.Hotspot, f.Invalid), "OnEnableInteractionMenus(hotspot,null)"),
        ["Call_OnModifyJournalPage added"] = (f => f.Hub.Call_OnModifyJournalPage(f.Journal, f.Page, 0, true), "OnJournalPageAdd(journal,page,0)"),
        ["Call_OnModifyJournalPage removed"] = (f => f.Hub.Call_OnModifyJournalPage(f.Journal, f.Page, 0, false), "OnJournalPageRemove(journal,page,0)"),
        ["Call_OnRequestMenuElementHotspotLabel"] = (f => f.Hub.Call_OnRequestMenuElementHotspotLabel(f.Menu, f.Element, 1, 0), "OnRequestMenuElementHotspotLabel(menu,element,1,0)"),
        ["Call_OnPlaySoundtrack music"] = (f => f.Hub.Call_OnPlaySoundtrack(5, true, true, -1f, 0), "OnPlayMusic(5,true,0,0)"),
        ["Call_OnPlaySoundtrack ambience"] = (f => f.Hub.Call_OnPlaySoundtrack(5, false, false, 2f, 100), "OnPlayAmbience(5,false,2,100)"),
        ["Call_OnStopSoundtrack music"] = (f => f.Hub.Call_OnStopSoundtrack(true, -3f), "OnStopMusic(0)"),
        ["Call_OnStopSoundtrack ambience"] = (f => f.Hub.Call_OnStopSoundtrack(false, 1f), "OnStopAmbience(1)"),
        ["Call_OnPlaySound"] = (f => f.Hub.Call_OnPlaySound(f.Sound, f.Source, f.Clip, 0.5f), "OnPlaySound(sound,source,clip,0.5)"),
        ["Call_OnStopSound"] = (f => f.Hub.Call_OnStopSound(f.Sound, f.Source, f.Clip, 0f), "OnStopSound(sound,source,clip,0)"),
        ["Call_OnQTEBegin"] = (f => f.Hub.Call_OnQTEBegin(QTEType.ButtonMash, "Jump", 3f), "OnQTEBegin(ButtonMash,Jump,3)"),
        ["Call_OnQTEEnd won"] = (f => f.Hub.Call_OnQTEEnd(QTEType.HoldKey, true), "OnQTEWin(HoldKey)"),
        ["Call_OnQTEEnd lost"] = (f => f.Hub.Call_OnQTEEnd(QTEType.HoldKey, false), "OnQTELose(HoldKey)"),
    };

    /// <summary>
    /// Gives xUnit only the names, which it can list and run as separate cases, unlike lambdas; the
    /// test looks the row up again by name. As a property it is evaluated on access, after the
    /// table has been filled.
    /// </summary>
    public static TheoryData<string> CaseNames => new(s_cases.Keys);

    /// <summary>
    /// Compares the whole text, so extra, missing or reordered events fail. For "add, source found"
    /// the raiser gets no collection, Instance and the amount 1: it finds the player's collection,
    /// raises OnInventoryAdd(item,1) and then OnInventoryAdd_Alt(playerInv,instance,1). For
    /// "select, no collection" the loose instance gives only OnInventorySelect(item), whereas
    /// deselecting it also raises the _Alt event, with null for the collection.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachRaiserFiresItsEventsWithTheirPayloadInOrder(string caseName)
    {
        (Action<HubFixture> raise, string expected) = s_cases[caseName];

        // Many rows pin down which inputs silence a raiser. A null player, hotspot or conversation
        // raises nothing, but a camera switch from null is still raised, while one to null is not.
        // An invalid instance silences the use and combine raisers, yet the interaction menus
        // event still comes, with null as its item. The cast value 3 is no named state in the
        // saving rows and raises nothing.
        raise(_hub);

        // Several rows check values that the raiser changes or picks. A music fade time of -1
        // arrives as 0, and stopping with -3 gives OnStopMusic(0), while the positive times 2 and
        // 1 pass unchanged. Saving reports the id before and on failure but the file afterwards;
        // loading reports the file before, nothing afterwards and the id on failure.
        Assert.Equal(expected, _hub.Recorder.Text);
    }

    /// <summary>
    /// Keeps the table complete in both directions: each raiser found by reflection must have a
    /// row, and each event must be raised by at least one row. Without this test, a raiser added
    /// without a row would simply go unchecked.
    /// </summary>
    [Fact]
    public void TheTableCoversEveryRaiserAndEveryEvent()
    {
        // Overloads share a name, so Distinct counts them as one raiser, and one row is enough to
        // cover the name.
        string[] raisers = typeof(EventManager).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("Call_", StringComparison.Ordinal)).Select(m => m.Name).Distinct().ToArray();
        // The fixed total also guards the search itself: if the prefix or the binding flags no
        // longer matched, the list would be empty and the check below would pass without testing
        // anything.
        Assert.Equal(101, raisers.Length);
        // The added space keeps one name from standing in for a longer one: "Call_OnPlaySoundtrack
        // music" starts with Call_OnPlaySound, but not with "Call_OnPlaySound ", so it cannot hide
        // a missing row for that raiser.
        Assert.All(raisers, r => Assert.Contains(s_cases.Keys, k => k == r || k.StartsWith(r + " ", StringComparison.Ordinal)));

        // All rows run on the same fixture and the recorder is not emptied in between, so Raised
        // ends up with the events of the whole table. The expected texts are not compared here,
        // since they hold for a single row on a fresh fixture.
        foreach ((Action<HubFixture> raise, _) in s_cases.Values)
            raise(_hub);
        // Both kinds of event are joined into one list of names, because a raise is recorded in
        // the same form whether it came from a declared event or a delegate field.
        string[] events = EventRecorder.AccessorEvents.Select(e => e.Name).Concat(EventRecorder.FieldEvents.Select(f => f.Name)).ToArray();
        // The bracket ends the name, so a recorded OnInventoryAdd_Alt(...) does not count as proof
        // that OnInventoryAdd was raised.
        Assert.All(events, e => Assert.Contains(_hub.Recorder.Raised, r => r.StartsWith(e + "(", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The fixture has already attached a listener to every event, so a single list that ClearAll
    /// missed would leave an entry in Raised. Running the whole table reaches each of them, as the
    /// coverage test shows.
    /// </summary>
    [Fact]
    public void ANewRunEmptiesEveryListOfBothKinds()
    {
        EventManager.ClearAll();

        // The raisers are called with no recorder attached, so this also shows that they cope with
        // empty lists: an exception from one of them would fail the test.
        foreach ((Action<HubFixture> raise, _) in s_cases.Values)
            raise(_hub);

        Assert.Empty(_hub.Recorder.Raised);
    }

    /// <summary>
    /// Guards the public surface of the hub. Turning a declared event into a plain field keeps the
    /// sum at 60 + 77 = 137 but changes both counts, so the switch is noticed.
    /// </summary>
    [Fact]
    public void TheHubHasSixtyEventsWithAccessorsAndSeventySevenPlainLists()
    {
        Assert.Equal(60, EventRecorder.AccessorEvents.Count());
        Assert.Equal(77, EventRecorder.FieldEvents.Count());
        // The _Alt events accompany a plainer event and pass the full object: seven concern
        // inventory and six speech, 7 + 6 = 13. The names of both kinds are joined first, so the
        // count does not depend on how an event is declared.
        Assert.Equal(13, EventRecorder.AccessorEvents.Select(e => e.Name).Concat(EventRecorder.FieldEvents.Select(f => f.Name)).Count(n => n.EndsWith("_Alt", StringComparison.Ordinal)));
    }
}
