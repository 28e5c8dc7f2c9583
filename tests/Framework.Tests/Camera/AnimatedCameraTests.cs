/*
 * Tests of a camera that is moved by an animation clip, either played over time or posed by how
 * far a target has come along a path. The Camera helper builds it inactive with a clip from x 0 to
 * 10; the test finishes the set-up, switches it on and steps the scene.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Cameras;

public sealed class AnimatedCameraTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // A camera whose clip slides it from x 0 to 10 over one second.
    private static GameCameraAnimated Camera(AnimatedCameraType type, bool playOnStart)
    {
        var holder = new SceneObject("Crane");
        // Kept inactive while its parts and fields are set, so that the camera first comes to life
        // with its clip, type and target in place.
        holder.SetActive(false);
        holder.AddComponent<Camera>();
        holder.AddComponent<LegacyAnimation>();
        var clip = new AnimationClip("Slide");
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        GameCameraAnimated camera = holder.AddComponent<GameCameraAnimated>();
        (camera.clip, camera.animatedCameraType, camera.playOnStart) = (clip, type, playOnStart);
        return camera;
    }

    [Fact]
    public void ACameraThatPlaysWhenActiveRunsItsClipOverTime()
    {
        GameCameraAnimated camera = Camera(AnimatedCameraType.PlayWhenActive, playOnStart: true);
        camera.SceneObject.SetActive(true);

        // The clip starts in the first frame and runs from the next: four frames of an eighth of a second.
        _scene.Step(5);

        Assert.True(camera.IsPlaying());
        Assert.Equal(5f, camera.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void ACameraSyncedWithItsTargetPosesTheClipByTheTargetsProgressAlongThePath()
    {
        GameCameraAnimated camera = Camera(AnimatedCameraType.SyncWithTargetMovement, playOnStart: false);
        Paths path = CharacterWorld.Path("Track", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(10f, 0f, 0f));
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(2.5f, 0f, 1f);
        (camera.targetIsPlayer, camera.target, camera.pathToFollow) = (false, walker.Transform, path);
        camera.SceneObject.SetActive(true);
        _scene.Step();

        // The walker stands beside the path, not on it, so progress is measured along the line:
        // 7.5 of 10 is 0.75, which poses the clip at x 7.5.
        walker.Transform.Position = new Vector3(7.5f, 0f, -1f);
        _scene.Step();

        Assert.Equal(0.75f, camera.GetProgress(), 3);
        Assert.Equal(7.5f, camera.Transform.LocalPosition.X, 1);
    }
}
