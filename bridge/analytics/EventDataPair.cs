namespace Bridge;

/// <summary>One pair of an analytics event.</summary>
public sealed class EventDataPair
{
    /// <summary>The pair's name.</summary>
    public string key = "";

    /// <summary>The pair's value.</summary>
    public string value = "";
}
