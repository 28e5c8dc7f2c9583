/*
 * Copies the main camera's state to and from a PlayerData record. Cameras are stored as integer
 * constant IDs, with 0 for none, and LoadData looks them up again by those IDs. The record has no
 * field for the split kind: an overlay is told from a plain split by whether its rectangle is all
 * zeros, so both methods must keep to that rule. LoadData depends on its order, because attaching
 * a camera changes fields that it reads beforehand or restores afterwards.
 */
using System.Numerics;
using Stage;

namespace Tale;

// The main camera's fields in the active player's save record.
public partial class MainCamera
{
    /// <summary>Writes the cameras used, the shake, the view and the split screen into <paramref name="playerData"/>, and returns it.</summary>
    public PlayerData SaveData(PlayerData playerData)
    {
        playerData.lastNavCamera = SavedID(lastNavCamera);
        playerData.lastNavCamera2 = SavedID(lastNavCamera2);

        // Saving also acts on the live camera: with no intensity left, StopShaking runs as well as
        // the record being cleared.
        if (shakeIntensity > 0f)
        {
            playerData.shakeIntensity = shakeIntensity;
            playerData.shakeDuration = shakeDuration;
            // Stored as the enum's number and cast back in LoadData, so renumbering
            // CameraShakeEffect would change what existing records mean.
            playerData.shakeEffect = (int)shakeEffect;
        }
        else
        {
            playerData.shakeIntensity = playerData.shakeDuration = 0f;
            playerData.shakeEffect = 0;
            StopShaking();
        }

        // An attached camera's own transform replaces this one below, so a save made halfway
        // through a blend records the blend's destination, not the view on screen.
        Transform view = Transform;
        if (attachedCamera is { } attached)
        {
            playerData.gameCamera = SavedID(attached);
            // A camera in another scene is only reported; its ID and view are still written. The
            // persistent scene is exempt.
            Scene scene = attached.SceneObject.Scene;
            if (scene != SceneObject.Scene && scene != Scenes.Persistent)
                TaleDebug.LogWarning("Cannot save the active camera '" + attached.SceneObject.Name + "' as it is not in the active scene.", attached.SceneObject);
            view = attached.Transform;
        }
        Vector3 at = view.Position, angles = view.EulerAngles;
        (playerData.mainCameraLocX, playerData.mainCameraLocY, playerData.mainCameraLocZ) = (at.X, at.Y, at.Z);
        (playerData.mainCameraRotX, playerData.mainCameraRotY, playerData.mainCameraRotZ) = (angles.X, angles.Y, angles.Z);

        playerData.isSplitScreen = isSplitScreen;
        if (isSplitScreen)
        {
            if (splitOrientation == CameraSplitOrientation.Overlay)
            {
                playerData.splitIsVertical = false;
                (playerData.overlayRectX, playerData.overlayRectY) = (overlayRect.X, overlayRect.Y);
                (playerData.overlayRectWidth, playerData.overlayRectHeight) = (overlayRect.Width, overlayRect.Height);
                playerData.isTopLeftSplit = false;
                // An overlay has no split amounts, so this field carries its depth backup instead.
                playerData.splitAmountMain = overlayDepthBackup;
                playerData.splitAmountOther = 0f;
            }
            else
            {
                // Every overlay value is cleared, so a reused record cannot read back as an earlier overlay.
                (playerData.overlayRectX, playerData.overlayRectY, playerData.overlayRectWidth, playerData.overlayRectHeight) = (0f, 0f, 0f, 0f);
                playerData.splitIsVertical = splitOrientation == CameraSplitOrientation.Vertical;
                playerData.isTopLeftSplit = isTopLeftSplit;
                playerData.splitAmountMain = splitAmountMain;
                playerData.splitAmountOther = splitAmountOther;
            }
            // A split camera without a ConstantID component is stored as 0, the same as having no
            // split camera.
            playerData.splitCameraID = splitCamera.Exists() && splitCamera.GetComponent<ConstantID>() is { } id ? id.constantID : 0;
        }
        return playerData;
    }

    // A first-person camera is found again through the player, so a missing identifier on one is not worth a warning.
    private static int SavedID(_Camera? camera)
    {
        if (!camera.Exists())
            return 0;
        bool reportMissing = !(camera is FirstPersonCamera && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.FirstPerson });
        return Serializer.GetConstantID(camera.SceneObject, reportMissing);
    }

    /// <summary>
    /// Restores the fields <see cref="SaveData"/> wrote: attaches the saved camera (cutting to it with <paramref name="snapCamera"/>,
    /// falling back to first person when it no longer exists), the shake, the gameplay cameras and the split screen.
    /// </summary>
    public virtual void LoadData(PlayerData playerData, bool snapCamera = true)
    {
        // Taken before anything is attached, since SetGameCamera can change both the timer and
        // attachedCamera; it is compared with the new attachedCamera further down.
        _Camera? transitioning = transitionTimer > 0f ? attachedCamera : null;

        if (isSplitScreen)
            RemoveSplitScreen();
        StopShaking();
        if (playerData.shakeIntensity > 0f && playerData.shakeDuration > 0f)
            Shake(playerData.shakeIntensity, playerData.shakeDuration, (CameraShakeEffect)playerData.shakeEffect, null);

        SettingsManager? settings = VuvuVevaraz.settingsManager;
        bool snapped = false;
        _Camera? saved = playerData.gameCamera != 0 ? ConstantID.GetComponent<_Camera>(playerData.gameCamera) : null;
        if (saved.Exists())
        {
            // A camera other than the attached one is cut to even when snapCamera is false; the
            // flag matters only when the saved camera is already attached.
            if (saved != attachedCamera || snapCamera)
            {
                saved.MoveCameraInstant();
                SetGameCamera(saved, 0f, MoveMethod.Linear, null, false, true);
                snapped = true;
            }
            else
                SetGameCamera(saved, 0f, MoveMethod.Linear, null, false, false);
        }
        else if (settings is { movementMethod: MovementMethod.FirstPerson } && settings.IsInFirstPerson())
            SetFirstPerson();

        // Restored after the camera is attached, because SetFirstPerson calls
        // UpdateLastGameplayCamera and would overwrite these two fields.
        lastNavCamera = playerData.lastNavCamera != 0 ? ConstantID.GetComponent<_Camera>(playerData.lastNavCamera) : null;
        lastNavCamera2 = playerData.lastNavCamera2 != 0 ? ConstantID.GetComponent<_Camera>(playerData.lastNavCamera2) : null;

        // A transition of the same camera that was running goes on; anything else settles at once.
        bool settle = !snapped && VuvuVevaraz.saveSystem is not { loadingGame: not LoadingGame.No } && transitioning != attachedCamera;
        // For example, with no game load running and snapCamera false, reloading attached camera A
        // settles if A was at rest (transitioning is null), but not if a blend to A was under way.
        if (settle)
            ResetMoving();
        // The saved view is applied only when player switching is off, and before SnapToAttached,
        // so that when settling the attached camera has the last word.
        if (settings is { playerSwitching: PlayerSwitching.DoNotAllow })
        {
            Transform.Position = new Vector3(playerData.mainCameraLocX, playerData.mainCameraLocY, playerData.mainCameraLocZ);
            Transform.EulerAngles = new Vector3(playerData.mainCameraRotX, playerData.mainCameraRotY, playerData.mainCameraRotZ);
            ResetProjection();
        }
        if (settle)
            SnapToAttached();

        // Must be set before SetCameraRect below, which uses the split share of the screen only
        // while this flag is true.
        isSplitScreen = playerData.isSplitScreen;
        if (!isSplitScreen)
            return;
        // An ID of 0, or one that finds no camera, leaves splitCamera as it stands.
        if (playerData.splitCameraID != 0 && ConstantID.GetComponent<_Camera>(playerData.splitCameraID) is { } other)
            splitCamera = other;
        // All four values near zero mean a plain split. A rectangle of (0, 0, 0.3, 0.3) fails on
        // its width and is restored as an overlay.
        if (MathX.Approximately(playerData.overlayRectX, 0f) && MathX.Approximately(playerData.overlayRectY, 0f)
            && MathX.Approximately(playerData.overlayRectWidth, 0f) && MathX.Approximately(playerData.overlayRectHeight, 0f))
        {
            isTopLeftSplit = playerData.isTopLeftSplit;
            splitOrientation = playerData.splitIsVertical ? CameraSplitOrientation.Vertical : CameraSplitOrientation.Horizontal;
            splitAmountMain = playerData.splitAmountMain;
            splitAmountOther = playerData.splitAmountOther;
            if (splitCamera.Exists())
                splitCamera.SetSplitScreen();
            SetCameraRect();
            SetMidBorder();
        }
        else
        {
            overlayRect = new Rect(playerData.overlayRectX, playerData.overlayRectY, playerData.overlayRectWidth, playerData.overlayRectHeight);
            SetBoxOverlay(splitCamera, attachedCamera, overlayRect, false);
        }
    }
}
