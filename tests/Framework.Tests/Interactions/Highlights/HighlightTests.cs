using Stage;

namespace Tale.Tests.Interactions;

public sealed class HighlightTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly TaleWorld _world = new();
    private Highlight _lamp = null!;

    public void Dispose() => _world.Dispose();

    // The lamp is made before the game engine, so the state handler does not exist yet when it activates.
    private void Start() => _world.Load("Lamp", _ =>
    {
        var holder = new SceneObject("Lamp");
        holder.AddComponent<MeshRenderer>().Color = new Color(0.5f, 0.4f, 0.2f);
        _lamp = holder.AddComponent<Highlight>();
        _lamp.fadeTime = 0.2f;
        TaleWorld.AddGameEngine();
    });

    private void Seconds(float seconds) => _world.App.Step((int)MathF.Round(seconds / Frame), Frame);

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
}
