/*
 * Checks each sound file against freshly generated bytes, then decodes those bytes to check
 * channel count and length. A separate test compares the two ends of the looping sounds.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Demo;

/// <summary>The room's generated music, ambience and voice are what their generator writes, and read back as clips.</summary>
public sealed class DemoRoomSoundTests
{
    public static TheoryData<string> Paths() => new([RoomSounds.MusicPath, RoomSounds.AmbiencePath, .. RoomSounds.VoicePaths]);

    /// <summary>
    /// Any path other than the music and the ambience counts as a voice, whose position in
    /// VoicePaths selects what is generated.
    /// </summary>
    private static byte[] Generated(string gamePath) => gamePath switch
    {
        RoomSounds.MusicPath => RoomSounds.Music(),
        RoomSounds.AmbiencePath => RoomSounds.Ambience(),
        _ => RoomSounds.Voice(Array.IndexOf(RoomSounds.VoicePaths, gamePath)),
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheShippedRoomSoundIsWhatItsGeneratorWritesAndReadsBackAsAMonoClip(string gamePath)
    {
        string path = Path.Combine(WalkerModel.GameFolder, gamePath);
        byte[] written = Generated(gamePath);
        if (Environment.GetEnvironmentVariable("TALEWORKS_WRITE_MODELS") == "1")
            File.WriteAllBytes(path, written);
        Assert.Equal(written, File.ReadAllBytes(path));

        AudioClip? clip = AudioClip.FromFile(written, Path.GetFileNameWithoutExtension(path));
        Assert.NotNull(clip);
        Assert.Equal(1, clip!.Channels);
        Assert.InRange(clip.Length, 1.5f, 8.5f);
    }

    [Fact]
    public void TheLoopsEndWhereTheyBeginSoThatTheyRepeatWithoutAClick()
    {
        foreach (byte[] file in new[] { RoomSounds.Music(), RoomSounds.Ambience() })
        {
            // Compares the 16-bit value at byte 44 with the file's last two bytes, so the samples
            // must start there and run to the end. The subtraction is done in int and cannot
            // overflow.
            short first = BitConverter.ToInt16(file, 44), last = BitConverter.ToInt16(file, file.Length - 2);
            Assert.InRange(Math.Abs(first - last), 0, 600);
        }
    }
}
