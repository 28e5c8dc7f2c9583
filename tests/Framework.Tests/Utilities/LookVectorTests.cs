using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class LookVectorTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly Transform _camera;

    public LookVectorTests()
    {
        VuvuVevaraz.settingsManager = _world.Settings;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        _camera = camera.Transform;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    // A 3D view looking ahead: right is nudged back by a hundredth of forward.
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, false, 0f, CharDirection.Up, 0f, 0f, 1f)]
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, false, 0f, CharDirection.Down, 0f, 0f, -1f)]
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, false, 0f, CharDirection.Right, 1f, 0f, -0.01f)]
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, false, 0f, CharDirection.DownRight, 0.703580f, 0f, -0.710616f)]
    // A tilted camera's forward loses its height; first person leaves right as it is.
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, true, 30f, CharDirection.Up, 0f, 0f, 1f)]
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, true, 30f, CharDirection.Left, -1f, 0f, 0f)]
    [InlineData(CameraPerspective.ThreeD, MovingTurning.WorldSpace, true, 30f, CharDirection.UpLeft, -0.707107f, 0f, 0.707107f)]
    // 2D: forward is the camera's up, and the result is laid onto the ground plane.
    [InlineData(CameraPerspective.TwoD, MovingTurning.ScreenSpace, false, 0f, CharDirection.Up, 0f, 0f, 1f)]
    [InlineData(CameraPerspective.TwoD, MovingTurning.ScreenSpace, false, 0f, CharDirection.Right, 1f, 0f, 0f)]
    [InlineData(CameraPerspective.TwoD, MovingTurning.ScreenSpace, false, 0f, CharDirection.UpRight, 0.707107f, 0f, 0.707107f)]
    // Top-down: forward is the negated camera forward, right loses a hundredth of depth, nothing is laid down.
    [InlineData(CameraPerspective.TwoD, MovingTurning.TopDown, false, 90f, CharDirection.Up, 0f, 1f, 0f)]
    [InlineData(CameraPerspective.TwoD, MovingTurning.TopDown, false, 90f, CharDirection.Right, 1f, 0f, -0.01f)]
    public void DirectionsFollowTheCameraInThePerspective(CameraPerspective perspective, MovingTurning movingTurning, bool firstPerson,
        float cameraPitch, CharDirection direction, float x, float y, float z)
    {
        _world.Settings.cameraPerspective = perspective;
        _world.Settings.movingTurning = movingTurning;
        _world.Settings.movementMethod = firstPerson ? MovementMethod.FirstPerson : MovementMethod.None;
        _camera.Rotation = MathX.Euler(cameraPitch, 0f, 0f);

        AssertClose(new Vector3(x, y, z), TaleGame.GetCharLookVector(direction));
    }

    [Theory]
    [InlineData(CameraPerspective.ThreeD, CharDirection.Up, 1f, 0f, 0f)]
    [InlineData(CameraPerspective.TwoD, CharDirection.Left, 0f, 0f, 1f)]
    [InlineData(CameraPerspective.TwoD, CharDirection.DownLeft, -0.707107f, 0f, 0.707107f)]
    public void AGivenCharacterSetsTheAxesAndIsNotLaidDown(CameraPerspective perspective, CharDirection direction, float x, float y, float z)
    {
        _world.Settings.cameraPerspective = perspective;
        _world.Settings.movingTurning = MovingTurning.ScreenSpace;
        var character = new SceneObject("Char").AddComponent<NPC>();
        character.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        AssertClose(new Vector3(x, y, z), TaleGame.GetCharLookVector(direction, character));
    }

    [Fact]
    public void ADestroyedCharacterCountsAsNone()
    {
        var character = new SceneObject("Char").AddComponent<NPC>();
        character.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        EngineObject.DestroyImmediate(character.SceneObject);

        AssertClose(Vector3.UnitZ, TaleGame.GetCharLookVector(CharDirection.Up, character));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
