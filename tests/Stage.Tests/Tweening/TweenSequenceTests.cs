/*
 * Plays TweenSequence objects on a StageApp that is stepped by hand and compares the values at
 * chosen times. The helpers A, B and C make linear tweens that write to _a, _b and _c, and
 * callbacks leave their names in _calls. At moves the time on and returns the three values
 * rounded, so several calls in one test add up. Dispose ends the app after each case.
 */
namespace Stage.Tests.Tweening;

public sealed class TweenSequenceTests : IDisposable
{
    private const float Step = 0.1f;
    private readonly StageApp _app = new();
    private float _a, _b, _c;
    private readonly List<string> _calls = new();

    public void Dispose() => _app.Dispose();

    private Tween A(float end, float duration) => TweenFactory.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);
    private Tween B(float end, float duration) => TweenFactory.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);
    private Tween C(float end, float duration) => TweenFactory.To(() => _c, v => _c = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Set by the first At, so that the extra starting frame runs once per test and later calls add
    /// just their own time.
    /// </summary>
    private bool _started;

    /// <summary>Runs the frame that starts the sequence (the first time), then <paramref name="seconds"/> of frames of 0.1 s.</summary>
    private (float, float, float) At(float seconds)
    {
        if (!_started)
            _app.Step(1, Step);
        _started = true;
        // The quotient can fall slightly beside a whole number, and a bare cast would then drop a
        // frame; rounding first prevents that.
        _app.Step((int)MathF.Round(seconds / Step), Step);
        return (MathF.Round(_a, 3), MathF.Round(_b, 3), MathF.Round(_c, 3));
    }

    /// <summary>
    /// Timeline in seconds: A 0 to 1, a gap to 1.5, B 1.5 to 2.5, the joined C 1.5 to 2 beside B,
    /// the inserted C 0.2 to 0.6, "middle" at 1.2 and "end" at 2.5. Insertions go by absolute time
    /// and don't move what was appended.
    /// </summary>
    private TweenSequence Sample() => TweenSequence.Create()
        .Append(A(1f, 1f))
        .AppendInterval(0.5f)
        .Append(B(2f, 1f))
        .Join(C(3f, 0.5f))
        .Insert(0.2f, C(-1f, 0.4f))
        .AppendCallback(() => _calls.Add("end"))
        .InsertCallback(1.2f, () => _calls.Add("middle"));

    /// <summary>
    /// At 1.8 s B is 0.3 s in, so 2 × 0.3 = 0.6. The joined C starts from the -1 the inserted one
    /// left and is 0.6 of its way to 3: -1 + 4 × 0.6 = 1.4.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0f, -0.5f)]
    [InlineData(0.6f, 0.6f, 0f, -1f)]
    [InlineData(1.3f, 1f, 0f, -1f)]
    [InlineData(1.8f, 1f, 0.6f, 1.4f)]
    [InlineData(2.2f, 1f, 1.4f, 3f)]
    [InlineData(3f, 1f, 2f, 3f)]
    public void AppendedJoinedAndInsertedTweensPlayInTheirPlaces(float time, float a, float b, float c)
    {
        TweenSequence sequence = Sample();

        Assert.Equal((a, b, c), At(time));
        Assert.Equal(2.5f, sequence.Duration, 4);
    }

    [Fact]
    public void CallbacksRunWhenThePlayHeadPassesThemAndTheSequenceEnds()
    {
        TweenSequence sequence = Sample();
        bool completed = false;
        sequence.OnComplete(() => completed = true);

        // The three calls reach 1 s, 2 s and 3 s, which lie before "middle" (1.2), between the
        // callbacks, and past the end (2.5).
        At(1f);
        Assert.Empty(_calls);
        At(1f);
        Assert.Equal(["middle"], _calls);
        At(1f);

        Assert.Equal(["middle", "end"], _calls);
        Assert.True(completed);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AYoyoSequencePlaysItsTweensBackwards()
    {
        TweenSequence.Create().Append(A(1f, 1f)).Append(B(1f, 1f)).SetLoops(2, LoopType.Yoyo);

        // One pass lasts 2 s. The calls reach 1.5, 2.5, 3.5 and 4.5 s: B half way up, B half way
        // down, A half way down, and all over.
        Assert.Equal((1f, 0.5f, 0f), At(1.5f));
        Assert.Equal((1f, 0.5f, 0f), At(1f));
        Assert.Equal((0.5f, 0f, 0f), At(1f));
        Assert.Equal((0f, 0f, 0f), At(1f));
    }

    [Fact]
    public void ARestartingSequencePutsItsTweensBackEachLoop()
    {
        TweenSequence.Create().Append(A(1f, 1f)).Append(B(1f, 1f)).SetLoops(3);

        // 2.5 s is 0.5 s into the second pass. B had reached 1 in the first and must be back at 0
        // before its turn comes again.
        Assert.Equal((0.5f, 0f, 0f), At(2.5f));
    }

    [Fact]
    public void APrependedIntervalDelaysEverything()
    {
        TweenSequence.Create().Append(A(1f, 1f)).PrependInterval(0.5f);

        Assert.Equal((0.5f, 0f, 0f), At(1f));
    }

    [Fact]
    public void AnInspectorTapFadesInHoldsAndFadesOut()
    {
        var obj = new SceneObject("Touch");
        Image mark = obj.AddComponent<Image>();
        mark.Color = Color.White.WithAlpha(0f);
        TweenSequence.Create().Append(mark.FadeTo(0.6f, 0.1f).SetEase(Ease.Linear)).AppendInterval(0.1f)
            .Append(mark.FadeTo(0f, 0.25f).SetEase(Ease.Linear));

        // The first frame just starts the sequence. Two frames of 0.05 s then finish the fade in,
        // two more pass the hold, and three are 0.15 of the 0.25 s fade out: 0.6 × (1 - 0.6) =
        // 0.24.
        _app.Step(1, 0.05f);
        _app.Step(2, 0.05f);
        Assert.Equal(0.6f, mark.Color.A, 3);
        _app.Step(2, 0.05f);
        Assert.Equal(0.6f, mark.Color.A, 3);
        _app.Step(3, 0.05f);
        Assert.Equal(0.24f, mark.Color.A, 3);
        _app.Step(5, 0.05f);
        Assert.Equal(0f, mark.Color.A, 3);
    }

    [Fact]
    public void ATweenJoinsOneSequenceOnlyAndNotWhileEndless()
    {
        using var log = new Content.LogProblems();
        Tween shared = A(1f, 1f);
        TweenSequence first = TweenSequence.Create().Append(shared);
        // The shared tween already belongs to the first sequence and stays there. The second comes
        // out 1 s long, the length of a single pass, and its making leaves two problem lines in
        // the log.
        TweenSequence second = TweenSequence.Create().Append(shared).Append(B(1f, 1f).SetLoops(-1));

        Assert.Same(first, shared.Sequence);
        Assert.Equal(1f, second.Duration);
        Assert.Equal(2, log.Lines.Count);
    }
}
