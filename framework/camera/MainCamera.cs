using Stage;

namespace Tale;

/// <summary>The camera that shows the game, following the active game camera.</summary>
public partial class MainCamera : Behaviour
{
    /// <summary>Frames during which the fade texture is forced over the whole screen.</summary>
    public int overlayFrames;

    /// <summary>Per-scene set-up during start-up.</summary>
    public virtual void OnInitGameEngine() { }

    /// <summary>Restores the camera fields of a player's record.</summary>
    public virtual void LoadData(PlayerData playerData, bool snapCamera = true) { }

    /// <summary>Whether the forced overlay is shown.</summary>
    public bool IsShowingForcedOverlay() => overlayFrames > 0;

    /// <summary>Recalculates the camera's rectangles.</summary>
    public virtual void RecalculateRects() { }

    /// <summary>The camera's late-frame work: it takes the place and facing of the attached game camera.</summary>
    public virtual void _LateUpdate()
    {
        if (_attachedCamera.Exists())
            Transform.SetPositionAndRotation(_attachedCamera.Transform.Position, _attachedCamera.Transform.Rotation);
    }

    /// <summary>Draws the camera fade.</summary>
    public virtual void DrawCameraFade() { }

    /// <summary>Draws the aspect borders.</summary>
    public virtual void DrawBorders() { }

    /// <summary>Draws the camera lines of the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>The game camera the player last navigated with.</summary>
    public _Camera? lastNavCamera;

    /// <summary>Fades the view in over <paramref name="_fadeDuration"/> seconds, shaped by <paramref name="_fadeCurve"/> when given.</summary>
    public virtual void FadeIn(float _fadeDuration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour _cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? _fadeCurve = null)
    { }

    /// <summary>Fades the view out over <paramref name="_fadeDuration"/> seconds, shaped by <paramref name="_fadeCurve"/> when given.</summary>
    public virtual void FadeOut(float _fadeDuration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour _cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? _fadeCurve = null)
    { }

    /// <summary>Keeps the last image of the scene on screen as an overlay.</summary>
    public virtual void TakeOverlayScreenshot() { }

    /// <summary>Attaches the view to the active player's first-person camera, when it has one.</summary>
    public virtual void SetFirstPerson()
    {
        if (VuvuVevaraz.player?.FirstPersonCamera is { } firstPerson && firstPerson.Exists())
        {
            _attachedCamera = firstPerson;
            _LateUpdate();
        }
    }

    /// <summary>Switches to a game camera over <paramref name="transitionTime"/> seconds.</summary>
    public virtual void SetGameCamera(_Camera? newCamera, float transitionTime = 0f) { }

    /// <summary>The camera's forward flattened onto the ground (not normalised).</summary>
    public System.Numerics.Vector3 ForwardVector()
    {
        System.Numerics.Vector3 forward = Transform.Forward;
        return new System.Numerics.Vector3(forward.X, 0f, forward.Z);
    }

    /// <summary>The camera's right flattened onto the ground (not normalised).</summary>
    public System.Numerics.Vector3 RightVector()
    {
        System.Numerics.Vector3 right = Transform.Right;
        return new System.Numerics.Vector3(right.X, 0f, right.Z);
    }

    /// <summary>Whether a screen point lies in the camera's area.</summary>
    public virtual bool IsPointInCamera(System.Numerics.Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X <= Screen.Width && point.Y <= Screen.Height;

    /// <summary>The game camera followed now.</summary>
    protected _Camera? _attachedCamera;

    /// <summary>The game camera followed now.</summary>
    public _Camera? attachedCamera => _attachedCamera;
}
