namespace Tale;

/// <summary>A non-player character.</summary>
public class NPC : Char
{
}
