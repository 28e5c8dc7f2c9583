using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>Where a character cornered by the active player steps to when the ways away and sideways lead nowhere.</summary>
public sealed class NPCEvasionTests : IDisposable
{
    private CharacterWorld _world = null!;

    public void Dispose() => _world?.Dispose();

    // A corridor one metre wide along x from <paramref name="start"/> to 20, with the player at 19 and a shy character
    // at 19.5 by its closed end, keeping three metres from the player.
    private NPC Cornered(float start)
    {
        _world = new CharacterWorld(populate: _ =>
        {
            var holder = new SceneObject("Corridor");
            holder.SetActive(false);
            WalkableMesh mesh = holder.AddComponent<WalkableMesh>();
            mesh.Outline = [new(start, -0.5f), new(20f, -0.5f), new(20f, 0.5f), new(start, 0.5f)];
            holder.SetActive(true);
        });
        VuvuVevaraz.player = CharacterWorld.Add<Player>("Player", new Vector3(19f, 0f, 0f));
        return CharacterWorld.Add<NPC>("Shy", new Vector3(19.5f, 0f, 0f), c =>
        {
            c.moveOutOfPlayersWay = true;
            c.minPlayerDistance = 3f;
            c.followFrequency = 2f;
        });
    }

    [Fact]
    public void WithNoRoomBehindOrBesideItTheCharacterWalksPastThePlayer()
    {
        NPC shy = Cornered(-20f);

        _world.Frames(2);

        Assert.True(shy.isEvadingPlayer);
        Assert.False(shy.isRunning);
        Vector3 to = shy.GetTargetPosition(true);
        Assert.Equal(16.5f, to.X, 2);
        Assert.Equal(0f, to.Z, 2);
        Assert.Equal(2, shy.ownPath!.nodes.Count);
        Assert.InRange(shy.followUpdateTimer, 1.9f, 2f);
    }

    [Fact]
    public void WithNoRoomAnywhereTheCharacterStaysPut()
    {
        NPC shy = Cornered(18.5f);

        _world.Frames(2);

        Assert.False(shy.isEvadingPlayer);
        Assert.Null(shy.activePath);
        Assert.Equal(new Vector3(19.5f, 0f, 0f), shy.Transform.Position);
    }
}
