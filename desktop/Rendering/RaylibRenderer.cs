using System.Numerics;
using Raylib_cs;
using StageCamera = Stage.Camera;

namespace Desktop.Rendering;

/// <summary>
/// Draws Stage's render world into the window. <see cref="Render"/> begins the frame and draws every camera in
/// depth order into its viewport: clear, lit meshes and models, then sprites back to front. It leaves the screen in
/// plain 2D pixel drawing for the immediate-mode passes; <see cref="Present"/> ends the frame.
/// </summary>
internal sealed unsafe class RaylibRenderer : Stage.IRenderBackend
{
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly ModelFiles _models = new();
    private readonly LitShader _lit;
    private readonly Material _material;
    private readonly List<Stage.SpriteRenderer> _sprites = new();
    private bool _frameOpen;

    public RaylibRenderer()
    {
        _lit = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        if (_lit.IsValid)
            _material.Shader = _lit.Shader;
        else
            Stage.Log.Warning("The lighting shader did not compile; surfaces are drawn unlit.");
    }

    public void Render(Stage.RenderWorld world)
    {
        Raylib.BeginDrawing();
        _frameOpen = true;
        Raylib.ClearBackground(Color.Black);
        if (_lit.IsValid)
            _lit.SetLights(world.AmbientLight, world.Lights);
        foreach (StageCamera camera in world.CamerasByDepth())
            DrawCamera(world, camera);
    }

    private void DrawCamera(Stage.RenderWorld world, StageCamera camera)
    {
        Stage.Rect r = camera.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.XMax) - x, h = (int)MathF.Round(r.YMax) - y;
        if (w <= 0 || h <= 0)
            return;
        int screenHeight = Raylib.GetRenderHeight();
        int top = screenHeight - (y + h);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x, top, w, h);
        Clear(world, camera, x, top, w, h);

        var lens = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(lens);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix);
        Rlgl.SetMatrixModelView(RaylibFrame.ViewMatrix(camera.WorldToCameraMatrix));
        Rlgl.SetCullFace(0); // cull counter-clockwise faces: Stage's fronts are clockwise (see RaylibFrame)

        _sprites.Clear();
        foreach (Stage.Renderer renderer in world.Renderers)
        {
            if (!camera.Shows(renderer.SceneObject.Layer))
                continue;
            switch (renderer)
            {
                case Stage.MeshRenderer m: DrawMesh(m); break;
                case Stage.ModelRenderer m: DrawModel(m); break;
                case Stage.SpriteRenderer s when s.Sprite is not null: _sprites.Add(s); break;
            }
        }
        DrawSprites(camera);

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), screenHeight);
        Raylib.EndScissorMode();
    }

    private static void Clear(Stage.RenderWorld world, StageCamera camera, int x, int top, int w, int h)
    {
        switch (camera.ClearFlags)
        {
            case Stage.CameraClearFlags.SolidColor:
                Stage.Color c = camera.BackgroundColor;
                Rlgl.ClearColor(Stage.Color.ToByte(c.R), Stage.Color.ToByte(c.G), Stage.Color.ToByte(c.B), 255);
                Rlgl.ClearScreenBuffers();
                break;
            case Stage.CameraClearFlags.Skybox:
                Rlgl.ClearScreenBuffers();
                Raylib.DrawRectangleGradientV(x, top, w, h, ToRaylib(world.SkyZenith), ToRaylib(world.SkyHorizon));
                Rlgl.DrawRenderBatchActive();
                break;
            case Stage.CameraClearFlags.DepthOnly:
                // Clearing with colour writes off keeps what earlier cameras drew.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void DrawMesh(Stage.MeshRenderer renderer)
    {
        Stage.Mesh? mesh = renderer.SharedMesh;
        if (mesh is null || mesh.Triangles.Length == 0)
            return;
        Stage.Material? material = renderer.Material;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(renderer.SurfaceColor);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material?.MainTexture);
        Raylib.DrawMesh(_meshes.Get(mesh), _material, RaylibFrame.ModelMatrix(renderer.Transform.LocalToWorldMatrix));
    }

    private void DrawModel(Stage.ModelRenderer renderer)
    {
        if (_models.Get(renderer.ModelPath) is not Model model)
            return;
        model.Transform = RaylibFrame.ImportedModelMatrix(renderer.Transform.LocalToWorldMatrix);
        Raylib.DrawModel(model, Vector3.Zero, 1f, ToRaylib(renderer.Tint));
    }

    private void DrawSprites(StageCamera camera)
    {
        if (_sprites.Count == 0)
            return;
        Vector3 eye = camera.Transform.Position, forward = camera.Transform.Forward;
        _sprites.Sort((a, b) =>
        {
            int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            if (byOrder != 0)
                return byOrder;
            float da = Vector3.Dot(a.Transform.Position - eye, forward), db = Vector3.Dot(b.Transform.Position - eye, forward);
            return db.CompareTo(da); // far ones first
        });
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (Stage.SpriteRenderer s in _sprites)
            DrawSprite(s);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(Stage.SpriteRenderer renderer)
    {
        Stage.Sprite sprite = renderer.Sprite!;
        Texture2D texture = _textures.Get(sprite.Texture);
        Stage.Rect rect = sprite.TextureRect;
        float tw = sprite.Texture?.Width ?? 1, th = sprite.Texture?.Height ?? 1;
        float u0 = rect.X / tw, u1 = rect.XMax / tw, v0 = rect.Y / th, v1 = rect.YMax / th;
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (v0, v1) = (v1, v0);
        Stage.Bounds b = sprite.LocalBounds;
        Matrix4x4 toWorld = renderer.Transform.LocalToWorldMatrix;
        Vector3 Corner(float cx, float cy) => RaylibFrame.ToRaylib(Vector3.Transform(new Vector3(cx, cy, 0f), toWorld));

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Color tint = ToRaylib(renderer.Color);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(Corner(b.Min.X, b.Min.Y), u0, v0);
        Vertex(Corner(b.Max.X, b.Min.Y), u1, v0);
        Vertex(Corner(b.Max.X, b.Max.Y), u1, v1);
        Vertex(Corner(b.Min.X, b.Max.Y), u0, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(Vector3 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    public Stage.Texture2D CaptureScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        int width = image.Width, height = image.Height;
        Color* colors = Raylib.LoadImageColors(image);
        var pixels = new Stage.Color[width * height];
        // The image holds rows from the top; Stage textures hold them from the bottom.
        for (int row = 0; row < height; row++)
            for (int col = 0; col < width; col++)
            {
                Color c = colors[row * width + col];
                pixels[(height - 1 - row) * width + col] = Stage.Color.FromBytes(c.R, c.G, c.B, c.A);
            }
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        var texture = new Stage.Texture2D(width, height);
        texture.SetPixels(width, height, pixels);
        return texture;
    }

    public void Present()
    {
        if (!_frameOpen)
            return;
        _frameOpen = false;
        Raylib.EndDrawing();
    }

    public void Release()
    {
        _meshes.Release();
        _textures.Release();
        _models.Release();
        if (_lit.IsValid)
            _lit.Unload();
    }

    private static Color ToRaylib(Stage.Color c) =>
        new(Stage.Color.ToByte(c.R), Stage.Color.ToByte(c.G), Stage.Color.ToByte(c.B), Stage.Color.ToByte(c.A));
}
