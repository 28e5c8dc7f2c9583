using Stage;

namespace Tale;

/// <summary>A conversation offering dialogue options.</summary>
public class Conversation : Behaviour
{
    /// <summary>Opens the conversation.</summary>
    public virtual void Interact() { }
}
