/*
 * Checks that ActionPlayerCheck compares the asked ID with the active player's, and fails when no
 * player is active.
 */
using System.Numerics;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.PlayerActions;

/// <summary>"Check" of the player family: whether the active player is the one asked about.</summary>
public sealed class PlayerCheckActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 2, false)]
    public void TheCheckHoldsOnlyForTheActivePlayersID(bool hasPlayer, int asked, bool holds)
    {
        // The hero's ID is 2, so asking for 3 fails; the last case asks for 2 with nobody active.
        VuvuVevaraz.player = hasPlayer ? CharacterWorld.Add<Player>("Hero", Vector3.Zero, p => p.id = 2) : null;
        var check = new ActionPlayerCheck { playerID = asked };

        check.AssignValues(null);

        Assert.Equal(holds, check.CheckCondition());
    }
}
