/*
 * Checks that a flag on the recording component decides whether an asset reference comes back on
 * load. Both tests take the same path: assign a first asset, save to text, swap in a second, load
 * the text and compare by reference. The first asset returning shows that it was recorded, and the
 * second staying shows that the load left the reference alone.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The kinds that record an asset only when asked: an animator's controller and a video player's clip.</summary>
public sealed class RememberAssetChoiceTests : IDisposable
{
    /// <summary>
    /// Night and Storm exist as resources, so AssetLoader can find them by name; Day and Rain are
    /// made in code by the tests.
    /// </summary>
    private readonly SaveableDataStage _stage = new(
        ("resources/SaveableData/Animators/Night.asset.json", "{ \"$type\": \"Stage.AnimatorController\" }"),
        ("resources/SaveableData/VideoClips/Storm.asset.json", "{ \"$type\": \"Stage.VideoClip\", \"FrameRate\": 10 }"));

    private TaleWorld World => _stage.World;

    public void Dispose() => _stage.Dispose();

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

        // Same compares instances, so a recorded controller must come back as the very object
        // retrieved before the save.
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
