using System.Numerics;
using Stage;

namespace Tale;

// The hotspot's icon, its proximity highlight and its near and distant layers.
public partial class Hotspot
{
    /// <summary>The icon's current alpha.</summary>
    [NonSerialized] public float iconAlpha;
    /// <summary>The icon is shown by script.</summary>
    [NonSerialized] public bool manuallyShowIcon;
    /// <summary>The speed of the scripted icon fade; 0 or less is at once.</summary>
    [NonSerialized] public float manualShowIconSpeed = 5f;
    /// <summary>The icon drawn when the settings draw the icon graphic: a copy of the settings' graphic, made on creation.</summary>
    [NonSerialized] public CursorIconBase hotspotIcon = new();
    // The scripted and menu-hidden fades of the icon, at a steady pace.
    private readonly LerpUtils.FloatLerp _iconAlphaLerp = new(true);
    private SpriteRenderer? _iconRenderer;
    private CursorIcon? _mainIcon;
    private bool _mainIconKnown;
    private bool _missingHighlightWarned;

    /// <summary>Works out whether the icon can be shown now.</summary>
    public virtual void UpdateIcon() => CanDisplayHotspotIcon();

    /// <summary>Shows or hides the icon by script, at a speed (0 or less: at once).</summary>
    public void SetIconVisibility(bool makeVisible, float speed = 5f)
    {
        manuallyShowIcon = makeVisible;
        manualShowIconSpeed = speed;
    }

    private bool CanDisplayHotspotIcon()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null || IsOnLayer(settings.deactivatedLayer) || VuvuVevaraz.mainCamera is not { } mainCamera)
        {
            iconAlpha = 0f;
            return false;
        }
        Vector3 toHotspot = GetIconPosition() - mainCamera.Transform.Position;
        if (MathX.Angle(mainCamera.Transform.Forward, toHotspot) > 90f || IsIconOccluded(settings, mainCamera, toHotspot)
            || VuvuVevaraz.stateHandler?.IsInGameplay() != true)
        {
            iconAlpha = 0f;
            return false;
        }
        if (settings.hideIconUnderInteractionMenu && VuvuVevaraz.playerMenus?.IsInteractionMenuOn() == true)
        {
            iconAlpha = _iconAlphaLerp.Update(iconAlpha, 0f, 5f);
            return true;
        }
        iconAlpha = settings.hotspotIconDisplay switch
        {
            HotspotIconDisplay.ViaScriptOnly => manualShowIconSpeed <= 0f ? (manuallyShowIcon ? 1f : 0f)
                : _iconAlphaLerp.Update(iconAlpha, manuallyShowIcon ? 1f : 0f, manualShowIconSpeed),
            HotspotIconDisplay.Always => 1f,
            HotspotIconDisplay.OnlyWhenHighlighting => highlight.Exists() ? highlight.GetHighlightAlpha() : iconAlpha,
            HotspotIconDisplay.OnlyWhenFlashing => highlight.Exists() ? highlight.GetFlashAlpha(iconAlpha) : iconAlpha,
            _ => 0f,
        };
        // Asked every frame, so the missing highlight is warned about once.
        if (settings.hotspotIconDisplay is HotspotIconDisplay.OnlyWhenHighlighting or HotspotIconDisplay.OnlyWhenFlashing && !highlight.Exists()
            && !_missingHighlightWarned)
        {
            _missingHighlightWarned = true;
            TaleDebug.LogWarning("Cannot display correct Hotspot Icon alpha on " + Name + " because it has no associated Highlight object.", this);
        }
        return true;
    }

    // In a 3D perspective view, with occlusion on, another object on the hotspot layer between the camera and the icon hides it.
    private bool IsIconOccluded(SettingsManager settings, MainCamera mainCamera, Vector3 toHotspot)
    {
        if (!settings.occludeIcons || VuvuVevaraz.navigationManager?.Is2D() == true
            || mainCamera.GetComponent<Camera>() is not { Orthographic: false } || HotspotLayers.IndexOf(settings.hotspotLayer) is not (>= 0 and var layer))
            return false;
        return Physics.Raycast(mainCamera.Transform.Position, Vector3.Normalize(toHotspot), out RaycastHit hit, settings.hotspotRaycastLength, 1 << layer)
            && hit.Collider.SceneObject != SceneObject;
    }

    /// <summary>
    /// Draws the icon at its alpha over the hotspot: in screen space in the drawing pass, centred on the icon's screen
    /// position; in world space as a sprite facing the camera, on an object of its own made on first use.
    /// </summary>
    public virtual void DrawHotspotIcon(bool inWorldSpace)
    {
        if (inWorldSpace && _iconRenderer is not null)
            _iconRenderer.Color = _iconRenderer.Color with { A = MathF.Max(0f, iconAlpha) };
        if (iconAlpha <= 0f || VuvuVevaraz.settingsManager is not { } settings || !IsIconOnScreen())
        {
            if (inWorldSpace && _iconRenderer is not null)
                _iconRenderer.Enabled = false;
            return;
        }
        CursorIconBase? icon = settings.hotspotIcon == HotspotIcon.Texture ? hotspotIcon : GetMainIcon();
        if (icon?.texture is null)
            return;
        if (inWorldSpace)
            DrawWorldIcon(icon, settings);
        else
            DrawScreenIcon(icon);
    }

    private void DrawScreenIcon(CursorIconBase icon)
    {
        DestroyWorldIcon();
        Vector2 screen = GetIconScreenPosition();
        Color colour = Gui.Color;
        Gui.Color = colour with { A = iconAlpha };
        icon.Draw(new Vector2(screen.X, Stage.Screen.Height - screen.Y), VuvuVevaraz.playerMenus?.IsMouseOverInteractionMenu() != true);
        Gui.Color = colour;
    }

    private void DrawWorldIcon(CursorIconBase icon, SettingsManager settings)
    {
        if (_iconRenderer is null || !_iconRenderer.Exists())
        {
            var holder = new SceneObject(Name + " - icon");
            holder.Transform.LocalScale = Vector3.One * (settings.hotspotIconSize * 25f);
            _iconRenderer = holder.AddComponent<SpriteRenderer>();
            if (iconSortingLayer.Length > 0)
                _iconRenderer.SortingLayerName = iconSortingLayer;
            _iconRenderer.SortingOrder = iconSortingOrder;
        }
        _iconRenderer.Enabled = true;
        _iconRenderer.Sprite = icon.GetAnimatedSprite(true);
        Quaternion facing = VuvuVevaraz.mainCamera?.Transform.Rotation ?? Quaternion.Identity;
        _iconRenderer.Transform.SetPositionAndRotation(GetIconPosition(), facing);
        _iconRenderer.Color = _iconRenderer.Color with { A = iconAlpha };
    }

    private void DestroyWorldIcon()
    {
        if (_iconRenderer is not null && _iconRenderer.Exists())
            EngineObject.Destroy(_iconRenderer.SceneObject);
        _iconRenderer = null;
    }

    // The icon's screen position lies inside the main camera's view.
    private bool IsIconOnScreen()
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return false;
        Vector3 viewport = camera.WorldToViewportPoint(GetIconPosition());
        return viewport.Z > 0f && viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => DestroyWorldIcon();

    /// <summary>The icon shown over the hotspot: that of its first enabled use button, else its examine button's.</summary>
    public CursorIcon? GetMainIcon()
    {
        if (_mainIconKnown)
            return _mainIcon;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        Button? button = provideUseInteraction && useButton is { isDisabled: false, iconID: >= 0 } ? useButton
            : provideLookInteraction && lookButton is { isDisabled: false, iconID: >= 0 } ? lookButton
            : provideUseInteraction ? GetFirstUseButton() : null;
        _mainIcon = button is null ? null : cursors?.GetCursorIconFromID(button.iconID);
        _mainIconKnown = cursors is not null;
        return _mainIcon;
    }

    /// <summary>Forgets the main icon so that it is looked up again.</summary>
    public void ResetMainIcon()
    {
        _mainIcon = null;
        _mainIconKnown = false;
    }

    /// <summary>Raises the highlight's minimum by how close the pointer is to the icon.</summary>
    public virtual void SetProximity(bool isGameplay)
    {
        if (!highlight.Exists())
            return;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null || IsOnLayer(settings.deactivatedLayer) || !isGameplay || !IsOn())
        {
            highlight.SetMinHighlight(0f);
            return;
        }
        Vector2 pointer = VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero;
        Rect safe = Stage.Screen.SafeArea;
        float size = new Vector2(safe.Width, safe.Height).Length();
        float distance = Vector2.Distance(GetIconScreenPosition(), pointer);
        highlight.SetMinHighlight(MathF.Max(0f, 1f - distance / size * settings.highlightProximityFactor));
    }

    /// <summary>Moves the hotspot to the distant layer while it is outside the player's detector, and back when inside.</summary>
    public virtual void UpdateProximity(DetectHotspots? detectHotspots)
    {
        if (!detectHotspots.Exists())
            return;
        tooFarAway = !detectHotspots.IsHotspotInTrigger(this);
        if (tooFarAway)
            PlaceOnDistantLayer();
        else
            PlaceOnHotspotLayer();
    }

    /// <summary>Moves the hotspot from the hotspot layer to the distant one.</summary>
    public void PlaceOnDistantLayer()
    {
        if (VuvuVevaraz.settingsManager is { } settings && IsOnLayer(settings.hotspotLayer))
            MoveToLayer(settings.distantHotspotLayer);
    }

    /// <summary>Moves the hotspot from the distant layer back to the hotspot layer.</summary>
    public void PlaceOnHotspotLayer()
    {
        if (VuvuVevaraz.settingsManager is { } settings && IsOnLayer(settings.distantHotspotLayer))
            MoveToLayer(settings.hotspotLayer);
    }

    /// <summary>Shows the hotspot only while the selected item or cursor has an enabled interaction with it; returns whether it is shown.</summary>
    public virtual bool UpdateUnhandledVisibility()
    {
        InvInstance? selected = VuvuVevaraz.runtimeInventory?.selectedInstance;
        bool handled = InvInstance.IsValid(selected)
            ? HasEnabledInvInteraction(selected!.itemID)
            : HasEnabledUseInteraction(VuvuVevaraz.playerCursor?.GetSelectedCursorID() ?? -1);
        if (handled)
            PlaceOnHotspotLayer();
        else
            PlaceOnDistantLayer();
        return handled;
    }
}
