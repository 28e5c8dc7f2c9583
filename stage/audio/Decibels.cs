namespace Stage;

/// <summary>Conversions between decibels and linear loudness; -80 dB counts as silence.</summary>
public static class Decibels
{
    /// <summary>The quietest level; at or below it the loudness is 0.</summary>
    public const float Silence = -80f;

    /// <summary>Linear loudness of a level in decibels.</summary>
    public static float ToLinear(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The level in decibels of a linear loudness (-80 for 0 or less).</summary>
    public static float FromLinear(float linear) => linear <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(linear));
}
