using System.Numerics;

namespace Stage;

public sealed partial class Animator
{
    private struct Goal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight, RotationWeight;
    }

    private static readonly int s_boneCount = Enum.GetValues<HumanBone>().Length;
    private static readonly HumanBone[] s_body = [HumanBone.Spine, HumanBone.Chest];
    private static readonly HumanBone[] s_eyes = [HumanBone.LeftEye, HumanBone.RightEye];

    private readonly Goal[] _goals = new Goal[4];
    private readonly HashSet<string> _unknownBones = new(StringComparer.Ordinal);
    private readonly HashSet<AvatarIKGoal> _goalsWithoutBones = new();
    private Transform?[] _bones = [];
    private Vector3[] _boneForward = [];
    private Quaternion[] _posedRotation = [];
    private bool[] _turned = [];
    private int _bonesStamp = -1;
    private Vector3 _lookAtPosition;
    private float _lookAtWeight, _lookAtBody, _lookAtHead = 1f, _lookAtEyes, _lookAtClamp = 0.5f;

    /// <summary>Which transforms play the human bones that inverse kinematics and look-at move.</summary>
    public List<AnimatorBone> Bones = new();

    /// <summary>The transform playing <paramref name="bone"/>, or null when it is not mapped or not found.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        ResolveBones();
        return (uint)bone < (uint)_bones.Length && _bones[(int)bone].Exists() ? _bones[(int)bone] : null;
    }

    /// <summary>Sets where <paramref name="goal"/> is to reach, in world space.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        if (IsGoal(goal))
            _goals[(int)goal].Position = position;
    }

    /// <summary>Sets the world rotation the hand or foot of <paramref name="goal"/> is to take.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation)
    {
        if (IsGoal(goal))
            _goals[(int)goal].Rotation = rotation;
    }

    /// <summary>How far (0..1) the limb of <paramref name="goal"/> moves from its pose to the goal's position.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight)
    {
        if (IsGoal(goal))
            _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>How far (0..1) the hand or foot of <paramref name="goal"/> turns from its pose to the goal's rotation.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight)
    {
        if (IsGoal(goal))
            _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The position set for <paramref name="goal"/>.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => IsGoal(goal) ? _goals[(int)goal].Position : default;

    /// <summary>The rotation set for <paramref name="goal"/>.</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => IsGoal(goal) ? _goals[(int)goal].Rotation : Quaternion.Identity;

    /// <summary>The position weight of <paramref name="goal"/>.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => IsGoal(goal) ? _goals[(int)goal].PositionWeight : 0f;

    /// <summary>The rotation weight of <paramref name="goal"/>.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => IsGoal(goal) ? _goals[(int)goal].RotationWeight : 0f;

    /// <summary>Sets the world point the figure looks at.</summary>
    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>
    /// Sets how much the figure looks at the look-at point: <paramref name="weight"/> over all, and of that the shares of
    /// the body (spine and chest), head and eyes, each 0..1. <paramref name="clampWeight"/> limits the turn: 0 lets a bone
    /// turn all the way round, 1 not at all, 0.5 up to 90 degrees.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAtWeight = Math.Clamp(weight, 0f, 1f);
        _lookAtBody = Math.Clamp(bodyWeight, 0f, 1f);
        _lookAtHead = Math.Clamp(headWeight, 0f, 1f);
        _lookAtEyes = Math.Clamp(eyesWeight, 0f, 1f);
        _lookAtClamp = Math.Clamp(clampWeight, 0f, 1f);
    }

    private static bool IsGoal(AvatarIKGoal goal) => (uint)goal < 4u;

    // The inverse-kinematics layers, in order: the layer's callbacks set the goals, then the limbs and the look-at are solved.
    private void RunIKPasses(AnimatorLayerPlayer[] layers)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Layer.IKPass)
                continue;
            ResolveBones();
            IReadOnlyList<Component> components = SceneObject.Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c]._callbacks.Has(CallbackSet.OnIKPass) && components[c].IsActiveAndEnabled)
                    InvokeIKPass(components[c], i);
            SolveLookAt();
            SolveLimb(AvatarIKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, Transform.Forward);
            SolveLimb(AvatarIKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, Transform.Forward);
            SolveLimb(AvatarIKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -Transform.Forward);
            SolveLimb(AvatarIKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, -Transform.Forward);
        }
    }

    private static void InvokeIKPass(Component c, int layer)
    {
        try
        {
            Component.s_callOnIKPass(c, layer);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    private void SolveLimb(AvatarIKGoal goal, HumanBone upperBone, HumanBone lowerBone, HumanBone endBone, Vector3 bendHint)
    {
        ref Goal g = ref _goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f)
            return;
        Transform? upper = Bone(upperBone), lower = Bone(lowerBone), end = Bone(endBone);
        if (upper is null || lower is null || end is null)
        {
            if (_goalsWithoutBones.Add(goal))
                Log.Warning($"Animator '{SceneObject.Name}': the {goal} goal needs the bones {upperBone}, {lowerBone} and {endBone}; it is ignored.", this);
            return;
        }
        Turned(upperBone);
        Turned(lowerBone);
        Turned(endBone);
        TwoBoneChain.Solve(upper, lower, end, g.Position, g.PositionWeight, bendHint);
        if (g.RotationWeight > 0f)
            end.Rotation = Quaternion.Slerp(end.Rotation, Quaternion.Normalize(g.Rotation), g.RotationWeight);
    }

    private void SolveLookAt()
    {
        if (_lookAtWeight <= 0f)
            return;
        float maxDegrees = (1f - _lookAtClamp) * 180f;
        int bodyBones = 0;
        foreach (HumanBone bone in s_body)
            if (Bone(bone) is not null)
                bodyBones++;
        foreach (HumanBone bone in s_body)
            TurnTowardsLookAt(bone, _lookAtWeight * _lookAtBody / Math.Max(1, bodyBones), maxDegrees);
        TurnTowardsLookAt(HumanBone.Head, _lookAtWeight * _lookAtHead, maxDegrees);
        foreach (HumanBone bone in s_eyes)
            TurnTowardsLookAt(bone, _lookAtWeight * _lookAtEyes, maxDegrees);
    }

    private void TurnTowardsLookAt(HumanBone bone, float fraction, float maxDegrees)
    {
        if (!(fraction > 0f) || Bone(bone) is not { } transform)
            return;
        Turned(bone);
        LookAtTurn.Apply(transform, _boneForward[(int)bone], _lookAtPosition, fraction, maxDegrees);
    }

    private Transform? Bone(HumanBone bone) => _bones[(int)bone] is { } t && t.Exists() ? t : null;

    // A bone turned by the pass is put back before the next pose, so that bones no clip drives do not turn further each frame.
    private void Turned(HumanBone bone)
    {
        int i = (int)bone;
        if (_turned[i] || _bones[i] is not { } t)
            return;
        _turned[i] = true;
        _posedRotation[i] = t.LocalRotation;
    }

    private void RestoreTurnedBones()
    {
        for (int i = 0; i < _turned.Length; i++)
        {
            if (!_turned[i])
                continue;
            _turned[i] = false;
            if (_bones[i].Exists())
                _bones[i]!.LocalRotation = _posedRotation[i];
        }
    }

    // Looked up once and again when the hierarchy changes; a bone's look direction is the object's forward when the bone is first found.
    private void ResolveBones()
    {
        if (_bonesStamp == Transform.s_hierarchyStamp && _bones.Length == s_boneCount)
            return;
        _bonesStamp = Transform.s_hierarchyStamp;
        if (_bones.Length != s_boneCount)
        {
            _bones = new Transform?[s_boneCount];
            _boneForward = new Vector3[s_boneCount];
            _posedRotation = new Quaternion[s_boneCount];
            _turned = new bool[s_boneCount];
        }
        Span<bool> mapped = stackalloc bool[s_boneCount];
        foreach (AnimatorBone mapping in Bones)
        {
            if (mapping is null || (uint)mapping.Bone >= (uint)s_boneCount)
                continue;
            Transform? found = string.IsNullOrEmpty(mapping.Path) ? null : Transform.Find(mapping.Path);
            if (found is null)
            {
                if (_unknownBones.Add(mapping.Path ?? ""))
                    Log.Warning($"Animator '{SceneObject.Name}': no bone \"{mapping.Path}\" for {mapping.Bone}; it is ignored.", this);
                continue;
            }
            int i = (int)mapping.Bone;
            mapped[i] = true;
            if (_bones[i] != found)
                _boneForward[i] = Vector3.Transform(Transform.Forward, Quaternion.Inverse(found.Rotation));
            _bones[i] = found;
        }
        for (int i = 0; i < s_boneCount; i++)
            if (!mapped[i])
                _bones[i] = null;
    }
}
