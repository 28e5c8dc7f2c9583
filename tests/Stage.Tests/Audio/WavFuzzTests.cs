/*
 * Feeds mutated copies of five valid WAV files to WavReader and checks each clip that comes back,
 * with WavReaderTests.Wav building the seeds.
 */
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Audio;

/// <summary>Damaged WAV files: refused with a log line, or read as a clip no larger than the file and of finite samples.</summary>
public sealed class WavFuzzTests
{
    [Fact]
    public void DamagedWavFilesAreRefusedOrReadWithinTheirSize() => SmallStack.Run(() =>
    {
        using var app = new StageApp();
        // Eight values make whole frames for each seed, be it of 1, 2 or 4 channels.
        float[] wave = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 0.1f, -0.1f];
        byte[][] seeds =
        [
            WavReaderTests.Wav(1, 8, 1, 8000, wave), WavReaderTests.Wav(1, 16, 2, 22050, wave), WavReaderTests.Wav(1, 24, 1, 44100, wave),
            WavReaderTests.Wav(1, 32, 4, 8000, wave), WavReaderTests.Wav(3, 32, 2, 48000, wave),
        ];
        var hostile = new Hostile(1406);

        Fuzz.Each(4000, i => hostile.Mutate(seeds[i % seeds.Length]), bytes =>
        {
            // Null means the file was refused, which is a correct outcome with nothing more to
            // check.
            if (WavReader.Read(bytes, "fuzz") is not { } clip)
                return;
            Assert.InRange(clip.Channels, 1, 8);
            Assert.True(clip.Frequency > 0);
            // A sample takes at least one byte in the file, so a clip with more samples than bytes
            // would have believed a damaged size field.
            Assert.True(clip.Samples * clip.Channels <= bytes.Length);
            var data = new float[clip.Samples * clip.Channels];
            clip.GetData(data, 0);
            Assert.All(data, s => Assert.True(float.IsFinite(s)));
        });
    });
}
