using Stage;

namespace Tale;

/// <summary>A path of nodes that characters follow.</summary>
public class Paths : Behaviour
{
}
