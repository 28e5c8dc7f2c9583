namespace Stage;

/// <summary>
/// "Did you mean" for names content gets wrong (classes, fields, object keys, scenes): the known name nearest to the one
/// written, by edit distance with a swap of two neighbouring letters counted as one edit and case ignored.
/// </summary>
internal static class NameSuggestion
{
    // Names longer than any real name are not compared, so hostile content cannot make a log line costly.
    private const int LongestCompared = 128;

    /// <summary>" Did you mean 'X'?" for the known name nearest to <paramref name="written"/>, or "" when none is near.</summary>
    public static string Hint(string? written, IEnumerable<string> known) =>
        Closest(written, known) is string near ? $" Did you mean '{near}'?" : "";

    /// <summary>
    /// The known name nearest to <paramref name="written"/> when it is near: at most a third of its letters (and at least
    /// one) need changing; null otherwise. Of equally near names the first in ordinal order wins.
    /// </summary>
    public static string? Closest(string? written, IEnumerable<string> known)
    {
        if (string.IsNullOrEmpty(written) || written.Length > LongestCompared)
            return null;
        int most = Math.Max(1, written.Length / 3);
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (string name in known)
        {
            if (name.Length > LongestCompared || Math.Abs(name.Length - written.Length) > most || name == written)
                continue;
            int distance = Distance(written, name);
            if (distance <= most && (distance < bestDistance || (distance == bestDistance && string.CompareOrdinal(name, best) < 0)))
                (best, bestDistance) = (name, distance);
        }
        return best;
    }

    /// <summary>The edits (insert, delete, change, or swap of neighbours) that turn one name into the other, case ignored.</summary>
    public static int Distance(string a, string b)
    {
        // Three rows of the table are enough: the swap looks two rows back.
        var before = new int[b.Length + 1];
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = SameLetter(a[i - 1], b[j - 1]) ? 0 : 1;
                int best = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), previous[j - 1] + cost);
                if (i > 1 && j > 1 && SameLetter(a[i - 1], b[j - 2]) && SameLetter(a[i - 2], b[j - 1]))
                    best = Math.Min(best, before[j - 2] + 1);
                current[j] = best;
            }
            (before, previous, current) = (previous, current, before);
        }
        return previous[b.Length];
    }

    private static bool SameLetter(char a, char b) => a == b || char.ToLowerInvariant(a) == char.ToLowerInvariant(b);
}
