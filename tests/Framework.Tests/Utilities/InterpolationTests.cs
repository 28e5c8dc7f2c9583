/*
 * Checks TaleGame.Interpolate, which turns progress or elapsed time into a weight, and
 * TaleGame.Lerp, which applies a weight to numbers, vectors and rotations. The app is there to
 * supply the clock for the form that works from a start time and a duration.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class InterpolationTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private static readonly AnimationCurve s_ramp = AnimationCurve.Linear(2f, 0f, 4f, 8f);

    /// <summary>
    /// Halfway, EaseIn gives 1 - cos(45°) and EaseOut sin(45°). The custom curve has keys from time
    /// 2 to 4, so 0.5 is read at time 3 and gives 4; its values are not scaled to 1. An undefined
    /// method gives the linear values.
    /// </summary>
    [Theory]
    [InlineData(MoveMethod.Linear, 0f, 0.5f, 1f)]
    [InlineData(MoveMethod.Smooth, 0f, 0.5f, 1f)]
    [InlineData(MoveMethod.Curved, 0f, 0.5f, 1f)]
    [InlineData(MoveMethod.EaseIn, 0f, 0.29289f, 1f)]
    [InlineData(MoveMethod.EaseOut, 0f, 0.70711f, 1f)]
    [InlineData(MoveMethod.CustomCurve, 0f, 4f, 8f)]
    [InlineData((MoveMethod)9, 0f, 0.5f, 1f)]
    public void EachMethodShapesTheWeight(MoveMethod method, float atStart, float atHalf, float atEnd)
    {
        Assert.Equal(atStart, TaleGame.Interpolate(0f, method, s_ramp), 0.0001f);
        Assert.Equal(atHalf, TaleGame.Interpolate(0.5f, method, s_ramp), 0.0001f);
        Assert.Equal(atEnd, TaleGame.Interpolate(1f, method, s_ramp), 0.0001f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    public void ACustomCurveWithoutKeysIsComplete(bool? withCurve) =>
        Assert.Equal(1f, TaleGame.Interpolate(0.3f, MoveMethod.CustomCurve, withCurve is null ? null : new AnimationCurve()));

    /// <summary>
    /// Four steps of 0.25 bring the clock to 1 second, so a duration of 0.5 gives 2, while a
    /// duration of zero gives 1 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(MoveMethod.Smooth, 2f, 0.5f)]
    [InlineData(MoveMethod.EaseOut, 1f, 1f)]
    [InlineData(MoveMethod.Linear, 0.5f, 2f)]
    [InlineData(MoveMethod.Linear, 0f, 1f)]
    [InlineData(MoveMethod.EaseIn, 0f, 1f)]
    public void ProgressFromTimeIsNotClampedAndAZeroDurationIsOver(MoveMethod method, float duration, float expected)
    {
        _app.Step(4, 0.25f);

        Assert.Equal(expected, TaleGame.Interpolate(0f, duration, method), 0.0001f);
    }

    [Fact]
    public void FloatsAndVectorsExtrapolate()
    {
        Assert.Equal(15f, TaleGame.Lerp(0f, 10f, 1.5f));
        Assert.Equal(-5f, TaleGame.Lerp(0f, 10f, -0.5f));
        Assert.Equal(new Vector3(3, -6, 0), TaleGame.Lerp(new Vector3(1, -2, 0), new Vector3(2, -4, 0), 2f));
    }

    /// <summary>
    /// The short way from 350 to 10 degrees is 20 degrees through zero. A weight of 1.5 therefore
    /// turns 30 degrees on to 20, -0.5 goes back to 340, and 0.5 lands on 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void RotationsPastTheEndKeepTurningTheShortWay(float x, float y, float z)
    {
        var axis = new Vector3(x, y, z);
        Quaternion from = MathX.Euler(axis * 350f), to = MathX.Euler(axis * 10f);

        Assert.True(MathX.Angle(MathX.Euler(axis * 20f), TaleGame.Lerp(from, to, 1.5f)) < 0.01f);
        Assert.True(MathX.Angle(MathX.Euler(axis * 340f), TaleGame.Lerp(from, to, -0.5f)) < 0.01f);
        Assert.True(MathX.Angle(MathX.Euler(axis * 0f), TaleGame.Lerp(from, to, 0.5f)) < 0.01f);
    }
}
