/*
 * Checks how Dialog makes lip sync shapes from text or from phoneme files in three formats, and
 * how a speaker uses them up while talking. GenerateLipSyncShapes returns a list of shapes, each
 * with a mouth frame and a start time, which the tests compare through Frames and Timed. Later
 * tests start a real line, step the world, and read the frame from the speaker and its portrait.
 * The phoneme list set in the constructor fixes the frame numbers used throughout.
 */
using Stage;

namespace Tale.Tests.SpeechLines;

public sealed class LipSyncTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public LipSyncTests()
    {
        // The position in this list is the mouth frame: a, e and i give 0, o and u give 1, b, m
        // and p give 2. Frame 0 is also the resting mouth, so reordering the entries would change
        // the expected numbers below.
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private static int[] Frames(List<LipSyncShape> shapes) => shapes.ConvertAll(s => s.frame).ToArray();

    // Each shape's frame and the seconds after now at which it begins.
    private static (int, float)[] Timed(List<LipSyncShape> shapes) =>
        shapes.ConvertAll(s => (s.frame, MathF.Round(s.timeIndex - Time.Now, 3))).ToArray();

    /// <summary>
    /// A letter's position divided by 15 is its time. "Bob" gives rest at 0, b (2) at 0, o (1) at
    /// 1/15, b (2) at 2/15 and rest at 3/15. Case does not matter. A letter without a phoneme, such
    /// as x, gives frame 0 at its own position, and in "Ox" that is also the last shape.
    /// </summary>
    [Theory]
    [InlineData("Bob", new[] { 0, 2, 1, 2, 0 }, new[] { 0, 0, 1, 2, 3 })]
    [InlineData("Ox", new[] { 0, 1, 0 }, new[] { 0, 0, 1 })]
    [InlineData("xmo", new[] { 0, 0, 2, 1, 0 }, new[] { 0, 0, 1, 2, 3 })]
    public void TextGivesAShapeForEachMatchedSoundBetweenRestShapesAtFifteenLettersASecond(string text, int[] frames, int[] positions)
    {
        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.FromSpeechText, -1, null, "", text);

        Assert.Equal(frames.Zip(positions, (f, p) => (f, MathF.Round(p / 15f, 3))).ToArray(), Timed(shapes));
    }

    [Fact]
    public void ShapesOfTheSameTimeKeepTheOrderTheyWereMadeInHoweverTheFileIsOrdered()
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        // The lines between the two zero-time ones run backwards from 80 to 2, so the list really
        // has to be sorted. Forty of them matter, because List.Sort can keep equal items in order
        // in a short list and mix them up in a long one.
        string lines = string.Join("\n", Enumerable.Range(1, 40).Reverse().Select(i => i * 2 + " " + (i % 2 == 0 ? "o" : "m")));
        var file = new TextAsset("line", "0 b\n" + lines + "\n0 u");

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.ReadPapagayoFile, 4, guard, "", "", file);

        // The opening rest shape, b and u share time 0 and must stay in that order: 0, 2, 1. The
        // comparison with a sorted copy then shows that the times do not go down.
        Assert.Equal([0, 2, 1], Frames(shapes)[..3]);
        Assert.Equal(Timed(shapes).OrderBy(s => s.Item2).ToArray(), Timed(shapes));
    }

    [Fact]
    public void TheLipSyncSpeedSpeedsEveryShapeUp()
    {
        _world.Settings.lipSyncSpeed = 2f;

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.FromSpeechText, -1, null, "", "Bob");

        // Index 3 is the second b, at letter position 2. At speed 2 its time of 2/15 is halved to
        // 1/15, about 0.067 seconds.
        Assert.Equal(MathF.Round(2f / 2f / 15f, 3), Timed(shapes)[3].Item2);
    }

    /// <summary>
    /// Pamela times are frames divided by the stated rate: 5 at 10 gives 0.5. A missing, zero,
    /// negative or unreadable rate falls back to 24, so 12 gives 0.5. Lines before [Speech] make no
    /// shape, and an unreadable time counts as 0. Sapi times are divided by 60, and only "phn"
    /// lines count. Papagayo times are divided by 24, and "etc" is skipped. In all three formats an
    /// unknown phoneme such as zz gives frame 0.
    /// </summary>
    [Theory]
    [InlineData(LipSyncMode.ReadPamelaFile, "framespersecond: 10\n[Speech]\n5:B \n10:o \n12:zz \nno colon", new[] { 0, 2, 1, 0 }, new[] { 0f, 0.5f, 1f, 1.2f })]
    [InlineData(LipSyncMode.ReadPamelaFile, "[Speech]\r\n12:m \r\n24:u ", new[] { 0, 2, 1 }, new[] { 0f, 0.5f, 1f })]
    [InlineData(LipSyncMode.ReadPamelaFile, "12:m \n[Speech]\nxx:o ", new[] { 0, 1 }, new[] { 0f, 0f })]
    [InlineData(LipSyncMode.ReadPamelaFile, "framespersecond: 0\n[Speech]\n12:m ", new[] { 0, 2 }, new[] { 0f, 0.5f })]
    [InlineData(LipSyncMode.ReadPamelaFile, "framespersecond: -5\n[Speech]\n12:m ", new[] { 0, 2 }, new[] { 0f, 0.5f })]
    [InlineData(LipSyncMode.ReadPamelaFile, "framespersecond: many\n[Speech]\n12:m ", new[] { 0, 2 }, new[] { 0f, 0.5f })]
    [InlineData(LipSyncMode.ReadSapiFile, "phn 30 1 1 P\rword 40 1 1 o\nphn 60 1 1 zz\nphn 90 1 1 u", new[] { 0, 2, 0, 1 }, new[] { 0f, 0.5f, 1f, 1.5f })]
    [InlineData(LipSyncMode.ReadPapagayoFile, "MohoSwitch1\n12 B\n\n24 etc\n36 zz", new[] { 0, 2, 0 }, new[] { 0f, 0.5f, 1.5f })]
    public void APhonemeFileGivesAShapeAtEachTimeItNames(LipSyncMode mode, string file, int[] frames, float[] seconds)
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        var phonemes = new TextAsset("line", file);

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(mode, 4, guard, "", "", phonemes);

        Assert.Equal(frames.Zip(seconds, (f, s) => (f, MathF.Round(s, 3))).ToArray(), Timed(shapes));
    }

    /// <summary>
    /// Each case breaks one condition: no line ID, no speaker, or searching for speech files
    /// switched off. The file is then ignored although it was passed in, and just the opening rest
    /// shape is left.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    public void APhonemeFileIsReadOnlyForALineOfASpeakerWhileSpeechFilesAreSearched(int lineID, bool hasSpeaker, bool searchAudioFiles)
    {
        _world.Settings.searchAudioFiles = searchAudioFiles;
        NPC? guard = hasSpeaker ? SpeechWorld.Speaker("Guard") : null;

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.ReadPapagayoFile, lineID, guard, "", "", new TextAsset("line", "12 b"));

        Assert.Equal([0], Frames(shapes));
    }

    [Fact]
    public void APapagayoFileSkipsRestLinesAndLinesOfThreeFields()
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        // Of these lines, b, o and zz make shapes, giving 2, 1 and 0 after the opening 0. The
        // header has one field and "7 o extra" has three, so neither counts, and "rest" and "etc"
        // are skipped by name.
        var file = new TextAsset("line", "MohoSwitch1\n1 rest\n3 b\n5 o\n7 o extra\n9 etc\n11 zz");

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.ReadPapagayoFile, 4, guard, "", "", file);

        Assert.Equal([0, 2, 1, 0], Frames(shapes));
    }

    [Fact]
    public void ALipSyncingSpeakersPortraitShowsTheMouthFrameOfItsSheet()
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        NPC guard = SpeechWorld.Speaker("Guard");
        CursorIconBase portrait = guard.portraitIcon;
        portrait.texture = new Texture2D(30, 10);
        portrait.isAnimated = true;
        // One column for each of the three phonemes, so a mouth frame number is directly a frame
        // of the sheet.
        portrait.numFrames = portrait.numCols = 3;

        Speech line = SpeechWorld.Dialog.StartDialog(guard, "Bob and Bob")!;
        var shown = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            _world.Step();
            // Compared by reference at each step: the line has to hand out the very sprite that
            // the portrait gives for the speaker's current mouth frame.
            Assert.Same(portrait.GetAnimatedSprite(guard.GetLipSyncFrame()), line.GetPortraitSprite());
            shown.Add(guard.GetLipSyncFrame());
        }

        Assert.Equal([0, 1, 2], shown.Order());
    }

    [Fact]
    public void ASpeakerFollowsTheShapesOfItsLine()
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        NPC guard = SpeechWorld.Speaker("Guard");

        SpeechWorld.Dialog.StartDialog(guard, "Bob");
        Assert.True(guard.isLipSyncing);
        // A copy is needed because the speaker's own queue shrinks while the line plays.
        List<LipSyncShape> queued = guard.lipSyncShapes.ToList();
        _world.Step(4);

        // Shapes whose time has come are used up; the mouth frame is that of the first shape still queued.
        int used = queued.Count - guard.lipSyncShapes.Count;
        // At least one shape must be used and one left over; this also keeps queued[used] below
        // within the list.
        Assert.InRange(used, 1, queued.Count - 1);
        Assert.Equal(queued[used].frame, guard.GetLipSyncFrame());
    }

    [Fact]
    public void OnceEveryShapeIsUsedUpTheMouthFrameIsZeroWhileTheLineGoesOn()
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        SpeechWorld.Dialog.StartDialog(guard, "A long line that keeps the speaker talking for a good while.");
        // Replaces the line's own shapes with two that are soon over, while the long text keeps
        // the speaker talking.
        guard.StartLipSync([new LipSyncShape(2, 0f, 1f, 1f), new LipSyncShape(1, 0.01f, 1f, 1f)]);
        Assert.Equal(2, guard.GetLipSyncFrame());

        _world.Step(10);

        Assert.True(guard.isTalking);
        // Lip syncing lasts as long as the line, not as long as the queue. With the queue empty,
        // both the frame and its normalised value must fall back to zero.
        Assert.True(guard.isLipSyncing);
        Assert.Empty(guard.lipSyncShapes);
        Assert.Equal(0, guard.GetLipSyncFrame());
        Assert.Equal(0f, guard.GetLipSyncNormalised());
    }
}
