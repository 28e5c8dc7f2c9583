using Stage;

namespace Tale;

/// <summary>The scene's navigation; on the game engine object.</summary>
public class NavigationManager : Behaviour
{
}
