using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The kinds that record an asset only when asked: an animator's controller and a video player's clip.</summary>
public sealed class RememberAssetChoiceTests : IDisposable
{
    private readonly TempGameFolder _game = new();
    private readonly TaleWorld _world = new();

    public RememberAssetChoiceTests()
    {
        _game.Write("resources/SaveableData/Animators/Night.asset.json", "{ \"$type\": \"Stage.AnimatorController\" }");
        _game.Write("resources/SaveableData/VideoClips/Storm.asset.json", "{ \"$type\": \"Stage.VideoClip\", \"FrameRate\": 10 }");
        _world.App.LoadProject(_game.Root);
        AssetLoader.UnloadAssets();
        _world.Load("Stage", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.1f);
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnimatorsControllerIsPutBackOnlyWhenItIsRecorded(bool saveController)
    {
        var holder = new SceneObject("Clock");
        Animator animator = holder.AddComponent<Animator>();
        RememberAnimator remember = holder.AddComponent<RememberAnimator>();
        remember.saveController = saveController;
        AnimatorController night = AssetLoader.RetrieveRuntimeAnimatorControllerAssets("Night")!, day = new() { Name = "Day" };
        animator.Controller = night;
        string text = remember.SaveData();
        animator.Controller = day;

        remember.LoadData(text);

        Assert.Same(saveController ? night : day, animator.Controller);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoPlayersClipIsPutBackOnlyWhenItIsRecorded(bool saveClipAsset)
    {
        var screen = new SceneObject("Screen");
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.PlayOnStart = false;
        RememberVideoPlayer remember = screen.AddComponent<RememberVideoPlayer>();
        remember.saveClipAsset = saveClipAsset;
        VideoClip storm = AssetLoader.RetrieveVideoClips("Storm")!, rain = new("Rain", [new Texture2D(2, 2)], 10f);
        player.Clip = storm;
        string text = remember.SaveData();
        player.Clip = rain;

        remember.LoadData(text);

        Assert.Same(saveClipAsset ? storm : rain, player.Clip);
    }
}
