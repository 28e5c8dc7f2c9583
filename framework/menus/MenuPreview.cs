using Stage;

namespace Tale;

/// <summary>Previews menus while authoring; on the game engine object.</summary>
public class MenuPreview : Behaviour
{
}
