namespace Bridge;

/// <summary>How an advert shown by <see cref="FakeHost"/> ends.</summary>
public enum FakeAdvertOutcome
{
    /// <summary>Watched to the end (a rewarded video rewards), then closed.</summary>
    Watched,
    /// <summary>Clicked and watched to the end, then closed.</summary>
    Clicked,
    /// <summary>Closed early: no click and no reward.</summary>
    Skipped,
    /// <summary>Could not be shown.</summary>
    Failed,
}
