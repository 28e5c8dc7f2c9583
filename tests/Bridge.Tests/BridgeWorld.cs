using Stage;

namespace Bridge.Tests;

/// <summary>A headless app with the fake host installed (unless asked for none) and the engine log collected.</summary>
internal sealed class BridgeWorld : IDisposable
{
    /// <summary>The length of one frame: a tenth of a second keeps the fake host's delays easy to count.</summary>
    public const float Frame = 0.1f;

    public readonly StageApp App = new();
    public readonly List<LogEntry> Logs = new();
    public readonly FakeHost Host = new();

    public BridgeWorld(bool withHost = true)
    {
        Log.WriteToConsole = false;
        Log.Written += Logs.Add;
        if (withHost)
            HostActivity.Install(App, Host);
    }

    public void Dispose()
    {
        Log.Written -= Logs.Add;
        App.Dispose();
    }

    /// <summary>A new object named <paramref name="name"/> carrying a <typeparamref name="T"/>.</summary>
    public static T Add<T>(string name = "Bridge") where T : Component, new() => new SceneObject(name).AddComponent<T>();

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="Frame"/> seconds.</summary>
    public void Step(int frames = 1) => App.Step(frames, Frame);

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, for work that ends on another thread (a web exchange); the
    /// time limit is only a safety net against a hang.
    /// </summary>
    public void StepUntil(Func<bool> done)
    {
        var safety = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (safety.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The awaited work did not end within 30 seconds.");
            App.Step(Frame);
            Thread.Yield();
        }
    }

    /// <summary>The host's calls as "method(a, b)", oldest first.</summary>
    public string[] Calls => Host.Calls.Select(c => c.ToString()).ToArray();

    /// <summary>The lines logged at <paramref name="level"/>.</summary>
    public string[] Lines(LogLevel level) => Logs.Where(l => l.Level == level).Select(l => l.Message).ToArray();
}
