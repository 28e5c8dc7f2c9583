using Stage;

namespace Tale;

/// <summary>The footstep sounds of a character.</summary>
public class FootstepSounds : Behaviour
{
}
