using Stage;

namespace Tale;

/// <summary>A bundle of the eight managers that a scene may require.</summary>
public class ManagerPackage : Asset
{
}
