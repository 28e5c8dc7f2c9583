using System.Globalization;

namespace Title;

/// <summary>Small text helpers of the title.</summary>
public static class GameUtils
{
    /// <summary>
    /// Cuts <paramref name="inputString"/> to a display width of <paramref name="limitLenght"/>, where a character
    /// outside ASCII (and a question mark) counts 2 and any other 1; at least the first character is kept. The text is
    /// walked by text elements, so a surrogate pair or a combining mark is never cut apart.
    /// </summary>
    public static string FormatLength(string? inputString, int limitLenght)
    {
        if (string.IsNullOrEmpty(inputString))
            return "";
        int width = 0;
        int end = 0;
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(inputString);
        while (elements.MoveNext())
        {
            string element = elements.GetTextElement();
            width += Width(element);
            if (width > limitLenght)
                break;
            end = elements.ElementIndex + element.Length;
        }
        if (end == 0)
            end = StringInfo.GetNextTextElementLength(inputString);
        return inputString[..end];
    }

    // Every character outside ASCII reads as a question mark, and a question mark is as wide as a wide character.
    private static int Width(string element)
    {
        int width = 0;
        foreach (char c in element)
        {
            if (char.IsLowSurrogate(c))
                continue;
            width += c > 127 || c == '?' ? 2 : 1;
        }
        return width;
    }
}
