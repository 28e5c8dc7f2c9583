namespace Tale;

/// <summary>Picks identifiers that none of the existing ones repeats.</summary>
internal static class UniqueID
{
    /// <summary>The smallest identifier of at least <paramref name="first"/> that is not among <paramref name="existing"/>, whatever their order.</summary>
    public static int Next(IEnumerable<int>? existing, int first)
    {
        if (existing is null)
            return first;
        var taken = new HashSet<int>(existing);
        int id = first;
        while (taken.Contains(id))
            id++;
        return id;
    }
}
