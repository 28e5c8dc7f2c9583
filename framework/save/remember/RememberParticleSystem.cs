/*
 * Saves the particle system's playing and paused flags with its time, and on load rebuilds that
 * state by restarting the system and simulating up to the saved time. A record that is neither
 * playing nor paused just stops it.
 */
using Stage;

namespace Tale;

/// <summary>Records whether the object's particle system plays, is paused, and how far into its cycle it is.</summary>
public class RememberParticleSystem : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new ParticleSystemData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<ParticleSystem>() is { } system)
        {
            data.isPaused = system.IsPaused;
            data.isPlaying = system.IsPlaying;
            data.currentTime = system.Time;
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<ParticleSystemData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<ParticleSystem>() is not { } system)
            return;
        if (!data.isPlaying && !data.isPaused)
        {
            system.Stop();
            return;
        }
        var numbers = new SavedNumbers();
        // A time that is not usable becomes 0, so the system then restarts from the beginning of
        // its cycle.
        float time = numbers.Usable("time", data.currentTime, 0f, 0f, SavedNumbers.MaxCoordinate);
        numbers.Report(this);
        system.Stop(true);
        system.Play();
        system.Simulate(time);
        // Pausing comes last because the system has to be played first; only a paused record gets
        // this far without isPlaying.
        if (!data.isPlaying)
            system.Pause();
    }
}
