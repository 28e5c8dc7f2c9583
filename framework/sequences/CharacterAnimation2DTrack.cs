using Stage;

namespace Tale;

/// <summary>
/// A sequence track that plays the standing, walking, running and talking animation of the sprite-based character it
/// moves; each clip acts on the bound character by itself.
/// </summary>
public class CharacterAnimation2DTrack : SequenceTrack
{
}
