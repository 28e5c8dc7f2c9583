/*
 * Checks that LimitVisibility shows or hides an object's renderers and fades its video according
 * to the active game camera. Limited builds an object with a child renderer and a video player,
 * tied to the _hall camera. The tests switch the main camera between _hall and _stairs, step the
 * scene so that the component can react, and read the renderers' Enabled flags and the video's
 * alpha.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Cameras;

namespace Tale.Tests.Characters;

public sealed class LimitVisibilityTests : IDisposable
{
    private readonly CameraScene _scene = new();
    private readonly _Camera _hall = CameraScene.Add<_Camera>("Hall", Vector3.Zero);
    private readonly _Camera _stairs = CameraScene.Add<_Camera>("Stairs", Vector3.One);

    public void Dispose() => _scene.Dispose();

    private (LimitVisibility Limit, MeshRenderer Own, MeshRenderer Child, VideoPlayer Video) Limited(bool negate = false, bool lockedOff = false)
    {
        var holder = new SceneObject("Painting");
        // The object stays inactive while it is put together, so that LimitVisibility does not
        // start before its camera list and flags are filled in.
        holder.SetActive(false);
        MeshRenderer own = holder.AddComponent<MeshRenderer>();
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(holder.Transform, keepWorld: false);
        MeshRenderer child = frame.AddComponent<MeshRenderer>();
        VideoPlayer video = holder.AddComponent<VideoPlayer>();
        video.RenderMode = VideoRenderMode.CameraFarPlane;
        LimitVisibility limit = holder.AddComponent<LimitVisibility>();
        limit.limitToCameras.Add(_hall);
        limit.affectChildren = true;
        limit.negateEffect = negate;
        limit.isLockedOff = lockedOff;
        holder.SetActive(true);
        return (limit, own, child, video);
    }

    /// <summary>
    /// Being shown means that the active camera is listed, reversed by negate. Locking off
    /// overrides both: Stairs with negate would show the object, but with the lock it stays hidden.
    /// </summary>
    [Theory]
    [InlineData("Hall", false, false, true)]
    [InlineData("Stairs", false, false, false)]
    [InlineData("Hall", true, false, false)]
    [InlineData("Stairs", true, false, true)]
    [InlineData("Hall", false, true, false)]
    [InlineData("Stairs", true, true, false)]
    public void TheObjectAndItsVideoShowWhileAListedCameraIsActiveUnlessNegatedOrLockedOff(string active, bool negate, bool lockedOff, bool shown)
    {
        (_, MeshRenderer own, MeshRenderer child, VideoPlayer video) = Limited(negate, lockedOff);

        _scene.Main.SetGameCamera(active == "Hall" ? _hall : _stairs);
        _scene.Step(2);

        Assert.Equal((shown, shown), (own.Enabled, child.Enabled));
        Assert.Equal(shown ? 1f : 0f, video.TargetCameraAlpha);
    }

    [Fact]
    public void ABlendAwayFromAListedCameraKeepsTheObjectShownUntilItEnds()
    {
        (_, MeshRenderer own, _, VideoPlayer video) = Limited();
        _scene.Main.SetGameCamera(_hall);
        _scene.Step(2);

        _scene.Main.SetGameCamera(_stairs, 0.5f);
        // Two steps fall within the half-second blend, when the object must still be visible. The
        // four steps further on take it past the end of the blend.
        _scene.Step(2);
        Assert.True(own.Enabled);
        Assert.Equal(1f, video.TargetCameraAlpha);

        _scene.Step(4);
        Assert.False(own.Enabled);
        Assert.Equal(0f, video.TargetCameraAlpha);
    }

    [Fact]
    public void ALockedOffObjectAlreadyHiddenIsLeftAlone()
    {
        (_, MeshRenderer own, _, _) = Limited(lockedOff: true);
        _scene.Main.SetGameCamera(_hall);
        _scene.Step(2);
        Assert.False(own.Enabled);

        // The renderer is switched on from outside after the component has hidden it. It stays on,
        // so a locked-off component does not hide it again on later steps.
        own.Enabled = true;
        _scene.Step(2);
        Assert.True(own.Enabled);
    }

    [Fact]
    public void TheOlderSingleCameraSettingJoinsTheListAtTheFirstFrame()
    {
        var holder = new SceneObject("Lamp");
        holder.SetActive(false);
        MeshRenderer own = holder.AddComponent<MeshRenderer>();
        LimitVisibility limit = holder.AddComponent<LimitVisibility>();
        // The single camera is set while the object is inactive and the list is left empty. After
        // one step the camera has moved into the list and the old field is null, so visibility is
        // decided by the list alone.
        limit.limitToCamera = _stairs;
        _scene.Main.SetGameCamera(_stairs);
        holder.SetActive(true);
        _scene.Step();

        Assert.Null(limit.limitToCamera);
        Assert.Equal([_stairs], limit.limitToCameras);
        Assert.True(own.Enabled);
    }
}
