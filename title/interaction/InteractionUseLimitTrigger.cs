using Tale;

namespace Title;

/// <summary>Allows the use while the boolean variable 0 of <see cref="stayTriggerVar"/> is false (true forbids it).</summary>
public class InteractionUseLimitTrigger : InteractionUseLimit
{
    /// <summary>The component variables whose variable 0 forbids the use while true.</summary>
    public Variables? stayTriggerVar;

    /// <inheritdoc />
    public override bool IsCanInteractionUse() => !(stayTriggerVar?.GetVariable(0)?.BooleanValue ?? false);
}
