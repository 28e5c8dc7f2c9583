/*
 * Gives an accepted routine its first step at once, then resumes it from three walks over one
 * list, each taking only the waits that belong to its point in the frame. Stopping a routine marks
 * it done; it leaves this list and its owner's list when an outermost walk ends, so steps may
 * start or stop routines during a walk.
 */
using System.Collections;

namespace Stage;

/// <summary>Keeps the running routines of one app and resumes each at its point in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly TimeState _time;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Depth of nested walks; entries are removed only when it returns to 0, which keeps the
    /// indexes of an outer walk valid.
    /// </summary>
    private int _walking;

    public RoutineScheduler(TimeState time) => _time = time;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Exists() || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on '{owner.Name}' because the object is inactive or destroyed.", owner);
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll called from inside that step finds it.
        _routines.Add(routine);
        (owner._ownRoutines ??= new List<Routine>(1)).Add(routine);
        routine.Step(_time);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner._ownRoutines is not { } own)
            return;
        foreach (Routine r in own)
            r.Stop();
    }

    /// <summary>Resumes the routines waiting for a frame, for game or real seconds, or for something to be done.</summary>
    public void ResumeFrame() => Walk(RoutinePhase.Frame);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Walk(RoutinePhase.EndOfFrame);

    /// <summary>Resumes the routines waiting for a physics step.</summary>
    public void ResumePhysicsStep() => Walk(RoutinePhase.PhysicsStep);

    private void Walk(RoutinePhase phase)
    {
        // Routines started during the walk land past this count and wait for a later one.
        int count = _routines.Count;
        _walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Routine r = _routines[i];
                if (!r.IsDone && IsDue(r, phase))
                    r.Step(_time);
            }
        }
        finally
        {
            if (--_walking == 0)
                RemoveDone();
        }
    }

    private void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine r = _routines[i];
            if (r.IsDone)
                r.Owner._ownRoutines?.Remove(r);
            else
                _routines[kept++] = r;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    /// <summary>
    /// Frame waits need a later frame than the yield: after yielding null in frame 10, 10 &lt; 10
    /// fails and frame 11 resumes it. The other phases skip that test, so an end-of-frame wait can
    /// end in the frame it began.
    /// </summary>
    private bool IsDue(Routine r, RoutinePhase phase)
    {
        int frame = _time.FrameCount;
        return phase switch
        {
            RoutinePhase.EndOfFrame => r._wait == RoutineWait.EndOfFrame,
            RoutinePhase.PhysicsStep => r._wait == RoutineWait.PhysicsStep,
            _ => r._yieldFrame < frame && r._wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.GameSeconds => _time.Now >= r._until,
                RoutineWait.RealSeconds => _time.RealSinceStart >= r._until,
                RoutineWait.Waitable => r._waitingOn!.IsDone,
                _ => false,
            },
        };
    }

    private enum RoutinePhase
    {
        Frame,
        EndOfFrame,
        PhysicsStep,
    }
}
