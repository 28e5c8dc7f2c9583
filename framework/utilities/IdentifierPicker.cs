namespace Tale;

/// <summary>Picks the identifier of a new entry of an authored list.</summary>
public static class IdentifierPicker
{
    /// <summary>
    /// One above the largest identifier in use, or 0 for none. Walking the identifiers in order and stepping past each
    /// one met would repeat an identifier when they are not sorted ([1, 0] gives 1).
    /// </summary>
    public static int Next(IReadOnlyList<int> idArray)
    {
        int next = 0;
        foreach (int id in idArray)
            if (id >= next)
                next = id + 1;
        return next;
    }
}
