namespace Bridge;

/// <summary>How an advert ended, as the host's summary message tells it.</summary>
public sealed class AdsResult
{
    /// <summary>The player clicked the advert.</summary>
    public bool clicked;

    /// <summary>The player earned the advert's reward.</summary>
    public bool rewarded;
}
