namespace Desktop.Gui;

/// <summary>
/// The faces the desktop draws a game's text with: those the game's project.json names under "Fonts" (checked to be
/// files inside the game folder when the project loads), else the program's own, shipped in its fonts/ folder.
/// </summary>
internal static class GameFonts
{
    /// <summary>The folder of the program's own faces.</summary>
    public static string ProgramFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The program's main face.</summary>
    public const string MainFile = "DejaVuSans.ttf";

    /// <summary>The program's face for the characters the main one lacks (Chinese, Japanese, Korean).</summary>
    public const string FallbackFile = "DroidSansFallback.ttf";

    /// <summary>The full paths of the main and fallback faces for the game in <paramref name="gameFolder"/>.</summary>
    public static (string Main, string Fallback) Choose(Stage.FontSettings fonts, string gameFolder, string programFolder) =>
        (Choose(fonts.Main, gameFolder, Path.Combine(programFolder, MainFile)),
         Choose(fonts.Fallback, gameFolder, Path.Combine(programFolder, FallbackFile)));

    private static string Choose(string named, string gameFolder, string own) =>
        string.IsNullOrEmpty(named) ? own : Path.Combine(gameFolder, named);
}
