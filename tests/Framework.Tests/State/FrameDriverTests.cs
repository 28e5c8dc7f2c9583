/*
 * Checks which framework steps the StateHandler runs in a frame, and in what order. The scene is
 * built from recording subclasses whose calls end up in the static TaleWorld.Calls, and OneFrame
 * returns the calls of a single step. Tests change a switch, flag or component, run a frame and
 * compare the names. Because the list is shared and static, it has to be cleared before each
 * measurement.
 */
using Stage;

namespace Tale.Tests.StateHandling;

public sealed class FrameDriverTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private RecordingNPC _npc = null!;

    public FrameDriverTests()
    {
        // Icons, proximity highlighting and direct movement are turned on so that the steps
        // serving them have work in the measured frame. They are set before the scene loads.
        _world.Settings.hotspotIconDisplay = HotspotIconDisplay.Always;
        _world.Settings.scaleHighlightWithMouseProximity = true;
        _world.Settings.movementMethod = MovementMethod.Direct;
        // PlayerMenus belongs to the persistent engine rather than to the scene's GameEngine, so
        // its recording version has to come in through the template, which must be in place before
        // the load.
        _world.UsePersistentTemplate(typeof(RecordingPlayerMenus));
        _world.Load("Room", _ =>
        {
            // A type passed here takes the place of the component it derives from; components with
            // no match keep their ordinary type.
            TaleWorld.AddGameEngine(typeof(RecordingPlayerInput), typeof(RecordingPlayerQTE), typeof(RecordingDialog),
                typeof(RecordingPlayerInteraction), typeof(RecordingPlayerCursor), typeof(RecordingPlayerMovement));
            TaleWorld.AddMainCamera(typeof(RecordingMainCamera));
            var player = new SceneObject("Player").AddComponent<RecordingPlayer>();
            player.ID = 0;
            _npc = new SceneObject("NPC").AddComponent<RecordingNPC>();
            var things = new SceneObject("Things");
            things.AddComponent<RecordingHotspot>();
            things.AddComponent<RecordingHighlight>();
            things.AddComponent<RecordingTrigger>();
            things.AddComponent<RecordingDragBase>();
            things.AddComponent<RecordingLimitVisibility>();
            things.AddComponent<RecordingSound>();
            things.AddComponent<RecordingCamera>();
            things.AddComponent<RecordingParallax>();
            things.AddComponent<RecordingSortingMap>();
            things.AddComponent<RecordingArrowPrompt>();
        });
        // Start-up work is spent in this frame, so the frames measured by the tests are not the
        // very first one.
        _world.App.Step(1, 0.02f);
    }

    public void Dispose() => _world.Dispose();

    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    /// <summary>
    /// Clearing first keeps out calls logged by earlier frames or by the test's own set-up. The
    /// result is a copy, because the next call empties the shared list while a test may still hold
    /// the earlier frame for comparison.
    /// </summary>
    private List<string> OneFrame()
    {
        TaleWorld.Calls.Clear();
        _world.App.Step(1, 0.02f);
        return new List<string>(TaleWorld.Calls);
    }

    [Fact]
    public void EachPassCallsItsStepsInTheFixedOrder()
    {
        List<string> calls = OneFrame();

        // The rows follow the passes: fixed update, update, late update, then drawing. The filter
        // drops calls of the player character; its dot matters, since "Player" alone would also
        // remove PlayerInput, PlayerMenus and the like.
        Assert.Equal(
        [
            "NPC._FixedUpdate", "DragBase._FixedUpdate", "PlayerInput._FixedUpdate",
            "PlayerInput.UpdateInput", "PlayerInput.UpdateDirectInput", "PlayerQTE.UpdateQTE", "Dialog._Update",
            "PlayerInteraction.UpdateInteractionLabel", "PlayerCursor.UpdateCursor", "Hotspot.UpdateIcon", "PlayerMenus.CheckForInput",
            "PlayerInteraction.UpdateInteraction", "Highlight._Update", "Hotspot.SetProximity", "Tale_Trigger._Update",
            "PlayerMenus.UpdateAllMenus", "DragBase.UpdateMovement", "PlayerMovement.UpdatePlayerMovement",
            "PlayerInteraction.UpdateInventory", "LimitVisibility._Update", "Sound._Update", "NPC._Update", "_Camera._Update",
            "NPC._LateUpdate", "MainCamera._LateUpdate", "Parallax2D.UpdateOffset", "SortingMap.UpdateSimilarFollowers", "Dialog._LateUpdate",
            "Hotspot.DrawHotspotIcon", "DragBase.DrawGrabIcon", "PlayerInput.DrawDragLine", "ArrowPrompt.DrawArrows",
            "PlayerMenus.DrawMenus", "PlayerCursor.DrawCursor", "MainCamera.DrawCameraFade", "MainCamera.DrawBorders",
        ], calls.Where(c => !c.StartsWith("Player.")));
    }

    /// <summary>
    /// The arrays name the steps that must vanish when a system is off. Draggable has an empty one
    /// because its steps still run; its effects are letting go and the answer of
    /// CanInteractWithDraggables.
    /// </summary>
    [Theory]
    [InlineData("Input", new[] { "PlayerInput.UpdateInput", "PlayerInput.UpdateDirectInput", "PlayerQTE.UpdateQTE", "PlayerInput.DrawDragLine", "ArrowPrompt.DrawArrows" })]
    [InlineData("Cursor", new[] { "PlayerCursor.UpdateCursor", "Hotspot.UpdateIcon", "Hotspot.DrawHotspotIcon", "DragBase.DrawGrabIcon", "PlayerCursor.DrawCursor" })]
    [InlineData("Interaction", new[] { "PlayerInteraction.UpdateInteraction", "Highlight._Update", "Hotspot.SetProximity", "PlayerInteraction.UpdateInventory" })]
    [InlineData("Menu", new[] { "PlayerMenus.CheckForInput", "PlayerMenus.UpdateAllMenus", "PlayerMenus.DrawMenus" })]
    [InlineData("Movement", new[] { "PlayerMovement.UpdatePlayerMovement" })]
    [InlineData("Camera", new[] { "_Camera._Update", "MainCamera._LateUpdate", "MainCamera.DrawCameraFade", "MainCamera.DrawBorders" })]
    [InlineData("Trigger", new[] { "Tale_Trigger._Update" })]
    [InlineData("Player", new[] { "Player._Update", "Player._LateUpdate", "Player._FixedUpdate" })]
    [InlineData("Draggable", new string[0])]
    public void EachSwitchGatesExactlyItsSteps(string system, string[] gated)
    {
        List<string> on = OneFrame();
        // The setter is found by name, so "Input" calls SetInputSystem. Renaming a setter breaks
        // this at run time, not when compiling.
        typeof(StateHandler).GetMethod("Set" + system + "System")!.Invoke(Handler, [false]);
        TaleWorld.Calls.Remove("PlayerInput.LetGo");

        List<string> off = OneFrame();

        // Except compares as sets, so a step counts as gated only if it disappears altogether, and
        // both sides are sorted because the arrays are not in call order. The check after it makes
        // sure that switching off brings in no new step.
        Assert.Equal(gated.OrderBy(c => c), on.Except(off).OrderBy(c => c));
        Assert.Empty(off.Except(on));
    }

    [Fact]
    public void SwitchingDraggablesOffLetsGoAndSwitchingInteractionOffDeselects()
    {
        // A hotspot has to be selected beforehand, otherwise the later null check would pass
        // without any deselection.
        VuvuVevaraz.playerInteraction!.hotspot = EngineObject.FindFirst<Hotspot>();
        TaleWorld.Calls.Clear();

        Handler.SetDraggableSystem(false);
        Handler.SetInteractionSystem(false);

        // No frame has been stepped, so letting go happens inside the setter itself.
        Assert.Equal(["PlayerInput.LetGo"], TaleWorld.Calls);
        Assert.Null(VuvuVevaraz.playerInteraction.hotspot);
        Assert.False(Handler.CanInteractWithDraggables());
    }

    [Fact]
    public void PausedReadsInputButNotQuickTimeEventsAndConversationsReadTheirKeys()
    {
        Handler.EnforcePauseMode = true;
        List<string> paused = OneFrame();
        // Pausing outranks a conversation, so it must be lifted before the conversation frame is
        // measured.
        Handler.EnforcePauseMode = false;
        VuvuVevaraz.playerInput!.activeConversation = new SceneObject("Talk").AddComponent<Conversation>();
        List<string> choosing = OneFrame();

        Assert.Contains("PlayerInput.UpdateInput", paused);
        Assert.DoesNotContain("PlayerQTE.UpdateQTE", paused);
        Assert.Contains("PlayerInput.DetectConversationInputs", choosing);
        Assert.Contains("PlayerInput.DetectConversationNumerics", choosing);
    }

    [Fact]
    public void DuringASceneLoadOnlyLoadingMenusUpdateWhileAllMenusDrawAndTheLatePassGoesOn()
    {
        VuvuVevaraz.sceneChanger!.isLoading = true;

        List<string> calls = OneFrame();

        // The update pass shrinks to UpdateLoadingMenus, while the fixed and late passes stay
        // whole. Drawing changes order as well: the camera fade comes before the menus, so they
        // stay visible over it, whereas in an ordinary frame it comes after them.
        Assert.Equal(
        [
            "NPC._FixedUpdate", "DragBase._FixedUpdate", "PlayerInput._FixedUpdate", "PlayerMenus.UpdateLoadingMenus",
            "NPC._LateUpdate", "MainCamera._LateUpdate", "Parallax2D.UpdateOffset", "SortingMap.UpdateSimilarFollowers", "Dialog._LateUpdate",
            "MainCamera.DrawCameraFade", "PlayerMenus.DrawMenus", "MainCamera.DrawBorders",
        ], calls.Where(c => !c.StartsWith("Player.")));
    }

    [Fact]
    public void ATouchClickUpdatesTheMenusTwice()
    {
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        var input = (RecordingPlayerInput)VuvuVevaraz.playerInput!;
        // The recording input is removed at once, so that the clicking one is the only PlayerInput
        // when the frame runs. An ordinary frame updates the menus once, hence the expected count
        // of 2.
        EngineObject.DestroyImmediate(input);
        VuvuVevaraz.GameEngine!.AddComponent<ClickingPlayerInput>();

        List<string> calls = OneFrame();

        Assert.Equal(2, calls.Count(c => c == "PlayerMenus.UpdateAllMenus"));
    }

    private sealed class ClickingPlayerInput : PlayerInput
    {
        /// <summary>
        /// Reports a click in every frame and for both values of forScene, without any device
        /// input.
        /// </summary>
        public override MouseState GetMouseState(bool forScene = true) => MouseState.SingleClick;
    }

    [Fact]
    public void WhileASaveScreenshotIsTakenIconsAreNotDrawnButMenusAndTheCursorAre()
    {
        VuvuVevaraz.saveSystem!.isTakingSaveScreenshot = true;

        List<string> calls = OneFrame();

        Assert.DoesNotContain("Hotspot.DrawHotspotIcon", calls);
        Assert.DoesNotContain("DragBase.DrawGrabIcon", calls);
        Assert.Contains("PlayerMenus.DrawMenus", calls);
        Assert.Contains("PlayerCursor.DrawCursor", calls);
    }

    [Fact]
    public void WithTheFrameworkOffNothingRuns()
    {
        Handler.SetTaleState(false);

        // The result is not filtered here, so the player's own calls must be absent too, along
        // with the fixed, late and drawing passes.
        Assert.Empty(OneFrame());
    }

    [Fact]
    public void ACharacterDestroyedByAnEarlierCharacterIsSkipped()
    {
        // The character is gone before the frame begins. The field still holds the reference,
        // which allows asking whether the handler has dropped it from Characters.
        EngineObject.DestroyImmediate(_npc.SceneObject);

        List<string> calls = OneFrame();

        Assert.DoesNotContain(calls, c => c.StartsWith("NPC."));
        Assert.False(Handler.Characters.Contains(_npc));
    }
}
