using Stage;

namespace Tale;

/// <summary>The catalogue of action kinds.</summary>
public class ActionsManager : Asset
{
}
