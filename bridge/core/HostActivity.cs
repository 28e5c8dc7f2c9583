using Stage;

namespace Bridge;

/// <summary>
/// The app's host activity, if it has one, and the only road its messages take: each frame begins by collecting them
/// from the host and handing them, in order, to <see cref="MessageReceived"/>.
/// </summary>
public sealed class HostActivity : EngineSystem
{
    private readonly List<HostMessage> _arrived = new();

    /// <summary>The host, or none when the game runs without one.</summary>
    public IHostBridge? Host { get; set; }

    /// <summary>Raised on the main thread for each message from the host.</summary>
    public event Action<HostMessage>? MessageReceived;

    /// <summary>Makes <paramref name="host"/> the host activity of <paramref name="app"/> (none takes it away).</summary>
    public static void Install(StageApp app, IHostBridge? host) => app.GetSystem<HostActivity>().Host = host;

    /// <inheritdoc/>
    protected override void BeginFrame()
    {
        if (Host is null)
            return;
        _arrived.Clear();
        try
        {
            Host.TakeMessages(_arrived);
        }
        catch (Exception e)
        {
            Log.Error($"The host's messages could not be collected: {e.Message}");
            return;
        }
        foreach (HostMessage message in _arrived)
        {
            try
            {
                MessageReceived?.Invoke(message);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
