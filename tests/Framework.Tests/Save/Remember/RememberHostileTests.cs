/*
 * Loads records holding numbers or lists that can't be used, and checks both what the object keeps
 * and how many warnings the world gathers. Most tests save a real object, overwrite a few fields
 * of the record and load it back, so that the other fields stay valid; the list tests build their
 * records from nothing. A good value is often put beside the bad ones to show that the rest of the
 * record is still applied. Each test makes its own MoveablesWorld, so warnings don't carry over.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Moveables;

namespace Tale.Tests.Save.Remember;

/// <summary>Records a damaged or hostile save can hold: each is refused or read in part, with one warning, and the game goes on.</summary>
public class RememberHostileTests
{
    /// <summary>
    /// Scales that must be refused as a whole, even when a single axis is at fault. Read with the
    /// accepted scales below, they mark the limits: a size of 10000 passes and 10001 does not,
    /// 0.001 passes and 1e-5 does not, and a zero axis passes beside ones but not beside a negative
    /// axis.
    /// </summary>
    public static TheoryData<float, float, float> HostileScales => new()
    {
        { -1e30f, -1e30f, -1e30f },
        { 1f, float.NaN, 1f },
        { float.PositiveInfinity, 1f, 1f },
        { 1f, 1f, 2e6f },
        { 1f, -10001f, 1f },
        { -1f, 0f, 1f },
        { 1e-5f, 1f, 1f },
    };

    /// <summary>
    /// The accepted side of the same limits. Widening or narrowing the bound in the loading code
    /// should make a row of one of the two tables fail.
    /// </summary>
    public static TheoryData<float, float, float> MirroredAndLargeScales => new()
    {
        { -1f, 1f, 1f },
        { 10000f, 0.001f, -10000f },
        { 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(HostileScales))]
    public void AMoveableRecordWithAScaleNoAuthorCouldSetKeepsTheScaleAndThePhysicsGoesOn(float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        var floor = new SceneObject("Floor");
        // The box is 10 wide and 1 high around y = -1, so it reaches from -5 to 5 along X with its
        // top at -0.5. The crate is still above it after the load moves it to x = 2.
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        RememberMoveable remember = MoveablesWorld.Add<RememberMoveable>("Crate", Vector3.Zero, r => r.constantID = 5, o =>
        {
            o.AddComponent<BoxCollider>();
            o.AddComponent<Rigidbody>();
        });
        world.Frames(1);
        // LocX is a usable change among the bad scales: finding the crate at x = 2 afterwards
        // proves that only the scale was refused.
        var data = Serializer.LoadScriptData<MoveableData>(remember.SaveData())!;
        (data.LocX, data.ScaleX, data.ScaleY, data.ScaleZ) = (2f, x, y, z);

        remember.LoadData(Serializer.SaveScriptData(data));
        // A bad scale could do its harm only once the physics works with the collider, so thirty
        // frames run before anything is checked.
        world.Frames(30);

        Assert.Equal(Vector3.One, remember.Transform.LocalScale);
        // The last argument is a precision of one decimal place, which leaves room for slight
        // drift during the simulated frames.
        Assert.Equal(2f, remember.Transform.Position.X, 1);
        Assert.Single(world.Warnings, w => w.Contains("scale", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(MirroredAndLargeScales))]
    public void AMoveableRecordWithAMirroredOrLargeScaleWithinTheBoundIsRestored(float x, float y, float z)
    {
        using var world = new MoveablesWorld();
        RememberMoveable remember = MoveablesWorld.Add<RememberMoveable>("Crate", Vector3.Zero, r => r.constantID = 5);
        world.Frames(1);
        var data = Serializer.LoadScriptData<MoveableData>(remember.SaveData())!;
        (data.ScaleX, data.ScaleY, data.ScaleZ) = (x, y, z);

        remember.LoadData(Serializer.SaveScriptData(data));

        Assert.Equal(new Vector3(x, y, z), remember.Transform.LocalScale);
        Assert.Empty(world.Warnings);
    }

    [Fact]
    public void AMoveableRecordWithAnUnusableRotationOrTrackPositionKeepsThemAndWarnsOnce()
    {
        using var world = new MoveablesWorld();
        RememberMoveable remember = MoveablesWorld.Add<RememberMoveable>("Crate", Vector3.Zero, r => r.constantID = 5, o => o.AddComponent<Moveable>());
        world.Frames(1);
        // Damages the rotation with one NaN among its four numbers, and the position with one
        // infinite and one enormous coordinate. The zero in LocZ is fine by itself but can't save
        // the position.
        var data = Serializer.LoadScriptData<MoveableData>(remember.SaveData())!;
        (data.doEulerRotation, data.RotW, data.RotX, data.RotY, data.RotZ) = (false, float.NaN, 0f, 0f, 0f);
        (data.LocX, data.LocY, data.LocZ) = (float.NegativeInfinity, 1e30f, 0f);

        remember.LoadData(Serializer.SaveScriptData(data));

        Assert.Equal(Quaternion.Identity, remember.Transform.Rotation);
        Assert.Equal(Vector3.Zero, remember.Transform.Position);
        // Single without a filter demands one warning in total, so both refusals have to be named
        // in the same message.
        string warning = Assert.Single(world.Warnings);
        Assert.Contains("position", warning, StringComparison.Ordinal);
        Assert.Contains("rotation", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag adds an NPC to the statue, so that the same bad record is also tried on an object
    /// that is a character.
    /// </summary>
    public static TheoryData<GlobalLocal, bool> Spaces => new()
    {
        { GlobalLocal.Global, false },
        { GlobalLocal.Local, false },
        { GlobalLocal.Global, true },
    };

    [Theory]
    [MemberData(nameof(Spaces))]
    public void ATransformRecordWithUnusableNumbersKeepsThePlaceAndWarnsOnce(GlobalLocal space, bool character)
    {
        using var world = new MoveablesWorld();
        RememberTransform remember = MoveablesWorld.Add<RememberTransform>("Statue", new Vector3(1f, 0f, 0f), r =>
        {
            r.constantID = 8;
            r.transformSpace = space;
        }, o =>
        {
            if (character)
                o.AddComponent<NPC>();
        });
        world.Frames(1);
        // Taken before the load, so the comparison doesn't depend on which rotation the object
        // happens to start with.
        Quaternion rotation = remember.Transform.Rotation;
        // One bad number goes into each of position, rotation and scale. Each must be refused as a
        // unit: the valid LocY and LocZ don't lead to a position made of old and new parts.
        TransformData data = remember.SaveTransformData();
        (data.LocX, data.RotY, data.ScaleZ) = (float.NaN, float.PositiveInfinity, -1e30f);

        remember.LoadTransformData(data);
        world.Frames(2);

        Assert.Equal(new Vector3(1f, 0f, 0f), remember.Transform.Position);
        Assert.Equal(rotation, remember.Transform.Rotation);
        Assert.Equal(Vector3.One, remember.Transform.LocalScale);
        Assert.Single(world.Warnings, w => w.Contains("Statue's saved position", StringComparison.Ordinal));
    }

    [Fact]
    public void ACharacterRecordWithAnUnusableScaleKeepsItsScaleAndWarnsOnce()
    {
        using var world = new MoveablesWorld();
        RememberNPC remember = MoveablesWorld.Add<RememberNPC>("Guide", Vector3.Zero, r => r.constantID = 9, o => o.AddComponent<NPC>());
        world.Frames(1);
        // Moves the character to x = 3 with the same record that carries the bad scale, so the
        // position must be applied although the scale is refused.
        var data = Serializer.LoadScriptData<NPCData>(remember.SaveData())!;
        (data.LocX, data.ScaleX, data.ScaleY, data.ScaleZ) = (3f, -1e30f, -1e30f, -1e30f);

        remember.LoadData(Serializer.SaveScriptData(data));

        Assert.Equal(Vector3.One, remember.Transform.LocalScale);
        Assert.Equal(3f, remember.Transform.Position.X);
        Assert.Single(world.Warnings, w => w.Contains("Guide's saved scale", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the linked IDs, the counts and the expected number of warnings. A run of
    /// 300,000 bars splits into 300,001 empty pieces, yet it must cost one warning and not one for
    /// each piece. The third row mixes a word, empty pieces and a number too large for an integer;
    /// the last is readable and must stay silent.
    /// </summary>
    public static TheoryData<string, string, int> OlderContainerLists => new()
    {
        { new string('|', 300_000), "", 1 },
        { "1|2", new string('|', 300_000), 1 },
        { "x|" + new string('|', 1000) + "1e99", "1|1", 1 },
        { "4|5", "1|1", 0 },
    };

    [Theory]
    [MemberData(nameof(OlderContainerLists))]
    public void AnOlderContainerRecordOfUnreadablePiecesWarnsOnceForTheRecord(string linkedIDs, string counts, int warnings)
    {
        using var world = new MoveablesWorld();
        RememberContainer remember = MoveablesWorld.Add<RememberContainer>("Drawer", Vector3.Zero, r => r.constantID = 12, o => o.AddComponent<Container>());
        world.Frames(1);
        // Only the two bar-separated lists are filled in, which makes this a record in the older
        // form.
        string text = Serializer.SaveScriptData(new ContainerData { _linkedIDs = linkedIDs, _counts = counts });

        remember.LoadData(text);

        Assert.Equal(warnings, world.Warnings.Count(w => w.Contains("Drawer's saved item", StringComparison.Ordinal)));
        // The total must equal the filtered count above, so no warning with another wording gets
        // through, and the readable row gives none at all.
        Assert.Equal(warnings, world.Warnings.Count());
    }

    [Fact]
    public void NavigationAndBlendShapeListsOfUnreadablePiecesWarnOnceForEachRecord()
    {
        using var world = new MoveablesWorld();
        RememberNavMesh2D holes = MoveablesWorld.Add<RememberNavMesh2D>("Floor", Vector3.Zero, r => r.constantID = 13, o => o.AddComponent<NavigationMesh>());
        RememberShapeable face = MoveablesWorld.Add<RememberShapeable>("Face", Vector3.Zero, r => r.constantID = 14, o =>
        {
            // A mesh of a single vertex without blend shapes is enough here, since the lists in
            // the record hold nothing readable.
            o.AddComponent<SkinnedMeshRenderer>().SharedMesh = new Mesh { Vertices = [Vector3.Zero] };
            o.AddComponent<Shapeable>();
        });
        world.Frames(1);

        holes.LoadData(Serializer.SaveScriptData(new NavMesh2DData { _linkedIDs = new string('|', 100_000) }));
        // Both lists of this record are bad, and the checks below expect them to share one warning
        // that names the keys as well as the values.
        face.LoadData(Serializer.SaveScriptData(new ShapeableData { _activeKeyIDs = new string('|', 100_000), _values = "NaN|" + new string('|', 100_000) }));

        Assert.Single(world.Warnings, w => w.Contains("Floor's saved hole IDs", StringComparison.Ordinal));
        Assert.Single(world.Warnings, w => w.Contains("Face's saved blend-shape keys", StringComparison.Ordinal) && w.Contains("blend-shape values", StringComparison.Ordinal));
        // Two records were loaded, so the total is two: one warning for the floor and one for the
        // face.
        Assert.Equal(2, world.Warnings.Count());
    }

    [Fact]
    public void AnObjectPutBackUnderAParentScaledToNothingKeepsAUsablePlace()
    {
        using var world = new MoveablesWorld();
        ConstantID shelf = MoveablesWorld.Add<ConstantID>("Shelf", new Vector3(0f, 1f, 0f), c => c.constantID = 20);
        // With a Y scale of zero, a world height has no matching local height: world y = 5 under a
        // shelf at y = 1 would come to (5 - 1) / 0, which is not finite.
        shelf.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        RememberTransform remember = MoveablesWorld.Add<RememberTransform>("Vase", new Vector3(2f, 2f, 0f), r => r.constantID = 21);
        world.Frames(1);
        // 20 is the shelf's constantID, so loading this record puts the vase under the flattened
        // parent.
        TransformData data = remember.SaveTransformData();
        (data.parentID, data.LocY) = (20, 5f);

        remember.LoadTransformData(data);
        world.Frames(1);

        Assert.Same(shelf.Transform, remember.Transform.Parent);
        Vector3 local = remember.Transform.LocalPosition;
        // Checks only that the place is finite, not which one it is. The vector is passed as the
        // message so that a failure shows the numbers.
        Assert.True(float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z), local.ToString());
        Assert.Single(world.Warnings, w => w.Contains("Vase's saved position", StringComparison.Ordinal));
    }

    [Fact]
    public void ACharacterRecordWithUnusableSpeedsOrHeadTargetKeepsTheCharactersOwn()
    {
        using var world = new MoveablesWorld();
        RememberNPC remember = MoveablesWorld.Add<RememberNPC>("Guide", Vector3.Zero, r => r.constantID = 9, o => o.AddComponent<NPC>());
        NPC npc = remember.GetComponent<NPC>()!;
        world.Frames(1);
        // Set before the save and checked after the load: the 2 must outlast the NaN that replaces
        // it in the record.
        npc.walkSpeedScale = 2f;
        // The running speed is the one good number of the three and has to be applied, while the
        // walking speed and the follow distance are refused.
        var data = Serializer.LoadScriptData<NPCData>(remember.SaveData())!;
        (data.walkSpeed, data.runSpeed, data.followDistance) = (float.NaN, 3f, float.PositiveInfinity);

        remember.LoadData(Serializer.SaveScriptData(data));
        // Half a second of play gives a bad speed or distance the chance to move the character,
        // which must still stand at the origin.
        world.Seconds(0.5f);

        Assert.Equal(2f, npc.walkSpeedScale);
        Assert.Equal(3f, npc.runSpeedScale);
        Assert.Equal(Vector3.Zero, remember.Transform.Position);
        string warning = Assert.Single(world.Warnings);
        Assert.Contains("walking speed", warning, StringComparison.Ordinal);
        Assert.Contains("following", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ACharacterRecordsPathLosesTheNodesNoAuthorCouldPlaceAndTheCharacterWalksTheOthers()
    {
        using var world = new MoveablesWorld();
        RememberNPC remember = MoveablesWorld.Add<RememberNPC>("Guide", Vector3.Zero, r => r.constantID = 9, o => o.AddComponent<NPC>());
        NPC npc = remember.GetComponent<NPC>()!;
        world.Frames(1);
        // Nodes are parted by bars and coordinates by colons. Of the four, the NaN and the 1e30
        // node are refused, which leaves x = 0 and x = 2; in that shorter list, index 1 is the
        // node at x = 2.
        var data = Serializer.LoadScriptData<NPCData>(remember.SaveData())!;
        (data.pathData, data.targetNode, data.prevNode) = ("0:0:0|NaN:0:0|1e30:0:0|2:0:0", 1, 0);

        remember.LoadData(Serializer.SaveScriptData(data));
        world.Seconds(1f);

        Vector3 position = npc.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), position.ToString());
        // Any point along the remaining path will do, since arrival within the second isn't
        // required. The extra 0.01 allows for rounding at the far end.
        Assert.InRange(position.X, 0f, 2.01f);
        Assert.Contains("path nodes (2 of 4)", Assert.Single(world.Warnings), StringComparison.Ordinal);
    }
}
