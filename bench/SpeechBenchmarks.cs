using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// A steady headless frame of 20 characters speaking at once, each line with its own audio and lip sync (a jaw moved by
/// the voice's loudness, a mouth texture per phoneme frame), while music and an ambience loop play ducked under the
/// speech. Lines stay on screen: their audio lasts two days, longer than any run steps (a run past a line's end would
/// measure twenty idle characters; the clean-up says so); with
/// <see cref="Scrolling"/> their subtitles scroll, which builds the shown text anew only when another character is
/// revealed.
/// </summary>
[MemoryDiagnoser]
public class SpeechBenchmarks
{
    private const int Speakers = 20;
    private StageApp _app = null!;

    /// <summary>Whether the lines' subtitles scroll.</summary>
    [Params(false, true)]
    public bool Scrolling;

    /// <summary>Starts the scene, the soundtracks and the twenty lines, and runs a second of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        var settings = new SettingsManager { spawnPersistentEngineTemplate = false, movementMethod = MovementMethod.None };
        settings.musicStorages.Add(new MusicStorage { ID = 1, audioClip = s_longSilence });
        settings.ambienceStorages.Add(new MusicStorage { ID = 1, audioClip = s_longSilence });
        var speech = new SpeechManager
        {
            scrollSubtitles = Scrolling,
            displayForever = true,
            musicDucking = 0.5f,
            sfxDucking = 0.3f,
            lipSyncMode = LipSyncMode.FromSpeechText,
            lipSyncOutput = LipSyncOutput.SceneObjectTexture,
            phonemes = ["a/e/i", "o/u", "b/m/p"],
        };
        Resource.References = new References
        {
            sceneManager = new SceneManager(),
            settingsManager = settings,
            actionsManager = new ActionsManager(),
            variablesManager = new VariablesManager(),
            inventoryManager = new InventoryManager(),
            speechManager = speech,
            cursorManager = new CursorManager(),
            menuManager = new MenuManager(),
        };
        var speakers = new List<NPC>();
        Scenes.Load(Scenes.Build.Add("Speech", _ =>
        {
            FrameworkScene.AddGameEngine();
            for (int i = 0; i < Speakers; i++)
            {
                var speaker = new SceneObject($"Speaker {i}");
                speaker.SetActive(false);
                speaker.Transform.Position = new Vector3(i, 0f, 0f);
                speaker.AddComponent<AudioSource>().PlayOnStart = false;
                speakers.Add(speaker.AddComponent<NPC>());
                AddMouth(speaker);
                speaker.SetActive(true);
            }
        }));
        _app.Step(2, 1f / 60f);
        VuvuVevaraz.stateHandler!.GetMusicEngine().Play(1, loop: true);
        VuvuVevaraz.stateHandler.GetAmbienceEngine().Play(1, loop: true);
        foreach (NPC speaker in speakers)
            VuvuVevaraz.dialog!.StartDialog(speaker, "A long line that goes on[wait:0.5] and on while the others talk too.", audioOverride: s_longSilence);
        _app.Step(60, 1f / 60f);
        ThrowUnlessAllSpeak();
        if (speakers.Exists(s => s.GetComponent<LipSyncTexture>()!.ThisFrameIndex < 0))
            throw new InvalidOperationException("The twenty mouths do not move.");
    }

    // A jaw opened by the voice's loudness, and a mouth texture per phoneme frame shown again every late frame.
    private static void AddMouth(SceneObject speaker)
    {
        var jaw = new SceneObject("Jaw");
        jaw.Transform.SetParent(speaker.Transform, keepWorld: false);
        speaker.AddComponent<AutoLipSync>().jawBone = jaw.Transform;
        SkinnedMeshRenderer face = speaker.AddComponent<SkinnedMeshRenderer>();
        face.Materials.Add(new Material());
        LipSyncTexture mouth = speaker.AddComponent<LipSyncTexture>();
        mouth.skinnedMeshRenderer = face;
        mouth.affectInLateFrame = true;
        mouth.textures.AddRange([new Texture2D(1, 1), new Texture2D(1, 1), new Texture2D(1, 1)]);
    }

    // Two days at a low rate: a few megabytes, shared by the voices and the soundtracks.
    private static readonly AudioClip s_longSilence = new("silence", 20, 1, new float[2 * 24 * 3600 * 20]);

    private static void ThrowUnlessAllSpeak()
    {
        if (VuvuVevaraz.dialog!.speechList.Count != Speakers || !VuvuVevaraz.dialog.AudioIsPlaying())
            throw new InvalidOperationException("The twenty lines are not all spoken.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        ThrowUnlessAllSpeak();
        Resource.References = null;
        _app.Dispose();
    }

    /// <summary>One steady frame.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
