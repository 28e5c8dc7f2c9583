namespace Tale;

/// <summary>A cursor icon.</summary>
public class CursorIcon : CursorIconBase
{
    /// <summary>The icon's identifier.</summary>
    public int id;
}
