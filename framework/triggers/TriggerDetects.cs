namespace Tale;

/// <summary>Which objects set a trigger off.</summary>
public enum TriggerDetects
{
    /// <summary>The active player.</summary>
    Player = 0,
    /// <summary>Any object with a component of one of the named types.</summary>
    AnyObjectWithComponent = 1,
    /// <summary>Any object.</summary>
    AnyObject = 2,
    /// <summary>One given object.</summary>
    SetObject = 3,
    /// <summary>Any object with one of the named tags.</summary>
    AnyObjectWithTag = 4,
}
