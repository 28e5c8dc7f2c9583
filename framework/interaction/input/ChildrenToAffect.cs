namespace Tale;

/// <summary>Which children's renderers an <see cref="Invisible"/> hides.</summary>
public enum ChildrenToAffect
{
    /// <summary>None: only the object's own renderer.</summary>
    None = 0,
    /// <summary>The active children.</summary>
    OnlyActive = 1,
    /// <summary>All children, inactive ones too.</summary>
    All = 2,
}
