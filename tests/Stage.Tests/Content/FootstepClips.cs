namespace Stage.Tests.Content;

/// <summary>
/// Writes the demo's two footstep sounds, game/assets/sounds/Step A.wav and Step B.wav: short, softened bursts of seeded
/// noise with a quick decay, 16-bit mono at 22,050 Hz, the second a little lower and longer.
/// </summary>
/// <remarks>To write the files again after changing this generator: TALEWORKS_WRITE_MODELS=1 dotnet test --filter Footstep.</remarks>
internal static class FootstepClips
{
    public static readonly string[] GamePaths = ["assets/sounds/Step A.wav", "assets/sounds/Step B.wav"];
    private const int Rate = 22050;

    /// <summary>The bytes of clip <paramref name="index"/> (0 or 1).</summary>
    public static byte[] Write(int index)
    {
        var random = new RandomSource(71 + index);
        float seconds = index == 0 ? 0.09f : 0.11f, smoothing = index == 0 ? 0.35f : 0.22f;
        int count = (int)(Rate * seconds);
        var samples = new short[count];
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            low += (random.Range(-1f, 1f) - low) * smoothing;
            float envelope = MathF.Min(t / 0.004f, 1f) * MathF.Exp(-t * 45f);
            samples[i] = MonoWav.Sample(low * envelope * 0.6f);
        }
        return MonoWav.Write(samples, Rate);
    }
}
