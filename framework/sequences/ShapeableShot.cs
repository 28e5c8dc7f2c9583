using Stage;

namespace Tale;

/// <summary>A clip of a shapeable track: one key of one shape group, at an intensity.</summary>
public class ShapeableShot : SequencePayload
{
    /// <summary>The shape group.</summary>
    public int groupID;
    /// <summary>The key of the group.</summary>
    public int keyID;
    /// <summary>The key's weight at the clip's full weight.</summary>
    public int intensity = 100;

    /// <summary>Makes the clip's behaviour, holding the three values.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner) =>
        new ShapeableClipBehaviour { groupID = groupID, keyID = keyID, intensity = intensity };
}
