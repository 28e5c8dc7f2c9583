/*
 * Runs the scrolling soliloquy panel in a scene with two text boxes, a narration sound, one ending
 * and one music track. SetSoliloquy starts a run; the panel then reuses its boxes for the lines,
 * closes its own menu after the last one and gives the music back if a narration had silenced it.
 * The tests follow this by stepping game time and also check which player name replaces the
 * [Player] token.
 */
using Stage;
using Tale;

namespace Title.Tests.Soliloquies;

public sealed class SoliloquyScrollPanelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-scroll-").FullName;
    private readonly TitleScene _scene = new();
    private UISoliloquyScrollPanel _panel = null!;
    private Text[] _boxes = null!;

    public SoliloquyScrollPanelTests()
    {
        // The data folder is set before the scene opens, so what the endings store during a test
        // goes into a temporary folder of its own.
        Application.UseDataFolder(_folder);
        // The menu and the track are registered before the scene opens; the tests later find them
        // by the menu's name and by track ID 7.
        _scene.World.References.menuManager!.menus.Add(new Menu { title = UISoliloquyScrollPanel.MenuName, id = 0 });
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 7, audioClip = TitleScene.Clip(60f) });
        _scene.Open(_ =>
        {
            new SceneObject("Endings").AddComponent<EndingController>().endings = new EndingsData { datas = [new EndingData { title = "Dawn" }] };
            var canvas = new SceneObject("SoliloquyScroll");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            _boxes = [Box(canvas, "Line 1"), Box(canvas, "Line 2")];
            var voice = new SceneObject("Narration");
            voice.AddComponent<AudioSource>();
            _panel = canvas.AddComponent<UISoliloquyScrollPanel>();
            _panel.soliloquyTxts = _boxes;
            _panel.sound = voice.AddComponent<Sound>();
        });
    }

    /// <summary>
    /// The scene is closed first, while its data folder still exists, and the folder is deleted
    /// after it.
    /// </summary>
    public void Dispose()
    {
        _scene.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static Text Box(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<Text>();
    }

    private static Menu Menu => PlayerMenus.GetMenuWithName(UISoliloquyScrollPanel.MenuName)!;

    private static Music Music => VuvuVevaraz.stateHandler!.GetMusicEngine();

    [Fact]
    public void FourLinesRiseInTurnAndTheMenuClosesElevenSecondsAfterTheStart()
    {
        Menu.TurnOn(false);
        _panel.SetSoliloquy(["a", "b", "c", "d"], null, true, 0);

        // With two boxes, the lines alternate between them: "a" is in the first by 2.1 s, and by
        // 6.2 s "c" has taken its place while "b" still stands in the second.
        _scene.Seconds(2.1f);
        Assert.Equal(["a", ""], _boxes.Select(b => b.Value));
        // At 3.6 s, "a" has risen to a height of about 60 and is fully opaque.
        _scene.Seconds(1.5f);
        Assert.InRange(_boxes[0].Transform.LocalPosition.Y, 55f, 65f);
        Assert.Equal(1f, _boxes[0].Color.A, 2);
        _scene.Seconds(2.6f);
        Assert.Equal(["c", "b"], _boxes.Select(b => b.Value));

        // The menu is still on at 10.9 s and off at 11.2 s, which brackets the close at 11 s.
        _scene.Seconds(4.7f);
        Assert.True(Menu.IsOn());
        _scene.Seconds(0.3f);
        Assert.False(Menu.IsOn());
    }

    [Theory]
    [InlineData(true, "Hello, Lin.")]
    [InlineData(false, "Hello, Ada.")]
    public void PlayerIsTheCurrentNameOrTheOneStoredWithTheEnding(bool isGaming, string expected)
    {
        GlobalVariables.SetStringValue(TitleScene.NameVar, "Ada");
        // Unlocking stores the name held at that moment, so it must happen while the name is still
        // "Ada"; the later change to "Lin" must not reach the ending.
        EndingController.Instance!.SetEndingUnlock(0);
        GlobalVariables.SetStringValue(TitleScene.NameVar, "Lin");

        // This call tells the panel whether a game is running and which ending it belongs to, and
        // ContentReplacePlayerName picks the name by that: "Lin" in a game, "Ada" from ending 0.
        _panel.SetSoliloquy(["Hello, [Player]."], null, isGaming, 0);

        Assert.Equal(expected, _panel.ContentReplacePlayerName("Hello, [Player]."));
        Assert.Equal("No name here.", _panel.ContentReplacePlayerName("No name here."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANarrationFadesTheMusicOutAndPlaysItAgainAtTheEndButNoClipLeavesTheMusic(bool narrated)
    {
        Music.Play(7, true);
        _scene.Step();
        Menu.TurnOn(false);

        // The 30 s clip far outlasts the single line, so the music's return by 5.2 s follows from
        // the panel's end, not from the clip's.
        _panel.SetSoliloquy(["a"], narrated ? TitleScene.Clip(30f) : null, true, 0);
        _scene.Seconds(1f);
        // A current track of -1 means that no music is playing.
        Assert.Equal(narrated ? -1 : 7, Music.GetCurrentTrackID());
        Assert.Equal(narrated, _panel.sound!.IsPlaying());

        _scene.Seconds(4.2f);
        Assert.False(Menu.IsOn());
        Assert.Equal(7, Music.GetCurrentTrackID());
    }
}
