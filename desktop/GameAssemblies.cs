using Stage;

namespace Desktop;

/// <summary>The assemblies whose classes the game's content files may name.</summary>
public static class GameAssemblies
{
    /// <summary>Lets content name the framework's classes (Stage's own are always allowed).</summary>
    public static void Register() => TypeCatalog.Register(typeof(Tale.VuvuVevaraz).Assembly);
}
