namespace Tale;

/// <summary>The music engine: a soundtrack of the music kind, ducked under speech.</summary>
public class Music : Soundtrack
{
    /// <summary>A music engine.</summary>
    public Music() => soundType = SoundType.Music;
}
