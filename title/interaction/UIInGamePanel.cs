using System.Numerics;
using Bridge;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// The in-game panel: a ray from the centre of the screen chooses the hotspot the player may use and shows the menu
/// "Interaction"; the on-screen stick and look pad feed the player's movement and free aim; the mood button opens the
/// menu "Mood" after a rewarded advert.
/// </summary>
public class UIInGamePanel : Behaviour
{
    /// <summary>The tag of hotspot objects that carry an <see cref="InteractionUseLimit"/>.</summary>
    public const string LimitTag = "LimitInteractionUse";

    /// <summary>The global variable whose float value scales the free aim (the look sensitivity).</summary>
    public const int FreeAimScaleVariableID = 2;

    /// <summary>The hotspot this panel has selected, or none.</summary>
    [NonSerialized] public Hotspot? currentHotspot;
    /// <summary>The menu "Interaction".</summary>
    [NonSerialized] public Menu? menuInteraction;
    /// <summary>The screen point of the ray: half the screen's width and height, in pixels.</summary>
    [NonSerialized] public Vector2 haftScreen;
    /// <summary>The multiplier of the free-aim input, read from global variable 2 when the panel is created.</summary>
    [NonSerialized] public float freeAimScale = 1f;
    /// <summary>The layer number of the settings' hotspot layer.</summary>
    [NonSerialized] public int hotspotLayer;
    /// <summary>The sound of the mood button.</summary>
    public AudioClip? clickClip;
    /// <summary>The menu "Mood".</summary>
    [NonSerialized] public Menu? moodMenu;
    /// <summary>Run when no rewarded advert can be shown.</summary>
    public ActionListAsset? noAdsVideoReadyAction;
    /// <summary>Run when the advert ended without a reward.</summary>
    public ActionListAsset? noAdsVideoFinishAction;

    private readonly HashSet<SceneObject> _warnedUntagged = new();
    private Vector2 _screenSize;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (GlobalVariables.GetVariable(FreeAimScaleVariableID, true) is { } aimScale)
            freeAimScale = aimScale.FloatValue;
        FollowScreenSize();
        menuInteraction = PlayerMenus.GetMenuWithName("Interaction");
        hotspotLayer = StageApp.Current.Project.LayerIndex(VuvuVevaraz.settingsManager?.hotspotLayer ?? "Default");
        moodMenu = PlayerMenus.GetMenuWithName("Mood");
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (VuvuVevaraz.playerInput is not { } input)
            return;
        input.InputGetAxisDelegate += CustomGetAxis;
        input.InputGetFreeAimDelegate += CustomGetFreeAim;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        DeselectHotspot();
        if (VuvuVevaraz.playerInput is not { } input)
            return;
        input.InputGetAxisDelegate -= CustomGetAxis;
        input.InputGetFreeAimDelegate -= CustomGetFreeAim;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => DeselectHotspot();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FollowScreenSize();
        if (AimedHotspot() is { } aimed)
            Select(aimed);
        else
            DeselectHotspot();
    }

    // The window can be resized: the ray keeps to the centre of the screen as it is now.
    private void FollowScreenSize()
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        if (size == _screenSize)
            return;
        _screenSize = size;
        haftScreen = size * 0.5f;
    }

    private Hotspot? AimedHotspot()
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return null;
        float length = VuvuVevaraz.settingsManager?.hotspotRaycastLength ?? 100f;
        Ray ray = camera.ScreenPointToRay(new Vector3(haftScreen, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, length, Physics.DefaultRaycastLayers))
            return null;
        SceneObject aimed = hit.Collider.SceneObject;
        if (aimed.Layer != hotspotLayer || aimed.GetComponent<Hotspot>() is not { } hotspot)
            return null;
        return IsCanInteractionUse(aimed) && IsInteractiveBoundary(hotspot) ? hotspot : null;
    }

    // Selecting and showing the menu again every frame would raise the selection event and restart the fade-in each
    // frame: they happen when the aimed hotspot changes. The active hotspot is set again if something cleared it.
    private void Select(Hotspot hotspot)
    {
        if (hotspot != currentHotspot)
        {
            DeselectHotspot();
            currentHotspot = hotspot;
            hotspot.Select();
            menuInteraction?.TurnOn(true);
        }
        if (VuvuVevaraz.playerInteraction is { } interaction && interaction.GetActiveHotspot() != hotspot)
            interaction.SetActiveHotspot(hotspot);
    }

    /// <summary>Drops the current selection and hides the menu "Interaction".</summary>
    public void DeselectHotspot()
    {
        if (currentHotspot is null || VuvuVevaraz.eventManager is null)
            return;
        if (currentHotspot.Exists())
            currentHotspot.Deselect();
        currentHotspot = null;
        VuvuVevaraz.playerInteraction?.SetActiveHotspot(null);
        if (menuInteraction is not null && VuvuVevaraz.sceneChanger is not null)
            menuInteraction.TurnOff(true);
    }

    /// <summary>Whether <paramref name="checkObj"/> may be used: its use limit decides when it is tagged <see cref="LimitTag"/>.</summary>
    public bool IsCanInteractionUse(SceneObject checkObj)
    {
        if (checkObj.Tag != LimitTag)
            return true;
        if (checkObj.GetComponent<InteractionUseLimit>() is { } limit)
            return limit.IsCanInteractionUse();
        // Tagged without a limit: nothing forbids the use.
        if (_warnedUntagged.Add(checkObj))
            TaleDebug.LogWarning("'" + checkObj.Name + "' is tagged " + LimitTag + " but has no InteractionUseLimit; it can be used.");
        return true;
    }

    /// <summary>Whether the player is inside <paramref name="hotspot"/>'s interactive boundary (true without one).</summary>
    public bool IsInteractiveBoundary(Hotspot hotspot) => hotspot.PlayerIsWithinBoundary();

    /// <summary>The movement axes from the on-screen stick; 0 for any other axis.</summary>
    public float CustomGetAxis(string axisName) =>
        axisName is "Horizontal" or "Vertical" ? VirtualAxes.GetAxis(axisName) : 0f;

    /// <summary>The free aim from the look pad, scaled by <see cref="freeAimScale"/>.</summary>
    public Vector2 CustomGetFreeAim(bool cursorIsLocked) =>
        new Vector2(VirtualAxes.GetAxis("CursorHorizontal"), VirtualAxes.GetAxis("CursorVertical")) * freeAimScale;

    /// <summary>The mood button: after a rewarded advert, the menu "Mood".</summary>
    public void OnMoodClick()
    {
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickClip, false);
        if (AdsManager.instance is { } ads && ads.IsRewardedVideoAdReady(0))
        {
            ads.ShowRewardedVideoAd(rewarded =>
            {
                if (rewarded)
                    moodMenu?.TurnOn(true);
                else
                    noAdsVideoFinishAction?.Interact();
            }, 0);
            return;
        }
        noAdsVideoReadyAction?.Interact();
    }
}
