using Stage;

namespace Tale;

/// <summary>An author-set number by which actions, parameters and saves find an object again; 0 is unset.</summary>
public class ConstantID : Behaviour
{
    /// <summary>The identifier; 0 is unset.</summary>
    public int constantID;
}
