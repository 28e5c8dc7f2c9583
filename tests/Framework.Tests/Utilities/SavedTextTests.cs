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

    [Theory]
    [InlineData("A*PIPE*B", "A*STAR*PIPE*STAR*B")]
    [InlineData("a*COLON*b|c", "a*STAR*COLON*STAR*b*PIPE*c")]
    [InlineData("*STAR*", "*STAR*STAR*STAR*")]
    [InlineData("**PIPE**", "*STAR**STAR*PIPE*STAR**STAR*")]
    [InlineData("5 * 3 = 15", "5 * 3 = 15")]
    [InlineData("*PIPE", "*PIPE")]
    [InlineData(":PIPE|", "*COLON*PIPE*PIPE*")]
    [InlineData("a:::PARAM_SEP||", "a*COLON**COLON**COLON*PARAM_SEP*PIPE**PIPE*")]
    public void AnEscapeTokenInsideATextComesBackAsWritten(string text, string saved)
    {
        Assert.Equal(saved, TaleGame.PrepareStringForSaving(text));
        Assert.Equal(text, TaleGame.PrepareStringForLoading(saved));
    }

    [Theory]
    [InlineData("A*PIPE*B", "A|B")]
    [InlineData("a*COLON*b", "a:b")]
    [InlineData("*COLON*PIPE*", "*COLON|")]
    [InlineData("x*PIPE*STAR*COLON*", "x|STAR:")]
    [InlineData("5 * 3", "5 * 3")]
    public void TextsSavedBeforeReadAsBefore(string saved, string text) =>
        Assert.Equal(text, TaleGame.PrepareStringForLoading(saved));

    [Theory]
    [InlineData("a{PARAM_SEP}b", "a*PARAM_SEP*b")]
    [InlineData("x*PARAM_SEP*y", "x*STAR*PARAM_SEP*STAR*y")]
    [InlineData("p*PIPE*q:{PARAM_SEP}", "p*STAR*PIPE*STAR*q*COLON**PARAM_SEP*")]
    public void AParameterTextKeepsItsOwnSeparatorTokenToo(string text, string saved)
    {
        var parameter = new ActionParameter { parameterType = ParameterType.String, stringValue = text };

        Assert.Equal(saved, parameter.GetSaveData());
        parameter.LoadData(saved);
        Assert.Equal(text, parameter.stringValue);
    }
}
