namespace Stage;

/// <summary>
/// The base of the plain-data settings a <see cref="SequenceClip"/> carries. Only classes derived from it can be named
/// for a clip in content, so authored text cannot make any other type.
/// </summary>
public abstract class SequencePayload
{
}
