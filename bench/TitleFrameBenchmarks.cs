using BenchmarkDotNet.Attributes;
using Stage;
using Tale;
using Title;

namespace Bench;

/// <summary>
/// The cost of one headless frame of the demo's room with the title's scene parts at work: the day and night switch
/// and the lamp's switch, the window's trigger zone, the frame-rate label, the narration prompt, the opening soliloquy
/// shown to its end with its prompt blinking, a mood, a glowing highlight and the subtitle prompt blinking (the guide
/// is sent away).
/// </summary>
[MemoryDiagnoser]
public class TitleFrameBenchmarks
{
    private StageApp _app = null!;

    /// <summary>Loads the game folder and the Game scene, lets the soliloquy run to its end and starts the glow and the blink.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = TitleGame.Open();
        var box = new SceneObject("Glowing box");
        box.AddComponent<MeshRenderer>();
        box.AddComponent<Tale.Highlight>();
        CustomHighlight glow = box.AddComponent<CustomHighlight>();
        glow.shaderColorName = Material.ColorProperty;
        box.AddComponent<MoodChange>();
        var prompt = new SceneObject("Subtitles prompt");
        prompt.AddComponent<UISubtitlesPromptPanel>().canvasGroup = prompt.AddComponent<CanvasGroup>();
        TitleGame.EndSoliloquy(_app);
        glow.highlight!.HighlightOn();
        _app.Step(60, 1f / 60f);
        if (glow.highlight.GetHighlightIntensity() <= 0f)
            throw new InvalidOperationException("The highlight does not glow.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame of the frame driver.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
