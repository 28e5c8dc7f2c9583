/*
 * Verifies that a ManagerPackage copies the managers it holds into the shared References, leaves
 * the other slots alone and reports the count in one log line. A package is built from a string of
 * letters, and the managers on both sides are turned into arrays that are compared slot by slot.
 * The remaining tests cover a missing References asset and a destroyed manager.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class ManagerPackageTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each letter fills one slot, and case matters: 's' is the scene manager, 'S' the settings
    /// manager. "cm" gives a package with only cursor and menu managers. A letter without a case is
    /// skipped silently, so a typing slip shows up only as a wrong count.
    /// </summary>
    private static ManagerPackage Package(string managers)
    {
        var package = new ManagerPackage { Name = "Harbour" };
        foreach (char kind in managers)
        {
            switch (kind)
            {
                case 'a': package.actionsManager = new ActionsManager(); break;
                case 's': package.sceneManager = new SceneManager(); break;
                case 'S': package.settingsManager = new SettingsManager(); break;
                case 'i': package.inventoryManager = new InventoryManager(); break;
                case 'v': package.variablesManager = new VariablesManager(); break;
                case 'p': package.speechManager = new SpeechManager(); break;
                case 'c': package.cursorManager = new CursorManager(); break;
                case 'm': package.menuManager = new MenuManager(); break;
            }
        }
        return package;
    }

    /// <summary>
    /// Both overloads must list the managers in the same order, because the test pairs them by
    /// index.
    /// </summary>
    private static object?[] Managers(References r) =>
        [r.actionsManager, r.sceneManager, r.settingsManager, r.inventoryManager, r.variablesManager, r.speechManager, r.cursorManager, r.menuManager];

    private static object?[] Managers(ManagerPackage p) =>
        [p.actionsManager, p.sceneManager, p.settingsManager, p.inventoryManager, p.variablesManager, p.speechManager, p.cursorManager, p.menuManager];

    /// <summary>
    /// The texts are compared in full: one manager takes the singular, several the plural, and none
    /// a different sentence without a count.
    /// </summary>
    [Theory]
    [InlineData("asSivpcm", true, "Harbour - (8) Managers assigned.", true)]
    [InlineData("S", false, "Harbour - (1) Manager assigned.", true)]
    [InlineData("cm", false, "Harbour - (2) Managers assigned.", true)]
    [InlineData("", false, "Harbour No Mangers assigned.", false)]
    public void TheHeldManagersAreCopiedIntoTheReferencesAndCounted(string held, bool full, string message, bool pointsAtPackage)
    {
        ManagerPackage package = Package(held);
        // Has to be read before AssignManagers, which overwrites the slots.
        object?[] before = Managers(_world.References);

        package.AssignManagers();

        object?[] packed = Managers(package);
        object?[] after = Managers(_world.References);
        // An empty slot in the package must leave the earlier reference standing. With "S" only
        // index 2 comes from the package; the other seven still equal their values from before.
        for (int i = 0; i < after.Length; i++)
            Assert.Same(packed[i] ?? before[i], after[i]);
        Assert.Equal(full, package.IsFullyAssigned());
        LogEntry line = Assert.Single(_world.Logs);
        Assert.Equal((LogLevel.Info, message + TaleDebug.hr), (line.Level, line.Message));
        // The log line points at the package only if it assigned something.
        Assert.Equal(pointsAtPackage ? package : null, line.Context);
    }

    [Fact]
    public void WithoutAReferencesAssetNothingIsAssignedAndTheErrorIsLogged()
    {
        // Clearing the kept asset is not enough, since the getter would then look for one again.
        // The override answers that lookup with null.
        Resource.References = null;
        Resource.s_override = _ => null;

        Package("asSivpcm").AssignManagers();

        Assert.Equal(["Can't assign managers - no References file found in Resources folder."], _world.Messages(LogLevel.Error));
    }

    [Fact]
    public void APackageWithADestroyedManagerIsNotFullyAssigned()
    {
        ManagerPackage package = Package("asSivpcm");
        // The field still holds a C# reference after this, so a bare reference comparison with
        // null would count the manager as present.
        EngineObject.DestroyImmediate(package.menuManager);

        Assert.False(package.IsFullyAssigned());
    }
}
