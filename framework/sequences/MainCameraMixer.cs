using Stage;

namespace Tale;

/// <summary>
/// A main camera track's mixer: from the active clips, the camera to blend from and to, the weight of the second and the
/// shake, handed to the main camera each frame; optionally reports camera switches and leaves the last camera attached.
/// </summary>
public class MainCameraMixer : SequenceMixer
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>An active clip of the frame.</summary>
    public readonly record struct ClipInfo(_Camera? camera, float weight, float shakeIntensity, double localTime, double duration);
#pragma warning restore IDE1006

    /// <summary>The camera last reported as active.</summary>
    public _Camera? lastFrameCamera;
    /// <summary>Camera switches are reported.</summary>
    public bool callCustomEvents;
    /// <summary>The last full-weight camera stays attached.</summary>
    public bool setsCameraAfterRunning;

    /// <summary>The main camera.</summary>
    public MainCamera? MainCamera => VuvuVevaraz.mainCamera;

    /// <summary>Works out and applies the frame's blend, shake, switch report and attachment.</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        if (MainCamera is not { } mainCamera)
            return;
        CopySettingsFromEveryClip();
        ActiveInputs active = ActiveInputs.Scan<MainCameraClipBehaviour>(this, b => b.IsValid());

        _Camera? from = null, to = null, activeCamera = null;
        float weight = 0f, shake = 0f;
        bool leading = false;
        if (active.Count == 2)
        {
            ClipInfo first = Info(active.First), second = Info(active.Second);
            leading = second.localTime > first.localTime || (second.localTime == first.localTime && second.duration >= first.duration);
            (from, to, weight) = leading ? (first.camera, second.camera, second.weight) : (second.camera, first.camera, 1f - second.weight);
            shake = first.shakeIntensity * (1f - second.weight) + second.shakeIntensity * second.weight;
            activeCamera = second.camera;
        }
        else if (active.Count == 1)
        {
            ClipInfo only = Info(active.First);
            to = only.camera;
            weight = only.weight;
            leading = only.weight >= 1f || only.localTime < only.duration / 2d;
            shake = only.shakeIntensity * only.weight;
            activeCamera = leading ? only.camera : null;
        }
        mainCamera.SetTimelineOverride(from, to, weight, shake);

        if (callCustomEvents)
        {
            activeCamera ??= mainCamera.attachedCamera;
            if (activeCamera != lastFrameCamera)
            {
                VuvuVevaraz.eventManager?.Call_OnSwitchCamera(lastFrameCamera, activeCamera, 0f);
                lastFrameCamera = activeCamera;
            }
        }
        if (weight >= 1f && leading && setsCameraAfterRunning && to.Exists() && to != mainCamera.attachedCamera)
            mainCamera.SetGameCamera(to, 0f, MoveMethod.Linear, null, false, true);
    }

    /// <summary>Ends the override; reports the switch back to the attached camera when it was not the last reported.</summary>
    public override void OnSequenceStop()
    {
        if (MainCamera is not { } mainCamera)
            return;
        mainCamera.ReleaseTimelineOverride();
        if (callCustomEvents && lastFrameCamera != mainCamera.attachedCamera)
            VuvuVevaraz.eventManager?.Call_OnSwitchCamera(lastFrameCamera, mainCamera.attachedCamera, 0f);
        lastFrameCamera = null;
    }

    // Every clip's behaviour that exists passes its two settings on, whether its clip is active or not.
    private void CopySettingsFromEveryClip()
    {
        for (int i = 0; i < InputCount; i++)
            if (GetInput<MainCameraClipBehaviour>(i) is { } behaviour)
            {
                callCustomEvents = behaviour.callCustomEvents;
                setsCameraAfterRunning = behaviour.setsCameraAfterRunning;
            }
    }

    private ClipInfo Info(int input)
    {
        MainCameraClipBehaviour behaviour = GetInput<MainCameraClipBehaviour>(input)!;
        return new(behaviour.gameCamera, GetInputWeight(input), behaviour.shakeIntensity, GetInputTime(input), GetInputDuration(input));
    }
}
