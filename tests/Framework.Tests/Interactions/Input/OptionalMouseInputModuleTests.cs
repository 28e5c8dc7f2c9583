/*
 * Checks when OptionalMouseInputModule lets the pointer act on canvas UI, and that the simulated
 * cursor with a named button can click and select a canvas button. The constructor builds a canvas
 * with one button and an event system carrying the module, then ties the named buttons to _down
 * and _up, which Press sets frame by frame. Click tests count in _clicks; the pointer tests change
 * settings, step once and read AllowMouseInput.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class OptionalMouseInputModuleTests : IDisposable
{
    private readonly InteractionWorld _world;
    private OptionalMouseInputModule _module = null!;
    private int _clicks;
    private string _down = "", _up = "";

    public OptionalMouseInputModuleTests()
    {
        // The scene is built in a callback of the world's constructor, which is also where _module
        // gets its value; the tests rely on it having run.
        _world = new InteractionWorld(s => s.inputMethod = InputMethod.KeyboardOrController, _ =>
        {
            var root = new SceneObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var slot = new SceneObject("Slot");
            slot.Transform.SetParent(root.Transform, keepWorld: false);
            // The slot is given a size but no position; the tests take (400, 300) to be over it
            // and (100, 100) to be outside.
            slot.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 50);
            slot.AddComponent<Image>();
            slot.AddComponent<Stage.Button>().OnClick.AddListener(() => _clicks++);
            var events = new SceneObject("EventSystem");
            events.AddComponent<EventSystem>();
            _module = events.AddComponent<OptionalMouseInputModule>();
        });
        PlayerInput input = InteractionWorld.Input;
        input.InputGetButtonDownDelegate = name => name == _down;
        input.InputGetButtonUpDelegate = name => name == _up;
        input.SetInGameCursorState(false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The button goes down in one frame and up in the next, then a frame runs with neither, so
    /// press and release reach the module as separate changes.
    /// </summary>
    private void Press(string button)
    {
        _down = button;
        _world.Step();
        _down = "";
        _up = button;
        _world.Step();
        _up = "";
        _world.Step();
    }

    [Fact]
    public void WithAControllerTheFrameworksCursorAndInteractionAClickACanvasButton()
    {
        InteractionWorld.Input.SetSimulatedCursorPosition(new Vector2(400f, 300f));
        _world.Step();

        Press("InteractionA");

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AControllerClickAwayFromTheButtonMissesIt()
    {
        InteractionWorld.Input.SetSimulatedCursorPosition(new Vector2(100f, 100f));
        _world.Step();

        Press("InteractionA");

        Assert.Equal(0, _clicks);
    }

    [Theory]
    [InlineData(true, "Slot")]
    [InlineData(false, null)]
    public void WithAControllerTheButtonUnderTheCursorIsSelectedWhenTheMenuSettingsAskForIt(bool autoSelect, string? selected)
    {
        // No button is pressed in this test, so a selection can only come from the cursor resting
        // on the slot.
        VuvuVevaraz.menuManager!.autoSelectValidRaycasts = autoSelect;
        InteractionWorld.Input.SetSimulatedCursorPosition(new Vector2(400f, 300f));

        _world.Step(2);

        Assert.Equal(selected, EngineObject.FindAll<EventSystem>().Single().CurrentSelectedObject?.Name);
    }

    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, true, false)]
    [InlineData(InputMethod.MouseAndKeyboard, false, true)]
    [InlineData(InputMethod.TouchScreen, true, true)]
    public void WhilePausedThePointerIsLeftOutWhenKeysDriveTheMenusButNeverOnATouchScreen(InputMethod method, bool keysWhenPaused, bool allowed)
    {
        // The world was built for a controller, so the method under test is put in here. The touch
        // screen row keeps key control on to show that touch outweighs it.
        _world.Settings.inputMethod = method;
        VuvuVevaraz.menuManager!.keyboardControlWhenPaused = keysWhenPaused;
        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;

        _world.Step();

        Assert.Equal(allowed, _module.AllowMouseInput);
    }

    // With play during conversations, the options are gameplay too: keys driving gameplay menus leave the pointer out.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DuringConversationOptionsThatAreGameplayKeysDrivingGameplayMenusLeaveThePointerOut(bool playDuringConversations, bool allowed)
    {
        _world.Settings.inputMethod = InputMethod.MouseAndKeyboard;
        _world.Settings.allowGameplayDuringConversations = playDuringConversations;
        // With key control at dialogue options off, the gameplay setting is the only one left that
        // could shut the pointer out. It counts when play goes on during conversations and not
        // otherwise, though the game state is DialogOptions in both rows.
        VuvuVevaraz.menuManager!.keyboardControlWhenDialogOptions = false;
        InteractionWorld.Input.canKeyboardControlMenusDuringGameplay = true;
        InteractionWorld.Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();

        _world.Step();

        Assert.Equal(GameState.DialogOptions, VuvuVevaraz.stateHandler!.gameState);
        Assert.Equal(allowed, _module.AllowMouseInput);
    }
}
