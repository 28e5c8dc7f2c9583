/*
 * Checks which component a ConstantID look-up gives when the same number exists in the main scene
 * and in an additive sub-scene, and which identifiers are left out altogether. The constructor
 * loads a main scene and steps a frame; the tests then add identifiers with AddId or call
 * OpenSubSceneWithDuplicate, which puts number 7 in both scenes. Results are read through the
 * static ConstantID methods and, to see past their preference, through the registry on the state
 * handler.
 */
using Stage;

namespace Tale.Tests.Identity;

public sealed class ConstantIDLookupTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly Scene _main;
    private Scene _sub = null!;
    private ConstantID _inSub = null!;
    private ConstantID _inMain = null!;

    /// <summary>
    /// Sits beside the identifier on objects made by AddId, so the generic look-ups have a
    /// component other than the ConstantID itself to return.
    /// </summary>
    private sealed class Marker : Behaviour { }

    public ConstantIDLookupTests()
    {
        _main = _world.Load("Main", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.02f);
    }

    public void Dispose() => _world.Dispose();

    private static ConstantID AddId(string name, int value)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Marker>();
        ConstantID id = obj.AddComponent<ConstantID>();
        // The number is set only after the component is added, and one test looks it up with no
        // frame in between, so look-ups must see a number set this late.
        id.constantID = value;
        return id;
    }

    // The sub-scene's copy registers first, so a lookup without preference would find it. The scene's own game
    // engine makes it register as a sub-scene when it opens beside the main one.
    private void OpenSubSceneWithDuplicate()
    {
        int index = Scenes.Build.Add("Sub", _ =>
        {
            TaleWorld.AddGameEngine();
            _inSub = AddId("InSub", 7);
        });
        _sub = Scenes.Load(index, LoadSceneMode.Additive)!;
        // Made outside a load callback, so it lands in the main scene, which an additive load
        // leaves open.
        _inMain = AddId("InMain", 7);
        _world.App.Step(1, 0.02f);
    }

    [Fact]
    public void WithASubSceneOpenTheMainSceneCopyOfASharedNumberIsFound()
    {
        OpenSubSceneWithDuplicate();

        Assert.Equal(_sub, _inSub.SceneObject.Scene);
        Assert.Same(_inMain, ConstantID.GetComponent(7));
        Assert.Same(_inMain.GetComponent<Marker>(), ConstantID.GetComponent<Marker>(7));
        // With the preference off the first registered copy comes back, so the two results above
        // are due to the preference and not to the order.
        Assert.Same(_inSub, VuvuVevaraz.stateHandler!.ConstantIDManager.GetConstantID(7, false));
    }

    /// <summary>
    /// The persistent scene holds no number 7. With the flag false the search ends there and gives
    /// null; with it true the search goes on to the other scenes and gives InSub.
    /// </summary>
    [Theory]
    [InlineData("sub", false, "InSub")]
    [InlineData("sub", true, "InSub")]
    [InlineData("persistent", false, null)]
    [InlineData("persistent", true, "InSub")]
    public void TheSceneFormsLookInTheGivenSceneFirst(string scene, bool sceneOnlyPrioritises, string? expected)
    {
        OpenSubSceneWithDuplicate();
        Scene target = scene == "sub" ? _sub : Scenes.Persistent;

        Assert.Equal(expected, ConstantID.GetComponent(7, target, sceneOnlyPrioritises)?.Name);
        Assert.Equal(expected, ConstantID.GetComponent<Marker>(7, target, sceneOnlyPrioritises)?.Name);
    }

    [Fact]
    public void WithoutSubScenesTheSceneArgumentsAreIgnored()
    {
        ConstantID only = AddId("Only", 9);

        Assert.Same(only, ConstantID.GetComponent(9, Scenes.Persistent, false));
        Assert.Same(only.GetComponent<Marker>(), ConstantID.GetComponent<Marker>(9, Scenes.Persistent, false));
        Assert.Equal([only.GetComponent<Marker>()!], ConstantID.GetComponents<Marker>(9, Scenes.Persistent)!);
    }

    [Fact]
    public void SetLookupsGiveEachComponentOnceByNumberOrByScene()
    {
        OpenSubSceneWithDuplicate();

        Assert.Equal(2, ConstantID.GetComponents<Marker>(7)!.Count);
        Assert.Equal([_inSub.GetComponent<Marker>()!], ConstantID.GetComponents<Marker>(7, _sub)!);
        Assert.Equal([_inMain], ConstantID.GetComponents<ConstantID>(_main)!);
    }

    [Fact]
    public void ZeroIsNeverLookedUpAndADeactivatedOrDestroyedIdentifierIsNotFound()
    {
        ConstantID unset = AddId("Unset", 0);
        ConstantID gone = AddId("Gone", 11);
        ConstantID off = AddId("Off", 12);

        // An object numbered 0 exists by now, so null shows that 0 stands for no number, not just
        // that nothing matched.
        Assert.Null(ConstantID.GetComponent(0));
        Assert.NotNull(unset);
        EngineObject.Destroy(gone.SceneObject);
        off.SceneObject.SetActive(false);
        _world.App.Step(1, 0.02f);

        Assert.Null(ConstantID.GetComponent(11));
        Assert.Null(ConstantID.GetComponent(12));
        Assert.False(VuvuVevaraz.stateHandler!.ConstantIDs.Contains(off));
    }

    [Fact]
    public void PersistentObjectsOtherThanPlayersAreCollected()
    {
        ConstantID kept = AddId("Kept", 20);
        EngineObject.KeepAcrossLoads(kept.SceneObject);
        ConstantID player = AddId("PlayerPart", 21);
        var playerRoot = new SceneObject("PlayerRoot");
        playerRoot.AddComponent<Player>();
        // The identifier's own object has no Player, so leaving it out depends on its parent. Both
        // roots are kept across loads, which leaves the Player as the difference that matters.
        player.Transform.SetParent(playerRoot.Transform, keepWorld: false);
        EngineObject.KeepAcrossLoads(playerRoot);

        HashSet<Marker> found = VuvuVevaraz.stateHandler!.ConstantIDManager.GetPersistentButNotPlayerComponents<Marker>();

        Assert.Equal([kept.GetComponent<Marker>()!], found);
    }
}
