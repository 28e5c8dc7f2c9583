using System.Numerics;
using Stage;
using Tale.Tests.Characters;
using Tale.Tests.Moveables;

namespace Tale.Tests.ActionLibrary.ObjectKinds;

public class ObjectActionTests
{
    [Fact]
    public void TransformByWaitsUntilTheMoveEndsAndASkipLandsAtTheSameEnd()
    {
        using var world = new MoveablesWorld();
        Moveable crate = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        world.Frames(1);
        ActionTransform move = ActionTransform.CreateNew(crate, new Vector3(1f, 0f, 0f), TransformType.Translate, ToBy.By, 2f, waitUntilFinish: true);
        move.AssignValues(null);

        Assert.Equal(-1f, move.Run());
        world.Seconds(1f);
        Assert.Equal(-1f, move.Run());
        move.Skip();
        Assert.Equal(new Vector3(1f, 0f, 0f), crate.Transform.Position);
        world.Seconds(1.1f);
        Assert.Equal(0f, move.Run());
        Assert.Equal(new Vector3(1f, 0f, 0f), crate.Transform.Position);
    }

    // The vector may come from a Vector3 variable instead of the action: moved to or by it, or nowhere without one.
    [Theory]
    [InlineData(ToBy.To, 5, 1f, 2f, 3f)]
    [InlineData(ToBy.By, 5, 2f, 2f, 3f)]
    [InlineData(ToBy.To, 6, 0f, 0f, 0f)]
    public void ATransformCanTakeItsVectorFromAVariable(ToBy toBy, int variableID, float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        Moveable crate = MoveablesWorld.Add<Moveable>("Crate", new Vector3(1f, 0f, 0f));
        world.Frames(1);
        var where = new GVar { id = 5, type = VariableType.Vector3, label = "Where" };
        where.Vector3Value = new Vector3(1f, 2f, 3f);
        VuvuVevaraz.runtimeVariables!.globalVars.Add(where);
        ActionTransform move = ActionTransform.CreateNew(crate, new Vector3(9f, 9f, 9f), TransformType.Translate, toBy);
        (move.setVectorMethod, move.vectorVarID) = (SetVectorMethod.FromVector3Variable, variableID);

        move.AssignValues(null);
        move.Run();

        Assert.Equal(new Vector3(x, y, z), crate.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 90f, 0f)]
    public void RotatingByAddsToOneAxisOrTurnsInWorldSpace(float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        Moveable crate = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        crate.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        world.Frames(1);
        Quaternion expected = MathX.Euler(x, y, z) * crate.Transform.Rotation;
        ActionTransform turn = ActionTransform.CreateNew(crate, new Vector3(x, y, z), TransformType.Rotate, ToBy.By);
        turn.AssignValues(null);

        turn.Run();

        if (x == 0f)
            Assert.Equal(100f, crate.Transform.EulerAngles.Y, 2);
        else
            Assert.True(MathX.Angle(expected, crate.Transform.Rotation) < 0.1f);
    }

    [Fact]
    public void TeleportingRelativeToTheCameraPutsTheObjectInFrontOfIt()
    {
        using var world = new MoveablesWorld();
        MoveablesWorld.Camera.Position = new Vector3(2f, 1f, 0f);
        MoveablesWorld.Camera.EulerAngles = new Vector3(0f, 90f, 0f);
        Marker marker = MoveablesWorld.Add<Marker>("Marker", new Vector3(0f, 0f, 1f));
        var crate = new SceneObject("Crate");
        world.Frames(1);
        ActionTeleport teleport = ActionTeleport.CreateNew(crate, marker, PositionRelativeTo.RelativeToActiveCamera);
        teleport.AssignValues(null);

        teleport.Run();

        Assert.True(Vector3.Distance(new Vector3(3f, 1f, 0f), crate.Transform.Position) < 1e-4f);
    }

    private sealed class SnapCountingCamera : _Camera
    {
        public int Snaps;
        public override void MoveCameraInstant() => Snaps++;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TeleportingThePlayerSnapsTheCameraShownOnlyWhenItFollowsThePlayer(bool followsPlayer, int snaps)
    {
        using var world = new MoveablesWorld(_ => CharacterWorld.Add<Player>("Ann", Vector3.Zero));
        SnapCountingCamera camera = MoveablesWorld.Add<SnapCountingCamera>("Follow", Vector3.Zero, c =>
        {
            c.targetIsPlayer = followsPlayer;
            c.target = new SceneObject("Crate").Transform;
        });
        Marker marker = MoveablesWorld.Add<Marker>("Marker", new Vector3(4f, 0f, 0f));
        world.Frames(1);
        VuvuVevaraz.mainCamera!.SetGameCamera(camera);
        ActionTeleport teleport = ActionTeleport.CreateNew(null, marker);
        (teleport.isPlayer, teleport.snapCamera) = (true, true);

        teleport.AssignValues(null);
        teleport.Run();

        Assert.Equal(snaps, camera.Snaps);
        Assert.Equal(4f, VuvuVevaraz.player!.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(PositionRelativeTo.Nothing, 0f, 0f, 1f)]
    [InlineData(PositionRelativeTo.RelativeToPlayer, 2f, 0f, 1f)]
    [InlineData(PositionRelativeTo.RelativeToSceneObject, -3f, 0f, 1f)]
    [InlineData(PositionRelativeTo.EnteredValue, 0f, 5f, 1f)]
    [InlineData(PositionRelativeTo.VectorVariable, 1f, 1f, 2f)]
    public void ATeleportsPlaceIsTheMarkersMadeRelativeAsAsked(PositionRelativeTo relativeTo, float x, float y, float z)
    {
        using var world = new MoveablesWorld(_ => CharacterWorld.Add<Player>("Ann", new Vector3(2f, 0f, 0f)));
        Marker marker = MoveablesWorld.Add<Marker>("Marker", new Vector3(0f, 0f, 1f));
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(-3f, 0f, 0f);
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 6, type = VariableType.Vector3, label = "Shift", vector3Val = Vector3.One });
        var crate = new SceneObject("Crate");
        world.Frames(1);
        ActionTeleport teleport = ActionTeleport.CreateNew(crate, marker, relativeTo);
        (teleport.relativeSceneObject, teleport.relativeVector, teleport.vectorVarID) = (post, new Vector3(0f, 5f, 0f), 6);

        teleport.AssignValues(null);
        teleport.Run();

        Assert.True(Vector3.Distance(new Vector3(x, y, z), crate.Transform.Position) < 1e-4f, crate.Transform.Position.ToString());
    }

    [Fact]
    public void ATemplateWhoseCopyRecordsItsPresenceIsNotSpawnedTwice()
    {
        using var world = new MoveablesWorld();
        RememberTransform present = MoveablesWorld.Add<RememberTransform>("Lamp", Vector3.Zero, r => (r.constantID, r.saveScenePresence) = (9, true));
        world.Frames(1);
        ActionInstantiate add = ActionInstantiate.CreateNew_Add(present.SceneObject);
        add.AssignValues(null);

        add.Run();

        Assert.Single(EngineObject.FindAll<RememberTransform>());
        Assert.Contains(world.Warnings, w => w.StartsWith("Lamp cannot be instantiated, as it is already present in the scene.  To allow", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInactiveTemplateIsSpawnedAtItsPlaceUnderItsName()
    {
        using var world = new MoveablesWorld();
        var template = new SceneObject("Coin");
        template.Transform.Position = new Vector3(1f, 2f, 3f);
        template.SetActive(false);
        world.Frames(1);
        ActionInstantiate add = ActionInstantiate.CreateNew_Add(template);
        add.AssignValues(null);

        add.Run();

        SceneObject spawned = Assert.Single(EngineObject.FindAll<Transform>().Select(t => t.SceneObject), o => o.Name == "Coin" && o.ActiveInHierarchy);
        Assert.Equal(new Vector3(1f, 2f, 3f), spawned.Transform.Position);
    }

    // An item whose linked template is an inactive "Coin", with constant ID 12 when asked; a live copy of it in the scene.
    private static (ActionInstantiate, SceneObject copy) ItemTemplateAction(MoveablesWorld world, InvAction invAction, bool templateHasConstantID)
    {
        var template = new SceneObject("Coin");
        template.SetActive(false);
        if (templateHasConstantID)
            template.AddComponent<ConstantID>().constantID = 12;
        world.World.References.inventoryManager!.items.Add(new InvItem { id = 4, label = "Coin", linkedTemplate = template });
        SceneObject copy = MoveablesWorld.Add<ConstantID>("Coin copy", Vector3.Zero, c => c.constantID = 12).SceneObject;
        world.Frames(1);
        var action = new ActionInstantiate { invAction = invAction, parameterID = 0 };
        action.AssignValues([new ActionParameter(0) { parameterType = ParameterType.InventoryItem, intValue = 4 }]);
        return (action, copy);
    }

    [Theory]
    [InlineData(InvAction.Add, true, 2, true)]
    [InlineData(InvAction.Remove, true, 0, false)]
    [InlineData(InvAction.Remove, false, 1, true)]
    public void AnItemParameterNamesItsLinkedTemplateToAddOrItsSceneCopyToRemove(InvAction invAction, bool templateHasConstantID,
        int coinsAfter, bool copyRemains)
    {
        using var world = new MoveablesWorld();
        (ActionInstantiate action, SceneObject copy) = ItemTemplateAction(world, invAction, templateHasConstantID);

        action.Run();
        world.Frames(1);

        Assert.Equal(coinsAfter, EngineObject.FindAll<Transform>().Count(t => t.SceneObject.Name.StartsWith("Coin", StringComparison.Ordinal) && t.SceneObject.ActiveInHierarchy));
        Assert.Equal(copyRemains, copy.Exists());
        Assert.Equal(!templateHasConstantID, world.Warnings.Contains("Cannot locate scene instance of template Coin as it has no Constant ID number"));
    }

    [Theory]
    [InlineData(TransformRecordType.Position, GlobalLocal.Global, 1f, 2f, 0f)]
    [InlineData(TransformRecordType.Position, GlobalLocal.Local, 0f, 0f, 0f)]
    [InlineData(TransformRecordType.Rotation, GlobalLocal.Global, 0f, 90f, 0f)]
    [InlineData(TransformRecordType.Rotation, GlobalLocal.Local, 0f, 45f, 0f)]
    [InlineData(TransformRecordType.Scale, GlobalLocal.Global, 2f, 2f, 2f)]
    [InlineData(TransformRecordType.Scale, GlobalLocal.Local, 1f, 1f, 1f)]
    public void RecordingATransformStoresTheChosenValueInWorldOrLocalSpace(TransformRecordType what, GlobalLocal space, float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        // A jar at the centre of a shelf that is moved, turned by 45 degrees and doubled in size; the jar turns 45 more.
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(1f, 2f, 0f);
        shelf.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        shelf.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var jar = new SceneObject("Jar");
        jar.Transform.SetParent(shelf.Transform, keepWorld: false);
        jar.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var stored = new GVar { id = 5, type = VariableType.Vector3, label = "Where" };
        VuvuVevaraz.runtimeVariables!.globalVars.Add(stored);
        ActionTransformRecord record = ActionTransformRecord.CreateNew(jar, what, space == GlobalLocal.Global, 5);

        record.AssignValues(null);
        record.Run();

        Assert.True(Vector3.Distance(new Vector3(x, y, z), stored.Vector3Value) < 1e-3f, stored.Vector3Value.ToString());
    }

    [Theory]
    [InlineData(ParentAction.SetParent)]
    [InlineData(ParentAction.ClearParent)]
    public void SettingAParentKeepsTheWorldPlaceThenSetsTheLocalPlaceAndFacingWhileClearingDetaches(ParentAction how)
    {
        bool parented = how == ParentAction.SetParent;
        using var world = new MoveablesWorld();
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(5f, 0f, 0f);
        var cup = new SceneObject("Cup");
        if (!parented)
            cup.Transform.SetParent(hand.Transform, keepWorld: true);
        ActionParent action = parented ? ActionParent.CreateNew_SetParent(cup, hand.Transform) : ActionParent.CreateNew_ClearParent(cup);
        (action.setPosition, action.newPosition, action.setRotation, action.newRotation) = (true, new Vector3(0f, 1f, 0f), true, Vector3.UnitX);

        action.AssignValues(null);
        action.Run();

        Assert.Equal(parented ? hand.Transform : null, cup.Transform.Parent);
        if (parented)
        {
            Assert.Equal(new Vector3(5f, 1f, 0f), cup.Transform.Position);
            Assert.True(Vector3.Dot(cup.Transform.Forward, Vector3.UnitX) > 0.9999f);
        }
        else
            Assert.Equal(new Vector3(0f, 0f, 0f), cup.Transform.Position);
    }

    [Theory]
    [InlineData("Key", true)]
    [InlineData("Do", false)]
    public void CheckingATagLooksForItAmongTheSeparatedListAndStoresTheListBounded(string tag, bool expected)
    {
        using var world = new MoveablesWorld();
        var thing = new SceneObject("Thing") { Tag = tag };
        ActionTagCheck check = ActionTagCheck.CreateNew(thing, "Door;Key");
        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
        Assert.Equal(";Door;Key;", check.tagsToCheck);
    }

    private sealed class Bell : Behaviour
    {
        public readonly List<string> Heard = [];
        public void Ring(int times) => Heard.Add("Ring " + times);
        public void Chime(int times) => Heard.Add("Chime " + times);
        public void Hum() => Heard.Add("Hum");
        private void Crack() => Heard.Add("Crack");
        protected override void OnDeactivate() => Heard.Add("Deactivated");
    }

    [Theory]
    [InlineData("Hum", "Hum")]
    [InlineData("Crack", null)]
    [InlineData("OnDeactivate", null)]
    public void ACustomMessageReachesOnlyPublicMethodsOfTheGameAndTheFramework(string message, string? heard)
    {
        using var world = new MoveablesWorld();
        Bell bell = new SceneObject("Bell").AddComponent<Bell>();
        var send = new ActionSendMessage { linkedObject = bell.SceneObject, messageToSend = MessageToSend.Custom, customMessage = message };

        send.AssignValues(null);
        send.Run();

        Assert.Equal(heard is null ? [] : [heard], bell.Heard);
    }

    [Fact]
    public void ACustomMessageFromParametersIsTakenAfreshEachRunAndTheAuthoredOneStays()
    {
        using var world = new MoveablesWorld();
        Bell bell = new SceneObject("Bell").AddComponent<Bell>();
        var send = new ActionSendMessage
        {
            linkedObject = bell.SceneObject, messageToSend = MessageToSend.Custom, customMessage = "Ring", customValue = 1, sendValue = true,
            customMessageParameterID = 0, customValueParameterID = 1,
        };
        List<ActionParameter> Given(string message, int value) =>
        [
            new ActionParameter(0) { parameterType = ParameterType.String, stringValue = message },
            new ActionParameter(1) { parameterType = ParameterType.Integer, intValue = value },
        ];

        send.AssignValues(Given("Chime", 3));
        send.Run();
        send.AssignValues(null);
        send.Run();

        Assert.Equal(["Chime 3", "Ring 1"], bell.Heard);
        Assert.Equal(("Ring", 1), (send.customMessage, send.customValue));
    }

    [Fact]
    public void SendingAMessageRunsTheNamedOperationOnTheObjectAndItsChildren()
    {
        using var world = new MoveablesWorld();
        Moveable parent = MoveablesWorld.Add<Moveable>("Crate", Vector3.Zero);
        Moveable child = MoveablesWorld.Add<Moveable>("Lid", Vector3.Zero);
        child.Transform.SetParent(parent.Transform, keepWorld: true);
        world.Frames(1);
        parent.Move(Vector3.One, MoveMethod.Linear, true, 5f, TransformType.Translate, false, null, true);
        child.Move(Vector3.One, MoveMethod.Linear, true, 5f, TransformType.Translate, false, null, true);

        ActionSendMessage kill = ActionSendMessage.CreateNew(parent.SceneObject, MessageToSend.Kill, affectChildren: true);
        kill.AssignValues(null);
        kill.Run();

        Assert.False(parent.IsMoving(TransformType.Translate));
        Assert.False(child.IsMoving(TransformType.Translate));
    }

    [Fact]
    public void SettingAParentKeepsTheWorldPlaceAndLooksAlongTheNewRotation()
    {
        using var world = new MoveablesWorld();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(5f, 0f, 0f);
        var book = new SceneObject("Book");
        book.Transform.Position = new Vector3(1f, 0f, 0f);
        ActionParent parent = ActionParent.CreateNew_SetParent(book, shelf.Transform);
        parent.AssignValues(null);

        parent.Run();
        Assert.Equal(new Vector3(1f, 0f, 0f), book.Transform.Position);
        Assert.Same(shelf.Transform, book.Transform.Parent);

        (parent.setRotation, parent.newRotation) = (true, Vector3.UnitX);
        parent.Run();
        Assert.True(Vector3.Distance(Vector3.UnitX, book.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void CheckingPresenceIsTrueOnlyForAnActiveObject()
    {
        using var world = new MoveablesWorld();
        var thing = new SceneObject("Thing");
        ActionObjectCheck check = CreateCheck(thing);
        Assert.True(check.CheckCondition());
        thing.SetActive(false);
        Assert.False(check.CheckCondition());
    }

    private static ActionObjectCheck CreateCheck(SceneObject thing)
    {
        ActionObjectCheck check = Action.CreateNew<ActionObjectCheck>();
        check.sceneObject = thing;
        check.AssignValues(null);
        return check;
    }
}
