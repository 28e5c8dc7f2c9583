using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A clip of a head turn track: what the head turns to, and an offset from it.</summary>
public class HeadTurnShot : SequencePayload
{
    /// <summary>The name under which the director lends the target.</summary>
    public string headTurnTarget = "";
    /// <summary>Added to the target's position.</summary>
    public Vector3 localSpaceOffset;

    /// <summary>Makes the clip's behaviour with the target found through the director.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner) => new HeadTurnClipBehaviour
    {
        headTurnTarget = headTurnTarget.Length > 0 ? graph.Resolve<Transform>(headTurnTarget) : null,
        headTurnOffset = localSpaceOffset,
    };
}
