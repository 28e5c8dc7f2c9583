namespace Tale;

/// <summary>
/// The framework's helpers: text tokens, the saved-text codec, interpolation, formulas, running action-list assets,
/// camera and screen geometry, mixer routing, language joining and text effects. Holds no state but the scratch
/// values of the token scan, so it is used from the main thread only.
/// </summary>
public static partial class TaleGame
{
    /// <summary>The References asset.</summary>
    public static References? GetReferences() => Resource.References;
}
