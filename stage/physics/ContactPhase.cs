namespace Stage;

/// <summary>Where a touching pair of colliders stands on a physics step.</summary>
internal enum ContactPhase
{
    /// <summary>The pair touches and did not on the step before.</summary>
    Enter,
    /// <summary>The pair touches, as on the step before.</summary>
    Stay,
    /// <summary>The pair touched and no longer does (or a side left the simulation).</summary>
    Exit,
}
