using System.Numerics;
using Desktop.Conversions;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws Stage's full-screen movie over the finished frame: the background everywhere, the picture as large as fits, centred.</summary>
internal sealed class RaylibMovieScreen : Stage.IMovieBackend
{
    private readonly GpuTextures _textures = new(RowOrder.TopFirst);

    /// <summary>Makes the window show <paramref name="app"/>'s full-screen movies. Call once the window is open.</summary>
    public static RaylibMovieScreen Install(Stage.StageApp app)
    {
        var screen = new RaylibMovieScreen();
        app.GetSystem<Stage.FullScreenMovie>().Backend = screen;
        return screen;
    }

    public void Show(Stage.Texture2D? picture, Stage.Color background)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.DrawRectangle(0, 0, width, height, RaylibConvert.ToRaylib(background));
        if (picture is null || picture.IsDestroyed || picture.Width == 0 || picture.Height == 0)
            return;
        _textures.Sweep();
        float scale = MathF.Min(width / (float)picture.Width, height / (float)picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        var target = new Rectangle((width - w) / 2f, (height - h) / 2f, w, h);
        Raylib.DrawTexturePro(_textures.Get(picture), new Rectangle(0, 0, picture.Width, picture.Height), target, Vector2.Zero, 0f, Color.White);
    }

    public void Release() => _textures.Release();
}
