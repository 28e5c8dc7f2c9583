namespace Tale.Tests.Demo;

/// <summary>
/// The demo's own game folder (game/, copied beside the tests). Only the tests in this folder read it, so that an
/// author's change to game/ breaks demo tests alone; tests of framework behaviour write their own game folders.
/// </summary>
internal static class DemoGame
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "game");

    // The content names the title's classes as well as the framework's.
    static DemoGame() => Title.GameAssemblies.Register();

    /// <summary>Loads the demo's project into <paramref name="world"/>, with the framework's types and references of its own.</summary>
    public static void LoadInto(TaleWorld world)
    {
        Stage.TypeCatalog.Register(typeof(SceneChanger).Assembly);
        world.App.LoadProject(Folder);
        Resource.References = null;
    }
}
