/*
 * Saves a scene object's state with RememberVisibility.SaveData, changes the live object, loads
 * the saved text back and checks what returned. The change in between is essential: without it the
 * assertions would hold even if LoadData did nothing. The cases cover a tint follower, a sprite
 * fader, a sprite's colour and a canvas's enabled flag. xUnit creates a new instance for each
 * test, so each one gets its own CharacterWorld, disposed afterwards.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

public sealed class RememberVisibilityTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static TintMap Map(string name, int constantID)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<ConstantID>().constantID = constantID;
        return holder.AddComponent<TintMap>();
    }

    /// <summary>
    /// The object stays inactive until the renderer, the helper and the remember component are
    /// attached and the ID is set, so activation finds it complete. A test can then configure the
    /// returned helper directly.
    /// </summary>
    private static RememberVisibility Sprite<T>(out T helper) where T : Behaviour, new()
    {
        var holder = new SceneObject("Ghost");
        holder.SetActive(false);
        holder.AddComponent<SpriteRenderer>();
        helper = holder.AddComponent<T>();
        RememberVisibility remember = holder.AddComponent<RememberVisibility>();
        remember.constantID = 40;
        holder.SetActive(true);
        return remember;
    }

    [Fact]
    public void ATintFollowerComesBackToItsOwnMapAtItsTargetIntensity()
    {
        TintMap lantern = Map("Lantern map", 71);
        VuvuVevaraz.sceneSettings!.tintMap = Map("Scene map", 72);
        RememberVisibility remember = Sprite(out FollowTintMap follower);
        follower.useDefaultTintMap = false;
        follower.tintMap = lantern;
        follower.ResetTintMap();
        // Half a second into a two-second change the intensity has not arrived yet. The load must
        // still give 0.4, the target, and not the value reached when saving.
        follower.SetIntensity(0.4f, 2f);
        _world.Seconds(0.5f);
        string saved = remember.SaveData();

        follower.useDefaultTintMap = true;
        follower.tintMap = null;
        follower.SetIntensity(1f, 0f);
        follower.ResetTintMap();
        remember.LoadData(saved);

        Assert.False(follower.useDefaultTintMap);
        Assert.Same(lantern, follower.ActualTintMap);
        Assert.Equal(0.4f, follower.intensity);
        // Another second shows that no transition is left running after the load to pull the
        // intensity away from 0.4.
        _world.Seconds(1f);
        Assert.Equal(0.4f, follower.intensity);
    }

    [Fact]
    public void AFollowerOfTheScenesMapIsSavedWithoutAMapOfItsOwn()
    {
        TintMap scene = Map("Scene map", 72);
        VuvuVevaraz.sceneSettings!.tintMap = scene;
        RememberVisibility remember = Sprite(out FollowTintMap follower);
        // This map is assigned while useDefaultTintMap is still on, so it is not the one in use
        // and must not come back as the actual map.
        follower.tintMap = Map("Unused map", 73);
        string saved = remember.SaveData();

        follower.useDefaultTintMap = false;
        remember.LoadData(saved);

        Assert.True(follower.useDefaultTintMap);
        Assert.Same(scene, follower.ActualTintMap);
    }

    [Fact]
    public void ARunningFadeIsRestoredFromItsSavedAlpha()
    {
        RememberVisibility remember = Sprite(out SpriteFader fader);
        fader.Fade(FadeType.fadeOut, 1f);
        // A one-second fade-out stands at about 0.3 after 0.7 seconds. After the load, 0.4 seconds
        // more passes the end of the fade, so alpha stops at exactly 0 and isFading turns false.
        _world.Seconds(0.7f);
        Assert.Equal(0.3f, fader.GetAlpha(), 1);
        string saved = remember.SaveData();

        // A fade of zero length takes effect at once, which moves alpha away from the saved 0.3
        // and ends the running fade.
        fader.Fade(FadeType.fadeIn, 0f);
        Assert.Equal(1f, fader.GetAlpha());
        remember.LoadData(saved);

        Assert.Equal(0.3f, fader.GetAlpha(), 1);
        Assert.True(fader.isFading);
        _world.Seconds(0.4f);
        Assert.Equal(0f, fader.GetAlpha());
        Assert.False(fader.isFading);
    }

    [Fact]
    public void AFaderThatNeverFadedKeepsItsAlpha()
    {
        RememberVisibility remember = Sprite(out SpriteFader fader);
        fader.SetAlpha(0.5f);
        string saved = remember.SaveData();
        fader.SetAlpha(1f);

        remember.LoadData(saved);

        Assert.Equal(0.5f, fader.GetAlpha());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpritesColourIsRecordedOnlyWhenAsked(bool saveColour)
    {
        var holder = new SceneObject("Lantern");
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        RememberVisibility remember = holder.AddComponent<RememberVisibility>();
        remember.saveColour = saveColour;
        var amber = new Color(1f, 0.5f, 0f, 0.8f);
        sprite.Color = amber;
        string text = remember.SaveData();
        sprite.Color = Color.White;

        remember.LoadData(text);

        // When the colour was not recorded, the white set after saving must survive the load.
        Assert.Equal(saveColour ? amber : Color.White, sprite.Color);
    }

    [Fact]
    public void ACanvasWithoutARendererIsShownOrHiddenAsRecorded()
    {
        var holder = new SceneObject("Sign");
        Canvas canvas = holder.AddComponent<Canvas>();
        RememberVisibility remember = holder.AddComponent<RememberVisibility>();
        canvas.Enabled = false;
        string text = remember.SaveData();
        canvas.Enabled = true;

        remember.LoadData(text);

        Assert.False(canvas.Enabled);
    }
}
