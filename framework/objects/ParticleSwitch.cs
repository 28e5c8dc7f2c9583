using Stage;

namespace Tale;

/// <summary>Plays, stops or bursts the object's particle system; "TurnOn", "TurnOff" and "Interact" are the messages it answers.</summary>
public class ParticleSwitch : Behaviour
{
    /// <summary>The system plays at creation.</summary>
    public bool enableOnStart;
    private ParticleSystem? _particleSystem;

    /// <summary>The object's particle system; warns when there is none.</summary>
    public ParticleSystem? ParticleSystem
    {
        get
        {
            if (_particleSystem.Exists())
                return _particleSystem;
            _particleSystem = GetComponent<ParticleSystem>();
            if (!_particleSystem.Exists())
                TaleDebug.LogWarning("No Particle System attached to Particle Switch!", this);
            return _particleSystem;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => Switch(enableOnStart);

    /// <summary>Plays the system.</summary>
    public void TurnOn() => Switch(true);

    /// <summary>Stops the system.</summary>
    public void TurnOff() => Switch(false);

    /// <summary>Plays or stops the system.</summary>
    public void Switch(bool turnOn)
    {
        if (ParticleSystem is not { } system)
            return;
        if (turnOn)
            system.Play();
        else
            system.Stop();
    }

    /// <summary>Pauses a playing system.</summary>
    public void Pause()
    {
        if (ParticleSystem is { IsPaused: false } system)
            system.Pause();
    }

    /// <summary>Emits as many particles as the system may hold, at once.</summary>
    public void Interact()
    {
        if (ParticleSystem is { } system)
            system.Emit(system.MaxParticles);
    }
}
