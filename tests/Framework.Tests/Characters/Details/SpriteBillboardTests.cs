/*
 * Places the camera off to one side with both pitch and yaw, turns a character's sprite child once
 * per rotation mode, and compares the child's forward vector with one worked out separately for
 * that mode.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

/// <summary>How a sprite character's sprite child is turned to the camera in a 3D scene.</summary>
public sealed class SpriteBillboardTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(RotateSprite3D.CameraFacingDirection)]
    [InlineData(RotateSprite3D.FullCameraRotation)]
    [InlineData(RotateSprite3D.RelativePositionToCamera)]
    public void EachModeTurnsTheSpriteChildTowardsTheCameraItsOwnWay(RotateSprite3D mode)
    {
        // The pitch of 20, the yaw of 30 and the offset from the character give each mode a
        // different answer, so mixing up two modes would fail.
        Transform camera = VuvuVevaraz.mainCamera!.Transform;
        camera.Position = new Vector3(-4f, 3f, -10f);
        camera.Rotation = MathX.Euler(20f, 30f, 0f);
        NPC character = CharacterWorld.Add<NPC>("Sprite", new Vector3(2f, 0f, 0f), c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<SpriteRenderer>();
            c.spriteChild = child.Transform;
            c.rotateSprite3D = mode;
        });

        character.UpdateSpriteChild(false, false);

        Transform sprite = character.spriteChild!;
        // The first mode keeps the yaw and drops the pitch, the second copies the camera's
        // forward, and the last uses positions alone, here the direction of (6, -3, 10).
        Vector3 expectedForward = mode switch
        {
            RotateSprite3D.CameraFacingDirection => Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, 30f, 0f)),
            RotateSprite3D.FullCameraRotation => camera.Forward,
            _ => Vector3.Normalize(character.Transform.Position - camera.Position),
        };
        Assert.True(Vector3.Distance(expectedForward, sprite.Forward) < 0.001f, $"{mode}: {sprite.Forward} not {expectedForward}");
    }
}
