using Tale;

namespace Title;

/// <summary>Writes a picture of the screen, without the menus, as a JPEG in the data folder.</summary>
public class ActionScreenshot : TitleAction
{
    /// <summary>The file's name, without ".jpg".</summary>
    public string filename = "";
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The picture's size as a share of the screen's.</summary>
    public float scale = 1f;
    /// <summary>The name in this run.</summary>
    [NonSerialized] public string runtimeFilename = "";

    /// <inheritdoc />
    public override string Title => "Screenshot";

    /// <inheritdoc />
    public override string Description => "Screenshot for Screen";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeFilename = AssignString(parameters, parameterID, filename);

    /// <inheritdoc />
    protected override void Act()
    {
        if (ScreenshotManager.Instance is not { } screenshots)
            return;
        // The name can come from text the player typed: only a plain file name in the data folder is written.
        if (SafeFileName.From(runtimeFilename) is { } safe)
            screenshots.SaveScreenshot(safe, scale);
        else
            TaleDebug.LogWarning("The screenshot's name '" + runtimeFilename + "' holds no usable file name; no picture is taken.");
    }
}
