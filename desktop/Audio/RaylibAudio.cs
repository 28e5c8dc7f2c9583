using Raylib_cs;
using Stage;

namespace Desktop.Audio;

/// <summary>Plays Stage's audio on the machine's sound device.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// Opens the sound device and makes it play <paramref name="app"/>'s voices. Without a device (a machine with no
    /// sound card, a CI runner) sound stays simulated: one log line, and the game runs on. Returns the backend, or null.
    /// </summary>
    public static RaylibAudioBackend? Install(StageApp app)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device is available; sound is simulated only.");
            return null;
        }
        var backend = new RaylibAudioBackend();
        app.GetSystem<AudioSystem>().Backend = backend;
        return backend;
    }
}
