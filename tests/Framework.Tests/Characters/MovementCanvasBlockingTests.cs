/*
 * Checks PlayerMovement.CanvasUIBlocksClick against a pointer or finger resting on a canvas image.
 * Start must be called first in a test: it builds the world with the chosen settings, the covering
 * image and an event system. The test then moves the simulated device, steps the world so that the
 * event system notices it, and asks the player movement for its answer.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Interactions;

namespace Tale.Tests.Characters;

/// <summary>Whether an interface element under the pointer keeps a click from moving the player.</summary>
public sealed class MovementCanvasBlockingTests : IDisposable
{
    /// <summary>
    /// Empty until Start runs, so Dispose relies on the test having called it.
    /// </summary>
    private InteractionWorld _world = null!;
    /// <summary>
    /// Read as the test object is constructed, before Start makes a world that resizes the screen.
    /// </summary>
    private readonly (int Width, int Height) _screen = (Screen.Width, Screen.Height);

    // The interaction world sizes the screen for itself; the other worlds of this folder expect the size they found.
    public void Dispose()
    {
        _world.Dispose();
        Screen.SetSize(_screen.Width, _screen.Height);
    }

    // A canvas image that covers the screen, over a scene with an event system.
    private void Start(bool blocks, MovementMethod method, InputMethod inputMethod)
    {
        _world = new InteractionWorld(s => (s.canvasUIClicksAlwaysBlocks, s.movementMethod, s.inputMethod) = (blocks, method, inputMethod), _ =>
        {
            var root = new SceneObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var cover = new SceneObject("Cover");
            cover.Transform.SetParent(root.Transform, keepWorld: false);
            // Twice the size of the screen, so that the centre, where the tests point, is covered
            // with plenty to spare.
            cover.AddComponent<RectTransform>().SizeDelta = new Vector2(InteractionWorld.Width * 2, InteractionWorld.Height * 2);
            cover.AddComponent<Image>();
            var holder = new SceneObject("EventSystem");
            holder.AddComponent<EventSystem>();
            holder.AddComponent<StandaloneInputModule>();
        });
    }

    /// <summary>
    /// Blocking needs both the setting and a method that steers by the pointer. Direct,
    /// first-person and no movement are never blocked here, even with the setting on.
    /// </summary>
    [Theory]
    [InlineData(true, MovementMethod.PointAndClick, true)]
    [InlineData(true, MovementMethod.StraightToCursor, true)]
    [InlineData(true, MovementMethod.Drag, true)]
    [InlineData(true, MovementMethod.Direct, false)]
    [InlineData(true, MovementMethod.FirstPerson, false)]
    [InlineData(true, MovementMethod.None, false)]
    [InlineData(false, MovementMethod.PointAndClick, false)]
    public void TheCanvasBlocksOnlyThePointerMethodsAndOnlyWhenTheSettingsSaySo(bool blocks, MovementMethod method, bool blocked)
    {
        Start(blocks, method, InputMethod.MouseAndKeyboard);
        _world.Device.MoveMouse(new Vector2(InteractionWorld.Width / 2f, InteractionWorld.Height / 2f));
        _world.Step(2);

        // Confirms that the pointer really is over the image, so that an expected false comes from
        // the rule and not from a missed element.
        Assert.True(EventSystem.Current!.IsPointerOverElement());
        Assert.Equal(blocked, VuvuVevaraz.playerMovement!.CanvasUIBlocksClick());
    }

    /// <summary>
    /// First-person movement is not blocked with a mouse, but on a touch screen it is, for the one
    /// frame in which the touch begins.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnATouchScreenOnlyTheFrameAFingerLandsOnTheCanvasBlocks(bool blocks, bool blockedAsItLands)
    {
        Start(blocks, MovementMethod.FirstPerson, InputMethod.TouchScreen);

        _world.Device.Touch(0, new Vector2(InteractionWorld.Width / 2f, InteractionWorld.Height / 2f));
        _world.Step();
        // The answer has to be taken between the two steps: after the second, the finger is merely
        // held and no longer blocks.
        bool landing = VuvuVevaraz.playerMovement!.CanvasUIBlocksClick();
        _world.Step();
        bool held = VuvuVevaraz.playerMovement.CanvasUIBlocksClick();
        _world.Device.Lift(0);
        _world.Step(2);

        Assert.Equal((blockedAsItLands, false), (landing, held));
    }
}
