using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A handler of the hub's events with no payload.</summary>
public delegate void Delegate_NoParameters();

/// <summary>A handler of the hub's events given (message, debugLogType, context, isDisplayed); its answer (any object) is the result of the raise.</summary>
public delegate object? Delegate_OnDebugLog(object? message, DebugLogType debugLogType, EngineObject? context, bool isDisplayed);

/// <summary>A handler of the hub's events with no payload.</summary>
public delegate void Delegate_Generic();

/// <summary>A handler of the hub's events given (gameState).</summary>
public delegate void Delegate_ChangeGameState(GameState gameState);

/// <summary>A handler of the hub's events given (nextSceneName).</summary>
public delegate void Delegate_OnCompleteScenePreload(string nextSceneName);

/// <summary>A handler of the hub's events given (subScene).</summary>
public delegate void Delegate_Scene(SubScene subScene);

/// <summary>A handler of the hub's events given (loadingGame).</summary>
public delegate void Delegate_AfterSceneChange(LoadingGame loadingGame);

/// <summary>A handler of the hub's events given (actionList, actionListAsset, startingIndex, isSkipping).</summary>
public delegate void Delegate_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping);

/// <summary>A handler of the hub's events given (actionList, actionListAsset, isSkipping).</summary>
public delegate void Delegate_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping);

/// <summary>A handler of the hub's events given (actionList).</summary>
public delegate void Delegate_OnPauseActionList(ActionList actionList);

/// <summary>A handler of the hub's events given (trigger, collidingObject).</summary>
public delegate void Delegate_OnRunTrigger(Tale_Trigger trigger, SceneObject? collidingObject);

/// <summary>A handler of the hub's events given (sceneObject).</summary>
public delegate void Delegate_OnTeleport(SceneObject sceneObject);

/// <summary>A handler of the hub's events given (variable).</summary>
public delegate void Delegate_OnVariableChange(GVar? variable);

/// <summary>A handler of the hub's events given (variable, variables).</summary>
public delegate void Delegate_OnVariableUpload(GVar? variable, Variables? variables);

/// <summary>A handler of the hub's events given (player).</summary>
public delegate void Delegate_Player(Player player);

/// <summary>A handler of the hub's events given (player, playerStart).</summary>
public delegate void Delegate_OnOccupyPlayerStart(Player player, PlayerStart? playerStart);

/// <summary>A handler of the hub's events given (character, director, trackIndex).</summary>
public delegate void Delegate_OnCharacterTimeline(Char character, Behaviour? director, int trackIndex);

/// <summary>A handler of the hub's events given (character, path).</summary>
public delegate void Delegate_OnCharacterSetPath(Char? character, Paths? path);

/// <summary>A handler of the hub's events given (character, path, node).</summary>
public delegate void Delegate_OnCharacterReachNode(Char? character, Paths? path, int node);

/// <summary>A handler of the hub's events given (character, path).</summary>
public delegate void Delegate_OnCharacterEndPath(Char? character, Paths? path);

/// <summary>A handler of the hub's events given (pointArray, run).</summary>
public delegate void Delegate_OnPointAndClick(Vector3[] pointArray, bool run);

/// <summary>A handler of the hub's events given (character, direction, isInstant).</summary>
public delegate void Delegate_OnSetLookDirection(Char? character, Vector3 direction, bool isInstant);

/// <summary>A handler of the hub's events given (character, headTurnTarget, targetOffset, isInstant).</summary>
public delegate void Delegate_SetHeadTurnTarget(Char? character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant);

/// <summary>A handler of the hub's events given (character, isInstant).</summary>
public delegate void Delegate_ClearHeadTurnTarget(Char? character, bool isInstant);

/// <summary>A handler of the hub's events given (character, expression).</summary>
public delegate void Delegate_OnCharacterSetExpression(Char? character, Expression? expression);

/// <summary>A handler of the hub's events given (character, footstepSounds, isWalkingSound, audioSource, audioClip).</summary>
public delegate void Delegate_PlayFootstepSound(Char? character, FootstepSounds? footstepSounds, bool isWalkingSound, AudioSource? audioSource, AudioClip? audioClip);

/// <summary>A handler of the hub's events given (dragBase).</summary>
public delegate void Delegate_OnMoveable(DragBase? dragBase);

/// <summary>A handler of the hub's events given (dragBase, track, trackSnapData).</summary>
public delegate void Delegate_OnDraggableSnap(DragBase? dragBase, DragTrack? track, TrackSnapData? trackSnapData);

/// <summary>A handler of the hub's events given (pickUp).</summary>
public delegate void Delegate_OnPickUpThrow(Moveable_PickUp? pickUp);

/// <summary>A handler of the hub's events given (fromCamera, toCamera, transitionTime).</summary>
public delegate void Delegate_OnSwitchCamera(_Camera? fromCamera, _Camera toCamera, float transitionTime);

/// <summary>A handler of the hub's events given (intensity, duration).</summary>
public delegate void Delegate_OnShakeCamera(float intensity, float duration);

/// <summary>A handler of the hub's events given (saveID).</summary>
public delegate void Delegate_SaveID(int saveID);

/// <summary>A handler of the hub's events given (saveFile).</summary>
public delegate void Delegate_SaveFile(SaveFile? saveFile);

/// <summary>A handler of the hub's events given (profileID).</summary>
public delegate void Delegate_OnSwitchProfile(int profileID);

/// <summary>A handler of the hub's events given (language).</summary>
public delegate void Delegate_OnChangeLanguage(int language);

/// <summary>A handler of the hub's events given (soundType, volume).</summary>
public delegate void Delegate_OnChangeVolume(SoundType soundType, float volume);

/// <summary>A handler of the hub's events given (showSubtitles).</summary>
public delegate void Delegate_OnChangeSubtitles(bool showSubtitles);

/// <summary>A handler of the hub's events given (hotspot).</summary>
public delegate void Delegate_ChangeHotspot(Hotspot hotspot);

/// <summary>A handler of the hub's events given (hotspot, button).</summary>
public delegate void Delegate_InteractHotspot(Hotspot hotspot, Button? button);

/// <summary>A handler of the hub's events given (hotspot, button, newState).</summary>
public delegate void Delegate_OnHotspotSetInteractionState(Hotspot hotspot, Button button, bool newState);

/// <summary>A handler of the hub's events given (hotspotDetector, hotspots); its answer (a list of hotspots) is the result of the raise.</summary>
public delegate List<Hotspot>? Delegate_HotspotCollection(DetectHotspots hotspotDetector, List<Hotspot> hotspots);

/// <summary>A handler of the hub's events given (cursorID).</summary>
public delegate void Delegate_OnChangeCursorMode(int cursorID);

/// <summary>A handler of the hub's events given (cursorTexture, clickOffset).</summary>
public delegate void Delegate_OnSetHardwareCursor(Texture2D? cursorTexture, Vector2 clickOffset);

/// <summary>A handler of the hub's events given (startScreenPosition, endScreenPosition).</summary>
public delegate void Delegate_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition);

/// <summary>A handler of the hub's events given (invItem, amount).</summary>
public delegate void Delegate_ChangeInventory(InvItem? invItem, int amount);

/// <summary>A handler of the hub's events given (invCollection, invInstance, amount).</summary>
public delegate void Delegate_ChangeInventory_Alt(InvCollection invCollection, InvInstance invInstance, int amount);

/// <summary>A handler of the hub's events given (container, containerItem).</summary>
public delegate void Delegate_Container(Container container, InvInstance containerItem);

/// <summary>A handler of the hub's events given (invItem).</summary>
public delegate void Delegate_Inventory(InvItem? invItem);

/// <summary>A handler of the hub's events given (invCollection, invInstance).</summary>
public delegate void Delegate_Inventory_Alt(InvCollection? invCollection, InvInstance invInstance);

/// <summary>A handler of the hub's events given (invInstance, iconID).</summary>
public delegate void Delegate_InteractInventory_Alt(InvInstance invInstance, int iconID);

/// <summary>A handler of the hub's events given (invItem, invItem2).</summary>
public delegate void Delegate_CombineInventory(InvItem invItem, InvItem invItem2);

/// <summary>A handler of the hub's events given (invInstanceA, invInstanceB).</summary>
public delegate void Delegate_CombineInventory_Alt(InvInstance invInstanceA, InvInstance invInstanceB);

/// <summary>A handler of the hub's events given (invItem, highlightType).</summary>
public delegate void Delegate_InventoryHighlight(InvItem invItem, HighlightType highlightType);

/// <summary>A handler of the hub's events given (invInstance, highlightType).</summary>
public delegate void Delegate_InventoryHighlight_Alt(InvInstance invInstance, HighlightType highlightType);

/// <summary>A handler of the hub's events given (recipe).</summary>
public delegate void Delegate_Crafting(Recipe? recipe);

/// <summary>A handler of the hub's events given (document).</summary>
public delegate void Delegate_HandleDocument(Document? document);

/// <summary>A handler of the hub's events given (objective, state).</summary>
public delegate void Delegate_HandleObjective(Objective? objective, ObjectiveState? state);

/// <summary>A handler of the hub's events given (speakingCharacter, speechText, lineID).</summary>
public delegate void Delegate_StartSpeech(Char? speakingCharacter, string speechText, int lineID);

/// <summary>A handler of the hub's events given (speech).</summary>
public delegate void Delegate_Speech(Speech? speech);

/// <summary>A handler of the hub's events given (speakingCharacter).</summary>
public delegate void Delegate_StopSpeech(Char? speakingCharacter);

/// <summary>A handler of the hub's events given (speech, justCompletingScroll).</summary>
public delegate void Delegate_OnSkipSpeech(Speech? speech, bool justCompletingScroll);

/// <summary>A handler of the hub's events given (speakingCharacter, lineID, tokenKey, tokenValue).</summary>
public delegate void Delegate_SpeechToken(Char? speakingCharacter, int lineID, string tokenKey, string tokenValue);

/// <summary>A handler of the hub's events given (speech, tokenKey, tokenValue).</summary>
public delegate void Delegate_SpeechTokenAlt(Speech? speech, string tokenKey, string tokenValue);

/// <summary>A handler of the hub's events given (speech, tokenKey, tokenValue); its answer (a string) is the result of the raise.</summary>
public delegate string Delegate_OnRequestSpeechTokenReplacement(Speech? speech, string tokenKey, string tokenValue);

/// <summary>A handler of the hub's events given (tokenKey, tokenValue); its answer (a string) is the result of the raise.</summary>
public delegate string Delegate_OnRequestTextTokenReplacement(string tokenKey, string tokenValue);

/// <summary>A handler of the hub's events given (language).</summary>
public delegate void Delegate_OnLoadSpeechAssetPack(int language);

/// <summary>A handler of the hub's events given (conversation).</summary>
public delegate void Delegate_Conversation(Conversation conversation);

/// <summary>A handler of the hub's events given (conversation, optionID).</summary>
public delegate void Delegate_ConversationChoice(Conversation? conversation, int optionID);

/// <summary>A handler of the hub's events given (_menu, isInstant).</summary>
public delegate void Delegate_OnMenuTurnOn(Menu? _menu, bool isInstant);

/// <summary>A handler of the hub's events given (_element).</summary>
public delegate void Delegate_OnMenuElementVisiblity(MenuElement? _element);

/// <summary>A handler of the hub's events given (_element, shiftType).</summary>
public delegate void Delegate_OnMenuElementShift(MenuElement? _element, Tale_ShiftInventory shiftType);

/// <summary>A handler of the hub's events given (_menu, _element, _slot, buttonPressed).</summary>
public delegate void Delegate_OnMenuElementClick(Menu? _menu, MenuElement? _element, int _slot, int buttonPressed);

/// <summary>A handler of the hub's events given (_menu, _element, _slot).</summary>
public delegate void Delegate_OnMouseOverMenu(Menu? _menu, MenuElement? _element, int _slot);

/// <summary>A handler of the hub's events given (hotspot, invItem).</summary>
public delegate void Delegate_OnEnableInteractionMenus(Hotspot? hotspot, InvItem? invItem);

/// <summary>A handler of the hub's events given (journal, page, index).</summary>
public delegate void Delegate_OnModifyJournalPage(MenuJournal? journal, JournalPage? page, int index);

/// <summary>A handler of the hub's events given (_menu, _element, _slot, _language); its answer (a string) is the result of the raise.</summary>
public delegate string Delegate_OnRequestMenuElementHotspotLabel(Menu? _menu, MenuElement? _element, int _slot, int _language);

/// <summary>A handler of the hub's events given (trackID, loop, fadeTime, startingSample).</summary>
public delegate void Delegate_OnPlaySoundtrack(int trackID, bool loop, float fadeTime, int startingSample);

/// <summary>A handler of the hub's events given (fadeTime).</summary>
public delegate void Delegate_OnStopSoundtrack(float fadeTime);

/// <summary>A handler of the hub's events given (sound, audioSource, audioClip, fadeTime).</summary>
public delegate void Delegate_OnHandleSound(Sound? sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime);

/// <summary>A handler of the hub's events given (qteType, inputName, duration).</summary>
public delegate void Delegate_OnQTEBegin(QTEType qteType, string inputName, float duration);

/// <summary>A handler of the hub's events given (qteType).</summary>
public delegate void Delegate_OnQTEWinLose(QTEType qteType);
