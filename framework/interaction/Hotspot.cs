using Stage;

namespace Tale;

/// <summary>Something in the scene the player can use or examine.</summary>
public class Hotspot : Behaviour
{
    /// <summary>Where every button's list lives.</summary>
    public InteractionSource interactionSource = InteractionSource.InScene;
    /// <summary>The display name; the object's name when empty.</summary>
    public string hotspotName = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>Use buttons are offered.</summary>
    public bool provideUseInteraction;
    /// <summary>The use interactions.</summary>
    public List<Button> useButtons = new();
    /// <summary>Examining is offered.</summary>
    public bool provideLookInteraction;
    /// <summary>The examine interaction.</summary>
    public Button lookButton = new();
    /// <summary>Inventory buttons are offered.</summary>
    public bool provideInvInteraction;
    /// <summary>One interaction per item.</summary>
    public List<Button> invButtons = new();
    /// <summary>The fallback for any other item is offered.</summary>
    public bool provideUnhandledInvInteraction;
    /// <summary>The fallback for any other item.</summary>
    public Button unhandledInvButton = new();

    // The name in the language it was last built for; rebuilt when the language changes.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private string cachedLabel = "";
#pragma warning restore IDE1006
    private int _cachedLanguage = -1;

    /// <summary>The display name in a language, the current one from a cache that follows language changes.</summary>
    public string GetName(int languageNumber)
    {
        string original = string.IsNullOrEmpty(hotspotName) ? Name : hotspotName;
        if (languageNumber != Options.GetLanguage())
            return Translate(original, languageNumber);
        if (cachedLabel.Length == 0 || _cachedLanguage != languageNumber)
        {
            cachedLabel = Translate(original, languageNumber);
            _cachedLanguage = languageNumber;
        }
        return cachedLabel;
    }

    private string Translate(string original, int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(original, lineID, languageNumber) : original;

    /// <summary>The first use button that is not disabled, or none.</summary>
    public Button? GetFirstUseButton()
    {
        foreach (Button button in useButtons)
            if (button is { isDisabled: false })
                return button;
        return null;
    }

    /// <summary>The icon of the first enabled use button; -1 without one.</summary>
    public int GetFirstUseIcon() => GetFirstUseButton()?.iconID ?? -1;

    /// <summary>The hotspot offers an enabled use interaction.</summary>
    public bool HasContextUse() => provideUseInteraction && GetFirstUseButton() is not null;

    /// <summary>The hotspot offers an enabled examine interaction.</summary>
    public bool HasContextLook() => provideLookInteraction && lookButton is { isDisabled: false };

    /// <summary>Runs the list of one of the hotspot's buttons, from the scene or as an asset by the hotspot's source.</summary>
    public void RunButton(Button button)
    {
        if (interactionSource == InteractionSource.AssetFile)
            button.assetFile?.Interact();
        else if (button.interaction.Exists())
            button.interaction.Interact();
    }

    /// <summary>Updates whether the hotspot shows while it has no handled interaction; false skips its icon work.</summary>
    public virtual bool UpdateUnhandledVisibility() => true;

    /// <summary>Works out whether the icon can be shown now.</summary>
    public virtual void UpdateIcon() { }

    /// <summary>Draws the icon in world or screen space.</summary>
    public virtual void DrawHotspotIcon(bool inWorldSpace) { }

    /// <summary>Moves the hotspot to the near or distant layer by the player's detector.</summary>
    public virtual void UpdateProximity(DetectHotspots? detectHotspots) { }

    /// <summary>Scales the highlight by the pointer's proximity.</summary>
    public virtual void SetProximity(bool isGameplay) { }

    /// <summary>Where a walk to the hotspot's marker sends the player.</summary>
    public Marker? walkToMarker;
    /// <summary>A point that overrides the icon and/or facing position.</summary>
    public Transform? centrePoint;
    /// <summary>Which positions <see cref="centrePoint"/> overrides.</summary>
    public CentrePointOverrides centrePointOverrides = CentrePointOverrides.FacingAndIconPosition;

    /// <summary>Where the hotspot's icon is shown: the centre point unless it is for facing only, else the collider's centre, else the object's position.</summary>
    public virtual System.Numerics.Vector3 GetIconPosition(bool inLocalSpace = false) =>
        Position(centrePointOverrides != CentrePointOverrides.FacingPositionOnly, inLocalSpace);

    /// <summary>Where characters face when they face the hotspot: the centre point unless it is for the icon only, else as the icon.</summary>
    public virtual System.Numerics.Vector3 GetFacingPosition(bool inLocalSpace = false) =>
        Position(centrePointOverrides != CentrePointOverrides.IconPositionOnly, inLocalSpace);

    private System.Numerics.Vector3 Position(bool useCentrePoint, bool inLocalSpace)
    {
        System.Numerics.Vector3 position = useCentrePoint && centrePoint.Exists() ? centrePoint.Position
            : GetComponent<Collider>() is { } collider ? collider.Bounds.Center
            : GetComponent<Collider2D>() is { } collider2D ? collider2D.Bounds.Center
            : Transform.Position;
        return inLocalSpace ? position - Transform.Position : position;
    }

    /// <summary>Makes the hotspot usable.</summary>
    public virtual void TurnOn() => Enabled = true;

    /// <summary>Makes the hotspot unusable.</summary>
    public virtual void TurnOff() => Enabled = false;

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
