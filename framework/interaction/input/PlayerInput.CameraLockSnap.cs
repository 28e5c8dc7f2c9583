namespace Tale;

// Direct movement keeps its heading for a moment after the camera cuts to a new angle.
public partial class PlayerInput
{
    /// <summary>
    /// After a camera cut: in a 3D scene during gameplay, with direct movement relative to the camera and a snap angle
    /// above 0, holds the current move keys until the input turns by more than that angle, unless the active player is
    /// turning by more than 90 degrees or follows a locked path.
    /// </summary>
    public virtual void BeginCameraLockSnap()
    {
        if (SceneSettings.IsEngine2D() || VuvuVevaraz.stateHandler?.IsInGameplay() != true)
            return;
        if (VuvuVevaraz.settingsManager is not
            { movementMethod: MovementMethod.Direct, directMovementType: DirectMovementType.RelativeToCamera, cameraLockSnapAngleThreshold: > 0f })
            return;
        if (VuvuVevaraz.player is { } player && !player.IsTurning(90f) && !player.lockedPath)
            cameraLockSnap = true;
    }

    /// <summary>Whether direct movement is holding its heading after a camera cut.</summary>
    public bool IsCameraLockSnapped() => cameraLockSnap;
}
