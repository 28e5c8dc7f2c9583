/*
 * Decodes a short tone fixture and checks the clip's format, length and loudness, then checks that
 * bytes which are not Ogg give null.
 */
using Desktop.Audio;
using Stage;

namespace Desktop.Tests.Audio;

public sealed class OggClipTests
{
    [Fact]
    public void AnOggFileDecodesToAClipOfItsLength()
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));

        AudioClip? clip = OggClips.Decode(bytes, "tone");

        Assert.NotNull(clip);
        Assert.Equal((22050, 1), (clip.Frequency, clip.Channels));
        Assert.Equal(0.5f, clip.Length, 2);
        // A peak above 0.2 shows that real samples were decoded, not silence.
        Assert.True(clip.Data.ToArray().Max() > 0.2f);
    }

    [Fact]
    public void BytesThatAreNotOggAreRefused()
    {
        Log.WriteToConsole = false;
        Assert.Null(OggClips.Decode([1, 2, 3, 4, 5, 6, 7, 8], "noise"));
    }
}
