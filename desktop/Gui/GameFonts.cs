namespace Desktop.Gui;

/// <summary>
/// The faces the desktop draws a game's text with: those the game's project.json names under "Fonts" (checked to be
/// files inside the game folder when the project loads), else the program's own, shipped in its fonts/ folder.
/// </summary>
internal static class GameFonts
{
    // The program's own faces: the main one, and the one for the characters it lacks (Chinese, Japanese, Korean).
    private static readonly string s_ownMain = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
    private static readonly string s_ownFallback = Path.Combine(AppContext.BaseDirectory, "fonts", "DroidSansFallback.ttf");

    /// <summary>The full paths of the main and fallback faces for the game in <paramref name="gameFolder"/>.</summary>
    public static (string Main, string Fallback) Choose(Stage.FontSettings fonts, string gameFolder) =>
        (Choose(fonts.Main, gameFolder, s_ownMain), Choose(fonts.Fallback, gameFolder, s_ownFallback));

    private static string Choose(string named, string gameFolder, string own) =>
        string.IsNullOrEmpty(named) ? own : Path.Combine(gameFolder, named);
}
