/*
 * Drives a model component through whole app frames and checks what it leaves in the scene. Each
 * test gets its own app and a temporary game folder holding a small walker model and an animator
 * controller, written before the constructor loads the project from that folder. The tests set a
 * model path, step the app, then read the object's children, animator state and log entries.
 * Dispose closes the app before it removes the folder the app was loaded from.
 */
using System.Numerics;
using Stage.Tests.Content;

namespace Stage.Tests.Rendering;

public sealed class ModelRendererTests : IDisposable
{
    private const string ControllerPath = "assets/anims/Walker.asset.json";

    // The walker walks while its speed is up and idles once it drops.
    private const string Controller = """
        { "$type": "Stage.AnimatorController",
          "Parameters": [ { "Name": "Speed", "Type": "Float", "DefaultFloat": 1 } ],
          "Layers": [ { "Name": "Base", "DefaultState": "Walk", "States": [
            { "Name": "Idle", "Clip": { "$asset": "assets/models/Walker.glb#Idle" }, "Loop": true,
              "Transitions": [ { "Destination": "Walk", "Duration": 0.25, "Conditions": [ { "Parameter": "Speed", "Mode": "Greater", "Threshold": 0.1 } ] } ] },
            { "Name": "Walk", "Clip": { "$asset": "assets/models/Walker.glb#Walk" }, "Loop": true,
              "Transitions": [ { "Destination": "Idle", "Duration": 0.25, "Conditions": [ { "Parameter": "Speed", "Mode": "Less", "Threshold": 0.1 } ] } ] } ] } ] }
        """;

    private readonly StageApp _app = new();
    private readonly TempGame _game = new TempGame()
        .Write("project.json", "{}")
        .Write("build.json", """{ "scenes": [] }""")
        .WriteBytes(WalkerModel.GamePath, WalkerModel.Bytes)
        .Write(ControllerPath, Controller);

    public ModelRendererTests()
    {
        Log.WriteToConsole = false;
        _app.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        _app.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AGltfModelAddsItsPartsBelowTheObjectOnceAndItsAnimatorWalksThem()
    {
        var walker = new SceneObject("Walker");
        ModelRenderer model = walker.AddComponent<ModelRenderer>();
        model.ModelPath = WalkerModel.GamePath;
        Animator animator = walker.AddComponent<Animator>();
        animator.Controller = ContentFiles.Load<AnimatorController>(ControllerPath);
        var logs = new List<LogEntry>();
        Log.Written += logs.Add;
        // Setting ModelPath is not checked on its own; the children are looked for only after this
        // frame. Speed starts at 1, above the 0.1 threshold, so the animator is expected to stay
        // in its default state, Walk.
        _app.Step(1, 0.25f);
        // Another delegate made from logs.Add equals the first one, having the same target and
        // method, so this does remove the handler.
        Log.Written -= logs.Add;
        Assert.True(walker.Transform.ChildCount > 0, string.Join("\n", logs.Select(l => l.Message)));

        Transform leg = walker.Transform.Find("Armature/Hips/LeftUpperLeg")!;
        Assert.NotNull(walker.Transform.Find("Body")?.SceneObject.GetComponent<SkinnedMeshRenderer>());
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);
        Assert.True(MathX.Angle(leg.LocalRotation, MathX.Euler(0f, 0f, 0f)) < 0.01f);
        Assert.InRange(model.LocalBounds.Size.Y, 1.7f, 1.8f);

        // The copy is taken once the parts exist, so it already owns Body and Armature. The step
        // gives its own ModelRenderer a chance to run; a second build would push the child count
        // past 2.
        SceneObject copy = EngineObject.Instantiate(walker);
        _app.Step(1, 0.02f);
        Assert.Equal(2, copy.Transform.ChildCount);
        SkinnedMeshRenderer copiedBody = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Bones still pointing into the source walker would make the copy's body follow the wrong
        // skeleton.
        Assert.All(copiedBody.Bones, bone => Assert.True(bone.IsChildOf(copy.Transform)));
    }

    [Fact]
    public void AMissingModelFileLeavesTheObjectEmpty()
    {
        var logs = new List<LogEntry>();
        Log.Written += logs.Add;
        try
        {
            var thing = new SceneObject("Thing");
            thing.AddComponent<ModelRenderer>().ModelPath = "assets/models/none.glb";
            _app.Step(1, 0.02f);
            Assert.Equal(0, thing.Transform.ChildCount);
            // Exactly one entry may name the file, so a failure logged twice would also break the
            // test.
            Assert.Single(logs, l => l.Message.Contains("none.glb"));
        }
        finally
        {
            Log.Written -= logs.Add;
        }
    }
}
