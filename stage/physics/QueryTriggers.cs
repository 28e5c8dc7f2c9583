namespace Stage;

/// <summary>Whether a query meets trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>As <see cref="Physics.QueriesHitTriggers"/> says.</summary>
    UseGlobal,
    /// <summary>Triggers are passed over.</summary>
    Ignore,
    /// <summary>Triggers are met like solid colliders.</summary>
    Collide,
}
