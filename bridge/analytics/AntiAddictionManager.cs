namespace Bridge;

/// <summary>The age and identity gate the home screen asks before a new game starts.</summary>
public sealed class AntiAddictionManager : Singleton<AntiAddictionManager>
{
    /// <summary>
    /// Whether the player has passed the host's age and identity check: true without a host activity. Otherwise, when
    /// the host says no, it starts the check and answers false; the player tries again once the check is done.
    /// </summary>
    public bool HasAuthenticated()
    {
        if (!HostCalls.HostExists || HostCalls.Call(HostMethods.HasAuthenticated))
            return true;
        HostCalls.Call(HostMethods.Authenticate);
        return false;
    }
}
