/*
 * Checks how Resources loads files under the resources folder by name, shares one object per file,
 * and decides what UnloadUnusedAssets may drop. The constructor writes a small game whose files
 * refer to one another, and each test then loads some of them, opens the scene Hall where needed,
 * and compares object identity before and after an unload. A resource stays loaded when it was
 * loaded by name or when an open scene reaches it, directly or through other objects. Templates
 * are loaded object trees that stay dormant until they are copied.
 */
namespace Stage.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public sealed class Counter : Behaviour
    {
        /// <summary>
        /// Static, so it counts OnCreate calls over all instances and tells whether a template has
        /// come to life. The constructor of the tests sets it back to 0 for each test.
        /// </summary>
        public static int Created;
        public int Level;
        public Palette? Palette;

        protected override void OnCreate() => Created++;
    }

    /// <summary>
    /// A value type that holds a reference, so that a palette can be reached only through a struct
    /// inside a list.
    /// </summary>
    public struct ShelfEntry
    {
        public int Count;
        public Palette? Palette;
    }

    public sealed class Shelf : Behaviour
    {
        public List<ShelfEntry> Entries = new();
        public System.Numerics.Vector3[] Marks = new System.Numerics.Vector3[256];
    }

    public ResourcesTests()
    {
        // The types must be registered before files are read, since "$type" names such as
        // "Counter" and "Palette" are looked up among the known classes.
        TypeCatalog.Register(typeof(ResourcesTests).Assembly);
        Counter.Created = 0;
        var red = new Texture2D(2, 2);
        red.SetPixel(0, 0, Color.Red);
        // Hall's door reaches Warm, and Warm reaches Red.png, but Cold is reached only from the
        // Counter of the crate template. The unload tests rest on this difference.
        _game.Write("project.json", "{}")
             .Write("build.json", """{ "scenes": ["Hall"] }""")
             .Write("scenes/Hall.scene.json", """{ "objects": [ { "name": "User", "components": [ { "$type": "Door", "Palette": { "$asset": "resources/Colours/Warm.asset.json" } } ] } ] }""")
             .Write("resources/Colours/Warm.asset.json", """{ "$type": "Palette", "Main": [1, 0, 0], "Picture": { "$asset": "resources/Colours/Red.png" } }""")
             .Write("resources/Colours/Cold.asset.json", """{ "$type": "Palette", "Main": [0, 0, 1] }""")
             .WriteBytes("resources/Colours/Red.png", red.EncodeToPng())
             .Write("resources/Templates/Crate.object.json", """
             { "objects": [
               { "id": 1, "name": "Box", "components": [ { "$type": "Counter", "$id": 5, "Level": 3, "Palette": { "$asset": "resources/Colours/Cold.asset.json" } } ] },
               { "id": 2, "name": "Lid", "parent": 1, "position": [0, 1, 0], "components": [ { "$type": "Door", "Partner": null, "Target": { "$ref": 1 } } ] } ] }
             """);
        _app.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void ResourcesLoadByNameOnce()
    {
        Palette warm = Resources.Load<Palette>("Colours/Warm")!;

        Assert.Equal(("Warm", Color.Red), (warm.Name, warm.Main));
        Assert.Same(warm, Resources.Load<Palette>("Colours/Warm"));
        // The picture that came in through Warm's reference and the one loaded by its own name are
        // the same object.
        Assert.Same(warm.Picture, Resources.Load<Texture2D>("Colours/Red"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// "Colours/Red" does exist, but as a picture, so asking for a Palette of that name is reported
    /// like a missing file.
    /// </summary>
    [Theory]
    [InlineData("Colours/Nothing", "no resource of type Palette has that name")]
    [InlineData("Colours/Red", "no resource of type Palette has that name")]
    [InlineData("../project", "must stay inside the game folder")]
    [InlineData("/etc/passwd", "must be relative to the game folder")]
    public void UnknownOrUnsafeNamesLoadNothing(string name, string expected)
    {
        Assert.Null(Resources.Load<Palette>(name));
        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void LoadAllFindsEveryResourceOfATypeUnderAFolder()
    {
        Assert.Equal(["Cold", "Warm"], Resources.LoadAll<Palette>("Colours").Select(p => p.Name));
        // The four are two palettes, one picture and the crate template.
        Assert.Equal(4, Resources.LoadAll<EngineObject>("").Count);
        Assert.Empty(Resources.LoadAll<Palette>("Templates"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TemplatesNeverRunAndCopiesDo()
    {
        Scenes.Load("Hall");
        SceneObject crate = Resources.Load<SceneObject>("Templates/Crate")!;

        // The root is named after its file, "Crate", not "Box" as written inside it.
        Assert.Equal(("Crate", 0), (crate.Name, Counter.Created));
        Assert.Null(SceneObject.Find("Crate"));
        // Asking for a component type gives the component on the already loaded template, not a
        // second tree.
        Assert.Same(crate.GetComponent<Counter>(), Resources.Load<Counter>("Templates/Crate"));

        SceneObject copy = EngineObject.Instantiate(crate);
        _app.Step(1);

        Assert.Equal(1, Counter.Created);
        Assert.Same(copy, SceneObject.Find("Crate"));
        Counter counter = copy.GetComponent<Counter>()!;
        Assert.Equal(3, counter.Level);
        Assert.Equal("Cold", counter.Palette!.Name);
        // In the file the lid refers to id 1, the root. In the copy that reference must lead to
        // the copy's own root, not back to the template.
        Assert.Same(copy, copy.Transform.GetChild(0).SceneObject.GetComponent<Door>()!.Target);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void UnloadUnusedAssetsDropsWhatNeitherAnOpenSceneNorANamedResourceReaches()
    {
        Scenes.Load("Hall");
        // LoadAll, unlike Load with a name, does not hold what it returns, so these survive only
        // if the scene reaches them.
        List<Palette> palettes = Resources.LoadAll<Palette>("Colours");
        SceneObject crate = Resources.LoadAll<SceneObject>("Templates").Single();

        Resources.UnloadUnusedAssets();

        List<Palette> again = Resources.LoadAll<Palette>("Colours");
        // A dropped palette keeps its data for whoever still holds it; only later loads give a new
        // object.
        Assert.Equal(["Cold", "Warm"], palettes.Select(p => p.Name));
        Assert.NotSame(palettes[0], again[0]);
        // Warm and its picture stay because Hall's door refers to Warm.
        Assert.Same(palettes[1], again[1]);
        Assert.Same(palettes[1].Picture, Resources.LoadAll<Texture2D>("Colours").Single());
        Assert.False(crate.Exists());
        Assert.NotSame(crate, Resources.LoadAll<SceneObject>("Templates").Single());
    }

    [Fact]
    public void AResourceLoadedByNameStaysLoadedWithWhatItReaches()
    {
        SceneObject crate = Resources.Load<SceneObject>("Templates/Crate")!;
        Palette cold = crate.GetComponent<Counter>()!.Palette!;
        // Hall has no link to the crate, so only the load by name can hold it and, through its
        // Counter, the palette Cold.
        Scenes.Load("Hall");

        Resources.UnloadUnusedAssets();

        Assert.True(crate.Exists());
        Assert.Same(crate, Resources.Load<SceneObject>("Templates/Crate"));
        Assert.Same(cold, Resources.LoadAll<Palette>("Colours")[0]);
    }

    [Fact]
    public void ATemplateReferencedFromAnOpenSceneStaysLoaded()
    {
        Scenes.Load("Hall");
        SceneObject crate = Resources.Load<SceneObject>("Templates/Crate")!;
        SceneObject.Find("User")!.GetComponent<Door>()!.Template = crate;

        Resources.UnloadUnusedAssets();

        Assert.True(crate.Exists());
        Assert.Same(crate, Resources.Load<SceneObject>("Templates/Crate"));
        // A field that refers to a resource is written as the path of its file, not as the content
        // of the object.
        Assert.Contains("\"Template\":{\"$asset\":\"resources/Templates/Crate.object.json\"}", StageJson.ToJson(SceneObject.Find("User")!.GetComponent<Door>()!));
    }

    [Fact]
    public void AResourceReachedOnlyThroughAListOfValueRecordsStaysLoaded()
    {
        Scenes.Load("Hall");
        Palette cold = Resources.LoadAll<Palette>("Colours")[0];
        // The only link to Cold runs through a struct in a list, so the search for used resources
        // has to look inside value types as well.
        new SceneObject("Shelf").AddComponent<Shelf>().Entries.Add(new ShelfEntry { Count = 2, Palette = cold });

        Resources.UnloadUnusedAssets();

        Assert.Same(cold, Resources.LoadAll<Palette>("Colours")[0]);
    }
}
