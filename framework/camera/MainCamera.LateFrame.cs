using System.Numerics;
using Stage;

namespace Tale;

// The late-frame step, the gameplay camera memory, first person and the sequence override.
public partial class MainCamera
{
    /// <summary>
    /// The late-frame step, after the characters: counts down the forced overlay, notices screen changes, advances the
    /// fade, shows the attached camera's view (or the blend towards it) and, unless the game is paused, adds the shake.
    /// </summary>
    public virtual void _LateUpdate()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is not null && settings.IsInLoadingScene())
            return;
        if (overlayFrames > 0)
            overlayFrames--;

        Rect safeArea = TaleScreen.safeArea;
        float aspectRatio = settings?.AspectRatio ?? 0f;
        if (safeArea != lastSafeRect || aspectRatio != lastAspectRatio)
        {
            if (lastSafeRect.Width > 0f)
                VuvuVevaraz.playerMenus?.RecalculateAll();
            lastSafeRect = safeArea;
            lastAspectRatio = aspectRatio;
        }

        UpdateCameraFade();

        if (attachedCamera is GameCamera25D fixedShot)
        {
            Transform shot = fixedShot.CameraTransform;
            Transform.SetPositionAndRotation(shot.Position, shot.Rotation);
            perspectiveOffset = fixedShot.GetPerspectiveOffset();
            ApplyLensOffset();
            _frameData.SetFrom(this);
            currentFrameCameraData = _frameData;
        }
        else if (attachedCamera is { } attached)
        {
            if (mainCameraMode == MainCameraMode.NormalTransition)
                UpdateCameraTransition(attached);
            else
            {
                _frameData.SetFrom(attached);
                currentFrameCameraData = _frameData;
            }
            if (!timelineOverride && currentFrameCameraData is { } view)
                ApplyCameraData(view);
        }

        if (VuvuVevaraz.stateHandler?.gameState == GameState.Paused)
            return;
        ApplyShake();
    }

    // A fixed 2.5D shot's lens offset, so that the 3D scene lines up with its background; worked out afresh each frame
    // from the lens itself, so offsets never add up. An orthographic lens has no vanishing point to move.
    private void ApplyLensOffset()
    {
        if (Camera is not { } camera)
            return;
        camera.ResetProjectionMatrix();
        if (!camera.Orthographic && perspectiveOffset != Vector2.Zero)
            camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, perspectiveOffset, false);
    }

    /// <summary>Remembers the attached camera as the last gameplay camera, moving the one before to second place.</summary>
    public void UpdateLastGameplayCamera()
    {
        if (attachedCamera is not { } attached)
            return;
        if (attached != lastNavCamera)
            lastNavCamera2 = lastNavCamera;
        lastNavCamera = attached;
    }

    /// <summary>The camera to return to gameplay with: the one before the last when the last is attached now.</summary>
    public _Camera? GetLastGameplayCamera()
    {
        if (!lastNavCamera.Exists())
        {
            TaleDebug.LogWarning("Could not get the last gameplay camera - was it previously set?");
            return null;
        }
        if (lastNavCamera2.Exists() && attachedCamera == lastNavCamera)
            return lastNavCamera2;
        return lastNavCamera;
    }

    /// <summary>On entering a game state: remembers a gameplay camera, and in first person returns to the player's camera.</summary>
    public void OnEnterGameState(GameState gameState)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (gameState == GameState.Normal || (gameState == GameState.DialogOptions && settings is { allowGameplayDuringConversations: true }))
            UpdateLastGameplayCamera();
        if (settings is { movementMethod: MovementMethod.FirstPerson }
            && (gameState == GameState.Normal || (gameState == GameState.DialogOptions && settings.useFPCamDuringConversations)))
            SetFirstPerson();
    }

    /// <summary>Cuts to the active player's first-person camera.</summary>
    public virtual void SetFirstPerson()
    {
        if (VuvuVevaraz.player is not { } player)
        {
            TaleDebug.LogWarning("Cannot set first-person camera because no Player can be found!");
            return;
        }
        if (player.FirstPersonCamera is { } firstPerson)
            SetGameCamera(firstPerson, 0f, MoveMethod.Linear, null, false, true);
        UpdateLastGameplayCamera();
    }

    /// <summary>
    /// Lets a main-camera sequence track drive the view this frame: the blend from <paramref name="cam1"/> to
    /// <paramref name="cam2"/> by <paramref name="cam2Weight"/>, with a one-frame shake; with neither camera the override ends.
    /// </summary>
    public void SetTimelineOverride(_Camera? cam1, _Camera? cam2, float cam2Weight, float _shakeIntensity = 0f)
    {
        if (currentFrameCameraData is null)
        {
            _frameData.SetFrom(this);
            currentFrameCameraData = _frameData;
        }
        if (!timelineOverride)
        {
            if (cam1.Exists())
                cam1.MoveCameraInstant();
            if (cam2.Exists())
                cam2.MoveCameraInstant();
            timelineOverride = true;
        }

        if (_shakeIntensity > 0f)
        {
            shakeEffect = CameraShakeEffect.TranslateAndRotate;
            shakeIntensity = _shakeIntensity * 0.2f;
        }
        else
            shakeIntensity = 0f;
        shakeCurve = null;

        if (cam1.Exists())
            ApplyCameraData(cam1, cam2, cam2Weight, MoveMethod.Linear, null);
        else if (cam2.Exists())
        {
            _secondData.SetFrom(cam2);
            ApplyCameraData(currentFrameCameraData, _secondData, cam2Weight, MoveMethod.Linear, null);
        }
        else
        {
            shakeIntensity = 0f;
            timelineOverride = false;
        }
    }

    /// <summary>Ends the sequence override; from the next frame the attached camera drives the view again.</summary>
    public void ReleaseTimelineOverride()
    {
        shakeIntensity = 0f;
        timelineOverride = false;
    }
}
