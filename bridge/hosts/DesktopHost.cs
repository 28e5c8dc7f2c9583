using Stage;

namespace Bridge;

/// <summary>
/// The host of the desktop program: it has no adverts (none is ever ready), writes analytics to the engine log, and
/// lets every player through the age check, as a device without the publisher's activity would.
/// </summary>
public sealed class DesktopHost : IHostBridge
{
    /// <inheritdoc/>
    public bool Call(string method, params ReadOnlySpan<HostArgument> arguments)
    {
        switch (method)
        {
            case HostMethods.CustomEvent:
                Log.Info($"Analytics event {Argument(arguments, 0)}: {Argument(arguments, 1)}");
                return false;
            case HostMethods.MissionBegin:
                Log.Info($"Analytics mission begun: {Argument(arguments, 0)}");
                return false;
            case HostMethods.MissionComplete:
                Log.Info($"Analytics mission complete: {Argument(arguments, 0)}");
                return false;
            case HostMethods.MissionFail:
                Log.Info($"Analytics mission failed: {Argument(arguments, 0)} ({Argument(arguments, 1)})");
                return false;
            case HostMethods.HasAuthenticated:
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void TakeMessages(List<HostMessage> messages)
    {
    }

    private static string Argument(ReadOnlySpan<HostArgument> arguments, int index) => index < arguments.Length ? arguments[index].Text : "";
}
