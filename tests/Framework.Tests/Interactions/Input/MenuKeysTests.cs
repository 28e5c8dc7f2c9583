/*
 * Checks two places where keys and menus meet: how far an axis must be pushed before a menu's
 * selection moves, and what becomes of the canvas selection when key control during gameplay is
 * switched. Each test adds a menu, starts the world, fetches the live menu by its title, turns it
 * on and steps a frame before acting on it.
 */
using Stage;
using Tale.Tests.Menus;

namespace Tale.Tests.Interactions;

public sealed class MenuKeysTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => VuvuVevaraz.playerInput!;

    // The selection moves only once an axis leaves the input's dead zone (0.05 by default).
    [Theory]
    [InlineData(0.05f, -0.3f, "Quit")]
    [InlineData(0.5f, -0.3f, "Resume")]
    [InlineData(0.5f, -0.6f, "Quit")]
    public void KeysDriveAMenuOnlyPastTheDeadZone(float deadZone, float vertical, string selected)
    {
        Menu authored = _world.Add(MenuShow.Drawn, "Pause", new Rect(300, 200, 200, 200),
            (MenuWorld.Button("Resume"), new Rect(20, 20, 160, 40)), (MenuWorld.Button("Quit"), new Rect(20, 100, 160, 40)));
        authored.pauseWhenEnabled = true;
        _world.Settings.inputMethod = InputMethod.KeyboardOrController;
        _world.Start();
        Menu pause = MenuWorld.Live("Pause");
        pause.TurnOn(false);
        _world.Step();
        Input.directMenuThreshold = deadZone;

        // One frame pushed and one at rest make a single move: -0.3 goes from Resume to Quit with
        // a threshold of 0.05, but stays on Resume with 0.5.
        Stage.Input.SetSimulatedAxis("Vertical", vertical);
        _world.Step();
        Stage.Input.SetSimulatedAxis("Vertical", 0f);
        _world.Step();

        Assert.Equal(selected, pause.selected_element?.title);
    }

    // Switching keys off during gameplay frees the selection a key-driven menu held; switching them on, or off again,
    // leaves it.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void SwitchingKeysOffDuringGameplayFreesTheSelectionOfAMenuTheyDrove(bool before, bool after, bool freed)
    {
        _world.Add(MenuShow.Canvas, "Bar", new Rect(0, 0, 200, 50), (MenuWorld.Button("Map"), new Rect(10, 10, 100, 30)));
        _world.Start();
        Menu bar = MenuWorld.Live("Bar");
        bar.TurnOn(false);
        _world.Step();
        // The starting value goes in through the lower-case member, so the property under test is
        // used once, for the change itself.
        Input.canKeyboardControlMenusDuringGameplay = before;
        EventSystem.Current!.SetSelectedObject(bar.runtimeCanvas!.SceneObject);

        Input.CanKeyboardControlMenusDuringGameplay = after;

        Assert.Equal(freed, EventSystem.Current.CurrentSelectedObject is null);
        Assert.Equal(after, Input.CanKeyboardControlMenusDuringGameplay);
    }
}
