using Stage;

namespace Bridge;

/// <summary>The bridge's reach to its host: the host activity and a blocking form post.</summary>
public static class TessaryUtils
{
    /// <summary>The running app's host activity, or none when there is none.</summary>
    public static IHostBridge? GetAndroidJavaObject() => StageApp.Running?.FindSystem<HostActivity>()?.Host;

    /// <summary>
    /// Posts the already encoded form body <paramref name="data"/> to the https address <paramref name="url"/> and waits
    /// for the reply, at most five seconds. The reply's text, or none when the request failed (logged).
    /// </summary>
    public static string? HttpPost(string url, string data) => BlockingFormPost.Send(url, data, WebClient.Shared);

    /// <summary>As <see cref="HttpPost(string, string)"/>, through <paramref name="client"/>.</summary>
    public static string? HttpPost(string url, string data, HttpClient client) => BlockingFormPost.Send(url, data, client);
}
