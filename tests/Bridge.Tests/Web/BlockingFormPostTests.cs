/*
 * Checks TessaryUtils.HttpPost, which blocks until the reply is there, so no frames are stepped
 * and the result is read straight away. The server belongs to the whole class, while the world and
 * the client are made anew for each test.
 */
using Stage;

namespace Bridge.Tests.Web;

public sealed class BlockingFormPostTests : IClassFixture<LoopbackHttpsServer>, IDisposable
{
    private readonly LoopbackHttpsServer _server;
    private readonly BridgeWorld _world = new(withHost: false);
    private readonly HttpClient _client;

    public BlockingFormPostTests(LoopbackHttpsServer server)
    {
        _server = server;
        _client = server.CreateClient();
    }

    public void Dispose()
    {
        _world.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void ThePostWaitsForTheReplyAndSendsItsBodyAsAsciiFormWithTheBrowserHeadersOverHttp11()
    {
        // The é has no ASCII code and reaches the server as "?".
        string? reply = TessaryUtils.HttpPost(_server.Url("/headers"), "a=1&b=é", _client);

        Assert.Equal(
            $"HTTP/1.1|{BlockingFormPost.UserAgent}|*/*|application/x-www-form-urlencoded|a=1&b=?",
            reply);
    }

    [Fact]
    public void AFailedPostGivesNoneAndLogsTheRealCause()
    {
        // The shared client does not trust the certificate the server made for itself, so the TLS
        // handshake fails. The log must name that cause along with the outer exception.
        string? reply = TessaryUtils.HttpPost(_server.Url("/headers"), "a=1", WebClient.Shared);

        Assert.Null(reply);
        string error = Assert.Single(_world.Lines(LogLevel.Error));
        Assert.Contains("HttpRequestException", error);
        Assert.Contains("certificate", error);
    }

    [Fact]
    public void AnHttpAddressIsRefusedWithoutARequest()
    {
        // The server counts across tests, so only the difference matters.
        int requestsBefore = _server.RequestCount;

        string? reply = TessaryUtils.HttpPost($"http://127.0.0.1:{_server.Port}/headers", "a=1", _client);

        Assert.Null(reply);
        Assert.Equal(requestsBefore, _server.RequestCount);
        Assert.Contains("refused", Assert.Single(_world.Lines(LogLevel.Warning)));
    }
}
