using System.Buffers;
using System.Net;
using System.Text;

namespace Bridge;

/// <summary>What the bridge's web requests share: one HTTP client, the https-only rule and the asynchronous exchange.</summary>
internal static class WebClient
{
    /// <summary>The client of every request that is not given its own; time-outs are set per request.</summary>
    public static readonly HttpClient Shared = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The address when it is an absolute https address; other schemes are refused.</summary>
    public static bool TryGetHttpsAddress(string? url, out Uri address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed) && parsed.Scheme == Uri.UriSchemeHttps)
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }

    /// <summary>The address as logged: without its query, which is the caller's data.</summary>
    public static string ForLog(string? url)
    {
        string text = url ?? "";
        int query = text.IndexOf('?');
        return query < 0 ? text : text[..query];
    }

    /// <summary>An exception's messages from the outermost in, which is where the real cause of a failed request is told.</summary>
    public static string Describe(Exception e)
    {
        var parts = new List<string>();
        for (Exception? inner = e; inner is not null; inner = inner.InnerException)
            parts.Add($"{inner.GetType().Name}: {inner.Message}");
        return string.Join(" <- ", parts);
    }

    /// <summary>
    /// Sends <paramref name="request"/> and reads the reply's text whatever its status; never throws. A failure to get
    /// a reply (no connection, no name, a bad certificate, the time-out) gives no text and says why, unless it was
    /// <paramref name="stop"/> that ended it. A reply of more than <paramref name="maxBytes"/> bytes, counted as it is
    /// unpacked, is given up as soon as it passes the bound, so a small packed reply cannot fill the memory.
    /// </summary>
    public static async Task<WebReply> SendAsync(HttpClient client, HttpRequestMessage request, TimeSpan timeout, int maxBytes, CancellationToken stop)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(timeout);
        try
        {
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            return await ReadBoundedAsync(response.Content, maxBytes, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return new WebReply(null, $"no reply within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            return new WebReply(null, Describe(e));
        }
        finally
        {
            request.Dispose();
        }
    }

    private static async Task<WebReply> ReadBoundedAsync(HttpContent content, int maxBytes, CancellationToken stop)
    {
        if (content.Headers.ContentLength > maxBytes)
            return new WebReply(null, $"the reply is longer than {maxBytes} bytes");
        using Stream stream = await content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Math.Min(maxBytes, 64 * 1024) + 1);
        try
        {
            using var bytes = new MemoryStream();
            int read;
            while ((read = await stream.ReadAsync(buffer, stop).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > maxBytes)
                    return new WebReply(null, $"the reply is longer than {maxBytes} bytes");
                bytes.Write(buffer, 0, read);
            }
            return new WebReply(EncodingOf(content).GetString(bytes.GetBuffer(), 0, (int)bytes.Length), null);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // The reply's own character set when it names one this runtime knows; UTF-8 otherwise.
    private static Encoding EncodingOf(HttpContent content)
    {
        string? charset = content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset))
            return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
