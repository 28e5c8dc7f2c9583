using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The behaviour of a head turn clip.</summary>
public class HeadTurnClipBehaviour : SequenceBehaviour
{
    /// <summary>What the head turns to.</summary>
    public Transform? headTurnTarget;
    /// <summary>Added to the target's position.</summary>
    public Vector3 headTurnOffset;

    /// <summary>The clip counts only with a target.</summary>
    public bool IsValid() => headTurnTarget.Exists();
}
