using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

public sealed class MenuEngineTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(InputMethod.TouchScreen, typeof(StandaloneInputModule))]
    [InlineData(InputMethod.MouseAndKeyboard, typeof(OptionalMouseInputModule))]
    [InlineData(InputMethod.KeyboardOrController, typeof(OptionalMouseInputModule))]
    public void TheEventSystemMadeForCanvasMenusTakesTheInputModuleOfTheInputMethod(InputMethod method, Type module)
    {
        _world.Settings.inputMethod = method;
        _world.Add(MenuShow.Canvas, "Bar", new Rect(100, 100, 200, 100), (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        _world.Start();

        SceneObject made = MenuWorld.Engine.EventSystem!.SceneObject;
        Assert.Equal("EventSystem", made.Name);
        Assert.Equal(module, made.GetComponent<StandaloneInputModule>()!.GetType());
    }

    [Fact]
    public void QuittingLetsEveryPictureElementsIconGoOfTheSpritesCutFromIt()
    {
        var picture = new MenuGraphic { title = "Picture" };
        picture.graphic.texture = new Texture2D(8, 8);
        _world.Add(MenuShow.Drawn, "Bar", new Rect(100, 100, 200, 100), (picture, new Rect(10, 10, 100, 40)));
        _world.Start();
        MenuGraphic live = (MenuGraphic)MenuWorld.Live("Bar").elements[0];
        Sprite? before = live.graphic.GetSprite();

        MenuWorld.Engine.OnQuit();

        Assert.NotSame(before, live.graphic.GetSprite());
    }
}
