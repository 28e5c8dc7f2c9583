using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Decides which hotspot is active, turns clicks into interactions and runs them; on the game engine object.
/// </summary>
public partial class PlayerInteraction : Behaviour
{
    /// <summary>A blocking walk or a turn before an interaction is running; counts as a cutscene.</summary>
    public bool inPreInteractionCutscene;
    /// <summary>The hover label of the frame.</summary>
    public string interactionLabel = "";
    /// <summary>The hotspot the player walks to, if any.</summary>
    public Hotspot? hotspotMovingTo;
    /// <summary>The label shown while walking to a hotspot.</summary>
    public string movingToHotspotLabel = "";
    /// <summary>The active hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>The chosen interaction in the index space of the hotspot or item; -1 for none.</summary>
    public int interactionIndex = -1;
    [NonSerialized] private Hotspot? _lastHotspot;
    [NonSerialized] private Button? _button;
    [NonSerialized] private Hotspot? _manualHotspot;
    [NonSerialized] private bool _ignoreInputThisFrame;
    [NonSerialized] private int _lastClickedCursorID = -1;
    [NonSerialized] private int _hotspotLayerMask;

    /// <summary>The hover label of the frame.</summary>
    public string InteractionLabel => interactionLabel;

    /// <summary>The label shown while walking to a hotspot.</summary>
    public string MovingToHotspotLabel => movingToHotspotLabel;

    /// <summary>A blocking walk or turn before an interaction is running.</summary>
    public bool InPreInteractionCutscene => inPreInteractionCutscene;

    /// <summary>The chosen interaction; -1 for none.</summary>
    public int InteractionIndex { get => interactionIndex; set => interactionIndex = value; }

    /// <summary>The mask of the settings' hotspot layer, rebuilt every frame.</summary>
    public int HotspotLayerMask => _hotspotLayerMask;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += StopMovingToHotspot;
        EventManager.OnInventoryInteract += OnInventoryInteract;
        EventManager.OnInventoryCombine += OnInventoryCombine;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= StopMovingToHotspot;
        EventManager.OnInventoryInteract -= OnInventoryInteract;
        EventManager.OnInventoryCombine -= OnInventoryCombine;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    private void OnInventoryInteract(InvItem? invItem, int iconID) => OnUseInventory();

    private void OnInventoryCombine(InvItem invItem, InvItem invItem2) => OnUseInventory();

    // Back in normal play, the active hotspot is selected again.
    private void OnEnterGameState(GameState gameState)
    {
        if (gameState == GameState.Normal && hotspot.Exists())
            hotspot.Select();
    }

    /// <summary>The active hotspot.</summary>
    public Hotspot? GetActiveHotspot() => hotspot;

    /// <summary>The active hotspot, else the one active last.</summary>
    public Hotspot? GetLastOrActiveHotspot()
    {
        if (hotspot.Exists())
            _lastHotspot = hotspot;
        return _lastHotspot;
    }

    /// <summary>The hotspot the player walks to, if any.</summary>
    public Hotspot? GetHotspotMovingTo() => hotspotMovingTo;

    /// <summary>Swallows clicks until the end of the current interaction update.</summary>
    public void IgnoreInputThisFrame() => _ignoreInputThisFrame = true;

    /// <summary>Sets the active hotspot from outside (none clears it); meant for custom-script detection.</summary>
    public void SetActiveHotspot(Hotspot? _hotspot)
    {
        if (VuvuVevaraz.settingsManager is { hotspotDetection: not HotspotDetection.CustomScript })
            TaleDebug.LogWarning("The 'Hotspot detection method' setting must be set to 'Custom Script' in order for Hotspots to be set active manually.");
        hotspot = _hotspot;
        _manualHotspot = _hotspot;
        if (hotspot.Exists())
            _lastHotspot = hotspot;
    }

    /// <summary>The active hotspot's icon position as screen fractions, y from the top; zero without one.</summary>
    public Vector2 GetHotspotScreenCentre() => ScreenCentre(hotspot);

    /// <summary>The last or active hotspot's icon position as screen fractions, y from the top; zero without one.</summary>
    public Vector2 GetLastHotspotScreenCentre() => ScreenCentre(GetLastOrActiveHotspot());

    private static Vector2 ScreenCentre(Hotspot? target)
    {
        if (!target.Exists())
            return Vector2.Zero;
        Vector2 screen = target.GetIconScreenPosition();
        return new Vector2(screen.X / Stage.Screen.Width, 1f - screen.Y / Stage.Screen.Height);
    }

    /// <summary>Deselects the active hotspot, gradually or at once.</summary>
    public void DeselectHotspot(bool isInstant = false)
    {
        if (!hotspot.Exists())
        {
            hotspot = null;
            return;
        }
        if (isInstant)
            hotspot.DeselectInstant();
        else
            hotspot.Deselect();
        hotspot = null;
    }

    /// <summary>Recomputes the hover label in the current language.</summary>
    public virtual void UpdateInteractionLabel() => interactionLabel = GetInteractionLabel(Options.GetLanguage());

    /// <summary>The hover label: the active hotspot's, else the selected item's verb, else the chosen icon's or the walk verb.</summary>
    public string GetInteractionLabel(int languageNumber)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (settings is null || handler is null || handler.IsInCutscene())
            return "";
        if (handler.gameState == GameState.DialogOptions && !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
            return "";
        if (hotspot.Exists())
            return hotspot.GetFullLabel(languageNumber, -1);
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        if (VuvuVevaraz.runtimeInventory?.selectedInstance is { } selected && InvInstance.IsValid(selected))
        {
            if (cursors is null || cursors.onlyShowInventoryLabelOverHotspots
                || cursors.inventoryHandling is not (InventoryHandling.ChangeHotspotLabel or InventoryHandling.ChangeCursorAndHotspotLabel))
                return "";
            return selected.GetHotspotPrefixLabel(languageNumber, true);
        }
        if (cursors is null || VuvuVevaraz.playerCursor is not { } cursor)
            return "";
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && cursor.GetSelectedCursorID() >= 0
            && !cursors.onlyShowCursorLabelOverHotspots)
            return cursors.GetLabelFromID(cursor.GetSelectedCursorID(), languageNumber);
        return cursor.IsInWalkMode() && cursors.addWalkPrefix ? cursors.walkPrefix.GetLabel(languageNumber) : "";
    }

    /// <summary>The player stops walking to a hotspot: the walk ends and the running interaction is dropped.</summary>
    public void StopMovingToHotspot()
    {
        if (VuvuVevaraz.player is { } player)
        {
            player.EndPath();
            player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
        }
        VuvuVevaraz.eventManager?.Call_OnHotspotStopMovingTo(hotspotMovingTo);
        ForgetRoutine();
    }

    /// <summary>Stops the running interaction routine.</summary>
    public void StopInteraction() => StopAllRoutines();

    private void ForgetRoutine()
    {
        inPreInteractionCutscene = false;
        _button = null;
        StopAllRoutines();
        hotspotMovingTo = null;
    }

    /// <summary>An item interaction or combination has run: a walk to a hotspot stops.</summary>
    public void OnUseInventory()
    {
        bool halt = VuvuVevaraz.settingsManager?.inventoryInteractionsHaltPlayer == true;
        if (hotspotMovingTo.Exists())
        {
            if (halt)
                StopMovingToHotspot();
            else
                ForgetRoutine();
        }
        else if (halt)
            VuvuVevaraz.player?.EndPath();
    }
}
