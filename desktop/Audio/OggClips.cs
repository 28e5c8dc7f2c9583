using Raylib_cs;
using Stage;

namespace Desktop.Audio;

/// <summary>Decodes Ogg Vorbis files into Stage audio clips, so content can name ".ogg" sounds as it names WAV files.</summary>
public static class OggClips
{
    /// <summary>Lets content files ending in ".ogg" load as clips.</summary>
    public static void Register() => ContentLoaders.Register(".ogg", Decode);

    /// <summary>The clip in <paramref name="bytes"/>, or null (logged) when they are not a readable Ogg Vorbis stream.</summary>
    public static unsafe AudioClip? Decode(byte[] bytes, string name)
    {
        Wave wave = Raylib.LoadWaveFromMemory(".ogg", bytes);
        if (wave.Data == null || wave.Channels == 0 || wave.SampleRate == 0)
        {
            Log.Error($"{name}: not a readable Ogg Vorbis file.");
            return null;
        }
        try
        {
            int count = checked((int)(wave.SampleCount * wave.Channels));
            float* samples = Raylib.LoadWaveSamples(wave);
            try
            {
                return new AudioClip(name, (int)wave.SampleRate, (int)wave.Channels, new ReadOnlySpan<float>(samples, count).ToArray());
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
