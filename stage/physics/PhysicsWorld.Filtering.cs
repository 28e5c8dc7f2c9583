namespace Stage;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<long> _ignoredPairs = new();
    private uint[]? _ignoredLayers;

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

    /// <summary>Stops or restores contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31)
            throw new ArgumentOutOfRangeException(nameof(layer1), "A layer is 0 to 31.");
        uint[] rows = IgnoredLayers();
        if (ignore)
        {
            rows[layer1] |= 1u << layer2;
            rows[layer2] |= 1u << layer1;
        }
        else
        {
            rows[layer1] &= ~(1u << layer2);
            rows[layer2] &= ~(1u << layer1);
        }
    }

    /// <summary>Whether contacts between two layers are ignored.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (IgnoredLayers()[layer1] & (1u << layer2)) != 0;

    /// <summary>The layer matrix, read from the project's ignored pairs when first needed.</summary>
    private uint[] IgnoredLayers()
    {
        if (_ignoredLayers is not null)
            return _ignoredLayers;
        _ignoredLayers = new uint[32];
        foreach (int[] pair in App.Project.Physics.IgnoredLayerPairs)
        {
            if (pair is [int a, int b] && (uint)a <= 31 && (uint)b <= 31)
            {
                _ignoredLayers[a] |= 1u << b;
                _ignoredLayers[b] |= 1u << a;
            }
            else
                Log.Warning("An ignored layer pair needs two layers from 0 to 31; it is skipped.");
        }
        return _ignoredLayers;
    }

    /// <summary>Whether two colliders may touch at all: not ignored by pair or by layer, not parts of one body.</summary>
    internal bool MayTouch(Collider a, Collider b)
    {
        if (a.SceneObject == b.SceneObject)
            return false;
        if (a.Body is not null && a.Body == b.Body)
            return false;
        if ((IgnoredLayers()[a.SceneObject.Layer] & (1u << b.SceneObject.Layer)) != 0)
            return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(a.InstanceId, b.InstanceId));
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
