namespace Tale;

/// <summary>An input binding that runs an action list.</summary>
public class ActiveInput
{
    /// <summary>Whether the binding is on when the game starts.</summary>
    public bool enabledOnStart = true;
    /// <summary>Whether the binding is on.</summary>
    public bool isEnabled;

    /// <summary>Brings the settings' active inputs to the current form.</summary>
    public static void Upgrade() { }

    /// <summary>Puts the binding in its start state.</summary>
    public void SetDefaultState() => isEnabled = enabledOnStart;
}
