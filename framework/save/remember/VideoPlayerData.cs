namespace Tale;

/// <summary>The record of a video player.</summary>
public class VideoPlayerData : RememberData
{
    /// <summary>The player was playing.</summary>
    public bool isPlaying;
    /// <summary>The picture shown.</summary>
    public long currentFrame;
    /// <summary>The playback position, in seconds.</summary>
    public double currentTime;
    /// <summary>The clip's asset reference, when the clip is saved.</summary>
    public string clipAssetID = "";
}
