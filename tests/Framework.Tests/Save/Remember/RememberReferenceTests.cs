/*
 * Loads records that repeat one reference 50,000 times and checks which assets the component holds
 * afterwards. Start must run first in each test: it writes a small project to a temporary folder,
 * loads it, unloads earlier assets and starts the world. The records are serialized directly from
 * data objects, so no component has to own thousands of assets.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>
/// Records that name assets many times over: the assets are listed once for the whole record, so a record naming
/// 50,000 clips or materials costs what reading its text costs, not a listing of the resources for each name.
/// </summary>
public sealed class RememberReferenceTests : IDisposable
{
    private const int Names = 50_000;
    private readonly TempGameFolder _game = new();
    private readonly SaveWorld _world = new();

    public void Dispose()
    {
        // The world that loaded the project goes before the folder holding its files.
        _world.Dispose();
        _game.Dispose();
    }

    private void Start(bool withClips)
    {
        for (int i = 0; i < 8; i++)
            _game.Write("resources/Props/Prop" + i + ".asset.json", "{ \"$type\": \"Stage.Material\" }");
        if (withClips)
            RememberKindsTests.WriteSilence(_game, "resources/SaveableData/Audio/Step.wav");
        _world.World.App.LoadProject(_game.Root);
        // AssetLoader is static, so assets from an earlier test could otherwise answer for this
        // project.
        AssetLoader.UnloadAssets();
        _world.Start();
    }

    private static string Repeated(string reference, int count) => string.Join("|", Enumerable.Repeat(reference, count));

    /// <summary>
    /// A clip that cannot be found leaves the component's own single sound. One that can is found
    /// by its bare name or with its type in front, and each repeat fills an entry of its own.
    /// </summary>
    [Theory]
    [InlineData(false, "Tale.AudioClipGone", 1)]
    [InlineData(true, "Stage.AudioClipStep", Names)]
    [InlineData(true, "Step", Names)]
    public void AFootstepRecordNamingFiftyThousandClipsFindsThemWithOneListing(bool withClips, string reference, int restored)
    {
        Start(withClips);
        var holder = new SceneObject("Walker");
        FootstepSounds footsteps = holder.AddComponent<FootstepSounds>();
        footsteps.footstepSounds = [new AudioClip("Own", 100, 1, new float[10])];
        RememberFootstepSounds remember = holder.AddComponent<RememberFootstepSounds>();
        string text = Serializer.SaveScriptData(new FootstepSoundData { walkSounds = Repeated(reference, Names), runSounds = Repeated(reference, Names) });

        remember.LoadData(text);

        Assert.Equal(restored, footsteps.footstepSounds.Length);
        Assert.Equal(withClips ? "Step" : "Own", footsteps.footstepSounds[0]!.Name);
    }

    [Fact]
    public void AMaterialRecordNamingFiftyThousandMaterialsReplacesTheRenderersOwnWithOneListing()
    {
        Start(false);
        var holder = new SceneObject("Lamp");
        MeshRenderer renderer = holder.AddComponent<MeshRenderer>();
        renderer.Materials.Add(new Material { Name = "Own" });
        renderer.Materials.Add(new Material { Name = "Own" });
        RememberMaterial remember = holder.AddComponent<RememberMaterial>();
        // Names go to material slots by position: Prop3 replaces the first, the missing Gone
        // leaves the second as it was, and names beyond the two slots add nothing.
        string text = Serializer.SaveScriptData(new MaterialData { _materialIDs = "Prop3|" + Repeated("Gone", Names) });

        remember.LoadData(text);

        Assert.Equal(["Prop3", "Own"], renderer.Materials.Select(m => m.Name));
    }
}
