/*
 * Plays the demo game in a TaleWorld and checks its saves through SaveSystem directly, through the
 * saves lists and through the picture grids. The constructor opens the Game scene anew for each
 * test, as xUnit builds one instance per test. A test then acts by running named interactions or
 * clicking menu elements, and steps frames so that the work can finish before the asserts read it.
 * The static helpers look their objects up on every call, so after a scene change or a load they
 * give the current ones.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>Saving and loading the demo: the player's place, the inventory, the drawer, the variables and the objective come back, across scenes too.</summary>
public sealed class DemoSaveTests : IDisposable
{
    /// <summary>
    /// The demo data's ids for the key item and for the objective; they must match the game's
    /// managers.
    /// </summary>
    private const int Key = 0, Escape = 1;
    private readonly TaleWorld _world = new();

    public DemoSaveTests()
    {
        // Done before the project loads, so that the catalog knows the framework's types when
        // scenes name them.
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        // Drops the references that TaleWorld set up, so that the framework reads the game's own
        // managers instead.
        Resource.References = null;
        Scenes.Load("Game");
        Step(2);
    }

    public void Dispose() => _world.Dispose();

    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;
    private static Player Player => VuvuVevaraz.player!;
    /// <summary>
    /// Global variable 0 belongs to the demo's data; the tests write it to tell saved values from
    /// later ones.
    /// </summary>
    private static GVar Visits => GlobalVariables.GetVariable(0)!;
    private static string ObjectiveState => VuvuVevaraz.runtimeObjectives!.GetObjectiveState(Escape)!.label;
    /// <summary>
    /// Gives 1 while the drawer is untouched and 0 once the key has been taken.
    /// </summary>
    private static int KeysInDrawer => SceneObject.Find("Drawer")!.GetComponent<Container>()!.GetCount(Key);

    /// <summary>
    /// Runs the interaction directly, without aiming or walking; a name that the active scene lacks
    /// ends in a null reference.
    /// </summary>
    private static void Use(string list) => SceneObject.Find(list)!.GetComponent<Interaction>()!.Interact();

    // The drawer hands over the key and shows the new-item notice, which pauses the game until it is closed.
    private void OpenDrawer()
    {
        Use("Drawer: open");
        // The notice has to be up before it can be turned off on the next line.
        Step();
        PlayerMenus.GetMenuWithName("PropNotice")!.TurnOff(false);
    }

    /// <summary>
    /// Game time moves only here, so nothing that takes frames progresses between calls.
    /// </summary>
    private void Step(int frames = 2) => _world.App.Step(frames, 1f / 60f);

    // Long enough for a scene change through the loading scene and its delay.
    private void Settle() => Step(240);

    /// <summary>
    /// The state is saved in the Game scene, then changed by leaving through the door and by a new
    /// variable value, so values that match afterwards must come from the save.
    /// </summary>
    [Fact]
    public void ALoadFromAnotherSceneBringsBackThePlayerTheDrawerTheInventoryTheVariableAndTheObjective()
    {
        OpenDrawer();
        Step();
        Visits.IntegerValue = 4;
        Player.Teleport(new Vector3(1.5f, Player.Transform.Position.Y, 0.5f));
        // Read back after the teleport, so the comparison uses the place the player really had
        // when saving.
        Vector3 saved = Player.Transform.Position;
        SaveSystem.SaveGame(1);
        // Frames pass before the door is used, so the save is finished with the room still as it
        // was.
        Step();

        Use("Door: use Key");
        Settle();
        Assert.Equal("Courtyard", Scenes.Active.Name);
        // Differs from the saved 4, so finding 4 after the load proves that the variable was
        // restored.
        Visits.IntegerValue = 9;

        Assert.True(SaveSystem.LoadGame(1));
        Settle();

        Assert.Equal("Game", Scenes.Active.Name);
        Assert.True(Vector3.Distance(saved, Player.Transform.Position) < 0.01f, $"player at {Player.Transform.Position}");
        Assert.Equal(0, KeysInDrawer);
        // Using the door had taken the key and moved the objective on to Escaped; the load has to
        // undo both.
        Assert.True(Inventory.IsCarryingItem(Key));
        Assert.Equal(4, Visits.IntegerValue);
        Assert.Equal("Started", ObjectiveState);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
        // Every remember reads only its own record.
        Assert.DoesNotContain(_world.Logs, l => l.Message.StartsWith("Could not read saved data", StringComparison.Ordinal));
    }

    /// <summary>
    /// Slot 1 holds the untouched room and slot 2 the courtyard after the escape. Loading 1 and
    /// then 2 shows that neither leaves traces in the other.
    /// </summary>
    [Fact]
    public void ASaveMadeInAnotherSceneOpensThatSceneWithItsStateAndTheRoomKeepsItsDrawer()
    {
        SaveSystem.SaveGame(1);
        Step();
        OpenDrawer();
        Step();
        Use("Door: use Key");
        Settle();
        SaveSystem.SaveGame(2);
        Step();

        Assert.True(SaveSystem.LoadGame(1));
        Settle();
        Assert.Equal("Game", Scenes.Active.Name);
        Assert.Equal(1, KeysInDrawer);
        Assert.Equal("Started", ObjectiveState);

        Assert.True(SaveSystem.LoadGame(2));
        Settle();
        Assert.Equal("Courtyard", Scenes.Active.Name);
        Assert.Equal("Escaped", ObjectiveState);
        Assert.False(Inventory.IsCarryingItem(Key));

        // Walks back into the room after loading slot 2. The scene as built has a key in the
        // drawer, so a count of 0 can only come from the room data kept in that save.
        VuvuVevaraz.sceneChanger!.ChangeScene("Game", saveRoomData: true, forceReload: false, doOverlay: false);
        Settle();
        Assert.Equal("Game", Scenes.Active.Name);
        Assert.Equal(0, KeysInDrawer);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ThePauseMenusSavesListsSaveANewSlotWithAPictureAndLoadIt()
    {
        // List slot 0 of the Save menu makes the new save, which gets id 1.
        Click("Save", 0);
        // Saving with a picture takes some frames, so the file and screenshot are looked for only
        // afterwards.
        Step(10);
        Assert.True(SaveSystem.DoesSaveExist(1));
        Assert.NotNull(SaveSystem.GetSaveSlotScreenshot(0, 1, true));
        OpenDrawer();
        Step();

        // The drawer's key was followed by the title's autosave, which the list shows first.
        Menu load = PlayerMenus.GetMenuWithName("Load")!;
        load.TurnOn(false);
        Step();
        MenuElement slots = load.GetElementWithName("Slots")!;
        Assert.StartsWith("Autosave", slots.GetLabel(0, 0));
        Assert.StartsWith("Save 1 (", slots.GetLabel(1, 0));
        // The index is a position in the list and not a save id: position 0 is the autosave,
        // position 1 is save 1.
        slots.ProcessClick(load, 1, MouseState.SingleClick);
        Settle();

        // Save 1 was made before the drawer was opened, so the key is back in it; the autosave
        // would give 0.
        Assert.Equal(1, KeysInDrawer);
        Assert.False(Inventory.IsCarryingItem(Key));
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheLoadGridsBackReturnsToThePauseMenuInPlay()
    {
        Menu grid = PlayerMenus.GetMenuWithName("LoadGrid")!;
        grid.TurnOn(false);
        Step();

        grid.GetElementWithName("Back")!.ProcessClick(grid, 0, MouseState.SingleClick);
        // Half a second for the grid to close and the pause menu to come on.
        Step(30);

        Assert.False(grid.IsOn());
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
    }

    [Fact]
    public void ThePauseMenusGridsSaveTheirSlotWithBothPicturesAndLoadIt()
    {
        // The cell is picked by its save id, so slot 2 is written while slot 1 stays empty, as the
        // asserts below check.
        Cell<Title.UISaveItem>("SaveGrid", 2).OnSaveClick();
        Step(10);
        Assert.True(SaveSystem.DoesSaveExist(2));
        Assert.False(SaveSystem.DoesSaveExist(1));
        Assert.NotNull(SaveSystem.GetSaveSlotScreenshot(0, 2, true));
        // The second picture is a file named after the slot in the data folder, apart from the
        // screenshot that SaveSystem returns.
        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, "2.jpg")));
        Assert.False(PlayerMenus.GetMenuWithName("SaveGrid")!.IsOn());
        // Unlike OpenDrawer, this leaves the new-item notice open, so the load must also bring the
        // paused game back to Normal.
        Use("Drawer: open");
        Step();

        Cell<Title.UILoadItem>("LoadGrid", 2).OnLoadClick();
        Settle();

        Assert.Equal(1, KeysInDrawer);
        Assert.False(Inventory.IsCarryingItem(Key));
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheOptionsMenusNewProfileIsListedAndAClickOnTheFirstSwitchesBack()
    {
        Menu options = PlayerMenus.GetMenuWithName("Options")!;
        options.TurnOn(false);
        Step();
        var newProfile = (MenuButton)options.GetElementWithName("NewProfile")!;
        // Runs the button's action list itself with the button's own parameter, without a click on
        // the menu.
        TaleGame.RunActionListAsset(newProfile.actionList, newProfile.parameterID, newProfile.parameterValue);
        Step();

        var profiles = (MenuProfilesList)options.GetElementWithName("Profiles")!;
        // Profile ids start at 0, so the new profile is number 1 and becomes active at once;
        // clicking list slot 0 returns to the first.
        Assert.Equal(1, Options.GetActiveProfileID());
        Assert.Equal(2, profiles.GetNumSlots());
        profiles.ProcessClick(options, 0, MouseState.SingleClick);

        Assert.Equal(0, Options.GetActiveProfileID());
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    // Opens the menu and clicks a slot of its saves list.
    private void Click(string menuTitle, int slot)
    {
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle)!;
        menu.TurnOn(false);
        Step();
        menu.GetElementWithName("Slots")!.ProcessClick(menu, slot, MouseState.SingleClick);
    }

    // Opens a grid's menu and finds the cell of a slot on its canvas.
    private T Cell<T>(string menu, int slot) where T : Title.SlotCell
    {
        Menu grid = PlayerMenus.GetMenuWithName(menu)!;
        grid.TurnOn(false);
        Step(2);
        // Single throws when no cell, or more than one, carries the id. The grid is turned on
        // first, so its canvas is there to search.
        return grid.RuntimeCanvas!.SceneObject.GetComponentsInChildren<T>().Single(c => c.saveID == slot);
    }
}
