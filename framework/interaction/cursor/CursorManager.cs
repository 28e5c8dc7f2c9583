using Stage;

namespace Tale;

/// <summary>The cursor settings asset.</summary>
public class CursorManager : Asset
{
    /// <summary>How the cursor is drawn.</summary>
    public CursorRendering cursorRendering = CursorRendering.Software;
    /// <summary>The template of the canvas cursor, made when the cursor is drawn on a canvas.</summary>
    public CanvasUICursor? uiCursorTemplate;
    /// <summary>When the main cursor is shown.</summary>
    public CursorDisplay cursorDisplay = CursorDisplay.Always;
    /// <summary>The main cursor may be drawn.</summary>
    public bool allowMainCursor = true;
    /// <summary>The walk icon may be shown.</summary>
    public bool allowWalkCursor;
    /// <summary>The hotspot label starts with "Walk to" when nothing else applies.</summary>
    public bool addWalkPrefix;
    /// <summary>The walk verb.</summary>
    public HotspotPrefix walkPrefix = new("Walk to");
    /// <summary>Under choose-interaction-then-hotspot, a chosen interaction icon stays over hotspots instead of the mouse-over icon.</summary>
    public bool allowInteractionCursor;
    /// <summary>Under context-sensitive interactions, the cursor shows a hovered item's use and examine icons.</summary>
    public bool allowInteractionCursorForInventory;
    /// <summary>Animated icons play only while the pointer is over a hotspot or an item.</summary>
    public bool onlyAnimateOverHotspots;
    /// <summary>The walk icon shows only where a click would walk.</summary>
    public bool onlyWalkWhenOverNavMesh;
    /// <summary>While paused, the cursor may still be cycled (context-sensitive, or with multiple inventory interactions).</summary>
    public bool allowCursorCyclingWhenPaused;
    /// <summary>A left click examines when there is nothing to use.</summary>
    public bool leftClickExamine;
    /// <summary>How use and examine icons are shown under context-sensitive interactions.</summary>
    public LookUseCursorAction lookUseCursorAction = LookUseCursorAction.DisplayBothSideBySide;
    /// <summary>Unhandled icon lists receive the hotspot as their first parameter.</summary>
    public bool passUnhandledHotspotAsParameter;
    /// <summary>Icons are cycled by the right button and the cycling inputs.</summary>
    public bool cycleCursors;
    /// <summary>Keys ("Icon_" and an icon's label) choose cursor icons.</summary>
    public bool allowIconInput = true;
    /// <summary>An item's label shows only over hotspots.</summary>
    public bool onlyShowInventoryLabelOverHotspots;
    /// <summary>A chosen icon's label shows only over hotspots.</summary>
    public bool onlyShowCursorLabelOverHotspots;
    /// <summary>The pointer icon.</summary>
    public CursorIcon pointerIcon = new();
    /// <summary>The icon of cutscenes.</summary>
    public CursorIcon waitIcon = new();
    /// <summary>The walk icon.</summary>
    public CursorIcon walkIcon = new();
    /// <summary>The icon over a hotspot.</summary>
    public CursorIcon mouseOverIcon = new();
    /// <summary>The moveable being dragged hides the cursor.</summary>
    public bool hideCursorWhenDraggingMoveables = true;
    /// <summary>The cursor is kept within the screen (and the aspect borders).</summary>
    public bool keepCursorWithinScreen;
    /// <summary>With a software cursor, the system cursor may still be locked.</summary>
    public bool lockSystemCursor = true;
    /// <summary>The hotspot label starts with the chosen interaction's verb.</summary>
    public bool addHotspotPrefix;
    /// <summary>The size of a selected item drawn at the pointer, in screen widths.</summary>
    public float inventoryCursorSize = 0.06f;
    /// <summary>What selecting an item changes.</summary>
    public InventoryHandling inventoryHandling = InventoryHandling.ChangeCursor;
    /// <summary>The verb before an item used on something.</summary>
    public HotspotPrefix hotspotPrefix1 = new("Use");
    /// <summary>The verb between an item used and what it is used on.</summary>
    public HotspotPrefix hotspotPrefix2 = new("on");
    /// <summary>The verb before an item given to someone.</summary>
    public HotspotPrefix hotspotPrefix3 = new("Give");
    /// <summary>The verb between an item given and whom it is given to.</summary>
    public HotspotPrefix hotspotPrefix4 = new("to");
    /// <summary>The size of the count drawn beside a selected stack, in hundredths of the screen width; 0 draws none.</summary>
    public float displayCountSize = 1.6f;
    /// <summary>The font of that count.</summary>
    public Font? displayCountFont;
    /// <summary>The outline or shadow of that count.</summary>
    public TextEffects displayCountTextEffects = TextEffects.None;
    /// <summary>The colour of that count.</summary>
    public Color displayCountColor = Color.White;
    /// <summary>The interaction icons.</summary>
    public List<CursorIcon> cursorIcons = new();
    /// <summary>Per interaction icon, in the same order: the list run when that interaction is unhandled.</summary>
    public List<ActionListAsset?> unhandledCursorInteractions = new();
    /// <summary>The identifier of the icon that examines.</summary>
    public int lookCursor_ID;

    /// <summary>The first icon with that identifier, or nothing.</summary>
    public CursorIcon? GetCursorIconFromID(int id)
    {
        foreach (CursorIcon icon in cursorIcons)
            if (icon is not null && icon.id == id)
                return icon;
        return null;
    }

    /// <summary>The index of the first icon with that identifier; -1 when there is none.</summary>
    public int GetIntFromID(int id) => cursorIcons.FindIndex(icon => icon is not null && icon.id == id);

    /// <summary>The identifiers of the icons, in order.</summary>
    public int[] GetIDArray() => cursorIcons.Where(icon => icon is not null).Select(icon => icon.id).ToArray();

    /// <summary>The icons as "id: label" for choosing one in a list, with "(None)" first when asked.</summary>
    public string[] GetLabelsArray(bool includeNone)
    {
        var labels = new List<string>(cursorIcons.Count + 1);
        if (includeNone)
            labels.Add("(None)");
        foreach (CursorIcon icon in cursorIcons)
            if (icon is not null)
                labels.Add(icon.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + icon.label);
        return labels.ToArray();
    }

    /// <summary>The label of the icon with that identifier in a language; empty when there is none.</summary>
    public string GetLabelFromID(int id, int languageNumber) => GetCursorIconFromID(id)?.GetLabel(languageNumber) ?? "";

    /// <summary>Whether icons can have unhandled lists under the settings' interaction method.</summary>
    public bool AllowUnhandledIcons()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return false;
        return settings.interactionMethod switch
        {
            Tale_InteractionMethod.ChooseInteractionThenHotspot => true,
            Tale_InteractionMethod.ChooseHotspotThenInteraction =>
                settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot && !settings.autoHideInteractionIcons,
            _ => false,
        };
    }

    /// <summary>The unhandled list of the icon with that identifier, where unhandled icons are allowed; else nothing.</summary>
    public ActionListAsset? GetUnhandledInteraction(int id)
    {
        if (!AllowUnhandledIcons())
            return null;
        int index = cursorIcons.FindIndex(icon => icon is not null && icon.id == id);
        return index >= 0 && index < unhandledCursorInteractions.Count ? unhandledCursorInteractions[index] : null;
    }

    /// <summary>The text style of the count beside a selected stack: sized by the playable area's width, centred.</summary>
    public GuiStyle GetDisplayCountStyle() => new()
    {
        Font = displayCountFont,
        FontSize = (int)(PlayableWidth() * displayCountSize / 100f),
        Normal = new GuiStyleState { TextColor = displayCountColor },
        Alignment = TextAnchor.MiddleCenter,
    };

    // Without a main camera the whole screen is playable.
    private static float PlayableWidth() =>
        VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(false, false).Width : Stage.Screen.Width;
}
