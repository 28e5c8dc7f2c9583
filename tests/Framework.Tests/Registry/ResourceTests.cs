/*
 * Tests the static Resource class, which loads shared assets when first asked and keeps them. Some
 * tests write a small game into a temporary folder and load it, others replace the lookup through
 * s_override. As the kept assets are static, the constructor and Dispose both reset them, and
 * setting References to null forces a new search.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class ResourceTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public ResourceTests()
    {
        // Reset comes first, since it would also drop the References assigned on the next line.
        Resource.Reset();
        Resource.References = _world.References;
    }

    public void Dispose()
    {
        Resource.Reset();
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Puts a minimal project.json and build.json ahead of the test's own files and loads the
    /// project only when all are written. Assets can be requested by path or name only after this
    /// call.
    /// </summary>
    private void WriteGame(params (string Path, string Json)[] files)
    {
        files = [("project.json", """{ "Title": "Resources" }"""), ("build.json", """{ "scenes": [] }"""), .. files];
        foreach ((string path, string json) in files)
            _game.Write(path, json);
        _world.App.LoadProject(_game.Root);
    }

    private const string DragColliderTemplate =
        """{ "objects": [ { "id": 1, "name": "DragCollider", "components": [ { "$type": "Stage.BoxCollider" } ] } ] }""";
    private const string BackgroundTemplate = """{ "objects": [ { "id": 1, "name": "BackgroundImageUI" } ] }""";
    private const string EmptySlotSprite = """{ "$type": "Stage.Sprite" }""";

    [Fact]
    public void TheLazyResourcesAreLoadedByNameFromTheGameFolderAndKept()
    {
        // The file name before the first dot is the resource name. Objects end in .object.json and
        // single assets in .asset.json.
        WriteGame(
            ("resources/DragCollider.object.json", DragColliderTemplate),
            ("resources/BackgroundImageUI.object.json", BackgroundTemplate),
            ("resources/EmptySlot.asset.json", EmptySlotSprite));

        Collider? collider = Resource.DragCollider;
        SceneObject? background = Resource.BackgroundImageUI;
        Sprite? slot = Resource.EmptySlot;

        Assert.IsType<BoxCollider>(collider);
        Assert.Equal("BackgroundImageUI", background?.Name);
        Assert.NotNull(slot);
        // The second read must return the same instance, not a fresh load.
        Assert.Same(collider, Resource.DragCollider);
        Assert.Same(background, Resource.BackgroundImageUI);
        Assert.Same(slot, Resource.EmptySlot);
        Assert.Empty(_world.Logs);
    }

    public static TheoryData<string> LazyNames => new() { Resource.dragColliderName, Resource.emptySlotName, Resource.backgroundImageUIName };

    [Theory]
    [MemberData(nameof(LazyNames))]
    public void AMissingResourceGivesNothingAndIsLoggedEachTimeItIsAskedFor(string name)
    {
        var asked = new List<string>();
        // Records each lookup and fails it. Two entries in the list prove that a miss is not
        // remembered: the next read searches again and warns again.
        Resource.s_override = n => { asked.Add(n); return null; };

        object? first = Get(name);
        object? second = Get(name);

        Assert.Null(first);
        Assert.Null(second);
        Assert.Equal([name, name], asked);
        Assert.Equal(2, _world.Messages(LogLevel.Warning).Count(m => m.Contains("'" + name + "'")));
    }

    [Fact]
    public void ADestroyedResourceIsLoadedAgain()
    {
        int loads = 0;
        Resource.s_override = name =>
        {
            loads++;
            return name == Resource.backgroundImageUIName ? new SceneObject("BackgroundImageUI") : null;
        };

        SceneObject? first = Resource.BackgroundImageUI;
        // This read must come from the kept object. Only the first read and the one after the
        // destruction may load, hence the count of 2.
        Assert.Same(first, Resource.BackgroundImageUI);
        EngineObject.DestroyImmediate(first);
        SceneObject? second = Resource.BackgroundImageUI;

        Assert.Equal(2, loads);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void WithoutTheReferencesResourceTheFirstLoadedReferencesAssetIsTaken()
    {
        // Neither file is in the resources folder, so the fallback to already loaded assets has to
        // act. The one under b is loaded first, yet the one under a is expected: the order of
        // loading must not decide.
        WriteGame(
            ("assets/b/Second.asset.json", """{ "$type": "Tale.References" }"""),
            ("assets/a/First.asset.json", """{ "$type": "Tale.References" }"""));
        References? second = ContentFiles.Load<References>("assets/b/Second.asset.json");
        References? first = ContentFiles.Load<References>("assets/a/First.asset.json");
        Resource.References = null;

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Same(first, Resource.References);
    }

    [Fact]
    public void TheReferencesResourceIsPreferredAndTheFrameworkReachesItThroughTheGameHelper()
    {
        WriteGame(
            ("resources/References.asset.json", """{ "$type": "Tale.References" }"""),
            ("assets/a/Other.asset.json", """{ "$type": "Tale.References" }"""));
        // Loaded beforehand so that the fallback has a candidate, which the file in resources must
        // still beat.
        References? other = ContentFiles.Load<References>("assets/a/Other.asset.json");
        Resource.References = null;

        References? found = TaleGame.GetReferences();

        Assert.NotNull(found);
        Assert.NotSame(other, found);
        Assert.Equal("resources/References.asset.json", ContentFiles.PathOf(found));
    }

    [Fact]
    public void WhatAnAppKeptIsForgottenWhenItShutsDownThoughTheFrameworkNeverStartedInIt()
    {
        WriteGame(
            ("resources/References.asset.json", """{ "$type": "Tale.References" }"""),
            ("resources/EmptySlot.asset.json", EmptySlotSprite));
        Sprite? firstSlot = Resource.EmptySlot;

        // Bringing up a second app on the same folder must make Resource let go of both the
        // References set in the constructor and the sprite loaded above.
        using var next = new StageApp();
        next.LoadProject(_game.Root);

        Assert.NotSame(_world.References, Resource.References);
        Assert.Equal("resources/References.asset.json", ContentFiles.PathOf(Resource.References!));
        // Without this check a sprite that failed to load would pass the next assertion, as null
        // differs from whatever is loaded later.
        Assert.NotNull(firstSlot);
        Assert.NotSame(firstSlot, Resource.EmptySlot);
    }

    /// <summary>
    /// Any name not listed falls through to the background image, so a further entry in LazyNames
    /// needs its own arm here.
    /// </summary>
    private static object? Get(string name) => name switch
    {
        Resource.dragColliderName => Resource.DragCollider,
        Resource.emptySlotName => Resource.EmptySlot,
        _ => Resource.BackgroundImageUI,
    };
}
