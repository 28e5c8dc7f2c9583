/*
 * Checks that the state of players and NPCs survives being saved to a record, turned into JSON and
 * loaded again. The round trips set a character up, save it, undo the state on the live character
 * and then load, so a load that did nothing would fail. Paths and head-turn targets are saved by
 * identifier, so Identified gives them a ConstantID before the save. The remaining tests cover
 * values that cannot be resolved: an unknown portrait name and a follow target without an
 * identifier.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class RecordTests : IDisposable
{
    private readonly CharacterWorld _world = new(s => s.movementMethod = MovementMethod.Direct);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the component it was given, so that an object can be created, identified and stored
    /// in one expression.
    /// </summary>
    private static T Identified<T>(T component, int id) where T : Component
    {
        component.SceneObject.AddComponent<ConstantID>().constantID = id;
        return component;
    }

    private static T ThroughText<T>(T record) where T : class, new()
    {
        // Reads into a new record rather than the old one, so a field lost on the way through the
        // text shows up with its default value.
        var read = new T();
        Assert.True(StageJson.FromJsonOverwrite(StageJson.ToJson(record), read));
        return read;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRecordsNameThePortraitTextureAndAnUnknownNameLeavesThePortraitAlone(bool hasTexture)
    {
        var face = new Texture2D(4, 4) { Name = "Guard Face" };
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero, c => c.portraitIcon.texture = hasTexture ? face : null);
        Player hero = CharacterWorld.Add<Player>("Hero", Vector3.One, p => p.portraitIcon.texture = hasTexture ? face : null);
        string expected = hasTexture ? AssetLoader.GetAssetInstanceID(face) : "";

        NPCData npcRecord = guard.SaveData(new NPCData());
        PlayerData playerRecord = hero.SaveData(new PlayerData());

        Assert.Equal(expected, npcRecord.portraitGraphic);
        Assert.Equal(expected, playerRecord.playerPortraitGraphic);
        // Loading a name that matches no texture must keep the current portrait, which is the face
        // in one row and null in the other.
        npcRecord.portraitGraphic = "No such face";
        guard.LoadData(npcRecord);
        Assert.Same(hasTexture ? face : null, guard.portraitIcon.texture);
    }

    [Fact]
    public void APlayersRecordKeepsPositionLocksPathFollowAndHeadTurnThroughText()
    {
        Player hero = CharacterWorld.Add<Player>("Hero", new Vector3(1f, 0f, 2f), p =>
        {
            p.id = 0;
            p.walkSpeedScale = 1.5f;
            p.upMovementLocked = true;
            p.leftMovementLocked = true;
            p.runningLocked = PlayerMoveLock.AlwaysRun;
        });
        VuvuVevaraz.player = hero;
        Player companion = CharacterWorld.Add<Player>("Companion", new Vector3(3f, 0f, 0f), p => p.id = 1);
        Paths route = Identified(CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 5f)), 71);
        Transform lamp = Identified(new SceneObject("Lamp").Transform, 72);
        companion.SetRotation(30f);
        companion.SetPath(route);
        // Hero has no ConstantID here. The follow is restored through followTargetIsPlayer, which
        // leads back to the active player.
        companion.FollowAssign(hero, true, 2f, 1f, 6f, _faceWhenIdle: true);
        companion.SetHeadTurnTarget(lamp, new Vector3(0f, 0.5f, 0f), true);
        companion.freeAimLocked = true;

        PlayerData text = ThroughText(companion.SaveData(new PlayerData()));
        // Everything saved is undone before loading: path, follow, head turn, aim lock, position
        // and rotation. Each check below therefore depends on LoadData.
        companion.EndPath();
        companion.StopFollowing();
        companion.ClearHeadTurnTarget(true);
        companion.freeAimLocked = false;
        companion.Teleport(Vector3.Zero);
        companion.SetRotation(0f);
        companion.LoadData(text);

        Assert.Equal(new Vector3(3f, 0f, 0f), companion.Transform.Position);
        Assert.Equal(30f, MathX.ToEuler(companion.TransformRotation).Y, 2);
        Assert.True(companion.freeAimLocked);
        Assert.Same(route, companion.activePath);
        // No frame has run since SetPath, so the companion was saved while still heading for the
        // first node.
        Assert.Equal(0, companion.targetNode);
        Assert.Same(hero, companion.followTarget);
        Assert.True(companion.followTargetIsPlayer);
        Assert.Equal(6f, companion.followDistanceMax);
        Assert.True(companion.followFaceWhenIdle);
        Assert.Same(lamp, companion.headTurnTarget);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), companion.headTurnTargetOffset);

        PlayerData heroText = ThroughText(hero.SaveData(new PlayerData()));
        // The down lock was never set and must stay false, which shows that the directions are not
        // mixed up in the record. Hero is checked in its record alone and is not loaded back.
        Assert.True(heroText.playerUpLock && heroText.playerLeftlock && !heroText.playerDownLock);
        Assert.Equal((int)PlayerMoveLock.AlwaysRun, heroText.playerRunLock);
        Assert.Equal(1.5f, heroText.playerWalkSpeed);
    }

    [Fact]
    public void ACharactersRecordKeepsItsOwnWalkTheLastPathAndItsFollowThroughText()
    {
        CharacterWorld.Floor(20f);
        NPC leader = Identified(CharacterWorld.Add<NPC>("Leader", new Vector3(0f, 0f, 6f)), 80);
        leader.SceneObject.AddComponent<RememberNPC>().constantID = 81;
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero, c => c.walkSpeedScale = 1.2f);
        Paths old = Identified(CharacterWorld.Path("Old route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(2f, 0f, 0f)), 82);
        // Setting and ending this path leaves it as the last path without being active, so it can
        // be told apart from the walk started next.
        guide.SetPath(old);
        guide.EndPath();
        guide.MoveToPoint(new Vector3(0f, 0f, 4f), run: true);
        guide.FollowAssign(leader, false, 3f, 1f, 8f);
        guide.SetRotation(45f);

        NPCData text = ThroughText(guide.SaveData(new NPCData()));
        guide.Halt();
        guide.StopFollowing();
        // A value other than the saved 1.2 ensures that the check after loading cannot pass by
        // accident.
        guide.walkSpeedScale = 2f;
        guide.LoadData(text);

        Assert.Equal(1.2f, guide.walkSpeedScale);
        Assert.True(guide.IsPathfinding());
        // The last node of the character's own path is the point it was sent to, so the walk goes
        // on to the same destination after loading.
        Assert.Equal(new Vector3(0f, 0f, 4f), guide.ownPath!.nodes[^1]);
        Assert.True(guide.isRunning);
        Assert.Same(old, guide.GetLastPath());
        Assert.Same(leader, guide.followTarget);
        Assert.Equal(3f, guide.followFrequency);
        // The rotation is read from the record, not from the guide, so this line proves the saving
        // and not the restoring.
        Assert.Equal(45f, text.RotY, 2);
    }

    [Fact]
    public void AFollowOfACharacterWithoutAnIdentifierIsSavedAsNoFollowSoAReusedRecordKeepsNothingOfAnEarlierOne()
    {
        NPC known = Identified(CharacterWorld.Add<NPC>("Known", new Vector3(0f, 0f, 6f)), 90);
        NPC stranger = CharacterWorld.Add<NPC>("Stranger", new Vector3(0f, 0f, -6f));
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        var record = new NPCData();
        guide.FollowAssign(known, false, 3f, 1f, 8f);
        // The first save leaves 90 and a frequency of 3 in the record, which is then used again on
        // purpose.
        guide.SaveData(record);
        Assert.Equal(90, record.followTargetID);

        // Stranger has no ConstantID, so the second save must warn and write zeros. If it merely
        // skipped the follow fields, the record would still point to Known with identifier 90.
        guide.FollowAssign(stranger, false, 2f, 1f, 5f);
        guide.SaveData(record);

        Assert.Contains("Want to save follow data for Guide but Stranger has no ID!", _world.Warnings);
        Assert.Equal(0, record.followTargetID);
        Assert.Equal(0f, record.followFrequency);
        Assert.False(record.followTargetIsPlayer);
    }
}
