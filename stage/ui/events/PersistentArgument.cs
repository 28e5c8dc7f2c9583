namespace Stage;

/// <summary>What an authored call of a user-interface event passes to its method.</summary>
public enum PersistentArgument
{
    /// <summary>The event's own value (a toggle's state, a slider's value...) when the method takes one, else nothing.</summary>
    Event,
    /// <summary>Nothing: the method takes no argument.</summary>
    None,
    /// <summary><see cref="PersistentCall.IntArgument"/>.</summary>
    Int,
    /// <summary><see cref="PersistentCall.FloatArgument"/>.</summary>
    Float,
    /// <summary><see cref="PersistentCall.StringArgument"/>.</summary>
    String,
    /// <summary><see cref="PersistentCall.BoolArgument"/>.</summary>
    Bool,
    /// <summary><see cref="PersistentCall.ObjectArgument"/>.</summary>
    Object,
}
