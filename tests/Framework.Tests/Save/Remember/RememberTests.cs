/*
 * Exercises the recording components kind by kind: how a record is laid out, which records are
 * refused, and which values return for colliders, containers, action lists, animators and
 * characters. Most tests save, change the live object, load the text and compare, while a few
 * inspect the written data or build a record by hand. The last test checks which identifier a
 * spawned copy of a template receives.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

public sealed class RememberTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so objects, identifiers and
    /// level data do not carry over from one to the next.
    /// </summary>
    private readonly SaveWorld _world = new();

    public RememberTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes an object with a single recording component. The identifier is inherited from
    /// ConstantID, which is why the constraint is enough to serve different kinds.
    /// </summary>
    private static T Add<T>(string name, int id) where T : ConstantID, new()
    {
        var holder = new SceneObject(name);
        T remember = holder.AddComponent<T>();
        remember.constantID = id;
        return remember;
    }

    [Fact]
    public void ARecordCarriesItsKindsMembersFirstAndTheBaseMembersLast()
    {
        RememberName name = Add<RememberName>("Sign", 3);

        // The saved text is Base64 over a .NET binary-format payload. Decoding it directly exposes
        // the stored type name and member order, which a round trip through LoadData would not
        // show.
        var record = System.Formats.Nrbf.NrbfDecoder.DecodeClassRecord(new MemoryStream(Convert.FromBase64String(name.SaveData())));

        Assert.Equal("Tale.NameData", record.TypeName.FullName);
        Assert.Equal(["newName", "objectID", "savePrevented"], record.MemberNames);
        Assert.Equal(3, record.GetInt32("objectID"));
    }

    [Fact]
    public void ATextOfAnotherKindChangesNothing()
    {
        RememberName name = Add<RememberName>("Sign", 3);
        // This text is a valid record, so it is its data type alone that must keep it from being
        // applied.
        string visibility = Add<RememberVisibility>("Lamp", 4).SaveData();

        name.LoadData(visibility);

        Assert.Equal("Sign", name.SceneObject.Name);
    }

    [Fact]
    public void ARecordMarkedSavePreventedIsNotAppliedButItsMarkIsTaken()
    {
        RememberName name = Add<RememberName>("Sign", 3);
        name.savePrevented = true;
        string text = name.SaveData();
        // Clearing the mark and renaming the object separate the two outcomes: the name stays as
        // changed only if the record's values are ignored, and the mark is true again only if it
        // is read from the text.
        name.savePrevented = false;
        name.SceneObject.Name = "Changed";

        name.LoadData(text);

        Assert.Equal("Changed", name.SceneObject.Name);
        Assert.True(name.savePrevented);
    }

    [Theory]
    [InlineData(Tale_OnOff.On, true)]
    [InlineData(Tale_OnOff.Off, false)]
    public void ACollidersStartStateIsAppliedUntilARecordIsLoaded(Tale_OnOff startState, bool enabled)
    {
        var holder = new SceneObject("Gate");
        holder.SetActive(false);
        BoxCollider collider = holder.AddComponent<BoxCollider>();
        RememberCollider remember = holder.AddComponent<RememberCollider>();
        remember.constantID = 8;
        remember.startState = startState;
        holder.SetActive(true);

        Assert.Equal(enabled, collider.Enabled);
        // The collider is moved away from its start state before saving, so record and start state
        // disagree. With On, it goes from enabled to disabled, is saved that way and must still be
        // disabled after the load.
        collider.Enabled = !enabled;
        remember.LoadData(remember.SaveData());
        Assert.True(remember.loadedData);
        Assert.Equal(!enabled, collider.Enabled);
    }

    [Fact]
    public void AContainersOlderRecordPairsItemIDsWithCounts()
    {
        var holder = new SceneObject("Chest");
        Container container = holder.AddComponent<Container>();
        RememberContainer remember = holder.AddComponent<RememberContainer>();
        remember.constantID = 9;
        // The two lists are paired by position: item 1 has count 1 and item 2 has count 6.
        string older = SaveRecords.Write(new ContainerData { _linkedIDs = "1|2", _counts = "1|6", objectID = 9 });

        remember.LoadData(older);

        Assert.Equal(1, container.InvCollection.GetCount(1));
        Assert.Equal(6, container.InvCollection.GetCount(2));
    }

    [Fact]
    public void AnActionListsParametersComeBackFromTheirRecord()
    {
        var holder = new SceneObject("Lever");
        Cutscene list = holder.AddComponent<Cutscene>();
        list.useParameters = true;
        list.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 4 });
        RememberActionListParameters remember = holder.AddComponent<RememberActionListParameters>();
        remember.constantID = 10;
        string text = remember.SaveData();
        // Overwritten after saving, so the 4 expected below has to come from the text.
        list.parameters[0].intValue = 0;

        remember.LoadData(text);

        Assert.Equal(4, list.parameters[0].intValue);
    }

    [Fact]
    public void AnAnimatorRecordsATriggerAsZeroAndALoadLeavesTriggersAlone()
    {
        var controller = new AnimatorController();
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "Open", Type = AnimatorParameterType.Bool });
        controller.Parameters.Add(new AnimatorParameter { Name = "Kick", Type = AnimatorParameterType.Trigger });
        var holder = new SceneObject("Door");
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        RememberAnimator remember = holder.AddComponent<RememberAnimator>();
        remember.constantID = 14;
        animator.SetFloat("Speed", 0.5f);
        animator.SetBool("Open", true);
        string text = remember.SaveData();
        AnimatorData data = SaveRecords.Read<AnimatorData>(text)!;

        // Values follow the order of the controller's parameters and each one ends with a bar:
        // Speed is 0.5, Open is true and written as 1, and the trigger Kick is 0.
        Assert.Equal("0.5|1|0|", data.parameterData);
        animator.SetFloat("Speed", 0f);
        animator.SetBool("Open", false);
        remember.LoadData(text);
        Assert.Equal(0.5f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("Open"));
    }

    [Fact]
    public void AnAnimatorComesBackInTheStateItWasMovingToWithItsLayerWeights()
    {
        // The curve runs from 0 to 2 seconds, which gives the states a real length for the
        // recorded playing time to refer to.
        static AnimationClip TwoSeconds()
        {
            var clip = new AnimationClip();
            clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 2f, 1f));
            return clip;
        }
        // Both layers use the same state names, so a load that applied a state to the wrong layer
        // would not fail on a missing name. The check of layer 0 at the end of the test catches
        // it.
        static AnimatorLayer Layer(string name) => new()
        {
            Name = name,
            DefaultState = "Idle",
            States =
            {
                new AnimatorState { Name = "Idle", Loop = true, Clip = TwoSeconds() },
                new AnimatorState { Name = "Wave", Loop = true, Clip = TwoSeconds() },
            },
        };
        var holder = new SceneObject("Puppet");
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = new AnimatorController { Layers = { Layer("Base"), Layer("Arms") } };
        RememberAnimator remember = holder.AddComponent<RememberAnimator>();
        remember.constantID = 16;
        // Only layer 1 is changed: Wave from a quarter of its length, at weight 0.4. No step runs
        // before SaveData, so the record has to include a state that was only just requested.
        animator.Play("Wave", 1, 0.25f);
        animator.SetLayerWeight(1, 0.4f);
        string text = remember.SaveData();
        animator.Play("Idle", 1, 0f);
        animator.SetLayerWeight(1, 1f);

        remember.LoadData(text);

        Assert.Equal("Wave", animator.GetCurrentStateInfo(1).Name);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(1).NormalizedTime, 3);
        Assert.Equal(0.4f, animator.GetLayerWeight(1));
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void APlaceRecordsItsTemplateOnlyWhenThePresenceIsRecorded(bool saveScenePresence, int linkedTemplateID)
    {
        RememberTransform transform = new SceneObject("Vase").AddComponent<RememberTransform>();
        transform.saveScenePresence = saveScenePresence;
        transform.linkedTemplateID = 30;

        // The component holds template 30 in both cases. When presence is not recorded, the data
        // must carry 0 in its place.
        TransformData data = transform.SaveTransformData();

        Assert.Equal((saveScenePresence, linkedTemplateID), (data.bringBack, data.linkedTemplateID));
    }

    [Fact]
    public void ACharactersRecordPutsItBackWithItsHotspotItsFacingAndItsName()
    {
        var holder = new SceneObject("Guard");
        NPC guard = holder.AddComponent<NPC>();
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        RememberNPC remember = holder.AddComponent<RememberNPC>();
        remember.constantID = 15;
        _world.Step();
        holder.Transform.Position = new System.Numerics.Vector3(2f, 0f, 5f);
        guard.SetRotation(90f);
        guard.SetName("Captain", -1);
        hotspot.TurnOff();
        string text = remember.SaveData();
        // Each recorded property is overwritten with a different value, so a match after the load
        // can only come from the text.
        holder.Transform.Position = System.Numerics.Vector3.Zero;
        guard.SetRotation(0f);
        guard.SetName("Guard", -1);
        hotspot.TurnOn();

        remember.LoadData(text);

        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 5f), holder.Transform.Position);
        Assert.Equal(90f, holder.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal("Captain", guard.GetName(0));
        Assert.False(hotspot.IsOn());
    }

    [Fact]
    public void ASpawnedCopyOfATemplateTakesAnIdentifierNoOtherObjectOrRecordUses()
    {
        Add<RememberName>("Taken", -1);
        // The identifier -2 belongs to no live object, only to script data stored for a level. A
        // search limited to the objects in the scene would miss it.
        VuvuVevaraz.levelStorage!.allLevelData.Add(new SingleLevelData { allScriptData = { new ScriptData(-2, "") } });
        var copy = new SceneObject("Copy");
        RememberTransform transform = copy.AddComponent<RememberTransform>();
        transform.linkedTemplateID = 30;
        RememberName name = copy.AddComponent<RememberName>();

        transform.OnSpawn();

        // With -1 taken by an object and -2 by a record, the next identifier down is -3. Both
        // components on the copy receive it, so they share one identifier as parts of the same
        // object.
        Assert.Equal(-3, transform.constantID);
        Assert.Equal(-3, name.constantID);
    }
}
