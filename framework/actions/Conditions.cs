using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The comparisons that check actions share; floats are equal when approximately so.</summary>
internal static class Conditions
{
    /// <summary>Whether <paramref name="value"/> compares with <paramref name="other"/> as <paramref name="condition"/> asks.</summary>
    public static bool Test(IntCondition condition, float value, float other) => condition switch
    {
        IntCondition.EqualTo => MathX.Approximately(value, other),
        IntCondition.NotEqualTo => !MathX.Approximately(value, other),
        IntCondition.LessThan => value < other,
        IntCondition.MoreThan => value > other,
        _ => false,
    };

    /// <summary>Whether two texts are the same, in letter case too when <paramref name="checkCase"/>.</summary>
    public static bool TextsMatch(string text, string other, bool checkCase) => checkCase
        ? string.Equals(text, other, StringComparison.Ordinal)
        : string.Equals(text.ToLowerInvariant(), other.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>Whether an equality test <paramref name="isEqual"/> meets <paramref name="condition"/>.</summary>
    public static bool Test(BoolCondition condition, bool isEqual) => condition == BoolCondition.EqualTo ? isEqual : !isEqual;

    /// <summary>Whether <paramref name="value"/> equals <paramref name="other"/>, or is longer than <paramref name="length"/>.</summary>
    public static bool Test(VectorCondition condition, Vector3 value, Vector3 other, float length) => condition == VectorCondition.EqualTo
        ? MathX.Approximately(value, other)
        : value.Length() > length;
}
