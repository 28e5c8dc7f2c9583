namespace Stage.Tests.Sequences;

/// <summary>Builds sequences in code and a director to play them.</summary>
internal static class SequenceFixtures
{
    /// <summary>Frames of a quarter second add up exactly in floating point, so clip edges are hit where they are.</summary>
    public const float FrameTime = 0.25f;

    public static SequenceClip Clip(double start, double duration, SequencePayload? payload = null, double easeIn = 0, double easeOut = 0) =>
        new() { Start = start, Duration = duration, Payload = payload, EaseIn = easeIn, EaseOut = easeOut };

    public static T Track<T>(string name, params SequenceClip[] clips) where T : SequenceTrack, new()
    {
        var track = new T { Name = name };
        track.Clips.AddRange(clips);
        return track;
    }

    public static SequenceAsset Sequence(double duration, params SequenceTrack[] tracks)
    {
        var asset = new SequenceAsset { Name = "Scene", Duration = duration };
        asset.Tracks.AddRange(tracks);
        return asset;
    }

    /// <summary>A director of <paramref name="asset"/> with each track bound to the matching entry of <paramref name="bindings"/>.</summary>
    public static SequenceDirector Director(SequenceAsset? asset, params EngineObject?[] bindings)
    {
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.Asset = asset;
        director.Bindings.AddRange(bindings);
        return director;
    }
}
