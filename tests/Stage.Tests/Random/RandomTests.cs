/*
 * Pins down the random generator: repeatable sequences per seed, the limits of its ranges, and
 * points drawn in or on a circle and sphere. RandomSource is tested as a separate object with a
 * fixed seed, so even the statistical checks give the same result on every run. Rng is the shared
 * static sequence, which a new StageApp resets.
 */
using System.Numerics;

namespace Stage.Tests.Randomness;

public sealed class RandomTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// ToArray makes the draws at once and in order, which moves r forward by count draws.
    /// </summary>
    private static int[] Draws(RandomSource r, int count) => Enumerable.Range(0, count).Select(_ => r.Range(0, 1000)).ToArray();

    [Fact]
    public void ASeedGivesTheSameSequenceOnEveryRun()
    {
        // Pinned: saves and tests may depend on these numbers, so the generator must never change.
        int[] pinned = [466, 9, 793, 753, 206, 319, 425, 970];
        Assert.Equal(pinned, Draws(new RandomSource(1), 8));
        Assert.Equal(Draws(new RandomSource(77), 50), Draws(new RandomSource(77), 50));
        Assert.NotEqual(Draws(new RandomSource(77), 50), Draws(new RandomSource(78), 50));
    }

    [Fact]
    public void InitStateRestartsTheSharedSequence()
    {
        Rng.InitState(5);
        // Mixes the unit, float and int draws, the last stored as a float, so a restart has to
        // repeat all three kinds in sequence.
        float[] first = [Rng.Value, Rng.Range(0f, 10f), Rng.Range(-3, 3)];
        Rng.InitState(5);
        float[] again = [Rng.Value, Rng.Range(0f, 10f), Rng.Range(-3, 3)];
        Assert.Equal(first, again);
    }

    [Fact]
    public void EveryNewAppStartsFromSeedZero()
    {
        // Moves the shared sequence away from its starting state, so the final check passes only
        // if creating an app resets it.
        Rng.InitState(123);
        _ = Rng.Value;
        using var fresh = new StageApp();
        Assert.Equal(new RandomSource(0).Value, Rng.Value);
    }

    /// <summary>
    /// The upper bound is exclusive: 0 to 3 gives 0, 1 or 2. The last row spans 2^32 - 1 values,
    /// more than an int can hold, so computing the width as an int would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangesNeverReachTheTop(int min, int max)
    {
        var r = new RandomSource(9);
        int[] draws = Enumerable.Range(0, 2000).Select(_ => r.Range(min, max)).ToArray();
        Assert.All(draws, d => Assert.InRange(d, min, max - 1));
        // The cast to long keeps this subtraction from overflowing on the widest row. Only narrow
        // ranges can be expected to show both end values within 2000 draws.
        if ((long)max - min <= 3)
        {
            Assert.Contains(min, draws);
            Assert.Contains(max - 1, draws);
        }
    }

    /// <summary>
    /// Equal or reversed bounds return the minimum and do not throw.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void AnEmptyIntRangeGivesItsMinimum(int min, int max) => Assert.Equal(min, new RandomSource(3).Range(min, max));

    [Fact]
    public void FloatRangesIncludeBothEnds()
    {
        // Checks the ends through the bit conversion, as random draws would hardly ever land
        // exactly on 0 or 1.
        Assert.Equal(0f, RandomSource.UnitFromBits(0u));
        Assert.Equal(1f, RandomSource.UnitFromBits(uint.MaxValue));
        var r = new RandomSource(11);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(-2f, 3f)), v => Assert.InRange(v, -2f, 3f));
        Assert.Equal(7f, r.Range(7f, 7f));
    }

    [Fact]
    public void PointsLieInsideOrOnTheirShapes()
    {
        var r = new RandomSource(21);
        for (int i = 0; i < 500; i++)
        {
            Assert.True(r.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.Equal(1f, r.OnUnitSphere.Length(), 4);
            Assert.True(r.InsideUnitCircle.LengthSquared() <= 1f);
        }
        // Evenly spread directions nearly cancel out: the mean of 4000 has a length of about 1 /
        // sqrt(4000), or 0.016. The limit of 0.1 leaves room for chance but catches a clear lean.
        Vector3 mean = Enumerable.Range(0, 4000).Select(_ => r.OnUnitSphere).Aggregate(Vector3.Zero, (a, b) => a + b) / 4000f;
        Assert.True(mean.Length() < 0.1f, $"directions lean towards {mean}");
    }
}
