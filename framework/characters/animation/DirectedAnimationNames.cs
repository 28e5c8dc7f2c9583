namespace Tale;

/// <summary>
/// Animation names joined to a facing suffix ("walk" and "_UL" give "walk_UL"), each made once: sprite characters ask
/// for them every frame, and a frame should not allocate.
/// </summary>
internal static class DirectedAnimationNames
{
    // Names come from content and facings are few; the bound only guards against names made up at run time.
    private const int MaxNames = 4096;
    private static readonly Dictionary<(string Name, string Suffix), string> s_joined = new();

    /// <summary><paramref name="name"/> followed by <paramref name="suffix"/>.</summary>
    public static string Join(string name, string suffix)
    {
        if (suffix.Length == 0)
            return name;
        if (name.Length == 0)
            return suffix;
        if (s_joined.TryGetValue((name, suffix), out string? joined))
            return joined;
        if (s_joined.Count >= MaxNames)
            s_joined.Clear();
        joined = name + suffix;
        s_joined[(name, suffix)] = joined;
        return joined;
    }
}
