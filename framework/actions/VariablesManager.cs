using Stage;

namespace Tale;

/// <summary>The authored global variables.</summary>
public class VariablesManager : Asset
{
}
