using Stage;

namespace Title;

/// <summary>The assemblies whose classes the game's content files may name, registered by everything that reads the game.</summary>
public static class GameAssemblies
{
    /// <summary>Lets content name the framework's classes, the bridge's and the title's own (Stage's are always allowed).</summary>
    public static void Register()
    {
        TypeCatalog.Register(typeof(Tale.VuvuVevaraz).Assembly);
        TypeCatalog.Register(typeof(Bridge.AdsManager).Assembly);
        TypeCatalog.Register(typeof(GameAssemblies).Assembly);
    }
}
