/*
 * Checks how the player input holds a movement direction across a camera cut, so that
 * camera-relative direct movement does not swerve when the view changes. The world is built with a
 * 30 degree snap threshold, and xUnit makes a fresh instance, and so a fresh world, for each case.
 * A test begins the snap through the static input, asks for new move keys, then reads whether the
 * snap is still on.
 */
using System.Numerics;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

public sealed class CameraLockSnapInputTests : IDisposable
{
    private readonly InteractionWorld _world = new(s =>
    {
        s.movementMethod = MovementMethod.Direct;
        s.directMovementType = DirectMovementType.RelativeToCamera;
        s.cameraLockSnapAngleThreshold = 30f;
    });

    public CameraLockSnapInputTests() => VuvuVevaraz.player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);

    public void Dispose() => _world.Dispose();

    // Held to the right when the camera cuts; then the next input.
    [Theory]
    [InlineData(0.9f, 0.3f, 1f, 0f, true)]
    [InlineData(0f, 1f, 0f, 1f, false)]
    [InlineData(0.05f, 0f, 0.05f, 0f, false)]
    public void AfterACutTheMoveKeysHoldUntilTheInputTurnsPastTheThresholdOrIsLetGo(float h, float v, float x, float y, bool stillSnapped)
    {
        PlayerInput input = InteractionWorld.Input;
        input.directMovementResponsiveness = 0f;
        // The held direction has to be stored before the snap begins, as it is what the snap
        // keeps.
        input.moveKeys = input.CreateMoveKeys(1f, 0f);
        input.BeginCameraLockSnap();
        bool snapped = input.IsCameraLockSnapped();

        // This call can end the snap as well as return the keys. (0.9, 0.3) is about 18 degrees
        // off the held direction, so (1, 0) comes back; (0, 1) is 90 degrees off and passes
        // through; 0.05 is small enough to count as let go.
        Vector2 keys = input.CreateMoveKeys(h, v);

        Assert.True(snapped);
        Assert.Equal((new Vector2(x, y), stillSnapped), (keys, input.IsCameraLockSnapped()));
    }

    [Fact]
    public void OutOfGameplayACutDoesNotSnap()
    {
        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        // The step lets the enforced pause take effect before the cut is made.
        _world.Step();

        InteractionWorld.Input.BeginCameraLockSnap();

        Assert.False(InteractionWorld.Input.IsCameraLockSnapped());
    }
}
