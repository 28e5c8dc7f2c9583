/*
 * Checks that closing an occlusion portal stops the camera drawing what lies behind it, and that
 * opening it brings that back. The test switches the portal through OcclusionPortalSwitch and asks
 * the render world directly whether each box is drawn, with no frame stepped in between.
 */
using System.Numerics;
using Stage;

namespace Title.Tests.Switches;

public sealed class OcclusionPortalSwitchTests : IDisposable
{
    private readonly TitleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AClosedPortalHidesWhatLiesBehindItFromTheCameraOnly()
    {
        OcclusionPortalSwitch? door = null;
        MeshRenderer? behind = null, beside = null;
        _scene.Open(_ =>
        {
            var doorway = new SceneObject("Doorway");
            doorway.Transform.Position = new Vector3(0f, 0f, 5f);
            doorway.AddComponent<OcclusionPortal>();
            door = doorway.AddComponent<OcclusionPortalSwitch>();
            // Both boxes stand at depth 9, behind the doorway at 5. One is in line with it and the
            // other 4 units to the side, so the second shows that a closed portal hides no more
            // than it covers.
            behind = Box("Behind", new Vector3(0f, 0f, 9f));
            beside = Box("Beside", new Vector3(4f, 0f, 9f));
        });
        Camera camera = Tale.VuvuVevaraz.mainCamera!.GetComponent<Camera>()!;
        RenderWorld world = StageApp.Current.GetSystem<RenderWorld>();

        door!.ChangePortalState(false);

        Assert.False(world.Draws(camera, behind!));
        Assert.True(world.Draws(camera, beside!));

        door.ChangePortalState(true);

        Assert.True(world.Draws(camera, behind!));
    }

    private static MeshRenderer Box(string name, Vector3 at)
    {
        var box = new SceneObject(name);
        box.Transform.Position = at;
        MeshRenderer renderer = box.AddComponent<MeshRenderer>();
        return renderer;
    }
}
