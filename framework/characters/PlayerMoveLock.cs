namespace Tale;

/// <summary>Forces a player to walk or run.</summary>
public enum PlayerMoveLock
{
    /// <summary>Walking or running as the input says.</summary>
    Free = 0,
    /// <summary>Always walking.</summary>
    AlwaysWalk = 1,
    /// <summary>Always running.</summary>
    AlwaysRun = 2,
    /// <summary>Leaves the lock as it is (in actions).</summary>
    NoChange = 3,
}
