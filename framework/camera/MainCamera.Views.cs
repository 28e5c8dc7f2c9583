using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

// Attaching game cameras, transitions and applying a view.
public partial class MainCamera
{
    /// <summary>
    /// Attaches <paramref name="newCamera"/>: blended from the current view over <paramref name="transitionTime"/> seconds
    /// along <paramref name="_moveMethod"/> (<paramref name="_animationCurve"/> for a custom curve), or at once for 0, first
    /// moving the camera to its place when <paramref name="snapCamera"/> is set. Leaving a 2.5D camera always cuts.
    /// </summary>
    public virtual void SetGameCamera(_Camera? newCamera, float transitionTime = 0f, MoveMethod _moveMethod = MoveMethod.Linear,
        AnimationCurve? _animationCurve = null, bool _retainPreviousSpeed = false, bool snapCamera = false)
    {
        if (!newCamera.Exists())
            return;
        _Camera? attached = attachedCamera;
        VuvuVevaraz.eventManager?.Call_OnSwitchCamera(attached, newCamera, transitionTime);

        if (attached is GameCamera25D)
        {
            if (newCamera is not GameCamera25D)
                RemoveBackground();
            transitionTime = 0f;
        }

        previousAttachedCamera = attached;
        if (currentFrameCameraData is { } current)
            _oldData.CopyFrom(current);
        else
            _oldData.SetFrom(this);
        oldCameraData = _oldData;
        retainPreviousSpeed = _retainPreviousSpeed && mainCameraMode == MainCameraMode.NormalSnap;
        Camera?.ResetProjectionMatrix();

        transitionFromCamera = transitionTime > 0f && newCamera != attached ? attached : null;
        _attachedCamera = newCamera;

        if (VuvuVevaraz.stateHandler is { } handler)
        {
            if (handler.IsInGameplay())
                UpdateLastGameplayCamera();
            else
                StartRoutine(CheckGameStateNextFrame());
        }

        if (newCamera.RenderingCamera is { } lens && Camera is { } own)
        {
            own.FarClipPlane = lens.FarClipPlane;
            own.NearClipPlane = lens.NearClipPlane;
        }

        if (newCamera is GameCamera25D twoAndAHalfD)
            twoAndAHalfD.SetActiveBackground();

        if (RenderSettings.TransparencySortMode == TransparencySortMode.Default && Camera is { } sorting)
            sorting.TransparencySortMode = newCamera.TransparencySortMode;

        if (transitionTime > 0f)
        {
            mainCameraMode = MainCameraMode.NormalTransition;
            moveMethod = _moveMethod;
            StopCrossfade();
            transitionDuration = transitionTimer = transitionTime;
            timeCurve = _moveMethod == MoveMethod.CustomCurve ? _animationCurve : null;
            return;
        }

        if (snapCamera)
            newCamera.MoveCameraInstant();
        SnapToAttached();
    }

    private IEnumerator CheckGameStateNextFrame()
    {
        yield return null;
        if (VuvuVevaraz.stateHandler is { } handler)
            OnEnterGameState(handler.gameState);
    }

    /// <summary>Starts a timed transition towards the camera already attached.</summary>
    public void SmoothChange(float _transitionDuration, MoveMethod method, AnimationCurve? _timeCurve = null)
    {
        mainCameraMode = MainCameraMode.NormalTransition;
        moveMethod = method;
        StopCrossfade();
        transitionDuration = transitionTimer = _transitionDuration;
        timeCurve = method == MoveMethod.CustomCurve ? _timeCurve : null;
    }

    /// <summary>
    /// Shows the attached camera's view at once: for one with a rendering camera of its own, and always for a
    /// first-person or following camera, whose view stands for a lens even when the lens is missing.
    /// </summary>
    public void SnapToAttached()
    {
        if (attachedCamera is not { } attached || (attached.RenderingCamera is null && attached is not (FirstPersonCamera or GameCamera)))
            return;
        ResetMoving();
        transitionFromCamera = null;
        _frameData.SetFrom(attached);
        currentFrameCameraData = _frameData;
        ApplyCameraData(_frameData);
        if (previousAttachedCamera.Exists() && !SameRotation(previousAttachedCamera.Transform.Rotation, attached.Transform.Rotation))
            VuvuVevaraz.playerInput?.BeginCameraLockSnap();
    }

    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.999999f;

    /// <summary>Ends any transition: the view is copied from the attached camera each frame.</summary>
    public void ResetMoving()
    {
        mainCameraMode = MainCameraMode.NormalSnap;
        transitionDuration = transitionTimer = 0f;
    }

    /// <summary>Whether a timed transition is running.</summary>
    public bool IsInTransition() => transitionTimer > 0f;

    /// <summary>The camera left by the running timed transition; none when not blending.</summary>
    public _Camera? GetTransitionFromCamera() => mainCameraMode == MainCameraMode.NormalTransition ? transitionFromCamera : null;

    // A step of the blend from the old view towards the attached camera; the view stays as it was in the frame the timer runs out.
    private void UpdateCameraTransition(_Camera attached)
    {
        if (transitionTimer <= 0f)
            return;
        transitionTimer -= Time.Delta;
        if (transitionTimer <= 0f)
        {
            ResetMoving();
            return;
        }
        if (retainPreviousSpeed && previousAttachedCamera.Exists())
        {
            _oldData.SetFrom(previousAttachedCamera);
            oldCameraData = _oldData;
        }
        float w = TaleGame.Interpolate(1f - transitionTimer / transitionDuration, moveMethod, timeCurve);
        _attachedData.SetFrom(attached);
        _frameData.SetMix(oldCameraData ?? _oldData, _attachedData, w, moveMethod == MoveMethod.Curved);
        currentFrameCameraData = _frameData;
    }

    /// <summary>Puts <paramref name="cameraData"/> into the rendering camera and this object.</summary>
    public void ApplyCameraData(GameCameraData cameraData)
    {
        Camera? camera = Camera;
        if (cameraData.is2D)
        {
            perspectiveOffset = cameraData.perspectiveOffset;
            camera?.ResetProjectionMatrix();
        }
        Transform.SetPositionAndRotation(cameraData.position, cameraData.rotation);
        focalDistance = cameraData.focalDistance;
        if (camera is null)
            return;
        camera.Orthographic = cameraData.isOrthographic;
        camera.FieldOfView = cameraData.fieldOfView;
        camera.OrthographicSize = cameraData.orthographicSize;
        if (cameraData.is2D && !cameraData.isOrthographic)
            camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, perspectiveOffset, false);
        camera.UsePhysicalProperties = cameraData.usePhysicalProperties;
        camera.SensorSize = cameraData.sensorSize;
        camera.LensShift = cameraData.lensShift;
    }

    /// <summary>Applies the blend of two views by <paramref name="camera2Weight"/> shaped by <paramref name="_moveMethod"/>.</summary>
    public void ApplyCameraData(GameCameraData cameraData1, GameCameraData cameraData2, float camera2Weight, MoveMethod _moveMethod = MoveMethod.Linear,
        AnimationCurve? _timeCurve = null)
    {
        float w = TaleGame.Interpolate(camera2Weight, _moveMethod, _timeCurve);
        _appliedData.SetMix(cameraData1, cameraData2, w, _moveMethod == MoveMethod.Curved);
        ApplyCameraData(_appliedData);
    }

    /// <summary>Applies the blend of two game cameras' views; with only one of them, that view.</summary>
    public void ApplyCameraData(_Camera? _camera1, _Camera? _camera2, float camera2Weight, MoveMethod _moveMethod = MoveMethod.Linear,
        AnimationCurve? _timeCurve = null)
    {
        bool first = _camera1.Exists(), second = _camera2.Exists();
        if (first && second)
        {
            _firstData.SetFrom(_camera1!);
            _secondData.SetFrom(_camera2!);
            ApplyCameraData(_firstData, _secondData, camera2Weight, _moveMethod, _timeCurve);
        }
        else if (first || second)
        {
            _secondData.SetFrom(first ? _camera1! : _camera2!);
            ApplyCameraData(_secondData);
        }
    }

    /// <summary>Sets the rendering camera's projection back to its lens, with no 2D offset.</summary>
    public void ResetProjection()
    {
        if (Camera is not { } camera)
            return;
        perspectiveOffset = Vector2.Zero;
        camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, perspectiveOffset, false);
        camera.ResetProjectionMatrix();
    }

    /// <summary>The rendering camera clears to depth only and leaves out the background layer, so a background camera shows through.</summary>
    public virtual void PrepareForBackground()
    {
        if (Camera is not { } camera)
            return;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        ExcludeBackgroundLayer(camera);
    }

    /// <summary>The rendering camera clears to the sky again and still leaves out the background layer.</summary>
    public virtual void RemoveBackground()
    {
        if (Camera is not { } camera)
            return;
        camera.ClearFlags = CameraClearFlags.Skybox;
        ExcludeBackgroundLayer(camera);
    }

    private static void ExcludeBackgroundLayer(Camera camera)
    {
        int layer = StageApp.Current.Project.LayerIndex(VuvuVevaraz.settingsManager?.backgroundImageLayer ?? "");
        if (layer >= 0)
            camera.CullingMask &= ~(1 << layer);
    }
}
