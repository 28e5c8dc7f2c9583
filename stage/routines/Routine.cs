using System.Collections;

namespace Stage;

/// <summary>Something a routine can wait for by yielding it.</summary>
public interface IWaitable
{
    /// <summary>True once the wait is over.</summary>
    bool IsDone { get; }
}

/// <summary>A running routine: a chain of resumable steps owned by a behaviour.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWait _wait;
    internal double _until;
    internal int _yieldFrame;
    internal IWaitable? _waitingOn;
    internal bool _isRunning;

    /// <summary>
    /// Stops the routine; when called from inside it, the current step runs to its next yield first. The routine's
    /// pending <c>finally</c> blocks then run, so what it holds (a request, a file) is let go at once.
    /// </summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        if (!_isRunning)
            Release();
    }

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    internal void Step(TimeState time)
    {
        if (IsDone)
            return;
        _isRunning = true;
        try
        {
            while (_stack.Count > 0)
            {
                IEnumerator top = _stack.Peek();
                bool more = top.MoveNext();
                if (IsDone)
                    return;
                if (!more)
                {
                    _stack.Pop();
                    continue;
                }
                object? yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                Record(yielded, time);
                return;
            }
            IsDone = true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Owner);
            Stop();
        }
        finally
        {
            _isRunning = false;
            if (IsDone)
                Release();
        }
    }

    // Innermost first, as the blocks would have run had each body finished.
    private void Release()
    {
        while (_stack.TryPop(out IEnumerator? body))
        {
            try
            {
                (body as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner);
            }
        }
    }

    private void Record(object? yielded, TimeState time)
    {
        _yieldFrame = time.FrameCount;
        _waitingOn = null;
        switch (yielded)
        {
            case null:
                _wait = RoutineWait.NextFrame;
                break;
            case WaitForEndOfFrame:
                _wait = RoutineWait.EndOfFrame;
                break;
            case WaitForPhysicsStep:
                _wait = RoutineWait.PhysicsStep;
                break;
            case WaitForSeconds s:
                _wait = RoutineWait.GameSeconds;
                _until = time.Now + s.Seconds;
                break;
            case WaitForRealSeconds r:
                _wait = RoutineWait.RealSeconds;
                _until = time.RealSinceStart + r.Seconds;
                break;
            case IWaitable w:
                _wait = RoutineWait.Waitable;
                _waitingOn = w;
                break;
            default:
                _wait = RoutineWait.NextFrame;
                break;
        }
    }
}

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    PhysicsStep,
    GameSeconds,
    RealSeconds,
    Waitable,
}
