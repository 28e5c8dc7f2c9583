/*
 * Tests the cat, statue, idol and diary through a DemoRoom, which supplies the loaded room, the
 * input device and the stepping. The constructor listens to the static speech event, so _lines
 * gathers the spoken texts in order and the cat tests use its length to tell when an answer has
 * begun. StandAndLook places the player and aims the view for the tests that depend on the hotspot
 * under it. The waits are conditions where possible and short frame counts elsewhere.
 */
using System.Numerics;
using Stage;
using Title;

namespace Tale.Tests.Demo;

/// <summary>
/// The title's things at the Game room's right-hand side, headless with the game's content: the cat's talk and the mood,
/// the statue that refuses a use up close, the idol of the rotating inspector and the diary's sketches.
/// </summary>
public sealed class DemoTitleCornerTests : IDisposable
{
    /// <summary>
    /// The id of the mood variable in the game's data: stroking the cat raises it, shooing lowers
    /// it.
    /// </summary>
    private const int MoodVar = 3;
    private readonly DemoRoom _room = new();
    private readonly List<string> _lines = new();

    public DemoTitleCornerTests() => EventManager.OnStartSpeech += OnStartSpeech;

    public void Dispose()
    {
        // The event outlives the test, so a handler left on it would keep collecting other tests'
        // speech.
        EventManager.OnStartSpeech -= OnStartSpeech;
        _room.Dispose();
    }

    private void OnStartSpeech(Char? speaker, string text, int lineID) => _lines.Add(text);

    private void Step(int frames = 1) => _room.Step(frames);

    private void StepUntil(Func<bool> done) => _room.StepUntil(done);

    private static Hotspot HotspotNamed(string name) => EngineObject.FindAll<Hotspot>(true).Single(h => h.hotspotName == name);

    /// <summary>
    /// Null when the panel is missing and also when the view rests on no hotspot.
    /// </summary>
    private static Hotspot? Aimed => EngineObject.FindFirst<UIInGamePanel>()?.currentHotspot;

    // Stands the player `distance` (on the floor) from `target`'s foot and turns the view onto `aim`.
    private void StandAndLook(Vector3 target, Vector3 standDirection, float distance, Vector3 aim)
    {
        Player player = VuvuVevaraz.player!;
        // Height is dropped before normalizing, so standDirection needs a horizontal part; a
        // purely vertical one would divide by zero.
        Vector3 flat = Vector3.Normalize(new Vector3(standDirection.X, 0f, standDirection.Z));
        player.Teleport(new Vector3(target.X, 0f, target.Z) + flat * distance);
        // The player stands along flat from the target, so the opposite direction faces it.
        player.SetLookDirection(-flat, true);
        FirstPersonCamera eyes = player.SceneObject.GetComponentInChildren<FirstPersonCamera>()!;
        float across = new Vector2(eyes.Transform.Position.X - aim.X, eyes.Transform.Position.Z - aim.Z).Length();
        // The pitch is positive when the eyes are above the aim: one unit higher at one unit
        // across gives 45 degrees downward. It is worked out after the teleport, because it
        // depends on where the eyes ended up.
        eyes.SetPitch(MathF.Atan2(eyes.Transform.Position.Y - aim.Y, across) * MathX.Rad2Deg, true);
        // A few frames let the panel find the hotspot under the new view.
        Step(6);
    }

    private static string? AttachedCamera => VuvuVevaraz.mainCamera!.attachedCamera?.SceneObject.Name;

    private static bool InOptions => VuvuVevaraz.stateHandler!.gameState == GameState.DialogOptions;

    private static Conversation CatConversation => SceneObject.Find("Cat conversation")!.GetComponent<Conversation>()!;

    private static string CatState => SceneObject.Find("Cat")!.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name;

    private void TalkToTheCat()
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Hotspot cat = HotspotNamed("Cat");
        StandAndLook(cat.Transform.Position, new Vector3(0f, 0f, -1f), 1.6f, cat.Transform.Position);
        // Makes sure the cat can really be aimed at, since the use on the next line does not
        // depend on the aim.
        Assert.Equal(cat, Aimed);
        cat.RunUseInteraction();
        StepUntil(() => InOptions);
    }

    // Runs the option and waits for its two lines; the reaction of the second shows while it is spoken.
    private string Choose(int slot)
    {
        int before = _lines.Count;
        CatConversation.RunOption(slot);
        // An option speaks two lines, the player's and the cat's, so the count rises by exactly
        // two before the reaction is read.
        StepUntil(() => _lines.Count == before + 2);
        // Gives the animator time to reach the reaction state; it must be read before the wait
        // below, while the line is still spoken.
        Step(20);
        string reaction = CatState;
        // The talk either returns to its options or, after an option that ends it, to normal play.
        StepUntil(() => InOptions || VuvuVevaraz.stateHandler!.gameState == GameState.Normal);
        return reaction;
    }

    [Fact]
    public void StrokingTheCatLiftsTheMoodAndItPurrsShooingItLowersTheMoodAndItHissesWithTheMusicChangingAtZero()
    {
        TalkToTheCat();
        Assert.Equal("Mrrow?", _lines[0]);
        Assert.Equal(["Stroke the cat.", "Shoo!", "Do you know the way out?", "Bye, cat."], [.. Enumerable.Range(0, 4).Select(CatConversation.GetOptionName)]);

        Assert.Equal("Purr", Choose(0));
        // The mood goes from 0 to 1 here and back to 0 after the shooing, and the music follows
        // with track 1 and then track 2.
        Assert.Equal(1, GlobalVariables.GetIntegerValue(MoodVar));
        StepUntil(() => VuvuVevaraz.music!.GetCurrentTrackID() == 1);

        Assert.Equal("Hiss", Choose(1));
        Assert.Equal(0, GlobalVariables.GetIntegerValue(MoodVar));
        StepUntil(() => VuvuVevaraz.music!.GetCurrentTrackID() == 2);
        Assert.Equal(["Mrrow?", "There, there.", "Mrrrp.", "Shoo!", "Mrow!"], _lines);
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheCatNamesTheObjectiveByItsTitle()
    {
        TalkToTheCat();

        // Slot 2 is the question about the way out; its answer puts the objective's title into the
        // spoken text.
        Choose(2);

        Assert.Equal("Mew. \"Escape the room\"? Look at the sketches in your diary.", _lines[^1]);
    }

    /// <summary>
    /// The distances lie on either side of the three-unit limit; the view is the same, so only the
    /// distance decides.
    /// </summary>
    [Theory]
    [InlineData(3.3f, true)]
    [InlineData(2.2f, false)]
    public void TheStatueCanBeUsedOnlyFromMoreThanThreeUnitsAway(float distance, bool usable)
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Hotspot statue = HotspotNamed("Statue");

        // Aims 1.3 units above the statue's foot, at its body instead of the floor.
        StandAndLook(statue.Transform.Position, new Vector3(0f, 0f, -1f), distance, statue.Transform.Position + new Vector3(0f, 1.3f, 0f));

        Assert.Equal(usable ? statue : null, Aimed);
    }

    [Fact]
    public void TheIdolOpensTheRotatingInspectorWhereADragTurnsItAndClosingPutsItBack()
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Hotspot idol = HotspotNamed("Idol");
        CustomDragRotate turner = idol.GetComponent<CustomDragRotate>()!;
        Menu inspector = PlayerMenus.GetMenuWithName("InspectorRotate")!;
        idol.RunUseInteraction();
        StepUntil(inspector.IsOn);
        Assert.True(turner.isTheRotateObj);
        Assert.Equal("Idol Camera", AttachedCamera);
        // Taken once the inspector is open, so the later angle measures the drag alone.
        Quaternion before = idol.Transform.Rotation;

        // A press on the inspector's surface and a drag of 60 pixels to the right: 6 units of the rotate pad, 60 degrees.
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _room.Device.MoveMouse(centre);
        Step();
        _room.Device.Press(Key.Mouse0);
        // The press gets frames of its own before the pointer moves, so the drag starts at the
        // centre.
        Step(2);
        // Moves 10 pixels a frame, as a hand would, so the drag arrives as six small steps.
        for (int i = 1; i <= 6; i++)
        {
            _room.Device.MoveMouse(centre + new Vector2(10f * i, 0f));
            Step();
        }
        _room.Device.Release(Key.Mouse0);
        Step(2);

        // The angle between two rotations is twice the arc cosine of their dot product: 60 degrees
        // gives 0.866, whose arc cosine is 30. Abs is needed because a quaternion and its negative
        // are the same rotation, and Clamp keeps rounding above 1 from giving NaN.
        float turned = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, idol.Transform.Rotation)), 0f, 1f)) * 2f * MathX.Rad2Deg;
        // Wide around the expected 60 degrees, so small losses at the start of the drag do not
        // matter.
        Assert.InRange(turned, 30f, 90f);

        inspector.TurnOff(false);
        Step(3);
        Assert.False(turner.isTheRotateObj);
        Assert.Equal("FirstPersonCamera", AttachedCamera);
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheDiarysSketchesButtonShowsItsThreePicturesPageByPage()
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Menu diary = PlayerMenus.GetMenuWithName("Diary")!;
        VuvuVevaraz.runtimeDocuments!.OpenDocument(0);
        StepUntil(diary.IsOn);

        ((MenuButton)PlayerMenus.GetElementWithName("Diary", "Sketches")!).ProcessClick(diary, 0, MouseState.SingleClick);
        Menu pictures = PlayerMenus.GetMenuWithName("DocumentPicture")!;
        StepUntil(pictures.IsOn);
        Assert.False(diary.IsOn());
        UIDocumentPicturePanel pager = pictures.RuntimeCanvas!.SceneObject.GetComponent<UIDocumentPicturePanel>()!;
        Assert.Equal(3, pager.contentPictures.Length);
        // On the first page there is nothing to the left, so only the right button shows; on the
        // last page it is the reverse.
        Assert.Equal((false, true), (pager.leftBtnObj!.ActiveSelf, pager.rightBtnObj!.ActiveSelf));
        // Each click moves one page on, so two clicks go from picture 0 to picture 2, the last of
        // three.
        pager.OnSwitchPageClick(1);
        pager.OnSwitchPageClick(1);
        Assert.Equal(pager.contentPictures[2], pager.pageImg!.Sprite);
        Assert.Equal((true, false), (pager.leftBtnObj.ActiveSelf, pager.rightBtnObj.ActiveSelf));
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }
}
