/*
 * Exercises the two inspection panels through simulated mouse and axis input. One test turns a
 * CustomDragRotate object with the rotate pad, and the others raise OnPointerUp over a clue, over
 * empty space and over an untagged hotspot. Results are read from the object's rotation or from
 * the log lines that the interactions write.
 */
using System.Numerics;
using Stage;
using Tale;

namespace Title.Tests.Inspection;

/// <summary>Turning the inspected object by drag, and taps on its clues.</summary>
public sealed class InspectorTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public void Dispose()
    {
        // The held axis is static state outside the world, so it must be let go here or it would
        // carry over into later tests.
        VirtualAxes.Release("RotateHorizontal");
        _world.Dispose();
    }

    private static UIInspectorRotatePanel RotatePanel() => PanelWorld.AddPanel<UIInspectorRotatePanel>();

    [Fact]
    public void WhileThePointerIsHeldTheInspectedObjectTurnsAboutTheWorldsDownAxisByTheRotatePad()
    {
        RotatePanel();
        CustomDragRotate box = new SceneObject("Box").AddComponent<CustomDragRotate>();
        VirtualAxes.Hold("RotateHorizontal", 1f);
        _world.Device.Press(Key.Mouse0);
        _world.Step(3);
        // Holding the pointer and the axis has no effect until OpenRotate is called.
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);

        box.OpenRotate();
        // The button was already down when rotation was opened, so a frame with it up is needed to
        // make the next press a new one.
        _world.Device.Release(Key.Mouse0);
        _world.Step();
        _world.Device.Press(Key.Mouse0);
        _world.Step(3);

        Vector3 forward = Vector3.Transform(Vector3.UnitZ, box.Transform.Rotation);
        // Yaw is the angle of the turned forward vector in the XZ plane: 0 when unturned, negative
        // when it leans towards -X.
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        Assert.Equal(-30f, yaw, 0.1f);

        _world.Device.Release(Key.Mouse0);
        _world.Step(3);
        Assert.False(box.isRotating);
    }

    [Fact]
    public void ATapOnAClueRunsItsUseAndAMissRunsTheNothingSpecialList()
    {
        Hotspot clue = PanelWorld.AddHotspot("Clue", new Vector3(0f, 1f, 0f));
        clue.SceneObject.Tag = "InspectorClue";
        UIInspectorPanel inspector = PanelWorld.AddPanel<UIInspectorPanel>();
        inspector.nothingSpecialAction = PanelWorld.LogAsset("nothing special");
        _world.Device.MoveMouse(new Vector2(400, 300));
        _world.Step();

        inspector.OnPointerUp();
        _world.Device.MoveMouse(new Vector2(10, 10));
        _world.Step();
        inspector.OnPointerUp();
        _world.Step(3);

        // Exact counts also show that the hit did not run the fallback list and the miss did not
        // run the clue.
        Assert.Equal(1, _world.Infos.Count(l => l == "use Clue"));
        Assert.Equal(1, _world.Infos.Count(l => l == "nothing special"));
    }

    [Fact]
    public void AHotspotNotTaggedAsAClueIsNotUsedByATap()
    {
        PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        UIInspectorRotatePanel inspector = RotatePanel();
        _world.Device.MoveMouse(new Vector2(400, 300));
        _world.Step();

        inspector.OnPointerUp();
        _world.Step(3);

        Assert.DoesNotContain("use Door", _world.Infos);
    }
}
