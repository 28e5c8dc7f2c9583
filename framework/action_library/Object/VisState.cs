namespace Tale;

/// <summary>Shown or hidden.</summary>
public enum VisState
{
    /// <summary>Shown.</summary>
    Visible = 0,
    /// <summary>Hidden.</summary>
    Invisible = 1,
}
