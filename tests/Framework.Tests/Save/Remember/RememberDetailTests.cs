/*
 * Round-trips the records of blend shapes, particle systems and footstep clips by handing the text
 * from SaveData straight to LoadData, with no save game between. xUnit makes a new instance for
 * each test, so each has its own CharacterWorld, and time passes only when a test calls Frames or
 * Seconds on it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save.Remember;

public sealed class RememberDetailTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Shapeable Face(string name)
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.AddBlendShape("A", [Vector3.UnitZ, Vector3.Zero, Vector3.Zero]);
        mesh.AddBlendShape("B", [Vector3.UnitZ, Vector3.Zero, Vector3.Zero]);
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        Shapeable shapeable = holder.AddComponent<Shapeable>();
        // Both keys of a group drive the blend shape whose index is the group's ID: key 1 of group
        // 0 moves shape 0, which is "A".
        foreach (int id in new[] { 0, 1 })
        {
            var group = new ShapeGroup { ID = id };
            group.shapeKeys.Add(new ShapeKey { ID = 0, index = id });
            group.shapeKeys.Add(new ShapeKey { ID = 1, index = id });
            shapeable.shapeGroups.Add(group);
        }
        // Added while the object is still inactive, so that the mesh, the groups and the recorder
        // are all in place when it wakes.
        holder.AddComponent<RememberShapeable>();
        holder.SetActive(true);
        return shapeable;
    }

    [Fact]
    public void BlendShapeGroupsComeBackWithTheirActiveKeysAndWeights()
    {
        Shapeable saved = Face("Saved");
        saved.SetActiveKey(0, 1, 70f, 0f, MoveMethod.Linear, null);
        string text = saved.GetComponent<RememberShapeable>()!.SaveData();

        // A second object built the same way receives the record, so nothing set on the first can
        // be mistaken for a restored value.
        Shapeable loaded = Face("Loaded");
        loaded.GetComponent<RememberShapeable>()!.LoadData(text);
        Assert.Equal((1, 70f), (loaded.GetGroup(0)!.GetActiveKeyID(), loaded.GetGroup(0)!.GetActiveKeyValue()));
        // No key was set in group 1 before the save, and -1 is the answer for a group without an
        // active key.
        Assert.Equal(-1, loaded.GetGroup(1)!.GetActiveKeyID());
        // The renderer's weight is read only after a frame has passed, while the group's own key
        // and value are there right after the load.
        _world.Frames(1);
        Assert.Equal(70f, loaded.SkinnedMeshRenderer!.GetBlendShapeWeight(0));
    }

    [Fact]
    public void APlayingParticleSystemComesBackAtItsTimeAndAPausedOnePaused()
    {
        var holder = new SceneObject("Smoke");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        RememberParticleSystem remember = holder.AddComponent<RememberParticleSystem>();
        _world.Seconds(1f);
        string playing = remember.SaveData();
        system.Pause();
        string paused = remember.SaveData();

        // Stopping first means that both the playing state and the time of about one second must
        // come from the text. The paused record is then loaded over a playing system.
        system.Stop(true);
        remember.LoadData(playing);
        Assert.True(system.IsPlaying);
        Assert.InRange(system.Time, 0.9f, 1.1f);
        remember.LoadData(paused);
        Assert.True(system.IsPaused);
    }

    [Fact]
    public void FootstepClipsThatAreNoLongerFoundLeaveTheClipsAsTheyAre()
    {
        var holder = new SceneObject("Walker");
        FootstepSounds footsteps = holder.AddComponent<FootstepSounds>();
        // This clip exists only in memory and not as a resource, so looking it up at load finds
        // nothing.
        AudioClip step = new("Step", 100, 1, new float[10]);
        footsteps.footstepSounds = [step];
        RememberFootstepSounds remember = holder.AddComponent<RememberFootstepSounds>();
        string text = remember.SaveData();
        Assert.NotEmpty(text);
        // The array is emptied after the save, so any entry that the load put in, even a null one,
        // would fail the last check.
        footsteps.footstepSounds = [];
        remember.LoadData(text);
        Assert.Empty(footsteps.footstepSounds);
    }
}
