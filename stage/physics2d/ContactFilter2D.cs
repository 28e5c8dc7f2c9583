namespace Stage;

/// <summary>Which 2D colliders a query keeps: by layer mask, by trigger flag and by depth (the object's z).</summary>
public struct ContactFilter2D
{
    /// <summary>Whether triggers are kept (otherwise they are passed over).</summary>
    public bool UseTriggers;

    /// <summary>Whether <see cref="LayerMask"/> applies.</summary>
    public bool UseLayerMask;

    /// <summary>The layers kept when <see cref="UseLayerMask"/> is set.</summary>
    public int LayerMask;

    /// <summary>Whether the depth range applies.</summary>
    public bool UseDepth;

    /// <summary>The smallest depth kept.</summary>
    public float MinDepth;

    /// <summary>The largest depth kept.</summary>
    public float MaxDepth;

    /// <summary>A filter that keeps everything, triggers included.</summary>
    public static ContactFilter2D NoFilter() => new() { UseTriggers = true };

    /// <summary>Keeps only the layers of <paramref name="mask"/>.</summary>
    public ContactFilter2D SetLayerMask(int mask)
    {
        LayerMask = mask;
        UseLayerMask = true;
        return this;
    }

    /// <summary>Keeps only depths from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public ContactFilter2D SetDepth(float min, float max)
    {
        MinDepth = min;
        MaxDepth = max;
        UseDepth = true;
        return this;
    }

    internal readonly bool Accepts(Collider2D c)
    {
        if (!UseTriggers && c.IsTrigger)
            return false;
        if (UseLayerMask && (LayerMask & (1 << c.SceneObject.Layer)) == 0)
            return false;
        return !UseDepth || (c._shape.Depth >= MinDepth && c._shape.Depth <= MaxDepth);
    }
}
