using Stage;

namespace Tale;

/// <summary>The scene's local variables on the game engine object.</summary>
public class LocalVariables : Behaviour
{
    /// <summary>Per-scene set-up during start-up.</summary>
    public virtual void OnInitGameEngine() { }
}
