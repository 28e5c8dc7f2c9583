/*
 * Tests RememberTransform through SaveTransformData and LoadTransformData, passing the data object
 * along without turning it into text. Lamp builds the recorded object, while Holder and GiveHands
 * build the characters that can hold it. Each test records a place, disturbs the parent, position
 * or facing, loads the data and compares. Between them they cover hands, ordinary parents, local
 * space, detaching, and characters that face by their own rotation or by that of their object.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The transform records: held objects, parents and the space of the place.</summary>
public sealed class RememberTransformTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public RememberTransformTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Parent saving is on for each lamp, so a load also decides the parent and not only the place.
    /// The identifier 30 differs from the 31 and 32 given to possible parents.
    /// </summary>
    private static RememberTransform Lamp(GlobalLocal space = GlobalLocal.Global)
    {
        RememberTransform lamp = new SceneObject("Lamp").AddComponent<RememberTransform>();
        lamp.constantID = 30;
        lamp.saveParent = true;
        lamp.transformSpace = space;
        return lamp;
    }

    /// <summary>
    /// Gives the character two hand bones at mirrored offsets, 0.3 to either side. An object put
    /// into the wrong hand therefore fails on its position as well as on its parent.
    /// </summary>
    private static void GiveHands(Char character)
    {
        foreach (string name in new[] { "Left hand", "Right hand" })
        {
            var bone = new SceneObject(name);
            bone.Transform.SetParent(character.Transform, keepWorld: false);
            bone.Transform.LocalPosition = new Vector3(name == "Left hand" ? -0.3f : 0.3f, 1f, 0f);
            if (name == "Left hand")
                character.leftHandBone = bone.Transform;
            else
                character.rightHandBone = bone.Transform;
        }
    }

    // The active player, another player (when players may be switched) or a character with an identifier.
    private Char Holder(string who)
    {
        if (who == "player")
        {
            GiveHands(SaveWorld.Player);
            return SaveWorld.Player;
        }
        var holder = new SceneObject(who);
        holder.Transform.Position = new Vector3(4f, 0f, 0f);
        Char character;
        if (who == "other player")
        {
            // The record names this player by its ID, so switching is allowed and the player is
            // listed in the settings under the same ID 5 that its component carries.
            _world.Settings.playerSwitching = PlayerSwitching.Allow;
            Player other = holder.AddComponent<Player>();
            other.ID = 5;
            _world.Settings.players.Add(new PlayerTemplate { playerOb = other, ID = 5 });
            character = other;
        }
        else
        {
            character = holder.AddComponent<NPC>();
            // The lamp's record refers to a character that is not a player by this identifier,
            // which is expected back as parentID.
            holder.AddComponent<ConstantID>().constantID = 31;
        }
        GiveHands(character);
        return character;
    }

    /// <summary>
    /// The last two numbers are the expected parentID and parentPlayerID. The active player is
    /// recorded as 0 and -1, the other player by its player ID 5, and the character by its constant
    /// ID 31 with -1 for the player.
    /// </summary>
    [Theory]
    [InlineData("player", Hand.Right, 0, -1)]
    [InlineData("other player", Hand.Left, 0, 5)]
    [InlineData("character", Hand.Left, 31, -1)]
    public void AnObjectHeldInAHandIsRecordedAsThatCharactersHandAndGoesBackIntoIt(string who, Hand hand, int parentID, int parentPlayerID)
    {
        Char holder = Holder(who);
        RememberTransform lamp = Lamp();
        Assert.True(holder.HoldObject(lamp.SceneObject, hand));

        TransformData data = lamp.SaveTransformData();

        bool player = holder is Player;
        Assert.Equal((player, !player, hand, parentID, parentPlayerID), (data.parentIsPlayer, data.parentIsNPC, data.heldHand, data.parentID, data.parentPlayerID));
        // The lamp is taken out of the hand and moved far away, so the load has to restore both
        // the parent and the position.
        lamp.Transform.SetParent(null);
        lamp.Transform.Position = new Vector3(9f, 9f, 9f);
        lamp.LoadTransformData(data);
        Transform bone = hand == Hand.Left ? holder.leftHandBone! : holder.rightHandBone!;
        Assert.Same(bone, lamp.Transform.Parent);
        Assert.True(Vector3.Distance(bone.Position, lamp.Transform.Position) < 0.001f);
    }

    [Fact]
    public void AnObjectInTheHandOfACharacterWithoutAnIdentifierIsRecordedByItsDirectParent()
    {
        var guard = new SceneObject("Guard");
        NPC npc = guard.AddComponent<NPC>();
        GiveHands(npc);
        RememberTransform lamp = Lamp();
        npc.HoldObject(lamp.SceneObject, Hand.Right);

        // The guard has no identifier, so the hand is not recorded as a character's hand. The
        // direct parent is the bone, which has no identifier either, hence parentID 0 and the
        // warning.
        TransformData data = lamp.SaveTransformData();

        Assert.Equal((false, false, 0), (data.parentIsPlayer, data.parentIsNPC, data.parentID));
        Assert.Contains("Could not save Lamp's parent since it has no Constant ID", _world.Warnings);
    }

    [Fact]
    public void APlaceInLocalSpaceIsRestoredAfterItsParentSoItIsRelativeToThatParent()
    {
        var shelf = new SceneObject("Shelf");
        shelf.AddComponent<ConstantID>().constantID = 32;
        shelf.Transform.Position = new Vector3(5f, 0f, 0f);
        RememberTransform lamp = Lamp(GlobalLocal.Local);
        lamp.Transform.SetParent(shelf.Transform, keepWorld: false);
        lamp.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        TransformData data = lamp.SaveTransformData();
        // The shelf moves from x 5 to x 10 while the lamp is detached. Setting the parent first
        // and then the local place (1, 2, 0) gives (11, 2, 0); in the opposite order the local
        // place would not be measured from the shelf.
        lamp.Transform.SetParent(null);
        shelf.Transform.Position = new Vector3(10f, 0f, 0f);

        lamp.LoadTransformData(data);

        Assert.Same(shelf.Transform, lamp.Transform.Parent);
        Assert.Equal(new Vector3(11f, 2f, 0f), lamp.Transform.Position);
    }

    [Fact]
    public void AnObjectWithoutARecordedParentIsDetachedWhenItsParentIsRecorded()
    {
        var shelf = new SceneObject("Shelf");
        RememberTransform lamp = Lamp();
        // Recorded while the lamp has no parent. Since the parent is part of the record, its
        // absence is restored too, and the shelf must lose the lamp.
        TransformData data = lamp.SaveTransformData();
        lamp.Transform.SetParent(shelf.Transform);

        lamp.LoadTransformData(data);

        Assert.Null(lamp.Transform.Parent);
    }

    [Fact]
    public void ASpriteCharactersFacingIsItsOwnRotationNotItsObjects()
    {
        var holder = new SceneObject("Sprite guard");
        holder.SetActive(false);
        NPC guard = holder.AddComponent<NPC>();
        var sprite = new SceneObject("Sprite");
        sprite.Transform.SetParent(holder.Transform, keepWorld: false);
        sprite.AddComponent<SpriteRenderer>();
        guard.spriteChild = sprite.Transform;
        guard.animationEngine = AnimationEngine.SpritesEngine;
        // With this setting off, turning the guard changes only the character's own rotation. The
        // check after SetRotation confirms that the object stays unrotated, without which the test
        // would prove nothing.
        guard.turn2DCharactersIn3DSpace = false;
        RememberTransform remember = holder.AddComponent<RememberTransform>();
        remember.constantID = 33;
        holder.SetActive(true);
        guard.SetRotation(90f);
        Assert.Equal(Quaternion.Identity, holder.Transform.Rotation);

        TransformData data = remember.SaveTransformData();
        guard.SetRotation(0f);
        remember.LoadTransformData(data);

        // RotY holds the character's 90 degrees, although the object's own rotation was identity
        // when it was recorded.
        Assert.Equal(90f, data.RotY, 0.01f);
        Assert.Equal(90f, MathX.ToEuler(guard.TransformRotation).Y, 0.01f);
        Assert.Equal(Quaternion.Identity, holder.Transform.Rotation);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void AThreeDCharacterKeepsItsRestoredFacingInsteadOfTurningBack(float angle)
    {
        var holder = new SceneObject("Guard");
        holder.SetActive(false);
        NPC guard = holder.AddComponent<NPC>();
        RememberTransform remember = holder.AddComponent<RememberTransform>();
        remember.constantID = 34;
        holder.SetActive(true);
        _world.Step();
        guard.SetRotation(angle);
        TransformData data = remember.SaveTransformData();
        guard.SetRotation(0f);

        remember.LoadTransformData(data);
        // Kept from just after the load and compared again 50 steps later. If the load left the
        // earlier facing of 0 as the direction to turn to, the guard would rotate away from the
        // restored angle in that time.
        Quaternion restored = holder.Transform.Rotation;
        _world.Step(50);

        // A quaternion and its negation describe the same rotation, so a dot product close to 1 or
        // to -1 counts as equal.
        Assert.True(Quaternion.Dot(MathX.AngleAxis(angle, Vector3.UnitY), restored) is > 0.9999f or < -0.9999f);
        Assert.True(Quaternion.Dot(restored, holder.Transform.Rotation) is > 0.9999f or < -0.9999f, MathX.ToEuler(holder.Transform.Rotation).ToString());
    }
}
