using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>
    /// Canvas menus: finds the live canvas and its boundary, group, scaler and animator, and binds every element to it,
    /// with click handlers when <paramref name="addEventListeners"/>.
    /// </summary>
    public void LoadCanvasUI(bool addEventListeners)
    {
        if (!IsCanvasUI)
            return;
        LocateLocalCanvas();
        EnableUI();
        if (!runtimeCanvas.Exists())
        {
            TaleDebug.LogWarning("The Menu '" + title + "' has its Source set to " + menuSource + ", but no Linked Canvas can be found!");
            foreach (MenuElement element in elements)
                element.LoadCanvasUI(this, null, addEventListeners);
            return;
        }

        SceneObject canvasObject = runtimeCanvas.SceneObject;
        if (FindBelow<RectTransform>(canvasObject, rectTransformID) is { } boundary)
            rectTransform = boundary;
        if (runtimeCanvas.WorldCamera is null && VuvuVevaraz.mainCamera is { } mainCamera && mainCamera.GetComponent<Camera>() is { } camera)
            runtimeCanvas.WorldCamera = camera;
        if (rectTransform.Exists() && rectTransform.SceneObject == canvasObject)
            TaleDebug.LogWarning("The menu '" + title + "' uses its Canvas for its RectTransform boundary. The RectTransform boundary should instead be a child object of the Canvas.");

        canvasGroup = canvasObject.GetComponent<CanvasGroup>();
        canvasScaler = canvasObject.GetComponent<CanvasScaler>();
        canvasAnimator = canvasObject.GetComponent<Animator>();
        if (uiTransitionType == UITransition.CanvasGroupFade && !canvasGroup.Exists())
            TaleDebug.LogWarning("No Canvas Group component attached to UI template " + canvasObject.Name + " - cannot perform fade transition");
        else if (canvasGroup.Exists() && fadeSpeed > 0f && (isLocked || IsOff() || isFading))
            canvasGroup.Alpha = 0f;

        foreach (MenuElement element in elements)
            element.LoadCanvasUI(this, runtimeCanvas, addEventListeners);
        if (!isDuplicate)
            DisableUI();
    }

    /// <summary>The live canvas: the scene canvas with <see cref="canvasID"/>, or a new copy of the template kept across loads.</summary>
    public void LocateLocalCanvas()
    {
        if (menuSource == MenuSource.CanvasUiInScene)
        {
            if (FindSceneCanvas(canvasID) is { } found)
                runtimeCanvas = found;
        }
        else if (menuSource == MenuSource.CanvasUiTemplate && canvas.Exists())
        {
            Canvas copy = EngineObject.Instantiate(canvas);
            copy.SceneObject.Name = canvas.SceneObject.Name;
            EngineObject.KeepAcrossLoads(copy);
            runtimeCanvas = copy;
        }
    }

    private static Canvas? FindSceneCanvas(int constantID)
    {
        if (constantID == 0)
            return null;
        if (ConstantID.GetComponent<Canvas>(constantID, Scenes.Active) is { } registered)
            return registered;
        // A canvas that starts switched off has not registered its identifier yet.
        foreach (ConstantID candidate in EngineObject.FindAll<ConstantID>(includeInactive: true))
            if (candidate.constantID == constantID && candidate.SceneObject.Scene == Scenes.Active && candidate.GetComponent<Canvas>() is { } canvas)
                return canvas;
        return null;
    }

    /// <summary>The <typeparamref name="T"/> on the object at or below <paramref name="root"/> whose constant identifier is <paramref name="constantID"/>.</summary>
    public static T? FindBelow<T>(SceneObject? root, int constantID) where T : class
    {
        if (!root.Exists() || constantID == 0)
            return null;
        foreach (ConstantID candidate in root.GetComponentsInChildren<ConstantID>(includeInactive: true))
            if (candidate.constantID == constantID && candidate.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Canvas menus: switches the canvas object and the canvas on.</summary>
    public void EnableUI()
    {
        if (!IsCanvasUI || !runtimeCanvas.Exists() || (GetsDuplicated() && !isDuplicate))
            return;
        runtimeCanvas.SceneObject.SetActive(true);
        runtimeCanvas.Enabled = true;
        if (isDuplicate && uiTransitionType == UITransition.CanvasGroupFade && fadeSpeed > 0f && canvasGroup.Exists())
            canvasGroup.Alpha = 0f;
    }

    /// <summary>Canvas menus: leaves the menu off and switches its canvas object off (destroying it for a menu that asks).</summary>
    public void DisableUI()
    {
        if (!IsCanvasUI || !runtimeCanvas.Exists())
            return;
        isFading = false;
        isEnabled = false;
        // A menu turned off while hidden for a screenshot stays off when the screenshot is done.
        isDisabledForScreenshot = false;
        SceneObject canvasObject = runtimeCanvas.SceneObject;
        if (canvasObject.ActiveSelf)
        {
            SetAnimState();
            canvasObject.SetActive(false);
        }
        if (VuvuVevaraz.playerMenus is { } engine && engine.DeselectEventSystemMenu(this))
            engine.FindFirstSelectedElement();
        if (deleteUIWhenTurnOff)
        {
            EngineObject.Destroy(canvasObject);
            VuvuVevaraz.playerMenus?.UnregisterCustomMenu(this);
        }
    }

    /// <summary>Canvas menus: elements without slots or hidden hide their slots, and every slot is prepared.</summary>
    public void InitUIElements()
    {
        if (!IsCanvasUI)
            return;
        int language = Options.GetLanguage();
        foreach (MenuElement element in elements)
        {
            if (element.GetNumSlots() == 0 || !element.IsVisible)
                element.HideAllUISlots();
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
                element.PreDisplay(slot, language, false);
        }
    }

    /// <summary>Detaches a live canvas from the "_UI" object, keeping its world position, so it outlives the scene.</summary>
    public void ClearParent()
    {
        if (GetsDuplicated() || !runtimeCanvas.Exists())
            return;
        Transform? parent = runtimeCanvas.Transform.Parent;
        if (parent is not null && parent.SceneObject.Name == "_UI")
            runtimeCanvas.Transform.SetParent(null, keepWorld: true);
    }

    /// <summary>Rebinds a canvas menu to the new scene and re-applies a blocking menu's effect on the selected hotspot.</summary>
    public void AfterSceneChange()
    {
        if (menuSource == MenuSource.CanvasUiTemplate && runtimeCanvas.Exists() && runtimeCanvas.WorldCamera is null
            && VuvuVevaraz.mainCamera?.Camera is { } camera)
            runtimeCanvas.WorldCamera = camera;
        else if (menuSource == MenuSource.CanvasUiInScene)
        {
            LoadCanvasUI(true);
            Initalise();
            EnableOnStart();
        }
        if (IsEnabled() && !isFading && !isLocked && IsBlocking() && appearType != AppearType.OnInteraction)
            VuvuVevaraz.playerInteraction?.DeselectHotspot(true);
    }

    /// <summary>Remembers a canvas menu's first non-zero boundary position, once.</summary>
    public void UpdateDefaultRectTransformLocalPosition()
    {
        if (!IsCanvasUI || hasMoved || !rectTransform.Exists())
            return;
        if (rectTransform.Transform.LocalPosition == System.Numerics.Vector3.Zero)
            return;
        defaultRectTransformLocalPosition = rectTransform.Transform.LocalPosition;
        hasMoved = true;
    }

    /// <summary>
    /// Hides a canvas menu's canvas for a save screenshot. A canvas already hidden for one keeps that mark, so two
    /// screenshots taken in one frame (the save's picture and the title's thumbnail) still show it again afterwards.
    /// </summary>
    public void PreScreenshotBackup()
    {
        if (isDisabledForScreenshot || !IsCanvasUI || !hideDuringSaveScreenshots || !runtimeCanvas.Exists())
            return;
        isDisabledForScreenshot = runtimeCanvas.SceneObject.ActiveSelf;
        if (isDisabledForScreenshot)
            runtimeCanvas.SceneObject.SetActive(false);
    }

    /// <summary>Shows a canvas hidden for a save screenshot again.</summary>
    public void PostScreenshotBackup()
    {
        if (!isDisabledForScreenshot || !runtimeCanvas.Exists())
            return;
        runtimeCanvas.SceneObject.SetActive(true);
        isDisabledForScreenshot = false;
    }
}
