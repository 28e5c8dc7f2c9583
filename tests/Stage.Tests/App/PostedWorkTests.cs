namespace Stage.Tests.App;

public sealed class PostedWorkTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_next_frame_in_order()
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
        worker.Join();
        bool ranBeforeFrame = ran.Count > 0;
        _app.Step(1);

        Assert.False(postingThreadIsMain);
        Assert.True(_app.IsMainThread);
        Assert.False(ranBeforeFrame);
        Assert.Equal([("first", true), ("second", true)], ran);
    }

    [Fact]
    public void Work_posted_while_posted_work_runs_waits_for_the_following_frame_and_a_failure_is_logged()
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
                _app.Post(() => ran.Add(_app.Time.FrameCount));
                throw new InvalidOperationException("broken");
            });

            _app.Step(2);
        }
        finally
        {
            Log.Written -= logged.Add;
        }

        Assert.Equal(2, ran.Count);
        Assert.Equal(ran[0] + 1, ran[1]);
        Assert.Contains("broken", Assert.Single(logged).Message);
    }

    [Fact]
    public void The_running_app_is_read_without_making_one()
    {
        _app.Dispose();

        Assert.Null(StageApp.Running);
    }
}
