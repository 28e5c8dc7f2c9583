/*
 * Plays single tweens on a StageApp stepped by hand and checks values, callbacks and life cycle.
 * Most tests tween the field _value through Number, then call Play to run frames of 0.1 s, and
 * compare what the setter has written. The later ones go through the extension methods on
 * transforms, images and canvas groups, and look at the objects themselves. Tweens run by
 * themselves once made, so setting them up has to be done before the first frame.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private const float Step = 0.1f;
    private readonly StageApp _app = new();
    private float _value;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Takes getter and setter as closures over _value, so the tween sees changes made to the field
    /// between its making and its start.
    /// </summary>
    private Tween Number(float end, float duration) => TweenFactory.To(() => _value, v => _value = v, end, duration);

    /// <summary>Runs the frame that starts the tween, then frames of 0.1 s up to <paramref name="seconds"/> of tween time.</summary>
    private void Play(float seconds)
    {
        // This frame runs on each call, not just the first. A second Play in the same test
        // therefore moves a running tween 0.1 s further than its argument says.
        _app.Step(1, Step);
        _app.Step((int)MathF.Round(seconds / Step), Step);
    }

    /// <summary>
    /// Expected values are 10 times the eased progress: InOutQuad at 0.3 is 2 × 0.3² = 0.18, giving
    /// 1.8, and OutCubic at 0.5 is 1 - 0.5³ = 0.875. InBack swings below its start first, hence the
    /// negative value. Bounce and elastic are checked just at their end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 3f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InOutQuad, 0.3f, 1.8f)]
    [InlineData(Ease.InCubic, 0.5f, 1.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 8.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 5f)]
    [InlineData(Ease.OutBounce, 1f, 10f)]
    [InlineData(Ease.OutElastic, 1f, 10f)]
    [InlineData(Ease.InBack, 0.5f, -0.8769563f)]
    public void EasesShapeTheProgress(Ease ease, float at, float expected)
    {
        Number(10f, 1f).SetEase(ease);

        Play(at);

        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void ATweenStartsFromTheValueItFindsAndEndsAtItsEnd()
    {
        _value = 4f;
        var log = new List<string>();
        Tween tween = Number(8f, 1f).SetEase(Ease.Linear).OnStart(() => log.Add($"start {_value}")).OnComplete(() => log.Add($"end {_value}"));
        // Set after the tween was made but before its first frame. The start is read in that
        // frame, so half way lies between 6 and 8, not between 4 and 8.
        _value = 6f;

        Play(0.5f);
        Assert.Equal(7f, _value, 3);
        Play(1f);

        // Compared without tolerance: the last frame must write the end itself, not a sum that
        // comes close to it.
        Assert.Equal(8f, _value);
        Assert.Equal(["start 6", "end 8"], log);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Yoyo at 1.3 is 0.3 back from 10, so 7, and after two loops it rests at 0. Incremental adds
    /// 10 per finished loop: at 2.5 it is 20 + 5, and it stops at 30 after three. The delay counts
    /// once and not per loop: 5.2 - 0.2 is five whole loops, so 50.
    /// </summary>
    [Theory]
    // delay, loops, loop type, time -> value of 0 -> 10 over 1 s, linear
    [InlineData(0.5f, 1, LoopType.Restart, 0.3f, 0f)]
    [InlineData(0.5f, 1, LoopType.Restart, 0.7f, 2f)]
    [InlineData(0f, 3, LoopType.Restart, 1.5f, 5f)]
    [InlineData(0f, 3, LoopType.Restart, 3.2f, 10f)]
    [InlineData(0f, 2, LoopType.Yoyo, 1.3f, 7f)]
    [InlineData(0f, 2, LoopType.Yoyo, 2.5f, 0f)]
    [InlineData(0f, 3, LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(0f, 3, LoopType.Incremental, 2.5f, 25f)]
    [InlineData(0f, 3, LoopType.Incremental, 4f, 30f)]
    [InlineData(0f, -1, LoopType.Restart, 10.3f, 3f)]
    [InlineData(0.2f, -1, LoopType.Incremental, 5.2f, 50f)]
    public void DelaysAndLoopsPlaceTheValueInTime(float delay, int loops, LoopType type, float at, float expected)
    {
        Number(10f, 1f).SetEase(Ease.Linear).SetDelay(delay).SetLoops(loops, type);

        Play(at);

        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void AYoyoEasePlaysBackwardsAsItsMirror()
    {
        Number(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        // Easing the way back afresh would give 10 × (1 - 0.3²) = 9.1; the mirrored curve gives 10
        // × 0.7² = 4.9.
        Play(1.3f);

        // Going back at 0.3 s into the second loop is the forward value at 0.7 s.
        Assert.Equal(4.9f, _value, 3);
    }

    [Fact]
    public void ACustomCurveShapesTheProgress()
    {
        // The curve falls from 1 to 0, and its value is used as the progress: 0.8 at 0.2 s gives
        // 8, so such a tween begins at its end value.
        Number(10f, 1f).SetEase(AnimationCurve.Linear(0f, 1f, 1f, 0f));

        Play(0.2f);

        Assert.Equal(8f, _value, 3);
    }

    [Fact]
    public void ARelativeTweenAddsToTheStart()
    {
        _value = 5f;
        // With SetRelative the 2 is a distance and not a goal: 5 + 2 = 7.
        Number(2f, 1f).SetRelative().SetEase(Ease.Linear);

        Play(1f);

        Assert.Equal(7f, _value);
    }

    [Fact]
    public void UnscaledTweensRunOnWhileTheGameTimeStands()
    {
        float scaled = 0f, unscaled = 0f;
        TweenFactory.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        TweenFactory.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        // A scale of 0 holds back the first tween, while the one set to unscaled time goes on with
        // the full 0.1 s of each frame.
        Time.Scale = 0f;

        Play(0.5f);

        Assert.Equal((0f, 0.5f), (scaled, MathF.Round(unscaled, 3)));
    }

    [Fact]
    public void PauseResumeKillAndComplete()
    {
        var completions = new List<string>();
        Tween paused = Number(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("paused"));
        float other = 0f;
        Tween killed = TweenFactory.To(() => other, v => other = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("killed"));
        float third = 0f;
        // Keeps the default ease, since Complete jumps to the end and no value on the way is
        // checked.
        Tween completed = TweenFactory.To(() => third, v => third = v, 10f, 1f).OnComplete(() => completions.Add("completed"));

        Play(0.2f);
        paused.Pause();
        killed.Kill();
        completed.Complete();
        // Five frames in which nothing may move: the paused and the killed tween stay at the 2
        // they reached after 0.2 s.
        _app.Step(5, Step);
        Assert.Equal((2f, 2f, 10f), (MathF.Round(_value, 3), MathF.Round(other, 3), third));
        paused.Play();
        // Resuming goes on from 0.2 s, so three frames lead to 0.5 s and 5. Had the pause counted
        // as time, the tween would be over.
        _app.Step(3, Step);

        Assert.Equal(5f, _value, 3);
        // Killing isn't completing, and the resumed tween is just half way, so one name is
        // expected.
        Assert.Equal(["completed"], completions);
        Assert.False(killed.IsActive);
    }

    [Fact]
    public void ATweenOfADestroyedTargetEndsQuietly()
    {
        var obj = new SceneObject("Target");
        Transform transform = obj.Transform;
        bool called = false;
        // Both callbacks set the same flag, as neither may run once the target is gone. The tween
        // must also leave the system's list.
        Tween tween = transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => called = true).OnKill(() => called = true);
        Play(0.2f);

        EngineObject.DestroyImmediate(obj);
        Play(2f);

        Assert.False(tween.IsActive);
        Assert.False(called);
        Assert.Empty(_app.GetSystem<TweenSystem>().Tweens);
    }

    [Fact]
    public void AFailingSetterIsLoggedAndEndsTheTween()
    {
        // Has to listen before Play, as the line is written when the setter throws during a frame.
        // The exception must not come out of Step.
        using var log = new Content.LogProblems();
        Tween tween = TweenFactory.To(() => 0f, _ => throw new InvalidOperationException("no"), 1f, 1f);

        Play(0.5f);

        Assert.False(tween.IsActive);
        Assert.Single(log.Lines, l => l.Contains("no"));
    }

    [Fact]
    public void APunchSwingsAboutTheStartAndEndsThere()
    {
        var obj = new SceneObject("Picture");
        obj.Transform.PunchScale(Vector3.One, 0.5f, vibrato: 10, elasticity: 1f);

        _app.Step(1, 0.025f);
        _app.Step(1, 0.025f);
        // At t = 0.05: (1 - 0.05) × sin(π × 10 × 0.05) = 0.95.
        Assert.Equal(1.95f, obj.Transform.LocalScale.X, 3);
        // With the frame before, this makes 20 × 0.025 = 0.5 s, the whole duration. The scale must
        // then equal the start exactly, with nothing left over from the swing.
        _app.Step(19, 0.025f);

        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void AShakeWithASeedRepeatsAndEndsWhereItStarted()
    {
        // Makes a new object per call, so a shake can't begin where another left off, and reads
        // the position before destroying it.
        Vector3 Shaken(int frames)
        {
            var obj = new SceneObject("Shaken");
            obj.Transform.ShakePosition(1f, new Vector3(2f, 2f, 0f), vibrato: 8, seed: 7);
            Play(frames * Step);
            Vector3 p = obj.Transform.LocalPosition;
            EngineObject.DestroyImmediate(obj);
            return p;
        }

        Vector3 first = Shaken(3);
        Assert.Equal(first, Shaken(3));
        Assert.NotEqual(Vector3.Zero, first);
        // With a strength of 2 in x and in y the offset can be at most √(2² + 2²) = √8 long; the
        // small addition allows for rounding.
        Assert.True(first.Length() <= MathF.Sqrt(8f) + 1e-4f);
        // Eleven frames are 1.1 s, past the duration of 1 s, so the object is back at its start.
        Assert.Equal(Vector3.Zero, Shaken(11));
    }

    [Fact]
    public void AnEndlessRelativeSpinKeepsTurning()
    {
        var obj = new SceneObject("Ray");
        obj.Transform.LocalRotateTo(new Vector3(0f, 0f, -10f), 1f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        Play(2.5f);

        // Two and a half turns of -10 degrees make -25, which Euler angles report as 335.
        Assert.Equal(335f, obj.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void AFadeAndAColourChangeReachTheirEnds()
    {
        var obj = new SceneObject("Panel");
        CanvasGroup group = obj.AddComponent<CanvasGroup>();
        Image image = obj.AddComponent<Image>();
        group.Alpha = 0f;
        group.FadeTo(1f, 1.5f).SetDelay(0.5f);
        image.ColorTo(Color.Red, 1f);

        // Ends just at the edge of the 0.5 s delay, where the alpha must still be untouched.
        Play(0.5f);
        Assert.Equal(0f, group.Alpha);
        // The fade needs 0.5 + 1.5 = 2 s in all, and the two calls together run past that.
        Play(2f);
        Assert.Equal((1f, Color.Red), (group.Alpha, image.Color));
    }
}
