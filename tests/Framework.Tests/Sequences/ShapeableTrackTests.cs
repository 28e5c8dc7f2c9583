/*
 * Checks how a sequence's blend-shape clips become weights on a face mesh. Each test builds a face
 * with two shape groups, binds it to a track, jumps to a time inside two overlapping clips and
 * evaluates once, so no frame timing is involved. The results are read from the mesh renderer, and
 * each group's override flag shows whether the track controls it.
 */
using Stage;
using Tale.Tests.Characters.Details;

namespace Tale.Tests.Sequences;

/// <summary>The blend-shape track of a sequence, on a face of two shape groups.</summary>
public sealed class ShapeableTrackTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Key IDs start again at 0 in each group, so a key is identified by group and ID together. The
    /// index is separate and points into the mesh's blend shapes: A is 0, O is 1 and Up is 2, the
    /// numbers the tests read weights by.
    /// </summary>
    private static (Shapeable, SkinnedMeshRenderer) Face()
    {
        var mouth = new ShapeGroup { ID = 0, label = "Mouth" };
        mouth.shapeKeys.Add(new ShapeKey { ID = 0, index = 0, label = "A" });
        mouth.shapeKeys.Add(new ShapeKey { ID = 1, index = 1, label = "O" });
        var brows = new ShapeGroup { ID = 1, label = "Brows" };
        brows.shapeKeys.Add(new ShapeKey { ID = 0, index = 2, label = "Up" });
        return ShapeFace.Make(mouth, brows);
    }

    private static SequenceClip Key(int group, int key, double start, double duration, int intensity = 100) =>
        new() { Start = start, Duration = duration, Payload = new ShapeableShot { groupID = group, keyID = key, intensity = intensity } };

    private static SequenceDirector Director(Shapeable shapeable, params SequenceClip[] clips)
    {
        var track = new ShapeableTrack { Name = "Face" };
        track.Clips.AddRange(clips);
        var asset = new SequenceAsset { Name = "Faces", Duration = 4 };
        asset.Tracks.Add(track);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.Asset = asset;
        director.SetBinding(0, shapeable);
        return director;
    }

    /// <summary>
    /// At 1.5 s O's weight is (1.5 − 1) / 2 = 0.25, leaving 0.75 for A. A gets 0.75 × 100 = 75, and
    /// O gets 0.25 × 90 = 22.5, cut to 22. Stopping must hand the group back at once.
    /// </summary>
    [Fact]
    public void TwoKeysOfOneGroupBlendByTheClipsWeightsTruncated()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        // "O" starts at 1 s while "A" runs to 3 s; at 1.5 s "O" has a quarter of the overlap.
        SequenceDirector director = Director(shapeable, Key(0, 0, 0, 3), Key(0, 1, 1, 3, intensity: 90));
        director.Play();
        director.Time = 1.5;
        director.Evaluate();
        Assert.Equal(75f, smr.GetBlendShapeWeight(0));
        Assert.Equal(22f, smr.GetBlendShapeWeight(1));
        Assert.True(shapeable.GetGroup(0)!.isTimelineOverride);
        director.Stop();
        Assert.False(shapeable.GetGroup(0)!.isTimelineOverride);
    }

    /// <summary>
    /// At 2 s the second clip has half the overlap, so Up gets 0.5 × 90 = 45 whatever the first
    /// clip's intensity. Mouth isn't overridden in either row; the warning depends on whether its
    /// clip had any intensity to lose.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void TwoClipsOfDifferentGroupsDriveOnlyTheSecondKeyWarningWhenTheFirstHasIntensity(int firstIntensity, bool warned)
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        SequenceDirector director = Director(shapeable, Key(0, 0, 0, 3, firstIntensity), Key(1, 0, 1, 3, intensity: 90));
        director.Play();
        director.Time = 2;
        director.Evaluate();
        Assert.Equal(warned, _world.Messages(LogLevel.Warning).Contains("Mismatching shape group IDs - cannot blend between them in Timeline"));
        Assert.Equal(45f, smr.GetBlendShapeWeight(2));
        Assert.False(shapeable.GetGroup(0)!.isTimelineOverride);
    }
}
