/*
 * Maps each render texture to a framebuffer on the graphics device. Get makes or remakes it when
 * the texture's version moves on, and Release unloads them at the end.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The graphics device's surfaces of Stage's render textures, made on first use and again when their size changes.</summary>
internal sealed class RenderTargets
{
    private readonly ConditionalWeakTable<Stage.RenderTexture, Surface> _surfaces = new();
    /// <summary>
    /// The weak table lets a texture be collected; this list still holds its surface, so Release
    /// can unload it.
    /// </summary>
    private readonly List<Surface> _all = new();

    private sealed class Surface
    {
        public RenderTexture2D Target;
        public int Version = -1;
    }

    /// <summary>The surface of <paramref name="texture"/>, sized to it.</summary>
    public RenderTexture2D Get(Stage.RenderTexture texture)
    {
        if (!_surfaces.TryGetValue(texture, out Surface? surface))
        {
            surface = new Surface();
            _surfaces.Add(texture, surface);
            _all.Add(surface);
        }
        // An Id of 0 means nothing is loaded, as for a new entry or after a failed load, which is
        // thus tried again.
        if (surface.Version != texture.Version || surface.Target.Id == 0)
        {
            // Remaking invalidates the handle returned earlier, so callers ask Get again for each
            // pass.
            if (surface.Target.Id != 0)
                Raylib.UnloadRenderTexture(surface.Target);
            surface.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(surface.Target.Texture, TextureFilter.Bilinear);
            surface.Version = texture.Version;
        }
        return surface.Target;
    }

    public void Release()
    {
        foreach (Surface surface in _all)
            if (surface.Target.Id != 0)
                Raylib.UnloadRenderTexture(surface.Target);
        _all.Clear();
    }
}
