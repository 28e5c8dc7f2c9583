/*
 * Sets up menus in three ways: reset to defaults, filled from another menu, or filled and then
 * bound to a live canvas. Copy is the shared core: it takes the authored fields, clears the
 * runtime ones and duplicates the elements. CreateDuplicate runs Copy, LoadCanvasUI, Recalculate
 * and Initalise in that order and ends with the menu off, while DuplicateInGame stops after Copy
 * and leaves the canvas binding to its caller. The lookups at the end scan the element lists in
 * order and return the first match or null.
 */
using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>Resets an authored menu to its defaults, with an identifier unique against <paramref name="idArray"/>.</summary>
    public void Declare(int[] idArray)
    {
        uiTransitionType = UITransition.None;
        uiPositionType = UIPositionType.Manual;
        spacing = 0.5f;
        orientation = MenuOrientation.Vertical;
        appearType = AppearType.Manual;
        oneMenuPerSpeech = false;
        speechProximityLimit = SpeechProximityLimit.NoLimit;
        speechProximityDistance = 10f;
        moveWithCharacter = true;
        menuSource = MenuSource.Taleworks;
        canvas = null;
        // FindSceneCanvas takes 0 as no identifier and returns null for it.
        canvasID = 0;
        fitWithinScreen = true;
        elements = new List<MenuElement>();
        visibleElements = new List<MenuElement>();
        enabledOnStart = false;
        sizeType = Tale_SizeType.Automatic;
        autoSizeEveryFrame = false;
        forceSubtitles = false;
        speechMenuType = SpeechMenuType.All;
        speechMenuLimit = SpeechMenuLimit.All;
        limitToCharacters = "";
        firstSelectedElement = "";
        actionListOnTurnOn = null;
        actionListOnTurnOff = null;
        autoSelectFirstVisibleElement = false;
        // At 0 LoadCanvasUI and EnableUI leave the canvas group's alpha alone, as both set it to 0
        // only for a speed above 0.
        fadeSpeed = 0f;
        transitionType = MenuTransition.None;
        panDirection = PanDirection.Up;
        panMovement = PanMovement.Linear;
        timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        panDistance = 0.5f;
        zoomAnchor = TextAnchor.MiddleCenter;
        zoomElements = false;
        _isLocked = false;
        ignoreMouseClicks = false;
        updateWhenFadeOut = true;
        hideDuringSaveScreenshots = true;
        positionSmoothing = false;
        id = 0;
        // One pass, adding one at each match, so it relies on ascending identifiers: {0, 1, 3}
        // takes id from 0 to 1 to 2, and 3 no longer matches. An empty array leaves 0.
        foreach (int taken in idArray)
            if (id == taken)
                id++;
        // The number shown is one above the identifier, so id 0 gives "Menu 1".
        title = "Menu " + (id + 1);
    }

    /// <summary>Takes every authored value of <paramref name="menu"/>, with new copies of its elements.</summary>
    public void Copy(Menu menu, bool fromEditor, bool forceUIFields)
    {
        menuSource = menu.menuSource;
        // When neither condition holds, this menu keeps the canvas and boundary it already had.
        // The live runtimeCanvas is not copied in either case; LoadCanvasUI finds or instantiates
        // one for this menu.
        if (menu.IsCanvasUI || forceUIFields)
        {
            canvas = menu.canvas;
            canvasID = menu.canvasID;
            rectTransform = menu.rectTransform;
            rectTransformID = menu.rectTransformID;
        }
        uiTransitionType = menu.uiTransitionType;
        uiPositionType = menu.uiPositionType;
        _isLocked = menu._isLocked;
        id = menu.id;
        title = menu.title;
        manualSize = menu.manualSize;
        positionType = menu.positionType;
        manualPosition = menu.manualPosition;
        positionSmoothing = menu.positionSmoothing;
        alignment = menu.alignment;
        toggleKey = menu.toggleKey;
        ignoreMouseClicks = menu.ignoreMouseClicks;
        pauseWhenEnabled = menu.pauseWhenEnabled;
        showWhenPaused = menu.showWhenPaused;
        canClickInCutscene = menu.canClickInCutscene;
        enabledOnStart = menu.enabledOnStart;
        actionListOnTurnOn = menu.actionListOnTurnOn;
        actionListOnTurnOff = menu.actionListOnTurnOff;
        updateWhenFadeOut = menu.updateWhenFadeOut;
        hideDuringSaveScreenshots = menu.hideDuringSaveScreenshots;
        fitWithinScreen = menu.fitWithinScreen;
        backgroundTexture = menu.backgroundTexture;
        appearType = menu.appearType;
        speechMenuType = menu.speechMenuType;
        speechMenuLimit = menu.speechMenuLimit;
        limitToCharacters = menu.limitToCharacters;
        forceSubtitles = menu.forceSubtitles;
        moveWithCharacter = menu.moveWithCharacter;
        autoSelectFirstVisibleElement = menu.autoSelectFirstVisibleElement;
        firstSelectedElement = menu.firstSelectedElement;
        spacing = menu.spacing;
        sizeType = menu.sizeType;
        autoSizeEveryFrame = menu.autoSizeEveryFrame;
        orientation = menu.orientation;
        transitionType = menu.transitionType;
        panDirection = menu.panDirection;
        panMovement = menu.panMovement;
        timeCurve = menu.timeCurve;
        panDistance = menu.panDistance;
        fadeSpeed = menu.fadeSpeed;
        zoomAnchor = menu.zoomAnchor;
        zoomElements = menu.zoomElements;
        oneMenuPerSpeech = menu.oneMenuPerSpeech;
        speechProximityLimit = menu.speechProximityLimit;
        speechProximityDistance = menu.speechProximityDistance;

        // Selection and transition progress belong to a running menu, so they start afresh instead
        // of following the source.
        selected_element = null;
        selected_slot = 0;
        transitionProgress = 0f;
        elementCount = -1;

        bool ignoreCanvasUI = !fromEditor && menu.menuSource == MenuSource.Taleworks;
        // The source must be a different menu: this replaces the list before menu.elements is
        // walked, so copying a menu onto itself would leave it without elements.
        elements = new List<MenuElement>(menu.elements.Count);
        // Null entries, and elements whose DuplicateSelf returns null, are dropped, so the copy
        // can hold fewer elements and an index into the source's list may not fit this one.
        foreach (MenuElement element in menu.elements)
            if (element is not null && element.DuplicateSelf(fromEditor, ignoreCanvasUI) is { } copy)
                elements.Add(copy);
        // Comes after the fields are copied because the answer is worked out from this menu's own
        // menuSource, uiPositionType and positionSmoothing. The result is stored, so changing
        // those fields later does not update it by itself.
        canDoSmoothing = CanDoSmoothing(false);
    }

    /// <summary>Takes the values of <paramref name="menu"/>, binds its canvas, lays it out and leaves it off.</summary>
    public void CreateDuplicate(Menu menu)
    {
        Copy(menu, false, false);
        // Needs the copied menuSource, canvas fields and elements, since it picks the canvas by
        // source and then binds each element to it.
        LoadCanvasUI(true);
        Recalculate();
        Initalise();
    }

    /// <summary>Becomes a per-speech copy of <paramref name="menu"/>.</summary>
    public void DuplicateInGame(Menu menu)
    {
        // Copy does not carry this mark over. With it, EnableUI will switch on a menu for which
        // GetsDuplicated is true, and LoadCanvasUI leaves the canvas on after binding.
        isDuplicate = true;
        Copy(menu, false, false);
    }

    /// <summary>Leaves the menu off and hidden, its elements told that they belong to it.</summary>
    public void Initalise()
    {
        transitionProgress = 0f;
        // Returns at once for a menu without a live canvas, so the TurnOff call below is not
        // redundant.
        DisableUI();
        TurnOff(false);
        if (transitionType == MenuTransition.Zoom)
            zoomAmount = 0f;
        // No null test is needed after Copy, which has already left null elements out.
        foreach (MenuElement element in elements)
            element.Initialise(this);
        SetAnimState();
        UpdateTransition();
    }

    /// <summary>Whether a canvas menu's movement is smoothed: template canvases that follow something and do not pause the game.</summary>
    public bool CanDoSmoothing(bool forGUI)
    {
        if (menuSource != MenuSource.CanvasUiTemplate)
            return false;
        if (uiPositionType is not (UIPositionType.FollowCursor or UIPositionType.AboveSpeakingCharacter or UIPositionType.AbovePlayer))
            return false;
        if (IsBlocking())
            return false;
        // With forGUI the positionSmoothing switch is ignored, so the answer is whether smoothing
        // could apply at all; Copy passes false and gets whether it does apply.
        return forGUI || positionSmoothing;
    }

    /// <summary>The first element titled exactly <paramref name="menuElementName"/>, or nothing.</summary>
    public MenuElement? GetElementWithName(string menuElementName)
    {
        // The comparison is case-sensitive, and of two elements with the same title the earlier
        // one hides the later.
        foreach (MenuElement element in elements)
            if (element is not null && element.title == menuElementName)
                return element;
        return null;
    }

    /// <summary>Canvas menus: the first element that refers to the object.</summary>
    public MenuElement? GetElementWithSceneObject(SceneObject sceneObject)
    {
        if (!IsCanvasUI)
            return null;
        // The object is what is searched for; 0 is passed as the identifier, the value FindBelow
        // and FindSceneCanvas treat as none.
        foreach (MenuElement element in elements)
            if (element is not null && element.ReferencesObjectOrID(sceneObject, 0))
                return element;
        return null;
    }

    /// <summary>The first element of <see cref="visibleElements"/> that is visible.</summary>
    public MenuElement? GetFirstVisibleElement()
    {
        // Being in the list is not enough, as IsVisible is asked again at the time of the call.
        // Declare empties this list and Copy does not fill it, so a menu fresh from Declare yields
        // null.
        foreach (MenuElement element in visibleElements)
            if (element.IsVisible)
                return element;
        return null;
    }
}
