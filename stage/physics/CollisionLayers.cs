namespace Stage;

/// <summary>
/// Which object layers pass through each other: one table of an app, shared by the 3D and the 2D world.
/// The project's ignored pairs are the starting state, read when the table is first needed.
/// </summary>
internal sealed class CollisionLayers : EngineSystem
{
    private uint[]? _ignored;

    /// <summary>Stops or restores contacts between two layers.</summary>
    public void Ignore(int layer1, int layer2, bool ignore)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31)
            throw new ArgumentOutOfRangeException(nameof(layer1), "A layer is 0 to 31.");
        Set(Rows(), layer1, layer2, ignore);
    }

    /// <summary>Whether contacts between two layers are ignored (layers outside 0 to 31 never are).</summary>
    public bool Ignores(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (Rows()[layer1] & (1u << layer2)) != 0;

    private uint[] Rows()
    {
        if (_ignored is not null)
            return _ignored;
        _ignored = new uint[32];
        foreach (int[] pair in App.Project.Physics.IgnoredLayerPairs)
        {
            if (pair is [int a, int b] && (uint)a <= 31 && (uint)b <= 31)
                Set(_ignored, a, b, true);
            else
                Log.Warning("An ignored layer pair needs two layers from 0 to 31; it is skipped.");
        }
        return _ignored;
    }

    private static void Set(uint[] rows, int layer1, int layer2, bool ignore)
    {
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
}
