/*
 * Checks how the main camera fades, crossfades and covers the screen, through both its alpha value
 * and the draw commands the GUI system records. Every step lasts an eighth of a second, so eight
 * steps make one second and the expected opacities can be worked out by hand. A test starts a
 * fade, steps the scene to advance and draw it, then reads Main.alpha or FadeDraws.
 */
using Stage;

namespace Tale.Tests.Cameras;

public sealed class FadeTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private MainCamera Main => _scene.Main;

    /// <summary>
    /// Picks the textured commands at the camera's own draw depth. The query is lazy, so each use
    /// reads the commands of the latest step.
    /// </summary>
    private IEnumerable<GuiDrawCommand> FadeDraws => _scene.Gui.Commands.Where(c => c.Texture is not null && c.Depth == Main.drawDepth);

    /// <summary>
    /// From 0.5 only half of the two seconds remains, which is 8 steps. A forced fade starts over
    /// from 0.01 and needs the full two seconds, 16 steps.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 16)]
    public void AFadeOutFromHalfTakesTheRemainingShareUnlessForced(bool forced, int frames)
    {
        Main.alpha = 0.5f;

        Main.FadeOut(2f, forced);
        Assert.Equal(forced ? 0.01f : 0.5f, Main.alpha);
        // Stops one step short of the end, to prove that the fade finishes on exactly the expected
        // step.
        _scene.Step(frames - 1);
        Assert.True(Main.isFading());
        _scene.Step();

        Assert.False(Main.isFading());
        Assert.Equal(1f, Main.alpha);
    }

    [Fact]
    public void AFadeOutNeverStartsBelowOneHundredth()
    {
        Main.FadeOut(1f, false);

        Assert.Equal(0.01f, Main.alpha);
    }

    [Fact]
    public void AnInstantFadeInClearsTheViewAndDropsTheTemporaryTexture()
    {
        var photo = new Texture2D(2, 2);
        // A duration of zero completes within the call, so no step is needed. The photo takes
        // precedence over fadeTexture until the fade in drops it.
        Main.FadeOut(0f, photo, true);
        Assert.Equal(1f, Main.alpha);
        Assert.Same(photo, Main.GetFadeTexture());

        Main.FadeIn(0f);

        Assert.Equal(0f, Main.alpha);
        Assert.Null(Main.tempFadeTexture);
        Assert.Same(Main.fadeTexture, Main.GetFadeTexture());
    }

    [Fact]
    public void ACurveIsUsedOnlyForAForcedFadeOut()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Main.FadeOut(1f, false, CameraFadePauseBehaviour.Cancel, curve);
        Assert.NotSame(curve, Main.fadeCurve);
        // Clears the alpha left by the first fade before the forced fade is tried with the same
        // curve.
        Main.alpha = 0f;
        Main.FadeOut(1f, true, CameraFadePauseBehaviour.Cancel, curve);
        Assert.Same(curve, Main.fadeCurve);
    }

    [Fact]
    public void AFadeOutEasesAndAFadeInRunsStraight()
    {
        Main.FadeOut(2f);
        // Four steps are half a second, a quarter of the fade. A straight line would give about
        // 0.25, whereas the eased curve is still between 0.1 and 0.2.
        _scene.Step(4);
        float eased = Main.alpha;
        Main.FadeIn(2f);
        _scene.Step(4);

        Assert.InRange(eased, 0.1f, 0.2f);
        // The fade in starts from full opacity, not from the eased value, so a quarter of the way
        // along it stands at 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, Main.alpha, 4);
    }

    [Fact]
    public void AHalfFadeIsDrawnOverTheWholeScreenAtHalfOpacityInFrontOfEverything()
    {
        Main.FadeIn(2f);
        // Eight steps are one second, half of the two-second fade, hence the opacity of 0.5.
        _scene.Step(8);

        GuiDrawCommand fade = Assert.Single(FadeDraws);
        Assert.Equal(0.5f, fade.Color.A, 4);
        Assert.Equal(new Rect(0f, 0f, Screen.Width, Screen.Height), fade.Rect);
        Assert.Same(Main.fadeTexture, fade.Texture);
        Assert.Equal(-1000, fade.Depth);
    }

    // The old view, cleared to (0.5, 0.04, 1), is grabbed at the end of the frame: in linear colour when the settings
    // ask for it (0.5 becomes 0.214, 0.04 lies on the straight part of the curve and becomes 0.04 / 12.92), as it is
    // otherwise. The grab covers the new camera's view and fades out over a second, then is dropped.
    [Theory]
    [InlineData(false, 0.5f, 0.04f)]
    [InlineData(true, 0.21404f, 0.0030960f)]
    public void ACrossfadeGrabsTheOldViewInLinearColourWhenAskedAndFadesItOutOverTheNewCamera(bool linear, float red, float green)
    {
        _scene.Settings.linearColorTextures = linear;
        Camera view = Main.GetComponent<Camera>()!;
        (view.ClearFlags, view.BackgroundColor) = (CameraClearFlags.SolidColor, new Color(0.5f, 0.04f, 1f));
        _scene.Step();
        GameCamera next = CameraScene.Add<GameCamera>("Next", new System.Numerics.Vector3(4f, 0f, 0f));

        Main.Crossfade(1f, next);
        _scene.Step();

        Assert.Same(next, Main.attachedCamera);
        Texture2D grab = Main.crossfadeTexture!;
        Assert.Equal((Screen.Width, Screen.Height), (grab.Width, grab.Height));
        // The middle of the grab is enough, because the cleared background is one flat colour.
        Color pixel = grab.GetPixel(Screen.Width / 2, Screen.Height / 2);
        Assert.Equal(red, pixel.R, 4);
        // Compared to five decimals because the linear value, about 0.0031, is so small.
        Assert.Equal(green, pixel.G, 5);
        Assert.Equal((1f, 1f), (pixel.B, pixel.A));
        _scene.Step(4);
        GuiDrawCommand fade = Assert.Single(FadeDraws);
        Assert.Same(grab, fade.Texture);
        Assert.Equal(0.5f, fade.Color.A, 1);

        _scene.Step(4);

        Assert.False(Main.isCrossfading);
        Assert.Null(Main.crossfadeTexture);
        Assert.Equal(0f, Main.alpha);
    }

    [Fact]
    public void WithoutAFadeTextureTheFadeIsSkippedWithAWarning()
    {
        Main.fadeTexture = null;
        Main.FadeOut(0f);

        // The fade is drawn during a step, so the absence of a draw can only be judged after one.
        _scene.Step();

        Assert.Empty(FadeDraws);
        Assert.Contains("Cannot fade camera as no fade texture has been assigned.", _scene.Warnings);
    }

    /// <summary>
    /// A null gain means the alpha must drop to 0. The 0.25 for Continue is four steps, half a
    /// second, out of two seconds on a straight curve. Hide and Hold both keep the alpha, and
    /// differ in whether it is drawn.
    /// </summary>
    [Theory]
    [InlineData(CameraFadePauseBehaviour.Hide, false, 0f)]
    [InlineData(CameraFadePauseBehaviour.Cancel, false, null)]
    [InlineData(CameraFadePauseBehaviour.Hold, true, 0f)]
    [InlineData(CameraFadePauseBehaviour.Continue, true, 0.25f)]
    public void WhilePausedAFadeHidesCancelsHoldsOrGoesOn(CameraFadePauseBehaviour behaviour, bool drawn, float? gained)
    {
        Main.FadeOut(2f, true, behaviour, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        _scene.Step(4);
        _scene.Handler.EnforcePauseMode = true;
        _scene.Step();
        // Measured after the first paused step, so the gain covers just the four steps that
        // follow.
        float paused = Main.alpha;

        _scene.Step(4);

        Assert.Equal(gained is { } more ? paused + more : 0f, Main.alpha, 3);
        Assert.Equal(drawn, FadeDraws.Any());
    }

    [Fact]
    public void AFadeCancelledByThePauseIsNotDrawnOnceMoreAtItsOldOpacity()
    {
        Main.FadeOut(2f);
        _scene.Step(4);

        _scene.Handler.EnforcePauseMode = true;
        // A single step after pausing must already show nothing; a draw here would flash the old
        // opacity for one frame.
        _scene.Step();

        Assert.Empty(FadeDraws);
        Assert.Equal(0f, Main.alpha);
    }

    [Fact]
    public void AForcedOverlayHoldsTheFadeAndCoversTheScreenFullyForItsFrames()
    {
        Main.FadeIn(2f);
        // The overlay shows through two steps and ends on the third. The fade in underneath is
        // held meanwhile, and starts lowering the alpha only on the step after that.
        Main.ForceOverlayForFrames(3);

        _scene.Step(2);
        Assert.True(Main.IsShowingForcedOverlay());
        Assert.Equal(1f, Main.alpha);
        Assert.Equal(1f, _scene.Gui.Commands.Single(c => c.Texture == Main.fadeTexture).Color.A);
        Assert.Equal(GameState.Cutscene, _scene.Handler.gameState);

        _scene.Step();
        Assert.False(Main.IsShowingForcedOverlay());
        Assert.Equal(GameState.Normal, _scene.Handler.gameState);
        _scene.Step();
        Assert.True(Main.alpha < 1f);
    }

    [Fact]
    public void ASceneChangeBlacksTheScreenOutForFourFramesWhenTheSettingsAskForIt()
    {
        _scene.Settings.blackOutWhenInitialising = true;

        Main.OnAfterChangeScene(LoadingGame.No);
        // The count is set by the call itself, before any step, and each step uses up one frame.
        Assert.Equal(4, Main.overlayFrames);
        _scene.Step(4);

        Assert.False(Main.IsShowingForcedOverlay());
    }

    [Fact]
    public void AnOverlayScreenshotCoversTheScreenAndIsHandedToTheSceneChanger()
    {
        Main.TakeOverlayScreenshot();

        Texture2D? grab = Main.GetFadeTexture();
        Assert.Equal("OverlayTexture", grab?.Name);
        // The scene changer must hold the very texture used for the fade, not merely an equal one.
        Assert.Same(grab, VuvuVevaraz.sceneChanger!.textureOnTransition);
        Assert.Equal(1f, Main.alpha);
    }

    [Fact]
    public void ACrossfadeCutsAtTheEndOfTheFrameAndFadesTheGrabOfTheOldViewOut()
    {
        _Camera from = CameraScene.Add<_Camera>("From", new System.Numerics.Vector3(0f, 1f, 0f));
        _Camera to = CameraScene.Add<_Camera>("To", new System.Numerics.Vector3(5f, 1f, 0f));
        Main.SetGameCamera(from);

        Main.Crossfade(1f, to);
        // The cut waits for the end of the frame, so that the old view can be grabbed first; right
        // after the call the old camera is still attached.
        Assert.Same(from, Main.attachedCamera);
        _scene.Step();
        Assert.Same(to, Main.attachedCamera);
        Assert.True(Main.isCrossfading);
        // Kept in a local because the camera clears its own reference when the crossfade ends, and
        // the last assertion needs the texture to see that it was destroyed.
        Texture2D grab = Main.crossfadeTexture!;
        Assert.Equal(1f, Main.alpha);
        _scene.Step(4);
        Assert.Equal(0.5f, Main.alpha, 4);
        Assert.Same(grab, FadeDraws.Single().Texture);

        _scene.Step(4);
        Assert.False(Main.isCrossfading);
        Assert.Null(Main.crossfadeTexture);
        Assert.True(grab.IsDestroyed);
    }

    [Fact]
    public void ASequenceFadeIsDrawnAtItsWeightAndEndsWithoutATexture()
    {
        var red = new Texture2D(1, 1);
        // The weight is used directly as the opacity, without any timing, and passing a null
        // texture ends the override whatever the weight.
        Main.SetTimelineFadeOverride(red, 0.3f);
        _scene.Step();
        Assert.Equal(0.3f, FadeDraws.Single(c => c.Texture == red).Color.A, 4);

        Main.SetTimelineFadeOverride(null, 0.3f);
        _scene.Step();
        Assert.Empty(FadeDraws);
    }
}
