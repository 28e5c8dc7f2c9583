namespace Tale;

/// <summary>The record of a sequence director.</summary>
public class TimelineData : RememberData
{
    /// <summary>The director was playing.</summary>
    public bool isPlaying;
    /// <summary>The play head, in seconds.</summary>
    public double currentTime;
    /// <summary>Per track, the constant identifier of the bound object (0 for none), joined by ",".</summary>
    public string trackObjectData = "";
    /// <summary>The sequence's asset reference, when the sequence is saved.</summary>
    public string timelineAssetID = "";
}
