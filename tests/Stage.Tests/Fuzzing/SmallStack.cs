using System.Runtime.ExceptionServices;

namespace Stage.Tests.Fuzzing;

/// <summary>
/// Runs code on a thread with a small stack, so that reading without a bound on nesting overflows it at once (and ends
/// the test run) instead of passing where the stack happens to be large. An exception is passed on to the caller.
/// </summary>
internal static class SmallStack
{
    /// <summary>The stack size: an eighth of a usual main thread's.</summary>
    public const int Bytes = 1024 * 1024;

    public static void Run(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, Bytes);
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
