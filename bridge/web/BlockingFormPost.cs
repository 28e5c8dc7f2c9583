using System.Net.Http.Headers;
using System.Text;
using Stage;

namespace Bridge;

/// <summary>A form post that waits for its reply on the calling thread.</summary>
internal static class BlockingFormPost
{
    /// <summary>How long the post may take, reply included.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(5000);

    /// <summary>The fixed desktop-browser user agent the post presents.</summary>
    public const string UserAgent = "Mozilla/5.0 (Windows NT 10.0; Win64; x64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/124.0.0.0 Safari/537.36";

    /// <summary>Posts <paramref name="data"/> as ASCII (other characters become "?"); the reply as UTF-8 text, or none (logged).</summary>
    public static string? Send(string url, string data, HttpClient client)
    {
        if (!WebClient.TryGetHttpsAddress(url, out Uri address))
        {
            Log.Warning($"The form post to '{WebClient.ForLog(url)}' was refused: only https addresses are used.");
            return null;
        }
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address)
            {
                Content = new ByteArrayContent(Encoding.ASCII.GetBytes(data ?? "")),
            };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
            request.Headers.UserAgent.ParseAdd(UserAgent);
            request.Headers.Accept.ParseAdd("*/*");
            using var limit = new CancellationTokenSource(Timeout);
            using HttpResponseMessage response = client.Send(request, limit.Token);
            using var reader = new StreamReader(response.Content.ReadAsStream(limit.Token), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception e)
        {
            Log.Error($"The form post to '{WebClient.ForLog(url)}' failed: {WebClient.Describe(e)}");
            return null;
        }
    }
}
