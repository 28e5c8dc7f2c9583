/*
 * Checks how CustomHighlight animates a material's _ShadedBaseColor, both when a Highlight's
 * events drive it and when Flash is called directly. Tests call Open first, because it builds the
 * box and fills _glow and _material. They then advance time with Seconds and read the result back
 * through Colour.
 */
using Stage;
using Tale;

namespace Title.Tests.Highlight;

public sealed class CustomHighlightTests : IDisposable
{
    private readonly TitleScene _scene = new();
    private CustomHighlight _glow = null!;
    private Material _material = null!;

    public void Dispose() => _scene.Dispose();

    private void Open()
    {
        _scene.Open(_ =>
        {
            var box = new SceneObject("Box");
            _material = new Material();
            _material.SetColor("_ShadedBaseColor", new Color(0.4f, 0.2f, 0.1f, 0.5f));
            box.AddComponent<MeshRenderer>().Material = _material;
            // The type is qualified because a plain Highlight would bind to the enclosing
            // namespace.
            Tale.Highlight highlight = box.AddComponent<Tale.Highlight>();
            highlight.affectChildren = false;
            highlight.fadeTime = 0.2f;
            highlight.flashHoldTime = 0.4f;
            _glow = box.AddComponent<CustomHighlight>();
        });
    }

    private Color Colour => _material.GetColor("_ShadedBaseColor");

    [Fact]
    public void TheHighlightsEventsBrightenTheColourPropertyAndBringItBack()
    {
        Open();
        Tale.Highlight highlight = _glow.highlight!;
        Assert.False(highlight.brightenMaterials);
        Assert.True(highlight.callEvents);

        highlight.HighlightOn();
        _scene.Seconds(0.5f);

        // The peak is 1.5 times the base colour: 0.4 becomes 0.6 and 0.2 becomes 0.3, while alpha
        // keeps its 0.5.
        Assert.Equal(0.6f, Colour.R, 3);
        Assert.Equal(0.3f, Colour.G, 3);
        Assert.Equal(0.5f, Colour.A, 3);

        highlight.HighlightOff();
        _scene.Seconds(0.5f);

        Assert.Equal(0.4f, Colour.R, 3);
        Assert.False(_glow.isFading);
    }

    [Fact]
    public void AFlashFadesInOverTheHoldTimeThenOut()
    {
        Open();

        _glow.Flash();
        _scene.Seconds(0.2f);
        Assert.True(_glow.isFadeIn);
        // 0.2 of the 0.4 seconds of fading in have passed, so red is about halfway from 0.4 to
        // 0.6, near 0.5.
        Assert.InRange(Colour.R, 0.45f, 0.55f);

        _scene.Seconds(0.3f);
        Assert.False(_glow.isFadeIn);
        Assert.True(_glow.isFlash);

        _scene.Seconds(0.5f);
        Assert.Equal(0.4f, Colour.R, 3);
        Assert.False(_glow.isFlash);
        Assert.False(_glow.isFading);
    }
}
