/*
 * Checks how AssetLoader turns an asset into an identifier for a save and finds the asset again
 * from it. An identifier is the full type name followed directly by the asset's name, and each
 * asset type is looked up in its own folder under SaveableData. Found assets stay in a static
 * cache until UnloadAssets, so the constructor and Dispose both empty it to keep one test's assets
 * out of the next.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public AssetLoaderTests()
    {
        // Makes the framework's types known by name, so that "Tale.ActionListAsset" in the JSON
        // files can be resolved when they are read.
        TypeCatalog.Register(typeof(ActionListAsset).Assembly);
        _game.Write("resources/SaveableData/ActionLists/Intro.asset.json", "{ \"$type\": \"Tale.ActionListAsset\" }");
        // A valid asset in the wrong folder: it shows that the lookup is limited to SaveableData
        // and does not search all resources.
        _game.Write("resources/Elsewhere/Outro.asset.json", "{ \"$type\": \"Tale.ActionListAsset\" }");
        _game.Write("resources/SaveableData/Animations/Wave.asset.json", "{ \"$type\": \"Stage.AnimationClip\" }");
        _world.App.LoadProject(_game.Root);
        AssetLoader.UnloadAssets();
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The type name in front and the "(Instance)" suffix are optional. Outro exists but lies
    /// elsewhere, and a name with a path in it matches nothing.
    /// </summary>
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
        // Only the name marks this as a copy. The suffix is dropped from the identifier, so a save
        // made with a runtime copy still leads back to the asset on disk.
        var copy = new ActionListAsset { Name = "Intro (Instance)" };

        Assert.Equal("Tale.ActionListAssetIntro", AssetLoader.GetAssetInstanceID(intro));
        Assert.Equal(AssetLoader.GetAssetInstanceID(intro), AssetLoader.GetAssetInstanceID(copy));
        // The type argument has to be spelled out because it cannot be inferred from null.
        Assert.Equal("", AssetLoader.GetAssetInstanceID<ActionListAsset>(null));
    }

    [Fact]
    public void RetrieveAssetFallsBackToTheOriginal()
    {
        var original = new ActionListAsset { Name = "Original" };

        Assert.Equal("Intro", AssetLoader.RetrieveAsset(original, "Tale.ActionListAssetIntro")!.Name);
        // An unknown or empty identifier returns the very object passed in, so a caller keeps its
        // current asset. With no original the result is null even for "Intro", which does exist.
        Assert.Same(original, AssetLoader.RetrieveAsset(original, "Missing"));
        Assert.Same(original, AssetLoader.RetrieveAsset(original, ""));
        Assert.Null(AssetLoader.RetrieveAsset<ActionListAsset>(null, "Intro"));
    }

    /// <summary>
    /// The last row names an existing asset of another type: Intro is an action list, so the clip
    /// lookup misses it and falls back to the original.
    /// </summary>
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

        // A different object for the same name shows that the asset was read again and not served
        // from the cache.
        Assert.NotSame(first, AssetLoader.RetrieveActionListAssets("Intro"));
    }
}
