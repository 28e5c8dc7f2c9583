using System.Numerics;
using Desktop.Conversions;
using Desktop.Rendering;
using Raylib_cs;
using Stage;
using Color = Stage.Color;
using Font = Stage.Font;

namespace Desktop.Gui;

/// <summary>Replays a frame's GUI commands with the window's 2D drawing, in order, the last on top.</summary>
public sealed class RaylibGuiBackend : IGuiBackend, IDisposable
{
    private readonly RaylibFontCache _fonts;
    private readonly GpuTextures _textures = new(RowOrder.TopFirst);

    // The window's built-in font is the default face when defaultFont is null.
    private InputSystem? _input;
    private bool _pictureHidesPointer;

    private RaylibGuiBackend(Font? defaultFont, Font? fallbackFont)
    {
        _fonts = new RaylibFontCache(defaultFont, fallbackFont);
        Measurer = new RaylibTextMeasurer(_fonts);
    }

    /// <summary>
    /// Makes the window draw and measure <paramref name="app"/>'s GUI, with the font at <paramref name="fontPath"/> as the
    /// default face. Call once the window is open. The commands are drawn after the last drawing pass of each frame,
    /// between the renderer's begin and end of drawing.
    /// </summary>
    public static RaylibGuiBackend Install(StageApp app, string fontPath, string? fallbackPath = null)
    {
        Font? fallback = fallbackPath is not null && File.Exists(fallbackPath) ? Font.FromFile(fallbackPath) : null;
        var backend = new RaylibGuiBackend(Font.FromFile(fontPath), fallback) { _input = app.FindSystem<InputSystem>() };
        app.GetSystem<GuiSystem>().Backend = backend;
        return backend;
    }

    /// <inheritdoc />
    public ITextMeasurer Measurer { get; }

    /// <summary>The faces the GUI draws and measures with, shared with the canvases.</summary>
    internal RaylibFontCache Fonts => _fonts;

    /// <inheritdoc />
    public void Present(IReadOnlyList<GuiDrawCommand> commands)
    {
        _textures.Sweep();
        foreach (GuiDrawCommand command in commands)
        {
            if (command.Clip is Stage.Rect clip)
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            if (command.Kind == GuiDrawKind.Texture && command.Texture is { } texture && !texture.IsDestroyed)
                DrawTexture(command, texture);
            else if (command.Kind == GuiDrawKind.Text)
                DrawText(command);
            if (command.Clip is not null)
                Raylib.EndScissorMode();
        }
        DrawPointerPicture();
    }

    // A picture set as the system pointer is drawn over everything at the mouse, in place of the system's arrow.
    private void DrawPointerPicture()
    {
        Stage.Texture2D? picture = _input is { CursorVisible: true, CursorLock: CursorLockMode.None } ? _input.CursorTexture : null;
        bool shown = picture is not null && !picture.IsDestroyed;
        if (shown != _pictureHidesPointer)
        {
            if (shown)
                Raylib.HideCursor();
            else if (_input?.CursorVisible != false)
                Raylib.ShowCursor();
            _pictureHidesPointer = shown;
        }
        if (!shown)
            return;
        Raylib_cs.Texture2D uploaded = _textures.Get(picture!);
        Vector2 at = Raylib.GetMousePosition() - _input!.CursorHotspot;
        Raylib.DrawTexture(uploaded, (int)at.X, (int)at.Y, Raylib_cs.Color.White);
    }

    private void DrawTexture(GuiDrawCommand command, Stage.Texture2D texture)
    {
        Raylib_cs.Texture2D uploaded = _textures.Get(texture);
        Rectangle source = RaylibConvert.ToTopFirstPixels(command.TexCoords, texture.Width, texture.Height);
        Color tint = command.AlphaBlend ? command.Color : command.Color.WithAlpha(1f);
        Stage.Rect rect = command.Rect;
        if (command.Rotation.Degrees == 0f)
        {
            Raylib.DrawTexturePro(uploaded, source, RaylibConvert.ToRaylib(rect), Vector2.Zero, 0f, RaylibConvert.ToRaylib(tint));
            return;
        }
        // The window's drawing turns a rectangle about its origin point, placed where the rectangle's x and y say.
        Vector2 pivot = command.Rotation.Pivot;
        var placed = new Rectangle(pivot.X, pivot.Y, rect.Width, rect.Height);
        Raylib.DrawTexturePro(uploaded, source, placed, pivot - new Vector2(rect.X, rect.Y), command.Rotation.Degrees, RaylibConvert.ToRaylib(tint));
    }

    private void DrawText(GuiDrawCommand command)
    {
        // By index: the runs come as a read-only list, whose enumerator would be a new object every text every frame.
        IReadOnlyList<GuiTextRun> runs = command.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            GuiTextRun run = runs[i];
            Raylib_cs.Color color = RaylibConvert.ToRaylib(run.Color);
            Vector2 at = run.Position;
            foreach ((Raylib_cs.Font font, string piece) in _fonts.Pieces(command.Font, run.Text))
            {
                Raylib.DrawTextEx(font, piece, at, run.FontSize, 0f, color);
                // No bold face is loaded: a second copy one pixel to the right thickens the strokes.
                if (run.Bold)
                    Raylib.DrawTextEx(font, piece, at + Vector2.UnitX, run.FontSize, 0f, color);
                at.X += Raylib.MeasureTextEx(font, piece, run.FontSize, 0f).X;
            }
        }
    }

    /// <summary>Releases the fonts and textures held by the window.</summary>
    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Release();
    }
}
