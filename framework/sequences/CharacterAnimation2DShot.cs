using Stage;

namespace Tale;

/// <summary>A clip of a 2D character animation track: how the moved character walks and faces.</summary>
public class CharacterAnimation2DShot : SequencePayload
{
    /// <summary>The character is made to face <see cref="charDirection"/>.</summary>
    public bool forceDirection;
    /// <summary>The direction faced when forced.</summary>
    public CharDirection charDirection = CharDirection.Down;
    /// <summary>The character turns at once.</summary>
    public bool turnInstantly;
    /// <summary>Walking or running while moved.</summary>
    public PathSpeed moveSpeed = PathSpeed.Walk;

    /// <summary>Makes the clip's behaviour, holding the settings and this clip.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner)
    {
        var behaviour = new CharacterAnimation2DBehaviour();
        behaviour.Init(moveSpeed, turnInstantly, forceDirection, charDirection, this);
        return behaviour;
    }
}
