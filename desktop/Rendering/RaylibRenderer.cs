using System.Numerics;
using System.Runtime.CompilerServices;
using Desktop.Conversions;
using Raylib_cs;
using StageCamera = Stage.Camera;

namespace Desktop.Rendering;

/// <summary>
/// Draws Stage's render world into the window. <see cref="Render"/> begins the frame and draws every camera pass of
/// the world in its order into the camera's viewport: clear, the videos on its far plane, lit meshes, skinned meshes
/// (bent on the CPU each frame) and models, the screen-space camera canvases it shows, sprites in sorting order,
/// particles as camera-facing squares, world-space canvases, and last the videos on its near plane. It leaves the
/// screen in plain 2D pixel drawing for the immediate-mode passes; <see cref="Present"/> ends the frame.
/// </summary>
internal sealed unsafe class RaylibRenderer : Stage.IRenderBackend
{
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new(RowOrder.BottomFirst);
    private readonly ModelFiles _models = new();
    private readonly LitShader _lit;
    private readonly Material _material;
    private readonly List<Stage.Renderer> _sprites = new();
    private readonly ConditionalWeakTable<Stage.SkinnedMeshRenderer, BentMesh> _bent = new();
    private Stage.SpriteDrawOrder? _spriteOrder;
    private Stage.Texture2D? _softDot;
    private int _frame;
    private bool _frameOpen;

    /// <summary>The mesh a skinned renderer was bent into, and the frame it was bent in.</summary>
    private sealed class BentMesh
    {
        public readonly Stage.Mesh Mesh = new();
        public int Frame = -1;
    }

    private RaylibRenderer()
    {
        _lit = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        if (_lit.IsValid)
            _material.Shader = _lit.Shader;
        else
            Stage.Log.Warning("The lighting shader did not compile; surfaces are drawn unlit.");
    }

    /// <summary>The surfaces of the render textures cameras draw into (and raw images show).</summary>
    public RenderTargets Targets { get; } = new();

    /// <summary>Draws the camera and world-space canvases in each camera's 3D pass, once the canvases are drawn in the window.</summary>
    public Ui.UiPainter? WorldUi { get; set; }

    /// <summary>Makes the window draw <paramref name="app"/>'s render world, with model files read from its game folder.</summary>
    public static RaylibRenderer Install(Stage.StageApp app)
    {
        var renderer = new RaylibRenderer();
        app.GetSystem<Stage.RenderWorld>().Backend = renderer;
        return renderer;
    }

    public void Render(Stage.RenderWorld world)
    {
        Raylib.BeginDrawing();
        _frameOpen = true;
        Raylib.ClearBackground(Color.Black);
        _frame++;
        _spriteOrder ??= new Stage.SpriteDrawOrder(world.App.Project);
        if (_lit.IsValid)
            _lit.BeginFrame(world.AmbientLight, world.Lights);
        // The world's passes put the cameras that draw into textures first, so that the others and the canvases can show them.
        IReadOnlyList<Stage.RenderPass> passes = world.Passes;
        for (int i = 0; i < passes.Count; i++)
        {
            Stage.RenderPass pass = passes[i];
            if (pass.Camera.TargetTexture is not { IsDestroyed: false } texture)
            {
                DrawCamera(world, pass, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                continue;
            }
            Raylib.BeginTextureMode(Targets.Get(texture));
            DrawCamera(world, pass, texture.Width, texture.Height);
            Raylib.EndTextureMode();
        }
    }

    private void DrawCamera(Stage.RenderWorld world, Stage.RenderPass pass, int surfaceWidth, int screenHeight)
    {
        StageCamera camera = pass.Camera;
        Stage.Rect r = camera.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.XMax) - x, h = (int)MathF.Round(r.YMax) - y;
        if (w <= 0 || h <= 0)
            return;
        int top = screenHeight - (y + h);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x, top, w, h);
        Clear(world, camera, x, top, w, h);
        DrawVideos(pass.FarVideos, x, top, w, h);

        var lens = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(lens);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix);
        Rlgl.SetMatrixModelView(RaylibFrame.ViewMatrix(camera.WorldToCameraMatrix));
        Rlgl.SetCullFace(0); // cull counter-clockwise faces: Stage's fronts are clockwise (see RaylibFrame)

        _sprites.Clear();
        foreach (Stage.Renderer renderer in world.Renderers)
        {
            if (!world.Draws(camera, renderer))
                continue;
            switch (renderer)
            {
                case Stage.MeshRenderer m: DrawMesh(m); break;
                case Stage.SkinnedMeshRenderer m: DrawSkinned(m); break;
                case Stage.ModelRenderer { IsStageModel: false } m: DrawModel(m); break;
                case Stage.SpriteRenderer s when s.Sprite is not null: _sprites.Add(s); break;
            }
        }
        if (WorldUi is not null && pass.Canvases.Count > 0 && world.App.FindSystem<Stage.UiSystem>() is { } cameraUi)
            WorldUi.DrawCameraCanvases(cameraUi.DrawList, pass, screenHeight);
        DrawSprites(camera);
        if (world.App.FindSystem<Stage.ParticleWorld>() is { } particles)
            DrawParticles(camera, particles);
        if (WorldUi is not null && world.App.FindSystem<Stage.UiSystem>() is { } ui)
            WorldUi.DrawWorld(ui.DrawList, camera);

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, surfaceWidth, screenHeight);
        DrawVideos(pass.NearVideos, x, top, w, h);
        Raylib.EndScissorMode();
    }

    // Each video's picture over the whole viewport (window pixels, y down), as opaque as its camera alpha.
    private void DrawVideos(IReadOnlyList<Stage.VideoPlayer> videos, int x, int top, int w, int h)
    {
        if (videos.Count == 0)
            return;
        // Outside the 3D pass there is no depth test: the pictures cover what is under them.
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < videos.Count; i++)
        {
            Stage.VideoPlayer video = videos[i];
            Rlgl.SetTexture(_textures.Get(video.Texture).Id);
            Rlgl.Begin(DrawMode.Quads);
            byte alpha = (byte)MathF.Round(Math.Clamp(video.TargetCameraAlpha, 0f, 1f) * 255f);
            Rlgl.Color4ub(255, 255, 255, alpha);
            // Rows go up the uploaded picture (bottom first), so the top of the viewport takes v = 1.
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex2f(x, top);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(x, top + h);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex2f(x + w, top + h);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex2f(x + w, top);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
    }

    private static void Clear(Stage.RenderWorld world, StageCamera camera, int x, int top, int w, int h)
    {
        switch (camera.ClearFlags)
        {
            case Stage.CameraClearFlags.SolidColor:
                Color c = RaylibConvert.ToRaylib(camera.BackgroundColor);
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case Stage.CameraClearFlags.Skybox:
                Rlgl.ClearScreenBuffers();
                Raylib.DrawRectangleGradientV(x, top, w, h, RaylibConvert.ToRaylib(world.SkyZenith), RaylibConvert.ToRaylib(world.SkyHorizon));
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

    private void DrawMesh(Stage.MeshRenderer renderer) =>
        DrawSurface(renderer, renderer.SharedMesh, renderer.SurfaceColor);

    // Bent once a frame however many cameras show it: blend shapes and bones on the CPU.
    private void DrawSkinned(Stage.SkinnedMeshRenderer renderer)
    {
        if (renderer.SharedMesh is null)
            return;
        BentMesh bent = _bent.GetOrCreateValue(renderer);
        if (bent.Frame != _frame)
        {
            renderer.BakeMesh(bent.Mesh);
            bent.Frame = _frame;
        }
        DrawSurface(renderer, bent.Mesh, renderer.Material?.Color ?? Stage.Color.White);
    }

    private void DrawSurface(Stage.Renderer renderer, Stage.Mesh? mesh, Stage.Color colour)
    {
        if (mesh is null || mesh.Triangles.Length == 0 || _meshes.Get(mesh) is not Mesh uploaded)
            return;
        if (_lit.IsValid)
            _lit.UseLayer(renderer.SceneObject.Layer);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(colour);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(renderer.Material?.MainTexture);
        Raylib.DrawMesh(uploaded, _material, RaylibFrame.ModelMatrix(renderer.Transform.LocalToWorldMatrix));
    }

    private void DrawModel(Stage.ModelRenderer renderer)
    {
        if (_models.Get(renderer.ModelPath) is not Model model)
            return;
        model.Transform = RaylibFrame.ImportedModelMatrix(renderer.Transform.LocalToWorldMatrix);
        Raylib.DrawModel(model, Vector3.Zero, 1f, RaylibConvert.ToRaylib(renderer.Tint));
    }

    private void DrawSprites(StageCamera camera)
    {
        if (_sprites.Count == 0)
            return;
        _spriteOrder!.Sort(_sprites, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (Stage.Renderer s in _sprites)
            DrawSprite((Stage.SpriteRenderer)s);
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
        Color tint = RaylibConvert.ToRaylib(renderer.Color);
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

    // Each particle a square facing the camera, in its system's colour and picture.
    private void DrawParticles(StageCamera camera, Stage.ParticleWorld particles)
    {
        Vector3 right = camera.Transform.Right, up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (Stage.ParticleSystem system in particles.Systems)
        {
            if (system.ParticleCount == 0 || !camera.Shows(system.SceneObject.Layer))
                continue;
            bool local = system.SimulationSpace == Stage.ParticleSimulationSpace.Local;
            Matrix4x4 toWorld = system.Transform.LocalToWorldMatrix;
            Rlgl.SetTexture(_textures.Get(system.Texture ?? SoftDot()).Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (Stage.Particle p in system.Particles)
            {
                Vector3 centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                Vector3 x = right * (p.Size * 0.5f), y = up * (p.Size * 0.5f);
                Color c = RaylibConvert.ToRaylib(p.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(centre - x - y, 0f, 0f);
                Corner(centre + x - y, 1f, 0f);
                Corner(centre + x + y, 1f, 1f);
                Corner(centre - x + y, 0f, 1f);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        static void Corner(Vector3 stage, float u, float v)
        {
            Vector3 p = RaylibFrame.ToRaylib(stage);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    // A round spot fading out to its edge, for particles without a picture of their own.
    private Stage.Texture2D SoftDot()
    {
        if (_softDot is not null)
            return _softDot;
        const int Size = 32;
        _softDot = new Stage.Texture2D(Size, Size) { Name = "Soft dot" };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f)) / (Size / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                _softDot.SetPixel(x, y, new Stage.Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        return _softDot;
    }

    public Stage.Texture2D CaptureScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        int width = image.Width, height = image.Height;
        Color* colors = Raylib.LoadImageColors(image);
        Stage.Texture2D texture = PixelRows.FromTopFirst(new ReadOnlySpan<Color>(colors, width * height), width, height);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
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
        Targets.Release();
        _models.Release();
        if (_lit.IsValid)
            _lit.Unload();
    }
}
