/*
 * Checks how AnimationCurve evaluates between, at and beyond its keys, and how editing the keys
 * behaves. Keys are kept in time order whatever order they arrive in, and indexes refer to that
 * order. Between two keys the value follows a cubic shaped by the left key's out tangent and the
 * right key's in tangent; outside the keys the pre and post wrap modes decide.
 */
namespace Stage.Tests.Maths;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 20f)]
    [InlineData(0.25f, 12.5f)]
    [InlineData(-1f, 10f)]
    [InlineData(3f, 20f)]
    public void LinearIsAStraightLineClampedAtTheEnds(float time, float value) =>
        Assert.Equal(value, AnimationCurve.Linear(0f, 10f, 1f, 20f).Evaluate(time), 4);

    /// <summary>
    /// Both end slopes are zero, so the curve starts slowly: at 0.25 it has covered 0.1875 -
    /// 0.03125 = 0.15625, less than a straight line would.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // 3s^2 - 2s^3
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void EaseInOutIsFlatAtBothEnds(float time, float value) =>
        Assert.Equal(value, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 4);

    [Fact]
    public void ConstantHoldsItsValue()
    {
        AnimationCurve curve = AnimationCurve.Constant(0f, 2f, 7f);
        Assert.All(new[] { -1f, 0f, 0.3f, 2f, 9f }, t => Assert.Equal(7f, curve.Evaluate(t)));
    }

    [Fact]
    public void KeysGiveTheirValuesAndSlopesShapeTheSpans()
    {
        // The keys are passed out of order on purpose; the constructor has to sort them. The
        // Keyframe arguments are time, value, in tangent, out tangent.
        var curve = new AnimationCurve(new Keyframe(2f, 4f, 1f, 1f), new Keyframe(0f, 0f, 0f, 2f), new Keyframe(4f, 0f));
        Assert.Equal([0f, 2f, 4f], curve.Keys.Select(k => k.Time));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(4f, curve.Evaluate(2f));
        Assert.Equal(0f, curve.Evaluate(4f));
        // Midway between (0, 0, out 2) and (2, 4, in 1): 0.5*0 + 0.125*2*2 + 0.5*4 - 0.125*2*1 = 2.25.
        Assert.Equal(2.25f, curve.Evaluate(1f), 4);
    }

    [Fact]
    public void AnInfiniteTangentMakesAStep()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        // An infinite slope cannot go through the cubic, so the left value is held right up to the
        // next key, whose own value applies from its exact time.
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    /// <summary>
    /// Time is folded back into the 0 to 1 span. At 1.25, Loop reads 0.25 and gives 2.5, while
    /// PingPong runs backwards, reads 0.75 and gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 10f)]
    [InlineData(CurveWrapMode.Loop, 2.5f, 5f)]
    [InlineData(CurveWrapMode.PingPong, 2.5f, 5f)]
    [InlineData(CurveWrapMode.Loop, 1.25f, 2.5f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrapMode.PingPong, 2f, 0f)]
    public void PostWrapModesRepeatTheKeys(CurveWrapMode mode, float time, float value)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        curve.PostWrapMode = mode;
        Assert.Equal(value, curve.Evaluate(time), 3);
    }

    /// <summary>
    /// Before the first key, Loop maps -0.25 to 0.75 and PingPong mirrors it to 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, -0.25f, 0f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 7.5f)]
    [InlineData(CurveWrapMode.PingPong, -0.25f, 2.5f)]
    public void PreWrapModesRepeatTheKeys(CurveWrapMode mode, float time, float value)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        curve.PreWrapMode = mode;
        Assert.Equal(value, curve.Evaluate(time), 3);
    }

    [Fact]
    public void AddAndRemoveKeepTimeOrder()
    {
        var curve = new AnimationCurve();
        // A curve without keys evaluates to 0 and does not throw.
        Assert.Equal(0f, curve.Evaluate(1f));
        // AddKey returns the index where the key landed in time order, or -1 when that time is
        // taken, in which case the existing key keeps its value.
        Assert.Equal(0, curve.AddKey(2f, 1f));
        Assert.Equal(0, curve.AddKey(0f, 3f));
        Assert.Equal(1, curve.AddKey(1f, 2f));
        Assert.Equal(-1, curve.AddKey(1f, 9f)); // a key at that time already
        Assert.Equal([3f, 2f, 1f], curve.Keys.Select(k => k.Value));

        curve.RemoveKey(0);
        Assert.Equal([1f, 2f], curve.Keys.Select(k => k.Time));
        // Moving the key from time 1 to 5 carries it past the key at 2, so its index changes from
        // 0 to 1.
        Assert.Equal(1, curve.MoveKey(0, new Keyframe(5f, 8f)));
        Assert.Equal([2f, 5f], curve.Keys.Select(k => k.Time));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(2));
    }

    [Fact]
    public void SettingAKeysValueKeepsItsTimeAndTangentsAndAKeyWrittenOutOfOrderIsFoundInTimeOrder()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 2f) { OutTangent = 1f }, new Keyframe(0f, 1f) { OutTangent = 1f });

        curve.SetKeyValue(0, 1.5f);

        Assert.Equal((0f, 1.5f, 1f), (curve[0].Time, curve[0].Value, curve[0].OutTangent));
        Assert.Equal(1.5f, curve.Evaluate(0f));
    }

    [Fact]
    public void ChangingTheKeysCopyLeavesTheCurveAlone()
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Keyframe[] keys = curve.Keys;
        // If Keys handed out the live array, this write would make the curve evaluate to 100 at
        // its end.
        keys[1].Value = 100f;
        Assert.Equal(1f, curve.Evaluate(1f));
    }
}
