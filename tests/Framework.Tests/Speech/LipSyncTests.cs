using Stage;

namespace Tale.Tests.SpeechLines;

public sealed class LipSyncTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public LipSyncTests()
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private static int[] Frames(List<LipSyncShape> shapes) => shapes.ConvertAll(s => s.frame).ToArray();

    [Fact]
    public void TextGivesAShapeForEachMatchedSoundAfterTheRestShape()
    {
        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.FromSpeechText, -1, null, "", "Bob");

        Assert.Equal([0, 2, 1, 2], Frames(shapes));
    }

    [Fact]
    public void APapagayoFileSkipsRestLinesAndLinesOfThreeFields()
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        var file = new TextAsset("line", "MohoSwitch1\n1 rest\n3 b\n5 o\n7 o extra\n9 etc\n11 zz");

        List<LipSyncShape> shapes = SpeechWorld.Dialog.GenerateLipSyncShapes(LipSyncMode.ReadPapagayoFile, 4, guard, "", "", file);

        Assert.Equal([0, 2, 1, 0], Frames(shapes));
    }

    [Fact]
    public void ASpeakerFollowsTheShapesOfItsLine()
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        NPC guard = SpeechWorld.Speaker("Guard");

        SpeechWorld.Dialog.StartDialog(guard, "Bob");
        Assert.True(guard.isLipSyncing);
        int queued = guard.lipSyncShapes.Count;
        _world.Step(4);

        // Shapes whose time has come are used up; the mouth shows the next one.
        Assert.InRange(guard.lipSyncShapes.Count, 1, queued - 1);
        Assert.Equal(guard.lipSyncShapes[0].frame, guard.GetLipSyncFrame());
        Assert.NotEqual(0, guard.GetLipSyncFrame());
    }
}
