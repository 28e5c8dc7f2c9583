namespace Tale;

/// <summary>When a button of an active input fires.</summary>
public enum ActiveInputButtonType
{
    /// <summary>When it goes down.</summary>
    OnButtonDown = 0,
    /// <summary>When it is let go.</summary>
    OnButtonUp = 1,
}
