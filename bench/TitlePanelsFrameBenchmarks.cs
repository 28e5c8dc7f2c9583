using BenchmarkDotNet.Attributes;
using Stage;
using Tale;
using Title;

namespace Bench;

/// <summary>
/// The cost of one headless frame of the demo's Game scene with every panel of the title on at once: the in-game and
/// interaction panels, the inventory bar, the notice, the keypad, the photo repair, both inspectors (the idol held in
/// the rotating one), the save and load grids and lists, the soliloquies, the narration, the cat's line under the
/// subtitles with their prompt, the diary and its pictures, the pause menu and the rest (the guide is sent away).
/// </summary>
[MemoryDiagnoser]
public class TitlePanelsFrameBenchmarks
{
    private StageApp _app = null!;

    /// <summary>Loads the Game scene, lets the soliloquy end, has the cat speak and turns every menu on.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = TitleGame.Open();
        TitleGame.EndSoliloquy(_app);
        // The cat speaks a line that holds, in the background, so that play goes on under the subtitles and the
        // menus that show during play stay; the menus that would pause play keep it going here.
        VuvuVevaraz.dialog!.StartDialog(SceneObject.Find("Cat")!.GetComponent<NPC>(), "[animGroup:React]Mrrrp.[hold]", isBackground: true);
        VuvuVevaraz.runtimeDocuments!.OpenDocument(0);
        foreach (Menu menu in VuvuVevaraz.playerMenus!.GetMenus())
        {
            menu.pauseWhenEnabled = false;
            menu.TurnOn(false);
        }
        SceneObject.Find("Idol")!.GetComponent<CustomDragRotate>()!.OpenRotate();
        VirtualAxes.Hold("RotateHorizontal", 0.1f);
        Menu pictures = PlayerMenus.GetMenuWithName("DocumentPicture")!;
        pictures.RuntimeCanvas!.SceneObject.GetComponent<UIDocumentPicturePanel>()!
            .SetPictures(SceneObject.Find("Diary Sketches")!.GetComponent<DocumentPictures>()!.GetPictures());
        _app.Step(120, 1f / 60f);
        // Only the framework's own conversation options and hotspot label, which no title panel uses, stay off.
        string[] off = [.. VuvuVevaraz.playerMenus.GetMenus().Where(m => !m.IsOn() && m.title is not ("Conversation" or "Hotspot")).Select(m => m.title)];
        if (off.Length > 0)
            throw new InvalidOperationException("These menus did not stay on: " + string.Join(", ", off));
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        VirtualAxes.Release("RotateHorizontal");
        _app.Dispose();
    }

    /// <summary>One steady frame of the frame driver.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
