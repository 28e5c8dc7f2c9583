/*
 * Teleports the player into door triggers and samples the main camera's fade alpha, where 0 is a
 * clear view and 1 is black. One theory follows a door through its whole change: clear view, half
 * faded, nearly black, next scene open, clear again. Fixed frames of a sixtieth of a second make
 * the samples repeatable.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo's doors fade the view out before the next scene opens, and the next scene fades it in.</summary>
public sealed class DemoSceneFadeTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();

    public DemoSceneFadeTests()
    {
        DemoGame.LoadInto(_world);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Game", "Door Trigger", "Courtyard")]
    [InlineData("Courtyard", "Library Door Trigger", "Library")]
    [InlineData("Library", "Courtyard Door Trigger", "Courtyard")]
    public void ADoorFadesOutInHalfASecondAndTheNextSceneFadesIn(string scene, string door, string next)
    {
        Scenes.Load(scene);
        // One second lets the scene's own fade-in end, so the alpha starts from 0.
        _world.App.Step(60, Frame);
        Assert.Equal(0f, VuvuVevaraz.mainCamera!.GetFadeAlpha());
        Vector3 doorPosition = SceneObject.Find(door)!.Transform.Position;
        VuvuVevaraz.player!.Teleport(new Vector3(doorPosition.X, 0f, doorPosition.Z));

        // Of the 30 frames in half a second 18 have passed, about 0.6 of the fade; the range
        // leaves room for the trigger's delay.
        _world.App.Step(18, Frame);
        Assert.Equal(scene, Scenes.Active.Name);
        Assert.InRange(VuvuVevaraz.mainCamera!.GetFadeAlpha(), 0.3f, 0.7f);
        // The scene is left, for the loading scene, when the fade ends: the last frame is all but black.
        float lastAlpha = 0f;
        StepUntil(() =>
        {
            // The camera may be missing or already belong to another scene during the change, so
            // only the old scene's alpha is kept.
            if (VuvuVevaraz.mainCamera is { } camera && camera.SceneObject.Scene.Name == scene)
                lastAlpha = camera.GetFadeAlpha();
            return Scenes.Active.Name != scene;
        });
        Assert.InRange(lastAlpha, 0.95f, 1f);
        StepUntil(() => Scenes.Active.Name == next && VuvuVevaraz.mainCamera is { } camera && camera.SceneObject.Scene.Name == next);

        // Five frames into the fade-in the view is still mostly dark; 40 more finish it.
        _world.App.Step(5, Frame);
        Assert.InRange(VuvuVevaraz.mainCamera!.GetFadeAlpha(), 0.5f, 1f);
        _world.App.Step(40, Frame);
        Assert.Equal(0f, VuvuVevaraz.mainCamera!.GetFadeAlpha());
    }

    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step and once more in the assert, so it must bear
        // repeated calls.
        for (int frame = 0; frame < 600 && !condition(); frame++)
            _world.App.Step(1, Frame);
        Assert.True(condition(), "the game did not get there in ten seconds");
    }
}
