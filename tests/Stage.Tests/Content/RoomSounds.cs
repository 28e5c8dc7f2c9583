namespace Stage.Tests.Content;

/// <summary>
/// Writes the room's music, its ambience and the guide's voice, all generated tones, 16-bit mono at 22,050 Hz: the music
/// is an eight-second loop of plucked notes whose tails wrap round its end, the ambience a four-second loop of softened
/// seeded noise crossfaded into its own start, and each voice clip a run of syllables, harmonics of a wandering low
/// pitch shaped by a vowel's two formants.
/// </summary>
/// <remarks>To write the files again after changing this generator: TALEWORKS_WRITE_MODELS=1 dotnet test --filter RoomSound.</remarks>
internal static class RoomSounds
{
    public const string MusicPath = "assets/sounds/Room Music.wav";
    public const string AmbiencePath = "assets/sounds/Room Ambience.wav";
    public static readonly string[] VoicePaths = ["assets/sounds/Guide Voice A.wav", "assets/sounds/Guide Voice B.wav", "assets/sounds/Guide Voice C.wav"];
    private static readonly float[] s_voiceSeconds = [1.8f, 2.4f, 3f];
    private const int Rate = 22050;

    // A minor, a beat every half second.
    private static readonly float[] s_melody = [220f, 261.63f, 329.63f, 440f, 392f, 329.63f, 293.66f, 261.63f,
        220f, 261.63f, 329.63f, 392f, 349.23f, 329.63f, 293.66f, 246.94f];

    // Vowel formants (Hz), first and second.
    private static readonly (float F1, float F2)[] s_vowels = [(730f, 1090f), (530f, 1840f), (300f, 870f), (570f, 840f), (270f, 2290f)];

    /// <summary>The bytes of the music loop.</summary>
    public static byte[] Music()
    {
        const float Beat = 0.5f, Tail = 1.6f;
        int count = (int)(Rate * Beat * s_melody.Length);
        var mix = new float[count];
        for (int note = 0; note < s_melody.Length; note++)
        {
            int start = (int)(note * Beat * Rate);
            for (int i = 0; i < (int)(Tail * Rate); i++)
            {
                float t = i / (float)Rate, phase = MathF.Tau * s_melody[note] * t;
                float envelope = MathF.Min(t / 0.01f, 1f) * MathF.Exp(-t * 2.8f);
                float tone = MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.1f * MathF.Sin(3f * phase);
                mix[(start + i) % count] += tone * envelope * 0.22f;
            }
        }
        return Samples(mix);
    }

    /// <summary>The bytes of the ambience loop.</summary>
    public static byte[] Ambience()
    {
        const float Seconds = 4f, Crossfade = 0.25f;
        int count = (int)(Rate * Seconds), fade = (int)(Rate * Crossfade);
        var random = new RandomSource(907);
        var noise = new float[count + fade];
        float low = 0f, lower = 0f;
        for (int i = 0; i < noise.Length; i++)
        {
            low += (random.Range(-1f, 1f) - low) * 0.08f;
            lower += (low - lower) * 0.08f;
            noise[i] = lower;
        }
        var mix = new float[count];
        for (int i = 0; i < count; i++)
        {
            float sample = i < fade ? noise[i] * (i / (float)fade) + noise[count + i] * (1f - i / (float)fade) : noise[i];
            // A slow swell over the whole loop, so that it breathes without a seam.
            float swell = 0.8f + 0.2f * MathF.Sin(MathF.Tau * i / count);
            mix[i] = sample * swell * 2.2f;
        }
        return Samples(mix);
    }

    /// <summary>The bytes of voice clip <paramref name="index"/> (0 to 2), each longer than the last.</summary>
    public static byte[] Voice(int index)
    {
        var random = new RandomSource(311 + index);
        int count = (int)(Rate * s_voiceSeconds[index]);
        var mix = new float[count];
        int at = (int)(0.05f * Rate);
        float pitch = 118f;
        while (true)
        {
            int length = (int)(random.Range(0.11f, 0.2f) * Rate);
            if (at + length >= count - (int)(0.05f * Rate))
                break;
            (float f1, float f2) = s_vowels[random.Range(0, s_vowels.Length)];
            pitch = Math.Clamp(pitch * random.Range(0.9f, 1.1f), 100f, 140f);
            float glide = random.Range(-0.12f, 0.08f), phase = 0f;
            for (int i = 0; i < length; i++)
            {
                float progress = i / (float)length;
                float f0 = pitch * (1f + glide * progress);
                phase += MathF.Tau * f0 / Rate;
                float sample = 0f;
                for (int harmonic = 1; harmonic <= 12; harmonic++)
                {
                    float frequency = f0 * harmonic;
                    float weight = Formant(frequency, f1, 90f) + 0.6f * Formant(frequency, f2, 120f) + 0.15f / harmonic;
                    sample += MathF.Sin(phase * harmonic) * weight;
                }
                mix[at + i] = sample * MathF.Sin(MathF.PI * progress) * 0.2f;
            }
            at += length + (int)(random.Range(0.02f, 0.06f) * Rate);
            if (random.Value < 0.2f)
                at += (int)(0.12f * Rate);
        }
        return Samples(mix);
    }

    private static float Formant(float frequency, float centre, float width)
    {
        float d = (frequency - centre) / width;
        return 1f / (1f + d * d);
    }

    private static byte[] Samples(float[] mix)
    {
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = MonoWav.Sample(mix[i]);
        return MonoWav.Write(samples, Rate);
    }
}
