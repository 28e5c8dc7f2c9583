namespace Tale;

/// <summary>The pace of a character following a path.</summary>
public enum PathSpeed
{
    /// <summary>Walking.</summary>
    Walk = 0,
    /// <summary>Running.</summary>
    Run = 1,
}
