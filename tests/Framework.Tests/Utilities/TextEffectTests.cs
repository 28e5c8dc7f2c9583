using Stage;

namespace Tale.Tests.Utilities;

public sealed class TextEffectTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly GuiSystem _gui;
    private readonly int _width = Stage.Screen.Width, _height = Stage.Screen.Height;
    private static readonly Rect s_area = new(100, 50, 200, 40);
    private static readonly Color s_outline = new(0.2f, 0.3f, 0.4f);

    public TextEffectTests()
    {
        Stage.Screen.SetSize(800, 600);
        _gui = _world.App.GetSystem<GuiSystem>();
        VuvuVevaraz.menuManager = _world.References.menuManager;
    }

    public void Dispose()
    {
        Stage.Screen.SetSize(_width, _height);
        _world.Dispose();
    }

    private sealed class Drawer : Behaviour
    {
        public System.Action Draw = () => { };

        protected override void OnDrawGui() => Draw();
    }

    private List<GuiDrawCommand> Draw(string text, TextEffects effects, GuiStyle? style = null, float size = 2f)
    {
        style ??= new GuiStyle();
        new SceneObject("Drawer").AddComponent<Drawer>().Draw =
            () => TaleGame.DrawTextEffect(s_area, text, style, s_outline, Color.White, size, effects);
        _world.App.Step(1);
        return _gui.Commands.ToList();
    }

    [Theory]
    [InlineData(TextEffects.None, 0)]
    [InlineData(TextEffects.Outline, 9)]
    [InlineData(TextEffects.Shadow, 3)]
    [InlineData(TextEffects.OutlineAndShadow, 12)]
    public void EachEffectDrawsItsCopiesAndThenTheText(TextEffects effects, int count)
    {
        List<GuiDrawCommand> drawn = Draw("Hi", effects);

        Assert.Equal(count, drawn.Count);
        if (count > 0)
            Assert.Equal((s_area, Color.White), (drawn[^1].Rect, drawn[^1].Color));
    }

    [Fact]
    public void TheOutlineCirclesTheTextByHalfTheSizeAndTheShadowFallsBelowRight()
    {
        List<GuiDrawCommand> drawn = Draw("Hi", TextEffects.OutlineAndShadow, size: 4f);

        (float, float)[] offsets = drawn.Select(c => (c.Rect.X - s_area.X, c.Rect.Y - s_area.Y)).ToArray();
        Assert.Equal([(-2, 0), (-2, -2), (0, -2), (2, -2), (2, 0), (2, 2), (0, 2), (-2, 2), (0, 0), (4, 0), (4, 4), (0, 0)], offsets);
        Assert.All(drawn.Where(c => c.Rect != s_area), c => Assert.Equal(s_outline, c.Color));
    }

    [Fact]
    public void CopiesShowEveryColourTagAsBlackWhileTheTextKeepsItsColours()
    {
        const string Text = "<color=red>A</color> and <color=#00FF00AA>B</color>";

        List<GuiDrawCommand> drawn = Draw(Text, TextEffects.Shadow);

        Assert.Equal("<color=black>A</color> and <color=black>B</color>", drawn[0].Text);
        Assert.Equal(drawn[0].Text, drawn[1].Text);
        Assert.Equal(Text, drawn[2].Text);
    }

    [Fact]
    public void TheBackgroundIsDrawnOnceBeneathAndTheStyleIsLeftAlone()
    {
        var background = new Texture2D(2, 2);
        var style = new GuiStyle { Normal = { Background = background, TextColor = Color.Red } };

        List<GuiDrawCommand> drawn = Draw("Hi", TextEffects.OutlineAndShadow, style);

        Assert.Single(drawn, c => c.Kind == GuiDrawKind.Texture);
        Assert.Equal(GuiDrawKind.Texture, drawn[0].Kind);
        Assert.Same(background, style.Normal.Background);
        Assert.Equal(Color.Red, style.Normal.TextColor);
    }

    [Fact]
    public void ScaledEffectsFollowTheSafeArea()
    {
        _world.References.menuManager!.scaleTextEffects = true;

        List<GuiDrawCommand> drawn = Draw("Hi", TextEffects.Shadow, size: 8f);

        // An 800-pixel safe area gives 800 / 200 / 8 pixels.
        Assert.Equal(s_area.X + 0.5f, drawn[0].Rect.X);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=blue>x</color><color=#123456>y", "<color=black>x</color><color=black>y")]
    [InlineData("<color=red", "<color=red")]
    public void ColourTagsAreBlackened(string text, string expected) => Assert.Equal(expected, TaleGame.BlackenColourTags(text));
}
