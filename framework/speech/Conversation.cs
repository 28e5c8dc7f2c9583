using Stage;

namespace Tale;

/// <summary>A conversation offering dialogue options.</summary>
public class Conversation : Behaviour
{
    /// <summary>The default option runs when the timer expires.</summary>
    public bool isTimed;

    /// <summary>Opens the conversation.</summary>
    public virtual void Interact() { }

    /// <summary>Whether an action list stands in for the options.</summary>
    public virtual bool HasActionListOverride() => false;
}
