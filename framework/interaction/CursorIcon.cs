namespace Tale;

/// <summary>A cursor icon.</summary>
public class CursorIcon : CursorIconBase
{
}
