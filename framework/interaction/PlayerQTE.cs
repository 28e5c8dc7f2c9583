using Stage;

namespace Tale;

/// <summary>Quick-time events; on the game engine object.</summary>
public class PlayerQTE : Behaviour
{
    /// <summary>Advances the running quick-time event, if any.</summary>
    public virtual void UpdateQTE() { }
}
