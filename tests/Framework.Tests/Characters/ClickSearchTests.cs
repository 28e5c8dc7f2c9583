/*
 * Pins the order in which offsets around the pointer are tried when no ground lies under it, since
 * the first hit wins and order decides where the character goes. Screen offsets are compared as
 * whole sequences for the straight-down and the radial search, and the 2D search is compared as
 * bare directions.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>Where point control and straight-to-cursor control look for ground when none is under the pointer.</summary>
public sealed class ClickSearchTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Straight down, (0, -1), is missing because that search tries its downward points first.
    /// </summary>
    private static readonly Vector2[] s_ringOf1 =
        [new(0f, 1f), new(-1f, 0f), new(1f, 0f), new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    [Fact]
    public void StraightDownSearchesBelowFirstThenTheRingsWithoutTheirDownwardPoints()
    {
        // Radii start at 1 and grow by a hundredth of the screen height. With a height of 1000
        // they are 1 and 11; the limit of 11.5 admits both and shuts out 21.
        float step = Screen.Height / 100f;

        Vector2[] offsets = PlayerMovement.SearchOffsets(1f + step + 0.5f, radial: false).ToArray();

        Vector2[] ringOf2 = s_ringOf1.Select(o => o * (1f + step)).ToArray();
        Assert.Equal([new(0f, -1f), new(0f, -(1f + step)), .. s_ringOf1, .. ringOf2], offsets);
    }

    [Fact]
    public void ARadialSearchLooksUpDownLeftRightThenAlongTheDiagonals()
    {
        Vector2[] offsets = PlayerMovement.SearchOffsets(2f, radial: true).ToArray();

        Assert.Equal([new(0f, 1f), new(0f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)], offsets);
    }

    /// <summary>
    /// The two modes differ in their first pair alone: radial looks up then down, the other down
    /// then up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSearchIn2DFollowsTheSameOrderAsDirections(bool radial)
    {
        Vector2[] directions = PlayerMovement.SearchDirections2D(radial).ToArray();

        Vector2[] sides = radial ? [new(0f, 1f), new(0f, -1f), new(-1f, 0f), new(1f, 0f)] : [new(0f, -1f), new(0f, 1f), new(-1f, 0f), new(1f, 0f)];
        Assert.Equal([.. sides, new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)], directions);
    }
}
