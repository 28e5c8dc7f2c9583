using Stage;

namespace Desktop.Gui;

/// <summary>Draws Stage's immediate-mode GUI in the window with a TrueType font.</summary>
public static class RaylibGui
{
    /// <summary>
    /// Makes the window draw and measure <paramref name="app"/>'s GUI, with the font at <paramref name="fontPath"/> as the
    /// default face. Call once the window is open. The commands are drawn after the last drawing pass of each frame,
    /// between the renderer's begin and end of drawing.
    /// </summary>
    public static RaylibGuiBackend Install(StageApp app, string fontPath)
    {
        var backend = new RaylibGuiBackend(Font.FromFile(fontPath));
        app.GetSystem<GuiSystem>().Backend = backend;
        return backend;
    }
}
