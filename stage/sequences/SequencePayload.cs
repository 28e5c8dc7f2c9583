namespace Stage;

/// <summary>
/// The base of the plain-data settings a <see cref="SequenceClip"/> carries. Only classes derived from it can be named
/// for a clip in content, so authored text cannot make any other type.
/// </summary>
public abstract class SequencePayload
{
    /// <summary>
    /// Makes the behaviour that plays one clip with these settings in <paramref name="graph"/>, usually holding a copy of
    /// them; null (the default) for settings that need no behaviour of their own. Called once per clip when a director
    /// prepares its sequence; <paramref name="owner"/> is the director's object.
    /// </summary>
    public virtual SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner) => null;
}
