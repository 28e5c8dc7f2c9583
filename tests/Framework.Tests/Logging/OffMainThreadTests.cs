/*
 * Checks that debug lines logged on another thread wait for the next frame and then reach
 * listeners and log on the main thread, while lines from the main thread go out at once. Listen
 * notes each message and the thread it was heard on. The OnDebugLog event is static, so Dispose
 * must clear it or the listener would outlive its test.
 */
using Stage;

namespace Tale.Tests.Logging;

public sealed class OffMainThreadTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<(string Message, bool OnMain)> _heard = new();

    public OffMainThreadTests()
    {
        _world.Load("Logging", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.02f);
        _world.Logs.Clear();
        EventManager.OnDebugLog += Listen;
    }

    public void Dispose()
    {
        EventManager.ClearAll();
        _world.Dispose();
    }

    private object? Listen(object? message, DebugLogType type, EngineObject? context, bool isDisplayed)
    {
        _heard.Add(((string)message!, _world.App.IsMainThread));
        // The returned value becomes the line that is written, so it is passed on unchanged.
        return message;
    }

    private static void OnWorker(System.Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        // Waiting here guarantees both lines are logged before any frame runs, which makes the
        // counts below reliable.
        worker.Join();
    }

    [Fact]
    public void ALineLoggedOnAnotherThreadReachesTheListenersAndTheLogOnTheMainThreadNextFrame()
    {
        ActionList list = new SceneObject("Autosave").AddComponent<ActionList>();

        OnWorker(() =>
        {
            TaleDebug.LogWarning("Slot written");
            TaleDebug.LogError("Disk full", list, null);
        });
        int heardBeforeFrame = _heard.Count;
        int writtenBeforeFrame = _world.Logs.Count;
        _world.App.Step(1, 0.02f);

        Assert.Equal((0, 0), (heardBeforeFrame, writtenBeforeFrame));
        Assert.Equal([("Slot written", true), ("Disk full", true)], _heard);
        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "Slot written" + TaleDebug.hr, null), new LogEntry(LogLevel.Error, "Disk full" + TaleDebug.hr, list)],
            _world.Logs);
    }

    [Fact]
    public void ALineLoggedOnTheMainThreadIsWrittenAtOnce()
    {
        TaleDebug.Log("Saved");

        Assert.Equal([("Saved", true)], _heard);
        Assert.Equal(["Saved"], _world.Messages(LogLevel.Info));
    }
}
