using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bridge.Tests.Web;

/// <summary>
/// A real HTTPS server on 127.0.0.1 with a certificate made for it, which only the clients it hands out trust.
/// "/echo" answers the query it got, "/form" the content type and body, "/status/N" status N, "/hang" never (until stopped),
/// "/headers" the protocol, the body and the headers of a post, "/config" the text set in <see cref="ConfigReply"/>,
/// "/packed/N" N spaces packed with gzip (a small reply that unpacks large).
/// </summary>
public sealed class LoopbackHttpsServer : IAsyncLifetime
{
    private WebApplication? _app;
    private int _requests;

    /// <summary>The server's own certificate.</summary>
    public X509Certificate2 Certificate { get; } = MakeCertificate();

    /// <summary>"https://127.0.0.1:port" once started.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>The port the server listens on.</summary>
    public int Port => new Uri(BaseUrl).Port;

    /// <summary>How many requests have reached the server.</summary>
    public int RequestCount => Volatile.Read(ref _requests);

    /// <summary>What "/config" answers, with status 200.</summary>
    public string ConfigReply { get; set; } = "";

    /// <summary>The queries "/config" was asked with, in order.</summary>
    public List<string> ConfigQueries { get; } = new();

    /// <summary>Completed when a request to "/hang" has reached the server.</summary>
    public TaskCompletionSource HangStarted { get; private set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completed when a request to "/hang" was given up by its client.</summary>
    public TaskCompletionSource HangAbandoned { get; private set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public async Task InitializeAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(Certificate)));
        _app = builder.Build();
        _app.Use(async (context, next) =>
        {
            Interlocked.Increment(ref _requests);
            await next(context);
        });
        _app.MapGet("/echo", (HttpContext c) => c.Request.QueryString.Value ?? "");
        _app.MapPost("/form", async (HttpRequest r) => $"{r.ContentType}|{await new StreamReader(r.Body).ReadToEndAsync()}");
        _app.MapGet("/status/{code:int}", (int code) => Results.Text($"status {code}", statusCode: code));
        _app.MapGet("/hang", async (HttpContext c) =>
        {
            HangStarted.TrySetResult();
            try
            {
                await Task.Delay(Timeout.Infinite, c.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                HangAbandoned.TrySetResult();
            }
        });
        _app.MapGet("/packed/{size:int}", async (HttpContext c, int size) =>
        {
            c.Response.Headers.ContentEncoding = "gzip";
            c.Response.ContentType = "text/plain";
            await using var packed = new GZipStream(c.Response.Body, CompressionLevel.Fastest);
            byte[] spaces = new byte[64 * 1024];
            Array.Fill(spaces, (byte)' ');
            for (int left = size; left > 0; left -= spaces.Length)
                await packed.WriteAsync(spaces.AsMemory(0, Math.Min(left, spaces.Length)), c.RequestAborted);
        });
        _app.MapPost("/headers", async (HttpRequest r) =>
            string.Join("|", r.Protocol, r.Headers.UserAgent, r.Headers.Accept, r.ContentType,
                await new StreamReader(r.Body).ReadToEndAsync()));
        _app.MapGet("/config", (HttpContext c) =>
        {
            lock (ConfigQueries)
                ConfigQueries.Add(c.Request.QueryString.Value ?? "");
            return ConfigReply;
        });
        await _app.StartAsync();
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
    }

    public async Task DisposeAsync()
    {
        if (_app is not null)
            await _app.DisposeAsync();
        Certificate.Dispose();
    }

    /// <summary>Forgets what earlier tests left: the config reply and queries and the hang signal.</summary>
    public void Reset()
    {
        ConfigReply = "";
        lock (ConfigQueries)
            ConfigQueries.Clear();
        HangStarted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        HangAbandoned = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The address of <paramref name="path"/> on the server.</summary>
    public string Url(string path) => BaseUrl + path;

    /// <summary>A client that trusts exactly this server's certificate and no other.</summary>
    public HttpClient CreateClient()
    {
        byte[] ours = Certificate.RawData;
        var handler = new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null && certificate.GetRawCertData().AsSpan().SequenceEqual(ours);
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Kestrel needs the key in a form it can hand to the TLS layer.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
