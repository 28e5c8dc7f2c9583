using System.Numerics;

namespace Stage;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object's hierarchy: parameters set by name, one state (or a
/// cross-fade of two) per layer, transitions taken on their conditions and exit times, and the states' clips posed by
/// layer weight once a frame, after the frame's routines. The controller is read when first needed and read again
/// when another one is assigned; its parameters then start at their defaults and each layer in its default state.
/// After the pose come root motion (<see cref="ApplyRootMotion"/>) and, for layers with an inverse-kinematics pass, the
/// <see cref="Component.OnIKPass"/> callbacks of the object's components and the solving of the goals and look-at.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly List<(IPoseSource Source, float Time)> _samples = new();
    private readonly HashSet<string> _unknownStates = new(StringComparer.Ordinal);
    private readonly HashSet<int> _unknownLayers = new();
    private readonly PoseMixer _mixer = new();
    private AnimatorController? _built;
    private AnimatorLayerPlayer[] _layers = [];

    /// <summary>The state machine run.</summary>
    public AnimatorController? Controller;

    /// <summary>How fast every layer plays; 0 holds the pose where it is.</summary>
    public float Speed = 1f;

    /// <summary>The number of layers of the controller.</summary>
    public int LayerCount => Built()._layers.Length;

    /// <summary>The name of layer <paramref name="layer"/>, or empty.</summary>
    public string GetLayerName(int layer) => Layer(layer) is { } player ? player.Layer.Name : "";

    /// <summary>The index of the layer named <paramref name="name"/>, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        AnimatorLayerPlayer[] layers = Built()._layers;
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Layer.Name == name)
                return i;
        return -1;
    }

    /// <summary>The share of the pose of layer <paramref name="layer"/>; 0 for no such layer.</summary>
    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    /// <summary>Sets the share of the pose of layer <paramref name="layer"/>, 0..1; the first layer always counts in full.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { Index: > 0 } player)
            player.Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>What layer <paramref name="layer"/> plays now (during a cross-fade, the state faded from).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Layer(layer) is { HasState: true } player ? player.Current.Info : default;

    /// <summary>The state layer <paramref name="layer"/> is cross-fading to; empty when it is not fading.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Layer(layer) is { InTransition: true } player ? player.Next.Info : default;

    /// <summary>Whether layer <paramref name="layer"/> is cross-fading.</summary>
    public bool IsInTransition(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>Whether layer <paramref name="layer"/> has a state named <paramref name="stateName"/>.</summary>
    public bool HasState(int layer, string stateName) => Layer(layer)?.Find(stateName) is not null;

    /// <summary>
    /// Plays the named state on <paramref name="layer"/> at once from <paramref name="normalizedTime"/>. Without a time
    /// a state already playing (and not being faded from) plays on, and any other starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (StateOn(layer, stateName) is not { } found)
            return;
        (AnimatorLayerPlayer player, AnimatorState state) = found;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (player.HasState && !player.InTransition && player.Current.State == state)
                return;
            normalizedTime = 0f;
        }
        player.PlayNow(state, normalizedTime);
    }

    /// <summary>Plays the state whose name has the stable hash <paramref name="stateNameHash"/> (see <see cref="AnimatorStateInfo.NameHash"/>).</summary>
    public void Play(int stateNameHash, int layer, float normalizedTime)
    {
        if (Layer(layer) is not { } player)
            return;
        if (player.Find(stateNameHash) is { } state)
            player.PlayNow(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
        else
            Log.Warning($"Animator '{SceneObject.Name}': layer {layer} has no state with the hash {stateNameHash}.", this);
    }

    /// <summary>
    /// Fades from what <paramref name="layer"/> plays to the named state (started at <paramref name="normalizedTime"/>) over
    /// <paramref name="seconds"/>; no time plays it at once. A fade under way is cut short: its target becomes the state faded from.
    /// </summary>
    public void CrossFade(string stateName, float seconds, int layer = 0, float normalizedTime = 0f)
    {
        if (StateOn(layer, stateName) is { } found)
            found.Player.CrossFade(found.State, seconds, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    /// <summary>
    /// Moves every layer on by <paramref name="seconds"/> (times <see cref="Speed"/>), poses the hierarchy, applies root
    /// motion and runs the inverse-kinematics passes; 0 poses at once without moving on.
    /// </summary>
    public void Evaluate(float seconds)
    {
        AnimatorLayerPlayer[] layers = Built()._layers;
        RestoreTurnedBones();
        Vector3 heldPosition = Transform.LocalPosition;
        Quaternion heldRotation = Transform.LocalRotation;
        float delta = seconds * Speed;
        foreach (AnimatorLayerPlayer layer in layers)
            layer.Step(delta, this);
        Pose(layers);
        if (ApplyRootMotion)
            MoveByRootMotion(layers, heldPosition, heldRotation);
        RunIKPasses(layers);
    }

    /// <summary>The same as <see cref="Evaluate"/>: <c>Update(0)</c> poses at once.</summary>
    public void Update(float deltaTime) => Evaluate(deltaTime);

    private void Pose(AnimatorLayerPlayer[] layers)
    {
        _samples.Clear();
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            AnimatorLayerPlayer layer = layers[i];
            if (!layer.HasState || layer.Weight <= 0f)
                continue;
            float fade = layer.FadeProgress;
            layer.Current.AddSamples(_samples, layer.Weight * (1f - fade));
            if (layer.InTransition)
                layer.Next.AddSamples(_samples, layer.Weight * fade);
        }
        if (_samples.Count > 0)
            _mixer.Apply(Transform, _samples);
    }

    private Animator Built()
    {
        if (_built == Controller)
            return this;
        _built = Controller;
        BuildParameters();
        List<AnimatorLayer> layers = Controller.Exists() ? Controller.Layers : [];
        _layers = [];
        var players = new AnimatorLayerPlayer[layers.Count(l => l is not null)];
        int index = 0;
        foreach (AnimatorLayer layer in layers)
            if (layer is not null)
                players[index] = new AnimatorLayerPlayer(this, layer, index++);
        _layers = players;
        return this;
    }

    private AnimatorLayerPlayer? Layer(int layer)
    {
        AnimatorLayerPlayer[] layers = Built()._layers;
        if (layer >= 0 && layer < layers.Length)
            return layers[layer];
        if (_unknownLayers.Add(layer))
            Log.Warning($"Animator '{SceneObject.Name}': there is no layer {layer}.", this);
        return null;
    }

    private (AnimatorLayerPlayer Player, AnimatorState State)? StateOn(int layer, string stateName)
    {
        if (Layer(layer) is not { } player)
            return null;
        if (player.Find(stateName) is { } state)
            return (player, state);
        ReportUnknownState(stateName, layer);
        return null;
    }

    internal void ReportUnknownState(string? stateName, int layer)
    {
        if (_unknownStates.Add(stateName ?? ""))
            Log.Warning($"Animator '{SceneObject.Name}': layer {layer} has no state \"{stateName}\".", this);
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<AnimationSystem>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.GetSystem<AnimationSystem>().Unregister(this);
}
