/*
 * Runs ActionCharFace and checks how long it holds the action list, which point the character
 * turns to, and whether a first-person camera tilts. Each test makes its own world, because they
 * need different ones: with a floor for pathfinding, plain, or first-person. That world must be
 * made before the characters are added and is disposed when the test ends. In each test
 * AssignValues comes before Run, which returns 0 when finished or -1 while waiting.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>"Face object": when it waits, what it faces, and the first-person tilt.</summary>
public sealed class FaceObjectActionTests
{
    /// <summary>
    /// Normalises the expected direction, so callers may pass one of any length except zero; a zero
    /// vector becomes NaN and compares as false.
    /// </summary>
    private static bool Faces(Vector3 expected, Tale.Char character, float tolerance = 0.01f) =>
        Vector3.Distance(Vector3.Normalize(expected), character.TransformForward) < tolerance;

    private static SceneObject At(string name, Vector3 position)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        return holder;
    }

    /// <summary>
    /// An instant turn finishes at once even when told to wait, and leaves the walk going. A
    /// gradual turn ends the walk whether or not it waits, but holds the list with -1 only if it
    /// does.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    [InlineData(false, true, -1f)]
    public void AGradualTurnEndsTheWalkAndOnlyAWaitingOneHoldsTheListUntilItEnds(bool isInstant, bool willWait, float first)
    {
        using var world = new CharacterWorld(populate: _ => CharacterWorld.Floor(20f));
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        guard.MoveToPoint(new Vector3(0f, 0f, 5f), usePathfinding: true);
        ActionCharFace action = ActionCharFace.CreateNew_BodyFace(guard, At("Door", new Vector3(-3f, 0f, 0f)), isInstant, willWait);
        action.AssignValues(null);

        Assert.Equal(first, action.Run());
        Assert.Equal(isInstant, guard.activePath.Exists());
        int frames = 0;
        // Runs the loop just for the row that began by waiting, so frames stays 0 for the others,
        // which the check on frames below depends on.
        while (first < 0f && action.Run() < 0f && frames < 300)
        {
            world.Frames(1);
            frames++;
        }

        Assert.Equal(willWait && !isInstant, frames > 1);
        // The gradual turn without a wait is left out, as no frame has passed and the guard has
        // not yet turned.
        if (isInstant || willWait)
            Assert.True(Faces(-Vector3.UnitX, guard, 0.05f), guard.TransformForward.ToString());
    }

    [Fact]
    public void FacingThePlayerTurnsToTheActivePlayer()
    {
        using var world = new CharacterWorld();
        Player hero = CharacterWorld.Add<Player>("Hero", new Vector3(0f, 0f, -4f));
        // The action finds its target through the active player, so this must be set before
        // AssignValues; no object is passed to the action itself.
        VuvuVevaraz.player = hero;
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        ActionCharFace action = ActionCharFace.CreateNew_BodyFace(guard, null, isInstant: true);
        action.facePlayer = true;
        action.AssignValues(null);

        action.Run();

        Assert.Same(hero.SceneObject, action.runtimeFaceObject);
        Assert.True(Faces(-Vector3.UnitZ, guard), guard.TransformForward.ToString());
    }

    /// <summary>
    /// The door lies at +X and its centre point at +Z, so the guard's direction shows which of the
    /// two was used.
    /// </summary>
    [Theory]
    [InlineData(CentrePointOverrides.FacingAndIconPosition, 0f, 1f)]
    [InlineData(CentrePointOverrides.FacingPositionOnly, 0f, 1f)]
    [InlineData(CentrePointOverrides.IconPositionOnly, 1f, 0f)]
    public void AHotspotIsFacedAtItsCentrePointUnlessThatPointIsForTheIconOnly(CentrePointOverrides overrides, float x, float z)
    {
        using var world = new CharacterWorld();
        NPC guard = CharacterWorld.Add<NPC>("Guard", Vector3.Zero);
        SceneObject door = At("Door", new Vector3(4f, 0f, 0f));
        Hotspot hotspot = door.AddComponent<Hotspot>();
        hotspot.centrePoint = At("Handle", new Vector3(0f, 0f, 4f)).Transform;
        hotspot.centrePointOverrides = overrides;
        ActionCharFace action = ActionCharFace.CreateNew_BodyFace(guard, door, isInstant: true);
        action.AssignValues(null);

        action.Run();

        Assert.True(Faces(new Vector3(x, 0f, z), guard), guard.TransformForward.ToString());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFirstPersonPlayerTiltsTowardsTheObjectOnlyWithLookUpDown(bool lookUpDown, bool tilts)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]));
        Player player = FirstPersonWorld.Player;
        var action = new ActionCharFace
        {
            isPlayer = true,
            faceObject = At("Lamp", new Vector3(0f, 6f, 3f)),
            lookUpDown = lookUpDown,
            isInstant = true,
        };
        action.AssignValues(null);

        action.Run();

        Assert.Equal(tilts, MathF.Abs(player.FirstPersonCamera!.targetTilt) > 10f);
    }
}
