/*
 * Checks where a canvas menu ends up when it is placed at a screen point or at the pointer.
 * Expected values are canvas positions measured from the middle of the 800 x 600 screen, so screen
 * x 500 becomes 100. Start sets the view up before the world starts, because the borders depend on
 * the settings, and changes fitWithinScreen on the running menu.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

public sealed class CanvasPlacementTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A 200 x 100 canvas menu; with a square view enforced on the 800 x 600 screen, borders of 100 pixels stand left and right.
    private Menu Start(bool squareView, bool fitWithinScreen)
    {
        if (squareView)
        {
            _world.Settings.aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
            _world.Settings.wantedAspectRatio = 1f;
        }
        _world.Add(MenuShow.Canvas, "Tip", new Rect(0, 0, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        _world.Start();
        Menu menu = MenuWorld.Live("Tip");
        menu.fitWithinScreen = fitWithinScreen;
        menu.TurnOn(false);
        _world.Step();
        return menu;
    }

    /// <summary>
    /// With no fitting, x 0 gives 0 - 400 = -400; with borders the point is first brought to the
    /// view's left edge at 100, giving -300. With fitting, x 800 stops a full menu width short of
    /// the right edge: 400 - 200 = 200, or 300 - 200 = 100 beside the border.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, -400f)]
    [InlineData(true, false, 0f, -300f)]
    [InlineData(false, true, 800f, 200f)]
    [InlineData(true, true, 800f, 100f)]
    public void APointIsTakenIntoTheBorderedViewAndKeptClearOfTheBorders(bool squareView, bool fitWithinScreen, float screenX, float localX)
    {
        Menu menu = Start(squareView, fitWithinScreen);

        menu.SetCentre(new Vector2(screenX, 300f));

        Assert.Equal(localX, menu.rectTransform!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AMenuThatAppearsAtThePointerIsPlacedThereOnTheNextFrameAndStaysWhenThePointerMoves()
    {
        _world.Add(MenuShow.Canvas, "Tip", new Rect(0, 0, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40))).uiPositionType =
            UIPositionType.AppearAtCursorAndFreeze;
        _world.Start();
        Menu menu = MenuWorld.Live("Tip");
        menu.fitWithinScreen = false;
        // The pointer is in place a frame before the menu turns on, so the position taken on
        // appearing is (500, 200) and not an earlier one.
        _world.PointAt(500, 200);
        _world.Step();

        menu.TurnOn(false);
        _world.Step(2);
        _world.PointAt(100, 500);
        _world.Step(2);

        // x is 500 - 400 = 100. Canvas y grows upwards, so 300 - 200 = 100, and the menu stands
        // one unit above that. Had it followed the pointer to (100, 500), x would be -300.
        Assert.Equal(new Vector2(100, 101), new Vector2(menu.rectTransform!.Transform.LocalPosition.X, menu.rectTransform.Transform.LocalPosition.Y));
        Assert.Equal(1f, menu.canvasGroup!.Alpha);
    }
}
