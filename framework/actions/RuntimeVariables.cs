using Stage;

namespace Tale;

/// <summary>The run-time global variables; lives on the persistent engine object.</summary>
public class RuntimeVariables : Behaviour
{
    /// <summary>Takes the global variables over from the variables manager.</summary>
    public virtual void TransferFromManager() { }

    /// <summary>Links the variables once the options and level storage are ready.</summary>
    public virtual void OnInitPersistentEngine() { }
}
