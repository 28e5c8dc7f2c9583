namespace Tale.Tests.Utilities;

public sealed class SavedTextTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("key:value", "key*COLON*value")]
    [InlineData("a|b", "a*PIPE*b")]
    [InlineData("a||b", "a*PIPE**PIPE*b")]
    [InlineData("1:x|2:y||3::", "1*COLON*x*PIPE*2*COLON*y*PIPE**PIPE*3*COLON**COLON*")]
    [InlineData("", "")]
    public void SeparatorsAreEscapedAndComeBack(string text, string saved)
    {
        Assert.Equal(saved, TaleGame.PrepareStringForSaving(text));
        Assert.Equal(text, TaleGame.PrepareStringForLoading(saved));
    }

    [Fact]
    public void AnEscapeAlreadyInTheTextComesBackAsItsSeparator() =>
        Assert.Equal("a:b", TaleGame.PrepareStringForLoading(TaleGame.PrepareStringForSaving("a*COLON*b")));
}
