/*
 * Runs every recording kind through the same two round trips, driven by one table of delegates.
 * The constructor writes the assets, loads the project and registers a Room that holds the objects
 * of all table entries; the theory then picks one entry, applies its change and goes through
 * either a save and load or a trip to another scene. Delegates find their objects by name at each
 * call, because a scene made afresh has new ones. A last test compares the table with the
 * recording types in the assembly, so a new kind can't be forgotten.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>
/// Every recording kind on an object of the Room scene (and a held object and a sound kept across scenes): a change
/// to its object survives a save and a load in the scene (the change is undone between them), and leaving the scene
/// and coming back (the scene is made afresh; a kept sound is left as it plays).
/// </summary>
public sealed class RememberKindsTests : IDisposable
{
    /// <summary>
    /// Must exist before the project is loaded from it, and is deleted last, after the loader and
    /// the world have let go.
    /// </summary>
    private readonly TempGameFolder _game = new();
    private readonly SaveWorld _world = new();

    public RememberKindsTests()
    {
        _game.Write("resources/SaveableData/Materials/Brass.asset.json", "{ \"$type\": \"Stage.Material\" }");
        _game.Write("resources/SaveableData/Materials/Rust.asset.json", "{ \"$type\": \"Stage.Material\" }");
        WriteSilence("resources/SaveableData/Audio/Step.wav");
        WriteSilence("resources/SaveableData/Audio/Stomp.wav");
        // The folder brings the resources; the world's scenes are listed again after it replaced the build list.
        BuildEntry[] scenes = Enumerable.Range(0, Scenes.Build.Count).Select(i => Scenes.Build[i]).ToArray();
        _world.World.App.LoadProject(_game.Root);
        foreach (BuildEntry scene in scenes)
            Scenes.Build.Add(scene.Name, scene.Populate);
        // AssetLoader is used through static calls, so assets retrieved before this point are
        // dropped here and again in Dispose; names are then looked up in this test's folder.
        AssetLoader.UnloadAssets();
        // Has to come before Start. The delegate runs again when Room is made afresh, which is
        // what brings the objects back in their unchanged state.
        _world.With("Room", () =>
        {
            // All entries are built into the same scene whichever one is tested, so object names
            // and constantIDs must be unique across the whole table.
            foreach (Kind kind in s_kinds.Values)
                kind.Build();
        });
        _world.Start();
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        _game.Dispose();
    }

    // A tenth of a second of silence, as 16-bit mono samples at 1 kHz.
    private void WriteSilence(string relative) => WriteSilence(_game, relative);

    /// <summary>Writes a short silent WAV file into the game folder.</summary>
    internal static void WriteSilence(TempGameFolder game, string relative)
    {
        // 100 samples at 1000 a second last 0.1 seconds, and at 2 bytes each they take 200 bytes.
        const int Samples = 100;
        using var bytes = new MemoryStream();
        // The inner block ends before the bytes are taken, so the writer has flushed by then.
        // ToArray still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(bytes))
        {
            // The u8 literals are written as bare bytes; a string passed to BinaryWriter would get
            // a length in front and spoil the header.
            writer.Write("RIFF"u8);
            // The size that follows "RIFF" counts everything after this field: 36 bytes of headers
            // and 200 of samples, so 236.
            writer.Write(36 + Samples * 2);
            writer.Write("WAVEfmt "u8);
            // The format block is 16 bytes long: PCM, one channel, 1000 samples a second, 2000
            // bytes a second (1000 × 2), 2 bytes for each sample frame and 16 bits for each
            // sample. Changing the rate or the sample width means changing the byte rate with it.
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(1000);
            writer.Write(2000);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(Samples * 2);
            writer.Write(new byte[Samples * 2]);
        }
        // Writes an empty file first so that its folders exist, as File.WriteAllBytes doesn't
        // create them; the real bytes then replace it.
        game.Write(relative, "");
        File.WriteAllBytes(Path.Combine(game.Root, relative), bytes.ToArray());
    }

    /// <summary>One kind: what the scene holds, a change, its undoing, and whether the change is there.</summary>
    private sealed record Kind(System.Action Build, System.Action Change, System.Action Undo, Func<bool> IsChanged);

    /// <summary>
    /// Searches again at every call, so a caller never holds an object of a scene that is gone. The
    /// name has to be the current one: once the Name entry has renamed "Sign", its Undo must ask
    /// for "Old sign". First throws when nothing matches, which fails the test at that point.
    /// </summary>
    private static T Get<T>(string name) where T : Component =>
        EngineObject.FindAll<T>(true).First(c => c.SceneObject.Name == name);

    /// <summary>
    /// Bounded by ConstantID and not by Tale.Remember, because RememberTransform doesn't derive
    /// from the latter. Within Object the holder is still inactive, so the ID is set before the
    /// component wakes.
    /// </summary>
    private static T Recorded<T>(SceneObject holder, int id) where T : ConstantID, new()
    {
        T remember = holder.AddComponent<T>();
        remember.constantID = id;
        return remember;
    }

    // Makes an inactive object so that its components are all in place before it wakes.
    private static SceneObject Object(string name, Action<SceneObject> author)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        author(holder);
        holder.SetActive(true);
        return holder;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        // The entry's SetFloat and GetFloat name this parameter, so the two spellings must agree.
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        return controller;
    }

    private static Mesh Face()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // The mesh's only blend shape, and so the index 0 that the shape key in the table points
        // to.
        mesh.AddBlendShape("Smile", [Vector3.UnitZ, Vector3.Zero, Vector3.Zero]);
        return mesh;
    }

    /// <summary>
    /// Each key starts with the recording type's name without "Remember"; words after a space mark
    /// a further case of the same type, as in "Transform held". Build must leave IsChanged false,
    /// Change must make it true and Undo must make it false again, or the theory proves nothing.
    /// The initializer only stores delegates, so no object is made until Room is populated.
    /// </summary>
    private static readonly Dictionary<string, Kind> s_kinds = new()
    {
        ["ActionListParameters"] = new(
            () => Object("Lever", o =>
            {
                Cutscene list = o.AddComponent<Cutscene>();
                list.useParameters = true;
                // The parameter's value is left at its default here; the entry's change sets it to
                // 4 and its undoing to 0.
                list.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer });
                Recorded<RememberActionListParameters>(o, 101);
            }),
            () => Get<Cutscene>("Lever").parameters[0].intValue = 4,
            () => Get<Cutscene>("Lever").parameters[0].intValue = 0,
            () => Get<Cutscene>("Lever").parameters[0].intValue == 4),
        ["Animator"] = new(
            () => Object("Door", o =>
            {
                o.AddComponent<Animator>().Controller = Controller();
                Recorded<RememberAnimator>(o, 102);
            }),
            () => Get<Animator>("Door").SetFloat("Speed", 0.5f),
            () => Get<Animator>("Door").SetFloat("Speed", 0f),
            () => Get<Animator>("Door").GetFloat("Speed") == 0.5f),
        ["Collider"] = new(
            () => Object("Gate", o =>
            {
                o.AddComponent<BoxCollider>();
                Recorded<RememberCollider>(o, 103);
            }),
            () => Get<BoxCollider>("Gate").Enabled = false,
            () => Get<BoxCollider>("Gate").Enabled = true,
            () => !Get<BoxCollider>("Gate").Enabled),
        ["Container"] = new(
            () => Object("Chest", o =>
            {
                o.AddComponent<Container>();
                Recorded<RememberContainer>(o, 104);
            }),
            () => Get<Container>("Chest").Add(2, 4),
            () => Get<Container>("Chest").Remove(2),
            () => Get<Container>("Chest").GetCount(2) == 4),
        ["Conversation"] = new(
            () => Object("Chat", o =>
            {
                // The change both turns this option off and locks it. Undo puts a new option in
                // its place instead of setting the state back, so both marks are cleared at once.
                o.AddComponent<Conversation>().options.Add(new ButtonDialog(1, "Hello", true));
                Recorded<RememberConversation>(o, 105);
            }),
            () => Get<Conversation>("Chat").SetOptionState(1, false, true),
            () => Get<Conversation>("Chat").options[0] = new ButtonDialog(1, "Hello", true),
            () => Get<Conversation>("Chat").options[0] is { isOn: false, isLocked: true }),
        ["FootstepSounds"] = new(
            () => Object("Boots", o =>
            {
                // Both clips come from the WAV files written by the constructor, so they can be
                // found again by name. The check matches on the name "Stomp" and on there being
                // exactly one clip.
                o.AddComponent<FootstepSounds>().footstepSounds = [AssetLoader.RetrieveAudioClip("Step")];
                Recorded<RememberFootstepSounds>(o, 106);
            }),
            () => Get<FootstepSounds>("Boots").footstepSounds = [AssetLoader.RetrieveAudioClip("Stomp")],
            () => Get<FootstepSounds>("Boots").footstepSounds = [AssetLoader.RetrieveAudioClip("Step")],
            () => Get<FootstepSounds>("Boots").footstepSounds is [{ Name: "Stomp" }]),
        ["Hotspot"] = new(
            () => Object("Box", o =>
            {
                Hotspot hotspot = o.AddComponent<Hotspot>();
                hotspot.provideUseInteraction = true;
                hotspot.useButtons.Add(new Button());
                Recorded<RememberHotspot>(o, 107);
            }),
            () =>
            {
                // Switches the hotspot off, renames it and disables its button. IsChanged asks for
                // all three, so a record that brings back only some of them fails.
                Get<Hotspot>("Box").TurnOff();
                Get<Hotspot>("Box").SetName("Empty box", 12);
                Get<Hotspot>("Box").SetButtonState(Get<Hotspot>("Box").useButtons[0], false);
            },
            () =>
            {
                Get<Hotspot>("Box").TurnOn();
                Get<Hotspot>("Box").SetName("Box", -1);
                Get<Hotspot>("Box").SetButtonState(Get<Hotspot>("Box").useButtons[0], true);
            },
            () => Get<Hotspot>("Box") is var box && !box.IsOn() && box.GetName(0) == "Empty box" && box.useButtons[0].isDisabled),
        ["Material"] = new(
            () => Object("Bell", o =>
            {
                // Brass and Rust are files in the temporary project, and the check goes by the
                // material's name and not by its instance.
                o.AddComponent<MeshRenderer>().Materials.Add(AssetLoader.RetrieveMaterials("Brass")!);
                Recorded<RememberMaterial>(o, 108);
            }),
            () => Get<MeshRenderer>("Bell").Materials[0] = AssetLoader.RetrieveMaterials("Rust")!,
            () => Get<MeshRenderer>("Bell").Materials[0] = AssetLoader.RetrieveMaterials("Brass")!,
            () => Get<MeshRenderer>("Bell").Materials[0].Name == "Rust"),
        ["Moveable"] = new(
            () => Object("Crate", o => Recorded<RememberMoveable>(o, 109)),
            () => Get<Transform>("Crate").Position = new Vector3(3f, 0f, 1f),
            () => Get<Transform>("Crate").Position = Vector3.Zero,
            () => Get<Transform>("Crate").Position == new Vector3(3f, 0f, 1f)),
        ["Name"] = new(
            () => Object("Sign", o => Recorded<RememberName>(o, 110)),
            () => Get<Transform>("Sign").SceneObject.Name = "Old sign",
            () => Get<Transform>("Old sign").SceneObject.Name = "Sign",
            () => EngineObject.FindAll<RememberName>().Any(n => n.constantID == 110 && n.SceneObject.Name == "Old sign")),
        ["NavMesh2D"] = new(
            () =>
            {
                // Two objects are needed: the mesh that is recorded and the rug that becomes its
                // hole. The record refers to holes by ID, which is why the rug carries a
                // ConstantID of its own.
                Object("Floor", o =>
                {
                    o.AddComponent<PolygonCollider2D>();
                    o.AddComponent<NavigationMesh>();
                    Recorded<RememberNavMesh2D>(o, 111);
                });
                Object("Rug", o =>
                {
                    o.AddComponent<PolygonCollider2D>();
                    o.AddComponent<ConstantID>().constantID = 112;
                });
            },
            () => Get<NavigationMesh>("Floor").AddHole(Get<PolygonCollider2D>("Rug")),
            () => Get<NavigationMesh>("Floor").RemoveHole(Get<PolygonCollider2D>("Rug")),
            () => Get<NavigationMesh>("Floor").polygonColliderHoles is [{ SceneObject.Name: "Rug" }]),
        ["NPC"] = new(
            () => Object("Guard", o =>
            {
                o.AddComponent<NPC>();
                Recorded<RememberNPC>(o, 113);
            }),
            () => Get<NPC>("Guard").SetName("Captain", -1),
            () => Get<NPC>("Guard").SetName("Guard", -1),
            () => Get<NPC>("Guard").GetName(0) == "Captain"),
        ["ParticleSystem"] = new(
            () => Object("Smoke", o =>
            {
                // A new system plays without being told to, so being paused is the state that
                // can't be mistaken for a fresh scene.
                o.AddComponent<ParticleSystem>();
                Recorded<RememberParticleSystem>(o, 114);
            }),
            () => Get<ParticleSystem>("Smoke").Pause(),
            () => Get<ParticleSystem>("Smoke").Play(),
            () => Get<ParticleSystem>("Smoke").IsPaused),
        ["Shapeable"] = new(
            () => Object("Face", o =>
            {
                o.AddComponent<SkinnedMeshRenderer>().SharedMesh = Face();
                var group = new ShapeGroup { ID = 0 };
                // Key 0 of group 0 drives the mesh's blend shape 0. Undo keeps the key and only
                // takes its value from 70 to 0.
                group.shapeKeys.Add(new ShapeKey { ID = 0, index = 0 });
                o.AddComponent<Shapeable>().shapeGroups.Add(group);
                Recorded<RememberShapeable>(o, 115);
            }),
            () => Get<Shapeable>("Face").SetActiveKey(0, 0, 70f, 0f, MoveMethod.Linear, null),
            () => Get<Shapeable>("Face").SetActiveKey(0, 0, 0f, 0f, MoveMethod.Linear, null),
            () => Get<Shapeable>("Face").GetGroup(0)!.GetActiveKeyValue() == 70f),
        ["Sound"] = new(
            () => Object("Fountain", o =>
            {
                // 30000 samples at 1000 a second make 30 seconds, which leaves time for the steps
                // between the change and the check without the sound running out.
                o.AddComponent<AudioSource>().Clip = new AudioClip("Splash", 1000, 1, new float[30000]);
                o.AddComponent<Sound>();
                Recorded<RememberSound>(o, 116);
            }),
            () => Get<Sound>("Fountain").Play(true),
            () => Get<Sound>("Fountain").Stop(),
            () => Get<Sound>("Fountain").IsPlaying()),
        ["Timeline"] = new(
            () => Object("Show", o =>
            {
                var show = new SequenceAsset { Name = "Show", Duration = 4 };
                SequenceDirector director = o.AddComponent<SequenceDirector>();
                // A director that played would move its own time on. Standing still, it keeps
                // exactly 1.5, which the check compares without a tolerance.
                director.PlayOnStart = false;
                director.Asset = show;
                Recorded<RememberTimeline>(o, 117);
            }),
            () => Get<SequenceDirector>("Show").Time = 1.5,
            () => Get<SequenceDirector>("Show").Time = 0,
            () => Get<SequenceDirector>("Show").Time == 1.5),
        ["Track"] = new(
            () => Object("Rail", o =>
            {
                o.AddComponent<DragTrack_Straight>().allTrackSnapData.Add(new TrackSnapData { id = 3 });
                Recorded<RememberTrack>(o, 118);
            }),
            () => Get<DragTrack_Straight>("Rail").allTrackSnapData[0].IsEnabled = false,
            () => Get<DragTrack_Straight>("Rail").allTrackSnapData[0].IsEnabled = true,
            () => !Get<DragTrack_Straight>("Rail").allTrackSnapData[0].IsEnabled),
        ["Sound kept across scenes"] = new(
            () => Object("Radio", o =>
            {
                o.AddComponent<AudioSource>().Clip = new AudioClip("Tune", 1000, 1, new float[30000]);
                // In the scene-change case this sound isn't remade but carried along, so the case
                // checks that leaving Room and returning leaves it playing.
                o.AddComponent<Sound>().surviveSceneChange = true;
                Recorded<RememberSound>(o, 126).retainInTemplate = true;
            }),
            () => Get<Sound>("Radio").Play(true),
            () => Get<Sound>("Radio").Stop(),
            () => Get<Sound>("Radio").IsPlaying()),
        ["Transform"] = new(
            () => Object("Vase", o => Recorded<RememberTransform>(o, 119)),
            () => Get<Transform>("Vase").Position = new Vector3(0f, 1f, 2f),
            () => Get<Transform>("Vase").Position = Vector3.Zero,
            () => Get<Transform>("Vase").Position == new Vector3(0f, 1f, 2f)),
        ["Transform held"] = new(
            () =>
            {
                // The porter has the ConstantID and the hand has none, so after a load the hand
                // must be found through the character. The check wants the torch's parent to be
                // the rightHandBone itself, not the porter.
                Object("Porter", o =>
                {
                    NPC porter = o.AddComponent<NPC>();
                    o.AddComponent<ConstantID>().constantID = 124;
                    var hand = new SceneObject("Porter's hand");
                    // keepWorld false lets the hand keep its local values under the porter instead
                    // of its place in the world.
                    hand.Transform.SetParent(o.Transform, keepWorld: false);
                    porter.rightHandBone = hand.Transform;
                });
                // What changes here is the parent and not the place, so saveParent is switched on
                // for this recorder.
                Object("Torch", o => Recorded<RememberTransform>(o, 125).saveParent = true);
            },
            () => Get<NPC>("Porter").HoldObject(Get<Transform>("Torch").SceneObject, Hand.Right),
            () => Get<Transform>("Torch").SetParent(null),
            () => Get<Transform>("Torch").Parent == Get<NPC>("Porter").rightHandBone),
        ["Trigger"] = new(
            () => Object("Tripwire", o =>
            {
                // Turning the trigger off shows in its collider, which is what the check reads, so
                // the object needs a collider as well as the trigger.
                o.AddComponent<BoxCollider>().IsTrigger = true;
                o.AddComponent<Tale_Trigger>();
                Recorded<RememberTrigger>(o, 120);
            }),
            () => Get<Tale_Trigger>("Tripwire").TurnOff(),
            () => Get<Tale_Trigger>("Tripwire").TurnOn(),
            () => !Get<BoxCollider>("Tripwire").Enabled),
        ["Variables"] = new(
            () => Object("Safe", o =>
            {
                o.AddComponent<Variables>().vars.Add(new GVar { id = 0, label = "Open", type = VariableType.Boolean });
                Recorded<RememberVariables>(o, 121);
            }),
            () => Get<Variables>("Safe").vars[0].BooleanValue = true,
            () => Get<Variables>("Safe").vars[0].BooleanValue = false,
            () => Get<Variables>("Safe").vars[0].BooleanValue),
        ["VideoPlayer"] = new(
            () => Object("Screen", o =>
            {
                VideoPlayer player = o.AddComponent<VideoPlayer>();
                player.PlayOnStart = false;
                // 100 frames at 10 a second make ten seconds of video. With PlayOnStart off,
                // playing can only come from the change or from the record.
                player.Clip = new VideoClip("Rain", Enumerable.Range(0, 100).Select(_ => new Texture2D(2, 2)), 10f);
                Recorded<RememberVideoPlayer>(o, 122);
            }),
            () => Get<VideoPlayer>("Screen").Play(),
            () => Get<VideoPlayer>("Screen").Stop(),
            () => Get<VideoPlayer>("Screen").IsPlaying),
        ["Visibility"] = new(
            () => Object("Lamp", o =>
            {
                o.AddComponent<MeshRenderer>();
                Recorded<RememberVisibility>(o, 123);
            }),
            () => Get<MeshRenderer>("Lamp").Enabled = false,
            () => Get<MeshRenderer>("Lamp").Enabled = true,
            () => !Get<MeshRenderer>("Lamp").Enabled),
    };

    /// <summary>
    /// Gives each kind twice, once for save and load and once for the scene change. The key is
    /// passed instead of the entry, since Kind is private and can't appear in a public test method.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (string kind in s_kinds.Keys)
        {
            cases.Add(kind, false);
            cases.Add(kind, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AChangeIsRecordedAndRestored(string name, bool acrossScenes)
    {
        Kind kind = s_kinds[name];
        kind.Change();
        // Lets the change take effect in the running world before anything is recorded.
        _world.Step();

        if (acrossScenes)
        {
            // No Undo is needed on this path, because Room is built again by the Build delegates.
            // The trip to Hall must settle before the way back is asked for.
            VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Hall, true, false, false);
            _world.Settle();
            VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
        }
        else
        {
            // The order matters: the step after SaveGame comes before Undo, so that the record
            // holds the change and not its undoing.
            SaveSystem.SaveGame(1);
            _world.Step();
            kind.Undo();
            // Makes sure that the undoing worked; otherwise the final check could pass even if the
            // load did nothing.
            Assert.False(kind.IsChanged());
            SaveSystem.LoadGame(1);
        }
        // Loading and changing scenes both need time to finish, so the check waits here for either
        // path.
        _world.Settle();

        Assert.True(kind.IsChanged(), name);
    }

    [Fact]
    public void EveryRecordingKindIsInTheTable()
    {
        // Takes every concrete subclass of Tale.Remember and adds RememberTransform by hand, as it
        // isn't one. The qualified name is needed because plain Remember would mean this
        // namespace. The slice cuts the prefix, so RememberNPC becomes "NPC".
        IEnumerable<string> kinds = typeof(Tale.Remember).Assembly.GetTypes()
            .Where(t => (t.IsSubclassOf(typeof(Tale.Remember)) || t == typeof(RememberTransform)) && !t.IsAbstract)
            .Select(t => t.Name["Remember".Length..]);

        // Only the first word of a key counts, so "Sound" and "Sound kept across scenes" fold into
        // one. Both sides are sorted, since neither reflection nor the table promises an order.
        // The test fails for a type without an entry and for an entry without a type.
        Assert.Equal(kinds.Order(), s_kinds.Keys.Select(k => k.Split(' ')[0]).Distinct().Order());
    }
}
