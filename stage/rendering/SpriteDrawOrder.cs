using System.Numerics;

namespace Stage;

/// <summary>
/// The order see-through things are drawn in by a camera: by sorting layer (in the project's order), then by order in
/// the layer, then the farthest from the camera first, so that nearer ones cover farther ones. How far is measured
/// by the camera's <see cref="Camera.EffectiveTransparencySortMode"/>. The renderers under a <see cref="SortingGroup"/>
/// take the group's layer, order and distance among the others, and sort by their own inside the group.
/// </summary>
public sealed class SpriteDrawOrder
{
    private readonly ProjectSettings _project;
    private static readonly KeyOrder s_order = new();
    private Key[] _keys = new Key[16];
    private Renderer[] _before = new Renderer[16];

    /// <summary>An order by the sorting layers of <paramref name="project"/>.</summary>
    public SpriteDrawOrder(ProjectSettings project) => _project = project;

    // Where one renderer sorts: its group's place (or its own), then its own place inside the group.
    private readonly record struct Key(int Layer, int Order, float Distance, int GroupId, int InnerLayer, int InnerOrder, float InnerDistance, int Index);

    /// <summary>Sorts <paramref name="renderers"/> into drawing order for <paramref name="camera"/>.</summary>
    public void Sort(List<Renderer> renderers, Camera camera)
    {
        int count = renderers.Count;
        if (_keys.Length < count)
        {
            _keys = new Key[Math.Max(count, _keys.Length * 2)];
            _before = new Renderer[_keys.Length];
        }
        bool orthographic = camera.EffectiveTransparencySortMode == TransparencySortMode.Orthographic;
        Vector3 eye = camera.Transform.Position, forward = camera.Transform.Forward;
        float Distance(Vector3 p) => orthographic ? Vector3.Dot(p - eye, forward) : Vector3.DistanceSquared(p, eye);

        for (int i = 0; i < count; i++)
        {
            Renderer r = renderers[i];
            int layer = _project.SortingLayerIndex(r.SortingLayerName);
            float distance = Distance(r.Transform.Position);
            if (SortingGroup.Of(r) is { } group)
                _keys[i] = new Key(_project.SortingLayerIndex(group.SortingLayerName), group.SortingOrder, Distance(group.Transform.Position),
                    group.InstanceId, layer, r.SortingOrder, distance, i);
            else
                _keys[i] = new Key(layer, r.SortingOrder, distance, 0, 0, 0, 0f, i);
        }
        Array.Sort(_keys, 0, count, s_order);
        renderers.CopyTo(_before);
        for (int i = 0; i < count; i++)
            renderers[i] = _before[_keys[i].Index];
        Array.Clear(_before, 0, count);
    }

    private sealed class KeyOrder : IComparer<Key>
    {
        public int Compare(Key a, Key b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c == 0)
                c = a.Order.CompareTo(b.Order);
            if (c == 0)
                c = b.Distance.CompareTo(a.Distance);
            if (c == 0)
                c = a.GroupId.CompareTo(b.GroupId);
            if (c == 0 && a.GroupId != 0)
            {
                c = a.InnerLayer.CompareTo(b.InnerLayer);
                if (c == 0)
                    c = a.InnerOrder.CompareTo(b.InnerOrder);
                if (c == 0)
                    c = b.InnerDistance.CompareTo(a.InnerDistance);
            }
            // Equal places keep the order they came in, so that the drawing does not flicker from frame to frame.
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }
}
