/*
 * Times the posing of a crowd of animated figures, once through the animators alone and once
 * through whole app frames. Setup makes one rig description and one controller from it, builds a
 * separate bone hierarchy per character, and keeps the animators in a list that the pose benchmark
 * walks directly. The rig's bone list drives everything else: the scene objects, the human bone
 * mapping and the clip curves all take their names and paths from it, so they stay in agreement.
 * During an animator's IK pass the behaviour on the same object supplies the goals and the
 * look-at.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// The pose work of 30 characters of 50 bones: each animator has a base layer walking every bone and an upper-body
/// layer at half weight, an inverse-kinematics pass that sets both hand and foot goals, and a look-at with body, head
/// and eyes. Skinning is left to the graphics card and not measured.
/// </summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private const int Characters = 30;
    private StageApp _app = null!;
    private readonly List<Animator> _animators = new();

    /// <summary>Builds the characters and runs them past their first frames, so that every clip is bound.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        var rig = new Rig();
        // One controller, with its two clips, is shared by all the characters; the bone objects
        // and the bone mapping are made anew for each.
        AnimatorController controller = rig.Controller();
        for (int i = 0; i < Characters; i++)
        {
            SceneObject character = rig.Build($"Character {i}");
            character.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            Animator animator = character.AddComponent<Animator>();
            animator.Controller = controller;
            animator.Bones.AddRange(rig.HumanBones());
            // Must sit on the same object as the animator, since its IK pass fetches that with
            // GetComponent and does not check for null.
            character.AddComponent<Reacher>();
            _animators.Add(animator);
        }
        _app.Step(3, 1f / 60f);
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>The animators' work alone: move on, pose both layers, solve the goals and look-at.</summary>
    [Benchmark]
    public void PoseAllCharacters()
    {
        // Calls the animators directly instead of stepping the app, so the rest of a frame's work
        // stays out of the figure.
        foreach (Animator animator in _animators)
            animator.Evaluate(1f / 60f);
    }

    /// <summary>A whole steady headless frame with the 30 characters.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);

    /// <summary>Sets the four limb goals and the look-at in every pass.</summary>
    private sealed class Reacher : Behaviour
    {
        protected override void OnIKPass(int layerIndex)
        {
            Animator animator = GetComponent<Animator>()!;
            Vector3 at = Transform.Position;
            // A sway of 0.1 either way that repeats about every 126 frames (2π / 0.05). The left
            // hand adds it and the right subtracts it, so one rises from 1.2 towards 1.3 as the
            // other sinks towards 1.1.
            float wave = MathF.Sin(Time.FrameCount * 0.05f) * 0.1f;
            Reach(animator, AvatarIKGoal.LeftHand, at + new Vector3(-0.3f, 1.2f + wave, 0.3f));
            Reach(animator, AvatarIKGoal.RightHand, at + new Vector3(0.3f, 1.2f - wave, 0.3f));
            // The foot goals stay still, close to the rig's rest height of 1 - 0.05 - 0.42 - 0.42
            // = 0.11.
            Reach(animator, AvatarIKGoal.LeftFoot, at + new Vector3(-0.1f, 0.1f, 0.05f));
            Reach(animator, AvatarIKGoal.RightFoot, at + new Vector3(0.1f, 0.1f, 0.05f));
            animator.SetLookAtPosition(at + new Vector3(2f, 1.6f, 3f));
            animator.SetLookAtWeight(1f, 0.3f, 1f, 1f, 0.5f);
        }

        private static void Reach(Animator animator, AvatarIKGoal goal, Vector3 position)
        {
            animator.SetIKPosition(goal, position);
            animator.SetIKPositionWeight(goal, 0.8f);
            animator.SetIKRotation(goal, Quaternion.Identity);
            animator.SetIKRotationWeight(goal, 0.5f);
        }
    }

    /// <summary>A figure of 50 bones, with a walk of every bone and a wave of the upper body.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Parents come before their children, which Build relies on, and names are unique, because
        /// PathOf looks bones up by name. The order also decides which bones the wave clip moves.
        /// Human is null for a bone left out of the animator's mapping.
        /// </summary>
        private readonly List<(string Name, string? Parent, Vector3 Local, HumanBone? Human)> _bones = new();

        public Rig()
        {
            Add("Hips", null, new(0f, 1f, 0f), HumanBone.Hips);
            Add("Spine", "Hips", new(0f, 0.15f, 0f), HumanBone.Spine);
            Add("Chest", "Spine", new(0f, 0.2f, 0f), HumanBone.Chest);
            Add("Neck", "Chest", new(0f, 0.2f, 0f), HumanBone.Neck);
            Add("Head", "Neck", new(0f, 0.1f, 0f), HumanBone.Head);
            Add("LeftEye", "Head", new(-0.04f, 0.08f, 0.1f), HumanBone.LeftEye);
            Add("RightEye", "Head", new(0.04f, 0.08f, 0.1f), HumanBone.RightEye);
            Add("Jaw", "Head", new(0f, -0.02f, 0.05f), null);
            Add("HairFront", "Head", new(0f, 0.2f, 0.05f), null);
            Add("HairBack", "Head", new(0f, 0.18f, -0.08f), null);
            // Both sides share the same offsets, with x mirroring them: the upper arm sits at
            // -0.12 on the left and 0.12 on the right.
            foreach ((string side, float x) in new[] { ("Left", -1f), ("Right", 1f) })
            {
                Add($"{side}Shoulder", "Chest", new(0.08f * x, 0.15f, 0f), null);
                Add($"{side}UpperArm", $"{side}Shoulder", new(0.12f * x, 0f, 0f), side == "Left" ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm);
                Add($"{side}LowerArm", $"{side}UpperArm", new(0f, -0.3f, 0f), side == "Left" ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm);
                Add($"{side}Hand", $"{side}LowerArm", new(0f, -0.28f, 0f), side == "Left" ? HumanBone.LeftHand : HumanBone.RightHand);
                // Each finger is a chain of three joints, the parent moving on to the joint just
                // added. The four fingers are offset sideways by -0.03, -0.01, 0.01 and 0.03.
                for (int finger = 0; finger < 4; finger++)
                {
                    string parent = $"{side}Hand";
                    for (int joint = 0; joint < 3; joint++)
                    {
                        string name = $"{side}Finger{finger}{joint}";
                        Add(name, parent, new(0.02f * (finger - 1.5f), -0.04f, 0f), null);
                        parent = name;
                    }
                }
                Add($"{side}UpperLeg", "Hips", new(0.1f * x, -0.05f, 0f), side == "Left" ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg);
                Add($"{side}LowerLeg", $"{side}UpperLeg", new(0f, -0.42f, 0f), side == "Left" ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg);
                Add($"{side}Foot", $"{side}LowerLeg", new(0f, -0.42f, 0f), side == "Left" ? HumanBone.LeftFoot : HumanBone.RightFoot);
                Add($"{side}Toe", $"{side}Foot", new(0f, -0.05f, 0.12f), null);
            }
            // 10 bones of trunk and head, plus 20 a side: 4 of the arm, 12 of the fingers and 4 of
            // the leg.
            if (_bones.Count != 50)
                throw new InvalidOperationException($"The rig has {_bones.Count} bones.");
        }

        private void Add(string name, string? parent, Vector3 local, HumanBone? human) => _bones.Add((name, parent, local, human));

        /// <summary>
        /// Climbs from the bone to the root, putting each parent in front: "Head" gives
        /// "Hips/Spine/Chest/Neck/Head". The character's own object is left out, as paths start
        /// below the object that holds the animator.
        /// </summary>
        private string PathOf(string name)
        {
            var parts = new List<string>();
            for (string? at = name; at is not null; at = _bones.Find(b => b.Name == at).Parent)
                parts.Insert(0, at);
            return string.Join("/", parts);
        }

        public SceneObject Build(string name)
        {
            var root = new SceneObject(name);
            var made = new Dictionary<string, Transform>();
            foreach ((string bone, string? parent, Vector3 local, _) in _bones)
            {
                var obj = new SceneObject(bone);
                // The lookup throws if a parent is listed after its child. Parenting comes first,
                // so that the offset set next is relative to the parent.
                obj.Transform.SetParent(parent is null ? root.Transform : made[parent], keepWorld: false);
                obj.Transform.LocalPosition = local;
                made[bone] = obj.Transform;
            }
            return root;
        }

        /// <summary>
        /// Yields the 19 bones that have a human role, as new objects on each enumeration, so
        /// characters do not share them.
        /// </summary>
        public IEnumerable<AnimatorBone> HumanBones() =>
            _bones.Where(b => b.Human is not null).Select(b => new AnimatorBone { Bone = b.Human!.Value, Path = PathOf(b.Name) });

        public AnimatorController Controller()
        {
            var walk = new AnimationClip("Walk");
            var wave = new AnimationClip("Wave");
            for (int i = 0; i < _bones.Count; i++)
            {
                string path = PathOf(_bones[i].Name);
                walk.RotationCurves.Add(Swing(path, 20f + i % 7, i * 0.1f));
                // Indices 2 to 25 run from the chest through the neck and head to the last finger
                // of the left hand; index 26 is the left upper leg. Inserting or reordering bones
                // in the constructor shifts this range.
                if (i >= 2 && i < 26)
                    wave.RotationCurves.Add(Swing(path, 35f, i * 0.2f));
            }
            // Starts and ends at 1, the hips' height in the rig, so the bob of 0.03 loops without
            // a jump.
            walk.SetCurve("Hips", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.03f), new Keyframe(1f, 1f)));
            return new AnimatorController
            {
                Layers =
                {
                    new AnimatorLayer { Name = "Base", IKPass = true, States = { new AnimatorState { Name = "Walk", Clip = walk, Loop = true } } },
                    new AnimatorLayer { Name = "Upper", Weight = 0.5f, States = { new AnimatorState { Name = "Wave", Clip = wave, Loop = true } } },
                },
            };
        }

        /// <summary>
        /// Samples one turn of a sine and a cosine at five keys. The first and last keys are a full
        /// turn apart and so match, which lets the clip loop smoothly. With 20 degrees and phase 0,
        /// the first angle runs 0, 20, 0, -20, 0 and the second 5, 0, -5, 0, 5. The phase shifts
        /// only the first angle, so bones swing out of step.
        /// </summary>
        private static RotationCurve Swing(string path, float degrees, float phase)
        {
            float[] times = [0f, 0.25f, 0.5f, 0.75f, 1f];
            return new RotationCurve
            {
                Path = path,
                Times = times,
                Values = times.Select(t => MathX.Euler(degrees * MathF.Sin((t + phase) * MathF.Tau), 5f * MathF.Cos(t * MathF.Tau), 0f)).ToArray(),
            };
        }
    }
}
