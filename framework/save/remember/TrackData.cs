namespace Tale;

/// <summary>The record of a drag track: the enabled state of each snap region.</summary>
public class TrackData : RememberData
{
    /// <summary>Not written.</summary>
    public bool isOn;
    /// <summary>For every region its ID, ":", and "1" (enabled) or "0", each followed by "|".</summary>
    public string enabledStates = "";
}
