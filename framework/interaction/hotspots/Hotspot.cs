using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Something in the scene the player can use, examine or use an item on. Each interaction is a <see cref="Button"/>;
/// the hotspot is switched on and off by moving its object between the settings' hotspot and deactivated layers.
/// </summary>
public partial class Hotspot : Behaviour, ITranslatable
{
    /// <summary>Where every button's list lives.</summary>
    public InteractionSource interactionSource = InteractionSource.InScene;
    /// <summary>The hotspot is on only while this camera is the active one.</summary>
    public _Camera? _limitToCamera;
    /// <summary>The player must stand inside this boundary to use the hotspot.</summary>
    public InteractiveBoundary? interactiveBoundary;
    /// <summary>The display name; the object's name when empty.</summary>
    public string hotspotName = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>The highlight effect.</summary>
    public Highlight? highlight;
    /// <summary>Where a walk to the hotspot's marker sends the player.</summary>
    public Marker? walkToMarker;
    /// <summary>A point that overrides the icon and/or facing position.</summary>
    public Transform? centrePoint;
    /// <summary>Which positions <see cref="centrePoint"/> overrides.</summary>
    public CentrePointOverrides centrePointOverrides = CentrePointOverrides.FacingAndIconPosition;
    /// <summary>Use buttons are offered.</summary>
    public bool provideUseInteraction;
    /// <summary>The single use button of older content, moved into <see cref="useButtons"/> on creation.</summary>
    public Button useButton = new();
    /// <summary>The use interactions, one per cursor icon.</summary>
    public List<Button> useButtons = new();
    /// <summary>A click runs the first enabled use button directly.</summary>
    public bool oneClick;
    /// <summary>Examining is offered.</summary>
    public bool provideLookInteraction;
    /// <summary>The examine interaction.</summary>
    public Button lookButton = new();
    /// <summary>Inventory buttons are offered.</summary>
    public bool provideInvInteraction;
    /// <summary>One interaction per item.</summary>
    public List<Button> invButtons = new();
    /// <summary>The fallback for any other icon is offered.</summary>
    public bool provideUnhandledUseInteraction;
    /// <summary>The fallback for any other item is offered.</summary>
    public bool provideUnhandledInvInteraction;
    /// <summary>The fallback for any other icon.</summary>
    public Button unhandledUseButton = new();
    /// <summary>The fallback for any other item.</summary>
    public Button unhandledInvButton = new();
    /// <summary>The name is lower-cased after a prefix.</summary>
    public bool canBeLowerCase;
    /// <summary>Editor only.</summary>
    public bool drawGizmos = true;
    /// <summary>What a double click means.</summary>
    public DoubleClickingHotspot doubleClickingHotspot = DoubleClickingHotspot.MakesPlayerRun;
    /// <summary>The player looks at the hotspot while it is active.</summary>
    public bool playerTurnsHead = true;
    /// <summary>The sorting layer of the world-space icon.</summary>
    public string iconSortingLayer = "";
    /// <summary>The sorting order of the world-space icon.</summary>
    public int iconSortingOrder;

    /// <summary>The index of the last chosen interaction.</summary>
    [NonSerialized] public int lastInteractionIndex;
    /// <summary>The translation line of the current name.</summary>
    [NonSerialized] public int displayLineID = -1;
    /// <summary>The hotspot is on (kept while a camera limit hides it).</summary>
    [NonSerialized] public bool isOn = true;
    /// <summary>The hotspot is outside the player's detector.</summary>
    [NonSerialized] public bool tooFarAway;

    /// <summary>The camera the hotspot is limited to.</summary>
    public _Camera? limitToCamera
    {
        get => _limitToCamera;
        set
        {
            _limitToCamera = value;
            LimitToActiveCamera(VuvuVevaraz.mainCamera?.attachedCamera);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (VuvuVevaraz.settingsManager is { interactionMethod: Tale_InteractionMethod.ContextSensitive })
            UpgradeSelf();
        FindFirstInteractionIndex();
        displayLineID = lineID;
        _collider = GetComponent<Collider>();
        _collider2D = GetComponent<Collider2D>();
        if (VuvuVevaraz.settingsManager is { } settings)
            hotspotIcon.Copy(settings.hotspotIconGraphic);
    }

    private Collider? _collider;
    private Collider2D? _collider2D;

    /// <summary>Moves a modified single use button of older content into the use buttons; true when it did.</summary>
    public bool UpgradeSelf()
    {
        if (!useButton.IsButtonModified())
            return false;
        var copy = new Button();
        copy.CopyButton(useButton);
        useButtons.Add(copy);
        useButton = new Button();
        provideUseInteraction = true;
        TaleDebug.Log("Hotspot '" + Name + "' has been temporarily upgraded - please view its Inspector when the game ends and save the scene.");
        return true;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        EventManager.OnSwitchCamera += OnSwitchCamera;
        EventManager.OnChangeLanguage += OnChangeLanguage;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        EventManager.OnSwitchCamera -= OnSwitchCamera;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.stateHandler is { } handler && !handler.Hotspots.Contains(this))
            handler.Register(this);
    }

    private void OnSwitchCamera(_Camera? fromCamera, _Camera toCamera, float transitionTime) => LimitToActiveCamera(toCamera);

    private void OnChangeLanguage(int language) => UpdateLabel(language);

    /// <summary>Re-applies the camera limit: on while the limit camera is the active one (and the hotspot is on), else off.</summary>
    public void LimitToActiveCamera(_Camera? camera)
    {
        if (!_limitToCamera.Exists() || !camera.Exists())
            return;
        if (_limitToCamera == camera && isOn)
            TurnOn(false);
        else
            TurnOff(false);
    }

    /// <summary>Makes this the active hotspot of custom-script detection.</summary>
    public void SetAsActive() => VuvuVevaraz.playerInteraction?.SetActiveHotspot(this);

    /// <summary>Clears the active hotspot when it is this one.</summary>
    public void SetAsInactive()
    {
        if (VuvuVevaraz.playerInteraction is { } interaction && interaction.GetActiveHotspot() == this)
            interaction.SetActiveHotspot(null);
    }

    /// <summary>Makes the hotspot usable.</summary>
    public void TurnOn() => TurnOn(true);

    /// <summary>Makes the hotspot unusable.</summary>
    public void TurnOff() => TurnOff(true);

    /// <summary>Puts the object on the hotspot (or distant) layer; by hand also marks it on and re-applies the camera limit.</summary>
    public virtual void TurnOn(bool manualSet)
    {
        if (VuvuVevaraz.settingsManager is { } settings)
            MoveToLayer(tooFarAway ? settings.distantHotspotLayer : settings.hotspotLayer);
        if (!manualSet)
            return;
        if (!isOn)
            VuvuVevaraz.eventManager?.Call_OnTurnHotspot(this, true);
        isOn = true;
        LimitToActiveCamera(VuvuVevaraz.mainCamera?.attachedCamera);
    }

    /// <summary>Puts the object on the deactivated layer; by hand also marks it off, leaves the detector and fades the highlight.</summary>
    public virtual void TurnOff(bool manualSet)
    {
        if (VuvuVevaraz.settingsManager is { } settings)
            MoveToLayer(settings.deactivatedLayer);
        if (!manualSet)
            return;
        if (isOn)
            VuvuVevaraz.eventManager?.Call_OnTurnHotspot(this, false);
        isOn = false;
        VuvuVevaraz.player?.hotspotDetector?.ForceRemoveHotspot(this);
        if (highlight.Exists())
            highlight.HighlightOff();
    }

    /// <summary>Whether the hotspot can be used: off only when destroyed or switched off on the deactivated layer.</summary>
    public virtual bool IsOn()
    {
        if (!this.Exists() || !SceneObject.Exists())
            return false;
        return isOn || !IsOnLayer(VuvuVevaraz.settingsManager?.deactivatedLayer);
    }

    /// <summary>Whether the object is on the named layer.</summary>
    public bool IsOnLayer(string? layerName) => layerName is not null && HotspotLayers.IndexOf(layerName) is var layer and >= 0 && SceneObject.Layer == layer;

    private void MoveToLayer(string layerName)
    {
        int layer = HotspotLayers.IndexOf(layerName);
        if (layer >= 0)
            SceneObject.Layer = layer;
    }

    /// <summary>Whether the player stands where the hotspot may be used: always without a boundary or a player.</summary>
    public bool PlayerIsWithinBoundary() => !interactiveBoundary.Exists() || VuvuVevaraz.player is null || interactiveBoundary.PlayerIsPresent;

    /// <summary>Raises the select event, lights the highlight when it lights on selection and restarts the icon's animation.</summary>
    public void Select()
    {
        VuvuVevaraz.eventManager?.Call_OnChangeHotspot(this, true);
        if (highlight.Exists() && highlight.highlightWhenSelected)
            highlight.HighlightOn();
        hotspotIcon.Reset();
    }

    /// <summary>Raises the deselect event and fades the highlight off.</summary>
    public void Deselect()
    {
        VuvuVevaraz.eventManager?.Call_OnChangeHotspot(this, false);
        if (highlight.Exists())
            highlight.HighlightOff();
    }

    /// <summary>Raises the deselect event and puts the highlight off at once.</summary>
    public void DeselectInstant()
    {
        VuvuVevaraz.eventManager?.Call_OnChangeHotspot(this, false);
        if (highlight.Exists())
            highlight.HighlightOffInstant();
    }

    /// <summary>Flashes the highlight, restarting the icon's animation, unless the highlight is already flashing or rising.</summary>
    public void Flash()
    {
        if (!highlight.Exists() || highlight.highlightState == HighlightState.Flash
            || (highlight.direction == 1 && highlight.highlightState != HighlightState.None))
            return;
        highlight.Flash();
        hotspotIcon.Reset();
    }

    /// <summary>Opens every interaction menu for the hotspot.</summary>
    public void ShowInteractionMenus() => VuvuVevaraz.playerMenus?.SetInteractionMenus(true, this, null);

    /// <summary>Opens one menu for the hotspot's interactions (with the carried items when asked), placed as the menu says.</summary>
    public void ShowInteractionMenu(Menu? menu, bool includeInventoryItems)
    {
        if (menu is null)
            return;
        menu.MatchInteractions(this, includeInventoryItems);
        menu.TurnOn(true);
    }

    /// <summary>Where the hotspot's icon is shown: the centre point unless it is for facing only, else the collider's centre, else the object's position.</summary>
    public virtual Vector3 GetIconPosition(bool inLocalSpace = false) =>
        Position(centrePointOverrides != CentrePointOverrides.FacingPositionOnly, inLocalSpace);

    /// <summary>Where characters face when they face the hotspot: the centre point unless it is for the icon only, else as the icon.</summary>
    public virtual Vector3 GetFacingPosition(bool inLocalSpace = false) =>
        Position(centrePointOverrides != CentrePointOverrides.IconPositionOnly, inLocalSpace);

    private Vector3 Position(bool useCentrePoint, bool inLocalSpace)
    {
        Vector3 position = useCentrePoint && centrePoint.Exists() ? centrePoint.Position
            : _collider.Exists() ? _collider.Bounds.Center
            : _collider2D.Exists() ? _collider2D.Bounds.Center
            : Transform.Position;
        return inLocalSpace ? position - Transform.Position : position;
    }

    /// <summary>The icon position on the screen, through the main camera; zero without one.</summary>
    public Vector2 GetIconScreenPosition()
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return Vector2.Zero;
        Vector3 screen = camera.WorldToScreenPoint(GetIconPosition());
        return new Vector2(screen.X, screen.Y);
    }
}
