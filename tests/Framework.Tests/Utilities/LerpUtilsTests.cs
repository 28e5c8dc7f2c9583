using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class LerpUtilsTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    // Quarter-second frames at speed 2 advance a move by a quarter, so it ends after 2 / speed = 1 second.
    private const float Frame = 0.25f;
    private const float Speed = 2f;

    private float StepAndUpdate(LerpUtils.FloatLerp lerp, float current, float target, float speed)
    {
        _app.Step(Frame);
        return lerp.Update(current, target, speed);
    }

    [Theory]
    [InlineData(false, new[] { 4.375f, 7.5f, 9.375f, 10f })]
    [InlineData(true, new[] { 2.5f, 5f, 7.5f, 10f })]
    public void AFloatMoveLastsTwoOverSpeedSecondsAndEasesOut(bool linear, float[] expected)
    {
        var lerp = new LerpUtils.FloatLerp(linear);
        float shown = 0f;
        foreach (float value in expected)
        {
            shown = StepAndUpdate(lerp, shown, 10f, Speed);
            Assert.Equal(value, shown, 4);
        }
        Assert.Equal(10f, lerp.End(10f, 3f));
    }

    [Fact]
    public void ChangingTheTargetRestartsFromTheShownValue()
    {
        var lerp = new LerpUtils.FloatLerp(linearMotion: true);
        float shown = StepAndUpdate(lerp, 0f, 10f, Speed);
        Assert.Equal(2.5f, shown, 4);

        shown = StepAndUpdate(lerp, shown, 20f, Speed);
        Assert.Equal(2.5f + (20f - 2.5f) * 0.25f, shown, 4);
    }

    [Fact]
    public void ASpeedOfZeroNeverLeavesTheStart()
    {
        var lerp = new LerpUtils.FloatLerp();
        for (int i = 0; i < 5; i++)
            Assert.Equal(3f, StepAndUpdate(lerp, 3f, 10f, 0f));
    }

    [Fact]
    public void ATargetEqualToTheShownValueStopsAndEndGivesTheCurrentValue()
    {
        var lerp = new LerpUtils.FloatLerp();
        Assert.Equal(5f, StepAndUpdate(lerp, 5f, 5f, Speed));
        Assert.Equal(1f, lerp.End(1f, 9f));

        StepAndUpdate(lerp, 0f, 10f, Speed);
        Assert.Equal(10f, lerp.Update(10f, 10f, Speed));
        Assert.Equal(2f, lerp.End(2f, 9f));
    }

    [Fact]
    public void VectorsAndRotationsFollowTheSameMove()
    {
        var v3 = new LerpUtils.Vector3Lerp();
        var v2 = new LerpUtils.Vector2Lerp(linearMotion: true);
        var q = new LerpUtils.QuaternionLerp(useSlerp: true);
        Quaternion turned = MathX.Euler(0, 90, 0);

        _app.Step(Frame);
        Assert.Equal(new Vector3(4.375f, 0, 0), v3.Update(Vector3.Zero, new Vector3(10, 0, 0), Speed));
        Assert.Equal(new Vector2(0, 2.5f), v2.Update(Vector2.Zero, new Vector2(0, 10), Speed));
        Quaternion partway = q.Update(Quaternion.Identity, turned, Speed);
        Assert.Equal(0.4375f * 90f, MathX.Angle(Quaternion.Identity, partway), 0.01f);
    }
}
