/*
 * Checks how GameUtils.FormatLength cuts a text to a display width without splitting a character.
 */
namespace Title.Tests.Core;

public sealed class GameUtilsTests
{
    /// <summary>
    /// In "ab一" the width is 1 + 1 + 2 = 4, so a limit of 3 drops the last character. The question
    /// mark counts two as well: 3 + 2 exceeds 4. A limit of 0 still keeps the first character.
    /// </summary>
    [Theory]
    [InlineData("", 10, "")]
    [InlineData("一二三四五六七八", 10, "一二三四五")]
    [InlineData("abc?", 4, "abc")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 0, "a")]
    [InlineData("一二三", 0, "一")]
    [InlineData("ab一", 3, "ab")]
    [InlineData("ab一", 4, "ab一")]
    public void ATextIsCutToItsDisplayWidthWithWideCharactersCountingTwo(string text, int limit, string expected) =>
        Assert.Equal(expected, GameUtils.FormatLength(text, limit));

    [Theory]
    [InlineData("a\U0001F600b", 2, "a")]
    [InlineData("a\U0001F600b", 3, "a\U0001F600")]
    [InlineData("\U0001F600\U0001F600", 0, "\U0001F600")]
    public void ACharacterMadeOfASurrogatePairIsNeverCutApart(string text, int limit, string expected) =>
        Assert.Equal(expected, GameUtils.FormatLength(text, limit));

    [Fact]
    public void NoTextGivesAnEmptyText() => Assert.Equal("", GameUtils.FormatLength(null, 5));
}
