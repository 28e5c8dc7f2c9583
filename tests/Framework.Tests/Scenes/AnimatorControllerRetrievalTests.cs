/*
 * Checks that an animator controller named in a save is found again among the project's resources,
 * and that it then plays as its JSON describes. The constructor writes a small game folder, loads
 * it as the project and empties AssetLoader's static cache, so lookups read this folder and not an
 * earlier test's. Dispose empties the cache again before the world and the folder go.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class AnimatorControllerRetrievalTests : IDisposable
{
    /// <summary>
    /// Walk is the default state although Idle is listed first. It plays its clip at double speed
    /// and changes to Idle without blending once Speed drops below 0.1; the default of 0.5 keeps it
    /// walking.
    /// </summary>
    private const string Hero = """
        {
          "$type": "Stage.AnimatorController",
          "Parameters": [ { "Name": "Speed", "Type": "Float", "DefaultFloat": 0.5 }, { "Name": "Jump", "Type": "Trigger" } ],
          "Layers": [ {
            "Name": "Base", "DefaultState": "Walk",
            "States": [
              { "Name": "Idle", "Loop": true },
              { "Name": "Walk", "Clip": { "$asset": "assets/Walk.asset.json" }, "Speed": 2, "Loop": true,
                "Transitions": [ { "Destination": "Idle", "Duration": 0, "Conditions": [ { "Parameter": "Speed", "Mode": "Less", "Threshold": 0.1 } ] } ] }
            ]
          } ]
        }
        """;

    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public AnimatorControllerRetrievalTests()
    {
        _game.Write("resources/SaveableData/Animators/Hero.asset.json", Hero);
        // Placed outside SaveableData/Animators, so a lookup by name must not find it.
        _game.Write("resources/Elsewhere/Villain.asset.json", "{ \"$type\": \"Stage.AnimatorController\" }");
        // Both tangents equal the slope between the keys, (4 - 0) / (1 - 0) = 4, so the curve is a
        // straight line and X is 4 times the clip time.
        _game.Write("assets/Walk.asset.json", """
            { "$type": "Stage.AnimationClip", "Curves": [ { "Path": "", "Property": "PositionX",
              "Curve": { "_keys": [ { "Time": 0, "Value": 0, "OutTangent": 4 }, { "Time": 1, "Value": 4, "InTangent": 4 } ] } } ] }
            """);
        _world.App.LoadProject(_game.Root);
        AssetLoader.UnloadAssets();
        // Cleared after loading the project, so the log check at the end of the playing test
        // covers only what the test itself causes.
        _world.Logs.Clear();
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// A saved name may carry the type name in front or an "(Instance)" suffix behind; both are
    /// ignored when matching.
    /// </summary>
    [Theory]
    [InlineData("Stage.AnimatorControllerHero", "Hero")]
    [InlineData("Hero (Instance)", "Hero")]
    [InlineData("Hero", "Hero")]
    [InlineData("Villain", null)]
    public void AControllerIsFoundAgainByNameInItsOwnFolder(string saved, string? found)
    {
        Assert.Equal(found, AssetLoader.RetrieveRuntimeAnimatorControllerAssets(saved)?.Name);
        // When nothing is found, RetrieveAsset hands back the controller it was given, here named
        // "Original".
        Assert.Equal(found ?? "Original", AssetLoader.RetrieveAsset(new AnimatorController("Original"), saved)!.Name);
    }

    [Fact]
    public void TheCacheIsFilledOnceAndForgottenOnUnloading()
    {
        AnimatorController first = AssetLoader.RetrieveRuntimeAnimatorControllerAssets("Hero")!;
        Assert.Same(first, AssetLoader.RetrieveRuntimeAnimatorControllerAssets("Hero"));

        AssetLoader.UnloadAssets();

        Assert.NotSame(first, AssetLoader.RetrieveRuntimeAnimatorControllerAssets("Hero"));
    }

    [Fact]
    public void ARetrievedControllerRunsAsAuthored()
    {
        Animator animator = new SceneObject("Hero").AddComponent<Animator>();
        animator.Controller = AssetLoader.RetrieveRuntimeAnimatorControllerAssets("Hero");

        _world.App.Step(1, 0.25f);
        // One step of 0.25 s at speed 2 moves 0.5 s into the one-second clip, so the normalized
        // time is 0.5 and X is 4 × 0.5 = 2.
        Assert.Equal(("Walk", 0.5f, 2f), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(0).NormalizedTime, animator.Transform.LocalPosition.X));

        // 0 is below the 0.1 threshold, and with a duration of 0 the change to Idle is complete
        // after a single step.
        animator.SetFloat("Speed", 0f);
        _world.App.Step(1, 0.25f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.True(animator.HasParameter("Jump"));
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }
}
