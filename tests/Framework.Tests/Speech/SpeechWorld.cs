using Stage;

namespace Tale.Tests.SpeechLines;

/// <summary>A running scene with the game engine, speakers with audio sources, and the speech settings at hand.</summary>
internal sealed class SpeechWorld : IDisposable
{
    public const float Frame = 0.02f;

    public readonly TaleWorld World = new();
    public readonly HeadlessInput Device;

    public SpeechWorld()
    {
        Device = HeadlessInput.Install(World.App);
        Settings.scrollSubtitles = false;
        Settings.scrollNarration = false;
        Settings.minimumDisplayTime = 0f;
        Options.optionsData = null;
    }

    public SpeechManager Settings => World.References.speechManager!;

    public static Dialog Dialog => VuvuVevaraz.dialog!;

    public SpeechWorld Start(System.Action? populate = null)
    {
        World.Load("Speech", _ =>
        {
            TaleWorld.AddGameEngine();
            populate?.Invoke();
        });
        Step();
        return this;
    }

    public void Step(int frames = 1) => World.App.Step(frames, Frame);

    /// <summary>Steps until <paramref name="speech"/> has left the live list; the seconds that took.</summary>
    public float SecondsUntilEnded(Speech speech, float limit = 60f)
    {
        float seconds = 0f;
        while (Dialog.speechList.Contains(speech) && seconds < limit)
        {
            Step();
            seconds += Frame;
        }
        return seconds;
    }

    /// <summary>A character with an audio source of its own.</summary>
    public static NPC Speaker(string name)
    {
        var speaker = new SceneObject(name);
        speaker.AddComponent<AudioSource>().PlayOnStart = false;
        return speaker.AddComponent<NPC>();
    }

    /// <summary>A silent clip of <paramref name="seconds"/> seconds at 1 kHz.</summary>
    public static AudioClip Clip(float seconds) => new("line", 1000, 1, new float[(int)(seconds * 1000)]);

    /// <summary>Clicks the primary button for one frame.</summary>
    public void Click()
    {
        Device.Press(Key.Mouse0);
        Step();
        Device.Release(Key.Mouse0);
        Step();
    }

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public void Dispose()
    {
        Options.optionsData = null;
        World.Dispose();
    }
}
