using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>The suffix that queued playback gives to the clones of animation states.</summary>
    public const string queuedCloneAnimSuffix = " - Queued Clone";

    // Scratch names of CleanUnusedClips; empty between calls.
    private static readonly List<string> s_unusedClipNames = new();

    /// <summary>The animation layer number of a body layer: the layers above the neck skip one number.</summary>
    public static int GetAnimLayerInt(AnimLayer animLayer)
    {
        int layer = (int)animLayer;
        return layer > (int)AnimLayer.Neck ? layer + 1 : layer;
    }

    /// <summary>
    /// Adds <paramref name="clip"/> to the animation under its own name, limited to <paramref name="mixingBone"/> when one
    /// is given, and readies its state at the start on <paramref name="layer"/>, enabled. Nothing without both.
    /// </summary>
    public static void AddAnimClip(LegacyAnimation? _animation, int layer, AnimationClip? clip, AnimationBlendMode blendMode,
        AnimationWrapMode wrapMode, Transform? mixingBone = null)
    {
        if (!_animation.Exists() || !clip.Exists())
            return;
        _animation.AddClip(clip, clip.Name);
        if (_animation[clip.Name] is not { } state)
            return;
        if (mixingBone.Exists())
            state.AddMixingTransform(mixingBone);
        state.Layer = layer;
        state.NormalizedTime = 0f;
        state.BlendMode = blendMode;
        state.WrapMode = wrapMode;
        state.Enabled = true;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> from its start (from its end when <paramref name="reverse"/>), cross-fading it in
    /// over <paramref name="fadeTime"/>, then drops the clips that no longer play.
    /// </summary>
    public static void PlayAnimClip(LegacyAnimation? _animation, int layer, AnimationClip? clip, AnimationBlendMode blendMode,
        AnimationWrapMode wrapMode, float fadeTime = 0f, Transform? mixingBone = null, bool reverse = false)
    {
        if (!_animation.Exists() || !clip.Exists())
            return;
        AddAnimClip(_animation, layer, clip, blendMode, wrapMode, mixingBone);
        if (_animation[clip.Name] is not { } state)
            return;
        // The state outlives the call, so the direction is set rather than flipped: playing reversed twice stays reversed.
        state.Speed = reverse ? -MathF.Abs(state.Speed) : MathF.Abs(state.Speed);
        _animation.CrossFade(clip.Name, fadeTime);
        CleanUnusedClips(_animation);
    }

    /// <summary>
    /// Poses <paramref name="clip"/> at once at <paramref name="normalisedFrame"/> (0 start, 1 end), stopping the other
    /// clips of its layer, then drops the clips that no longer play.
    /// </summary>
    public static void PlayAnimClipFrame(LegacyAnimation? _animation, int layer, AnimationClip? clip, AnimationBlendMode blendMode,
        AnimationWrapMode wrapMode, float fadeTime, Transform? mixingBone, float normalisedFrame)
    {
        if (!_animation.Exists() || !clip.Exists())
            return;
        AddAnimClip(_animation, layer, clip, blendMode, wrapMode, mixingBone);
        if (_animation[clip.Name] is not { } state)
            return;
        state.NormalizedTime = normalisedFrame;
        _animation.Play(clip.Name);
        CleanUnusedClips(_animation);
    }

    /// <summary>Removes the clip of every state that does not play; a queued clone's state names its clip without the clone suffix.</summary>
    public static void CleanUnusedClips(LegacyAnimation? _animation)
    {
        if (!_animation.Exists())
            return;
        foreach (AnimationState state in _animation.States)
            if (!state.Enabled)
                s_unusedClipNames.Add(state.Name.Contains(queuedCloneAnimSuffix, StringComparison.Ordinal)
                    ? state.Name.Replace(queuedCloneAnimSuffix, "", StringComparison.Ordinal)
                    : state.Name);
        foreach (string name in s_unusedClipNames)
            _animation.RemoveClip(name);
        s_unusedClipNames.Clear();
    }
}
