using System.Numerics;
using Stage;

namespace Tale;

// Events of hotspots, the cursor, the drag line and quick-time events.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnQTEBegin> s_onQTEBegin = new();
    private static readonly EventList<Delegate_OnQTEWinLose> s_onQTEWin = new();
    private static readonly EventList<Delegate_OnQTEWinLose> s_onQTELose = new();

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
    /// <summary>Raised by <see cref="Call_OnQTEBegin"/>.</summary>
    public static event Delegate_OnQTEBegin? OnQTEBegin { add => s_onQTEBegin.Combine(value); remove => s_onQTEBegin.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnQTEEnd"/> (wasWon true).</summary>
    public static event Delegate_OnQTEWinLose? OnQTEWin { add => s_onQTEWin.Combine(value); remove => s_onQTEWin.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnQTEEnd"/> (wasWon false).</summary>
    public static event Delegate_OnQTEWinLose? OnQTELose { add => s_onQTELose.Combine(value); remove => s_onQTELose.Reduce(value); }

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

    /// <summary>Raises <see cref="OnQTEBegin"/>.</summary>
    public void Call_OnQTEBegin(QTEType qteType, string inputName, float duration) =>
        Raise(s_onQTEBegin.Handlers, (qteType, inputName, duration), static (h, s) => h(s.qteType, s.inputName, s.duration));

    /// <summary>Raises <see cref="OnQTEWin"/> or <see cref="OnQTELose"/>.</summary>
    public void Call_OnQTEEnd(QTEType qteType, bool wasWon) => Raise(wasWon ? s_onQTEWin.Handlers : s_onQTELose.Handlers, qteType, static (h, s) => h(s));
}
