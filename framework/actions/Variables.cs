using Stage;

namespace Tale;

/// <summary>Variables that belong to a scene object.</summary>
public class Variables : Behaviour
{
}
