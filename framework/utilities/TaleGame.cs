namespace Tale;

/// <summary>
/// The framework's helpers: text tokens, the saved-text codec, interpolation, formulas, running action-list assets,
/// camera and screen geometry, character look directions, mixer routing, language joining, legacy animation clips and
/// text effects. Holds no state between calls, only scratch values (the token scan, unused clip names), so it is used
/// from the main thread only.
/// </summary>
public static partial class TaleGame
{
    /// <summary>The References asset.</summary>
    public static References? GetReferences() => Resource.References;
}
