/*
 * Checks that work handed to StageApp.Post waits in order for the next frame and runs on the main
 * thread, and that a failing item is logged without stopping later frames. The app is made on the
 * test's own thread, which is therefore the main one.
 */
namespace Stage.Tests.App;

public sealed class PostedWorkTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadAtTheNextFrameInOrder()
    {
        var ran = new List<(string Name, bool OnMain)>();
        bool postingThreadIsMain = true;

        var worker = new Thread(() =>
        {
            postingThreadIsMain = _app.IsMainThread;
            _app.Post(() => ran.Add(("first", _app.IsMainThread)));
            _app.Post(() => ran.Add(("second", _app.IsMainThread)));
        });
        worker.Start();
        // Join ensures both posts are finished before the list is read, so an early run could only
        // come from Post itself and not from a race.
        worker.Join();
        bool ranBeforeFrame = ran.Count > 0;
        _app.Step(1);

        Assert.False(postingThreadIsMain);
        Assert.True(_app.IsMainThread);
        Assert.False(ranBeforeFrame);
        Assert.Equal([("first", true), ("second", true)], ran);
    }

    [Fact]
    public void WorkPostedWhilePostedWorkRunsWaitsForTheFollowingFrameAndAFailureIsLogged()
    {
        var ran = new List<int>();
        var logged = new List<LogEntry>();
        Log.WriteToConsole = false;
        Log.Written += logged.Add;
        try
        {
            _app.Post(() =>
            {
                ran.Add(_app.Time.FrameCount);
                // Posted before the throw, so its run in the second frame also shows that the
                // failure did not stop the queue.
                _app.Post(() => ran.Add(_app.Time.FrameCount));
                throw new InvalidOperationException("broken");
            });

            _app.Step(2);
        }
        finally
        {
            // Removal works because two delegates made from the same method on the same list
            // compare equal. It sits in finally because the event is static and would otherwise
            // keep the handler after a failed test.
            Log.Written -= logged.Add;
        }

        Assert.Equal(2, ran.Count);
        Assert.Equal(ran[0] + 1, ran[1]);
        Assert.Contains("broken", Assert.Single(logged).Message);
    }

    [Fact]
    public void TheRunningAppIsReadWithoutMakingOne()
    {
        // The class's own Dispose runs again after this test, so disposing an app twice has to be
        // harmless.
        _app.Dispose();

        Assert.Null(StageApp.Running);
    }
}
