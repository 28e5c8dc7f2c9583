using System.Globalization;

namespace Desktop;

/// <summary>
/// Writes the lines spoken, the music's tracks and the music's gain to the engine log, so that a counted run shows a
/// line and the music ducking under it, and a track carrying on from one scene into the next.
/// </summary>
public sealed class SoundLog
{
    private float _loggedGain = -1f;
    private string _scene = "";

    private SoundLog() { }

    /// <summary>
    /// Starts logging "Frame F: speech starts: SPEAKER: TEXT" and "Frame F: speech ends: SPEAKER" at each line, and
    /// "Frame F: music plays track N from sample S" and "Frame F: music stops" at each change of track; call
    /// <see cref="Frame"/> each frame.
    /// </summary>
    public static SoundLog Install()
    {
        Tale.EventManager.OnStartSpeech += static (speaker, text, _) => Stage.Log.Info($"Frame {Stage.Time.FrameCount}: speech starts: {Name(speaker)}: {text}");
        Tale.EventManager.OnStopSpeech += static speaker => Stage.Log.Info($"Frame {Stage.Time.FrameCount}: speech ends: {Name(speaker)}");
        Tale.EventManager.OnPlayMusic += static (trackID, _, _, sample) => Stage.Log.Info($"Frame {Stage.Time.FrameCount}: music plays track {trackID} from sample {sample}");
        Tale.EventManager.OnStopMusic += static _ => Stage.Log.Info($"Frame {Stage.Time.FrameCount}: music stops");
        return new SoundLog();
    }

    /// <summary>
    /// Logs "Frame F: music gain G" when the music's gain has moved by a tenth or more since it was last logged, and
    /// "Frame F: music at T s in SCENE" on the first frame of each scene while the music plays.
    /// </summary>
    public void Frame()
    {
        // The engine is looked for, never made here: a game without music logs nothing.
        if (Stage.EngineObject.FindFirst<Tale.Music>()?.AudioSource is not { } source)
            return;
        string scene = Stage.Scenes.Active.Name;
        if (scene != _scene)
        {
            _scene = scene;
            if (source.IsPlaying)
                Stage.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Frame {Stage.Time.FrameCount}: music at {source.Time:0.00} s in {scene}"));
        }
        float gain = MathF.Round(source.IsPlaying ? source.Volume : 0f, 1);
        if (gain == _loggedGain)
            return;
        _loggedGain = gain;
        Stage.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Frame {Stage.Time.FrameCount}: music gain {gain:0.0}"));
    }

    private static string Name(Tale.Char? speaker) => speaker is null ? "Narrator" : speaker.Name;
}
