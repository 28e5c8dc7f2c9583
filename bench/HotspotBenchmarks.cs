using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The frame work of 200 hotspots around a first-person player with a locked cursor: the interaction update (the
/// hotspot under the centre of the view, selection and the hover label), every hotspot's highlight and icon and
/// proximity work, the player's detector, and the cursor's update and drawing.
/// </summary>
[MemoryDiagnoser]
public class HotspotBenchmarks
{
    private const int Hotspots = 200;
    private const int SweepFrames = 40;
    private StageApp _app = null!;
    private readonly List<Hotspot> _hotspots = new();
    private readonly List<Highlight> _highlights = new();
    private PlayerInteraction _interaction = null!;
    private PlayerCursor _cursor = null!;
    private DetectHotspots _detector = null!;
    private FirstPersonCamera _eyes = null!;
    private int _frame;
    private System.Action _drawCursor = null!;

    /// <summary>Builds the room of hotspots and the player, and runs a second of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        var settings = new SettingsManager
        {
            spawnPersistentEngineTemplate = false,
            movementMethod = MovementMethod.FirstPerson,
            lockCursorOnStart = true,
            scaleHighlightWithMouseProximity = true,
            hotspotIconDisplay = HotspotIconDisplay.OnlyWhenHighlighting,
        };
        Resource.References = new References
        {
            settingsManager = settings, sceneManager = new SceneManager(), actionsManager = new ActionsManager(),
            variablesManager = new VariablesManager(), inventoryManager = new InventoryManager(), speechManager = new SpeechManager(),
            cursorManager = new CursorManager(), menuManager = new MenuManager(),
        };
        Scenes.Build.Add("Hotspots", _ =>
        {
            FrameworkScene.AddGameEngine();
            for (int i = 0; i < Hotspots; i++)
                AddHotspot(i);
            AddFloor();
            AddPlayer();
        });
        Scenes.Load("Hotspots");
        _interaction = VuvuVevaraz.playerInteraction!;
        _cursor = VuvuVevaraz.playerCursor!;
        _drawCursor = _cursor.DrawCursor;
        _app.Step(60, 1f / 60f);
        CheckTheAimFindsHotspots();
    }

    // The measured frame must aim at hotspots most of the time and the player must stand, or it measures misses.
    private void CheckTheAimFindsHotspots()
    {
        float standingHeight = _detector.Transform.Position.Y;
        int aimed = 0;
        for (int i = 0; i < SweepFrames; i++)
        {
            DetectionHighlightsAndCursor();
            if (_interaction.GetActiveHotspot() is not null)
                aimed++;
        }
        _frame = 0;
        Console.WriteLine($"// A hotspot is under the aim in {aimed} of {SweepFrames} frames.");
        if (aimed * 2 < SweepFrames)
            throw new InvalidOperationException($"The aim finds a hotspot in only {aimed} of {SweepFrames} frames.");
        if (MathF.Abs(_detector.Transform.Position.Y - standingHeight) > 0.01f)
            throw new InvalidOperationException("The player does not stand on the floor.");
    }

    private static void AddFloor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
    }

    // Twenty columns by ten rows of boxes on a wall ahead, every other one pulsing.
    private void AddHotspot(int i)
    {
        var holder = new SceneObject($"Hotspot {i}");
        holder.SetActive(false);
        holder.Transform.Position = new Vector3((i % 20 - 9.5f) * 0.6f, 0.3f + i / 20 * 0.4f, 3f);
        holder.Transform.LocalScale = new Vector3(0.4f, 0.3f, 0.2f);
        holder.AddComponent<MeshRenderer>();
        holder.AddComponent<BoxCollider>();
        Highlight highlight = holder.AddComponent<Highlight>();
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.hotspotName = $"Box {i}";
        hotspot.highlight = highlight;
        hotspot.provideUseInteraction = true;
        hotspot.useButtons.Add(new Tale.Button());
        holder.SetActive(true);
        if (i % 2 == 0)
            highlight.Pulse();
        _hotspots.Add(hotspot);
        _highlights.Add(highlight);
    }

    private void AddPlayer()
    {
        var body = new SceneObject("Player");
        body.SetActive(false);
        // Half a column's pitch to the side, so that the centre of the view runs up a column, not between two.
        body.Transform.Position = new Vector3(0.3f, 0f, 0f);
        CharacterController controller = body.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 0.9f, 0f);
        body.AddComponent<Player>().animationEngine = AnimationEngine.StateMachine;
        var eyes = new SceneObject("FirstPersonCamera");
        eyes.Transform.SetParent(body.Transform, keepWorld: false);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        _eyes = eyes.AddComponent<FirstPersonCamera>();
        var detector = new SceneObject("Detector");
        detector.Transform.SetParent(body.Transform, keepWorld: false);
        _detector = detector.AddComponent<DetectHotspots>();
        body.SetActive(true);
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>
    /// One frame of detection, highlights and cursor; the view's pitch sweeps the wall so that the hotspot at the
    /// centre changes every few frames.
    /// </summary>
    [Benchmark]
    public void DetectionHighlightsAndCursor()
    {
        _frame++;
        _eyes.SetPitch(20f - _frame % SweepFrames, true);
        _eyes.ApplyTilt();
        VuvuVevaraz.mainCamera!.Transform.SetPositionAndRotation(_eyes.Transform.Position, _eyes.Transform.Rotation);
        _interaction.UpdateInteractionLabel();
        _interaction.UpdateInteraction();
        _detector._Update();
        foreach (Highlight highlight in _highlights)
            highlight._Update();
        foreach (Hotspot hotspot in _hotspots)
        {
            hotspot.UpdateIcon();
            hotspot.SetProximity(true);
        }
        _cursor.UpdateCursor();
        _app.DrawGuiPass(_drawCursor);
    }
}
