/*
 * Checks skinning and blend shapes by baking a small two-bone arm into a plain mesh and comparing
 * vertices. Arm builds the rig that the tests share; each test then turns a bone, moves the rig or
 * sets shape weights, and either bakes or reads the weights back. Log entries are gathered for the
 * life of a test, because an unknown shape name is expected to be reported there rather than
 * thrown.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _logs = new();

    public SkinnedMeshRendererTests()
    {
        Log.WriteToConsole = false;
        Log.Written += _logs.Add;
    }

    public void Dispose()
    {
        Log.Written -= _logs.Add;
        _app.Dispose();
    }

    // An arm of two bones along x: the upper bone at the origin, the lower bone (the elbow) at x = 1.
    private static (SkinnedMeshRenderer Renderer, Transform Elbow) Arm()
    {
        var arm = new SceneObject("Arm");
        var upper = new SceneObject("Upper");
        upper.Transform.SetParent(arm.Transform, keepWorld: false);
        var lower = new SceneObject("Lower");
        lower.Transform.SetParent(upper.Transform, keepWorld: false);
        lower.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The first vertex follows the upper bone alone, the last the lower bone alone, and the
        // two between are shared half and half. The second bind pose moves mesh space by -1 along
        // x, which puts the elbow at the lower bone's own origin.
        var mesh = new Mesh
        {
            Vertices = [new(0.5f, 0f, 0f), new(1f, 0f, 0f), new(1.5f, 0f, 0f), new(2f, 0f, 0f)],
            BoneWeights =
            [
                BoneWeight.One(0),
                new BoneWeight { BoneIndex0 = 0, Weight0 = 0.5f, BoneIndex1 = 1, Weight1 = 0.5f },
                new BoneWeight { BoneIndex0 = 0, Weight0 = 0.5f, BoneIndex1 = 1, Weight1 = 0.5f },
                BoneWeight.One(1),
            ],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1f, 0f, 0f)],
        };
        SkinnedMeshRenderer renderer = arm.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        // The order matters: BoneIndex0 and BoneIndex1 and the bind poses refer to bones by their
        // place in this list.
        renderer.Bones.AddRange([upper.Transform, lower.Transform]);
        return (renderer, lower.Transform);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f, 1f, 0f, 1.5f, 0f, 2f, 0f)]
    [InlineData(90f, 0.5f, 0f, 1f, 0f, 1.25f, 0.25f, 1f, 1f)]
    public void ATwoBoneArmBendsItsVerticesByTheirWeights(float elbowDegrees, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
    {
        (SkinnedMeshRenderer renderer, Transform elbow) = Arm();
        // At 90 degrees the vertex at x = 1.5 stays at (1.5, 0) for the upper bone. For the lower
        // it becomes (0.5, 0), turns to (0, 0.5) and lands at (1, 0.5); half of each gives (1.25,
        // 0.25). The vertex at x = 1 sits on the elbow, so it does not move.
        elbow.LocalRotation = MathX.AngleAxis(elbowDegrees, Vector3.UnitZ);
        var baked = new Mesh();
        renderer.BakeMesh(baked);
        Vector3[] expected = [new(x0, y0, 0f), new(x1, y1, 0f), new(x2, y2, 0f), new(x3, y3, 0f)];
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], baked.Vertices[i]) < 1e-4f, $"vertex {i}: expected {expected[i]}, got {baked.Vertices[i]}");
    }

    [Fact]
    public void MovingTheWholeRigLeavesTheBakedMeshInTheObjectsOwnSpace()
    {
        (SkinnedMeshRenderer renderer, _) = Arm();
        renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        var baked = new Mesh();
        renderer.BakeMesh(baked);
        // The last vertex stays at x = 2, not 7: the object's own position is left out of the
        // bake, so that drawing the result under the same transform does not apply it twice.
        Assert.Equal(2f, baked.Vertices[3].X, 4);
    }

    [Fact]
    public void BlendShapeWeightsAreSetByNameAndIndexAndMoveTheVertices()
    {
        (SkinnedMeshRenderer renderer, _) = Arm();
        Mesh mesh = renderer.SharedMesh!;
        mesh.AddBlendShape("Raise", [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        mesh.AddBlendShape("Push", [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);

        // Set by name and read by index here, and the other way round for Raise, so both must
        // reach the same slot. Weights are percentages capped at 100, so 150 becomes 100.
        renderer.SetBlendShapeWeight("Push", 50f);
        renderer.SetBlendShapeWeight(0, 150f);
        Assert.Equal(100f, renderer.GetBlendShapeWeight("Raise"));
        Assert.Equal(50f, renderer.GetBlendShapeWeight(1));

        var baked = new Mesh();
        renderer.BakeMesh(baked);
        // Vertex 3 starts at (2, 0, 0), gains all of Raise, one unit of y, and half of Push, 0.5
        // of z.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 0.5f), baked.Vertices[3]) < 1e-4f);
    }

    [Fact]
    public void ACopyKeepsItsOwnBlendShapeWeightsAndAnotherMeshStartsAtZero()
    {
        (SkinnedMeshRenderer renderer, _) = Arm();
        renderer.SharedMesh!.AddBlendShape("Raise", [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        renderer.SetBlendShapeWeight("Raise", 30f);
        SkinnedMeshRenderer copy = EngineObject.Instantiate(renderer);
        Assert.Equal(30f, copy.GetBlendShapeWeight(0));
        // Changing the copy must leave the source at 30, which fails if both share one weight
        // list.
        copy.SetBlendShapeWeight(0, 80f);
        Assert.Equal(30f, renderer.GetBlendShapeWeight(0));

        var other = new Mesh { Vertices = [Vector3.Zero] };
        other.AddBlendShape("Raise", [Vector3.UnitY]);
        // The new mesh has a shape of the same name, yet the old weight of 30 must not carry over.
        renderer.SharedMesh = other;
        Assert.Equal(0f, renderer.GetBlendShapeWeight(0));
    }

    [Fact]
    public void AnUnknownBlendShapeNameIsLoggedOnceAndChangesNothing()
    {
        (SkinnedMeshRenderer renderer, _) = Arm();
        // Taken before the calls so that the last assertion can show that a refused name does not
        // mark the weights as changed.
        int version = renderer.WeightsVersion;
        renderer.SetBlendShapeWeight("Frown", 40f);
        renderer.SetBlendShapeWeight("Frown", 60f);
        Assert.Equal(0f, renderer.GetBlendShapeWeight("Frown"));
        // Two writes and one read used the unknown name, but only one log entry may mention it.
        Assert.Single(_logs, l => l.Message.Contains("Frown"));
        Assert.Equal(version, renderer.WeightsVersion);
    }
}
