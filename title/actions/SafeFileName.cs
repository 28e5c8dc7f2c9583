namespace Title;

/// <summary>Reduces a text to a plain file name, so that it cannot leave the folder it is written in.</summary>
internal static class SafeFileName
{
    /// <summary>
    /// The last part of <paramref name="text"/> after any folder separator, with characters a file name cannot hold
    /// turned into '_' and outer dots and spaces trimmed; none when nothing is left.
    /// </summary>
    public static string? From(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        string name = text[(text.LastIndexOfAny(['/', '\\']) + 1)..];
        char[] invalid = Path.GetInvalidFileNameChars();
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || char.IsControl(chars[i]))
                chars[i] = '_';
        string safe = new string(chars).Trim(' ', '.');
        return safe.Length > 0 ? safe : null;
    }
}
