using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class CharMotionSettingsTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, false, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation)]
    [InlineData(false, true, RigidbodyConstraints.None, RigidbodyConstraints.FreezeRotation)]
    [InlineData(true, false, RigidbodyConstraints.None, RigidbodyConstraints.FreezeAll)]
    [InlineData(true, true, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezeRotation)]
    public void TheBodysLocksFollowWhetherItFreezesWhenIdle(bool freezeWhenIdle, bool walking, RigidbodyConstraints authored, RigidbodyConstraints expected)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            Rigidbody body = c.SceneObject.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = authored;
            c.freezeRigidbodyWhenIdle = freezeWhenIdle;
        });
        if (walking)
            walker.MoveToPoint(new Vector3(0f, 0f, 10f));

        _world.Frames(5);

        Assert.Equal(walking ? CharState.Move : CharState.Idle, walker.charState);
        Assert.Equal(expected, walker.SceneObject.GetComponent<Rigidbody>()!.Constraints);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 1f, -0.5f)]
    [InlineData(true, 0.5f, -0.25f)]
    public void AReversingCharactersSpeedReadsNegativeScaledByItsReverseFactor(bool reversing, float reverseFactor, float expected)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.reverseSpeedFactor = reverseFactor);
        walker.moveSpeed = 0.5f;
        walker.isReversing = reversing;

        Assert.Equal(expected, walker.GetMoveSpeed(), 5);
    }

    [Fact]
    public void ACharacterWithoutItsOwnPathWarnsAndStaysPut()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        walker.ownPath = null;

        walker.MoveToPoint(new Vector3(0f, 0f, 4f));
        _world.Frames(5);

        Assert.Null(walker.activePath);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.Contains("Walker cannot pathfind without a Paths component", _world.Warnings);
    }
    [Theory]
    [InlineData(true, MovementMethod.PointAndClick, 1f, 2f)]
    [InlineData(false, MovementMethod.PointAndClick, 1f, 1f)]
    [InlineData(true, MovementMethod.Direct, 1f, 1f)]
    [InlineData(true, MovementMethod.PointAndClick, 0f, 1f)]
    public void A2DLookDirectionIsStretchedByTheVerticalReductionUnderPointAndClickWhenItDiffersFromTheFacing(
        bool affected, MovementMethod method, float lookX, float expectedZ)
    {
        using var world = new CharacterWorld(s =>
        {
            s.movementMethod = method;
            s.cameraPerspective = CameraPerspective.TwoD;
            s.movingTurning = MovingTurning.Engine2D;
            s.rotationsAffectedByVerticalReduction = affected;
            s.verticalReductionFactor = 0.5f;
        });
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        walker.SetRotation(0f);

        walker.SetLookDirection(new Vector3(lookX, 0f, 1f), false);

        Assert.Equal(lookX, walker.lookDirection.X, 5);
        Assert.Equal(expectedZ, walker.lookDirection.Z, 5);
    }
}
