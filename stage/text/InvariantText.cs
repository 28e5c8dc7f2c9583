using System.Globalization;

namespace Stage;

/// <summary>
/// Numbers to text and back in the invariant culture (a point for decimals, no grouping), so saves and
/// content read the same whatever the player's language settings.
/// </summary>
public static class InvariantText
{
    private const NumberStyles FloatStyle = NumberStyles.Float;
    private const NumberStyles IntStyle = NumberStyles.Integer;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>The shortest text that reads back as exactly <paramref name="value"/>.</summary>
    public static string ToText(float value) => value.ToString("R", Culture);

    /// <summary>The shortest text that reads back as exactly <paramref name="value"/>.</summary>
    public static string ToText(double value) => value.ToString("R", Culture);

    /// <summary><paramref name="value"/> as invariant text.</summary>
    public static string ToText(int value) => value.ToString(Culture);

    /// <summary><paramref name="value"/> as invariant text in a standard or custom number format such as "G7" or "0.00".</summary>
    public static string ToText(float value, string format) => value.ToString(format, Culture);

    /// <summary><paramref name="value"/> as invariant text in a standard or custom number format.</summary>
    public static string ToText(double value, string format) => value.ToString(format, Culture);

    /// <summary>Reads a float such as "-1.5" or "2E-05"; false (and 0) for anything else, including a decimal comma.</summary>
    public static bool TryParseFloat(string? text, out float value) => float.TryParse(text, FloatStyle, Culture, out value);

    /// <summary>Reads a double; false (and 0) for anything that is not an invariant number.</summary>
    public static bool TryParseDouble(string? text, out double value) => double.TryParse(text, FloatStyle, Culture, out value);

    /// <summary>Reads a whole number; false (and 0) for anything else.</summary>
    public static bool TryParseInt(string? text, out int value) => int.TryParse(text, IntStyle, Culture, out value);

    /// <summary>Reads a float; throws <see cref="FormatException"/> for anything that is not an invariant number.</summary>
    public static float ParseFloat(string text) => float.Parse(text, FloatStyle, Culture);

    /// <summary>Reads a double; throws <see cref="FormatException"/> for anything that is not an invariant number.</summary>
    public static double ParseDouble(string text) => double.Parse(text, FloatStyle, Culture);

    /// <summary>Reads a whole number; throws <see cref="FormatException"/> for anything else.</summary>
    public static int ParseInt(string text) => int.Parse(text, IntStyle, Culture);

    /// <summary>Reads a float, or gives <paramref name="fallback"/> when the text is not an invariant number.</summary>
    public static float ParseFloat(string? text, float fallback) => TryParseFloat(text, out float value) ? value : fallback;

    /// <summary>Reads a whole number, or gives <paramref name="fallback"/> when the text is not one.</summary>
    public static int ParseInt(string? text, int fallback) => TryParseInt(text, out int value) ? value : fallback;
}
