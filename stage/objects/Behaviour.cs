using System.Collections;

namespace Stage;

/// <summary>A component that can be enabled and disabled and that owns routines.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The routines this behaviour started that the scheduler still holds, so they stop without a search.</summary>
    internal List<Routine>? _ownRoutines;

    /// <summary>Whether the behaviour takes part in the frame while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsDestroyed)
                StageApp.Current.World.Refresh(this);
        }
    }

    internal override bool IsEnabledSelf => _enabled;

    /// <summary>Sets the enabled flag without running the lifecycle (for components being built).</summary>
    internal void SetEnabledQuietly(bool enabled) => _enabled = enabled;

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first yield.</summary>
    /// <remarks>
    /// A routine may yield null (next frame), <see cref="Wait.EndOfFrame"/>, <see cref="Wait.ForSeconds"/>,
    /// <see cref="Wait.ForRealSeconds"/>, <see cref="Wait.PhysicsStep"/>, another <see cref="Routine"/> or
    /// <see cref="IEnumerator"/>, or anything that is <see cref="IWaitable"/>. Routines stop when the object is deactivated.
    /// </remarks>
    public Routine StartRoutine(IEnumerator routine) => StageApp.Current.Routines.Start(this, routine);

    /// <summary>Stops one routine; stopping the running routine lets its current step finish.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops every routine owned by this behaviour.</summary>
    public void StopAllRoutines() => StageApp.Current.Routines.StopAll(this);
}
