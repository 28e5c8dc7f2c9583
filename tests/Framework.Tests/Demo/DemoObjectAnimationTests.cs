/*
 * Tests the room's moving objects through a DemoRoom: the music box, whose lists turn its lid and
 * crank and flash its body, and a box held by a breakable tie. Each test aims the player, presses
 * the mouse button and lets game time pass, then compares rotations, colours or physics state with
 * what was recorded before. The times matter, as the checks fall at chosen moments of an
 * animation.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's music box (animated and highlighted by its hotspot's lists) and its tied box, headless with the game's content.</summary>
public sealed class DemoObjectAnimationTests : IDisposable
{
    private readonly DemoRoom _room = new();

    public void Dispose() => _room.Dispose();

    private void Step(int frames = 1) => _room.Step(frames);

    private void Seconds(float seconds) => _room.Seconds(seconds);

    private IEnumerable<string> Infos => _room.Infos;

    private static SceneObject Find(string name) => SceneObject.Find(name)!;

    private void LookAt(Vector3 target, float distance) => _room.LookAt(target, distance);

    private void Click(Key key) => _room.Click(key);

    private void LookAtMusicBox()
    {
        // Aims slightly above the object's origin. The check below makes sure the box is the
        // active hotspot, so that a later click cannot go elsewhere unnoticed.
        LookAt(Find("Music Box").Transform.Position + new Vector3(0f, 0.09f, 0f), 1.5f);
        Assert.Equal("Music box", VuvuVevaraz.playerInteraction!.GetActiveHotspot()?.hotspotName);
    }

    [Fact]
    public void UsingTheMusicBoxOpensItsLidTurnsItsCrankAndSwitchesItOffWhenTheTuneEnds()
    {
        LookAtMusicBox();
        Transform lid = Find("Music Box Lid").Transform;
        Transform crank = Find("Music Box Crank").Transform;
        // Recorded before the click, since the crank's turn is measured against its rest position.
        Quaternion crankAtRest = crank.LocalRotation;

        Click(Key.Mouse0);
        Seconds(1f);

        // One second in, the lid stands about 100 degrees open and the tune is still playing, so
        // the closing message must not have appeared yet.
        Assert.InRange(MathX.Angle(Quaternion.Identity, lid.LocalRotation), 95f, 105f);
        Assert.True(MathX.Angle(crankAtRest, crank.LocalRotation) > 10f);
        Assert.DoesNotContain("The tune winds down and the lid falls shut.", Infos);

        // Three seconds after the click in all, by when the tune has ended and the lid is back
        // within a degree of closed.
        Seconds(2f);

        Assert.Contains("The tune winds down and the lid falls shut.", Infos);
        Assert.InRange(MathX.Angle(Quaternion.Identity, lid.LocalRotation), 0f, 1f);
        // Spent, the box can no longer be aimed at.
        Step(2);
        Assert.False(Find("Music Box").GetComponent<Hotspot>()!.IsOn());
        Assert.Null(VuvuVevaraz.playerInteraction!.GetActiveHotspot());
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void UsingTheMusicBoxFlashesItsHighlight()
    {
        LookAtMusicBox();
        MeshRenderer body = Find("Music Box Body").GetComponent<MeshRenderer>()!;
        Color normal = body.Color;

        Click(Key.Mouse0);
        // 0.4 seconds falls within the flash, when red must exceed one and a half times its normal
        // value. After another 1.5 seconds it must be back to normal to three decimals.
        Seconds(0.4f);

        Assert.True(body.Color.R > normal.R * 1.5f, body.Color.ToString());
        Seconds(1.5f);
        Assert.Equal(normal.R, body.Color.R, 3);
    }

    // Holds the tied box from a metre away, then turns the view by the given angle and keeps holding.
    private (Moveable_PickUp Box, SceneObject? Tether) HoldTiedBoxAndTurn(float degrees)
    {
        Moveable_PickUp box = Find("Tied Box").GetComponent<Moveable_PickUp>()!;
        // Looked up before the pull, because a snapped tether is destroyed and could not be found
        // afterwards.
        SceneObject? tether = SceneObject.Find("Tied Box Tether");
        LookAt(box.Transform.Position, 1f);
        // The button is pressed and not released, so the box stays in hand while the view turns,
        // unless the tie's snapping frees it.
        _room.Device.Press(Key.Mouse0);
        Step(10);
        Assert.True(box.IsHeld);
        Player player = VuvuVevaraz.player!;
        // The "is var" pattern only names the rotation and always matches, so the turned direction
        // is always used and Vector3.Zero never is. The turn is about the vertical axis.
        player.SetLookDirection(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathX.Deg2Rad) is var turn
            ? Vector3.Transform(player.TransformForward, turn) : Vector3.Zero, true);
        Seconds(1f);
        return (box, tether);
    }

    [Fact]
    public void AGentlePullOnTheTiedBoxStrainsTheTieButHoldsIt()
    {
        (Moveable_PickUp box, SceneObject? tether) = HoldTiedBoxAndTurn(4f);

        Assert.True(tether.Exists());
        Assert.True(box.IsHeld);
        // The tie gives a little: after a turn of 4 degrees the box may be up to 0.4 from its
        // tether but is still held.
        Assert.InRange(Vector3.Distance(box.Transform.Position, tether!.Transform.Position), 0f, 0.4f);
    }

    [Fact]
    public void AHardPullSnapsTheTieAndTheBoxSlipsFree()
    {
        (Moveable_PickUp box, SceneObject? tether) = HoldTiedBoxAndTurn(60f);

        Assert.False(tether.Exists());
        Assert.False(box.IsHeld);
        // The box must be let go on every side: by itself, by the player's input and by the
        // physics, where gravity is back and no fixed joint refers to its body.
        Assert.False(VuvuVevaraz.playerInput!.IsDragObjectHeld(box));
        Assert.True(box.Rigidbody!.UseGravity);
        Assert.DoesNotContain(EngineObject.FindAll<FixedJoint>(), j => j.ConnectedBody == box.Rigidbody);
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }
}
