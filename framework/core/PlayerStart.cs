using Stage;

namespace Tale;

/// <summary>A point where a player starts in a scene.</summary>
public class PlayerStart : Behaviour
{
}
