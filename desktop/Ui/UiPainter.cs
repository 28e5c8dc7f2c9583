using System.Numerics;
using Desktop.Conversions;
using Desktop.Gui;
using Desktop.Rendering;
using Raylib_cs;
using Stage;
using Color = Stage.Color;

namespace Desktop.Ui;

/// <summary>
/// Draws the commands of Stage's canvases: quads with their textures (pictures, render textures, or plain colour) and
/// text runs with the shipped font or their own. Overlay canvases (and camera canvases without a camera) are drawn in
/// window pixels after the cameras, clipped by their masks; world-space canvases inside each camera's 3D pass, in the
/// library's mirrored world frame; a screen-space camera canvas in its camera's pass, on its plane in front of it.
/// </summary>
internal sealed class UiPainter(RaylibFontCache fonts, RenderTargets targets)
{
    // Pictures are uploaded bottom row first, so that the commands' texture coordinates (v up) sample them as they are.
    private readonly GpuTextures _textures = new(RowOrder.BottomFirst);

    // While a camera canvas is drawn: its camera and the distance of its plane, which screen points are carried to.
    private Stage.Camera? _planeCamera;
    private float _planeDistance;

    /// <summary>Draws the canvases of <paramref name="list"/> that no camera draws over the window, in order.</summary>
    public void DrawScreen(UiDrawList list)
    {
        _textures.Sweep();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        foreach (ref readonly UiDrawCommand command in list.Commands)
        {
            if (!IsScreen(command) || command.Canvas.DrawingCamera is not null)
                continue;
            Rect? clip = command.HasClip ? command.Clip : null;
            if (clip != scissor)
            {
                SetScissor(clip);
                scissor = clip;
            }
            Draw(list, command, world: false);
        }
        if (scissor is not null)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the world-space canvases of <paramref name="list"/> that <paramref name="camera"/> shows, inside its 3D pass.</summary>
    public void DrawWorld(UiDrawList list, Stage.Camera camera)
    {
        bool any = false;
        foreach (ref readonly UiDrawCommand command in list.Commands)
        {
            if (IsScreen(command) || !camera.Shows(command.Canvas.SceneObject.Layer))
                continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                any = true;
            }
            Draw(list, command, world: true);
        }
        if (!any)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws the camera canvases of <paramref name="pass"/> inside its 3D pass, each on its plane (kept between the
    /// camera's clip planes) so that nearer surfaces cover it; they test depth but leave it as it is, so that a canvas's
    /// later graphics lie over its earlier ones. A mask's clip is cut to the camera's viewport.
    /// </summary>
    public void DrawCameraCanvases(UiDrawList list, RenderPass pass, int surfaceHeight)
    {
        Stage.Camera camera = pass.Camera;
        float near = camera.NearClipPlane, far = camera.FarClipPlane, margin = MathF.Abs(far - near) * 0.001f;
        Rect view = camera.PixelRect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _planeCamera = camera;
        bool clipped = false;
        foreach (ref readonly UiDrawCommand command in list.Commands)
        {
            if (!Contains(pass.Canvases, command.Canvas))
                continue;
            _planeDistance = Math.Clamp(command.Canvas.PlaneDistance, MathF.Min(near, far) + margin, MathF.Max(near, far) - margin);
            if (command.HasClip || clipped)
            {
                Scissor(command.HasClip ? Intersect(command.Clip, view) : view, surfaceHeight);
                clipped = command.HasClip;
            }
            Draw(list, command, world: true);
        }
        if (clipped)
            Scissor(view, surfaceHeight);
        _planeCamera = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Scissor(Rect r, int surfaceHeight)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.XMax) - x, h = (int)MathF.Round(r.YMax) - y;
        Raylib.BeginScissorMode(x, surfaceHeight - (y + h), w, h);
    }

    private static bool Contains(IReadOnlyList<Canvas> canvases, Canvas canvas)
    {
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i] == canvas)
                return true;
        return false;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    // A point of a camera canvas (screen pixels) on the canvas's plane in the world; others are already where they are drawn.
    private Vector3 Placed(Vector3 p) =>
        _planeCamera is { } camera ? camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, _planeDistance)) : p;

    private static bool IsScreen(in UiDrawCommand command) => command.Canvas.RootCanvas.RenderMode != RenderMode.WorldSpace;

    private static void SetScissor(Rect? clip)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(r.X), right = (int)MathF.Ceiling(r.XMax);
        int top = (int)MathF.Floor(Stage.Screen.Height - r.YMax), bottom = (int)MathF.Ceiling(Stage.Screen.Height - r.Y);
        Raylib.BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }

    private void Draw(UiDrawList list, in UiDrawCommand command, bool world)
    {
        if (command.Kind == UiDrawKind.Quads)
            DrawQuads(list.QuadsOf(command), command, world);
        else if (command.Runs is { } runs)
            DrawText(runs, command, world);
    }

    private void DrawQuads(ReadOnlySpan<UiQuad> quads, in UiDrawCommand command, bool world)
    {
        Rlgl.SetTexture(TextureOf(command.Texture));
        Rlgl.Begin(DrawMode.Quads);
        Raylib_cs.Color tint = RaylibConvert.ToRaylib(command.Color);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (ref readonly UiQuad q in quads)
        {
            Vertex(q.P0, q.Uv0, world);
            Vertex(q.P3, q.Uv3, world);
            Vertex(q.P2, q.Uv2, world);
            Vertex(q.P1, q.Uv1, world);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private uint TextureOf(Texture? texture) => texture switch
    {
        Stage.Texture2D picture => _textures.Get(picture).Id,
        Stage.RenderTexture surface => targets.Get(surface).Texture.Id,
        _ => GpuTextures.White.Id,
    };

    // Screen points become window pixels (y down), drawn at the 2D depth; world points the library's mirrored frame.
    private void Vertex(Vector3 p, Vector2 uv, bool world)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        if (!world)
        {
            Rlgl.Vertex2f(p.X, Stage.Screen.Height - p.Y);
            return;
        }
        Vector3 v = RaylibFrame.ToRaylib(Placed(p));
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    private void DrawText(IReadOnlyList<GuiTextRun> runs, in UiDrawCommand command, bool world)
    {
        if (world)
        {
            // The text is set in its own plane (x right, y down, canvas units) carried into the world by one matrix,
            // written for column vectors like every matrix handed to the library (see RaylibFrame).
            // A camera canvas's plane is met by screen points in a straight (affine) way, so its axes carry over as steps.
            Vector3 placedOrigin = Placed(command.TextOrigin);
            Vector3 right = RaylibFrame.ToRaylib(Placed(command.TextOrigin + command.TextRight) - placedOrigin);
            Vector3 down = RaylibFrame.ToRaylib(Placed(command.TextOrigin + command.TextDown) - placedOrigin);
            Vector3 origin = RaylibFrame.ToRaylib(placedOrigin);
            // Glyphs are drawn at a depth of -1 in that plane; a tiny third axis keeps them on it.
            Vector3 normal = Vector3.Normalize(Vector3.Cross(right, down)) * 1e-4f;
            var toWorld = new Matrix4x4(
                right.X, down.X, normal.X, origin.X,
                right.Y, down.Y, normal.Y, origin.Y,
                right.Z, down.Z, normal.Z, origin.Z,
                0f, 0f, 0f, 1f);
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(toWorld);
            for (int i = 0; i < runs.Count; i++)
                DrawRun(runs[i], command, runs[i].Position, runs[i].FontSize, 0f);
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
            return;
        }
        // On the screen each run's corner is placed through the text's axes, and the text turns with them.
        Vector2 rightWindow = new(command.TextRight.X, -command.TextRight.Y);
        float scale = new Vector2(command.TextDown.X, command.TextDown.Y).Length();
        float rotation = MathF.Atan2(rightWindow.Y, rightWindow.X) * MathX.Rad2Deg;
        // By index, as above: an enumerator of the read-only list would be a new object every text every frame.
        for (int i = 0; i < runs.Count; i++)
        {
            GuiTextRun run = runs[i];
            Vector3 p = command.TextOrigin + command.TextRight * run.Position.X + command.TextDown * run.Position.Y;
            DrawRun(run, command, new Vector2(p.X, Stage.Screen.Height - p.Y), run.FontSize * scale, rotation);
        }
    }

    private void DrawRun(GuiTextRun run, in UiDrawCommand command, Vector2 at, float size, float rotation)
    {
        Raylib_cs.Color color = RaylibConvert.ToRaylib(run.Color * command.Color);
        var along = new Vector2(MathF.Cos(rotation * MathX.Deg2Rad), MathF.Sin(rotation * MathX.Deg2Rad));
        foreach ((Raylib_cs.Font font, string piece) in fonts.Pieces(command.Font, run.Text))
        {
            Raylib.DrawTextPro(font, piece, at, Vector2.Zero, rotation, size, 0f, color);
            // No bold face is loaded: a second copy a little to the right thickens the strokes.
            if (run.Bold)
                Raylib.DrawTextPro(font, piece, at + new Vector2(MathF.Max(1f, size / 24f), 0f), Vector2.Zero, rotation, size, 0f, color);
            at += along * Raylib.MeasureTextEx(font, piece, size, 0f).X;
        }
    }

    public void Release() => _textures.Release();
}
