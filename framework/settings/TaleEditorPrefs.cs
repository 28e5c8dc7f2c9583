using Stage;

namespace Tale;

/// <summary>
/// Preferences of the authoring tools. In the running game they are fixed; the translation-table flavour and the
/// colour of drawn paths are read by the framework.
/// </summary>
public class TaleEditorPrefs : Asset
{
    /// <summary>Where the framework is installed in an authoring project.</summary>
    public const string DefaultInstallPath = "Assets/Taleworks";

    /// <summary>The install path in the running game.</summary>
    public static string InstallPath => DefaultInstallPath;

    /// <summary>The flavour of translation tables in the running game: always the legacy one.</summary>
    public static CSVFormat CSVFormat => CSVFormat.Legacy;

    /// <summary>The flavour of translation tables a new project starts with.</summary>
    public static CSVFormat DefaultCSVFormat => CSVFormat.Standard;

    /// <summary>The colour in which paths are drawn.</summary>
    public static Color PathGizmoColor => DefaultPathGizmoColor;

    /// <summary>The colour in which paths are drawn by default.</summary>
    public static Color DefaultPathGizmoColor => Color.Blue;
}
