/*
 * Enters the code at the door's keypad and follows the outcome through portal, objective, ending
 * and the return to the Home scene; a second test checks the autosave after the drawer is opened.
 * Interactions are run directly by object name through Use, without aiming or keys. Each test has
 * its own temporary data folder, which must be set before the room is made and deleted after the
 * room is disposed.
 */
using Stage;
using Title;

namespace Tale.Tests.Demo;

/// <summary>The right code on the door's keypad: the way out opens, the objective completes, an ending is reached.</summary>
public sealed class DemoEndingTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("taleworks-ending-").FullName;
    private readonly DemoRoom _room;

    public DemoEndingTests()
    {
        // Set before the room exists, so that saves and unlocked endings are kept in this test's
        // folder and none left by another run is found.
        Application.UseDataFolder(_data);
        _room = new DemoRoom();
    }

    public void Dispose()
    {
        _room.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void EnterTheCode()
    {
        Use("Door: use");
        _room.Step(20);
        // The panel is looked up on the menu's runtime canvas, the copy in use, after some steps
        // for the menu to open. The digits alone submit the code; no confirming click follows.
        UIPasswordPanel panel = PlayerMenus.GetMenuWithName("Password")!.RuntimeCanvas!.SceneObject.GetComponent<UIPasswordPanel>()!;
        foreach (string digit in new[] { "2", "0", "1", "9" })
            panel.OnNumClick(digit);
    }

    [Theory]
    [InlineData(0, 0, "Dawn", "You made it out, Ada.")]
    [InlineData(-1, 1, "Alone", "Goodnight, Ada.")]
    public void TheRightCodeOpensTheDoorsPortalCompletesTheObjectiveAndReachesTheEndingTheMoodChooses(int mood, int ending, string title, string lastLine)
    {
        // The name and the mood must be in place before the code is entered: the mood picks the
        // ending, 0 giving "Dawn" and -1 giving "Alone", and the name returns in the last line and
        // in the stored ending.
        GlobalVariables.SetStringValue(1, "Ada");
        GlobalVariables.SetIntegerValue(3, mood);
        OcclusionPortal portal = EngineObject.FindFirst<OcclusionPortal>()!;
        Assert.False(portal.Open);

        EnterTheCode();
        _room.Seconds(7.5f);

        Assert.True(portal.Open);
        Assert.Equal(ObjectiveStateType.Complete, VuvuVevaraz.runtimeObjectives!.GetObjectiveState(1)!.stateType);
        Assert.True(GlobalVariables.GetBooleanValue(5));
        // The endings are numbered 0 and 1, so 1 - ending is the other one, which must stay
        // locked.
        Assert.Equal((true, false), (EndingController.Instance!.IsUnlockEnding(ending), EndingController.Instance.IsUnlockEnding(1 - ending)));
        Assert.Equal("Ada", EndingController.Instance.GetUnlockEndingPlayerName(ending));
        Assert.Contains("Ending: " + title, _room.Infos);
        UISoliloquyScrollPanel scroll = PlayerMenus.GetMenuWithName("SoliloquyScroll")!.RuntimeCanvas!.SceneObject.GetComponentInChildren<UISoliloquyScrollPanel>()!;
        Assert.Contains(scroll.soliloquyTxts, t => t!.Value == lastLine);

        // Stops as soon as Home is reached, after 600 steps at the latest; the assertion below
        // then tells arrival from running out.
        for (int i = 0; i < 60 * 10 && SceneChanger.CurrentSceneName != "Home"; i++)
            _room.Step();
        Assert.Equal("Home", SceneChanger.CurrentSceneName);
        Assert.DoesNotContain(_room.World.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheDrawersKeyIsFollowedByTheTitlesAutosave()
    {
        Use("Drawer: open");
        _room.Step(5);

        Assert.True(SaveSystem.DoesSaveExist(0));
        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, "0.jpg")));
    }

    private static void Use(string list) => SceneObject.Find(list)!.GetComponent<Interaction>()!.Interact();
}
