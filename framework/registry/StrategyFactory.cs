using Stage;

namespace Tale;

/// <summary>
/// Makes the strategy objects that owners choose by class name (navigation and animation engines). A name that names
/// no such class gives nothing, quietly: the owner goes without, and every caller tolerates that.
/// </summary>
public static class StrategyFactory
{
    /// <summary>A new <typeparamref name="T"/> of the class named <paramref name="className"/>, or null.</summary>
    public static T? Create<T>(string className) where T : class =>
        TypeCatalog.CanCreate(className, typeof(T)) ? StageJson.CreateInstance<T>(className) : null;
}
