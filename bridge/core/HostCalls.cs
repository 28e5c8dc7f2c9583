using Stage;

namespace Bridge;

/// <summary>Calls to the host activity that are skipped when there is none and never throw.</summary>
internal static class HostCalls
{
    /// <summary>Whether the app has a host activity.</summary>
    public static bool HostExists => TessaryUtils.GetAndroidJavaObject() is not null;

    /// <summary>Calls <paramref name="method"/> on the host; false without a host or when the call failed (logged).</summary>
    public static bool Call(string method, params ReadOnlySpan<HostArgument> arguments)
    {
        IHostBridge? host = TessaryUtils.GetAndroidJavaObject();
        if (host is null)
            return false;
        try
        {
            return host.Call(method, arguments);
        }
        catch (Exception e)
        {
            Log.Error($"The host call \"{method}\" failed: {e.Message}");
            return false;
        }
    }
}
