/*
 * Checks how sequence assets load from JSON, with payload and track classes declared here beside
 * the engine's own. The constructor registers this assembly's types, writes one well-formed asset
 * and one with unusable payloads, and loads the project. Each test then fetches an asset through
 * Load and compares its tracks, clips and settings, or the log.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Sequences;

public sealed class FadeSettings : SequencePayload
{
    public Texture2D? Overlay;
    /// <summary>
    /// The initial value is what a clip gets when its JSON leaves Strength out, as the second fade
    /// does.
    /// </summary>
    public float Strength = 1f;
}

public sealed class LineSettings : SequencePayload
{
    public string Line = "";
}

/// <summary>
/// Overrides nothing; it shows that a track subclass named in the JSON is created and that its own
/// field is filled.
/// </summary>
public sealed class CameraTrack : SequenceTrack
{
    public bool CallEvents;
}

public sealed class SequenceAssetTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public SequenceAssetTests()
    {
        // Registered before anything is loaded, because the assets name these classes in "$type"
        // and the loader must be able to find them.
        TypeCatalog.Register(typeof(SequenceAssetTests).Assembly);
        // In Opening, two tracks give no "$type" and must still load as tracks. In Refused, the
        // first payload names a class that is not a payload and the second names none, so each
        // fails for its own reason.
        _game.Write("project.json", "{}")
             .Write("build.json", """{ "scenes": [] }""")
             .WriteBytes("assets/Black.png", new Texture2D(1, 1).EncodeToPng())
             .Write("assets/Opening.asset.json", """
             { "$type": "Stage.SequenceAsset", "Duration": 6.5, "Tracks": [
               { "Name": "Fades", "Clips": [
                 { "Start": 0, "Duration": 1.5, "Payload": { "$type": "FadeSettings", "Overlay": { "$asset": "assets/Black.png" }, "Strength": 0.5 } },
                 { "Start": 5, "Duration": 1.5, "Payload": { "$type": "FadeSettings" } } ] },
               { "$type": "CameraTrack", "Name": "Camera", "CallEvents": true, "Clips": [] },
               { "Name": "Speech", "Clips": [ { "Start": 2, "Duration": 2.25, "Payload": { "$type": "LineSettings", "Line": "Who goes there?" } } ] } ] }
             """)
             .Write("assets/Refused.asset.json", """
             { "$type": "Stage.SequenceAsset", "Tracks": [ { "Name": "Bad", "Clips": [
               { "Start": 1, "Payload": { "$type": "Stage.Texture2D" } },
               { "Start": 2, "Payload": { "Line": "no type" } } ] } ] }
             """);
        _app.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// An asset of another kind fails at the cast; a null result passes it and fails at the test's
    /// first use.
    /// </summary>
    private SequenceAsset Load(string path) => (SequenceAsset)_app.GetSystem<ContentLibrary>().Load(path, "test")!;

    [Fact]
    public void ASequenceLoadsWithItsTracksClipsAndSettings()
    {
        SequenceAsset sequence = Load("assets/Opening.asset.json");

        // The JSON holds no name for the sequence, so "Opening" comes from the file name.
        Assert.Equal(("Opening", 6.5), (sequence.Name, sequence.Duration));
        Assert.Equal(["Fades", "Camera", "Speech"], sequence.Tracks.Select(t => t!.Name));
        SequenceTrack fades = sequence.FindTrack("Fades")!;
        // End is Start plus Duration: the second fade gives 5 + 1.5 = 6.5, the end of the
        // sequence.
        Assert.Equal([(0d, 1.5d), (5d, 6.5d)], fades.Clips.Select(c => (c!.Start, c.End)));
        var fade = (FadeSettings)fades.Clips[0]!.Payload!;
        Assert.Equal(("Black", 0.5f), (fade.Overlay!.Name, fade.Strength));
        Assert.Equal(1f, ((FadeSettings)fades.Clips[1]!.Payload!).Strength);
        Assert.True(((CameraTrack)sequence.FindTrack("Camera")!).CallEvents);
        Assert.Equal("Who goes there?", ((LineSettings)sequence.FindTrack("Speech")!.Clips[0]!.Payload!).Line);
        Assert.Null(sequence.FindTrack("Missing"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ClipSettingsMustNameAClassOfTheirOwnBase()
    {
        SequenceAsset sequence = Load("assets/Refused.asset.json");

        SequenceTrack bad = sequence.FindTrack("Bad")!;
        // A refused payload costs only the payload: both clips stay in order with their start
        // times.
        Assert.Equal([1d, 2d], bad.Clips.Select(c => c!.Start));
        Assert.All(bad.Clips, c => Assert.Null(c!.Payload));
        Assert.True(_log.Any("is refused: it is not a Stage.SequencePayload"), string.Join("\n", _log.Lines));
        // Without a "$type" the loader falls back on the field's declared class, which is abstract
        // and cannot be created.
        Assert.True(_log.Any("SequencePayload is abstract"), string.Join("\n", _log.Lines));
    }
}
