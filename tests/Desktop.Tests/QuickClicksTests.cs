using Desktop.Input;
using Stage;

namespace Desktop.Tests;

public sealed class QuickClicksTests
{
    // Each sample: the presses (p) and releases (r) of the left button since the last one, in order, then what the
    // window reads: D down, U up, X up with the window out of focus or the pointer outside it. Then what the sample
    // reports: "click" for a click the window missed.
    [Theory]
    [InlineData("U,prU,U", "-,click,-")]
    [InlineData("U,pD,rU,U", "-,-,-,-")]
    [InlineData("U,prD,U", "-,-,-")]
    [InlineData("U,pU,rU,U", "-,-,click,-")]
    [InlineData("U,pU,D,rU", "-,-,-,-")]
    [InlineData("pD,rprU,U", "-,click,-")]
    [InlineData("pD,rpD,rU", "-,-,-")]
    [InlineData("prprU,U", "click,-")]
    [InlineData("prX,U", "-,-")]
    [InlineData("pX,rU", "-,-")]
    public void AClickIsMissedOnlyWhenTheWindowNeverReadItsButtonDown(string samples, string reports)
    {
        var clicks = new QuickClicks();

        var seen = samples.Split(',').Select(sample =>
        {
            foreach (char change in sample[..^1])
            {
                if (change == 'p')
                    clicks.Press(Key.Mouse0);
                else
                    clicks.Release(Key.Mouse0);
            }
            return clicks.Sample(Key.Mouse0, sample[^1] == 'D', sample[^1] != 'X') ? "click" : "-";
        });

        Assert.Equal(reports.Split(','), seen);
    }

    [Fact]
    public void EachButtonKeepsItsOwnClicks()
    {
        var clicks = new QuickClicks();
        clicks.Press(Key.Mouse1);
        clicks.Press(Key.Mouse0);
        clicks.Release(Key.Mouse1);

        Assert.Equal((false, true), (clicks.Sample(Key.Mouse0, false, true), clicks.Sample(Key.Mouse1, false, true)));
    }
}
