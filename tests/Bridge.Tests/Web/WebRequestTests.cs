/*
 * Checks WebRequest, whose requests run as routines: the exchange ends on another thread, and the
 * callback comes while the app is stepped. Tests therefore start a request, step until Answer has
 * noted the reply, and then compare. A reply of null means that none was had. The HTTPS server is
 * shared by the class, and its state is reset before each test.
 */
using Stage;

namespace Bridge.Tests.Web;

public sealed class WebRequestTests : IClassFixture<LoopbackHttpsServer>, IDisposable
{
    private readonly LoopbackHttpsServer _server;
    private readonly BridgeWorld _world = new(withHost: false);
    private readonly HttpClient _client;
    private readonly WebRequest _web;
    private bool _answered;
    private string? _reply;

    public WebRequestTests(LoopbackHttpsServer server)
    {
        _server = server;
        // Clears signals left by an earlier test; a HangStarted already completed would end a wait
        // too soon.
        _server.Reset();
        _client = server.CreateClient();
        _web = BridgeWorld.Add<WebRequest>("Web");
        // Set before any request, since the client made by the server is the one that trusts its
        // certificate.
        _web.Client = _client;
    }

    public void Dispose()
    {
        // The world goes first, so the app is shut down before the client its requests use.
        _world.Dispose();
        _client.Dispose();
    }

    private void Answer(string? reply)
    {
        _reply = reply;
        // Kept apart from the reply because null is a valid answer, so the reply alone cannot show
        // that the callback ran.
        _answered = true;
    }

    [Fact]
    public void AGetSendsItsQueryAndHandsTheReplyToTheCallbackOnTheMainThread()
    {
        // No managed thread has the id -1, so the comparison below fails if the callback never
        // sets it.
        int thread = -1;
        _web.HttpGet(_server.Url("/echo"), "appid=a%20b&platform=android", reply =>
        {
            thread = Environment.CurrentManagedThreadId;
            Answer(reply);
        });

        // The callback must not run inside HttpGet itself. StepUntil steps the app on the test's
        // own thread, which is why the ids must match.
        Assert.False(_answered);
        _world.StepUntil(() => _answered);

        Assert.Equal("?appid=a%20b&platform=android", _reply);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AGetWithoutDataSendsTheBareAddress()
    {
        _web.HttpGet(_server.Url("/echo"), "", Answer);
        _world.StepUntil(() => _answered);

        Assert.Equal("", _reply);
    }

    [Fact]
    public void APostSendsItsFieldsFormEncodedInTheirOrder()
    {
        // Form encoding turns the space into +, & into %26 and = into %3D, so the note cannot be
        // read as two fields. The ü is sent as its two UTF-8 bytes, %C3%BC.
        var fields = new Dictionary<string, string> { ["name"] = "Ada Lovelace", ["note"] = "a&b=c", ["city"] = "Zürich" };

        _web.HttpPost(_server.Url("/form"), fields, Answer);
        _world.StepUntil(() => _answered);

        Assert.Equal("application/x-www-form-urlencoded|name=Ada+Lovelace&note=a%26b%3Dc&city=Z%C3%BCrich", _reply);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusStillHandsOnTheReplyText(int status)
    {
        // An error status is still a reply: the caller gets its text, not null, and no warning is
        // logged.
        _web.HttpGet(_server.Url($"/status/{status}"), null, Answer);
        _world.StepUntil(() => _answered);

        Assert.Equal($"status {status}", _reply);
        Assert.Empty(_world.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(2000, false)]
    [InlineData(300_000_000, false)]
    public void AReplyPastTheBoundOnceUnpackedGivesNoneAndSaysSo(int size, bool fits)
    {
        // The bound applies to the unpacked size: 2000 spaces pack into far fewer than 1500 bytes
        // and are still refused. The largest case would unpack to 300 MB.
        _web.MaxReplyBytes = 1500;

        _web.HttpGet(_server.Url($"/packed/{size}"), null, Answer);
        _world.StepUntil(() => _answered);

        Assert.Equal(fits ? new string(' ', size) : null, _reply);
        Assert.Equal(fits ? 0 : 1, _world.Lines(LogLevel.Warning).Count(l => l.Contains("the reply is longer than 1500 bytes")));
    }

    [Fact]
    public void ARequestWithoutAReplyInTimeGivesNoneAndSaysSo()
    {
        // "/hang" sends nothing while the client waits, so the time limit is what ends this
        // request.
        _web.TimeoutSeconds = 0.2f;

        _web.HttpGet(_server.Url("/hang"), null, Answer);
        _world.StepUntil(() => _answered);

        Assert.Null(_reply);
        Assert.Contains(_world.Lines(LogLevel.Warning), l => l.Contains("no reply within 0.2 s"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:{0}/echo")]
    [InlineData("HTTP://127.0.0.1:{0}/echo")]
    [InlineData("ftp://127.0.0.1:{0}/echo")]
    [InlineData("/echo")]
    [InlineData("")]
    public void AnAddressThatIsNotHttpsIsRefusedAtOnceWithoutARequest(string url)
    {
        // Fills in the port where the address has a place for it; "/echo" and the empty address
        // stay as they are.
        string address = string.Format(url, _server.Port);
        int requestsBefore = _server.RequestCount;

        _web.HttpGet(address, "secret=1", Answer);
        _web.HttpPost(address, new Dictionary<string, string> { ["a"] = "1" }, reply => Assert.Null(reply));

        // No frame has run yet, so the refusal calls back before HttpGet returns.
        Assert.True(_answered);
        Assert.Null(_reply);
        Assert.Equal(requestsBefore, _server.RequestCount);
        string[] warnings = _world.Lines(LogLevel.Warning);
        Assert.Equal(2, warnings.Count(l => l.Contains("refused: only https addresses are used")));
        // The query may hold private values, so the warning must leave it out.
        Assert.DoesNotContain(warnings, l => l.Contains("secret"));
    }

    [Fact]
    public void AServerTheClientDoesNotTrustGivesNoneAndTheLogTellsTheRealCause()
    {
        _web.Client = WebClient.Shared;

        _web.HttpGet(_server.Url("/echo"), null, Answer);
        _world.StepUntil(() => _answered);

        Assert.Null(_reply);
        Assert.Contains(_world.Lines(LogLevel.Warning), l => l.Contains("got no reply") && l.Contains("certificate"));
    }

    [Fact]
    public void StoppingTheRoutineCancelsTheRequestAndNoCallbackFollows()
    {
        Routine routine = _web.HttpGet(_server.Url("/hang"), null, Answer);
        // Waits until the request has reached the server, so that stopping the routine cancels an
        // exchange under way and not one yet to start.
        _world.StepUntil(() => _server.HangStarted.Task.IsCompleted);

        _web.StopRoutine(routine);

        _world.StepUntil(() => _server.HangAbandoned.Task.IsCompleted);
        // The server has seen the client give up; three more frames give a late callback the
        // chance to show itself.
        _world.Step(3);
        Assert.False(_answered);
    }
}
