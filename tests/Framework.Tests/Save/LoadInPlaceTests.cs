/*
 * Checks what a load does to the scene already open, what selective loading leaves alone and how
 * save pictures are sized and coloured. The load tests start a SaveWorld, save slot 1, change the
 * live state and load the slot again, so a value differs from the saved one until the load puts it
 * back. Settings and scene contents are registered before Start.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save;

public sealed class LoadInPlaceTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The 30,000-sample clip is long enough to be still playing after the step the test takes, so
    /// a sound that is silent after the load was stopped by it and did not simply run out.
    /// </summary>
    private static Sound AddSound(string name, SoundType type, bool loop)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<AudioSource>().Clip = new AudioClip(name, 1000, 1, new float[30_000]);
        Sound sound = holder.AddComponent<Sound>();
        sound.soundType = type;
        sound.Play(loop);
        return sound;
    }

    [Fact]
    public void ALoadDuringARunningMoveLeavesTheObjectAtItsRestoredPlace()
    {
        _world.With("Room", () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<Moveable>();
            crate.AddComponent<RememberTransform>().constantID = 40;
        });
        _world.Start();
        Moveable crate = Assert.Single(EngineObject.FindAll<Moveable>());
        SaveSystem.SaveGame(1);
        // The move starts after the save, so the record holds the crate at zero. The 100 steps
        // after the load give a move that survived it time to carry the crate away, which the
        // position check would catch.
        crate.Move(new Vector3(4f, 0f, 0f), MoveMethod.Linear, true, 2f, TransformType.Translate, false, null, true);
        _world.Step(10);

        Assert.True(SaveSystem.LoadGame(1));
        _world.Step(100);

        Assert.Equal(Vector3.Zero, crate.Transform.Position);
        Assert.False(crate.IsMoving(TransformType.Translate));
    }

    [Fact]
    public void AnInPlaceLoadStopsOneOffSoundsButKeepsMusicAndLoopsPlaying()
    {
        _world.Start();
        SaveSystem.SaveGame(1);
        Sound tune = AddSound("Tune", SoundType.Music, false), bang = AddSound("Bang", SoundType.SFX, false), hum = AddSound("Hum", SoundType.SFX, true);
        _world.Step();
        Assert.Equal((true, true, true), (tune.IsPlaying(), bang.IsPlaying(), hum.IsPlaying()));

        Assert.True(SaveSystem.LoadGame(1));

        // No step is taken after LoadGame, so the one-off sound must have been stopped within the
        // call itself.
        Assert.Equal((true, false, true), (tune.IsPlaying(), bang.IsPlaying(), hum.IsPlaying()));
    }

    [Fact]
    public void SelectiveLoadOptionsLeaveOutWhatTheyTurnOff()
    {
        _world.Start();
        SaveWorld.Inventory.Add(1, 1, false);
        SaveWorld.Score.IntegerValue = 42;
        SaveSystem.SaveGame(1);
        SaveWorld.Inventory.playerInvCollection.DeleteAll();
        SaveWorld.Score.IntegerValue = 3;

        // Only variables are turned off: the item count returns to its saved 1, while the score
        // keeps the later 3 and not the saved 42.
        SaveWorld.Saves.SetSelectiveLoadOptions(new SelectiveLoad { loadVariables = false });
        Assert.True(SaveSystem.LoadGame(1));

        Assert.Equal(1, SaveWorld.Inventory.playerInvCollection.GetCount(1));
        Assert.Equal(3, SaveWorld.Score.IntegerValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASavePictureIsThePlayableAreaScaledByTheFactorAndLinearWhenAsked(bool linear)
    {
        _world.Settings.linearColorTextures = linear;
        _world.Settings.screenshotResolutionFactor = 0.5f;
        _world.Start();
        Camera view = EngineObject.FindAll<Camera>()[0];
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.BackgroundColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        _world.Step();
        // The playable area is 80 shorter than the screen, so a picture taken of the whole screen
        // would have the wrong height.
        VuvuVevaraz.mainCamera!.playableScreenRect = new Rect(0f, 40f, Screen.Width, Screen.Height - 80f);

        Texture2D picture = SaveWorld.Saves.GetScreenshotTexture()!;

        Assert.Equal((Screen.Width / 2, (Screen.Height - 80) / 2), (picture.Width, picture.Height));
        Assert.Equal((SaveWorld.Saves.ScreenshotWidth, SaveWorld.Saves.ScreenshotHeight), (picture.Width, picture.Height));
        // This is the sRGB to linear curve: 0.5 becomes (0.555 / 1.055) to the power 2.4, about
        // 0.21, compared to two decimals.
        float expected = linear ? MathF.Pow((0.5f + 0.055f) / 1.055f, 2.4f) : 0.5f;
        Assert.Equal(expected, picture.GetPixel(0, 0).R, 2);
    }
}
