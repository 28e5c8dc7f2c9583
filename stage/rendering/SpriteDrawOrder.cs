using System.Numerics;

namespace Stage;

/// <summary>
/// The order see-through things are drawn in by a camera: by sorting layer (in the project's order), then by order in
/// the layer, then the farthest from the camera first, so that nearer ones cover farther ones.
/// </summary>
public sealed class SpriteDrawOrder : IComparer<Renderer>
{
    private readonly ProjectSettings _project;
    private Vector3 _eye, _forward;

    /// <summary>An order by the sorting layers of <paramref name="project"/>.</summary>
    public SpriteDrawOrder(ProjectSettings project) => _project = project;

    /// <summary>Sorts <paramref name="renderers"/> into drawing order for <paramref name="camera"/>.</summary>
    public void Sort(List<Renderer> renderers, Camera camera)
    {
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        renderers.Sort(this);
    }

    /// <inheritdoc />
    public int Compare(Renderer? a, Renderer? b)
    {
        if (a is null || b is null)
            return a is null ? (b is null ? 0 : -1) : 1;
        int byLayer = _project.SortingLayerIndex(a.SortingLayerName).CompareTo(_project.SortingLayerIndex(b.SortingLayerName));
        if (byLayer != 0)
            return byLayer;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        float da = Vector3.Dot(a.Transform.Position - _eye, _forward), db = Vector3.Dot(b.Transform.Position - _eye, _forward);
        return db.CompareTo(da);
    }
}
