using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taleworks-assets-" + Guid.NewGuid().ToString("N"));

    public AssetLoaderTests()
    {
        TypeCatalog.Register(typeof(ActionListAsset).Assembly);
        Write("resources/SaveableData/ActionLists/Intro.asset.json", "{ \"$type\": \"Tale.ActionListAsset\" }");
        Write("resources/Elsewhere/Outro.asset.json", "{ \"$type\": \"Tale.ActionListAsset\" }");
        Write("resources/SaveableData/Animations/Wave.asset.json", "{ \"$type\": \"Stage.AnimationClip\" }");
        _world.App.LoadProject(_folder);
        AssetLoader.UnloadAssets();
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("Tale.ActionListAssetIntro", "Intro")]
    [InlineData("Tale.ActionListAssetIntro (Instance)", "Intro")]
    [InlineData("Intro", "Intro")]
    [InlineData("Outro", null)]
    [InlineData("../Intro", null)]
    public void ASavedAssetIsFoundAgainByItsIdentifierInTheSaveableFolder(string saved, string? found)
    {
        ActionListAsset? asset = AssetLoader.RetrieveActionListAssets(saved);

        Assert.Equal(found, asset?.Name);
    }

    [Fact]
    public void TheIdentifierOfACopyIsThatOfItsOriginal()
    {
        ActionListAsset intro = AssetLoader.RetrieveActionListAssets("Intro")!;
        var copy = new ActionListAsset { Name = "Intro (Instance)" };

        Assert.Equal("Tale.ActionListAssetIntro", AssetLoader.GetAssetInstanceID(intro));
        Assert.Equal(AssetLoader.GetAssetInstanceID(intro), AssetLoader.GetAssetInstanceID(copy));
        Assert.Equal("", AssetLoader.GetAssetInstanceID<ActionListAsset>(null));
    }

    [Fact]
    public void RetrieveAssetFallsBackToTheOriginal()
    {
        var original = new ActionListAsset { Name = "Original" };

        Assert.Equal("Intro", AssetLoader.RetrieveAsset(original, "Tale.ActionListAssetIntro")!.Name);
        Assert.Same(original, AssetLoader.RetrieveAsset(original, "Missing"));
        Assert.Same(original, AssetLoader.RetrieveAsset(original, ""));
        Assert.Null(AssetLoader.RetrieveAsset<ActionListAsset>(null, "Intro"));
    }

    [Theory]
    [InlineData("Stage.AnimationClipWave", "Wave")]
    [InlineData("Wave", "Wave")]
    [InlineData("Intro", "Original")]
    public void AnAnimationClipIsFoundAgainInItsOwnFolder(string saved, string found)
    {
        Assert.Equal(found, AssetLoader.RetrieveAsset(new AnimationClip("Original"), saved)!.Name);
    }

    [Fact]
    public void AfterUnloadingTheFolderIsReadAgain()
    {
        ActionListAsset first = AssetLoader.RetrieveActionListAssets("Intro")!;
        Assert.Same(first, AssetLoader.RetrieveActionListAssets("Intro"));

        AssetLoader.UnloadAssets();

        Assert.NotSame(first, AssetLoader.RetrieveActionListAssets("Intro"));
    }
}
