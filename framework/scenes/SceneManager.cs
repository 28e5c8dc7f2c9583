using Stage;

namespace Tale;

/// <summary>The scene manager asset; it carries no data at run time and only completes the set of managers.</summary>
public class SceneManager : Asset
{
}
