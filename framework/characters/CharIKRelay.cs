using Stage;

namespace Tale;

/// <summary>
/// Hands the IK pass of an animator on a character's child to the character: the animator calls only the components of
/// its own object.
/// </summary>
public sealed class CharIKRelay : Behaviour
{
    /// <summary>The character whose IK pass this is.</summary>
    public Char? character;

    /// <inheritdoc />
    protected override void OnIKPass(int layerIndex)
    {
        if (character.Exists())
            character!.IKPass(layerIndex);
    }
}
