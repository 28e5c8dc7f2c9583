namespace Stage;

/// <summary>
/// Something drawn by the cameras whose culling mask holds its object's layer, while it is enabled and its
/// object is active.
/// </summary>
public abstract class Renderer : Behaviour, IPlaced
{
    // Where the renderer stands among those drawn (one past its index, 0 when it is not drawn).
    private int _drawnPlace;

    /// <summary>The materials, one per part of what is drawn; the first one is used for a single part.</summary>
    public List<Material> Materials = new();

    /// <summary>The named sorting layer, for ordering see-through things such as sprites.</summary>
    public string SortingLayerName = "Default";

    /// <summary>The order within the sorting layer: higher draws later, on top.</summary>
    public int SortingOrder;

    /// <summary>The first material; setting it replaces the first one (or adds it).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
                Materials.Clear();
            else if (Materials.Count > 0)
                Materials[0] = value;
            else
                Materials.Add(value);
        }
    }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    ref int IPlaced.Place => ref _drawnPlace;

    internal override void EngineActivate() => StageApp.Current.GetSystem<RenderWorld>().Add(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<RenderWorld>()?.Remove(this);
}
