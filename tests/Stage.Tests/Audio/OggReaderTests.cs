/*
 * Runs OggReader over a good fixture, over copies with a single field overwritten, and over many
 * mutated copies. The constructor subscribes Collect to the log, so a test can match each refusal
 * with the error it logged. The good file is also loaded through a temporary project, to show that
 * the content path gives the same clip.
 */
using System.Buffers.Binary;
using Stage.Tests.Content;
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Audio;

/// <summary>Ogg Vorbis files decode to clips in Stage itself; bad and hostile ones cost one log line and no clip.</summary>
public sealed class OggReaderTests : IDisposable
{
    /// <summary>
    /// Shared by all tests in the class, so those that overwrite a field work on a clone.
    /// </summary>
    private static readonly byte[] s_tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
    private readonly StageApp _app = new();
    private readonly List<string> _errors = new();
    /// <summary>
    /// Read before the constructor body turns the console off, so Dispose can put the earlier
    /// setting back.
    /// </summary>
    private readonly bool _console = Log.WriteToConsole;

    public OggReaderTests()
    {
        Log.WriteToConsole = false;
        Log.Written += Collect;
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        Log.WriteToConsole = _console;
        _app.Dispose();
    }

    private void Collect(LogEntry entry)
    {
        // Only errors are kept, so entries of other levels do not disturb the counts.
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }

    // Where the comment header's vendor length stands: after its packet type and "vorbis".
    private static int VendorLengthAt(byte[] bytes) => bytes.AsSpan().IndexOf("\u0003vorbis"u8) + 7;

    [Fact]
    public void AnOggFileDecodesToAClipOfItsLengthAndLoadsAsContent()
    {
        AudioClip? clip = OggReader.Read(s_tone, "tone");

        Assert.NotNull(clip);
        Assert.Equal((22050, 1), (clip.Frequency, clip.Channels));
        Assert.Equal(0.5f, clip.Length, 2);
        // A peak above 0.2 shows that real sound was decoded and not a silent buffer of the right
        // length.
        Assert.True(clip.Data.ToArray().Max() > 0.2f);

        using var game = new TempGame();
        game.Write("project.json", "{}").Write("build.json", """{ "scenes": [] }""").WriteBytes("assets/sounds/tone.ogg", s_tone);
        _app.LoadProject(game.Root);
        Assert.Equal(clip.Samples, ContentFiles.Load<AudioClip>("assets/sounds/tone.ogg")?.Samples);
        Assert.Empty(_errors);
    }

    // A comment header that claims 1.4 billion comments; a vendor text of 268 MB; bytes that are no Ogg file.
    [Theory]
    [InlineData("count", 1_400_000_000u, "comments")]
    [InlineData("vendor", 268_000_000u, "claims more than it holds")]
    [InlineData("magic", 0u, "not an Ogg file")]
    public void AHeaderClaimingMoreThanTheFileHoldsIsRefusedWithOneLine(string field, uint value, string reason)
    {
        byte[] bytes = (byte[])s_tone.Clone();
        int vendorAt = VendorLengthAt(bytes);
        // The comment count follows the vendor text, so its place is the vendor length's offset,
        // plus 4 for that length field, plus the length stored there. The default case overwrites
        // the four letters that open the file.
        int at = field switch
        {
            "count" => vendorAt + 4 + (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(vendorAt)),
            "vendor" => vendorAt,
            _ => 0,
        };
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);

        Assert.Null(OggReader.Read(bytes, "bad"));

        Assert.Contains(reason, Assert.Single(_errors));
    }

    [Fact]
    public void AnEndingGranulePositionPastAnyLengthDecodesWhatTheFileHolds()
    {
        byte[] bytes = (byte[])s_tone.Clone();
        int lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        // In an Ogg page header the 64-bit granule position follows the four letters, a version
        // byte and a flags byte, hence the offset of 6. On the last page it marks where the stream
        // ends.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(lastPage + 6), long.MaxValue);

        AudioClip? clip = OggReader.Read(bytes, "long");

        // Two outcomes are accepted: a refusal with one error, or a clip no longer than the real
        // half second, with no error.
        Assert.True(clip is null ? _errors.Count == 1 : clip.Length <= 0.51f && _errors.Count == 0);
    }

    [Fact]
    public void DamagedOggFilesAreRefusedOrReadWithinTheirBounds() => SmallStack.Run(() =>
    {
        var hostile = new Hostile(2209);
        // Measured on the undamaged file, so in a mutated copy it may no longer point at the
        // length field. The length check below only keeps the write inside the array.
        int vendorAt = VendorLengthAt(s_tone);
        Fuzz.Each(2000, i =>
        {
            byte[] bytes = hostile.Mutate(s_tone);
            // Every third input also claims a huge size in one of the comment header's length fields.
            if (i % 3 == 0 && bytes.Length > vendorAt + 12)
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(vendorAt + hostile.Next(3) * 4), (uint)hostile.Next(int.MaxValue));
            return bytes;
        }, bytes =>
        {
            // Errors pile up over the whole run, so each refusal is judged by the one entry it
            // adds.
            int before = _errors.Count;
            if (OggReader.Read(bytes, "fuzz") is not { } clip)
            {
                Assert.Equal(before + 1, _errors.Count);
                return;
            }
            Assert.InRange(clip.Channels, 1, OggReader.MaxChannels);
            // The output allowed grows with the input size, so a small file cannot yield a huge
            // clip. Both products are computed as long, since int could overflow and hide an
            // excess.
            Assert.True((long)clip.Samples * clip.Channels <= (long)bytes.Length * OggReader.MaxSamplesPerByte);
        });
    });
}
