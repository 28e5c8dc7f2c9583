namespace Stage;

/// <summary>
/// A scene object or component a director lends to its sequence under a name, so that clip settings (which live in
/// an asset and cannot point into a scene) can name it; see <see cref="SequenceGraph.Resolve{T}"/>.
/// </summary>
public sealed class SequenceReference
{
    /// <summary>The name clip settings use.</summary>
    public string Name = "";

    /// <summary>The object lent under that name.</summary>
    public EngineObject? Target;
}
