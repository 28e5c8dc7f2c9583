using Desktop.Window;
using Raylib_cs;
using Stage;

namespace Desktop.Audio;

/// <summary>Mirrors Stage's voices as streamed sounds on the device: start, pause, seek, volume, pitch and loop.</summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private sealed class Playing
    {
        public required AudioClip Clip;
        public Music Music;
        public int SeekCount;
        public bool Advancing;
    }

    private readonly Dictionary<AudioClip, ClipStreamData> _clips = new();
    private readonly Dictionary<int, Playing> _playing = new();
    private readonly HashSet<int> _seen = new();
    private readonly List<int> _finished = new();

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the sound device and makes it play <paramref name="app"/>'s voices. Without a device (a machine with no
    /// sound card, a CI runner) sound stays simulated: one log line, and the game runs on. Returns the backend, or null.
    /// </summary>
    public static RaylibAudioBackend? Install(StageApp app)
    {
        // The library's warning and the sound library's lines would only say, at length, what the line below says.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        SoundLibraryLines.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(DesktopWindow.LibraryLogLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device is available; sound is simulated only.");
            return null;
        }
        var backend = new RaylibAudioBackend();
        app.GetSystem<AudioSystem>().Backend = backend;
        return backend;
    }

    /// <inheritdoc />
    public void Sync(IReadOnlyList<AudioVoice> voices, float masterVolume)
    {
        Raylib.SetMasterVolume(masterVolume);
        _seen.Clear();
        foreach (AudioVoice voice in voices)
        {
            _seen.Add(voice.Id);
            if (!_playing.TryGetValue(voice.Id, out Playing? p))
            {
                if (Start(voice) is not { } started)
                    continue;
                _playing[voice.Id] = p = started;
            }
            p.Music.Looping = voice.Loop;
            Raylib.SetMusicVolume(p.Music, voice.Volume);
            // The library's pan is the left share: 1 all left, 0.5 centre, 0 all right.
            Raylib.SetMusicPan(p.Music, (1f - voice.Pan) * 0.5f);
            Raylib.SetMusicPitch(p.Music, MathF.Max(0.01f, voice.Pitch));
            if (p.SeekCount != voice.SeekCount)
            {
                Raylib.SeekMusicStream(p.Music, (float)voice.Seconds);
                p.SeekCount = voice.SeekCount;
            }
            if (p.Advancing != voice.Advancing)
            {
                if (voice.Advancing)
                    Raylib.ResumeMusicStream(p.Music);
                else
                    Raylib.PauseMusicStream(p.Music);
                p.Advancing = voice.Advancing;
            }
            Raylib.UpdateMusicStream(p.Music);
        }

        _finished.Clear();
        foreach (int id in _playing.Keys)
            if (!_seen.Contains(id))
                _finished.Add(id);
        foreach (int id in _finished)
        {
            Unload(_playing[id]);
            _playing.Remove(id);
        }
        if (_finished.Count > 0)
            FreeDestroyedClips();
    }

    private void FreeDestroyedClips()
    {
        foreach (AudioClip clip in _clips.Keys.Where(c => c.IsDestroyed && !_playing.Values.Any(p => p.Clip == c)).ToArray())
        {
            _clips[clip].Dispose();
            _clips.Remove(clip);
        }
    }

    private Playing? Start(AudioVoice voice)
    {
        if (!_clips.TryGetValue(voice.Clip, out ClipStreamData? data))
            _clips[voice.Clip] = data = ClipStreamData.Encode(voice.Clip);
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data.Bytes, data.Length);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"The sound device could not play the clip '{voice.Clip.Name}'.");
            return null;
        }
        music.Looping = voice.Loop;
        Raylib.PlayMusicStream(music);
        if (voice.Position > 0)
            Raylib.SeekMusicStream(music, (float)voice.Seconds);
        return new Playing { Clip = voice.Clip, Music = music, SeekCount = voice.SeekCount, Advancing = true };
    }

    private static void Unload(Playing p)
    {
        Raylib.StopMusicStream(p.Music);
        Raylib.UnloadMusicStream(p.Music);
    }

    /// <inheritdoc />
    public void Close()
    {
        foreach (Playing p in _playing.Values)
            Unload(p);
        _playing.Clear();
        foreach (ClipStreamData data in _clips.Values)
            data.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
