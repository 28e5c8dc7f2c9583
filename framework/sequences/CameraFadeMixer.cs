using Stage;

namespace Tale;

/// <summary>A camera fade track's mixer: the last active clip's texture over the view at its weight.</summary>
public class CameraFadeMixer : SequenceMixer
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>An active clip of the frame.</summary>
    public readonly record struct ClipInfo(Texture2D? overlayTexture, float weight, double localTime, double duration);
#pragma warning restore IDE1006

    /// <summary>The main camera.</summary>
    public MainCamera? MainCamera => VuvuVevaraz.mainCamera;

    /// <summary>Hands the main camera the last active clip's texture and weight (none turns the sequence fade off).</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        if (MainCamera is not { } camera)
            return;
        ActiveInputs active = ActiveInputs.Scan<CameraFadeClipBehaviour>(this, b => b.IsValid());
        Texture2D? texture = null;
        float weight = 0f;
        if (active.Count > 0)
        {
            ClipInfo last = Info(active.Last);
            texture = last.overlayTexture.Exists() ? last.overlayTexture : Info(active.First).overlayTexture;
            weight = last.weight;
        }
        camera.SetTimelineFadeOverride(texture, weight);
    }

    /// <summary>Turns the sequence fade off.</summary>
    public override void OnSequenceStop() => MainCamera?.ReleaseTimelineFadeOverride();

    private ClipInfo Info(int input) =>
        new(GetInput<CameraFadeClipBehaviour>(input)!.overlayTexture, GetInputWeight(input), GetInputTime(input), GetInputDuration(input));
}
