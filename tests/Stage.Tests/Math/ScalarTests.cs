/*
 * Checks the scalar helpers in MathX, and SmoothDamp for both floats and vectors, mainly at their
 * edges: reversed limits, zero lengths, angles that cross 360 and factors outside 0 to 1. The
 * simple helpers share one table and are picked by name, while SmoothDamp is run over many frames
 * because its velocity carries over between calls.
 */
using System.Numerics;

namespace Stage.Tests.Maths;

public sealed class ScalarTests
{
    /// <summary>
    /// The allowed gap grows with the values: 0.5 passes at a million, while 0.000002 fails at 1.
    /// Next to zero a tiny fixed allowance remains, which accepts 1e-44 but not 1e-30.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000009f, true)]
    [InlineData(1f, 1.000002f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(-2f, 2f, false)]
    public void ApproximatelyIsRelativeToTheLargerValue(float a, float b, bool equal)
    {
        Assert.Equal(equal, MathX.Approximately(a, b));
        Assert.Equal(equal, MathX.Approximately(b, a));
    }

    /// <summary>
    /// Math.Clamp throws when min is above max; this one returns max in the row that tries it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, -1f, -1f)] // min above max never throws
    [InlineData(-3f, 0f, 1f, 0f)]
    [InlineData(3f, 0f, 1f, 1f)]
    public void ClampNeverThrows(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathX.Clamp(value, min, max));

    /// <summary>
    /// Helpers that take fewer arguments ignore the trailing zeros. LerpAngle goes the short way
    /// but does not wrap its result: 350 + 20 * 0.5 = 360. Repeat stays non-negative for -1, giving
    /// 2, and returns 0 for a zero length.
    /// </summary>
    [Theory]
    [InlineData("Lerp", 10f, 20f, 1.5f, 20f)]
    [InlineData("Lerp", 10f, 20f, 0.25f, 12.5f)]
    [InlineData("LerpUnclamped", 10f, 20f, 1.5f, 25f)]
    [InlineData("InverseLerp", 10f, 20f, 15f, 0.5f)]
    [InlineData("InverseLerp", 10f, 10f, 15f, 0f)]
    [InlineData("LerpAngle", 350f, 10f, 0.5f, 360f)]
    [InlineData("MoveTowards", 0f, 10f, 3f, 3f)]
    [InlineData("MoveTowards", 0f, 2f, 3f, 2f)]
    [InlineData("MoveTowards", 5f, 0f, 2f, 3f)]
    [InlineData("MoveTowardsAngle", 350f, 10f, 5f, 355f)]
    [InlineData("MoveTowardsAngle", 350f, 10f, 50f, 10f)]
    [InlineData("DeltaAngle", 350f, 10f, 0f, 20f)]
    [InlineData("DeltaAngle", 10f, 350f, 0f, -20f)]
    [InlineData("DeltaAngle", 0f, 540f, 0f, 180f)]
    [InlineData("Repeat", 7.5f, 3f, 0f, 1.5f)]
    [InlineData("Repeat", -1f, 3f, 0f, 2f)]
    [InlineData("Repeat", 5f, 0f, 0f, 0f)]
    [InlineData("PingPong", 4f, 3f, 0f, 2f)]
    [InlineData("PingPong", 7f, 3f, 0f, 1f)]
    [InlineData("PingPong", -1f, 3f, 0f, 1f)]
    [InlineData("SmoothStep", 0f, 10f, 0.5f, 5f)]
    [InlineData("SmoothStep", 0f, 10f, 0.25f, 1.5625f)]
    [InlineData("SmoothStep", 0f, 10f, 2f, 10f)]
    [InlineData("Sign", 0f, 0f, 0f, 1f)]
    [InlineData("Sign", -0.1f, 0f, 0f, -1f)]
    public void ScalarHelpers(string helper, float a, float b, float c, float expected)
    {
        float actual = helper switch
        {
            "Lerp" => MathX.Lerp(a, b, c),
            "LerpUnclamped" => MathX.LerpUnclamped(a, b, c),
            "InverseLerp" => MathX.InverseLerp(a, b, c),
            "LerpAngle" => MathX.LerpAngle(a, b, c),
            "MoveTowards" => MathX.MoveTowards(a, b, c),
            "MoveTowardsAngle" => MathX.MoveTowardsAngle(a, b, c),
            "DeltaAngle" => MathX.DeltaAngle(a, b),
            "Repeat" => MathX.Repeat(a, b),
            "PingPong" => MathX.PingPong(a, b),
            "SmoothStep" => MathX.SmoothStep(a, b, c),
            "Sign" => MathX.Sign(a),
            _ => throw new ArgumentException(helper),
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void SmoothDampArrivesWithoutOvershootAndRespectsMaxSpeed()
    {
        float x = 0f, v = 0f;
        var path = new List<float>();
        // The velocity goes in by reference and is reused, so each call continues the motion. 120
        // steps of 1/60 s make two seconds.
        for (int i = 0; i < 120; i++)
            path.Add(x = MathX.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 1f / 60f));
        Assert.All(path, p => Assert.InRange(p, 0f, 10f));
        // A path equal to its own sorted copy never decreases.
        Assert.Equal(path.Order(), path); // never turns back
        Assert.Equal(10f, x, 2);

        float y = 0f, w = 0f;
        for (int i = 0; i < 10; i++)
        {
            float before = y;
            y = MathX.SmoothDamp(y, 100f, ref w, 0.1f, 5f, 0.1f);
            // The target is far away, so the speed limit decides the step: 5 * 0.1 s = 0.5, plus a
            // little for rounding.
            Assert.True(y - before <= 0.5f + 1e-4f, $"moved {y - before} in 0.1 s at a top speed of 5");
        }
        // With zero elapsed time the position stays at 3, even though w still holds speed from the
        // loop.
        Assert.Equal(3f, MathX.SmoothDamp(3f, 9f, ref w, 0.1f, 5f, 0f));
    }

    [Fact]
    public void SmoothDampOfVectorsArrivesWithoutOvershoot()
    {
        Vector3 p = Vector3.Zero, v = Vector3.Zero, target = new(3f, -4f, 0f);
        for (int i = 0; i < 200; i++)
        {
            p = MathX.SmoothDamp(p, target, ref v, 0.25f, float.PositiveInfinity, 1f / 60f);
            // The motion starts at the origin, so target is also the direction of travel. The dot
            // product is positive while distance remains and turns negative once p has passed the
            // target.
            Assert.True(Vector3.Dot(target - p, target) >= -1e-4f, "went past the target");
        }
        Assert.True(Vector3.Distance(target, p) < 1e-3f);
    }
}
