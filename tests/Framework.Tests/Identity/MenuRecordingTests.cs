/*
 * Checks which of two sets in the ConstantIDManager an identifier goes into, and when it leaves.
 * The menu set takes a Remember whose root has a Canvas and is kept across loads; without one of
 * these three the identifier goes into the ordinary set. AddUnderRoot builds the objects for a
 * case, and the tests then switch the menu off or destroy it: a place in the menu set outlasts the
 * first but not the second.
 */
using Stage;

namespace Tale.Tests.Identity;

public sealed class MenuRecordingTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public MenuRecordingTests()
    {
        _world.Load("Main", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.02f);
    }

    public void Dispose() => _world.Dispose();

    private static ConstantIDManager Registry => VuvuVevaraz.stateHandler!.ConstantIDManager;

    private static ConstantID AddUnderRoot(bool recording, bool canvasOnRoot, bool persistent)
    {
        var root = new SceneObject("Menu");
        // The root stays off until canvas, parent, number and persistence are in place. Registered
        // earlier, the identifier would be sorted by an unfinished hierarchy.
        root.SetActive(false);
        if (canvasOnRoot)
            root.AddComponent<Canvas>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(root.Transform, keepWorld: false);
        ConstantID id = recording ? button.AddComponent<Remember>() : button.AddComponent<ConstantID>();
        id.constantID = 12;
        if (persistent)
            EngineObject.KeepAcrossLoads(root);
        root.SetActive(true);
        return id;
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void RecordingComponentsOnPersistentMenuCanvasesGoIntoTheMenuSet(bool recording, bool canvasOnRoot, bool persistent, bool inMenuSet)
    {
        ConstantID id = AddUnderRoot(recording, canvasOnRoot, persistent);

        // Both sets are checked together, so an identifier present in both, or in neither, fails
        // too.
        Assert.Equal((inMenuSet, !inMenuSet), (Registry.MenuConstantIDs.Contains(id), Registry.ConstantIDs.Contains(id)));
    }

    [Fact]
    public void AMenuRecordingComponentStaysRegisteredAndIsCollectedWhileItsMenuIsOff()
    {
        ConstantID id = AddUnderRoot(recording: true, canvasOnRoot: true, persistent: true);
        // The same component without a canvas is the contrast: switched off, it leaves the
        // registry and is not collected.
        ConstantID plain = AddUnderRoot(recording: true, canvasOnRoot: false, persistent: true);

        id.Transform.Root.SceneObject.SetActive(false);
        plain.Transform.Root.SceneObject.SetActive(false);

        Assert.True(Registry.MenuConstantIDs.Contains(id));
        Assert.False(Registry.ConstantIDs.Contains(plain));
        Assert.Equal([id], Registry.GetPersistentButNotPlayerComponents<Remember>());
    }

    [Fact]
    public void ADestroyedMenuRecordingComponentLeavesTheRegistry()
    {
        ConstantID id = AddUnderRoot(recording: true, canvasOnRoot: true, persistent: true);

        EngineObject.DestroyImmediate(id.Transform.Root.SceneObject);

        Assert.False(Registry.MenuConstantIDs.Contains(id));
        Assert.Empty(Registry.GetPersistentButNotPlayerComponents<Remember>());
    }
}
