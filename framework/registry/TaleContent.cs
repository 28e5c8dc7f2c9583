using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Stage;

namespace Tale;

/// <summary>Lets authored content name the framework's classes (components, manager assets, plain data).</summary>
public static class TaleContent
{
    /// <summary>Registers the framework's classes with the engine's type catalogue; registering again does nothing.</summary>
    public static void Register() => TypeCatalog.Register(typeof(TaleContent).Assembly);

    // Runs before any framework code, so content read on the framework's behalf can always name its classes.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Scenes and assets name framework classes before any of them is touched.")]
    internal static void RegisterOnLoad() => Register();
}
