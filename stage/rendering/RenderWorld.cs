using System.Numerics;

namespace Stage;

/// <summary>
/// The drawable state of the app: the enabled cameras, renderers and lights, the scene-wide light and sky, and
/// the screen captures asked for. Headless it only keeps track; the desktop plugs a <see cref="IRenderBackend"/> in.
/// </summary>
/// <remarks>
/// In the frame it renders first (the backend starts the frame and draws the cameras), lets the immediate-mode
/// passes draw over it, and at the end of the frame serves the captures and then presents.
/// </remarks>
public sealed class RenderWorld : EngineSystem
{
    private readonly OrderedSet<Camera> _cameras = new();
    private readonly List<Camera> _byDepth = new();
    // Each renderer keeps its own place, so a scene of thousands adds and removes them without a table of places.
    private readonly PlacedList<Renderer> _renderers = new();
    private readonly OrderedSet<Light> _lights = new();
    private readonly OrderedSet<OcclusionPortal> _portals = new();
    private readonly List<Action<Texture2D>> _captures = new();
    // The passes made so far are kept and reused, so a steady frame allocates none.
    private readonly List<RenderPass> _pool = new();
    private readonly List<RenderPass> _passes = new();

    /// <summary>Renders before and presents before every other system.</summary>
    public override int Order => -1000;

    /// <summary>The backend that draws into a window, or null headless.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>The enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled renderers in the order they were enabled.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The enabled lights in the order they were enabled.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled occlusion portals in the order they were enabled.</summary>
    public IReadOnlyList<OcclusionPortal> Portals => _portals;

    /// <summary>
    /// This frame's camera passes in drawing order: the cameras that draw into textures first (so that the others and
    /// the canvases can show those textures), then the screen's, each group by depth. Made afresh in every render.
    /// </summary>
    public IReadOnlyList<RenderPass> Passes => _passes;

    /// <summary>Whether <paramref name="camera"/> draws <paramref name="renderer"/>: its layer is shown and no closed portal hides it.</summary>
    public bool Draws(Camera camera, Renderer renderer)
    {
        if (!camera.Shows(renderer.SceneObject.Layer))
            return false;
        if (_portals.Count == 0)
            return true;
        Vector3 eye = camera.Transform.Position, centre = renderer.WorldBounds.Center;
        foreach (OcclusionPortal portal in _portals)
            if (portal.Hides(eye, centre))
                return false;
        return true;
    }

    /// <summary>The light that reaches every surface from all around.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>The sky colour straight up.</summary>
    public Color SkyZenith { get; set; } = new(0.25f, 0.45f, 0.75f);

    /// <summary>The sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>The project-wide transparency sort mode, used by cameras whose own mode is Default.</summary>
    public TransparencySortMode TransparencySortMode { get; set; }

    /// <summary>The colour the screen was last cleared to (what a headless capture shows).</summary>
    public Color LastClearColor { get; private set; } = Color.Black;

    /// <summary>The number of frames rendered.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>
    /// The enabled cameras in drawing order: by depth, ties in the order they were enabled. The list is reused
    /// from call to call.
    /// </summary>
    public IReadOnlyList<Camera> CamerasByDepth()
    {
        _byDepth.Clear();
        foreach (Camera c in _cameras)
        {
            int i = _byDepth.Count;
            while (i > 0 && _byDepth[i - 1].Depth > c.Depth)
                i--;
            _byDepth.Insert(i, c);
        }
        return _byDepth;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(OcclusionPortal portal) => _portals.Add(portal);
    internal void Remove(OcclusionPortal portal) => _portals.Remove(portal);

    internal void RequestCapture(Action<Texture2D> onCaptured) => _captures.Add(onCaptured);

    internal Texture2D Capture()
    {
        if (Backend is not null)
            return Backend.CaptureScreen();
        var texture = new Texture2D(Screen.Width, Screen.Height);
        var pixels = new Color[Screen.Width * Screen.Height];
        Array.Fill(pixels, LastClearColor);
        texture.SetPixels(Screen.Width, Screen.Height, pixels);
        return texture;
    }

    /// <inheritdoc />
    protected internal override void Render()
    {
        FramesRendered++;
        // The canvases draw first, so that world-space ones are ready for the cameras' passes.
        UiSystem? ui = App.FindSystem<UiSystem>();
        ui?.PrepareDrawing();
        CamerasByDepth();
        MakePasses(ui);
        foreach (Camera c in _byDepth)
        {
            if (c.ClearFlags == CameraClearFlags.SolidColor)
                LastClearColor = c.BackgroundColor.WithAlpha(1f);
            else if (c.ClearFlags == CameraClearFlags.Skybox)
                LastClearColor = SkyHorizon;
        }
        Backend?.Render(this);
    }

    private void MakePasses(UiSystem? ui)
    {
        _passes.Clear();
        foreach (Camera c in _byDepth)
            if (c.TargetTexture.Exists())
                AddPass(c, ui);
        foreach (Camera c in _byDepth)
            if (!c.TargetTexture.Exists())
                AddPass(c, ui);
    }

    private void AddPass(Camera camera, UiSystem? ui)
    {
        if (_passes.Count == _pool.Count)
            _pool.Add(new RenderPass(camera));
        RenderPass pass = _pool[_passes.Count];
        _passes.Add(pass);
        pass.Clear(camera);
        if (ui is not null)
            foreach (ref readonly UiDrawCommand command in ui.DrawList.Commands)
            {
                Canvas canvas = command.Canvas;
                if (canvas.DrawingCamera == camera && camera.Shows(canvas.SceneObject.Layer)
                    && (pass._canvases.Count == 0 || pass._canvases[^1] != canvas))
                    pass._canvases.Add(canvas);
            }
        if (App.FindSystem<VideoSystem>() is not { } videos)
            return;
        // By index: the list's interface enumerator would allocate in every pass.
        IReadOnlyList<VideoPlayer> players = videos.Players;
        for (int i = 0; i < players.Count; i++)
        {
            VideoPlayer player = players[i];
            if (player.RenderMode == VideoRenderMode.RenderTexture || player.TargetCamera != camera || !player.IsActiveAndEnabled
                || player.TargetCameraAlpha <= 0f || player.Texture is null)
                continue;
            (player.RenderMode == VideoRenderMode.CameraFarPlane ? pass._farVideos : pass._nearVideos).Add(player);
        }
    }

    /// <inheritdoc />
    protected internal override void EndFrame()
    {
        if (_captures.Count > 0)
        {
            Action<Texture2D>[] due = _captures.ToArray();
            _captures.Clear();
            foreach (Action<Texture2D> callback in due)
            {
                try
                {
                    callback(Capture());
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        Backend?.Present();
    }

    /// <inheritdoc />
    protected internal override void Shutdown()
    {
        Backend?.Release();
        Backend = null;
    }
}
