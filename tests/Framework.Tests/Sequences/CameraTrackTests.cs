/*
 * Plays camera and fade tracks through a sequence director and checks what they do to the main
 * camera. Shots name their cameras as text, which the director resolves through its reference
 * list, and the test steps fixed frames to reach a chosen time. Three things are observed: the
 * main camera's position, the switches reported through a static event, and the camera left
 * attached. The Gameplay camera is attached beforehand and is what the view falls back to when a
 * shot ends.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Cameras;

namespace Tale.Tests.Sequences;

/// <summary>The main camera and camera fade tracks of a sequence, on a scene with a main camera and two game cameras.</summary>
public sealed class CameraTrackTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps make one second with no rounding
    /// error to shift a clip's edge.
    /// </summary>
    private const float Frame = 0.125f;
    /// <summary>
    /// Field initialisers run in the order written, so the scene has to stay above the cameras that
    /// are added to it.
    /// </summary>
    private readonly CameraScene _scene = new();
    private readonly _Camera _left = CameraScene.Add<_Camera>("Left", new Vector3(0f, 1f, 0f));
    private readonly _Camera _right = CameraScene.Add<_Camera>("Right", new Vector3(8f, 1f, 0f));
    private readonly _Camera _gameplay = CameraScene.Add<_Camera>("Gameplay", new Vector3(-4f, 1f, 0f));
    private readonly List<string> _switches = new();

    /// <summary>
    /// The gameplay camera is set before the handler is attached, which keeps that first switch out
    /// of the record.
    /// </summary>
    public CameraTrackTests()
    {
        _scene.Main.SetGameCamera(_gameplay);
        EventManager.OnSwitchCamera += Record;
    }

    public void Dispose()
    {
        EventManager.OnSwitchCamera -= Record;
        _scene.Dispose();
    }

    /// <summary>
    /// Writes each switch as "from &gt; to", with "none" for a missing camera.
    /// </summary>
    private void Record(_Camera? from, _Camera to, float time) => _switches.Add((from?.Name ?? "none") + " > " + (to?.Name ?? "none"));

    private static SequenceClip Shot(string camera, double start, double duration, double easeIn = 0, double easeOut = 0, float shake = 0f) =>
        new() { Start = start, Duration = duration, EaseIn = easeIn, EaseOut = easeOut, Payload = new MainCameraShot { gameCamera = camera, shakeIntensity = shake } };

    /// <summary>
    /// Gameplay isn't among the references because no shot names it; a test with a shot on another
    /// camera would have to add it here. The references are filled in before the asset is assigned.
    /// </summary>
    private SequenceDirector Director(SequenceTrack track)
    {
        var asset = new SequenceAsset { Name = "Shots", Duration = 4 };
        asset.Tracks.Add(track);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.References.Add(new SequenceReference { Name = "Left", Target = _left });
        director.References.Add(new SequenceReference { Name = "Right", Target = _right });
        director.Asset = asset;
        director.WrapMode = SequenceWrapMode.Hold;
        return director;
    }

    private static MainCameraTrack CameraTrack(bool events, bool setsCamera, params SequenceClip[] clips)
    {
        var track = new MainCameraTrack { Name = "Camera", callCustomEvents = events, setsCameraAfterRunning = setsCamera };
        track.Clips.AddRange(clips);
        return track;
    }

    /// <summary>
    /// The first eight steps end at 1 s, where Right still has weight 0 and the view sits on Left
    /// at X = 0. Eight more reach 2 s with weight 0.5, so X is about 4. The last four check that
    /// the switch isn't reported again during the blend.
    /// </summary>
    [Fact]
    public void TwoBlendingShotsMixTheFirstCameraIntoTheSecondByItsWeightAndReportTheSecondThroughout()
    {
        // Right starts at 1 s while Left runs to 3 s: over the two seconds of overlap Right's weight rises from 0 to 1.
        SequenceDirector director = Director(CameraTrack(true, false, Shot("Left", 0, 3), Shot("Right", 1, 3)));
        director.Play();
        _scene.Step(8, Frame);
        Assert.Equal(0f, _scene.Main.Transform.Position.X, 3);
        Assert.Equal(["none > Left"], _switches);

        _scene.Step(8, Frame);
        // Halfway through the overlap: halfway from Left to Right.
        Assert.InRange(_scene.Main.Transform.Position.X, 3f, 5f);
        Assert.Equal(["none > Left", "Left > Right"], _switches);
        _scene.Step(4, Frame);
        Assert.Equal(["none > Left", "Left > Right"], _switches);
    }

    /// <summary>
    /// The ease-out of 1.5 s runs from 0.5 s to 2 s, so its middle is at 1.25 s. Four steps end at
    /// 0.5 s, still at full weight, and six more land on 1.25 s, where the switch to Gameplay must
    /// already be reported.
    /// </summary>
    [Fact]
    public void AShotEasingOutBlendsBackToTheGameplayCameraReportedFromItsMiddle()
    {
        SequenceDirector director = Director(CameraTrack(true, false, Shot("Right", 0, 2, easeOut: 1.5, shake: 1f)));
        director.Play();
        _scene.Step(4, Frame);
        // Shaken about the camera's place.
        Assert.InRange(_scene.Main.Transform.Position.X, 7.5f, 8.5f);
        Assert.Equal(["none > Right"], _switches);

        _scene.Step(6, Frame);
        Assert.Equal(["none > Right", "Right > Gameplay"], _switches);
        Assert.InRange(_scene.Main.Transform.Position.X, -4f, 7.9f);
    }

    /// <summary>
    /// The shot ends at 1 s and twelve steps run to 1.5 s, so the director is stopped when no clip
    /// is active. Right must still be attached in place of Gameplay, two frames after the stop.
    /// </summary>
    [Fact]
    public void ATrackThatSetsTheCameraLeavesTheLastFullWeightCameraAttached()
    {
        SequenceDirector director = Director(CameraTrack(false, true, Shot("Right", 0, 1)));
        director.Play();
        _scene.Step(12, Frame);
        director.Stop();
        _scene.Step(2, Frame);
        Assert.Same(_right, _scene.Main.attachedCamera);
        Assert.Equal(8f, _scene.Main.Transform.Position.X, 3);
    }

    [Theory]
    // The first report is from no camera: the track has reported none before.
    [InlineData("Gameplay", new[] { "none > Right", "Right > Gameplay" })]
    [InlineData("Right", new[] { "none > Right" })]
    public void StoppingInsideAShotReportsTheSwitchBackOnceUnlessItIsTheSameCamera(string attached, string[] expected)
    {
        if (attached == "Right")
            _scene.Main.SetGameCamera(_right);
        // Attaching Right in the second row may itself be recorded, so the list is emptied before
        // the sequence plays.
        _switches.Clear();
        SequenceDirector director = Director(CameraTrack(true, false, Shot("Right", 0, 4)));
        director.Play();
        _scene.Step(4, Frame);
        director.Stop();
        _scene.Step(2, Frame);
        Assert.Equal(expected, _switches);
    }

    /// <summary>
    /// The rows cover a full fade, a missing texture, and a weight too small to count. In the
    /// third, the time is 4 × 0.00005 = 0.0002 s into a four-second ease-in, giving a weight of
    /// 0.00005.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 0.00005f, false)]
    public void AFadeShotFadesOnlyWithATextureAndAWeightAboveAHairsbreadth(bool texture, float weight, bool fades)
    {
        // A clip easing in over its whole length has the weight of the fraction of it played.
        var track = new CameraFadeTrack { Name = "Fade" };
        track.Clips.Add(new SequenceClip
        {
            Start = 0, Duration = 4, EaseIn = weight < 1f ? 4 : 0,
            Payload = new CameraFadeShot { overlayTexture = texture ? new Texture2D(2, 2) : null },
        });
        SequenceDirector director = Director(track);
        director.Play();
        director.Time = weight < 1f ? 4 * weight : 0.5;
        // Applies the time just set without stepping a frame, which would move it on and raise the
        // tiny weight.
        director.Evaluate();
        Assert.Equal(fades, _scene.Main.timelineFadeOverride);
        director.Stop();
        Assert.False(_scene.Main.timelineFadeOverride);
    }
}
