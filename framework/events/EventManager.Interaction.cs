using System.Numerics;
using Stage;

namespace Tale;

// Events of hotspots, the cursor, the inventory, documents, objectives, speech, menus, sound and quick-time events.
public partial class EventManager
{
    private static Delegate_HandleDocument? s_onOpenDocument;
    private static Delegate_HandleDocument? s_onCloseDocument;
    private static Delegate_HandleObjective? s_onObjectiveUpdate;
    private static Delegate_HandleObjective? s_onObjectiveSelect;
    private static Delegate_StartSpeech? s_onStartSpeech;
    private static Delegate_Speech? s_onStartSpeech_Alt;
    private static Delegate_StopSpeech? s_onStopSpeech;
    private static Delegate_Speech? s_onStopSpeech_Alt;
    private static Delegate_StartSpeech? s_onStartSpeechScroll;
    private static Delegate_Speech? s_onStartSpeechScroll_Alt;
    private static Delegate_StartSpeech? s_onEndSpeechScroll;
    private static Delegate_Speech? s_onEndSpeechScroll_Alt;
    private static Delegate_StartSpeech? s_onCompleteSpeechScroll;
    private static Delegate_Speech? s_onCompleteSpeechScroll_Alt;
    private static Delegate_OnSkipSpeech? s_onSkipSpeech;
    private static Delegate_SpeechToken? s_onSpeechToken;
    private static Delegate_SpeechTokenAlt? s_onSpeechToken_Alt;
    private static Delegate_OnRequestSpeechTokenReplacement? s_onRequestSpeechTokenReplacement;
    private static Delegate_OnRequestTextTokenReplacement? s_onRequestTextTokenReplacement;
    private static Delegate_OnLoadSpeechAssetPack? s_onLoadSpeechAssetPack;
    private static Delegate_Conversation? s_onStartConversation;
    private static Delegate_ConversationChoice? s_onClickConversation;
    private static Delegate_Conversation? s_onEndConversation;
    private static Delegate_OnPlaySoundtrack? s_onPlayMusic;
    private static Delegate_OnPlaySoundtrack? s_onPlayAmbience;
    private static Delegate_OnStopSoundtrack? s_onStopMusic;
    private static Delegate_OnStopSoundtrack? s_onStopAmbience;
    private static Delegate_OnHandleSound? s_onPlaySound;
    private static Delegate_OnHandleSound? s_onStopSound;
    private static Delegate_OnQTEBegin? s_onQTEBegin;
    private static Delegate_OnQTEWinLose? s_onQTEWin;
    private static Delegate_OnQTEWinLose? s_onQTELose;

    /// <summary>Raised by <see cref="Call_OnChangeHotspot"/> (wasSelected true; not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnHotspotSelect;
    /// <summary>Raised by <see cref="Call_OnChangeHotspot"/> (wasSelected false; not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnHotspotDeselect;
    /// <summary>Raised by <see cref="Call_OnInteractHotspot"/> (not for a null hotspot).</summary>
    public static Delegate_InteractHotspot? OnHotspotInteract;
    /// <summary>Raised by <see cref="Call_OnDoubleClickHotspot"/> (not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnDoubleClickHotspot;
    /// <summary>Raised by <see cref="Call_OnHotspotStopMovingTo"/> (not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnHotspotStopMovingTo;
    /// <summary>Raised by <see cref="Call_OnHotspotReach"/> (not for a null hotspot).</summary>
    public static Delegate_InteractHotspot? OnHotspotReach;
    /// <summary>Raised by <see cref="Call_OnTurnHotspot"/> (isOn true; not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnHotspotTurnOn;
    /// <summary>Raised by <see cref="Call_OnTurnHotspot"/> (isOn false; not for a null hotspot).</summary>
    public static Delegate_ChangeHotspot? OnHotspotTurnOff;
    /// <summary>Raised by <see cref="Call_OnHotspotSetInteractionState"/> (not for a null hotspot or button).</summary>
    public static Delegate_OnHotspotSetInteractionState? OnHotspotSetInteractionState;
    /// <summary>Raised by <see cref="Call_OnRegisterHotspot"/> (wasRegistered true).</summary>
    public static Delegate_ChangeHotspot? OnRegisterHotspot;
    /// <summary>Raised by <see cref="Call_OnRegisterHotspot"/> (wasRegistered false).</summary>
    public static Delegate_ChangeHotspot? OnUnregisterHotspot;
    /// <summary>Raised by <see cref="Call_OnModifyHotspotDetectorCollection"/> (returns the list unchanged without listener; a null list returns null, nothing raised).</summary>
    public static Delegate_HotspotCollection? OnModifyHotspotDetectorCollection;
    /// <summary>Raised by <see cref="Call_OnChangeCursorMode"/>.</summary>
    public static Delegate_OnChangeCursorMode? OnChangeCursorMode;
    /// <summary>Raised by <see cref="Call_OnSetHardwareCursor"/>.</summary>
    public static Delegate_OnSetHardwareCursor? OnSetHardwareCursor;
    /// <summary>Raised by <see cref="Call_OnUpdateDragLine"/>.</summary>
    public static Delegate_OnUpdateDragLine? OnUpdateDragLine;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, player inventory).</summary>
    public static Delegate_ChangeInventory? OnInventoryAdd;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, any known collection, after the plain or container event).</summary>
    public static Delegate_ChangeInventory_Alt? OnInventoryAdd_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, player inventory).</summary>
    public static Delegate_ChangeInventory? OnInventoryRemove;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, any known collection, after the plain or container event).</summary>
    public static Delegate_ChangeInventory_Alt? OnInventoryRemove_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, container collection).</summary>
    public static Delegate_Container? OnContainerAdd;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, container collection).</summary>
    public static Delegate_Container? OnContainerRemove;
    /// <summary>Raised by <see cref="Call_OnUseContainerFail"/> (valid instance and container only).</summary>
    public static Delegate_Container? OnContainerRemoveFail;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Select).</summary>
    public static Delegate_Inventory? OnInventorySelect;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Select, known collection only, second).</summary>
    public static Delegate_Inventory_Alt? OnInventorySelect_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Deselect).</summary>
    public static Delegate_Inventory? OnInventoryDeselect;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Deselect, second; also without a known collection (then null)).</summary>
    public static Delegate_Inventory_Alt? OnInventoryDeselect_Alt;
    /// <summary>Raised by <see cref="Call_OnUseInventory"/> (pair, first; the amount carries the icon identifier; valid instance only).</summary>
    public static Delegate_ChangeInventory? OnInventoryInteract;
    /// <summary>Raised by <see cref="Call_OnUseInventory"/> (pair, second; valid instance only).</summary>
    public static Delegate_InteractInventory_Alt? OnInventoryInteract_Alt;
    /// <summary>Raised by <see cref="Call_OnCombineInventory"/> (pair, first; both instances valid).</summary>
    public static Delegate_CombineInventory? OnInventoryCombine;
    /// <summary>Raised by <see cref="Call_OnCombineInventory"/> (pair, second; both instances valid).</summary>
    public static Delegate_CombineInventory_Alt? OnInventoryCombine_Alt;
    /// <summary>Raised by <see cref="Call_OnInventoryHighlight"/> (pair, first; valid instance only).</summary>
    public static Delegate_InventoryHighlight? OnInventoryHighlight;
    /// <summary>Raised by <see cref="Call_OnInventoryHighlight"/> (pair, second; valid instance only).</summary>
    public static Delegate_InventoryHighlight_Alt? OnInventoryHighlight_Alt;
    /// <summary>Raised by <see cref="Call_OnCraftingSucceed"/>.</summary>
    public static Delegate_Crafting? OnCraftingSucceed;
    /// <summary>Raised by <see cref="Call_OnHandleDocument"/> (isOpening true).</summary>
    public static event Delegate_HandleDocument? OnOpenDocument { add => Combine(ref s_onOpenDocument, value); remove => Reduce(ref s_onOpenDocument, value); }
    /// <summary>Raised by <see cref="Call_OnHandleDocument"/> (isOpening false).</summary>
    public static event Delegate_HandleDocument? OnCloseDocument { add => Combine(ref s_onCloseDocument, value); remove => Reduce(ref s_onCloseDocument, value); }
    /// <summary>Raised by <see cref="Call_OnObjectiveUpdate"/> (given an objective instance: passes its objective and current state).</summary>
    public static event Delegate_HandleObjective? OnObjectiveUpdate { add => Combine(ref s_onObjectiveUpdate, value); remove => Reduce(ref s_onObjectiveUpdate, value); }
    /// <summary>Raised by <see cref="Call_OnObjectiveSelect"/> (given an objective instance: passes its objective and current state).</summary>
    public static event Delegate_HandleObjective? OnObjectiveSelect { add => Combine(ref s_onObjectiveSelect, value); remove => Reduce(ref s_onObjectiveSelect, value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeech"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnStartSpeech { add => Combine(ref s_onStartSpeech, value); remove => Reduce(ref s_onStartSpeech, value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeech"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStartSpeech_Alt { add => Combine(ref s_onStartSpeech_Alt, value); remove => Reduce(ref s_onStartSpeech_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnStopSpeech"/> (pair, raised first).</summary>
    public static event Delegate_StopSpeech? OnStopSpeech { add => Combine(ref s_onStopSpeech, value); remove => Reduce(ref s_onStopSpeech, value); }
    /// <summary>Raised by <see cref="Call_OnStopSpeech"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStopSpeech_Alt { add => Combine(ref s_onStopSpeech_Alt, value); remove => Reduce(ref s_onStopSpeech_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnStartSpeechScroll { add => Combine(ref s_onStartSpeechScroll, value); remove => Reduce(ref s_onStartSpeechScroll, value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStartSpeechScroll_Alt { add => Combine(ref s_onStartSpeechScroll_Alt, value); remove => Reduce(ref s_onStartSpeechScroll_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnEndSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnEndSpeechScroll { add => Combine(ref s_onEndSpeechScroll, value); remove => Reduce(ref s_onEndSpeechScroll, value); }
    /// <summary>Raised by <see cref="Call_OnEndSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnEndSpeechScroll_Alt { add => Combine(ref s_onEndSpeechScroll_Alt, value); remove => Reduce(ref s_onEndSpeechScroll_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnCompleteSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnCompleteSpeechScroll { add => Combine(ref s_onCompleteSpeechScroll, value); remove => Reduce(ref s_onCompleteSpeechScroll, value); }
    /// <summary>Raised by <see cref="Call_OnCompleteSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnCompleteSpeechScroll_Alt { add => Combine(ref s_onCompleteSpeechScroll_Alt, value); remove => Reduce(ref s_onCompleteSpeechScroll_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnSkipSpeech"/>.</summary>
    public static event Delegate_OnSkipSpeech? OnSkipSpeech { add => Combine(ref s_onSkipSpeech, value); remove => Reduce(ref s_onSkipSpeech, value); }
    /// <summary>Raised by <see cref="Call_OnSpeechToken"/> (pair, raised first; speaker and line identifier taken from the given Speech).</summary>
    public static event Delegate_SpeechToken? OnSpeechToken { add => Combine(ref s_onSpeechToken, value); remove => Reduce(ref s_onSpeechToken, value); }
    /// <summary>Raised by <see cref="Call_OnSpeechToken"/> (pair, raised second).</summary>
    public static event Delegate_SpeechTokenAlt? OnSpeechToken_Alt { add => Combine(ref s_onSpeechToken_Alt, value); remove => Reduce(ref s_onSpeechToken_Alt, value); }
    /// <summary>Raised by <see cref="Call_OnRequestSpeechTokenReplacement"/> (returns an empty string without listener).</summary>
    public static event Delegate_OnRequestSpeechTokenReplacement? OnRequestSpeechTokenReplacement { add => Combine(ref s_onRequestSpeechTokenReplacement, value); remove => Reduce(ref s_onRequestSpeechTokenReplacement, value); }
    /// <summary>Raised by <see cref="Call_OnRequestTextTokenReplacement"/> (returns an empty string without listener).</summary>
    public static event Delegate_OnRequestTextTokenReplacement? OnRequestTextTokenReplacement { add => Combine(ref s_onRequestTextTokenReplacement, value); remove => Reduce(ref s_onRequestTextTokenReplacement, value); }
    /// <summary>Raised by <see cref="Call_OnLoadSpeechAssetPack"/>.</summary>
    public static event Delegate_OnLoadSpeechAssetPack? OnLoadSpeechAssetPack { add => Combine(ref s_onLoadSpeechAssetPack, value); remove => Reduce(ref s_onLoadSpeechAssetPack, value); }
    /// <summary>Raised by <see cref="Call_OnStartConversation"/> (not for a null conversation).</summary>
    public static event Delegate_Conversation? OnStartConversation { add => Combine(ref s_onStartConversation, value); remove => Reduce(ref s_onStartConversation, value); }
    /// <summary>Raised by <see cref="Call_OnClickConversation"/>.</summary>
    public static event Delegate_ConversationChoice? OnClickConversation { add => Combine(ref s_onClickConversation, value); remove => Reduce(ref s_onClickConversation, value); }
    /// <summary>Raised by <see cref="Call_OnEndConversation"/> (not for a null conversation).</summary>
    public static event Delegate_Conversation? OnEndConversation { add => Combine(ref s_onEndConversation, value); remove => Reduce(ref s_onEndConversation, value); }
    /// <summary>Raised by <see cref="Call_OnGenerateMenus"/>.</summary>
    public static Delegate_Generic? OnGenerateMenus;
    /// <summary>Raised by <see cref="Call_OnMenuTurnOn"/>.</summary>
    public static Delegate_OnMenuTurnOn? OnMenuTurnOn;
    /// <summary>Raised by <see cref="Call_OnMenuTurnOff"/>.</summary>
    public static Delegate_OnMenuTurnOn? OnMenuTurnOff;
    /// <summary>Raised by <see cref="Call_OnMenuElementChangeVisibility"/> (element visible after the change).</summary>
    public static Delegate_OnMenuElementVisiblity? OnMenuElementShow;
    /// <summary>Raised by <see cref="Call_OnMenuElementChangeVisibility"/> (element hidden after the change).</summary>
    public static Delegate_OnMenuElementVisiblity? OnMenuElementHide;
    /// <summary>Raised by <see cref="Call_OnMenuElementShift"/>.</summary>
    public static Delegate_OnMenuElementShift? OnMenuElementShift;
    /// <summary>Raised by <see cref="Call_OnMenuElementClick"/>.</summary>
    public static Delegate_OnMenuElementClick? OnMenuElementClick;
    /// <summary>Raised by <see cref="Call_OnMouseOverMenuElement"/>.</summary>
    public static Delegate_OnMouseOverMenu? OnMouseOverMenu;
    /// <summary>Raised by <see cref="Call_OnEnableInteractionMenus"/> (item null when the instance is not valid).</summary>
    public static Delegate_OnEnableInteractionMenus? OnEnableInteractionMenus;
    /// <summary>Raised by <see cref="Call_OnModifyJournalPage"/> (wasAdded true).</summary>
    public static Delegate_OnModifyJournalPage? OnJournalPageAdd;
    /// <summary>Raised by <see cref="Call_OnModifyJournalPage"/> (wasAdded false).</summary>
    public static Delegate_OnModifyJournalPage? OnJournalPageRemove;
    /// <summary>Raised by <see cref="Call_OnRequestMenuElementHotspotLabel"/> (returns an empty string without listener).</summary>
    public static Delegate_OnRequestMenuElementHotspotLabel? OnRequestMenuElementHotspotLabel;
    /// <summary>Raised by <see cref="Call_OnPlaySoundtrack"/> (isMusic true; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnPlaySoundtrack? OnPlayMusic { add => Combine(ref s_onPlayMusic, value); remove => Reduce(ref s_onPlayMusic, value); }
    /// <summary>Raised by <see cref="Call_OnPlaySoundtrack"/> (isMusic false; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnPlaySoundtrack? OnPlayAmbience { add => Combine(ref s_onPlayAmbience, value); remove => Reduce(ref s_onPlayAmbience, value); }
    /// <summary>Raised by <see cref="Call_OnStopSoundtrack"/> (isMusic true; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnStopSoundtrack? OnStopMusic { add => Combine(ref s_onStopMusic, value); remove => Reduce(ref s_onStopMusic, value); }
    /// <summary>Raised by <see cref="Call_OnStopSoundtrack"/> (isMusic false; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnStopSoundtrack? OnStopAmbience { add => Combine(ref s_onStopAmbience, value); remove => Reduce(ref s_onStopAmbience, value); }
    /// <summary>Raised by <see cref="Call_OnPlaySound"/>.</summary>
    public static event Delegate_OnHandleSound? OnPlaySound { add => Combine(ref s_onPlaySound, value); remove => Reduce(ref s_onPlaySound, value); }
    /// <summary>Raised by <see cref="Call_OnStopSound"/>.</summary>
    public static event Delegate_OnHandleSound? OnStopSound { add => Combine(ref s_onStopSound, value); remove => Reduce(ref s_onStopSound, value); }
    /// <summary>Raised by <see cref="Call_OnQTEBegin"/>.</summary>
    public static event Delegate_OnQTEBegin? OnQTEBegin { add => Combine(ref s_onQTEBegin, value); remove => Reduce(ref s_onQTEBegin, value); }
    /// <summary>Raised by <see cref="Call_OnQTEEnd"/> (wasWon true).</summary>
    public static event Delegate_OnQTEWinLose? OnQTEWin { add => Combine(ref s_onQTEWin, value); remove => Reduce(ref s_onQTEWin, value); }
    /// <summary>Raised by <see cref="Call_OnQTEEnd"/> (wasWon false).</summary>
    public static event Delegate_OnQTEWinLose? OnQTELose { add => Combine(ref s_onQTELose, value); remove => Reduce(ref s_onQTELose, value); }

    private static void ClearInteractionEvents()
    {
        OnHotspotSelect = null;
        OnHotspotDeselect = null;
        OnHotspotInteract = null;
        OnDoubleClickHotspot = null;
        OnHotspotStopMovingTo = null;
        OnHotspotReach = null;
        OnHotspotTurnOn = null;
        OnHotspotTurnOff = null;
        OnHotspotSetInteractionState = null;
        OnRegisterHotspot = null;
        OnUnregisterHotspot = null;
        OnModifyHotspotDetectorCollection = null;
        OnChangeCursorMode = null;
        OnSetHardwareCursor = null;
        OnUpdateDragLine = null;
        OnInventoryAdd = null;
        OnInventoryAdd_Alt = null;
        OnInventoryRemove = null;
        OnInventoryRemove_Alt = null;
        OnContainerAdd = null;
        OnContainerRemove = null;
        OnContainerRemoveFail = null;
        OnInventorySelect = null;
        OnInventorySelect_Alt = null;
        OnInventoryDeselect = null;
        OnInventoryDeselect_Alt = null;
        OnInventoryInteract = null;
        OnInventoryInteract_Alt = null;
        OnInventoryCombine = null;
        OnInventoryCombine_Alt = null;
        OnInventoryHighlight = null;
        OnInventoryHighlight_Alt = null;
        OnCraftingSucceed = null;
        s_onOpenDocument = null;
        s_onCloseDocument = null;
        s_onObjectiveUpdate = null;
        s_onObjectiveSelect = null;
        s_onStartSpeech = null;
        s_onStartSpeech_Alt = null;
        s_onStopSpeech = null;
        s_onStopSpeech_Alt = null;
        s_onStartSpeechScroll = null;
        s_onStartSpeechScroll_Alt = null;
        s_onEndSpeechScroll = null;
        s_onEndSpeechScroll_Alt = null;
        s_onCompleteSpeechScroll = null;
        s_onCompleteSpeechScroll_Alt = null;
        s_onSkipSpeech = null;
        s_onSpeechToken = null;
        s_onSpeechToken_Alt = null;
        s_onRequestSpeechTokenReplacement = null;
        s_onRequestTextTokenReplacement = null;
        s_onLoadSpeechAssetPack = null;
        s_onStartConversation = null;
        s_onClickConversation = null;
        s_onEndConversation = null;
        OnGenerateMenus = null;
        OnMenuTurnOn = null;
        OnMenuTurnOff = null;
        OnMenuElementShow = null;
        OnMenuElementHide = null;
        OnMenuElementShift = null;
        OnMenuElementClick = null;
        OnMouseOverMenu = null;
        OnEnableInteractionMenus = null;
        OnJournalPageAdd = null;
        OnJournalPageRemove = null;
        OnRequestMenuElementHotspotLabel = null;
        s_onPlayMusic = null;
        s_onPlayAmbience = null;
        s_onStopMusic = null;
        s_onStopAmbience = null;
        s_onPlaySound = null;
        s_onStopSound = null;
        s_onQTEBegin = null;
        s_onQTEWin = null;
        s_onQTELose = null;
    }

    /// <summary>Raises <see cref="OnHotspotSelect"/> or <see cref="OnHotspotDeselect"/>; nothing for no hotspot.</summary>
    public void Call_OnChangeHotspot(Hotspot? hotspot, bool wasSelected)
    {
        if (hotspot.Exists())
            Raise(wasSelected ? OnHotspotSelect : OnHotspotDeselect, hotspot, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnHotspotInteract"/>; nothing for no hotspot.</summary>
    public void Call_OnInteractHotspot(Hotspot? hotspot, Button? button)
    {
        if (hotspot.Exists())
            Raise(OnHotspotInteract, (hotspot, button), static (h, s) => h(s.hotspot, s.button));
    }

    /// <summary>Raises <see cref="OnDoubleClickHotspot"/>; nothing for no hotspot.</summary>
    public void Call_OnDoubleClickHotspot(Hotspot? hotspot)
    {
        if (hotspot.Exists())
            Raise(OnDoubleClickHotspot, hotspot, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnHotspotStopMovingTo"/>; nothing for no hotspot.</summary>
    public void Call_OnHotspotStopMovingTo(Hotspot? hotspot)
    {
        if (hotspot.Exists())
            Raise(OnHotspotStopMovingTo, hotspot, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnHotspotReach"/>; nothing for no hotspot.</summary>
    public void Call_OnHotspotReach(Hotspot? hotspot, Button? button)
    {
        if (hotspot.Exists())
            Raise(OnHotspotReach, (hotspot, button), static (h, s) => h(s.hotspot, s.button));
    }

    /// <summary>Raises <see cref="OnHotspotTurnOn"/> or <see cref="OnHotspotTurnOff"/>; nothing for no hotspot.</summary>
    public void Call_OnTurnHotspot(Hotspot? hotspot, bool isOn)
    {
        if (hotspot.Exists())
            Raise(isOn ? OnHotspotTurnOn : OnHotspotTurnOff, hotspot, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnHotspotSetInteractionState"/>; nothing without both a hotspot and a button.</summary>
    public void Call_OnHotspotSetInteractionState(Hotspot? hotspot, Button? button, bool newState)
    {
        if (hotspot.Exists() && button is not null)
            Raise(OnHotspotSetInteractionState, (hotspot, button, newState), static (h, s) => h(s.hotspot, s.button, s.newState));
    }

    /// <summary>Raises <see cref="OnRegisterHotspot"/> or <see cref="OnUnregisterHotspot"/>.</summary>
    public void Call_OnRegisterHotspot(Hotspot hotspot, bool wasRegistered) =>
        Raise(wasRegistered ? OnRegisterHotspot : OnUnregisterHotspot, hotspot, static (h, s) => h(s));

    /// <summary>
    /// Raises <see cref="OnModifyHotspotDetectorCollection"/>; the answer is the list to use, <paramref name="hotspots"/>
    /// when nobody listens. No list raises nothing and gives nothing.
    /// </summary>
    public List<Hotspot>? Call_OnModifyHotspotDetectorCollection(DetectHotspots hotspotDetector, List<Hotspot>? hotspots)
    {
        if (hotspots is null)
            return null;
        return Ask(OnModifyHotspotDetectorCollection, (hotspotDetector, hotspots), static (h, s) => h(s.hotspotDetector, s.hotspots), hotspots);
    }

    /// <summary>Raises <see cref="OnChangeCursorMode"/>.</summary>
    public void Call_OnChangeCursorMode(int cursorID) => Raise(OnChangeCursorMode, cursorID, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnSetHardwareCursor"/>.</summary>
    public void Call_OnSetHardwareCursor(Texture2D? cursorTexture, Vector2 clickOffset) =>
        Raise(OnSetHardwareCursor, (cursorTexture, clickOffset), static (h, s) => h(s.cursorTexture, s.clickOffset));

    /// <summary>Raises <see cref="OnUpdateDragLine"/>.</summary>
    public void Call_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition) =>
        Raise(OnUpdateDragLine, (startScreenPosition, endScreenPosition), static (h, s) => h(s.startScreenPosition, s.endScreenPosition));

    /// <summary>
    /// Reports a change to an item instance in a collection: the collection is the given one or else the instance's own;
    /// in the player's inventory the plain event is raised, in a container's collection the container's event, and then,
    /// when the collection is known, the <c>_Alt</c> event. A negative <paramref name="amountOverride"/> stands for the
    /// instance's count. No instance raises nothing.
    /// </summary>
    public void Call_OnChangeInventory(InvCollection? invCollection, InvInstance? invInstance, InventoryEventType inventoryEventType, int amountOverride = -1)
    {
        if (invInstance is null)
            return;
        InvCollection? collection = invCollection ?? invInstance.GetSource();
        bool isPlayerInventory = collection is not null && collection.IsPlayerInventory();
        Container? container = collection is not null && !isPlayerInventory ? collection.GetSourceContainer() : null;
        int amount = amountOverride < 0 ? invInstance.count : amountOverride;
        InvItem? item = invInstance.invItem;

        switch (inventoryEventType)
        {
            case InventoryEventType.Add:
                RaiseChange(isPlayerInventory ? OnInventoryAdd : null, container, OnContainerAdd, OnInventoryAdd_Alt, collection, invInstance, item, amount);
                break;
            case InventoryEventType.Remove:
                RaiseChange(isPlayerInventory ? OnInventoryRemove : null, container, OnContainerRemove, OnInventoryRemove_Alt, collection, invInstance, item, amount);
                break;
            case InventoryEventType.Select:
                Raise(OnInventorySelect, item, static (h, s) => h(s));
                if (collection is not null)
                    Raise(OnInventorySelect_Alt, (collection, invInstance), static (h, s) => h(s.collection, s.invInstance));
                break;
            case InventoryEventType.Deselect:
                Raise(OnInventoryDeselect, item, static (h, s) => h(s));
                Raise(OnInventoryDeselect_Alt, (collection, invInstance), static (h, s) => h(s.collection, s.invInstance));
                break;
        }
    }

    private static void RaiseChange(Delegate_ChangeInventory? plain, Container? container, Delegate_Container? containerEvent,
        Delegate_ChangeInventory_Alt? alt, InvCollection? collection, InvInstance invInstance, InvItem? item, int amount)
    {
        if (plain is not null)
            Raise(plain, (item, amount), static (h, s) => h(s.item, s.amount));
        else if (container.Exists())
            Raise(containerEvent, (container, invInstance), static (h, s) => h(s.container, s.invInstance));
        if (collection is not null)
            Raise(alt, (collection, invInstance, amount), static (h, s) => h(s.collection, s.invInstance, s.amount));
    }

    /// <summary>Raises <see cref="OnContainerRemoveFail"/>; only for a valid instance and a container.</summary>
    public void Call_OnUseContainerFail(Container? container, InvInstance? invInstance)
    {
        if (container.Exists() && InvInstance.IsValid(invInstance))
            Raise(OnContainerRemoveFail, (container, invInstance!), static (h, s) => h(s.container, s.Item2));
    }

    /// <summary>Raises <see cref="OnInventoryInteract"/> (with the icon identifier as its amount), then <see cref="OnInventoryInteract_Alt"/>; only for a valid instance.</summary>
    public void Call_OnUseInventory(InvInstance? invInstance, int iconID)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        Raise(OnInventoryInteract, (invInstance!.invItem, iconID), static (h, s) => h(s.invItem, s.iconID));
        Raise(OnInventoryInteract_Alt, (invInstance, iconID), static (h, s) => h(s.invInstance, s.iconID));
    }

    /// <summary>Raises <see cref="OnInventoryCombine"/>, then <see cref="OnInventoryCombine_Alt"/>; only when both instances are valid.</summary>
    public void Call_OnCombineInventory(InvInstance? invInstanceA, InvInstance? invInstanceB)
    {
        if (!InvInstance.IsValid(invInstanceA) || !InvInstance.IsValid(invInstanceB))
            return;
        Raise(OnInventoryCombine, (invInstanceA!.invItem!, invInstanceB!.invItem!), static (h, s) => h(s.Item1, s.Item2));
        Raise(OnInventoryCombine_Alt, (invInstanceA, invInstanceB), static (h, s) => h(s.invInstanceA, s.invInstanceB));
    }

    /// <summary>Raises <see cref="OnInventoryHighlight"/>, then <see cref="OnInventoryHighlight_Alt"/>; only for a valid instance.</summary>
    public void Call_OnInventoryHighlight(InvInstance? invInstance, HighlightType highlightType)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        Raise(OnInventoryHighlight, (invInstance!.invItem!, highlightType), static (h, s) => h(s.Item1, s.highlightType));
        Raise(OnInventoryHighlight_Alt, (invInstance, highlightType), static (h, s) => h(s.invInstance, s.highlightType));
    }

    /// <summary>Raises <see cref="OnCraftingSucceed"/>.</summary>
    public void Call_OnCraftingSucceed(Recipe? recipe) => Raise(OnCraftingSucceed, recipe, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnOpenDocument"/> or <see cref="OnCloseDocument"/>.</summary>
    public void Call_OnHandleDocument(Document? document, bool isOpening) =>
        Raise(isOpening ? s_onOpenDocument : s_onCloseDocument, document, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnObjectiveUpdate"/> with the instance's objective and current state; nothing for no instance.</summary>
    public void Call_OnObjectiveUpdate(ObjectiveInstance? objectiveInstance)
    {
        if (objectiveInstance is not null)
            Raise(s_onObjectiveUpdate, objectiveInstance, static (h, s) => h(s.Objective, s.CurrentState));
    }

    /// <summary>Raises <see cref="OnObjectiveSelect"/> with the instance's objective and current state; nothing for no instance.</summary>
    public void Call_OnObjectiveSelect(ObjectiveInstance? objectiveInstance)
    {
        if (objectiveInstance is not null)
            Raise(s_onObjectiveSelect, objectiveInstance, static (h, s) => h(s.Objective, s.CurrentState));
    }

    /// <summary>Raises <see cref="OnStartSpeech"/>, then <see cref="OnStartSpeech_Alt"/>.</summary>
    public void Call_OnStartSpeech(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onStartSpeech, s_onStartSpeech_Alt, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnStopSpeech"/>, then <see cref="OnStopSpeech_Alt"/>.</summary>
    public void Call_OnStopSpeech(Speech? speech, Char? speakingCharacter)
    {
        Raise(s_onStopSpeech, speakingCharacter, static (h, s) => h(s));
        Raise(s_onStopSpeech_Alt, speech, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnStartSpeechScroll"/>, then <see cref="OnStartSpeechScroll_Alt"/>.</summary>
    public void Call_OnStartSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onStartSpeechScroll, s_onStartSpeechScroll_Alt, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnEndSpeechScroll"/>, then <see cref="OnEndSpeechScroll_Alt"/>.</summary>
    public void Call_OnEndSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onEndSpeechScroll, s_onEndSpeechScroll_Alt, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnCompleteSpeechScroll"/>, then <see cref="OnCompleteSpeechScroll_Alt"/>.</summary>
    public void Call_OnCompleteSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onCompleteSpeechScroll, s_onCompleteSpeechScroll_Alt, speech, speakingCharacter, speechText, lineID);

    private static void RaiseSpeechPair(Delegate_StartSpeech? plain, Delegate_Speech? alt, Speech? speech, Char? speakingCharacter, string speechText, int lineID)
    {
        Raise(plain, (speakingCharacter, speechText, lineID), static (h, s) => h(s.speakingCharacter, s.speechText, s.lineID));
        Raise(alt, speech, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnSkipSpeech"/>.</summary>
    public void Call_OnSkipSpeech(Speech? speech, bool justCompletingScroll) =>
        Raise(s_onSkipSpeech, (speech, justCompletingScroll), static (h, s) => h(s.speech, s.justCompletingScroll));

    /// <summary>Raises <see cref="OnSpeechToken"/> with the line's speaker and identifier, then <see cref="OnSpeechToken_Alt"/>.</summary>
    public void Call_OnSpeechToken(Speech? speech, string tokenKey, string tokenValue)
    {
        Raise(s_onSpeechToken, (speech?.GetSpeakingCharacter(), speech?.LineID ?? -1, tokenKey, tokenValue),
            static (h, s) => h(s.Item1, s.Item2, s.tokenKey, s.tokenValue));
        Raise(s_onSpeechToken_Alt, (speech, tokenKey, tokenValue), static (h, s) => h(s.speech, s.tokenKey, s.tokenValue));
    }

    /// <summary>Raises <see cref="OnRequestSpeechTokenReplacement"/>; the answer is the replacement, empty when nobody listens.</summary>
    public string Call_OnRequestSpeechTokenReplacement(Speech? speech, string tokenKey, string tokenValue) =>
        Ask(s_onRequestSpeechTokenReplacement, (speech, tokenKey, tokenValue), static (h, s) => h(s.speech, s.tokenKey, s.tokenValue), "") ?? "";

    /// <summary>Raises <see cref="OnRequestTextTokenReplacement"/>; the answer is the replacement, empty when nobody listens.</summary>
    public string Call_OnRequestTextTokenReplacement(string tokenKey, string tokenValue) =>
        Ask(s_onRequestTextTokenReplacement, (tokenKey, tokenValue), static (h, s) => h(s.tokenKey, s.tokenValue), "") ?? "";

    /// <summary>Raises <see cref="OnLoadSpeechAssetPack"/>.</summary>
    public void Call_OnLoadSpeechAssetPack(int language) => Raise(s_onLoadSpeechAssetPack, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnStartConversation"/>; nothing for no conversation.</summary>
    public void Call_OnStartConversation(Conversation? conversation)
    {
        if (conversation.Exists())
            Raise(s_onStartConversation, conversation, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnClickConversation"/>.</summary>
    public void Call_OnClickConversation(Conversation? conversation, int optionID) =>
        Raise(s_onClickConversation, (conversation, optionID), static (h, s) => h(s.conversation, s.optionID));

    /// <summary>Raises <see cref="OnEndConversation"/>; nothing for no conversation.</summary>
    public void Call_OnEndConversation(Conversation? conversation)
    {
        if (conversation.Exists())
            Raise(s_onEndConversation, conversation, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnGenerateMenus"/>.</summary>
    public void Call_OnGenerateMenus() => Raise(OnGenerateMenus, static h => h());

    /// <summary>Raises <see cref="OnMenuTurnOn"/>.</summary>
    public void Call_OnMenuTurnOn(Menu? _menu, bool isInstant) => Raise(OnMenuTurnOn, (_menu, isInstant), static (h, s) => h(s._menu, s.isInstant));

    /// <summary>Raises <see cref="OnMenuTurnOff"/>.</summary>
    public void Call_OnMenuTurnOff(Menu? _menu, bool isInstant) => Raise(OnMenuTurnOff, (_menu, isInstant), static (h, s) => h(s._menu, s.isInstant));

    /// <summary>Raises <see cref="OnMenuElementShow"/> or <see cref="OnMenuElementHide"/> by the element's visibility after the change.</summary>
    public void Call_OnMenuElementChangeVisibility(MenuElement? _element, bool isVisible) =>
        Raise(isVisible ? OnMenuElementShow : OnMenuElementHide, _element, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnMenuElementShift"/>.</summary>
    public void Call_OnMenuElementShift(MenuElement? _element, Tale_ShiftInventory shiftType) =>
        Raise(OnMenuElementShift, (_element, shiftType), static (h, s) => h(s._element, s.shiftType));

    /// <summary>Raises <see cref="OnMenuElementClick"/>.</summary>
    public void Call_OnMenuElementClick(Menu? _menu, MenuElement? _element, int _slot, int buttonPressed) =>
        Raise(OnMenuElementClick, (_menu, _element, _slot, buttonPressed), static (h, s) => h(s._menu, s._element, s._slot, s.buttonPressed));

    /// <summary>Raises <see cref="OnMouseOverMenu"/>.</summary>
    public void Call_OnMouseOverMenuElement(Menu? _menu, MenuElement? _element, int _slot) =>
        Raise(OnMouseOverMenu, (_menu, _element, _slot), static (h, s) => h(s._menu, s._element, s._slot));

    /// <summary>Raises <see cref="OnEnableInteractionMenus"/> with the instance's item, or nothing when the instance is not valid.</summary>
    public void Call_OnEnableInteractionMenus(Hotspot? hotspot, InvInstance? invInstance) =>
        Raise(OnEnableInteractionMenus, (hotspot, InvInstance.IsValid(invInstance) ? invInstance!.invItem : null), static (h, s) => h(s.hotspot, s.Item2));

    /// <summary>Raises <see cref="OnJournalPageAdd"/> or <see cref="OnJournalPageRemove"/>.</summary>
    public void Call_OnModifyJournalPage(MenuJournal? journal, JournalPage? page, int index, bool wasAdded) =>
        Raise(wasAdded ? OnJournalPageAdd : OnJournalPageRemove, (journal, page, index), static (h, s) => h(s.journal, s.page, s.index));

    /// <summary>Raises <see cref="OnRequestMenuElementHotspotLabel"/>; the answer is the label, empty when nobody listens.</summary>
    public string Call_OnRequestMenuElementHotspotLabel(Menu? _menu, MenuElement? _element, int _slot, int _language) =>
        Ask(OnRequestMenuElementHotspotLabel, (_menu, _element, _slot, _language), static (h, s) => h(s._menu, s._element, s._slot, s._language), "") ?? "";

    /// <summary>Raises <see cref="OnPlayMusic"/> or <see cref="OnPlayAmbience"/>; a fade time of 0 or less is passed as 0.</summary>
    public void Call_OnPlaySoundtrack(int trackID, bool isMusic, bool loop, float fadeTime, int startingSample) =>
        Raise(isMusic ? s_onPlayMusic : s_onPlayAmbience, (trackID, loop, fadeTime > 0f ? fadeTime : 0f, startingSample),
            static (h, s) => h(s.trackID, s.loop, s.Item3, s.startingSample));

    /// <summary>Raises <see cref="OnStopMusic"/> or <see cref="OnStopAmbience"/>; a fade time of 0 or less is passed as 0.</summary>
    public void Call_OnStopSoundtrack(bool isMusic, float fadeTime) =>
        Raise(isMusic ? s_onStopMusic : s_onStopAmbience, fadeTime > 0f ? fadeTime : 0f, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnPlaySound"/>.</summary>
    public void Call_OnPlaySound(Sound? sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime) =>
        Raise(s_onPlaySound, (sound, audioSource, audioClip, fadeTime), static (h, s) => h(s.sound, s.audioSource, s.audioClip, s.fadeTime));

    /// <summary>Raises <see cref="OnStopSound"/>.</summary>
    public void Call_OnStopSound(Sound? sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime) =>
        Raise(s_onStopSound, (sound, audioSource, audioClip, fadeTime), static (h, s) => h(s.sound, s.audioSource, s.audioClip, s.fadeTime));

    /// <summary>Raises <see cref="OnQTEBegin"/>.</summary>
    public void Call_OnQTEBegin(QTEType qteType, string inputName, float duration) =>
        Raise(s_onQTEBegin, (qteType, inputName, duration), static (h, s) => h(s.qteType, s.inputName, s.duration));

    /// <summary>Raises <see cref="OnQTEWin"/> or <see cref="OnQTELose"/>.</summary>
    public void Call_OnQTEEnd(QTEType qteType, bool wasWon) => Raise(wasWon ? s_onQTEWin : s_onQTELose, qteType, static (h, s) => h(s));
}
