using Stage;

namespace Tale;

/// <summary>Marks an object of a loading scene; it has no behaviour of its own.</summary>
public class LoadingScreen : Behaviour
{
}
