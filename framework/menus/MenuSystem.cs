using Stage;

namespace Tale;

/// <summary>The scene's menu hooks; on the game engine object.</summary>
public class MenuSystem : Behaviour
{
}
