/*
 * Checks that a slot label keeps its text before the first bracket and puts everything from that
 * bracket on into a size 18 tag, while a label without a bracket comes back unchanged.
 */
namespace Title.Tests.Saving;

public sealed class SlotLabelTests
{
    [Theory]
    [InlineData("Save 3 (12/05/26 14:30)", "Save 3 <size=18>(12/05/26 14:30)</size>")]
    [InlineData("Cellar (night) (14:30)", "Cellar <size=18>(night) (14:30)</size>")]
    [InlineData("Save 3", "Save 3")]
    [InlineData("", "")]
    public void ALabelIsSplitAtItsFirstBracketWithTheRestInTheSmallerSize(string label, string shown) =>
        Assert.Equal(shown, SlotLabel.Split(label));
}
