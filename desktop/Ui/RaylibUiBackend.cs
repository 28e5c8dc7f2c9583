using Desktop.Gui;
using Desktop.Rendering;
using Stage;

namespace Desktop.Ui;

/// <summary>Draws Stage's canvases in the window: screen-space ones after the cameras, world-space ones in the renderer's 3D passes.</summary>
internal sealed class RaylibUiBackend : IUiBackend, IDisposable
{
    private readonly UiPainter _painter;

    private RaylibUiBackend(UiPainter painter) => _painter = painter;

    /// <summary>Makes the window draw <paramref name="app"/>'s canvases with the GUI's fonts and the renderer's render textures.</summary>
    public static RaylibUiBackend Install(StageApp app, RaylibRenderer renderer, RaylibGuiBackend gui)
    {
        var backend = new RaylibUiBackend(new UiPainter(gui.Fonts, renderer.Targets));
        renderer.WorldUi = backend._painter;
        app.GetSystem<UiSystem>().Backend = backend;
        return backend;
    }

    /// <inheritdoc />
    public void Draw(UiDrawList list) => _painter.DrawScreen(list);

    /// <summary>Releases the textures held on the graphics device.</summary>
    public void Dispose() => _painter.Release();
}
