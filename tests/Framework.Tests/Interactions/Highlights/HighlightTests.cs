/*
 * Checks how a highlight fades, flashes and pulses over time, and how its intensity brightens the
 * colours of renderers. Start builds a lamp with a child shade and a fade time of 0.2 seconds, and
 * adds the game engine after it. The tests then run one frame so that the highlight is working
 * before they use it. From there they call the highlight and advance it by fixed frames of 0.02
 * seconds, so a full fade takes about ten frames, and compare its state, direction and intensity.
 */
using Stage;

namespace Tale.Tests.Interactions;

public sealed class HighlightTests : IDisposable
{
    /// <summary>
    /// The length of a simulated frame in seconds. Expected values such as the flash alpha are
    /// worked out from it, so changing it shifts them too.
    /// </summary>
    private const float Frame = 0.02f;
    private readonly TaleWorld _world = new();
    private Highlight _lamp = null!;

    public void Dispose() => _world.Dispose();

    // The lamp is made before the game engine, so the state handler does not exist yet when it activates.
    private void Start(bool affectChildren = true) => _world.Load("Lamp", _ =>
    {
        var holder = new SceneObject("Lamp");
        // The lamp and the shade have different colours, and doubling them keeps each channel at
        // or below 1, so the brightened values can be compared exactly.
        holder.AddComponent<MeshRenderer>().Color = new Color(0.5f, 0.4f, 0.2f);
        var shade = new SceneObject("Shade");
        shade.Transform.SetParent(holder.Transform, keepWorld: false);
        shade.AddComponent<MeshRenderer>().Color = new Color(0.2f, 0.2f, 0.2f);
        _lamp = holder.AddComponent<Highlight>();
        // Set before the engine is added and the scene runs, so the highlight has its final
        // setting by the first frame.
        _lamp.affectChildren = affectChildren;
        _lamp.fadeTime = 0.2f;
        TaleWorld.AddGameEngine();
    });

    /// <summary>
    /// Turns a time into whole frames, for example 0.3 / 0.02 = 15. Rounding matters because a
    /// float quotient just under a whole number would lose a frame if it were cut off.
    /// </summary>
    private void Seconds(float seconds) => _world.App.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// The lamp activates with no state handler to register with, so this shows that it still gets
    /// updated. The 0.3 seconds leave room for the 0.2 second fade.
    /// </summary>
    [Fact]
    public void AHighlightMadeBeforeTheGameEngineFadesOnOnceTheSceneRuns()
    {
        Start();
        Seconds(Frame);

        _lamp.HighlightOn();
        Seconds(0.3f);

        Assert.Equal(HighlightState.On, _lamp.highlightState);
        Assert.Equal(1f, _lamp.GetHighlightIntensity(), 3);
    }

    /// <summary>
    /// The extra 0.1 seconds at the end would reveal a leftover of the earlier fade pulling the
    /// intensity down again.
    /// </summary>
    [Fact]
    public void SwitchedOnAtOnceAfterAFadeOffItStaysOn()
    {
        Start();
        Seconds(Frame);
        _lamp.HighlightOn();
        Seconds(0.3f);
        _lamp.HighlightOff();
        Seconds(0.3f);

        _lamp.HighlightOnInstant();
        Seconds(0.1f);

        Assert.Equal(HighlightState.On, _lamp.highlightState);
        Assert.Equal(1f, _lamp.GetHighlightIntensity(), 3);
    }

    /// <summary>
    /// The world is not stepped after the call, so the event must come from the call itself.
    /// callEvents has to be true for the listener to hear it.
    /// </summary>
    [Fact]
    public void SwitchingOffWhenAlreadyOffRaisesTheEventAtOnceWithoutAFade()
    {
        Start();
        Seconds(Frame);
        _lamp.callEvents = true;
        int offs = 0;
        _lamp.onHighlightOff.AddListener(() => offs++);

        _lamp.HighlightOff();

        Assert.Equal((1, HighlightState.None), (offs, _lamp.highlightState));
    }

    /// <summary>
    /// Half of the 0.2 second fade has passed, so the intensity is about 0.5. One frame of fading
    /// takes off 0.02 / 0.2 = 0.1, which the margin of 0.15 covers, while a restart from full
    /// intensity would fall outside it.
    /// </summary>
    [Fact]
    public void ReversingAHalfFinishedFadeContinuesFromTheSameIntensity()
    {
        Start();
        Seconds(Frame);
        _lamp.HighlightOn();
        Seconds(0.1f);
        float halfway = _lamp.GetHighlightIntensity();

        _lamp.HighlightOff();
        Seconds(Frame);

        Assert.InRange(_lamp.GetHighlightIntensity(), halfway - 0.15f, halfway);
    }

    /// <summary>
    /// Rising takes 0.2 seconds and holding another 0.2, so the samples at 0.22 and 0.32 find
    /// direction 0 and the one at 0.52 finds -1. By 0.82 the flash is over.
    /// </summary>
    [Fact]
    public void AFlashRisesHoldsFallsAndEndsOff()
    {
        Start();
        Seconds(Frame);
        _lamp.flashHoldTime = 0.2f;

        _lamp.Flash();
        Seconds(0.22f);
        (HighlightState, int, float) risen = (_lamp.highlightState, _lamp.direction, _lamp.GetHighlightIntensity());
        Seconds(0.1f);
        int holding = _lamp.direction;
        Seconds(0.2f);
        int falling = _lamp.direction;
        Seconds(0.3f);

        Assert.Equal(HighlightState.Flash, risen.Item1);
        Assert.Equal(0, risen.Item2);
        Assert.Equal(1f, risen.Item3, 3);
        Assert.Equal((0, -1), (holding, falling));
        Assert.Equal((HighlightState.None, 0f), (_lamp.highlightState, _lamp.GetHighlightIntensity()));
    }

    /// <summary>
    /// The first case cancels while the flash is still rising, the second during its one second
    /// hold. In both, the fall has begun by the next frame and is over within the fade time.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void ACancelledFlashFadesOffFromWhereItIsWithoutHolding(float cancelAfter)
    {
        Start();
        Seconds(Frame);
        _lamp.flashHoldTime = 1f;
        _lamp.Flash();
        Seconds(cancelAfter);
        float atCancel = _lamp.GetHighlightIntensity();

        _lamp.CancelFlash();
        Seconds(Frame);
        (int direction, float intensity) next = (_lamp.direction, _lamp.GetHighlightIntensity());
        Seconds(0.2f);

        Assert.Equal(-1, next.direction);
        Assert.True(next.intensity < atCancel, next.intensity + " after " + atCancel);
        Assert.Equal((HighlightState.None, 0f), (_lamp.highlightState, _lamp.GetHighlightIntensity()));
    }

    /// <summary>
    /// A highlight that is switched on takes precedence: the call is ignored and the state stays
    /// On.
    /// </summary>
    [Fact]
    public void AFlashDoesNotStartWhileTheHighlightIsOn()
    {
        Start();
        Seconds(Frame);
        _lamp.HighlightOnInstant();

        _lamp.Flash();

        Assert.Equal(HighlightState.On, _lamp.highlightState);
    }

    /// <summary>
    /// A rise and a fall take 0.2 seconds each, and each sample is taken just after a turning
    /// point. The direction is -1 past the peak and 1 again past the bottom, where the intensity is
    /// still low.
    /// </summary>
    [Fact]
    public void APulseRisesAndFallsUntilSwitchedOff()
    {
        Start();
        Seconds(Frame);

        _lamp.Pulse();
        Seconds(0.22f);
        int afterRise = _lamp.direction;
        Seconds(0.22f);
        (HighlightState, int, float) afterFall = (_lamp.highlightState, _lamp.direction, _lamp.GetHighlightIntensity());

        Assert.Equal(-1, afterRise);
        Assert.Equal((HighlightState.Pulse, 1), (afterFall.Item1, afterFall.Item2));
        Assert.InRange(afterFall.Item3, 0f, 0.15f);
    }

    /// <summary>
    /// Full intensity doubles the colours, so 0.5, 0.4 and 0.2 become 1, 0.8 and 0.4. With
    /// brightening off they stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0.8f, 0.4f)]
    [InlineData(false, 0.5f, 0.4f, 0.2f)]
    public void TheRenderersColoursAreBrightenedByTheIntensityKeepingTheirAlpha(bool brighten, float r, float g, float b)
    {
        Start();
        Seconds(Frame);
        _lamp.brightenMaterials = brighten;
        var mesh = _lamp.GetComponent<MeshRenderer>()!;
        // The alpha is set to a value other than 1, so that a change to it would show.
        mesh.Color = new Color(mesh.Color.R, mesh.Color.G, mesh.Color.B, 0.5f);

        _lamp.HighlightOnInstant();

        Assert.Equal((r, g, b, 0.5f), (mesh.Color.R, mesh.Color.G, mesh.Color.B, mesh.Color.A));
    }

    /// <summary>
    /// The resting value is 1 plus the minimum, with negative minimums counted as zero: 0.5 gives
    /// 1.5 and -2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-2f, 1f)]
    public void TheLowestIntensityIsOneAboveTheMinimumSetNeverBelowOne(float minimum, float resting)
    {
        Start();
        Seconds(Frame);

        _lamp.SetMinHighlight(minimum);
        Seconds(Frame);

        Assert.Equal((resting, resting), (_lamp.MinHighlight, _lamp.highlight));
    }

    [Fact]
    public void OutsideAFlashTheFlashAlphaFadesTowardsNothing()
    {
        Start();
        Seconds(Frame);

        // One frame takes off five times its length: 0.9 * (1 - 5 * 0.02) = 0.81. The flash time
        // below, 0.4, is twice the fade time.
        Assert.Equal(0.9f * (1f - 5f * Frame), _lamp.GetFlashAlpha(0.9f), 4);
        Assert.Equal(0.4f, _lamp.GetFlashTime(), 4);
    }

    /// <summary>
    /// The lamp's own renderer is brightened either way. The shade goes from 0.2 to 0.4 when
    /// children are included and otherwise keeps its colour.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0.2f)]
    public void ChildRenderersAreBrightenedOnlyWhenTheHighlightAffectsChildren(bool affectChildren, float shadeRed)
    {
        Start(affectChildren);
        Seconds(Frame);

        _lamp.HighlightOnInstant();

        Assert.Equal(1f, _lamp.GetComponent<MeshRenderer>()!.Color.R, 3);
        Assert.Equal(shadeRed, _lamp.Transform.GetChild(0).GetComponent<MeshRenderer>()!.Color.R, 3);
    }
}
