namespace Stage;

/// <summary>
/// The authored state machine an <see cref="Animator"/> runs: named parameters and layers of states with transitions.
/// Layers later in the list lay their pose over the earlier ones by their weight.
/// </summary>
public sealed class AnimatorController : Asset
{
    /// <summary>The parameters, in order.</summary>
    public List<AnimatorParameter> Parameters = new();

    /// <summary>The layers, the base layer first.</summary>
    public List<AnimatorLayer> Layers = new();

    /// <summary>An empty controller.</summary>
    public AnimatorController()
    {
    }

    /// <summary>An empty controller named <paramref name="name"/>.</summary>
    public AnimatorController(string name) => Name = name;
}
