/*
 * Checks how groups of shape keys drive the blend shape weights of a mesh. Each test gets a small
 * face, sets a key through the component or its group, runs the world for some frames or seconds,
 * and compares the renderer's weights with what the group reports as active. The two can differ:
 * the group reports the value aimed for, while the renderer shows how far the blend has come.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class ShapeableTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One group with two keys, A on blend shape 0 and O on blend shape 1. The third shape of the
    /// mesh belongs to no key.
    /// </summary>
    private static (Shapeable, SkinnedMeshRenderer) Face()
    {
        var group = new ShapeGroup { ID = 0, label = "Mouth" };
        group.shapeKeys.Add(new ShapeKey { ID = 0, index = 0, label = "A" });
        group.shapeKeys.Add(new ShapeKey { ID = 1, index = 1, label = "O" });
        return ShapeFace.Make(group);
    }

    [Fact]
    public void AKeySetAtOnceAppliesOnTheNextLateFrameAndOthersGoToZero()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        smr.SetBlendShapeWeight(1, 40f);
        shapeable.SetActiveKey(0, 0, 80f, 0f, MoveMethod.Linear, null);
        // A time of 0 still waits for the next frame, so the renderer is unchanged here. That
        // frame also takes shape 1 from 40 to 0, as its key is not the active one.
        Assert.Equal(0f, smr.GetBlendShapeWeight(0));
        _world.Frames(1);
        Assert.Equal(80f, smr.GetBlendShapeWeight(0));
        Assert.Equal(0f, smr.GetBlendShapeWeight(1));
        Assert.Equal(0, shapeable.GetGroup("Mouth")!.GetActiveKeyID());
    }

    [Fact]
    public void DisablingAllKeysFadesThemToZeroOverTheTime()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        shapeable.SetActiveKey(0, "O", 100f, 0f, MoveMethod.Linear, null);
        _world.Frames(1);
        shapeable.DisableAllKeys(0, 0.5f, MoveMethod.Linear, null);
        _world.Seconds(0.24f);
        // After 0.24 of 0.5 s, 100 has faded to about 52, yet the group already reports its
        // target, 0.
        Assert.InRange(smr.GetBlendShapeWeight(1), 45f, 60f);
        Assert.Equal(0f, shapeable.GetGroup(0)!.GetActiveKeyValue());
        _world.Seconds(0.3f);
        Assert.Equal(0f, smr.GetBlendShapeWeight(1));
        Assert.Equal(-1, shapeable.GetGroup(0)!.GetActiveKeyID());
    }

    [Fact]
    public void ANegativeTimeChangesNothingAndTheActiveValueIsTheTarget()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        ShapeGroup group = shapeable.GetGroup(0)!;
        group.SetActive(1, 60f, 1f, MoveMethod.Linear, null);
        _world.Frames(1);
        Assert.Equal(60f, group.GetActiveKeyValue());
        Assert.True(smr.GetBlendShapeWeight(1) < 60f);
        // The negative time makes the call do nothing, so key 1 stays active.
        group.SetActive(0, 60f, -1f, MoveMethod.Linear, null);
        Assert.Equal(1, group.GetActiveKeyID());
    }

    /// <summary>
    /// Targets are limited to 0 to 100 and the blend starts from 0, so halfway 150 gives 50, -20
    /// gives 0 and 30 gives 15. The group's own 20 for the same shape does not show meanwhile.
    /// </summary>
    [Theory]
    [InlineData(150f, 50f)]
    [InlineData(-20f, 0f)]
    [InlineData(30f, 15f)]
    public void ADirectChangeIsClampedAndWinsOverTheGroupWhileItRuns(float target, float halfWay)
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        shapeable.SetActiveKey(0, 0, 20f, 0f, MoveMethod.Linear, null);
        shapeable.Change(0, target, 0.2f);
        _world.Seconds(0.1f);
        Assert.Equal(halfWay, smr.GetBlendShapeWeight(0), 0.5f);
    }

    [Fact]
    public void ASequenceOverrideHoldsTheGroupsOwnBlend()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        ShapeGroup group = shapeable.GetGroup(0)!;
        group.SetActive(0, 100f, 1f, MoveMethod.Linear, null);
        group.SetTimelineOverride(1, 70);
        _world.Seconds(0.5f);
        Assert.Equal(0f, smr.GetBlendShapeWeight(0));
        Assert.Equal(70f, smr.GetBlendShapeWeight(1));
        group.ReleaseTimelineOverride();
        _world.Seconds(0.6f);
        // The blend's time runs on under the override: 0.5 s and 0.6 s together pass its one
        // second, whereas 0.6 s alone would give about 60.
        Assert.Equal(100f, smr.GetBlendShapeWeight(0));
    }

    [Fact]
    public void AShapeableWithoutAMeshWarns()
    {
        new SceneObject("Blank").AddComponent<Shapeable>();
        Assert.Contains(_world.Warnings, w => w.Contains("No Skinned Mesh Renderer found on Shapeable SceneObject!"));
    }

    /// <summary>
    /// The new identifier is one above the highest, not the lowest free one: 5 alone gives 6, and
    /// an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 0 }, 2)]
    [InlineData(new[] { 5 }, 6)]
    public void ANewGroupTakesAnIdentifierNoneOfTheOthersHas(int[] ids, int expected) =>
        Assert.Equal(expected, new ShapeGroup(ids).ID);
}
