/*
 * Builds a character world from three settings, makes a hero the current player, and asks the
 * player input to begin a camera lock. The flag `cameraLockSnap` is the sole result checked. The
 * first row sets it; the other four each change one condition and leave it clear.
 */
using System.Numerics;

namespace Tale.Tests.Characters;

/// <summary>A camera cut holds direct movement's heading only where that movement is relative to the camera.</summary>
public sealed class CameraLockSnapTests : IDisposable
{
    private CharacterWorld? _world;

    public void Dispose() => _world?.Dispose();

    [Theory]
    [InlineData(MovementMethod.Direct, DirectMovementType.RelativeToCamera, 5f, false, true)]
    [InlineData(MovementMethod.Direct, DirectMovementType.TankControls, 5f, false, false)]
    [InlineData(MovementMethod.PointAndClick, DirectMovementType.RelativeToCamera, 5f, false, false)]
    [InlineData(MovementMethod.Direct, DirectMovementType.RelativeToCamera, 0f, false, false)]
    [InlineData(MovementMethod.Direct, DirectMovementType.RelativeToCamera, 5f, true, false)]
    public void ACameraCutLocksTheMoveKeysOnlyForCameraRelativeDirectMovement(
        MovementMethod method, DirectMovementType type, float threshold, bool onLockedPath, bool locked)
    {
        _world = new CharacterWorld(s =>
        {
            s.movementMethod = method;
            s.directMovementType = type;
            s.cameraLockSnapAngleThreshold = threshold;
        });
        // The player is registered before the call under test, because the locked path that must
        // prevent the lock is read from a character. A threshold of 0 also prevents it, even with
        // camera-relative direct movement.
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        player.lockedPath = onLockedPath;
        VuvuVevaraz.player = player;

        VuvuVevaraz.playerInput!.BeginCameraLockSnap();

        Assert.Equal(locked, VuvuVevaraz.playerInput.cameraLockSnap);
    }
}
