namespace Stage;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<long> _ignoredPairs = new();
    private CollisionLayers? _layers;

    /// <summary>Stops or restores contacts between two colliders; it holds while they exist, enabled or not.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = PairKey(a.InstanceId, b.InstanceId);
        if (ignore)
            _ignoredPairs.Add(key);
        else
            _ignoredPairs.Remove(key);
    }

    /// <summary>Whether contacts between two colliders are ignored.</summary>
    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredPairs.Contains(PairKey(a.InstanceId, b.InstanceId));

    private CollisionLayers Layers => _layers ??= App.GetSystem<CollisionLayers>();

    /// <summary>Stops or restores contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore) => Layers.Ignore(layer1, layer2, ignore);

    /// <summary>Whether contacts between two layers are ignored.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) => Layers.Ignores(layer1, layer2);

    /// <summary>Whether two colliders may touch at all: not ignored by pair or by layer, not parts of one body.</summary>
    internal bool MayTouch(Collider a, Collider b)
    {
        if (a.SceneObject == b.SceneObject)
            return false;
        if (a._body is not null && a._body == b._body)
            return false;
        if (Layers.Ignores(a.SceneObject.Layer, b.SceneObject.Layer))
            return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(a.InstanceId, b.InstanceId));
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
