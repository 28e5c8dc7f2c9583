/*
 * Checks how scene files, and the assets and templates they name, become live objects, and what is
 * logged when their content is wrong. The constructor registers the test classes and writes a
 * project and a build list. LoadHall adds the scene text, loads the project and opens the scene,
 * and the tests then compare the live objects and the log with the text. A fault should cost only
 * the value, item, component or object that holds it, while the rest still loads. Log lines name
 * the place first, from the file down to the field, and then the problem.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public sealed class SceneFileTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public SceneFileTests()
    {
        // Makes the classes of this assembly known, so that "$type" can name them in short, as
        // "Door", or in full, as "Stage.Tests.Content.Door".
        TypeCatalog.Register(typeof(SceneFileTests).Assembly);
        // The three empty names fill layers 1 to 3, which puts "Water" at 4. The tests can then
        // give the same layer by name or by number.
        _game.Write("project.json", """{ "Layers": ["Default", "", "", "", "Water"], "Tags": ["Untagged", "Player"] }""")
             .Write("build.json", """{ "scenes": ["Hall"] }""");
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Writes the text as the scene Hall and opens it. The file is written before the project is
    /// loaded, because loading reports scenes of the build list whose files are missing.
    /// </summary>
    private Scene? LoadHall(string sceneJson)
    {
        _game.Write("scenes/Hall.scene.json", sceneJson);
        _app.LoadProject(_game.Root);
        // Drops the lines of the project load, such as the one about a "Layers" list without 32
        // names, so that the tests see only what opening the scene logs.
        _log.Lines.Clear();
        return Scenes.Load("Hall");
    }

    [Fact]
    public void ReferencesPointAtTheLiveObjectsAndComponentsOfTheFile()
    {
        // Objects and components share one set of ids: 1 to 3 are objects, 10 and 20 are doors.
        // The front door refers to 20, 2 and 3, which come later in the file, so references can be
        // settled only once the objects and components exist.
        Scene scene = LoadHall("""
        { "objects": [
          { "id": 1, "name": "Front", "tag": "Player", "layer": "Water", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2],
            "components": [
              { "$type": "Stage.Tests.Content.Door", "$id": 10, "Label": "front", "Partner": { "$ref": 20 }, "Target": { "$ref": 2 },
                "Hinge": { "$ref": 3 }, "Light": { "$ref": 3 }, "Count": 4, "Speed": 1.5, "State": "Locked", "Offset": [0, 1, 0],
                "Turn": [0, 45, 0], "Tint": [1, 0, 0], "Area": [1, 2, 3, 4], "Codes": [7, 8], "_secret": 9 } ] },
          { "id": 2, "name": "Back", "active": false,
            "components": [ { "$type": "Door", "$id": 20, "$enabled": false, "Partner": { "$ref": 10 }, "State": 1 } ] },
          { "id": 3, "name": "Knob", "parent": 1, "layer": 4, "components": [ { "$type": "Lamp", "On": true } ] }
        ] }
        """)!;

        Assert.Empty(_log.Lines);
        Assert.Equal(["Front", "Back"], scene.Roots.Select(r => r.Name));
        SceneObject front = scene.Roots[0], back = scene.Roots[1];
        Door frontDoor = front.GetComponent<Door>()!, backDoor = back.GetComponent<Door>()!;
        SceneObject knob = front.Transform.GetChild(0).SceneObject;

        Assert.Same(backDoor, frontDoor.Partner);
        Assert.Same(frontDoor, backDoor.Partner);
        Assert.Same(back, frontDoor.Target);
        // Id 3 is the object Knob, but the type of the field decides what is stored: a Transform
        // field gets Knob's transform, and a Lamp field gets its Lamp component.
        Assert.Same(knob.Transform, frontDoor.Hinge);
        Assert.Same(knob.GetComponent<Lamp>(), frontDoor.Light);
        Assert.True(knob.GetComponent<Lamp>()!.On);

        // Front gives its layer as "Water" and Knob as 4; both end on layer 4.
        Assert.Equal(("Player", 4, 4), (front.Tag, front.Layer, knob.Layer));
        Assert.Equal(new Vector3(1, 2, 3), front.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), front.Transform.LocalScale);
        Assert.Equal(90f, front.Transform.LocalEulerAngles.Y, 3);
        // The "_secret" key of the file is read as well and shows through Secret.
        Assert.Equal(("front", 4, 1.5f, DoorState.Locked, 9), (frontDoor.Label, frontDoor.Count, frontDoor.Speed, frontDoor.State, frontDoor.Secret));
        Assert.Equal(new Vector3(0, 1, 0), frontDoor.Offset);
        // The file gives the turn in degrees, and ToEuler works the angle back out of the stored
        // rotation, so it is compared to three decimals only.
        Assert.Equal(45f, MathX.ToEuler(frontDoor.Turn).Y, 3);
        // The file gives three numbers for the colour; the missing alpha becomes 1.
        Assert.Equal(new Color(1, 0, 0, 1), frontDoor.Tint);
        Assert.Equal(new Rect(1, 2, 3, 4), frontDoor.Area);
        Assert.Equal([7, 8], frontDoor.Codes);
        // An enum may be written by name, as "Locked" on the front door, or by number: the 1 on
        // this door is Open.
        Assert.Equal(DoorState.Open, backDoor.State);
        Assert.False(back.ActiveSelf);
        Assert.False(backDoor.Enabled);
        Assert.True(frontDoor.IsActiveAndEnabled);
    }

    [Fact]
    public void BaseTypedListItemsAndFieldsCarryTheirType()
    {
        Scene scene = LoadHall("""
        { "objects": [ { "name": "A", "components": [ { "$type": "Door",
            "Steps": [ { "$type": "WaitStep", "Delay": 1, "Seconds": 2 }, { "$type": "Stage.Tests.Content.SayStep", "Line": "Hello" } ],
            "Single": { "$type": "SayStep", "Line": "Bye" } } ] } ] }
        """)!;

        Door door = scene.Roots[0].GetComponent<Door>()!;
        Assert.Empty(_log.Lines);
        // The list is declared for the base class Step, so each item's "$type" picks the class to
        // create. Delay, reached through the base, and Seconds, of WaitStep itself, are filled
        // from the same JSON object.
        Assert.Equal((1f, 2f), (door.Steps[0].Delay, ((WaitStep)door.Steps[0]).Seconds));
        Assert.Equal("Hello", ((SayStep)door.Steps[1]).Line);
        Assert.Equal("Bye", ((SayStep)door.Single!).Line);
    }

    /// <summary>
    /// A class has to pass two tests: it must be known, and it must fit the place. Palette is known
    /// but is no component, and Lamp is known but is no Step. System.IO.FileInfo exists in the
    /// runtime, yet it is not among the known classes. An abstract type such as Step cannot be
    /// created without a "$type" that names a concrete class.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Stage.Tests.Content.Palette" }""", "'Stage.Tests.Content.Palette' is refused: it is not a Stage.Component")]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "'System.IO.FileInfo' is not a known class (expected a Stage.Component)")]
    [InlineData("""{ "$type": "NoSuchThing" }""", "'NoSuchThing' is not a known class")]
    [InlineData("""{ "$type": "Stage.Transform" }""", "every object has its transform already")]
    [InlineData("""{ "$type": "Door", "Single": { "$type": "Lamp" } }""", "'Lamp' is refused: it is not a Stage.Tests.Content.Step")]
    [InlineData("""{ "$type": "Door", "Single": { "$type": "System.Diagnostics.Process" } }""", "'System.Diagnostics.Process' is not a known class")]
    [InlineData("""{ "$type": "Door", "Single": { "Delay": 1 } }""", "Step is abstract, so the value needs a \"$type\"")]
    [InlineData("""{ "$type": "Door", "Partner": { "$ref": 99 } }""", "no object or component has the id 99")]
    [InlineData("""{ "$type": "Door", "Target": "Front" }""", "expected null, {\"$ref\": id} or {\"$asset\": path}")]
    [InlineData("""{ "$type": "Door", "Count": "many" }""", "expected a number for Int32")]
    [InlineData("""{ "$type": "Door", "State": "Ajar" }""", "'Ajar' is not a DoorState")]
    [InlineData("""{ "$type": "Door", "Offset": [1, 2] }""", "expected an array of 3 numbers for Vector3")]
    [InlineData("""{ "$type": "Door", "Offset": [1, "x", 3] }""", "scenes/Hall.scene.json > 'Bad' > Door > Offset[1]: expected a number for Single.")]
    [InlineData("""{ "$type": "Door", "Speed": "fast" }""", "scenes/Hall.scene.json > 'Bad' > Door > Speed: expected a number for Single.")]
    [InlineData("""{ "$type": "Door", "Tint": [1, 0, 0, 1, 1] }""", "scenes/Hall.scene.json > 'Bad' > Door > Tint: expected an array of 3 or 4 numbers for Color.")]
    [InlineData("""{ "$type": "Door", "Swing": { "Angle": true } }""", "scenes/Hall.scene.json > 'Bad' > Door > Swing.Angle: expected a number for Single.")]
    [InlineData("""{ "$type": "Door", "Swing": { "Stop": "Shut" } }""", "scenes/Hall.scene.json > 'Bad' > Door > Swing.Stop: 'Shut' is not a DoorState.")]
    [InlineData("""{ "$type": "Door", "Count": 1.5 }""", "scenes/Hall.scene.json > 'Bad' > Door > Count: 1.5 is not a Int32.")]
    [InlineData("""{ "$type": "Lamp", "On": 1 }""", "scenes/Hall.scene.json > 'Bad' > Lamp > On: expected true or false.")]
    [InlineData("""{ "$type": "Door", "Label": 7 }""", "scenes/Hall.scene.json > 'Bad' > Door > Label: expected a string.")]
    public void BadComponentsAndValuesAreRefusedWithALogLineAndTheRestLoads(string component, string expected)
    {
        Scene scene = LoadHall($$"""
        { "objects": [ { "name": "Bad", "components": [ {{component}} ] }, { "name": "Good", "components": [ { "$type": "Lamp", "On": true } ] } ] }
        """)!;

        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
        // Good comes after Bad in the file, so its lit lamp shows that loading went on past the
        // fault.
        Assert.True(scene.Roots[1].GetComponent<Lamp>()!.On);
    }

    [Fact]
    public void APlainDataValueOfAComponentTakesItsFieldsAndAnUnreadableOneKeepsItsValue()
    {
        Scene scene = LoadHall("""
        { "objects": [ { "name": "Door", "components": [
          { "$type": "Door", "Swing": { "Angle": 90, "Stop": "Open", "Axis": [0, 1, 0], "Sound": "creak" }, "Count": "x", "Speed": 2 } ] } ] }
        """)!;

        Door door = scene.Roots[0].GetComponent<Door>()!;
        Assert.Equal(new Swing { Angle = 90f, Stop = DoorState.Open, Axis = Vector3.UnitY, Sound = "creak" }, door.Swing);
        // The unreadable "x" leaves Count as the class sets it, and Speed, which follows it in the
        // file, is still read.
        Assert.Equal(0, door.Count);
        Assert.Equal(2f, door.Speed);
        Assert.Equal(["scenes/Hall.scene.json > 'Door' > Door > Count: expected a number for Int32."], _log.Lines);
    }

    // Each line names the place as file > object > component > field, and ends with the near name when there is one.
    [Theory]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Stage.Tests.Content.Dor" } ] }""",
        "scenes/Hall.scene.json > 'Bad' > components[0]: the class 'Stage.Tests.Content.Dor' is not a known class (expected a Stage.Component). Did you mean 'Stage.Tests.Content.Door'?")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Lamp" }, { "$type": "lmap" } ] }""",
        "scenes/Hall.scene.json > 'Bad' > components[1]: the class 'lmap' is not a known class (expected a Stage.Component). Did you mean 'Stage.Tests.Content.Lamp'?")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "NoSuchThing" } ] }""",
        "scenes/Hall.scene.json > 'Bad' > components[0]: the class 'NoSuchThing' is not a known class (expected a Stage.Component).")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Door", "Partner": { "$ref": 99 } } ] }""",
        "scenes/Hall.scene.json > 'Bad' > Door > Partner: no object or component has the id 99.")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Door", "Lable": "front" } ] }""",
        "scenes/Hall.scene.json > 'Bad' > Door > Lable: Door has no authored field 'Lable'; it is ignored. Did you mean 'Label'?")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Door", "Steps": [ { "$type": "WaitStep" }, { "$type": "WiatStep" } ] } ] }""",
        "scenes/Hall.scene.json > 'Bad' > Door > Steps[1]: the class 'WiatStep' is not a known class (expected a Stage.Tests.Content.Step). Did you mean 'Stage.Tests.Content.WaitStep'?")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Door", "Steps": [ { "$type": "WaitStep", "Secnds": 2 } ] } ] }""",
        "scenes/Hall.scene.json > 'Bad' > Door > Steps[0].Secnds: WaitStep has no authored field 'Secnds'; it is ignored. Did you mean 'Seconds'?")]
    [InlineData("""{ "name": "Bad", "components": [ { "$type": "Door", "Palette": { "$asset": "assets/Bad.asset.json" } } ] }""",
        "assets/Bad.asset.json > Palette > Mian: Palette has no authored field 'Mian'; it is ignored. Did you mean 'Main'?")]
    [InlineData("""{ "name": "Bad", "positon": [1, 2, 3] }""",
        "scenes/Hall.scene.json > 'Bad' > positon: \"positon\" is not an object key; it is ignored. Did you mean 'position'?")]
    [InlineData("""{ "parent": 7 }""", "scenes/Hall.scene.json > objects[0] > parent: no object has the parent id 7; it stays a root.")]
    public void AContentErrorNamesFileObjectComponentAndFieldAndANearName(string badObject, string line)
    {
        // The misspelt key is in the asset, not in the scene. The door only refers to it, so the
        // line must begin with the asset's path, where the mistake can be found.
        _game.Write("assets/Bad.asset.json", """{ "$type": "Palette", "Mian": [1, 0, 0] }""");

        // A near name is found by its short form and without regard to case, but the hint gives
        // the full one: "lmap" is one swap away from "Lamp" and yields 'Stage.Tests.Content.Lamp'.
        // "NoSuchThing" is near to nothing, so its line ends without a hint.
        LoadHall($$"""{ "objects": [ {{badObject}} ] }""");

        Assert.Contains(line, _log.Lines);
    }

    /// <summary>
    /// The same misspelling is reported in To but not in Label, so the check goes by the field and
    /// not by the text. An empty name and "[var:2]" are passed over. Fields inside list items are
    /// checked too, as the GoStep case shows.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Signpost", "To": "Libary" }""",
        "scenes/Hall.scene.json > 'Sign' > Signpost > To: the scene 'Libary' is not in the build list (build.json). Did you mean 'Library'?")]
    [InlineData("""{ "$type": "Door", "Steps": [ { "$type": "GoStep", "Scene": "Cellar" } ] }""",
        "scenes/Hall.scene.json > 'Sign' > Door > Steps[0].Scene: the scene 'Cellar' is not in the build list (build.json).")]
    [InlineData("""{ "$type": "Signpost", "To": "Library", "Label": "Libary" }""", null)]
    [InlineData("""{ "$type": "Signpost", "To": "" }""", null)]
    [InlineData("""{ "$type": "Signpost", "To": "[var:2]" }""", null)]
    public void ASceneNameMissingFromTheBuildListIsReportedWhenTheSceneLoads(string component, string? line)
    {
        // Replaces the build list from the constructor, so that "Library" is there as the near
        // name for "Libary". LoadHall reads the new list when it loads the project.
        _game.Write("build.json", """{ "scenes": ["Hall", "Library"] }""").Write("scenes/Library.scene.json", """{ "objects": [] }""");

        LoadHall($$"""{ "objects": [ { "name": "Sign", "components": [ {{component}} ] } ] }""");

        Assert.Equal(line is null ? [] : [line], _log.Lines);
    }

    [Fact]
    public void SceneNamesSetFromTextAtRunTimeAreNotChecked()
    {
        LoadHall("""{ "objects": [] }""");
        var sign = new SceneObject("Sign").AddComponent<Signpost>();

        // This sets the field outside the loading of a scene. The check of scene names belongs to
        // that loading, so a name missing from the build list is stored without a log line.
        StageJson.FromJsonOverwrite("""{ "To": "Nowhere" }""", sign);

        Assert.Equal("Nowhere", sign.To);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AnUnreadableItemOfADroppingListIsDroppedWithOneLineAndItsHolderHearsWhich()
    {
        // Both lists hold an item of an unknown class, but only Legs drops what it cannot read.
        Scene scene = LoadHall("""
        { "objects": [ { "name": "Trip", "components": [ { "$type": "Itinerary",
            "Legs": [ { "$type": "WaitStep", "Seconds": "long" }, { "$type": "WiatStep" }, 5, null, { "$type": "SayStep", "Line": "Hi" } ],
            "Stops": [ { "$type": "WiatStep" }, { "$type": "SayStep" } ] } ] } ] }
        """)!;

        Itinerary trip = scene.Roots[0].GetComponent<Itinerary>()!;
        // Of five items, 1 (unknown class) and 2 (a number) are dropped. Item 0 stays, since its
        // bad "Seconds" costs only that field, and the null written in the file is kept as a null.
        Assert.Equal(["WaitStep", null, "SayStep"], trip.Legs.Select(l => l?.GetType().Name));
        // The holder is told the positions as they stand in the file, not those in the shortened
        // list.
        Assert.Equal(["Legs 1,2"], trip.Dropped);
        // Stops does not drop items, so the unreadable one still takes up a place, and its log
        // line lacks the words about being dropped.
        Assert.Equal(2, trip.Stops.Count);
        Assert.Equal(
        [
            "scenes/Hall.scene.json > 'Trip' > Itinerary > Legs[0].Seconds: expected a number for Single.",
            "scenes/Hall.scene.json > 'Trip' > Itinerary > Legs[1]: the class 'WiatStep' is not a known class (expected a Stage.Tests.Content.Step). Did you mean 'Stage.Tests.Content.WaitStep'? It is dropped from the list.",
            "scenes/Hall.scene.json > 'Trip' > Itinerary > Legs[2]: expected an object for Step. It is dropped from the list.",
            "scenes/Hall.scene.json > 'Trip' > Itinerary > Stops[0]: the class 'WiatStep' is not a known class (expected a Stage.Tests.Content.Step). Did you mean 'Stage.Tests.Content.WaitStep'?",
        ], _log.Lines);
    }

    [Fact]
    public void ADroppingListWithNothingReadableSaysItIsEmpty()
    {
        Scene scene = LoadHall("""
        { "objects": [ { "name": "Trip", "components": [ { "$type": "Itinerary", "Legs": [ { "$type": "Lamp" }, "stay" ] } ] } ] }
        """)!;

        Assert.Empty(scene.Roots[0].GetComponent<Itinerary>()!.Legs);
        // One line for each of the two items, then a last one for the list that ended up empty.
        Assert.Equal(3, _log.Lines.Count);
        Assert.Equal("scenes/Hall.scene.json > 'Trip' > Itinerary > Legs: no item could be read, so the list is empty.", _log.Lines[^1]);
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkReads()
    {
        // Creates the file and its folder first, because WriteAllText does not create folders. The
        // second write then replaces the file with one that starts with a byte order mark, which
        // UTF8Encoding(true) asks for.
        _game.Write("scenes/Hall.scene.json", "");
        File.WriteAllText(Path.Combine(_game.Root, "scenes", "Hall.scene.json"),
            """{ "objects": [ { "name": "A", "components": [ { "$type": "Lamp", "On": true } ] } ] }""", new System.Text.UTF8Encoding(true));
        _app.LoadProject(_game.Root);

        Scene scene = Scenes.Load("Hall")!;

        Assert.True(scene.Roots[0].GetComponent<Lamp>()!.On);
    }

    [Fact]
    public void AnUnknownFieldIsLoggedOnceAndIgnored()
    {
        Scene scene = LoadHall("""
        { "objects": [
          { "name": "A", "components": [ { "$type": "Lamp", "Colour": 1, "On": true } ] },
          { "name": "B", "components": [ { "$type": "Lamp", "Colour": 2 } ] } ] }
        """)!;

        // Both lamps carry the unknown "Colour", but the line is logged once for the class and
        // field, not once for each object.
        Assert.Single(_log.Lines, l => l.Contains("Lamp has no authored field 'Colour'"));
        Assert.True(scene.Roots[0].GetComponent<Lamp>()!.On);
    }

    [Theory]
    [InlineData("{ \"objects\": [ ", "not valid JSON")]
    [InlineData("[]", "expected an object with an \"objects\" array")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"parent\": 7 } ] }", "no object has the parent id 7")]
    [InlineData("{ \"objects\": [ { \"id\": 1, \"name\": \"A\", \"parent\": 2 }, { \"id\": 2, \"name\": \"B\", \"parent\": 1 } ] }", "would make a loop")]
    [InlineData("{ \"objects\": [ { \"id\": 1, \"name\": \"A\" }, { \"id\": 1, \"name\": \"B\" } ] }", "the id 1 is used twice")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"layer\": 40 } ] }", "the layer 40 is neither 0 to 31 nor a layer name")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"positon\": [1, 2, 3] } ] }", "\"positon\" is not an object key")]
    public void MalformedSceneFilesAreLoggedAndTheSceneStillOpens(string sceneJson, string expected)
    {
        Scene? scene = LoadHall(sceneJson);

        // Even text that is not JSON, or has the wrong shape at its root, gives a scene and not
        // null; the log tells what went wrong.
        Assert.NotNull(scene);
        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void AssetReferencesLoadOnceAndCloseCycles()
    {
        // Warm and Cold name each other as fallback, so reading each reference afresh would never
        // end. The last assertion of the test goes from Warm to Cold and back, and must arrive at
        // the very same object.
        _game.Write("assets/Warm.asset.json", """{ "$type": "Palette", "Main": [1, 0.5, 0, 1], "Fallback": { "$asset": "assets/Cold.asset.json" } }""")
             .Write("assets/Cold.asset.json", """{ "$type": "Palette", "Fallback": { "$asset": "assets/Warm.asset.json" } }""");
        Scene scene = LoadHall("""
        { "objects": [
          { "name": "A", "components": [ { "$type": "Door", "Palette": { "$asset": "assets/Warm.asset.json" } } ] },
          { "name": "B", "components": [ { "$type": "Door", "Palette": { "$asset": "assets\\Warm.asset.json" } } ] } ] }
        """)!;

        Assert.Empty(_log.Lines);
        Palette warm = scene.Roots[0].GetComponent<Door>()!.Palette!;
        // The second door writes the path with a backslash. Both spellings must lead to one asset
        // object, so the path is brought to a single form before the asset is looked up.
        Assert.Same(warm, scene.Roots[1].GetComponent<Door>()!.Palette);
        // The file gives no name; "Warm" is the file name without ".asset.json".
        Assert.Equal("Warm", warm.Name);
        Assert.Equal(new Color(1, 0.5f, 0, 1), warm.Main);
        Assert.Same(warm, warm.Fallback!.Fallback);
    }

    /// <summary>
    /// The third path starts inside the game folder and then climbs two levels, so looking at its
    /// beginning is not enough. The last one has a drive letter and must be refused on systems
    /// without drives as well.
    /// </summary>
    [Theory]
    [InlineData("../project.json")]
    [InlineData("/etc/passwd")]
    [InlineData("assets/../../outside.asset.json")]
    [InlineData("C:/Windows/win.ini")]
    public void AssetPathsOutsideTheGameFolderAreRefused(string path)
    {
        Scene scene = LoadHall($$"""{ "objects": [ { "name": "A", "components": [ { "$type": "Door", "Palette": { "$asset": "{{path}}" } } ] } ] }""")!;

        Assert.Null(scene.Roots[0].GetComponent<Door>()!.Palette);
        Assert.True(_log.Any("is refused"), string.Join("\n", _log.Lines));
    }

    [Theory]
    [InlineData("../Hall")]
    [InlineData("scenes/Hall")]
    [InlineData("Hall.scene.json")]
    public void ScenesOpenOnlyByBuildListName(string name)
    {
        _game.Write("scenes/Hall.scene.json", """{ "objects": [] }""");
        _app.LoadProject(_game.Root);

        // A relative path, a folder and name, or the full file name would each point towards a
        // scene file, but Load takes only the name as it stands in the build list. The next line
        // shows that the same scene opens by that name.
        Assert.Null(Scenes.Load(name));
        Assert.NotNull(Scenes.Load("Hall"));
    }

    [Fact]
    public void BadBuildEntriesAreSkippedAndMissingSceneFilesLogged()
    {
        _game.Write("build.json", """{ "scenes": ["Hall", "../secret", "", 4, "Hall", "Cellar"] }""")
             .Write("scenes/Hall.scene.json", """{ "objects": [ { "name": "A" } ] }""");
        _app.LoadProject(_game.Root);

        // Four of the six entries are skipped: the path, the empty text, the number and the second
        // "Hall". "Cellar" stays in the list although its file is missing, because the name itself
        // is valid.
        Assert.Equal(2, Scenes.Build.Count);
        Assert.Equal(("Hall", "Cellar"), (Scenes.Build.NameAt(0), Scenes.Build.NameAt(1)));
        Assert.True(_log.Any("\"../secret\" is not a scene name"));
        Assert.True(_log.Any("listed twice"));
        Assert.True(_log.Any("'scenes/Cellar.scene.json' of 'Cellar' is missing"));
        // A scene without a file still opens, with no objects in it.
        Assert.Equal(0, Scenes.Load("Cellar")!.RootCount);
    }

    [Fact]
    public void EveryProblemOfASceneFileIsLoggedInItsOwnWordsAndPlace()
    {
        // Ids are matched by how they are written. Object E has 4.0, which differs from C's 4, so
        // the reference to 4.0 finds E without a clash. The reference to the text "4" does find C,
        // which has no Lamp, and so the Light field is refused.
        Scene scene = LoadHall("""
        { "objects": [
          7,
          { "id": true, "name": "A", "positon": [1, 2, 3], "tag": "Hero", "layer": "Lava", "active": 1,
            "position": [1, 2], "rotation": [0, "x", 0], "scale": [1, 1, 1e999], "components": {} },
          { "id": "b", "name": "B", "parent": "nobody", "components": [ 3, { "$type": "Stage.Transform" }, { "$type": "NoSuchThing" },
            { "$type": "Lamp", "$id": "b", "$enabled": false, "Colour": 1 },
            { "$type": "Door", "$id": [1], "$enabled": "no", "Count": "many", "Offset": [1, "x", 3], "Codes": [1, "x"],
              "Steps": [ { "$type": "WaitStep", "Seconds": "soon" } ], "Partner": { "$ref": 99 }, "Single": { "Delay": 1 },
              "Target": { "$ref": 4.0 }, "Light": { "$ref": "4" } } ] },
          { "id": 4, "name": "C", "parent": 5 },
          { "id": 5, "name": "D", "parent": 4 },
          { "id": 4.0, "name": "E", "parent": "b", "layer": 40 },
          { "name": "F", "tag": 5, "parent": "\u0062" },
          { "scale": [1, 2], "components": [ { "$type": "Door", "Count": "x" } ] }
        ] }
        """)!;

        // The whole log is compared, so the order counts too. It shows three stages: first the
        // keys and component classes of the objects in file order, then the parents, then the
        // component fields. That is why B's parent is reported after the scale of objects[7], and
        // B's Count later still. An object without a name is given by its index.
        Assert.Equal(
        [
            "scenes/Hall.scene.json > objects[0]: expected an object.",
            "scenes/Hall.scene.json > 'A' > id: \"id\" must be a number or a string.",
            "scenes/Hall.scene.json > 'A' > positon: \"positon\" is not an object key; it is ignored. Did you mean 'position'?",
            "scenes/Hall.scene.json > 'A' > tag: the tag 'Hero' is not one of the project's tags.",
            "scenes/Hall.scene.json > 'A' > layer: the layer \"Lava\" is neither 0 to 31 nor a layer name of the project; layer 0 is used.",
            "scenes/Hall.scene.json > 'A' > active: expected true or false.",
            "scenes/Hall.scene.json > 'A' > position: expected an array of 3 numbers for Vector3.",
            "scenes/Hall.scene.json > 'A' > rotation[1]: expected a number for Single.",
            "scenes/Hall.scene.json > 'A' > scale[2]: 1e999 is not a Single.",
            "scenes/Hall.scene.json > 'A' > components: \"components\" must be an array.",
            "scenes/Hall.scene.json > 'B' > components[0]: a component needs a \"$type\" with its class name.",
            "scenes/Hall.scene.json > 'B' > components[1]: every object has its transform already; give \"position\", \"rotation\" and \"scale\" on the object.",
            "scenes/Hall.scene.json > 'B' > components[2]: the class 'NoSuchThing' is not a known class (expected a Stage.Component).",
            "scenes/Hall.scene.json > 'B' > Lamp > $id: the id \"b\" is used twice in the file; the second is ignored.",
            "scenes/Hall.scene.json > 'B' > Lamp: Lamp cannot be disabled; \"$enabled\" is ignored.",
            "scenes/Hall.scene.json > 'B' > Door > $id: \"$id\" must be a number or a string.",
            "scenes/Hall.scene.json > 'B' > Door > $enabled: \"$enabled\" must be true or false.",
            "scenes/Hall.scene.json > 'E' > layer: the layer 40 is neither 0 to 31 nor a layer name of the project; layer 0 is used.",
            "scenes/Hall.scene.json > 'F' > tag: expected a string.",
            "scenes/Hall.scene.json > objects[7] > scale: expected an array of 3 numbers for Vector3.",
            "scenes/Hall.scene.json > 'B' > parent: no object has the parent id \"nobody\"; it stays a root.",
            "scenes/Hall.scene.json > 'D' > parent: making 'C' its parent would make a loop; it stays a root.",
            "scenes/Hall.scene.json > 'B' > Lamp > Colour: Lamp has no authored field 'Colour'; it is ignored.",
            "scenes/Hall.scene.json > 'B' > Door > Count: expected a number for Int32.",
            "scenes/Hall.scene.json > 'B' > Door > Offset[1]: expected a number for Single.",
            "scenes/Hall.scene.json > 'B' > Door > Codes[1]: expected a number for Int32.",
            "scenes/Hall.scene.json > 'B' > Door > Steps[0].Seconds: expected a number for Single.",
            "scenes/Hall.scene.json > 'B' > Door > Partner: no object or component has the id 99.",
            "scenes/Hall.scene.json > 'B' > Door > Single: Step is abstract, so the value needs a \"$type\".",
            "scenes/Hall.scene.json > 'B' > Door > Light: 'C' (SceneObject) is not a Lamp.",
            "scenes/Hall.scene.json > objects[7] > Door > Count: expected a number for Int32.",
        ], _log.Lines);
        SceneObject b = scene.Roots.Single(r => r.Name == "B"), e = b.Transform.GetChild(0).SceneObject;
        Assert.Equal(("E", "F"), (e.Name, b.Transform.GetChild(1).SceneObject.Name));
        Assert.Same(e, b.GetComponent<Door>()!.Target);
    }

    [Fact]
    public void ATemplatesProblemsAreNamedByItsFileAndItsRootByTheNameWrittenThere()
    {
        _game.Write("resources/Knob.object.json", """
        { "objects": [ { "name": "Handle", "scale": [1, "x", 1], "components": [ { "$type": "Lamp", "On": "yes" } ] } ] }
        """);
        _app.LoadProject(_game.Root);
        _log.Lines.Clear();

        // Asking for a Lamp loads the template that holds one. The bad "On" is logged, but the
        // component is there all the same.
        Assert.NotNull(Resources.Load<Lamp>("Knob"));
        // A template's root takes the name of its file once loaded, yet the lines say 'Handle',
        // the name that can be searched for in the file.
        Assert.Equal(
        [
            "resources/Knob.object.json > 'Handle' > scale[1]: expected a number for Single.",
            "resources/Knob.object.json > 'Handle' > Lamp > On: expected true or false.",
        ], _log.Lines);
    }

    [Theory]
    [InlineData("4", "\"4\"", true)]
    [InlineData("\"\\u0031\"", "1", true)]
    [InlineData("-12", "\"-12\"", true)]
    [InlineData("-0", "\"-0\"", true)]
    [InlineData("12345678901234567890", "\"12345678901234567890\"", true)]
    [InlineData("\"Door\"", "\"Door\"", true)]
    [InlineData("4", "4.0", false)]
    [InlineData("0", "-0", false)]
    [InlineData("15", "15", true)]
    [InlineData("16", "\"16\"", true)]
    [InlineData("-1", "\"-1\"", true)]
    [InlineData("1000000", "1000000", true)]
    [InlineData("\"007\"", "7", false)]
    [InlineData("1e2", "100", false)]
    public void AnIdIsANumberAsWrittenOrAStringAsItReads(string id, string reference, bool same)
    {
        Scene scene = LoadHall($$"""
        { "objects": [ { "id": {{id}}, "name": "A" }, { "name": "B", "components": [ { "$type": "Door", "Target": { "$ref": {{reference}} } } ] } ] }
        """)!;

        Assert.Equal(same, scene.Roots[1].GetComponent<Door>()!.Target == scene.Roots[0]);
        // A match must be silent, and a reference that finds nothing must leave a line.
        Assert.Equal(same, _log.Lines.Count == 0);
    }

    [Theory]
    [InlineData("3", "\"3\"")]
    [InlineData("1000000", "1000000")]
    [InlineData("-3", "-3")]
    public void AnIdGivenTwiceKeepsItsFirstObject(string first, string second)
    {
        Scene scene = LoadHall($$"""
        { "objects": [ { "id": {{first}}, "name": "A" }, { "id": {{second}}, "name": "B" },
          { "name": "C", "components": [ { "$type": "Door", "Target": { "$ref": {{second}} } } ] } ] }
        """)!;

        // The reference is written like the second id and still finds A, the first to use it. B
        // loses only its id: it loads and stays a root, which is why C is at index 2.
        Assert.Same(scene.Roots[0], scene.Roots[2].GetComponent<Door>()!.Target);
        // The id is quoted in the log as it stands in the file, so the "3" given as text keeps its
        // quotation marks.
        Assert.Equal([$"scenes/Hall.scene.json > 'B' > id: the id {second} is used twice in the file; the second is ignored."], _log.Lines);
    }

    [Fact]
    public void ChildrenKeepFileOrderWhetherTheirParentComesBeforeOrAfterThem()
    {
        // A comes before its parent Room, and C after it. B names its parent by the id of the lamp
        // on Room, so the id of a component stands for the object that carries it.
        Scene scene = LoadHall("""
        { "objects": [
          { "name": "A", "parent": 2 },
          { "id": 1, "name": "Hall" },
          { "name": "B", "parent": "lamp" },
          { "id": 2, "name": "Room", "parent": 1, "components": [ { "$type": "Lamp", "$id": "lamp" } ] },
          { "name": "C", "parent": 2 },
          { "name": "D", "parent": 1 }
        ] }
        """)!;

        SceneObject hall = Assert.Single(scene.Roots);
        Assert.Equal(["Room", "D"], hall.Transform.Children.Select(c => c.SceneObject.Name));
        // A and B were read before Room, and C after it, but the children still follow the order
        // of the file; parents that come late must not push the early children to the end.
        Assert.Equal(["A", "B", "C"], hall.Transform.GetChild(0).Children.Select(c => c.SceneObject.Name));
        Assert.Empty(_log.Lines);
    }
}
