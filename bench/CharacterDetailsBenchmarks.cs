using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// Thirty characters walking looping paths, each turning its head by the animator's look-at towards a shared target,
/// reaching for a second target with its right hand, playing automatic footsteps from two clips, and blending the
/// blend-shape keys of its face, which a script switches every half second. Built in code inside the demo's project.
/// </summary>
[MemoryDiagnoser]
public class CharacterDetailsBenchmarks
{
    private const int Characters = 30;
    private StageApp _app = null!;

    /// <summary>Loads the game folder, builds and loads the scene, and runs two seconds of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load(Scenes.Build.Add("Character details", Populate));
        // Starting the scene clears every character's head target, so the heads are turned once it has started.
        _app.Step(1, 1f / 60f);
        NPC[] walkers = EngineObject.FindAll<NPC>().Where(n => n.Name.StartsWith("Walker")).ToArray();
        Transform lookAt = SceneObject.Find("Look target")!.Transform;
        foreach (NPC walker in walkers)
            walker.SetHeadTurnTarget(lookAt, Vector3.Zero, false);
        _app.Step(119, 1f / 60f);
        if (walkers.Length != Characters || walkers.Any(n => !n.activePath.Exists() || n.headFacing != HeadFacing.Manual || !n.rightHandIKController.isControlling))
            throw new InvalidOperationException("Not every character walks, turns its head and reaches.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady headless frame of the scene.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);

    private static void Populate(Scene scene)
    {
        FrameworkScene.AddGameEngine();
        var lookAt = new SceneObject("Look target");
        lookAt.Transform.Position = new Vector3(30f, 1.6f, 30f);
        var reach = new SceneObject("Reach target");
        reach.Transform.Position = new Vector3(30f, 1.2f, 31f);
        AnimatorController controller = Controller();
        AudioClip[] steps = [Clip("Step A"), Clip("Step B")];
        AnimationCurve blend = AnimationCurve.Linear(0f, 0f, 0.5f, 1f);

        for (int i = 0; i < Characters; i++)
        {
            var at = new Vector3(6f + 12f * (i % 5), 0f, 6f + 11f * (i / 5));
            Paths route = Route($"Route {i}", at);
            var holder = new SceneObject($"Walker {i}");
            holder.SetActive(false);
            holder.Transform.Position = at;
            BuildRig(holder.Transform);
            NPC npc = holder.AddComponent<NPC>();
            npc.animationEngine = AnimationEngine.StateMachine;
            npc.ikHeadTurning = true;
            npc.neckBone = holder.Transform.Find("Hips/Spine/Neck");
            Animator animator = holder.AddComponent<Animator>();
            animator.Controller = controller;
            animator.Bones.Add(new AnimatorBone { Bone = HumanBone.Head, Path = "Hips/Spine/Neck/Head" });
            animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightUpperArm, Path = "Hips/Spine/Shoulder" });
            animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightLowerArm, Path = "Hips/Spine/Shoulder/Elbow" });
            animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightHand, Path = "Hips/Spine/Shoulder/Elbow/Hand" });
            holder.AddComponent<AudioSource>().PlayOnStart = false;
            FootstepSounds footsteps = holder.AddComponent<FootstepSounds>();
            footsteps.footstepPlayMethod = FootstepPlayMethod.Automatically;
            footsteps.footstepSounds = steps;
            footsteps.pitchVariance = 0.05f;
            footsteps.volumeVariance = 0.2f;
            Face(holder.Transform);
            holder.AddComponent<Expressions>();
            holder.SetActive(true);
            npc.SetPath(route);
            npc.rightHandIKController.AddTarget(reach.Transform, blend);
        }
    }

    private static AudioClip Clip(string name) => new(name, 22050, 1, new float[2205]);

    private static Paths Route(string name, Vector3 at)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = at;
        Paths path = holder.AddComponent<Paths>();
        path.nodes = [at, at + new Vector3(3f, 0f, 0f), at + new Vector3(3f, 0f, 3f), at + new Vector3(0f, 0f, 3f)];
        path.pathType = Tale_PathType.Loop;
        holder.SetActive(true);
        return path;
    }

    // Hips, spine, neck and head, and a right arm of shoulder, elbow and hand.
    private static void BuildRig(Transform root)
    {
        Transform hips = Bone("Hips", root, new Vector3(0f, 1f, 0f));
        Transform spine = Bone("Spine", hips, new Vector3(0f, 0.3f, 0f));
        Bone("Head", Bone("Neck", spine, new Vector3(0f, 0.3f, 0f)), new Vector3(0f, 0.1f, 0f));
        Bone("Hand", Bone("Elbow", Bone("Shoulder", spine, new Vector3(0.2f, 0.25f, 0f)), new Vector3(0f, -0.3f, 0f)), new Vector3(0f, -0.28f, 0f));
    }

    private static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var bone = new SceneObject(name);
        bone.Transform.SetParent(parent, keepWorld: false);
        bone.Transform.LocalPosition = local;
        return bone.Transform;
    }

    // A face of one triangle with a mouth group of three keys.
    private static void Face(Transform root)
    {
        var face = new SceneObject("Face");
        face.Transform.SetParent(root, keepWorld: false);
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        var group = new ShapeGroup { ID = 0, label = "Mouth" };
        for (int k = 0; k < 3; k++)
        {
            mesh.AddBlendShape("Shape " + k, [Vector3.UnitZ * 0.01f, Vector3.Zero, Vector3.Zero]);
            group.shapeKeys.Add(new ShapeKey { ID = k, index = k, label = "Key " + k });
        }
        face.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        Shapeable shapeable = face.AddComponent<Shapeable>();
        shapeable.shapeGroups.Add(group);
    }

    // The animator's only layer walks the head and runs the IK pass.
    private static AnimatorController Controller()
    {
        var walk = new AnimationClip("Walk");
        walk.SetCurve("Hips/Spine/Neck/Head", AnimatedProperty.RotationY, new AnimationCurve(new Keyframe(0f, -5f), new Keyframe(0.5f, 5f), new Keyframe(1f, -5f)));
        return new AnimatorController
        {
            Parameters = { new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float } },
            Layers = { new AnimatorLayer { Name = "Base", IKPass = true, DefaultState = "Walk", States = { new AnimatorState { Name = "Walk", Clip = walk, Loop = true } } } },
        };
    }

    /// <summary>Switches the face's active mouth key every half second, blending over a quarter of a second.</summary>
    private sealed class Expressions : Behaviour
    {
        private Shapeable? _shapeable;
        private float _next;
        private int _key;

        protected override void OnFirstFrame() => _shapeable = SceneObject.GetComponentInChildren<Shapeable>();

        protected override void OnFrame()
        {
            if (_shapeable is null || Time.Now < _next)
                return;
            _next = Time.Now + 0.5f;
            _key = (_key + 1) % 3;
            _shapeable.SetActiveKey(0, _key, 100f, 0.25f, MoveMethod.Smooth, null);
            _shapeable.Change(_key, 60f, 0.2f);
        }
    }
}
