/*
 * Drives the running game from the engine's callbacks: the frame update, the late update, the
 * physics step and GUI drawing. Each callback passes its work on to the persistent components and
 * to the objects held in the registration sets, in a fixed order that lets later steps use what
 * earlier ones worked out. The "IsOff" switches gate single systems, while CanRun and the loading
 * tests end a callback early. The late update also compares the game state with the one stored in
 * previousUpdateState and reports a change to the event manager.
 */
using Stage;

namespace Tale;

public partial class StateHandler
{
    /// <summary>
    /// True in the loading scene and also while the scene changer is busy in an ordinary scene.
    /// Missing settings or a missing changer count as not loading.
    /// </summary>
    private static bool IsLoading(SettingsManager? settings) =>
        (settings is not null && settings.IsInLoadingScene()) || VuvuVevaraz.sceneChanger?.isLoading == true;

    /// <summary>
    /// The narrower test: the late update and physics step use it, so they go on while the changer
    /// is loading but another scene is still open.
    /// </summary>
    private static bool InLoadingScene(SettingsManager? settings) => settings is not null && settings.IsInLoadingScene();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!CanRun())
            return;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (IsLoading(settings))
        {
            // Only the loading menus are updated while loading; input, interaction, movement and
            // cameras wait.
            if (!menuIsOff)
                VuvuVevaraz.playerMenus?.UpdateLoadingMenus();
            return;
        }

        PlayerInput? input = VuvuVevaraz.playerInput;
        if (!inputIsOff && input is not null)
        {
            // Conversation keys are read before the general input update, and only while options
            // are waiting for a choice.
            if (gameState == GameState.DialogOptions)
                input.DetectConversationInputs();
            input.UpdateInput();
            input.UpdateDirectInput(IsInGameplay());
            // Quick-time events stop while paused, and also when input is switched off, because
            // they sit inside the input branch.
            if (gameState != GameState.Paused)
                VuvuVevaraz.playerQTE?.UpdateQTE();
        }

        VuvuVevaraz.dialog?._Update();
        VuvuVevaraz.playerInteraction?.UpdateInteractionLabel();

        if (!cursorIsOff)
        {
            VuvuVevaraz.playerCursor?.UpdateCursor();
            UpdateHotspotIcons(settings);
        }

        if (!menuIsOff && VuvuVevaraz.playerMenus is { } menus)
        {
            menus.CheckForInput();
            // On a touch screen, a frame with a touch or click updates the menus here, ahead of
            // interaction, and again after the triggers.
            if (settings?.inputMethod == InputMethod.TouchScreen && input is not null && input.GetMouseState(true) != MouseState.Normal)
                menus.UpdateAllMenus();
        }

        if (!interactionIsOff)
        {
            VuvuVevaraz.playerInteraction?.UpdateInteraction();
            foreach (Highlight highlight in highlights)
                highlight._Update();
            if (settings is { hotspotDetection: HotspotDetection.MouseOver, scaleHighlightWithMouseProximity: true })
                foreach (Hotspot hotspot in hotspots)
                    hotspot.SetProximity(IsInGameplay());
        }

        if (!triggerIsOff)
            foreach (Tale_Trigger trigger in triggers)
                trigger._Update();

        if (!menuIsOff)
            VuvuVevaraz.playerMenus?.UpdateAllMenus();

        // The draggables switch is consulted by the input's drag handling, not here.
        foreach (DragBase dragBase in dragBases)
            dragBase.UpdateMovement();

        // Runs after the draggables have moved and before the characters update, so a character's
        // update sees this frame's movement orders.
        if (!movementIsOff && IsInGameplay() && settings is not null && settings.movementMethod != MovementMethod.None)
            VuvuVevaraz.playerMovement?.UpdatePlayerMovement();

        if (!interactionIsOff)
            VuvuVevaraz.playerInteraction?.UpdateInventory();

        foreach (LimitVisibility limitVisibility in limitVisibilitys)
            limitVisibility._Update();
        foreach (Sound sound in sounds)
            sound._Update();
        foreach (Char character in characters)
            if (character.Exists() && !SkipsCharacter(character))
                character._Update();

        if (!cameraIsOff)
            foreach (_Camera camera in cameras)
                camera._Update();
    }

    private void UpdateHotspotIcons(SettingsManager? settings)
    {
        if (settings is null || hotspots.Count == 0)
            return;
        bool hideUnhandled = settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && settings.hideUnhandledHotspots;
        bool icons = settings.hotspotIconDisplay != HotspotIconDisplay.Never;
        Player? player = VuvuVevaraz.player;
        // Holds the null test for the player that the proximity call in the loop relies on.
        bool proximity = settings.hotspotDetection == HotspotDetection.PlayerVicinity && settings.placeDistantHotspotsOnSeparateLayer && player is not null;
        foreach (Hotspot hotspot in hotspots)
        {
            // A hotspot that reports itself hidden gets neither icon nor proximity update. In
            // other interaction modes the method isn't called at all.
            if (hideUnhandled && !hotspot.UpdateUnhandledVisibility())
                continue;
            if (icons)
            {
                hotspot.UpdateIcon();
                // World-space icons are drawn here, screen-space ones in _OnGUI, so the two
                // settings never draw the same icon twice.
                if (settings.hotspotDrawing == ScreenWorld.WorldSpace)
                    hotspot.DrawHotspotIcon(true);
            }
            if (proximity)
                hotspot.UpdateProximity(player!.hotspotDetector);
        }
    }

    /// <summary>
    /// Switching the player off leaves it registered but skips its frame, late and physics updates;
    /// other characters carry on.
    /// </summary>
    private bool SkipsCharacter(Char character) => playerIsOff && character.IsPlayer;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!CanRun())
            return;
        if (InLoadingScene(VuvuVevaraz.settingsManager))
            return;

        foreach (Char character in characters)
            if (character.Exists() && !SkipsCharacter(character))
                character._LateUpdate();
        if (!cameraIsOff && VuvuVevaraz.mainCamera is { } mainCamera)
            mainCamera._LateUpdate();
        foreach (Parallax2D parallax in parallax2Ds)
            parallax.UpdateOffset();
        foreach (SortingMap sortingMap in sortingMaps)
            sortingMap.UpdateSimilarFollowers();
        VuvuVevaraz.dialog?._LateUpdate();

        // Read once, since the state is worked out on each query; the value compared, stored and
        // reported is thus the same. Going from Normal to Cutscene and back between two late
        // updates reports nothing.
        GameState state = gameState;
        if (state != previousUpdateState)
        {
            GameState old = previousUpdateState;
            // Stored before the call, so the change is already recorded when listeners run.
            previousUpdateState = state;
            VuvuVevaraz.eventManager?.Call_OnChangeGameState(old, state);
        }
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!CanRun())
            return;
        if (InLoadingScene(VuvuVevaraz.settingsManager))
            return;
        foreach (Char character in characters)
            if (character.Exists() && !SkipsCharacter(character))
                character._FixedUpdate();
        foreach (DragBase dragBase in dragBases)
            dragBase._FixedUpdate();
        VuvuVevaraz.playerInput?._FixedUpdate();
    }

    /// <inheritdoc />
    protected override void OnDrawGui()
    {
        if (isTaleDisabled)
            return;
        _OnGUI();
    }

    private void _OnGUI()
    {
        if (!CanRun())
            return;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        MainCamera? mainCamera = VuvuVevaraz.mainCamera;
        PlayerMenus? menus = VuvuVevaraz.playerMenus;

        if (IsLoading(settings))
        {
            bool inLoadingScene = InLoadingScene(settings);
            // While loading, the fade is drawn before the menus, whereas in normal play it comes
            // after menus and cursor. The loading scene gets no fade.
            if (!cameraIsOff && mainCamera is not null && !inLoadingScene)
                mainCamera.DrawCameraFade();
            if (!menuIsOff && menus is not null)
            {
                if (inLoadingScene)
                    menus.DrawLoadingMenus();
                else
                    menus.DrawMenus();
            }
            if (!cameraIsOff && mainCamera is not null)
                mainCamera.DrawBorders();
            StatusBox.DrawDebugWindow();
            return;
        }

        // Hotspot and grab icons are left out of save screenshots. A missing save system counts as
        // not taking one.
        if (!cursorIsOff && VuvuVevaraz.saveSystem?.isTakingSaveScreenshot != true)
        {
            if (settings is { hotspotIconDisplay: not HotspotIconDisplay.Never, hotspotDrawing: ScreenWorld.ScreenSpace })
                foreach (Hotspot hotspot in hotspots)
                    hotspot.DrawHotspotIcon(false);
            if (IsInGameplay())
                foreach (DragBase dragBase in dragBases)
                    dragBase.DrawGrabIcon();
        }

        if (!inputIsOff)
        {
            if (VuvuVevaraz.playerInput is { } input)
            {
                if (gameState == GameState.DialogOptions)
                    input.DetectConversationNumerics();
                input.DrawDragLine();
            }
            foreach (ArrowPrompt arrowPrompt in arrowPrompts)
                arrowPrompt.DrawArrows();
        }

        if (!menuIsOff)
            menus?.DrawMenus();

        if (!cursorIsOff)
        {
            // Without software rendering, or without a cursor manager, only the count of a validly
            // selected item is drawn.
            if (VuvuVevaraz.cursorManager is { cursorRendering: CursorRendering.Software })
                VuvuVevaraz.playerCursor?.DrawCursor();
            else if (VuvuVevaraz.runtimeInventory is { } inventory && InvInstance.IsValid(inventory.selectedInstance))
                inventory.DrawSelectedInventoryCount();
        }

        if (!cameraIsOff && mainCamera is not null)
        {
            mainCamera.DrawCameraFade();
            mainCamera.DrawBorders();
        }

        StatusBox.DrawDebugWindow();
    }
}
