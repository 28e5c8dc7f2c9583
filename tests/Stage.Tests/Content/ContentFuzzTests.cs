/*
 * Runs damaged scenes, templates, assets, paths, project files and build lists through the
 * engine's own loading calls. Each test builds valid seeds, opens a small game folder and an app,
 * and lets Fuzz.Each make one input per round from a Hostile with a fixed seed. The app and folder
 * live through the whole loop, so a round also meets whatever the rounds before it left behind.
 * Component seeds come from reflection over the engine assembly, so a new public component is
 * covered without a change here. SmallStack.Run wraps each test body.
 */
using System.Reflection;
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>
/// Seeded hostile content for each reader of the game folder, run on a small stack: nothing may throw (or be caught
/// and logged as an exception), and what loads keeps the promises of docs/bad-input.md.
/// </summary>
public sealed class ContentFuzzTests
{
    // A room as a game authors it: a camera, a light, shapes, a canvas with a hierarchy of laid-out parts, and a class
    // Stage does not know.
    private const string RoomSeed = """
        { "objects": [
          { "id": 1, "name": "GameEngine", "components": [ { "$type": "Tale.VuvuVevaraz" }, { "$type": "Tale.SceneSettings", "cutsceneOnStart": { "$ref": 9 } } ] },
          { "id": 2, "name": "MainCamera", "tag": "MainCamera", "position": [0, 2.2, -3.6], "rotation": [20, 0, 0],
            "components": [ { "$type": "Stage.Camera", "FieldOfView": 60, "ClearFlags": "SolidColor", "BackgroundColor": [0.1, 0.08, 0.07], "NearClipPlane": 0.1, "FarClipPlane": 100 } ] },
          { "id": 3, "name": "Sun", "rotation": [55, 30, 0], "components": [ { "$type": "Stage.Light", "Type": "Directional", "Color": [1, 0.85, 0.65], "Intensity": 0.8 } ] },
          { "id": 4, "name": "Floor", "scale": [0.8, 1, 0.8], "components": [ { "$type": "Stage.MeshRenderer", "Primitive": "Plane", "Color": [0.38, 0.22, 0.14] } ] },
          { "id": 5, "name": "Panel", "layer": "UI", "components": [ { "$type": "Stage.RectTransform", "SizeDelta": [320, 400] }, { "$type": "Stage.Canvas", "SortingOrder": 1 },
            { "$type": "Stage.CanvasScaler" }, { "$type": "Stage.VerticalLayoutGroup", "Spacing": 8 } ] },
          { "id": 6, "name": "Title", "parent": 5, "components": [ { "$type": "Stage.RectTransform", "AnchorMin": [0, 1], "AnchorMax": [1, 1] }, { "$type": "Stage.Text", "Value": "Sample", "FontSize": 24 } ] },
          { "id": 7, "name": "Press", "parent": 5, "components": [ { "$type": "Stage.RectTransform" }, { "$type": "Stage.Image", "$id": 71, "Color": [0.3, 0.45, 0.85] },
            { "$type": "Stage.Button", "TargetGraphic": { "$ref": 71 } } ] },
          { "id": 8, "name": "Label", "parent": 7, "components": [ { "$type": "Stage.RectTransform" }, { "$type": "Stage.Text", "Value": "Press" } ] },
          { "id": 9, "name": "Start cutscene", "components": [ { "$type": "Tale.Cutscene", "actions": [ { "$type": "Tale.ActionPause", "timeToPause": 3 } ] } ] }
        ] }
        """;

    /// <summary>
    /// Carries one input axis for each of the sources keys, mouse and gamepad, so that damage can
    /// reach the fields of all three.
    /// </summary>
    private const string ProjectSeed = """
        { "Title": "Harbour", "Window": { "Width": 1280, "Height": 720, "Resizable": true },
          "Layers": ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", ""],
          "Tags": ["Untagged", "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController"],
          "InputAxes": [
            { "Name": "Horizontal", "Source": "Keys", "Positive": "D", "Negative": "A", "AltPositive": "RightArrow", "AltNegative": "LeftArrow", "Gravity": 3, "Sensitivity": 3, "Dead": 0.001, "Snap": true },
            { "Name": "Mouse X", "Source": "Mouse", "Axis": 0, "Gravity": 0, "Sensitivity": 0.1, "Dead": 0 },
            { "Name": "CursorHorizontal", "Source": "Gamepad", "Axis": 0, "Gravity": 0, "Sensitivity": 1, "Dead": 0.19, "Invert": true } ],
          "Physics": { "FixedStep": 0.02, "Gravity": [0, -9.81, 0], "IgnoredLayerPairs": [] } }
        """;

    /// <summary>
    /// Names Lamp by its full name, where the template in SmallGame uses the short one, so both
    /// spellings reach the reader.
    /// </summary>
    private const string PersistentSeed = """
        { "objects": [ { "id": 1, "name": "PersistentEngine", "components": [ { "$type": "Tale.Options" }, { "$type": "Tale.StateHandler" }, { "$type": "Stage.Tests.Content.Lamp", "On": true } ] } ] }
        """;

    private static readonly Assembly s_engine = typeof(StageApp).Assembly;

    /// <summary>Every component Stage offers to content, with the fields a fresh one writes (made in an app of its own, so before the test's).</summary>
    private static List<string> ComponentSeeds()
    {
        using var app = new StageApp();
        var holder = new SceneObject("Seed");
        var seeds = new List<string>();
        // Reflection promises no order, so the types are sorted by name; otherwise the same round
        // could pick another seed on another run. Transform is left out because a scene object has
        // one from the start.
        foreach (Type type in s_engine.GetTypes().Where(t => t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t != typeof(Transform)).OrderBy(t => t.FullName))
        {
            // Shapes start with something in them, so that a changed index or point has something to miss.
            string fields = StageJson.ToJson(holder.AddComponent(type))
                .Replace("\"_vertices\":[],\"_triangles\":[]", "\"_vertices\":[[0,0,0],[1,0,0],[0,0,1]],\"_triangles\":[0,2,1]", StringComparison.Ordinal);
            // Cutting the opening brace off the written fields lets "$type" and "$id" go in front
            // of them: {"On":true} becomes { "$type": ..., "$id": 100, "On":true}. The ids start
            // at 100 and count up, so they stay unique when several components share a scene and
            // do not meet the object ids 1 to 4.
            seeds.Add($$"""{ "$type": "{{type.FullName}}", "$id": {{seeds.Count + 100}}, {{fields[1..]}}""");
        }
        return seeds;
    }

    /// <summary>Scenes of one component each, and of all of them a few to an object with parents and references between objects.</summary>
    private static List<string> SceneSeeds(List<string> components)
    {
        var scenes = new List<string>();
        foreach (string component in components)
            scenes.Add($$"""{ "objects": [ { "id": 1, "name": "Root", "position": [0, 1, 0], "components": [ {{component}} ] } ] }""");
        // The last group may be smaller: ten components give groups of 4, 4 and 2.
        foreach (string[] few in components.Chunk(4))
        {
            // The Partner reference to 3 points forward, to the Door inside object 4, so it can
            // only be resolved once the later object is read. Door appears under both its full and
            // its short name, and the two assets it names are files that SmallGame writes.
            scenes.Add($$"""
            { "objects": [
              { "id": 1, "name": "Root", "tag": "Untagged", "layer": "Default", "active": true, "position": [0, 1, 0], "rotation": [0, 90, 0], "scale": [1, 1, 1], "components": [ {{string.Join(", ", few)}} ] },
              { "id": 2, "name": "Child", "parent": 1, "components": [ { "$type": "Stage.Tests.Content.Door", "Partner": { "$ref": 3 }, "Target": { "$ref": 1 }, "Steps": [ { "$type": "WaitStep", "Seconds": 1 } ], "Codes": [1, 2] } ] },
              { "id": 4, "name": "Other", "components": [ { "$type": "Door", "$id": 3, "Palette": { "$asset": "assets/Warm.asset.json" }, "Template": { "$asset": "resources/Crate.object.json" } } ] } ] }
            """);
        }
        return scenes;
    }

    /// <summary>
    /// Property names handed to the mutator along with each scene, template and asset seed.
    /// </summary>
    private static readonly string[] s_sceneKeys = ["id", "name", "parent", "layer", "components", "position", "$type", "$id", "$enabled", "$ref", "$asset", "objects", "Steps", "Label", "_vertices", "_triangles", "_paths"];

    /// <summary>
    /// The smallest folder these tests load, including the files that the seeds refer to. The
    /// caller owns the returned game and has to dispose it.
    /// </summary>
    private static TempGame SmallGame() => new TempGame()
        .Write("project.json", "{}")
        .Write("build.json", """{ "scenes": ["Hall"] }""")
        .Write("scenes/Hall.scene.json", """{ "objects": [] }""")
        .Write("assets/Warm.asset.json", """{ "$type": "Palette", "Main": [1, 0, 0] }""")
        .Write("resources/Crate.object.json", """{ "objects": [ { "name": "Crate", "components": [ { "$type": "Lamp", "On": true } ] } ] }""");

    [Fact]
    public void HostileSceneFilesBuildWhatTheyCanAndTheirFramesRun() => SmallStack.Run(() =>
    {
        // The seeds come first because ComponentSeeds opens and closes an app of its own, which
        // must not overlap with the one below.
        List<string> seeds = SceneSeeds(ComponentSeeds());
        seeds.Add(RoomSeed);
        using var game = SmallGame();
        using var app = new StageApp();
        // Makes the test classes such as Door and WaitStep known by name before any content that
        // uses them is read.
        TypeCatalog.Register(typeof(ContentFuzzTests).Assembly);
        app.LoadProject(game.Root);
        var hostile = new Hostile(1401);

        Fuzz.Each(2000, i => NotUtf8Now(hostile, System.Text.Encoding.UTF8.GetBytes(hostile.Json(seeds[i % seeds.Count], s_sceneKeys))), bytes =>
        {
            game.WriteBytes("scenes/Hall.scene.json", bytes);
            // Hall stays in the build list throughout, as only its scene file is overwritten, so
            // even a ruined file has to yield a scene.
            Assert.NotNull(Scenes.Load("Hall"));
            // Runs the components that were built from damaged values, since some faults show only
            // in a frame and not on loading.
            app.Step(2, 0.02f);
            // Queries make every collider build its shape.
            Stage.Physics.Raycast(new System.Numerics.Vector3(0, 5, 0), -System.Numerics.Vector3.UnitY, out _);
            Stage.Physics2D.OverlapPoint(System.Numerics.Vector2.Zero);
        }, bytes => System.Text.Encoding.UTF8.GetString(bytes));
    });

    // One time in ten, a byte that is not UTF-8 goes just inside one of the quotes.
    private static byte[] NotUtf8Now(Hostile hostile, byte[] bytes)
    {
        int[] quotes = Enumerable.Range(0, bytes.Length).Where(i => bytes[i] == (byte)'"').ToArray();
        // The check for no quotes comes first, so Pick never gets an empty array.
        if (quotes.Length == 0 || !hostile.Chance(0.1))
            return bytes;
        int at = hostile.Pick(quotes) + 1;
        // The byte 0xFF occurs nowhere in valid UTF-8. It is inserted, not written over another,
        // so the text around it stays whole.
        return [.. bytes[..at], 0xFF, .. bytes[at..]];
    }

    [Fact]
    public void HostileTemplateAndAssetFilesLoadWhatTheyCan() => SmallStack.Run(() =>
    {
        List<string> components = ComponentSeeds();
        List<string> templates = SceneSeeds(components);
        templates.Add(PersistentSeed);
        // Only assets with a public constructor without parameters can be made by Activator and
        // written out as seeds. The Palette added at the end names a picture that does not exist,
        // so a missing reference is met as well.
        List<string> assets = s_engine.GetTypes()
            .Where(t => t.IsPublic && !t.IsAbstract && typeof(Asset).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => $$"""{ "$type": "{{t.FullName}}", {{StageJson.ToJson(Activator.CreateInstance(t)!)[1..]}}""")
            .Append("""{ "$type": "Palette", "Main": [1, 0, 0], "Fallback": { "$asset": "assets/Warm.asset.json" }, "Picture": { "$asset": "assets/none.png" } }""")
            .ToList();
        using var game = SmallGame();
        using var app = new StageApp();
        TypeCatalog.Register(typeof(ContentFuzzTests).Assembly);
        app.LoadProject(game.Root);
        var hostile = new Hostile(1402);

        // Templates name themselves or the one before them now and then, to close loops of references.
        string Refer(int i, string text) => hostile.Chance(0.3)
            ? text.Replace("resources/Crate.object.json", hostile.Chance(0.5) ? $"resources/T{i}.object.json" : $"resources/T{i + 2}.object.json", StringComparison.Ordinal)
            : text;

        // Even rounds write a template and odd ones an asset, each under its own path, so no round
        // overwrites the file of another. A reference to T{i} makes a template contain itself,
        // while T{i + 2} names a file that is written only two rounds later.
        Fuzz.Each(1500, i => (Path: i % 2 == 0 ? $"resources/T{i}.object.json" : $"assets/A{i}.asset.json", Text: Refer(i, hostile.Json(hostile.Pick(i % 2 == 0 ? templates : assets), s_sceneKeys))), file =>
        {
            game.Write(file.Path, file.Text);
            EngineObject? loaded = ContentFiles.Load<EngineObject>(file.Path);
            // Null is an accepted result of loading. A template is also instantiated, because
            // copying follows its references a second time.
            if (loaded is SceneObject template)
                EngineObject.Instantiate(template);
            app.Step(1, 0.02f);
        }, file => file.Text);
    });

    /// <summary>
    /// Pieces that paths are put together from: steps upward, both separators, a NUL, a drive,
    /// wildcards, percent-encoded dots, a lone surrogate and a name of 300 characters, longer than
    /// common file systems allow. "out" and "loop" are the links made in the test below.
    /// </summary>
    private static readonly string[] s_pathPieces = ["..", "/", "\\", "\0", ":", ".", "~", "assets", "resources", "Warm.asset.json", "Crate", "out", "loop", "%2e%2e", " ", "\ud800", "C:", "//", "*", "?", new string('a', 300)];

    [Fact]
    public void HostileContentPathsNeverLeadOutsideTheGameFolder() => SmallStack.Run(() =>
    {
        using var game = SmallGame();
        string outside = Path.Combine(Path.GetTempPath(), "taleworks-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        // Has the same file name as the palette inside the game, so a load that strays outside
        // finds something and can be noticed.
        File.WriteAllText(Path.Combine(outside, "Warm.asset.json"), """{ "$type": "Palette" }""");
        Directory.CreateSymbolicLink(Path.Combine(game.Root, "resources", "out"), outside);
        // Points at its own folder, so assets/loop/loop/Warm.asset.json is a valid path and a walk
        // that follows links would not end.
        Directory.CreateSymbolicLink(Path.Combine(game.Root, "assets", "loop"), ".");
        try
        {
            using var app = new StageApp();
            TypeCatalog.Register(typeof(ContentFuzzTests).Assembly);
            app.LoadProject(game.Root);
            var hostile = new Hostile(1403);

            Fuzz.Each(3000, _ => hostile.Text("abz./\\-_", s_pathPieces, 8), path =>
            {
                // Null means the path was refused. Otherwise the links are resolved before
                // comparing, because a path through resources/out still reads as if it lay in the
                // game folder.
                if (ContentFiles.FullPathOf(path) is { } full)
                    Assert.DoesNotContain(outside, ResolvedFully(full));
                // Both palettes are called Warm, so the path tells them apart: one with "out" in
                // it came through the link.
                Assert.False(ContentFiles.Load<EngineObject>(path) is Palette { Name: "Warm" } palette && ContentFiles.PathOf(palette)!.Contains("out"));
                // The result is not looked at; this call and the frame count below only have to
                // return without throwing.
                Resources.Load<EngineObject>(path);
                _ = new VideoClip { FrameFolder = path }.FrameCount;
                // Runs for about 150 of the 3000 paths.
                if (hostile.Chance(0.05))
                    Assert.All(Resources.LoadAll<EngineObject>(path), o => Assert.DoesNotContain("out", ContentFiles.PathOf(o) ?? ""));
            }, path => string.Concat(path.Select(c => char.IsControl(c) || char.IsSurrogate(c) ? $"\\u{(int)c:x4}" : c.ToString())));
        }
        finally
        {
            // By now the app is disposed, as its using lies inside the try. The game folder goes
            // last, when its link already leads nowhere.
            Directory.Delete(outside, recursive: true);
        }
    });

    // The real path of a file: each link on the way followed (parts that do not exist are kept as written).
    private static string ResolvedFully(string path)
    {
        // The parent is resolved first, down from the root, where GetDirectoryName gives null and
        // the recursion ends. So resources/out/Warm.asset.json turns into the outside folder plus
        // the file name, although the file itself is no link.
        string? parent = Path.GetDirectoryName(path);
        string resolved = parent is null ? path : Path.Combine(ResolvedFully(parent), Path.GetFileName(path));
        var info = new FileInfo(resolved);
        return info.LinkTarget is null ? resolved : info.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    /// <summary>
    /// Shared by the project and the build list tests, which is why "scenes" is among them.
    /// </summary>
    private static readonly string[] s_projectKeys = ["Title", "Window", "Width", "Height", "Layers", "Tags", "InputAxes", "Name", "Source", "Positive", "Physics", "FixedStep", "Gravity", "IgnoredLayerPairs", "scenes"];

    [Fact]
    public void HostileProjectFilesLoadAsUsableSettings() => SmallStack.Run(() =>
    {
        using var game = SmallGame();
        using var app = new StageApp();
        // The second seed holds the pair [3, 40], whose layer 40 lies outside 0 to 31, so a pair
        // has to be dropped even where the mutation leaves it alone.
        string[] seeds =
        [
            ProjectSeed,
            """{ "Title": "T", "Window": { "Width": 640, "Height": 480 }, "Tags": ["Untagged", "Player"], "InputAxes": [ { "Name": "Horizontal", "Source": "Keys", "Positive": "D", "Negative": "A", "Gravity": 3 } ], "Physics": { "FixedStep": 0.01, "Gravity": [0, -9.8, 0], "IgnoredLayerPairs": [[1, 2], [3, 40]] } }""",
        ];
        var hostile = new Hostile(1404);

        Fuzz.Each(2000, _ => hostile.Json(hostile.Pick(seeds), s_projectKeys), text =>
        {
            game.Write("project.json", text);
            app.LoadProject(game.Root);
            ProjectSettings project = app.Project;
            Assert.NotNull(project.Title);
            Assert.True(project.Window.Width > 0 && project.Window.Height > 0);
            Assert.Equal(32, project.Layers.Length);
            Assert.All(project.Layers, Assert.NotNull);
            Assert.Contains("Untagged", project.Tags);
            Assert.All(project.InputAxes, a => Assert.False(string.IsNullOrEmpty(a.Name)));
            // Infinity is greater than 0, so the sign check alone would let it through as a step
            // length.
            Assert.True(float.IsFinite(project.Physics.FixedStep) && project.Physics.FixedStep > 0f);
            Assert.All(project.Physics.IgnoredLayerPairs, p => Assert.True(p is { Length: 2 } && p.All(l => l is >= 0 and <= 31)));
        });
    });

    [Fact]
    public void HostileBuildListsHoldOnlyPlainSceneNames() => SmallStack.Run(() =>
    {
        using var game = SmallGame();
        using var app = new StageApp();
        // The second list mixes usable names with a duplicate, a step upward, a slash and an empty
        // string.
        string[] seeds = ["""{ "scenes": ["Room", "Courtyard", "Library", "Loading"] }""", """{ "scenes": ["Hall", "Hall", "../Attic", "a/b", "", "Ok.Scene-1_x"] }"""];
        var hostile = new Hostile(1405);

        Fuzz.Each(2000, _ => hostile.Json(hostile.Pick(seeds), s_projectKeys), text =>
        {
            game.Write("build.json", text);
            app.LoadProject(game.Root);
            BuildList build = app.Scenes.Build;
            for (int i = 0; i < build.Count; i++)
            {
                string name = build.NameAt(i)!;
                // Single dots are allowed, as in "Ok.Scene-1_x", so two in a row need a check of
                // their own.
                Assert.DoesNotContain("..", name);
                Assert.True(name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.'), name);
            }
            // Damage can empty the list, and then there is no scene 0. Of the names in the seeds
            // only Hall has a file, so the load also meets listed scenes that are missing.
            if (build.Count > 0)
                Scenes.Load(0);
        });
    });
}
