/*
 * Feeds PointerJumps a series of window sizes and focus states and checks, sample by sample,
 * whether the pointer's movement counts as the window's or the player's. In the rows, the first
 * sample and each change of size or focus give two samples to the window before the player has the
 * pointer again.
 */
using Desktop.Input;

namespace Desktop.Tests;

public sealed class PointerJumpsTests
{
    // Each sample: the window's width x height, and "-" when it lacks focus; what the pointer's movement is.
    [Theory]
    [InlineData("1280x720,1280x720,1280x720,1280x720", "window,window,player,player")]
    [InlineData("1280x720,1280x720,1280x720,900x500,900x500,900x500,1280x720,1280x720,1280x720", "window,window,player,window,window,player,window,window,player")]
    [InlineData("1280x720,1280x720,1280x720,1280x720-,1280x720-,1280x720,1280x720,1280x720", "window,window,player,window,window,window,window,player")]
    public void ShrinkingAndRestoringTheWindowOrLosingFocusMovesThePointerForTheWindowNotForThePlayer(string samples, string movers)
    {
        // One instance takes the whole row, since each answer depends on the samples before it.
        var jumps = new PointerJumps();

        var seen = samples.Split(',').Select(sample =>
        {
            string[] size = sample.TrimEnd('-').Split('x');
            return jumps.Sample(int.Parse(size[0]), int.Parse(size[1]), !sample.EndsWith('-')) ? "window" : "player";
        });

        Assert.Equal(movers.Split(','), seen);
    }
}
