namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon.</summary>
public class CursorIconBase
{
}
