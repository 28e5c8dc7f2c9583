/*
 * Pins down the typo hints of NameSuggestion: the edit distance between two names, the nearest
 * listed name within a limit, and the sentence built from it.
 */
namespace Stage.Tests.Content;

public sealed class NameSuggestionTests
{
    [Theory]
    [InlineData("Hotspot", "Hotspot", 0)]
    [InlineData("hotSPOT", "Hotspot", 0)]
    [InlineData("Hotsopt", "Hotspot", 1)]
    [InlineData("Hotspt", "Hotspot", 1)]
    [InlineData("Hottspot", "Hotspot", 1)]
    [InlineData("Hatspot", "Hotspot", 1)]
    [InlineData("tohspot", "Hotspot", 2)]
    [InlineData("", "Door", 4)]
    public void TheDistanceCountsInsertsDeletesChangesAndSwapsOfNeighboursIgnoringCase(string a, string b, int distance)
    {
        Assert.Equal(distance, NameSuggestion.Distance(a, b));
        // The distance must come out the same whichever name is given first.
        Assert.Equal(distance, NameSuggestion.Distance(b, a));
    }

    [Theory]
    [InlineData("Libary", "Library")]
    [InlineData("Courtyrad", "Courtyard")]
    [InlineData("loading", "Loading")]
    [InlineData("Room", null)]
    [InlineData("Hall", null)]
    [InlineData("Lib", null)]
    [InlineData("", null)]
    public void OnlyANameWithinAThirdOfItsLettersIsSuggested(string written, string? near)
    {
        // An exact match such as "Room" gives null, while "loading", different only in case, gives
        // the listed spelling. "Lib" is four letters short of "Library", too far for its length.
        Assert.Equal(near, NameSuggestion.Closest(written, ["Room", "Courtyard", "Library", "Loading", "Ballroom"]));
    }

    [Fact]
    public void OfEquallyNearNamesTheFirstInOrderIsSuggestedAndAHostileNameIsNotCompared()
    {
        // All three names are one change from "Cat"; "Bat" wins by alphabetical order, although
        // "Rat" is listed first.
        Assert.Equal("Bat", NameSuggestion.Closest("Cat", ["Rat", "Bat", "Hat"]));
        Assert.Equal("", NameSuggestion.Hint(new string('a', 100_000), ["a"]));
        Assert.Equal(" Did you mean 'Rat'?", NameSuggestion.Hint("Rta", ["Rat"]));
    }
}
