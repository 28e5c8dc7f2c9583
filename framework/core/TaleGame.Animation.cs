namespace Tale;

public static partial class TaleGame
{
    /// <summary>The suffix that queued playback gives to the clones of animation states.</summary>
    public const string queuedCloneAnimSuffix = " - Queued Clone";

    /// <summary>The animation layer number of a body layer: the layers above the neck skip one number.</summary>
    public static int GetAnimLayerInt(AnimLayer animLayer)
    {
        int layer = (int)animLayer;
        return layer > (int)AnimLayer.Neck ? layer + 1 : layer;
    }
}
