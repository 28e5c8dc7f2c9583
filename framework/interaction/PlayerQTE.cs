using Stage;

namespace Tale;

/// <summary>Quick-time events; on the game engine object.</summary>
public class PlayerQTE : Behaviour
{
    /// <summary>Advances the running quick-time event, if any.</summary>
    public virtual void UpdateQTE() { }

    /// <summary>Whether a quick-time event runs.</summary>
    public virtual bool QTEIsActive() => false;

    /// <summary>How far the running event has come, 0 to 1.</summary>
    public virtual float GetProgress() => 0f;

    /// <summary>The share of the running event's time left, 0 to 1.</summary>
    public virtual float GetRemainingTimeFactor() => 1f;
}
