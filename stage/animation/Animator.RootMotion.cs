using System.Numerics;

namespace Stage;

public sealed partial class Animator
{
    private readonly Dictionary<AnimationClip, RootCurves> _rootCurves = new(ReferenceEqualityComparer.Instance);
    private (AnimationClip Clip, float Share)[] _shares = new (AnimationClip, float)[8];
    private Transform? _rootBone;
    private int _rootBoneStamp = -1;
    private string? _rootBonePath;

    /// <summary>
    /// Whether the clips' root movement moves the object: the horizontal travel and turn about the vertical of the
    /// transform at <see cref="RootMotionPath"/> leave that transform and move the object instead, so that a walk clip
    /// walks rather than sliding back each loop. A component on the object that overrides
    /// <see cref="Component.OnRootMotion"/> is handed the movement instead. Only the first layer moves the object.
    /// </summary>
    public bool ApplyRootMotion;

    /// <summary>The path from the object to the transform whose curves carry the root movement; empty for the object itself.</summary>
    public string RootMotionPath = "";

    /// <summary>The movement of the last frame's root motion in world space (zero when root motion is off).</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The turn of the last frame's root motion in world space (identity when root motion is off).</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    private Transform? RootBone()
    {
        if (_rootBoneStamp != Transform.s_hierarchyStamp || _rootBonePath != RootMotionPath)
        {
            _rootBoneStamp = Transform.s_hierarchyStamp;
            _rootBonePath = RootMotionPath;
            _rootBone = string.IsNullOrEmpty(RootMotionPath) ? Transform : Transform.Find(RootMotionPath);
            if (_rootBone is null)
                ReportUnknownBone(RootMotionPath, "root motion");
        }
        return _rootBone;
    }

    private void ReportUnknownBone(string path, string use)
    {
        if (_unknownBones.Add(path))
            Log.Warning($"Animator '{SceneObject.Name}': no bone \"{path}\" for {use}; it is ignored.", this);
    }

    // The base layer's movement since the last step, in the object's own frame: each clip's root curves between its
    // previous and current time, counting whole loops, weighed by the clip's share of the pose.
    private void MoveByRootMotion(AnimatorLayerPlayer[] layers, Vector3 heldPosition, Quaternion heldRotation)
    {
        DeltaPosition = Vector3.Zero;
        DeltaRotation = Quaternion.Identity;
        if (RootBone() is not { } bone || layers.Length == 0 || !layers[0].HasState)
            return;
        string path = RootMotionPath ?? "";
        AnimatorLayerPlayer layer = layers[0];
        float fade = layer.FadeProgress;
        Vector3 travel = Vector3.Zero;
        float turn = 0f;
        Accumulate(layer.Current, 1f - fade, path, ref travel, ref turn);
        if (layer.InTransition)
            Accumulate(layer.Next, fade, path, ref travel, ref turn);

        HoldRootBone(bone, heldPosition, heldRotation);
        DeltaPosition = Transform.TransformVector(travel);
        DeltaRotation = MathX.AngleAxis(turn, Transform.Up);
        if (HandsOverRootMotion())
            return;
        Transform.Position += DeltaPosition;
        Transform.Rotation = DeltaRotation * Transform.Rotation;
    }

    private void Accumulate(AnimatorStatePlayback playback, float weight, string path, ref Vector3 travel, ref float turn)
    {
        if (!(weight > 0f))
            return;
        if (playback.TreeCount > _shares.Length)
            _shares = new (AnimationClip, float)[playback.TreeCount];
        int count = playback.Clips(_shares);
        bool loop = playback.State.Loop;
        for (int i = 0; i < count; i++)
        {
            (AnimationClip clip, float share) = _shares[i];
            RootCurves curves = RootCurvesOf(clip, path);
            if (!curves.Any)
                continue;
            (Vector3 p0, float y0) = curves.At(clip, playback.PreviousNormalizedTime, loop);
            (Vector3 p1, float y1) = curves.At(clip, playback.NormalizedTime, loop);
            travel += (p1 - p0) * (weight * share);
            turn += MathX.DeltaAngle(y0, y1) * (weight * share);
        }
    }

    // The root transform keeps its pose but for the movement handed on: the object itself keeps where it was; a bone
    // below it goes back to its rest place across the ground and its rest heading.
    private void HoldRootBone(Transform bone, Vector3 heldPosition, Quaternion heldRotation)
    {
        if (bone == Transform)
        {
            Transform.LocalPosition = heldPosition;
            Transform.LocalRotation = heldRotation;
            return;
        }
        _mixer.TryGetRest(bone, out Vector3 restPosition, out Quaternion restRotation);
        Vector3 posed = bone.LocalPosition;
        bone.LocalPosition = new Vector3(restPosition.X, posed.Y, restPosition.Z);
        float headingChange = MathX.DeltaAngle(RootCurves.Heading(bone.LocalRotation), RootCurves.Heading(restRotation));
        bone.LocalRotation = MathX.AngleAxis(headingChange, Vector3.UnitY) * bone.LocalRotation;
    }

    private bool HandsOverRootMotion()
    {
        bool handed = false;
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c._callbacks.Has(CallbackSet.OnRootMotion) || !c.IsActiveAndEnabled)
                continue;
            handed = true;
            World.Invoke(c, Component.s_callOnRootMotion);
        }
        return handed;
    }

    private RootCurves RootCurvesOf(AnimationClip clip, string path)
    {
        if (!_rootCurves.TryGetValue(clip, out RootCurves? curves) || !curves.Fits(clip, path))
            _rootCurves[clip] = curves = new RootCurves(clip, path);
        return curves;
    }

    /// <summary>The curves of one clip that carry the root movement: position and heading of one path.</summary>
    private sealed class RootCurves
    {
        private readonly string _path;
        private readonly int _curveCount, _rotationCount;
        private readonly AnimationCurve?[] _position = new AnimationCurve?[3];
        private readonly AnimationCurve? _headingCurve;
        private readonly RotationCurve? _rotation;

        public RootCurves(AnimationClip clip, string path)
        {
            _path = path;
            _curveCount = clip.Curves.Count;
            _rotationCount = clip.RotationCurves.Count;
            foreach (ClipCurve curve in clip.Curves)
            {
                if (curve?.Curve is null || (curve.Path ?? "") != path)
                    continue;
                if (curve.Property <= AnimatedProperty.PositionZ)
                    _position[(int)curve.Property] = curve.Curve;
                else if (curve.Property == AnimatedProperty.RotationY)
                    _headingCurve = curve.Curve;
            }
            _rotation = clip.RotationCurves.Find(r => r is not null && (r.Path ?? "") == path);
            Any = _position[0] is not null || _position[1] is not null || _position[2] is not null || _headingCurve is not null || _rotation is not null;
        }

        public bool Any { get; }

        public bool Fits(AnimationClip clip, string path) =>
            _path == path && _curveCount == clip.Curves.Count && _rotationCount == clip.RotationCurves.Count;

        /// <summary>Where the root is at normalised time <paramref name="normalized"/>, each whole loop adding one clip's travel.</summary>
        public (Vector3 Position, float Heading) At(AnimationClip clip, float normalized, bool loop)
        {
            float length = clip.Length;
            if (!(length > 0f))
                return (Vector3.Zero, 0f);
            float loops = loop ? MathF.Floor(normalized) : 0f;
            float fraction = loop ? normalized - loops : Math.Clamp(normalized, 0f, 1f);
            (Vector3 position, float heading) = Sample(fraction * length);
            if (loops != 0f)
            {
                (Vector3 start, float startHeading) = Sample(0f);
                (Vector3 end, float endHeading) = Sample(length);
                position += (end - start) * loops;
                heading += MathX.DeltaAngle(startHeading, endHeading) * loops;
            }
            return (position, heading);
        }

        private (Vector3, float) Sample(float time)
        {
            var position = new Vector3(_position[0]?.Evaluate(time) ?? 0f, _position[1]?.Evaluate(time) ?? 0f, _position[2]?.Evaluate(time) ?? 0f);
            float heading = _headingCurve?.Evaluate(time) ?? (_rotation is not null ? Heading(_rotation.Evaluate(time)) : 0f);
            return (position, heading);
        }

        /// <summary>The heading in degrees of a rotation: where it turns the forward axis, about the vertical.</summary>
        public static float Heading(Quaternion rotation)
        {
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
            return MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        }
    }
}
