/*
 * Runs the character actions for facing, renaming and portraits, and checks the character or, for
 * a player who is not in the scene, the saved record. Run resolves an action's values and performs
 * one step, returning 0 when it is done and a negative number while it wants to be called again.
 * Turns are mostly made instant so that one call is enough; the gradual test advances _world
 * between calls. AssertFacing compares directions with a tolerance, since a turn need not land on
 * exact numbers.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>The character actions that turn a character or its head, rename it and change its portrait.</summary>
public sealed class FaceAndNameActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Action here is the game's action class and not the System delegate, as the calls to
    /// AssignValues and Run show.
    /// </summary>
    private static float Run(Action action)
    {
        action.AssignValues(null);
        return action.Run();
    }

    /// <summary>
    /// The tolerance is the distance between two direction vectors. For unit vectors 0.01 is a
    /// little over half a degree, and 0.05 about three degrees.
    /// </summary>
    private static void AssertFacing(Vector3 expected, Tale.Char character, float tolerance = 0.01f)
    {
        Vector3 facing = character.TransformForward;
        Assert.True(Vector3.Distance(expected, facing) < tolerance, $"faces {facing}, not {expected}");
    }

    /// <summary>
    /// The guard first faces +X, so the two frames of reference give different answers: Up keeps +X
    /// relative to the character but means +Z relative to the camera.
    /// </summary>
    [Theory]
    [InlineData(RelativeTo.Character, CharDirection.Up, 1f, 0f)]
    [InlineData(RelativeTo.Character, CharDirection.Down, -1f, 0f)]
    [InlineData(RelativeTo.Camera, CharDirection.Up, 0f, 1f)]
    [InlineData(RelativeTo.Camera, CharDirection.Left, -1f, 0f)]
    public void FaceDirectionTurnsRelativeToTheCameraOrToTheCharacterItself(RelativeTo relativeTo, CharDirection direction, float x, float z)
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        guard.SetLookDirection(Vector3.UnitX, true);

        Assert.Equal(0f, Run(ActionCharFaceDirection.CreateNew(guard, direction, relativeTo, isInstant: true)));

        AssertFacing(new Vector3(x, 0f, z), guard);
    }

    [Fact]
    public void AGradualFaceDirectionEndsTheWalkAndWaitsForTheTurn()
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        guard.MoveToPoint(new Vector3(0f, 0f, 5f));
        ActionCharFaceDirection action = ActionCharFaceDirection.CreateNew(guard, CharDirection.Down, RelativeTo.Camera, waitUntilFinish: true);

        // The first call starts the turn and drops the path at once; the later calls in the loop
        // ask whether the turn is over.
        Assert.Equal(-1f, Run(action));
        Assert.Null(guard.activePath);
        int frames = 0;
        // A frame passes between calls, as the turn needs time to move on. The cap of 300 makes a
        // turn that does not end fail the range check below in place of hanging the run.
        while (action.Run() < 0f && frames < 300)
        {
            _world.Frames(1);
            frames++;
        }

        // The wait ends once the turn is within the turning threshold.
        Assert.InRange(frames, 2, 299);
        AssertFacing(-Vector3.UnitZ, guard, 0.05f);
    }

    /// <summary>
    /// The door stands at +X but is itself turned to face -Z, so looking at it and copying its
    /// rotation lead to different directions.
    /// </summary>
    [Fact]
    public void FaceObjectTurnsTheBodyAtTheObjectOrCopiesItsFacing()
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        var door = new SceneObject("Door");
        door.Transform.Position = new Vector3(3f, 0f, 0f);
        door.Transform.Rotation = MathX.Euler(0f, 180f, 0f);

        Run(ActionCharFace.CreateNew_BodyFace(guard, door, isInstant: true));
        AssertFacing(Vector3.UnitX, guard);

        ActionCharFace copy = ActionCharFace.CreateNew_BodyFace(guard, door, isInstant: true);
        copy.copyRotation = true;
        Run(copy);
        AssertFacing(-Vector3.UnitZ, guard);
    }

    /// <summary>
    /// The head target is the bell's world position. Stopping resets it to zero along with the
    /// facing mode, and the bell stands away from the origin so the two can be told apart.
    /// </summary>
    [Fact]
    public void FaceObjectTurnsTheHeadAsAManualTurnAndStopLookingClearsOnlyThat()
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        var bell = new SceneObject("Bell");
        bell.Transform.Position = new Vector3(2f, 1f, 2f);

        Run(ActionCharFace.CreateNew_HeadTurn(guard, bell, isInstant: true));
        Assert.Equal(HeadFacing.Manual, guard.headFacing);
        Assert.Equal(bell.Transform.Position, guard.GetHeadTurnTarget());

        Run(ActionCharFace.CreateNew_HeadStop(guard, isInstant: true));
        Assert.Equal(HeadFacing.None, guard.headFacing);
        Assert.Equal(Vector3.Zero, guard.GetHeadTurnTarget());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LookingAtACharactersHeadTakesItsNeckBoneOrSaysItHasNone(bool hasNeck)
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        NPC visitor = CharacterWorld.Add<NPC>("Visitor", new Vector3(2f, 0f, 2f));
        if (hasNeck)
        {
            var neck = new SceneObject("Neck");
            neck.Transform.SetParent(visitor.Transform, keepWorld: false);
            // Placed 1.6 above the visitor at (2, 0, 2), the neck is at (2, 1.6, 2) in the world.
            // Without a neck the target falls back to the visitor's own position.
            neck.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            visitor.neckBone = neck.Transform;
        }
        ActionCharFace action = ActionCharFace.CreateNew_HeadTurn(guard, visitor.SceneObject, isInstant: true);
        action.lookAtHead = true;

        Run(action);

        Assert.Equal(hasNeck ? new Vector3(2f, 1.6f, 2f) : new Vector3(2f, 0f, 2f), guard.GetHeadTurnTarget());
        // The notice is logged at Info level, so it is looked up there and not among the warnings.
        Assert.Equal(!hasNeck, _world.World.Messages(LogLevel.Info).Any(m => m.Contains("Cannot look at Visitor's head as their 'Neck bone' has not been defined.")));
    }

    /// <summary>
    /// Makes a player known through the save data alone: switching is allowed, a record exists, and
    /// the current player is 0, so the given id must not be 0. No Player object is added, which
    /// leaves the record as the place for the actions to write.
    /// </summary>
    private PlayerData AbsentPlayerRecord(int id)
    {
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        var record = new PlayerData { playerID = id };
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(record);
        VuvuVevaraz.saveSystem.CurrentPlayerID = 0;
        return record;
    }

    [Theory]
    [InlineData("Old Tom", 12, "Old Tom")]
    [InlineData("", 12, "Guard")]
    public void RenameGivesAPresentCharacterItsNewNameAndAnEmptyNameChangesNothing(string newName, int line, string shown)
    {
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);

        Run(new ActionCharRename { _char = guard, newName = newName, lineID = line });

        Assert.Equal(shown, guard.GetName());
        // With an empty name the line ID is ignored as well: 12 is passed, but the character keeps
        // -1.
        Assert.Equal(newName.Length > 0 ? line : -1, guard.displayLineID);
    }

    [Fact]
    public void RenameAndSwitchPortraitWriteAnAbsentSwitchablePlayersRecord()
    {
        PlayerData record = AbsentPlayerRecord(3);
        var face = new Texture2D(2, 2) { Name = "Tom Face" };

        Run(new ActionCharRename { isPlayer = true, playerID = 3, newName = "Tom", lineID = 5 });
        Run(new ActionCharPortrait { isPlayer = true, playerID = 3, newPortraitGraphic = face });

        Assert.Equal(("Tom", 5), (record.playerSpeechLabel, record.playerDisplayLineID));
        // The record holds the texture's asset instance ID and not the texture, unlike a character
        // in the scene, whose portraitIcon holds the texture itself.
        Assert.Equal(AssetLoader.GetAssetInstanceID(face), record.playerPortraitGraphic);
    }

    [Fact]
    public void SwitchPortraitReplacesAPresentCharactersPortraitAndNoTextureChangesNothing()
    {
        var old = new Texture2D(2, 2);
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero, c => c.portraitIcon.texture = old);

        // An action without a texture must not clear the portrait that is already there.
        Run(new ActionCharPortrait { _char = guard });
        Assert.Same(old, guard.portraitIcon.texture);

        var face = new Texture2D(2, 2);
        Run(new ActionCharPortrait { _char = guard, newPortraitGraphic = face });
        Assert.Same(face, guard.portraitIcon.texture);
    }
}
