using Stage;

namespace Desktop.Input;

/// <summary>Reads the input script named on the command line (see docs/input-scripts.md).</summary>
internal static class InputScriptFile
{
    /// <summary>The script in <paramref name="path"/>.</summary>
    /// <exception cref="ArgumentException">The file cannot be read or is not a valid script.</exception>
    public static InputScript Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"The input script '{path}' cannot be read: {e.Message}");
        }
        if (!InputScript.TryParse(text, out InputScript? script, out string error))
            throw new ArgumentException($"The input script '{path}' is not understood: {error}.");
        return script!;
    }
}
