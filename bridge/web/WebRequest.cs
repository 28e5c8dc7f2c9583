using System.Collections;
using Stage;

namespace Bridge;

/// <summary>
/// Web requests run as routines of this component: a GET with a query or a POST of form fields to an https address,
/// whose reply text (whatever the HTTP status) reaches the callback on the main thread, or none when no reply came.
/// Stopping the routine, or deactivating the object, cancels the request.
/// </summary>
public sealed class WebRequest : Behaviour
{
    /// <summary>The time-out of a request whose <see cref="TimeoutSeconds"/> is not a positive number.</summary>
    public const float DefaultTimeoutSeconds = 15f;

    /// <summary>How many seconds a request may take, reply included, before it counts as failed.</summary>
    public float TimeoutSeconds = DefaultTimeoutSeconds;

    /// <summary>The bound of <see cref="MaxReplyBytes"/> when it is not a positive number.</summary>
    public const int DefaultMaxReplyBytes = 1024 * 1024;

    /// <summary>The most bytes a reply may have once unpacked; a longer one counts as no reply.</summary>
    public int MaxReplyBytes = DefaultMaxReplyBytes;

    /// <summary>The client the requests go through; the bridge's shared one unless set.</summary>
    public HttpClient Client { get; set; } = WebClient.Shared;

    /// <summary>Sends a GET to <paramref name="url"/>, with "?" and <paramref name="data"/> appended when it is not empty.</summary>
    /// <param name="url">An https address.</param>
    /// <param name="data">An encoded query without the leading "?".</param>
    /// <param name="callback">Takes the reply's text, or none when no reply came.</param>
    public Routine HttpGet(string url, string? data, Action<string?>? callback)
    {
        string address = string.IsNullOrEmpty(data) ? url : url + "?" + data;
        return StartRoutine(Exchange(HttpMethod.Get, address, null, callback));
    }

    /// <summary>Sends a POST to <paramref name="url"/> with one form field per pair of <paramref name="data"/>, in its order.</summary>
    /// <param name="url">An https address.</param>
    /// <param name="data">Field names and their values.</param>
    /// <param name="callback">Takes the reply's text, or none when no reply came.</param>
    public Routine HttpPost(string url, IReadOnlyDictionary<string, string> data, Action<string?>? callback) =>
        StartRoutine(Exchange(HttpMethod.Post, url, new FormUrlEncodedContent(data), callback));

    private TimeSpan Timeout => TimeSpan.FromSeconds(float.IsFinite(TimeoutSeconds) && TimeoutSeconds > 0f ? TimeoutSeconds : DefaultTimeoutSeconds);

    private IEnumerator Exchange(HttpMethod method, string url, HttpContent? content, Action<string?>? callback)
    {
        if (!WebClient.TryGetHttpsAddress(url, out Uri address))
        {
            content?.Dispose();
            Log.Warning($"The web request to '{WebClient.ForLog(url)}' was refused: only https addresses are used.", this);
            Answer(callback, null);
            yield break;
        }
        var stop = new CancellationTokenSource();
        var request = new HttpRequestMessage(method, address) { Content = content };
        Task<WebReply> exchange = WebClient.SendAsync(Client, request, Timeout, MaxReplyBytes > 0 ? MaxReplyBytes : DefaultMaxReplyBytes, stop.Token);
        try
        {
            while (!exchange.IsCompleted)
                yield return null;
        }
        finally
        {
            // Stopped before the reply: the request is cancelled and lets go of its connection.
            if (!exchange.IsCompleted)
                stop.Cancel();
        }
        WebReply reply = exchange.Result;
        if (reply.Failure is not null)
            Log.Warning($"The web request to '{WebClient.ForLog(url)}' got no reply: {reply.Failure}", this);
        Answer(callback, reply.Text);
    }

    private void Answer(Action<string?>? callback, string? reply)
    {
        try
        {
            callback?.Invoke(reply);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
