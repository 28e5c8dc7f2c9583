using Stage;

namespace Title;

/// <summary>
/// Says whether the hotspot object it sits on may be used now. Objects carrying one are tagged
/// <see cref="UIInGamePanel.LimitTag"/>; the base allows always.
/// </summary>
public class InteractionUseLimit : Behaviour
{
    /// <summary>Whether the object may be used now.</summary>
    public virtual bool IsCanInteractionUse() => true;
}
